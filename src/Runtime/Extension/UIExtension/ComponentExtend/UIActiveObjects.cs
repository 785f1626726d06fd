/// <summary>Shows some objects and hides others when the button on its object is clicked.</summary>
public class UIActiveObjects : Component
{
    [SceneData] public List<SceneObject?> Active = [];
    [SceneData] public List<SceneObject?> Deactive = [];

    private Button? _button;

    public void OnClick() => OnClick(true);

    /// <summary>False does the opposite of a click.</summary>
    public void OnClick(bool state)
    {
        foreach (var entry in Active)
            Set(entry, state);
        foreach (var entry in Deactive)
            Set(entry, !state);
    }

    public void Set(SceneObject? sceneObject, bool state)
    {
        if (sceneObject.IsAlive())
            sceneObject.Active = state;
    }

    protected override void OnStart()
    {
        _button = SceneObject.Get<Button>();
        if (_button is null)
            EngineConsole.Error("找不到 Button.");
        else
            _button.Clicked += OnClick;
    }

    protected override void OnDestroy() => _button?.Clicked -= OnClick;
}
