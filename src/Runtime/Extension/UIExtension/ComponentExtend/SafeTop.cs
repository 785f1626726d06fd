namespace VorlanEngine;

/// <summary>Moves a top bar below the notch, once at start. Set the notch's height before any bar starts.</summary>
public class SafeTop : Component
{
    private static float _notchHeight;
    private static float _notcHeightOffset;

    public static void SetNotchHeight(float height) => _notchHeight = height;

    public static float GetNotchHeight() => _notchHeight;

    public static void SetNotcHeightOffset(float offset) => _notcHeightOffset = offset;

    public static float GetNotcHeightOffset() => _notcHeightOffset;

    /// <summary>Does nothing: measuring the notch is the game's.</summary>
    public static void CheckNotch(bool applyEditorNotch)
    {
    }

    protected override void OnStart()
    {
        if (Transform is RectangleTransform rectangle)
            rectangle.Offset -= new Vector2(0, _notchHeight + _notcHeightOffset);
    }
}
