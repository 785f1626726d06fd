/*
 * Edits a line of text while the field is selected. Control passes usable events to Operate: a
 * press or drag places the caret, and StillSelected starts editing, reads the keyboard and then
 * shows the caret. EditedText holds the text and selection, while the composition is kept apart
 * until it arrives as typed text. After a change to either, Show must run to refresh the label and
 * raise TextChanged.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorlan.Platform;

/// <summary>One line of text that the player edits, with the keyboard or an input method, while it is selected.</summary>
public sealed partial class InputField : Control
{
    private readonly EditedText _edited = new();

    /// <summary>Raised for the player's changes and for the code's.</summary>
    public event Action<string>? TextChanged;

    /// <summary>Raised by the Enter key.</summary>
    public event Action<string>? Submitted;

    [SceneData, AllowNull]
    public string Text
    {
        get => _edited.Text;
        set
        {
            var before = Text;
            // Puts the caret at the end and drops the selection, even if the text is the same.
            // MaxLength is not applied here, only to typing and pasting.
            _edited.Reset(value ?? "");
            Show(before);
        }
    }

    /// <summary>Shows the text. The field keeps it to one line from the left, and clips it.</summary>
    [SceneData] public TextLabel? Label { get; set; }

    /// <summary>The object that is active while there is no text.</summary>
    [SceneData] public SceneObject? Placeholder { get; set; }

    /// <summary>The most characters that the player can enter; 0 for any number.</summary>
    [SceneData] public int MaxLength { get; set; }

    public bool IsEditing { get; private set; }

    public override CanvasEvents Listens => base.Listens | CanvasEvents.Selecting | CanvasEvents.Dragging;

    public override void OnEvent(CanvasEvents kind, PointerEvent pointer)
    {
        base.OnEvent(kind, pointer);
        // Checked after the base call and for every pointer, so a field that became unusable stops
        // editing at its next event.
        if (kind == CanvasEvents.Deselect || !IsUsable)
            SetEditing(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show(Text);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SetEditing(false);
        if (EventSystem.Selected == SceneObject)
            EventSystem.Selected = null;
    }

    protected override void Operate(CanvasEvents kind, PointerEvent pointer)
    {
        switch (kind)
        {
            // While composing, the label holds more than Text, so an index into it would not fit.
            // A drag keeps the anchor and so extends the selection from the press.
            case CanvasEvents.Down or CanvasEvents.Drag when Label is not null && _composition.Length == 0:
                var index = Label.ArrangeText().IndexAt(Label.Rectangle.ScreenToLocal(pointer.Position));
                _edited.MoveTo(Math.Min(index, Text.Length), kind == CanvasEvents.Drag || Input.IsDown(Key.Shift));
                Show(Text);
                break;
            case CanvasEvents.StillSelected:
                // Comes before the reading, because a change of editing state clears the
                // composition, and the caret comes last to reflect this frame's keys.
                SetEditing(true);
                ReadKeyboard();
                ShowCaret();
                break;
        }
    }

    private void SetEditing(bool isEditing)
    {
        // StillSelected calls this repeatedly; without the check, each call would drop the
        // composition and restart the blink.
        if (IsEditing == isEditing)
            return;
        (IsEditing, _composition) = (isEditing, "");
        if (!isEditing)
            Input.TextArea = null;
        Show(Text);
    }

    private void ReadKeyboard()
    {
        // With nothing new, Show must not run, as it would restart the blink and keep the caret
        // lit.
        if (Input.Keystrokes.IsEmpty && Input.Text.Length == 0 && Input.Composition == _composition)
            return;

        // While an input method is composing, the keys are its own.
        var before = Text;
        // This is still the composition of the last read, so an Enter that ends it does not also
        // submit.
        var keys = _composition.Length == 0 ? Input.Keystrokes : [];
        foreach (var key in keys)
            Strike(key, Input.IsDown(Key.Control), Input.IsDown(Key.Shift));
        if (Input.Text.Length > 0)
            _edited.Type(Input.Text, MaxLength);
        _composition = Input.Composition;
        Show(before);

        // Deselects before Submitted, so that a handler can select another object without having
        // that undone. If a TextChanged handler has already moved the selection, it is left alone.
        if (keys.ContainsAny(Key.Enter, Key.Escape) && EventSystem.Selected == SceneObject)
            EventSystem.Selected = null;
        if (keys.Contains(Key.Enter))
            Submitted?.Invoke(Text);
    }

    private void Strike(Key key, bool withControl, bool withShift)
    {
        // Without Shift, an arrow only drops the selection: with 1 to 3 selected, Left puts the
        // caret at 1 and Right at 3.
        var collapses = _edited.HasSelection && !withShift;
        switch (key)
        {
            case Key.Left:
                _edited.MoveTo(collapses ? _edited.SelectionStart : _edited.Previous, withShift);
                break;
            case Key.Right:
                _edited.MoveTo(collapses ? _edited.SelectionEnd : _edited.Next, withShift);
                break;
            case Key.Home or Key.End:
                _edited.MoveTo(key == Key.Home ? 0 : Text.Length, withShift);
                break;
            case Key.Backspace or Key.Delete:
                // The index counts only without a selection. At either end of the text it equals
                // the caret, and nothing is deleted.
                _edited.Delete(key == Key.Backspace ? _edited.Previous : _edited.Next);
                break;
            case Key.A when withControl:
                // The first move sets the anchor at 0, from which the second extends.
                _edited.MoveTo(0);
                _edited.MoveTo(Text.Length, extendsSelection: true);
                break;
            case Key.C or Key.X when withControl && _edited.HasSelection:
                Input.Clipboard = Text[_edited.SelectionStart.._edited.SelectionEnd];
                if (key == Key.X)
                    _edited.Delete(_edited.Caret);
                break;
            // Type drops control characters, so pasted line breaks vanish and the text stays one
            // line.
            case Key.V when withControl:
                _edited.Type(Input.Clipboard, MaxLength);
                break;
        }
    }
}
