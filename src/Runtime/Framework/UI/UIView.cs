namespace VorlanEngine;

/// <summary>
/// A window: one instance of a template with a canvas on its root. Declare the class with a <see cref="ViewAttribute"/>,
/// and show it through the <see cref="UIModule"/>.
/// </summary>
public abstract partial class UIView : UIBase
{
    private SceneObject? _panel;
    private Canvas? _canvas;
    private List<Canvas> _childCanvas = [];
    private List<GraphicRaycaster> _childRaycaster = [];

    /// <summary>Null before the template has arrived, and after the window's destruction.</summary>
    public override SceneObject? sceneInstance => _panel;

    public override Transform? transform => _panel?.Transform;

    public override RectangleTransform? rectTransform => transform as RectangleTransform;

    public override UIBaseType BaseType => UIBaseType.View;

    /// <summary>The full name of the window's class.</summary>
    public string WindowName { get; private set; } = "";

    public int WindowLayer { get; private set; }

    /// <summary>The template's location.</summary>
    public string AssetName { get; private set; } = "";

    public bool FullScreen { get; private set; }

    public bool FromResources { get; private set; }

    /// <inheritdoc cref="ViewAttribute.HideTimeToClose"/>
    public int HideTimeToClose { get; set; }

    /// <summary>0 while no hide timer runs.</summary>
    public int HideTimerId { get; set; }

    /// <summary>Whether the template has arrived, fit for use or not.</summary>
    public bool IsLoadDone { get; private set; }

    /// <summary>True from the creation hooks until the destruction.</summary>
    public bool IsViewReady { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The real time since start-up at which the window was last shown; 0 before that.</summary>
    public float OpenTime { get; internal set; }

    /// <summary>The first of <see cref="UserDatas"/>, or null.</summary>
    public object? UserData => userDatas is [var first, ..] ? first : null;

    /// <summary>What the window was last shown with.</summary>
    public object?[]? UserDatas => userDatas;

    /// <summary>The sorting order of the root canvas. Canvases inside it keep their own.</summary>
    public int Depth
    {
        get => _canvas?.SortingOrder ?? 0;
        set
        {
            if (_canvas is null || _canvas.SortingOrder == value)
                return;
            _canvas.SortingOrder = value;
            if (IsViewReady)
                OnSortDepth(value);
        }
    }

    /// <summary>An invisible window is neither drawn, hit nor ticked. Its objects stay active.</summary>
    public bool Visible
    {
        get => _canvas?.SceneObject.Layer == UIModule.WINDOW_SHOW_LAYER;
        set
        {
            var layer = value ? UIModule.WINDOW_SHOW_LAYER : UIModule.WINDOW_HIDE_LAYER;
            if (_canvas is null || _canvas.SceneObject.Layer == layer)
                return;
            foreach (var canvas in _childCanvas)
                canvas.SceneObject.Layer = layer;
            foreach (var raycaster in _childRaycaster)
                raycaster.Enabled = value;
            if (IsViewReady)
                OnSetVisible(value);
        }
    }

    private protected override bool TakesTicks => base.TakesTicks && Visible;

    public void Init(string name, int layer, bool fullScreen, string assetName, bool fromResources, int hideTimeToClose) =>
        (WindowName, WindowLayer, FullScreen, AssetName, FromResources, HideTimeToClose) =
        (name, layer, fullScreen, assetName, fromResources, hideTimeToClose);

    /// <summary>Runs on the top window whenever a window has been taken off the stack.</summary>
    public virtual void Focus() { }

    /// <summary>Closes the window. Override it to play an animation first.</summary>
    public virtual void CloseWithAnimation() => Close();

    protected virtual void Close() => ModuleLocator.UI.CloseView(GetType());

    protected virtual void Hide() => ModuleLocator.UI.HideUI(GetType());
}
