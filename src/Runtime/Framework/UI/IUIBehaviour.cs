namespace VorlanEngine;

/// <summary>The hooks of a window or widget, for a game's own elements that do not derive from <see cref="UIBase"/>.</summary>
public interface IUIBehaviour
{
    void BindScriptComponent();

    void BindMemberProperty();

    void RegisterEvent();

    void OnCreate();

    void OnRefresh();

    void OnUpdate();

    void OnDestroy();
}
