/*
 * Paints one window in two walks over its laid-out tree, first the shapes and then the texts, so
 * that its texts lie over its shapes. Paint bundles what both walks need in a Pass, whose own
 * Paint goes down from group to child and narrows the visible area at each scroll view. Areas stay
 * in GUI units with Y down until Fill and Write turn them into pixels with Y up. GuiWindow.End
 * must have placed the tree before, since areas and text sizes are read from the nodes.
 */
namespace Vorlan.Platform;

/// <summary>Draws a laid-out window: all its shapes and then all its texts, which keeps the draw calls few.</summary>
internal sealed class GuiPainter
{
    private const float Rounding = 3;

    private readonly TextLayout _text = new();
    private readonly RoundedRectangles _shapes = new();

    public void Paint(GuiWindow window, string title, GuiSkin skin, GuiPointer pointer)
    {
        var pass = new Pass(Drawing.Overlay, window, skin, pointer, _text, _shapes);
        var outerClip = pass.List.Clip;
        var titleBar = window.Area with { Height = GuiWindow.TitleHeight };
        pass.Fill(window.Area, skin.Control, 2 * Rounding);
        // The one unit of the larger rectangle that still shows is the window's border.
        pass.Fill(window.Area.Grow(-1), skin.Window, 2 * Rounding - 1);
        pass.Fill(titleBar, skin.TitleBar, 2 * Rounding);
        // A square fill over the lower half hides the bar's lower round corners.
        pass.Fill(titleBar with { Y = titleBar.Center.Y, Height = titleBar.Height / 2 }, skin.TitleBar, 0);
        pass.Paint(window.Root, window.Area, texts: false);
        // The walk over the shapes leaves the clip of the last group it drew, which could cut off
        // the title.
        pass.List.Clip = window.ToPixels(window.Area);
        pass.Write(title, skin.TextStyle with { Alignment = TextAlignment.Center, Wraps = false }, titleBar, titleBar);
        pass.Paint(window.Root, window.Area, texts: true);
        pass.List.Clip = outerClip;
    }

    /// <summary>
    /// Mirrors an area for the text layout, whose Y points up: 10 to 30 becomes -30 to -10, and
    /// Write then adds the height of the screen.
    /// </summary>
    private static Rect Upright(Rect area) => area with { Y = -area.Max.Y };

    private static Rect MarkAt(float x, float y) =>
        new(x - GuiLayout.MarkSize / 2, y - GuiLayout.MarkSize / 2, GuiLayout.MarkSize, GuiLayout.MarkSize);

    private readonly record struct Pass(
        DrawList List, GuiWindow Window, GuiSkin Skin, GuiPointer Pointer, TextLayout Text, RoundedRectangles Shapes)
    {
        public void Paint(GuiNode group, Rect visible, bool texts)
        {
            if (group.Kind == GuiKind.ScrollView)
                visible = visible.Intersect(group.Area);

            var clip = Window.ToPixels(visible);
            var rows = 0;
            foreach (var node in group.Children)
            {
                // Rows are counted before hidden ones are skipped, so the stripes stay with their
                // rows while a view scrolls. The second, the fourth and so on get one.
                var isStriped = group.Kind == GuiKind.Box && node.Kind == GuiKind.Row && rows++ % 2 == 1;
                if (node.Area.Intersect(visible).IsEmpty)
                    continue;

                // Set again for each node, as a scroll view inside an earlier sibling may have
                // left a narrower clip.
                List.Clip = clip;
                if (texts)
                    PaintText(node, visible);
                else if (isStriped)
                    Fill(node.Area, Skin.Text with { A = 0.045f });
                else
                    PaintShape(node);
                if (node.Children.Count > 0)
                    Paint(node, visible, texts);
            }
        }

        public void Fill(Rect area, Color color, float rounding = Rounding) =>
            Shapes.Add(List, Window.ToPixels(area), rounding * Window.Scale, color);

        public void Write(string text, TextStyle style, Rect area, Rect visible)
        {
            var (scale, top) = (Window.Scale, Display.Size.Y);
            Text.Arrange(text, style, Upright(area));
            foreach (var ((x, y, width, height), uv, color) in Text.BuildQuads(scale, Upright(visible)))
                List.AddQuad(new(x * scale, top + y * scale, width * scale, height * scale), uv, color, Text.Atlas);
        }

        private void PaintText(GuiNode node, Rect visible)
        {
            if (node.Text.Length == 0)
                return;

            // The same padding that the layout took off, so that the text gets the width it was
            // measured for.
            var padding = GuiLayout.PaddingOf(node.Kind);
            var area = Rect.Between(
                node.Area.Min + new Vector2(padding.X, padding.Y), node.Area.Max - new Vector2(padding.Z, padding.W));
            var alignment = node.Kind is GuiKind.Button or GuiKind.Tab ? TextAlignment.Center : TextAlignment.Left;
            Write(node.Text, Skin.TextStyle with { Size = node.TextSize, Alignment = alignment }, area, visible);
        }

        private void PaintShape(GuiNode node)
        {
            var area = node.Area;
            // Holding outweighs hovering. A LabelButton with neither has no face at all.
            var glow = Pointer.IsHolding(node) ? 0.2f : Pointer.IsOver(node) ? 0.09f : 0;
            var face = Color.Lerp(node.IsOn ? Skin.Accent : Skin.Control, Skin.Text, glow);
            switch (node.Kind)
            {
                case GuiKind.Box:
                    Fill(area, Skin.Box);
                    break;
                case GuiKind.Button or GuiKind.Tab:
                    Fill(area, face);
                    break;
                case GuiKind.LabelButton when glow > 0:
                    Fill(area, Skin.Text with { A = glow });
                    break;
                case GuiKind.Toggle:
                    // Centred 10 units down whatever the toggle's height, so the mark stays near
                    // the top beside a wrapped text.
                    var mark = MarkAt(area.X + 2 + GuiLayout.MarkSize / 2, area.Y + 10);
                    Fill(mark, face);
                    if (node.IsOn)
                        Fill(mark.Grow(-3.5f), Skin.Text, 1.5f);
                    break;
                case GuiKind.Slider:
                    var track = node.SliderTrack with { Y = area.Center.Y - 2, Height = 4 };
                    Fill(track, face);
                    Fill(track with { Width = track.Width * node.Value }, Skin.Accent);
                    // RoundedRectangles.Add cuts this rounding down to half the side, which makes
                    // the knob a circle.
                    Fill(MarkAt(track.X + track.Width * node.Value, area.Center.Y), Skin.Text, GuiLayout.MarkSize);
                    break;
                // A view whose content fits gets no bar; its ScrollThumb would divide by a
                // ScrollEnd of zero.
                case GuiKind.ScrollView when node.ScrollEnd > 0:
                    Fill(node.ScrollTrack.Grow(-2), Skin.Control with { A = 0.4f });
                    Fill(node.ScrollThumb.Grow(-2), Color.Lerp(Skin.Control, Skin.Text, 0.3f));
                    break;
            }
        }
    }
}
