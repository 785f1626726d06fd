namespace VorlanEngine;

public sealed partial class UIModule
{
    /// <summary>Fits the UI root, which is to stretch over its canvas, to a rectangle of the screen given in pixels.</summary>
    public static void ApplyScreenSafeRect(Rect safeRect)
    {
        if (UIRootStatic?.SceneObject.FindInParents<CanvasScaler>() is not { } scaler)
        {
            Log.Error("Not found CanvasScaler !");
            return;
        }

        if (UIRootStatic is not RectangleTransform root)
            return;

        // The canvas is larger than the reference resolution on a screen of another shape, so go by the scale.
        var scale = scaler.ScaleFor(Display.Size);
        root.LowerLeftOffset = WholeUnits(safeRect.Min);
        root.UpperRightOffset = WholeUnits(safeRect.Min) + WholeUnits(safeRect.Size) - WholeUnits(Display.Size);

        // The small addend keeps a quotient such as 539.99994 from losing a unit.
        Vector2 WholeUnits(Vector2 pixels) => Vector2.Truncate(pixels / scale + new Vector2(0.001f));
    }

    /// <summary>Applies the safe area of a phone with a notch, for trying layouts.</summary>
    public static void SimulateIPhoneXNotchScreen()
    {
        var (width, height) = (Display.Width, Display.Height);
        ApplyScreenSafeRect(width >= height
            ? new(0.054187194f * width, 0.056f * height, 0.89162564f * width, 0.944f * height)
            : new(0f, 0.04187192f * height, width, 0.9039409f * height));
    }
}
