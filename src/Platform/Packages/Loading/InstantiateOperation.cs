namespace Vorlan.Platform;

/// <summary>Makes one instance of a template within the time slice. Aborted in time, it makes none.</summary>
public sealed class InstantiateOperation : PackageOperation
{
    private readonly AssetHandle _template;
    private readonly Transform? _parent;
    private readonly bool _active;

    internal InstantiateOperation(AssetHandle template, Transform? parent, bool active) =>
        (_template, _parent, _active) = (template, parent, active);

    /// <summary>Null unless the operation has succeeded. From then on the instance is the caller's to destroy.</summary>
    public SceneObject? Instance { get; private set; }

    /// <summary>Holds the frame until the template has loaded and the instance is made.</summary>
    public void WaitUntilDone()
    {
        if (!IsDone)
            _template.WaitUntilDone();
        Update();
    }

    protected override void OnUpdate()
    {
        if (!_template.IsDone)
            return;
        if (!_template.IsValid)
            throw new PackageException($"The handle of '{_template.Location}' was released.");
        if (_template.Asset is not SceneObject template || !template.IsAlive())
            throw new PackageException(_template.Error ?? $"The asset at '{_template.Location}' is not a template.");
        if (_parent is not null && !_parent.IsAlive())
            throw new PackageException($"The parent for '{_template.Location}' was destroyed.");

        var instance = template.Copy(_parent, copy => copy.Active = _active);
        // The instance's own creation steps may have aborted this.
        if (IsDone)
            instance.Destroy();
        else
            Instance = instance;
        Finish();
    }
}
