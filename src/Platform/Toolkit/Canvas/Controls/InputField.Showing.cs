/*
 * Shows the field's text, caret and selection through its label. Show refreshes the label after a
 * change of text, caret or editing state; ShowCaret runs while the field stays selected, once the
 * keyboard is read, and places the two marks. They are made when first needed, and Show destroys
 * them when editing has ended.
 */
namespace Vorlan.Platform;

public sealed partial class InputField
{
    private const float BlinkSeconds = 1, CaretWidthInEms = 0.06f;

    private string _composition = "";
    private Image? _caret, _highlight;
    private float _sinceChange;

    private void Show(string textBefore)
    {
        Placeholder?.Active = Text.Length == 0 && _composition.Length == 0;
        if (Label is { } label && label.IsAlive())
        {
            // Only the label gets the composition; Text stays without it.
            label.Text = Text.Insert(_edited.Caret, _composition);
            (label.Wraps, label.Alignment, _sinceChange) = (false, TextAlignment.Left, 0);
            if (label.SceneObject.Get<Clipper>() is null)
                label.SceneObject.Add<Clipper>();
            if (!IsEditing)
            {
                label.Scroll = 0;
                _caret?.SceneObject.Destroy();
                _highlight?.SceneObject.Destroy();
                _caret = _highlight = null;
            }
        }

        // Comes last, so that a handler finds the label up to date. Callers that only move the
        // caret pass the present Text, which raises nothing.
        if (Text != textBefore)
            TextChanged?.Invoke(Text);
    }

    private void ShowCaret()
    {
        if (!IsEditing || Label is not { } label)
            return;

        var (box, width, end) = (label.Rectangle.Rect, label.Size * CaretWidthInEms, _edited.Caret + _composition.Length);
        var lines = label.ArrangeText();
        var caretInText = lines.CaretAt(end).X + label.Scroll - box.X;
        // Takes back scroll that would leave empty room after the text, then moves just enough to
        // show the caret. In a box 100 wide, with text of 150 and a caret of 3, a caret at the end
        // gives 53; moved to 20, it gives 20.
        var scroll = Math.Min(label.Scroll, Math.Max(lines.Size.X + width - box.Width, 0));
        label.Scroll = Math.Max(Math.Min(scroll, caretInText), caretInText + width - box.Width);
        // Arranged again, since the places of the carets shift with the scroll.
        lines = label.ArrangeText();

        // Text that is being composed is underlined, and a selection is shaded.
        var isComposing = _composition.Length > 0;
        var (from, to) = isComposing ? (_edited.Caret, end) : (_edited.SelectionStart, _edited.SelectionEnd);
        var marked = lines.CaretAt(from).Union(lines.CaretAt(to));
        _sinceChange += Clock.UnscaledDeltaTime;
        Mark(ref _highlight, label, isComposing ? marked with { Height = width } : marked, isComposing ? 1 : 0.25f);
        var isLit = _sinceChange % BlinkSeconds < BlinkSeconds / 2;
        var caret = Mark(ref _caret, label, lines.CaretAt(end) with { Width = width }, isLit ? 1 : 0);
        Input.TextArea = caret.Rectangle.WorldBounds;
    }

    private static Image Mark(ref Image? mark, TextLabel label, Rect area, float alpha)
    {
        if (mark is null)
        {
            mark = new SceneObject("Mark", label.Transform).Add<Image>();
            // Lets a press on a mark reach what lies beneath it.
            mark.TakesPointer = false;
        }
        mark.Rectangle.Pin(label.Rectangle.Pivot, area.Min, area.Size);
        mark.Tint = label.Color with { A = alpha };
        return mark;
    }
}
