namespace Vorlan.Platform;

/// <summary>Fades or switches off everything on its object and below it.</summary>
public sealed class CanvasGroup : RectangleComponent
{
    [SceneData] public float Alpha { get; set => Set(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>When false, pointers go through to what lies beneath.</summary>
    [SceneData] public bool TakesPointer { get; set => Set(ref field, value); } = true;

    /// <summary>When false, the controls are greyed out and do nothing.</summary>
    [SceneData]
    public bool Interactable
    {
        get;
        set
        {
            if (Change(ref field, value))
                ShowControlStates();
        }
    } = true;

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Refresh();

    private void Set<T>(ref T member, T value)
    {
        if (Change(ref member, value))
            CanvasService.MarkStale(this);
    }

    private void Refresh()
    {
        CanvasService.MarkStale(this);
        if (!Interactable)
            ShowControlStates();
    }

    private void ShowControlStates()
    {
        foreach (var control in SceneObject.FindAllInChildren<Control>())
            control.ShowState();
    }
}
