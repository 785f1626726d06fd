namespace Vorlan.Platform;

/// <summary>Gives a file as it is. One that was published raw is checked without being held in memory, however large.</summary>
public sealed class RawFileHandle : PackageHandle, IDisposable
{
    private readonly CancellationTokenSource _abort = new();
    private (ManifestAsset Asset, ManifestBundle Bundle, Task<IBundleShelf> Shelf)? _raw;
    private long _fetchedBytes;

    internal RawFileHandle(AssetPackage package, string location) : base(package, location)
    {
    }

    /// <summary>
    /// Where the file lies once it has loaded. Null for one that is inside a zip, scrambled, or only in memory.
    /// </summary>
    public string? FilePath { get; private set; }

    /// <exception cref="PackageException">The load has not succeeded, or the file has been changed since.</exception>
    public byte[] ReadBytes()
    {
        if (!Succeeded || !IsValid)
            throw new PackageException(Error ?? $"The file at '{Location}' has not loaded, or its handle was released.");
        return _raw is { } raw
            ? new BundleContent(raw.Bundle, ReadStored(raw.Bundle, raw.Shelf), Package.Store.Options).Read(raw.Asset)
            : Held?.ReadBytes() ?? [];
    }

    /// <summary>The same as UTF-8 text.</summary>
    public string ReadText() =>
        Succeeded && IsValid && _raw is { Bundle.Encrypted: true } raw
        && Package.Store.Options is { WebDecryption: null, Decryption: { } decryption }
            ? decryption.ReadFileText(new MemoryStream(ReadStored(raw.Bundle, raw.Shelf), writable: false))
            : TextData.Decode(ReadBytes());

    public void Dispose() => Release();

    protected override void OnAbort()
    {
        base.OnAbort();
        _ = _abort.CancelAsync();
    }

    private protected override Task Begin(PackageManifest manifest, ManifestAsset asset)
    {
        var (bundle, files) = (manifest.BundleOf(asset), Package.Files);
        if (!bundle.Raw)
            return base.Begin(manifest, asset);
        var shelf = Package.Store.RunLoad(
            bundle, stop => files.Check(bundle, bytes => Interlocked.Add(ref _fetchedBytes, bytes), stop), _abort.Token);
        _raw = (asset, bundle, shelf);
        return shelf;
    }

    private protected override float FetchedShare() =>
        _raw is { } raw ? (float)Volatile.Read(ref _fetchedBytes) / Math.Max(raw.Bundle.Size, 1) : base.FetchedShare();

    private protected override void Complete()
    {
        if (_raw is { Bundle.Encrypted: false } raw)
            FilePath = raw.Shelf.GetAwaiter().GetResult().PathOf(raw.Bundle);
        Finish();
    }

    private byte[] ReadStored(ManifestBundle bundle, Task<IBundleShelf> shelf)
    {
        try
        {
            return PackageFiles.ReadChecked(bundle, shelf.GetAwaiter().GetResult()) ?? throw Changed("");
        }
        catch (Exception exception) when (SafeFile.IsFileFailure(exception))
        {
            throw Changed($" {PlayerText.Of(exception.Message)}", exception);
        }

        PackageException Changed(string reason, Exception? cause = null) =>
            new($"The file at '{Location}' has changed since it was loaded. Load it again.{reason}", cause);
    }
}
