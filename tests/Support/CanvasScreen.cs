namespace Vorlan.Tests;

/// <summary>Reads what the canvases show, as a player sees it.</summary>
public static class CanvasScreen
{
    /// <summary>The controls that a tap on their middle would work, and that no tween is still moving.</summary>
    public static List<Control> Controls => [.. Shown<Control>().Where(CanBeTapped)];

    public static List<string> Texts => [.. Shown<TextLabel>().Select(label => label.Text)];

    public static IEnumerable<T> Shown<T>() where T : Component => EngineObject.Live.OfType<T>()
        .Where(part => part.IsRunning && part.SceneObject.FindInParents<Canvas>() is { IsShown: true })
        .OrderBy(part => part.InstanceId);

    public static Rect AreaOf(Component part) => ((RectangleTransform)part.Transform).WorldBounds;

    private static bool CanBeTapped(Control control) => control.IsUsable
        && control.SceneObject.FindInParents<Tween>() is not { Enabled: true }
        && EventSystem.HitAt(AreaOf(control).Center)?.SceneObject.FindInParents<Control>() == control;
}
