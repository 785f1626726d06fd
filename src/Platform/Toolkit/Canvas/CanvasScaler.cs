namespace Vorlan.Platform;

/// <summary>Scales the outermost canvas, so that a layout made for one resolution suits every screen.</summary>
public sealed class CanvasScaler : Component
{
    [SceneData] public Vector2 DesignSize { get; set; } = new(1080, 1920);

    /// <summary>The axes on which all of the design size must be seen. A screen of another shape adds room.</summary>
    [SceneData] public Axes Fits { get; set; } = Axes.Both;

    public float ScaleFor(Vector2 screenSize)
    {
        var ratios = Fits.Pick(screenSize / DesignSize, new(float.PositiveInfinity));
        return Math.Min(ratios.X, ratios.Y) is > 0 and < float.PositiveInfinity and var scale ? scale : 1;
    }

    protected override void OnEnable() => SceneObject.Get<Canvas>()?.FitScreen();
}
