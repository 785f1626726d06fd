namespace VorlanEngine;

/// <summary>Enlarges a background, once at start, until it covers a screen of another shape than it was made for.</summary>
public class ImageBackGroundStretch : Component
{
    /// <summary>Width over height of the design.</summary>
    [SceneData] public float standardAspectValue = 9f / 16;

    public void DoImageStretch(float standardAspect)
    {
        var aspect = Display.Size.X / Display.Size.Y;
        if (aspect == standardAspect)
            return;
        var factor = Math.Max(standardAspect / aspect, aspect / standardAspect);
        Transform.LocalScale = new(factor, factor, 1);
    }

    protected override void OnStart() => DoImageStretch(standardAspectValue);
}
