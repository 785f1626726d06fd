namespace VorlanEngine;

/// <summary>
/// One spawn: it succeeds when the instance is placed and active. Whatever becomes of it, end it with <see cref="Restore"/> or
/// <see cref="Discard"/>; both are safe at any time, in a destruction step and after a restart too.
/// </summary>
public sealed class SpawnHandle(
    InstancePool pool, InstantiateOperation operation, Transform? parent, Vector3 position, Quaternion rotation,
    params object?[] userDatas) : PackageOperation
{
    private const string Cancelled = "User cancelled !";

    private InstantiateOperation? _operation = operation;

    public object?[] UserDatas { get; set; } = userDatas;

    /// <summary>Null until the instance is made, and with a warning once it has been given back.</summary>
    public SceneObject? SceneInstance
    {
        get
        {
            if (_operation is null)
                Log.Warning("The spawn handle is invalid !");
            return _operation?.Instance;
        }
    }

    /// <summary>Gives the instance back for reuse. A spawn under way fails without calling back.</summary>
    public void Restore()
    {
        if (LetGo() is { } held)
            pool.Restore(held);
    }

    /// <summary>Like <see cref="Restore"/>, but destroys the instance.</summary>
    public void Discard()
    {
        if (LetGo() is { } held)
            pool.Discard(held);
    }

    /// <summary>Ends a spawn under way as failed. The instance stays out of sight, and is still to be given back.</summary>
    public void CancelHandle() => GiveUp(Cancelled);

    /// <summary>Holds the frame until the spawn has ended.</summary>
    public void WaitForAsyncComplete()
    {
        if (!IsDone)
            _operation?.WaitUntilDone();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (IsDone || _operation is not { IsDone: true })
            return;
        if (!_operation.Succeeded)
            Finish(_operation.Error);
        else if (!InstancePool.IsUsable(_operation.Instance))
            Finish("The clone is null.");
        else if (parent is not null && !InstancePool.IsUsable(parent.SceneObject))
            GiveUp($"The parent for '{pool.Location}' was destroyed.");
        else
            Place(_operation.Instance);
    }

    protected override void OnAbort()
    {
        if (_operation is not null)
            pool.PutAside(_operation);
    }

    private void Place(SceneObject instance)
    {
        instance.Transform.SetParent(parent);
        // An idle instance is kept across loads with its pool; once out, it must end with a scene as a new one does.
        if (parent is null)
            instance.MoveToActiveScene();
        (instance.Transform.Position, instance.Transform.Rotation) = (position, rotation);
        instance.Active = true;
        Finish();
    }

    private void GiveUp(string error)
    {
        if (IsDone)
            return;
        OnAbort();
        Finish(error);
    }

    private InstantiateOperation? LetGo()
    {
        // Forgotten first: whoever awaits the spawn resumes within the cancellation, and may give it back too.
        var held = _operation;
        _operation = null;
        DropCallbacks();
        CancelHandle();
        return held;
    }
}
