/*
 * Turns pointer events into a state and a tint, and leaves what a control does to its subclasses.
 * OnEvent first counts primary pointers over and pressing the control, then hands the event to
 * Operate if the control is usable. State is worked out from those counts and IsUsable at each
 * read, but the face is repainted only by ShowState, which must therefore run after either has
 * changed.
 */
namespace Vorlan.Platform;

/// <summary>Operated with a finger or the mouse's main button. It shows its state by tinting a graphic.</summary>
public abstract class Control : RectangleComponent, ICanvasListener
{
    private int _pointersOver, _pointersDown;

    [SceneData]
    public bool Interactable
    {
        get;
        set
        {
            if (Change(ref field, value))
                ShowState();
        }
    } = true;

    /// <summary>The graphic that is tinted; by default the one on its own object.</summary>
    [SceneData] public Graphic? Face { get; set; }

    [SceneData] public Color HoveredTint { get; set; } = new(0.93f, 0.93f, 0.93f);
    [SceneData] public Color PressedTint { get; set; } = new(0.76f, 0.76f, 0.76f);
    [SceneData] public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.5f);

    /// <summary>Whether it is interactable, and so is every group around it.</summary>
    public bool IsUsable
    {
        get
        {
            // Starts at the control's own object, so a group beside it counts too. A disabled
            // group is passed over.
            for (var above = Transform; above is not null; above = above.Parent)
            {
                if (above.SceneObject.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }
            return Interactable;
        }
    }

    /// <summary>
    /// The first match wins: a pointer both over and down gives Pressed, its release Hovered, and
    /// its exit Normal.
    /// </summary>
    public ControlState State =>
        !IsUsable ? ControlState.Disabled
        : _pointersDown > 0 ? ControlState.Pressed
        : _pointersOver > 0 ? ControlState.Hovered
        : ControlState.Normal;

    public virtual CanvasEvents Listens => CanvasEvents.Hovering | CanvasEvents.Pressing | CanvasEvents.Select;

    private protected virtual Graphic? DefaultFace => SceneObject.Get<Graphic>();

    public virtual void OnEvent(CanvasEvents kind, PointerEvent pointer)
    {
        if (!pointer.IsPrimary)
            return;
        if ((kind & (CanvasEvents.Hovering | CanvasEvents.Down | CanvasEvents.Up)) != 0)
        {
            // The counts move even while the control is unusable, so that it shows the right state
            // once it is usable again.
            ref var count = ref (kind & CanvasEvents.Hovering) != 0 ? ref _pointersOver : ref _pointersDown;
            // Stops at 0, because OnDisable clears the counts and a pointer's exit or release may
            // still come afterwards.
            count = kind is CanvasEvents.Enter or CanvasEvents.Down ? count + 1 : Math.Max(count - 1, 0);
            ShowState();
        }
        if (IsUsable)
            Operate(kind, pointer);
    }

    internal void ShowState() => (Face ?? DefaultFace)?.Tint = State switch
    {
        ControlState.Hovered => HoveredTint,
        ControlState.Pressed => PressedTint,
        ControlState.Disabled => DisabledTint,
        _ => Color.White,
    };

    /// <summary>Takes the events of a primary pointer while the control is usable.</summary>
    protected abstract void Operate(CanvasEvents kind, PointerEvent pointer);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowState();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _pointersOver = _pointersDown = 0;
        ShowState();
    }

    /// <summary>
    /// A new parent may bring other groups, and so another IsUsable.
    /// </summary>
    protected override void OnHierarchyChanged() => ShowState();
}
