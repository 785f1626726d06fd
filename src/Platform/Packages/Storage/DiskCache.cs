using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Vorlan.Platform;

/// <summary>
/// A package's downloaded bundles, and the manifest that it starts with. A bundle is on the disk before it takes its name
/// and its seal, since a sealed file is not hashed again at the next start.
/// </summary>
internal sealed class DiskCache : IBundleCache
{
    private const string DraftSuffix = ".part";
    private const string RecordName = "last-good.manifest";
    private const string SumsName = "bundle-sums.txt";

    // A checked file is given this time. Any later write changes it, so a start needs to hash only the files that were touched.
    private static readonly DateTime Seal = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // Packages open on pool threads at once, and share the folder above their own.
    private static readonly Lock Tidying = new();

    private readonly ConcurrentDictionary<string, long> _sizes = new();
    private readonly string _folder;

    /// <param name="warn">Told of an entry of the wrong kind that was removed.</param>
    public DiskCache(string folder, Action<string> warn)
    {
        _folder = folder;
        Sums = new(Path.Combine(folder, SumsName));
        lock (Tidying)
            RemoveMisplaced(warn);
        foreach (var file in Files().Where(file => file.Name.Count('.') == 1))
        {
            if (file.LastWriteTimeUtc == Seal || PassesCheck(file))
                _sizes[file.Name] = file.Length;
        }
    }

    /// <summary>What the last check of the whole package found.</summary>
    public BundleSums Sums { get; }

    private string RecordPath => Path.Combine(_folder, RecordName);

    public bool Has(ManifestBundle bundle) => _sizes.TryGetValue(bundle.FileName, out var size) && size == bundle.Size;

    public Stream OpenRead(ManifestBundle bundle) => File.OpenRead(PathOf(bundle));

    public string PathOf(ManifestBundle bundle) => Path.Combine(_folder, bundle.FileName);

    public void Discard(string fileName)
    {
        _sizes.TryRemove(fileName, out _);
        if (!Directory.Exists(_folder))
            return;
        File.Delete(Path.Combine(_folder, fileName));
        File.Delete(Path.Combine(_folder, fileName + DraftSuffix));
    }

    public IEnumerable<string> List() => [.. Files().Select(file => string.Join('.', file.Name.Split('.').Take(2))).Distinct()];

    public Stream OpenDraft(ManifestBundle bundle)
    {
        Directory.CreateDirectory(_folder);
        return new FileStream(
            PathOf(bundle) + DraftSuffix, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
    }

    public void Keep(ManifestBundle bundle, Stream draft)
    {
        // Flush first: after a power cut a sealed name on bytes that never reached the disk would pass for a good bundle.
        ((FileStream)draft).Flush(flushToDisk: true);
        draft.Dispose();
        File.SetLastWriteTimeUtc(PathOf(bundle) + DraftSuffix, Seal);
        File.Move(PathOf(bundle) + DraftSuffix, PathOf(bundle), overwrite: true);
        _sizes[bundle.FileName] = bundle.Size;
    }

    public SignedManifest? ReadManifest(string package, string publicKey) =>
        File.Exists(RecordPath) ? SignedManifest.FromRecord(File.ReadAllBytes(RecordPath), publicKey, package) : null;

    public void SaveManifest(SignedManifest manifest) => SafeFile.Replace(RecordPath, manifest.ToRecord());

    /// <summary>
    /// Removes a file where the cache's folders belong, and a folder where one of its files belongs: either would fail every
    /// launch, and what it holds is nothing that the cache could use.
    /// </summary>
    private void RemoveMisplaced(Action<string> warn)
    {
        foreach (var folder in (ReadOnlySpan<string>)[Path.GetDirectoryName(_folder)!, _folder])
        {
            if (File.Exists(folder))
                Remove(folder, "a file where a folder belongs", () => File.Delete(folder));
        }
        if (!Directory.Exists(_folder))
            return;
        foreach (var entry in new DirectoryInfo(_folder).EnumerateDirectories())
        {
            if (entry.Name.StartsWith(RecordName, StringComparison.Ordinal) || PackageLayout.IsHash(entry.Name.Split('.')[0]))
                Remove(entry.FullName, "a folder where a file belongs", () => entry.Delete(recursive: true));
        }

        void Remove(string path, string kind, Action delete)
        {
            try
            {
                delete();
                warn($"'{AppFolders.Within(path)}' was {kind}, and is removed.");
            }
            catch (Exception exception) when (SafeFile.IsFileFailure(exception))
            {
                // Left as it is, it fails the write that needs its place, and that failure is told.
            }
        }
    }

    private static bool PassesCheck(FileInfo file)
    {
        try
        {
            using var content = file.OpenRead();
            if (!file.Name.StartsWith(Convert.ToHexStringLower(SHA256.HashData(content)), StringComparison.Ordinal))
                return false;
        }
        catch (Exception exception) when (SafeFile.IsFileFailure(exception))
        {
            return false;
        }
        try
        {
            File.SetLastWriteTimeUtc(file.FullName, Seal);
        }
        catch (Exception exception) when (SafeFile.IsFileFailure(exception))
        {
            // A cache that cannot be written is still good to read; it is only hashed again at the next start.
        }
        return true;
    }

    private IEnumerable<FileInfo> Files() => Directory.Exists(_folder)
        ? new DirectoryInfo(_folder).EnumerateFiles().Where(file => PackageLayout.IsHash(file.Name.Split('.')[0]))
        : [];
}
