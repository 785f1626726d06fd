namespace Vorlan.Platform;

internal static class AxesExtensions
{
    /// <summary>Takes the first vector's values on these axes, and the second's on the others.</summary>
    public static Vector2 Pick(this Axes axes, Vector2 on, Vector2 off) =>
        new((axes & Axes.Horizontal) != 0 ? on.X : off.X, (axes & Axes.Vertical) != 0 ? on.Y : off.Y);
}
