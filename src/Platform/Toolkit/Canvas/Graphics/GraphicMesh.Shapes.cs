/*
 * Builds the shapes of a mesh that are more than a plain quad: rounded rectangles with a soft
 * edge, nine-sliced sprites and clock-like sweeps. Each method appends to the vertices and indices
 * already there, so indices count from the vertex total at its start. Texture coordinates follow
 * each point's place in the area.
 */
namespace Vorlan.Platform;

public sealed partial class GraphicMesh
{
    /// <summary>Adds a rectangle with round corners, whose edge fades out over the given width and at least one pixel.</summary>
    public void AddRounded(Rect area, Rect uv, Color color, float radius, float softness = 0)
    {
        var shortest = Math.Min(area.Width, area.Height);
        // Half the width of the fading edge, which lies evenly on both sides of the outline. It is
        // at most half the shorter side, so the limits for the radius below stay in order.
        var fade = Math.Min(Math.Max(softness, 1 / PixelsPerUnit), shortest) / 2;
        radius = Math.Clamp(radius, fade, shortest / 2);
        // Larger corners on screen get more steps: a radius of 9.5 with a fade of 0.5 at one pixel
        // per unit gives 1.3 * sqrt(10) = 4.1, so 5.
        var steps = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt((radius + fade) * PixelsPerUnit) * 1.3f), 2, 24);
        var (hubs, middle, points) = (area.Grow(-radius), _vertices.Count, 4 * (steps + 1));

        _vertices.Add(At(area.Center, color));
        for (var point = 0; point < points; point++)
        {
            var (corner, step) = Math.DivRem(point, steps + 1);
            var (sin, cos) = MathF.SinCos((corner + (float)step / steps) * MathF.PI / 2);
            // Starts straight down and turns clockwise, so corner 0 runs from down to left. The
            // order of Rect.Corner has to match this.
            var outward = new Vector2(-sin, -cos);
            _vertices.Add(At(hubs.Corner(corner) + outward * (radius - fade), color));
            _vertices.Add(At(hubs.Corner(corner) + outward * (radius + fade), color with { A = 0 }));

            var (inner, next) = (middle + 1 + 2 * point, middle + 1 + 2 * ((point + 1) % points));
            // One triangle fills from the centre to the inner ring, and two span the fade between
            // the rings. The last point links back to the first.
            _indices.AddRange(middle, inner, next, inner, inner + 1, next + 1, inner, next + 1, next);
        }

        Vertex At(Vector2 position, Color shade) =>
            new(position, Vector2.Clamp(uv.Min + (position - area.Min) / area.Size * uv.Size, uv.Min, uv.Max), shade);
    }

    /// <summary>Adds nine quads: the corners of the picture keep their size, its edges and middle stretch.</summary>
    public void AddSliced(Rect area, Sprite sprite, Color color)
    {
        var (left, bottom, right, top) = sprite.Border;
        Vector2 low = new(left, bottom), high = new(right, top);
        var room = area.Size / Vector2.Max(low + high, new(float.Epsilon));
        // Borders shrink together when they don't fit: 20 + 20 in a width of 30 gives 0.75, so
        // each takes 15 and the middle column is empty and skipped.
        var scale = Math.Min(Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit, Math.Min(room.X, room.Y));
        var (uv, texel) = (sprite.Uv, Vector2.One / sprite.Texture.Size);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.Min + low * texel, uv.Max - high * texel, uv.Max];
        for (var slice = 0; slice < 9; slice++)
        {
            if (Cell(cuts, slice) is { IsEmpty: false } cell)
                AddQuad(cell, Cell(uvCuts, slice), color);
        }

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int slice) =>
            Rect.Between(new(cuts[slice % 3].X, cuts[slice / 3].Y), new(cuts[slice % 3 + 1].X, cuts[slice / 3 + 1].Y));
    }

    /// <summary>Adds what a clock's hand sweeps of the rectangle from twelve on; negative turns go anticlockwise.</summary>
    public void AddSweep(Rect area, Rect uv, Color color, float turns)
    {
        var (middle, eighths) = (_vertices.Count, Math.Min(Math.Abs(turns), 1) * 8);
        _vertices.Add(new(area.Center, uv.Center, color));
        // A turn of 0.3 is 2.4 eighths, so the points lie at 0, 45, 90 and 108 degrees. Whole
        // eighths include the rectangle's corners, which the fan would otherwise cut off.
        for (var i = 0; i < eighths + 1; i++)
        {
            var (sin, cos) = MathF.SinCos(Math.Min(i, eighths) * Math.Sign(turns) * MathF.PI / 4);
            // Dividing by the larger part moves the point from the circle to the edge of a unit
            // square: 45 degrees gives (0.5, 0.5).
            var reach = new Vector2(sin, cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos)));
            _vertices.Add(new(area.Center + reach * area.Size, uv.Center + reach * uv.Size, color));
            if (i > 0)
                _indices.AddRange(middle, middle + i, middle + i + 1);
        }
    }
}
