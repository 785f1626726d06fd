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

    // A checked file is given this time. Any later write changes it, so a start needs to hash only the files that were touched.
    private static readonly DateTime Seal = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly ConcurrentDictionary<string, long> _sizes = new();
    private readonly string _folder;

    public DiskCache(string folder)
    {
        _folder = folder;
        foreach (var file in Files().Where(file => file.Name.Count('.') == 1))
        {
            if (file.LastWriteTimeUtc == Seal || PassesCheck(file))
                _sizes[file.Name] = file.Length;
        }
    }

    private string RecordPath => Path.Combine(_folder, "last-good.manifest");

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
