namespace Vorlan.Platform;

/// <summary>A component that works with its object's rectangle. Overrides of its steps must call the base.</summary>
public abstract class RectangleComponent : Component
{
    public RectangleTransform Rectangle => (RectangleTransform)Transform;

    protected sealed override Type TransformKind => typeof(RectangleTransform);

    protected override void OnEnable()
    {
        Rectangle.RectChanged += OnRectChanged;
        OnRectChanged();
    }

    protected override void OnDisable() => Rectangle.RectChanged -= OnRectChanged;

    /// <summary>Runs when the component is enabled, and from then on when its size or pivot changes.</summary>
    protected virtual void OnRectChanged()
    {
    }

    /// <summary>Stores a value, and tells whether that changed anything.</summary>
    protected static bool Change<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return false;
        member = value;
        return true;
    }
}
