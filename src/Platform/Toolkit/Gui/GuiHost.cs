namespace Vorlan.Platform;

/// <summary>The state behind <see cref="Gui"/>. It works only when a window is shown, so an unused GUI costs nothing.</summary>
internal sealed class GuiHost : EngineService
{
    private readonly Dictionary<int, GuiWindow> _windows = [];
    private readonly List<GuiWindow> _shown = [];
    private readonly GuiLayout _layout = new(new TextLayout());
    private readonly GuiPainter _painter = new();
    private readonly GuiSkin _standardSkin = new() { Name = "Standard GUI Skin" };
    private int _frame = -1;

    public GuiSkin? Skin { get; set; }
    public float Scale { get; set; } = 1;
    public GuiWindow? Current { get; private set; }
    public GuiPointer Pointer { get; } = new();

    /// <summary>The windows of this frame, bottom to top.</summary>
    public IReadOnlyList<GuiWindow> Shown => _frame == Clock.FrameCount ? _shown : [];

    public Rect Show(int id, Rect rect, Action content, string title)
    {
        if (Current is not null)
            throw new InvalidOperationException("A GUI window cannot be shown inside another.");
        if (!float.IsFinite(Scale) || Scale <= 0)
            throw new InvalidOperationException($"The GUI scale must be above 0, not {Scale}.");
        if (_frame != Clock.FrameCount)
            BeginFrame();
        if (!_windows.TryGetValue(id, out var window))
            _windows[id] = window = new();

        var skin = Skin ?? _standardSkin;
        var dragged = Pointer.DraggedCorner(window);
        Vector2 size;
        window.Begin(id, Scale);
        Current = window;
        try
        {
            content();
        }
        finally
        {
            // Content that throws still leaves a window with the controls before the fault, by which the user can get away.
            Current = null;
            size = window.End(dragged is { } to ? rect with { X = to.X, Y = to.Y } : rect, _layout, skin.TextStyle);
            _painter.Paint(window, title, skin, Pointer);
            _shown.Add(window);
            Input.Claim(window.ToPixels(window.Area));
        }

        var corner = dragged is null ? rect.Min : window.Area.Min;
        return new(corner.X, corner.Y, size.X, size.Y);
    }

    private void BeginFrame()
    {
        // A window that was away in the last frame is not what the user was pointing at.
        if (_frame != Clock.FrameCount - 1)
            _shown.Clear();
        Pointer.Update(_shown);
        _shown.Clear();
        _frame = Clock.FrameCount;
    }
}
