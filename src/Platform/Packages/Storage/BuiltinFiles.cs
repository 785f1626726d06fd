using System.Collections.Concurrent;

namespace Vorlan.Platform;

/// <summary>
/// The read-only copy of a package that ships with the application. It may be missing, or hold only some bundles.
/// </summary>
internal sealed class BuiltinFiles(string folder) : IBundleShelf
{
    private readonly ConcurrentDictionary<string, long> _sizes = new(
        Directory.Exists(folder) ? new DirectoryInfo(folder).EnumerateFiles().ToDictionary(file => file.Name, SizeOf) : []);

    public bool Exists => _sizes.ContainsKey(PackageLayout.VersionFile);

    public bool Has(ManifestBundle bundle) => _sizes.TryGetValue(bundle.FileName, out var size) && size == bundle.Size;

    public Stream OpenRead(ManifestBundle bundle) => File.OpenRead(PathOf(bundle));

    public string PathOf(ManifestBundle bundle) => Path.Combine(folder, bundle.FileName);

    public void Discard(string fileName) => _sizes.TryRemove(fileName, out _);

    public string ReadVersion() => PackageLayout.ParseVersion(Read(PackageLayout.VersionFile));

    public SignedManifest ReadManifest(string package, string version, string publicKey) => SignedManifest.Verify(
        Read(PackageLayout.ManifestFile(version)), Read(PackageLayout.SignatureFile(version)), publicKey, package, version);

    private static long SizeOf(FileInfo file) =>
        file.ResolveLinkTarget(returnFinalTarget: true) is FileInfo { Exists: true } target ? target.Length : file.Length;

    /// <exception cref="PackageException">The file is missing; a player may be shown which, within the application folder.</exception>
    private byte[] Read(string fileName) => _sizes.ContainsKey(fileName)
        ? File.ReadAllBytes(Path.Combine(folder, fileName))
        : throw new PackageException(
            $"The application has no built-in file {Path.GetRelativePath(AppFolders.Application, Path.Combine(folder, fileName))}.");
}
