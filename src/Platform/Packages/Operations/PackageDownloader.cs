namespace Vorlan.Platform;

/// <summary>
/// Fetches the bundles that were missing when it was made. When it succeeds, its manifest becomes the one that the package
/// starts with. The first file that runs out of retries stops it; a new downloader carries on from there.
/// </summary>
public sealed class PackageDownloader : PoolOperation
{
    private readonly SignedManifest? _manifest;
    private readonly ManifestBundle[] _missing;
    private readonly int _maxConcurrent;
    private readonly FetchLimits _limits;

    // Written by pool threads. The public figures follow them once per frame.
    private int _arrivedCount;
    private long _arrivedBytes;
    private DownloadFailure? _failure;

    internal PackageDownloader(AssetPackage package, IEnumerable<ManifestBundle> wanted, int maxConcurrent, FetchLimits limits)
        : base(package)
    {
        (_manifest, _maxConcurrent, _limits) = (package.Signed, Math.Max(maxConcurrent, 1), limits);
        _missing = [.. wanted.Where(bundle => package.Files.NeedsDownload(bundle)).DistinctBy(bundle => bundle.FileName)];
        TotalBytes = _missing.Sum(bundle => bundle.Size);
    }

    /// <summary>Raised in each frame in which the figures have changed.</summary>
    public event Action<DownloadProgress>? Progressed;

    /// <summary>Raised once at most, just before the downloader ends as failed.</summary>
    public event Action<DownloadFailure>? FileFailed;

    public int TotalCount => _missing.Length;

    public long TotalBytes { get; }

    public int DownloadedCount { get; private set; }

    public long DownloadedBytes { get; private set; }

    /// <summary>Starts the download, unless it has been started. No event is raised before the next frame.</summary>
    public PackageDownloader Begin() => Status == OperationStatus.NotStarted ? Package.Service.Start(this) : this;

    private protected override Job Prepare()
    {
        var (files, manifest) = (Package.Files, _manifest ?? throw Package.NoManifest());
        return async stop =>
        {
            var options = new ParallelOptions { MaxDegreeOfParallelism = _maxConcurrent, CancellationToken = stop };
            await Parallel.ForEachAsync(_missing, options, (bundle, cancel) => Fetch(files, bundle, cancel));
            try
            {
                if (manifest == Package.Signed)
                    files.MarkGood(manifest);
                return null;
            }
            catch (PackageException exception)
            {
                _failure = new(PackageLayout.ManifestFile(manifest.Content.Version), exception.Message);
                throw;
            }
        };
    }

    private protected override void Observe(bool hasEnded)
    {
        var (count, bytes) = (Volatile.Read(ref _arrivedCount), Volatile.Read(ref _arrivedBytes));
        if (count != DownloadedCount || bytes != DownloadedBytes)
        {
            (DownloadedCount, DownloadedBytes) = (count, bytes);
            Progress = TotalBytes == 0 ? (float)count / TotalCount : Math.Min((float)bytes / TotalBytes, 1);
            EngineConsole.GuardEach(Progressed, new DownloadProgress(TotalCount, count, TotalBytes, bytes));
        }
        if (!hasEnded || IsDone || _failure is not { } failure)
            return;
        EngineConsole.GuardEach(FileFailed, failure);
        Finish(failure.Error);
    }

    private async ValueTask Fetch(PackageFiles files, ManifestBundle bundle, CancellationToken stop)
    {
        try
        {
            await files.Download(bundle, _limits, bytes => Interlocked.Add(ref _arrivedBytes, bytes), stop);
            Interlocked.Increment(ref _arrivedCount);
        }
        catch (Exception exception) when (!stop.IsCancellationRequested)
        {
            Interlocked.CompareExchange(ref _failure, new(bundle.FileName, exception.Message), null);
            throw;
        }
    }
}
