using System.Collections.Concurrent;

namespace Vorlan.Platform;

/// <summary>
/// Checks every bundle of the manifest that the package had when it began, on every core, and fetches again each one that is
/// missing or damaged. The first that cannot be had ends it as failed, with the reason.
/// </summary>
internal sealed class CheckOperation(AssetPackage package) : PoolOperation(package)
{
    private long _totalBytes;

    // Written by pool threads; the progress follows it once per frame.
    private long _checkedBytes;

    private protected override Job Prepare()
    {
        var (files, manifest) = (Package.Files, Package.Manifest);
        ManifestBundle[] bundles = [.. manifest?.Bundles.DistinctBy(bundle => bundle.FileName) ?? []];
        _totalBytes = bundles.Sum(bundle => bundle.Size);
        return async stop =>
        {
            var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount, CancellationToken = stop };
            // Most bundles are whole: they are only read, in plain loops, and the rest take the road that mends them.
            ConcurrentQueue<ManifestBundle> doubtful = [];
            Parallel.ForEach(bundles, options, bundle =>
            {
                if (!files.LooksSound(bundle))
                    doubtful.Enqueue(bundle);
                Interlocked.Add(ref _checkedBytes, bundle.Size);
            });
            await Parallel.ForEachAsync(doubtful, options, async (bundle, cancel) => await files.Check(bundle, _ => { }, cancel));
            if (manifest is not null)
                files.KeepSums(manifest);
            return null;
        };
    }

    private protected override void Observe(bool hasEnded) =>
        Progress = _totalBytes == 0 ? 0 : (float)Volatile.Read(ref _checkedBytes) / _totalBytes;
}
