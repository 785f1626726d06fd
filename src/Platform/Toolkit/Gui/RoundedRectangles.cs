/*
 * Cuts each rectangle into three by three pieces of a disc texture made once in the constructor,
 * so that corners keep their shape while edges and middle stretch.
 */
namespace Vorlan.Platform;

/// <summary>Draws rectangles with smooth round corners, by stretching the middle of one small disc.</summary>
internal sealed class RoundedRectangles
{
    private const int Side = 16;

    /// <summary>
    /// The middle pieces start and end at 0.5, so they stretch the disc's centre line alone.
    /// </summary>
    private static readonly float[] Uvs = [0, 0.5f, 0.5f, 1];

    private readonly Texture _disc = new(Side, Side, "GUI Corners");

    public RoundedRectangles()
    {
        var pixels = new uint[Side * Side];
        for (var index = 0; index < pixels.Length; index++)
        {
            var distance = (new Vector2(index % Side, index / Side) - new Vector2((Side - 1) / 2f)).Length();
            // Alpha falls from 1 to 0 between 7.5 and 8.5 pixels from the centre, which smooths
            // the rim.
            pixels[index] = (Color.White with { A = Side / 2f + 0.5f - distance }).Packed;
        }

        _disc.Write(0, 0, Side, pixels);
    }

    public void Add(DrawList list, Rect area, float radius, Color color)
    {
        if (area.IsEmpty)
            return;

        // At most half the shorter side, or the corners would overlap: 40 by 20 allows 10, and the
        // middle row is then empty and skipped.
        radius = Math.Min(MathF.Round(radius), Math.Min(area.Width, area.Height) / 2);
        ReadOnlySpan<float> xs = [area.X, area.X + radius, area.Max.X - radius, area.Max.X];
        ReadOnlySpan<float> ys = [area.Y, area.Y + radius, area.Max.Y - radius, area.Max.Y];
        for (var piece = 0; piece < 9; piece++)
        {
            var (x, y) = (piece % 3, piece / 3);
            var part = Rect.Between(new(xs[x], ys[y]), new(xs[x + 1], ys[y + 1]));
            if (!part.IsEmpty)
                list.AddQuad(part, Rect.Between(new(Uvs[x], Uvs[y]), new(Uvs[x + 1], Uvs[y + 1])), color, _disc);
        }
    }
}
