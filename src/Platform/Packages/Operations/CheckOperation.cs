namespace Vorlan.Platform;

/// <summary>
/// Hashes every bundle of the manifest that the package had when it began, on every core, and fetches again each one that is
/// missing or damaged. The first that cannot be had ends it as failed, with the reason.
/// </summary>
internal sealed class CheckOperation(AssetPackage package) : PoolOperation(package)
{
    private long _totalBytes;

    // Written by pool threads; the progress follows it once per frame.
    private long _checkedBytes;

    private protected override Job Prepare()
    {
        var files = Package.Files;
        ManifestBundle[] bundles = [.. Package.Manifest?.Bundles.DistinctBy(bundle => bundle.FileName) ?? []];
        _totalBytes = bundles.Sum(bundle => bundle.Size);
        return async stop =>
        {
            var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount, CancellationToken = stop };
            await Parallel.ForEachAsync(bundles, options, async (bundle, cancel) =>
            {
                await files.Check(bundle, _ => { }, cancel);
                Interlocked.Add(ref _checkedBytes, bundle.Size);
            });
            return null;
        };
    }

    private protected override void Observe(bool hasEnded) =>
        Progress = _totalBytes == 0 ? 0 : (float)Volatile.Read(ref _checkedBytes) / _totalBytes;
}
