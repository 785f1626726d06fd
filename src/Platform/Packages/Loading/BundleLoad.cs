/*
 * Starts reading a bundle through the store's RunLoad as soon as it is constructed, and offers the
 * result as a task with a progress that follows the fetched bytes.
 */
namespace Vorlan.Platform;

/// <summary>One bundle in memory or on its way there, shared by all who need it.</summary>
internal sealed class BundleLoad
{
    private readonly CancellationTokenSource _abandon = new();
    private long _fetchedBytes;

    public BundleLoad(ManifestBundle bundle, AssetStore store)
    {
        Bundle = bundle;
        Content = store.RunLoad(
            bundle,
            async stop => new BundleContent(bundle, await store.Files.Read(bundle, Grown, stop), store.Options),
            _abandon.Token);
    }

    public ManifestBundle Bundle { get; }

    public Task<BundleContent> Content { get; }

    /// <summary>
    /// A failed load also counts as 1. Until then 100 of 400 bytes give 0.25, and Max avoids
    /// dividing by a size of zero.
    /// </summary>
    public float Progress => Content.IsCompleted ? 1 : (float)Volatile.Read(ref _fetchedBytes) / Math.Max(Bundle.Size, 1);

    public void Abandon() => _ = _abandon.CancelAsync();

    private void Grown(long bytes) => Interlocked.Add(ref _fetchedBytes, bytes);
}
