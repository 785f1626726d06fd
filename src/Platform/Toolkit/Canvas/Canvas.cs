namespace Vorlan.Platform;

/// <summary>
/// Draws the graphics on its object and below it, parents first and siblings in order. The outermost canvas covers the screen,
/// so world positions under it are pixels. One inside another is drawn in its turn, unless it sorts alone.
/// </summary>
public sealed class Canvas : RectangleComponent
{
    /// <summary>A canvas of a higher order is drawn over, and hit before, one of a lower.</summary>
    [SceneData] public int SortingOrder { get; set; }

    /// <summary>Whether a canvas inside another goes by its own <see cref="SortingOrder"/>, free of outer clips.</summary>
    [SceneData]
    public bool SortsAlone
    {
        get;
        set
        {
            if (Change(ref field, value))
                CanvasService.MarkStale(this);
        }
    }

    /// <summary>How many pixels one unit covers.</summary>
    public float Scale =>
        Outer?.Scale ?? (SceneObject.Get<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(Display.Size) : 1);

    /// <summary>False on the hidden layer, where a canvas with all below it is neither drawn nor hit.</summary>
    public bool IsShown => IsRunning && SceneObject.Layer != Layers.Hidden && (Outer?.IsShown ?? true);

    /// <summary>Whether it is drawn on its own, not as a part of the canvas around it.</summary>
    internal bool IsSorted => Outer is null || SortsAlone;

    internal CanvasContent Content => field ??= new(this);

    private Canvas? Outer => Transform.Parent?.SceneObject.FindInParents<Canvas>();

    /// <summary>Runs the waiting layouts of every canvas, for code that needs sizes before the frame is drawn.</summary>
    public static void LayOutNow() => CanvasService.Current.LayOut();

    /// <summary>Has an outermost canvas follow the screen, which gives no notice of its changes.</summary>
    internal void FitScreen()
    {
        if (Outer is not null)
        {
            Rectangle.ScreenSize = null;
            return;
        }

        var scale = Scale;
        Rectangle.ScreenSize = Display.Size / scale;
        Transform.LocalScale = new(scale);
        Transform.Position = new(Display.Size * Rectangle.Pivot, 0);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Engine.Service<EventService>();
        CanvasService.Current.Add(this);
        FitScreen();
        CanvasService.MarkStale(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CanvasService.Current.Remove(this);
        CanvasService.MarkStale(this);
    }

    protected override void OnHierarchyChanged() => CanvasService.MarkStale(this);

    protected override void OnDestroy() => Content.Release();
}
