namespace Vorlan.Platform;

/// <summary>
/// The pointers and the keyboard as they are in this frame. However fast events come, none is lost or reordered: a pointer
/// goes down or up at most once in a frame and then stays where that happened, and the rest waits for the next frame.
/// </summary>
public static class Input
{
    /// <summary>The mouse and the fingers that are the game's: those that no overlay has claimed.</summary>
    public static ReadOnlySpan<Pointer> Pointers => Service.Pointers.Unclaimed;

    /// <summary>Every pointer, claimed or not. The mouse is among them once it has been seen.</summary>
    public static ReadOnlySpan<Pointer> AllPointers => Service.Pointers.All;

    /// <summary>The mouse's right and middle buttons, each from its press to its release, unless an overlay has it.</summary>
    public static ReadOnlySpan<Pointer> OtherButtons => Service.OtherButtons.Unclaimed;

    /// <summary>The mouse, claimed or not.</summary>
    public static Pointer Mouse => Service.Pointers.Mouse;

    /// <summary>
    /// The keys struck in this frame, in order and with the repeats of a held one. They precede <see cref="Text"/>.
    /// </summary>
    public static ReadOnlySpan<Key> Keystrokes => Service.Keyboard.Strokes;

    public static bool IsAnyKeyDown => Service.Keyboard.Down.Count > 0;
    public static bool WasAnyKeyPressed => Service.Keyboard.Pressed.Count > 0;

    /// <summary>What was typed in this frame. A real window reports text only while <see cref="TextArea"/> is set.</summary>
    public static string Text => Service.Keyboard.Text;

    /// <summary>The text that the input method is putting together and has not committed yet.</summary>
    public static string Composition => Service.Keyboard.Composition;

    /// <summary>Where text is being edited. Setting it turns on typing and the input method; null turns them off.</summary>
    public static Rect? TextArea
    {
        get => Service.Window.TextArea;
        set => Service.SetTextArea(value);
    }

    public static string Clipboard
    {
        get => Service.Window.Clipboard;
        set => Service.Window.Clipboard = value;
    }

    private static InputService Service => Engine.Service<InputService>();

    public static bool IsDown(Key key) => Service.Keyboard.Down.Contains(key);

    /// <summary>Whether the key went down in this frame; repeats do not count.</summary>
    public static bool WasPressed(Key key) => Service.Keyboard.Pressed.Contains(key);

    /// <summary>
    /// Says that an overlay covers an area in the next frame. A pointer that hovers or goes down there is left out of
    /// <see cref="Pointers"/>, and one that went down stays its first owner's until it comes up, wherever it moves.
    /// </summary>
    public static void Claim(Rect area)
    {
        Service.Pointers.Claim(area);
        Service.OtherButtons.Claim(area);
    }
}
