namespace VorlanEngine;

/// <summary>Keeps the label or image on its own object in the current language.</summary>
public class UILocalization : Component
{
    [SceneData] public UIType uiType;
    [SceneData] public string? key = "";

    private readonly LocalizationInfo _target = new();

    protected override void OnCreate()
    {
        GameEvent.AddEventListener(LocalizationModule.OnChangedLanguage, Refresh);
        Refresh();
    }

    protected override void OnDestroy() => GameEvent.RemoveEventListener(LocalizationModule.OnChangedLanguage, Refresh);

    private void Refresh()
    {
        // An earlier listener of the same send may have destroyed it.
        if (!this.IsAlive())
            return;
        (_target.component, _target.uiType, _target.key) = (SceneObject.Get<Graphic>(), uiType, key);
        _target.Refresh(SceneObject);
    }
}
