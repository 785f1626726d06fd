/*
 * Pure functions over Rect that give corners, bounds, unions, fractional parts and overlap tests,
 * with the edges taken from the minimum and maximum corners.
 */
namespace Vorlan.Platform;

internal static class RectGeometry
{
    /// <summary>Clockwise from 0 at the bottom left.</summary>
    public static Vector2 Corner(this Rect rect, int index) =>
        new(index < 2 ? rect.X : rect.Max.X, index is 0 or 3 ? rect.Y : rect.Max.Y);

    public static Rect BoundsAfter(this Rect rect, in Matrix4x4 matrix)
    {
        // Only the centre is transformed; the absolute half axes, summed, reach as far as the
        // farthest turned corner. A 4 by 2 rect turned by 90 degrees has a reach of (0, 2) + (1,
        // 0) = (1, 2), so its bounds are 2 by 4.
        var center = Vector2.Transform(rect.Center, matrix);
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * rect.Width / 2)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * rect.Height / 2);
        return Rect.Between(center - reach, center + reach);
    }

    public static Rect Union(this Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>
    /// The comparisons are strict, so rects that only share an edge do not overlap.
    /// </summary>
    public static bool Overlaps(this in Rect a, in Rect b) =>
        a.Y < b.Y + b.Height && b.Y < a.Y + a.Height && a.X < b.X + b.Width && b.X < a.X + a.Width;

    /// <summary>
    /// Equal edges count, so a rect encloses itself.
    /// </summary>
    public static bool Encloses(this Rect a, Rect b) => a.X <= b.X && a.Y <= b.Y && a.Max.X >= b.Max.X && a.Max.Y >= b.Max.Y;

    public static Rect Grow(this Rect rect, float margin) =>
        Rect.Between(rect.Min - new Vector2(margin), rect.Max + new Vector2(margin));

    /// <summary>The part between two fractions of its size.</summary>
    public static Rect Part(this Rect rect, Rect fractions) =>
        Rect.Between(rect.Min + rect.Size * fractions.Min, rect.Min + rect.Size * fractions.Max);
}
