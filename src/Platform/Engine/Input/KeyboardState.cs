using System.Runtime.InteropServices;

namespace Vorlan.Platform;

/// <summary>Follows the keys and the typed text from frame to frame.</summary>
internal sealed class KeyboardState
{
    private readonly List<Key> _strokes = [];

    public HashSet<Key> Down { get; } = [];
    public HashSet<Key> Pressed { get; } = [];
    public ReadOnlySpan<Key> Strokes => CollectionsMarshal.AsSpan(_strokes);
    public string Text { get; private set; } = "";
    public string Composition { get; set; } = "";

    public void BeginFrame()
    {
        _strokes.Clear();
        Pressed.Clear();
        Text = "";
    }

    /// <summary>False when the event has to wait for the next frame.</summary>
    public bool TryApply(in WindowEvent next)
    {
        // A stroke is read together with the modifiers held, and before the frame's text.
        var isModifier = next.Key is Key.Shift or Key.Control or Key.Alt;
        if ((isModifier && _strokes.Count > 0) || (next.Kind == WindowEventKind.KeyDown && Text.Length > 0))
            return false;

        switch (next.Kind)
        {
            case WindowEventKind.KeyDown:
                if (Down.Add(next.Key))
                    Pressed.Add(next.Key);
                if (!isModifier)
                    _strokes.Add(next.Key);
                break;
            case WindowEventKind.KeyUp:
                Down.Remove(next.Key);
                break;
            case WindowEventKind.Text:
                (Text, Composition) = (Text + next.Text, "");
                break;
            default:
                Composition = next.Text;
                break;
        }
        return true;
    }
}
