namespace VorlanEngine;

/// <summary>Ends when a pool's template has loaded. Aborting it fails only the wait: the pool stays.</summary>
public sealed class CreatePoolOperation(AssetHandle? handle) : PackageOperation
{
    /// <summary>Holds the frame until the operation has ended.</summary>
    public void WaitForAsyncComplete()
    {
        if (!IsDone)
            handle?.WaitUntilDone();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (handle is not { IsValid: true })
            Finish("The asset handle is invalid.");
        else if (handle.IsDone)
            Finish(handle.Asset is null ? $"The asset object is null. {handle.Error}" : null);
    }
}
