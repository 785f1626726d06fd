namespace Vorlan.Platform;

/// <summary>Keeps at most one of the toggles below it on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click on the toggle that is on switches it off.</summary>
    [SceneData] public bool AllowsNone { get; set; }

    private IEnumerable<Toggle> Toggles =>
        SceneObject.FindAllInChildren<Toggle>(includeInactive: true).Where(toggle => toggle.Group == this);

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in Toggles.Where(toggle => toggle != chosen))
            toggle.IsOn = false;
    }
}
