namespace Vorlan.Platform;

/// <summary>
/// Anything with a name, an instance id and a life. A destroyed object stays an ordinary C# object, so ask
/// <see cref="EngineObjectLife.IsAlive"/> rather than comparing with null.
/// </summary>
public abstract class EngineObject
{
    private static int _lastId;

    private readonly int _liveSlot;
    private CancellationTokenSource? _destroyed;

    protected EngineObject() => _liveSlot = LiveObjects.Add(this);

    /// <summary>Every object that is neither destroyed nor collected, as a new list.</summary>
    public static List<EngineObject> Live => LiveObjects.Snapshot();

    public virtual string Name { get; set; } = "";

    /// <summary>Unique within the process; a later object has a higher id.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref _lastId);

    /// <summary>The bytes that this object takes: its own fields and, where a class adds them, its buffers.</summary>
    public virtual long MemorySize => InstanceSize.Of(GetType());

    /// <summary>Cancelled when the object is destroyed.</summary>
    public CancellationToken DestroyToken => IsDestroyed ? new(canceled: true) : (_destroyed ??= new()).Token;

    internal bool IsDestroyed { get; private set; }

    /// <summary>Destroys the object at the end of this frame. Asking again does nothing.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
            Engine.Current.World.DestroyLater(this);
    }

    public virtual void DestroyNow()
    {
        if (IsDestroyed)
            return;
        MarkDestroyed();
        OnDestroy();
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    protected virtual void OnDestroy() { }

    /// <summary>Raises a <see cref="FormatException"/> when the members that an asset file has set do not fit together.</summary>
    internal virtual void CheckData() { }

    internal void MarkDestroyed()
    {
        if (MarkDestroyedQuietly() is { } token)
            Cancel(token);
    }

    /// <summary>Runs nobody's code. Gives the source of <see cref="DestroyToken"/>, if there is one, to be cancelled.</summary>
    internal CancellationTokenSource? MarkDestroyedQuietly()
    {
        if (IsDestroyed)
            return null;
        IsDestroyed = true;
        LiveObjects.Remove(_liveSlot);
        return _destroyed;
    }

    private protected static void Cancel(CancellationTokenSource token) =>
        EngineConsole.Guard(token, static token => token.Cancel());
}
