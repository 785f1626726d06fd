namespace Vorlan.Platform;

/// <summary>
/// A window that nobody sees, whose user is the program. What is sent here arrives with the next frames, at the pace that
/// <see cref="Input"/> describes: a <see cref="Click"/> takes two.
/// </summary>
public sealed class HeadlessWindow : IWindow
{
    private readonly Queue<WindowEvent> _events = [];

    /// <summary>Set it to resize the window. Until then it is zero, and the screen is the device profile's.</summary>
    public Vector2 Size { get; set; }

    public MonitorFacts? Monitor => null;
    public HardwareFacts? Hardware => null;
    public string Clipboard { get; set; } = "";
    public Rect? TextArea { get; set; }
    public bool KeepsScreenAwake { get; set; }

    public bool TryTakeEvent(out WindowEvent next) => _events.TryDequeue(out next);

    public void Send(WindowEvent happening) => _events.Enqueue(happening);

    public void Send(WindowEventKind kind) => Send(new WindowEvent(kind));

    public void Move(Vector2 position, int pointerId = Pointer.MouseId) => Send(WindowEventKind.PointerMove, position, pointerId);

    public void Press(Vector2 position, int pointerId = Pointer.MouseId) =>
        Send(WindowEventKind.PointerDown, position, pointerId);

    public void Release(Vector2 position, int pointerId = Pointer.MouseId) =>
        Send(WindowEventKind.PointerUp, position, pointerId);

    public void Click(Vector2 position, int pointerId = Pointer.MouseId)
    {
        Press(position, pointerId);
        Release(position, pointerId);
    }

    public void Scroll(Vector2 position, Vector2 notches) =>
        Send(new WindowEvent(WindowEventKind.Wheel) { Position = position, Wheel = notches });

    public void Press(Key key) => Send(new WindowEvent(WindowEventKind.KeyDown) { Key = key });

    public void Release(Key key) => Send(new WindowEvent(WindowEventKind.KeyUp) { Key = key });

    /// <summary>Presses the keys in order and lets go of them, as for Control and V.</summary>
    public void Tap(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            Press(key);
        foreach (var key in keys)
            Release(key);
    }

    public void Type(string text) => Send(new WindowEvent(WindowEventKind.Text) { Text = text });

    /// <summary>Shows text that an input method has not committed yet.</summary>
    public void Compose(string text) => Send(new WindowEvent(WindowEventKind.Composition) { Text = text });

    private void Send(WindowEventKind kind, Vector2 position, int pointerId) =>
        Send(new WindowEvent(kind) { Position = position, PointerId = pointerId });
}
