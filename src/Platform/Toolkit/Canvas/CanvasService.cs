namespace Vorlan.Platform;

/// <summary>The enabled canvases of an engine, and the frame's work on them: layout, then drawing.</summary>
internal sealed class CanvasService : EngineService
{
    // Layouts that size each other in a circle go on in the next frame instead of hanging this one.
    private const int MostLayoutRounds = 32;

    private readonly List<Canvas> _canvases = [];
    private readonly HashSet<Font> _fonts = [];
    private readonly HashSet<ILayoutStep> _waiting = [];
    private readonly List<ILayoutStep> _round = [];

    public static CanvasService Current => Engine.Service<CanvasService>();

    /// <summary>Goes up when what lies under a resting pointer may have changed.</summary>
    public int Arrangement { get; set; }

    /// <summary>Goes up when a font has thrown its glyphs away.</summary>
    public int GlyphGeneration { get; private set; }

    /// <summary>Says that what the graphics at and below a component inherit, or their order, has changed.</summary>
    public static void MarkStale(Component changed)
    {
        if (!changed.SceneObject.IsTemplate)
            Current.MarkStale(changed.Transform);
    }

    public void Add(Canvas canvas) => _canvases.Add(canvas);

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public void Watch(Font font)
    {
        if (_fonts.Add(font))
            font.AtlasReset += () => GlyphGeneration++;
    }

    public void Schedule(ILayoutStep step) => _waiting.Add(step);

    public void LayOut()
    {
        for (var i = 0; i < _canvases.Count; i++)
            _canvases[i].FitScreen();
        for (var round = 0; round < MostLayoutRounds && _waiting.Count > 0; round++)
        {
            foreach (var step in _waiting)
                _round.Add(step);
            foreach (var step in _round)
            {
                if (step is Component { IsRunning: true })
                    EngineConsole.Guard(step, static step => step.Arrange());
                _waiting.Remove(step);
            }
            _round.Clear();
        }
    }

    /// <summary>Adds the graphics under a pixel, the frontmost first.</summary>
    public void FindHits(Vector2 pixel, List<Graphic> hits)
    {
        Sort();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            if (_canvases[i] is { IsSorted: true, IsShown: true } canvas)
                canvas.Content.FindHits(pixel, hits);
        }
    }

    protected override void Run(FramePhase phase)
    {
        if (phase == FramePhase.Layout)
            LayOut();
        if (phase != FramePhase.Draw)
            return;

        Sort();
        for (var i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i] is { IsSorted: true, IsShown: true } canvas)
                canvas.Content.Draw(Drawing.Screen);
        }
    }

    private void MarkStale(Transform changed)
    {
        Arrangement++;
        CanvasContent.Around(changed.Parent)?.MarkOrderStale();
        foreach (var canvas in _canvases)
        {
            if (canvas.Transform.IsWithin(changed))
                canvas.Content.MarkOrderStale();
        }
    }

    // An insertion sort: it is stable, makes no garbage, and has nothing to do on most frames.
    private void Sort()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            for (var j = i; j > 0 && _canvases[j].SortingOrder < _canvases[j - 1].SortingOrder; j--, Arrangement++)
                (_canvases[j], _canvases[j - 1]) = (_canvases[j - 1], _canvases[j]);
        }
    }
}
