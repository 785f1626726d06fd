using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Vorlan.Platform;

/// <summary>Turns a source folder into the files that a server, or an application's built-in copy, holds.</summary>
public sealed class PackageBuilder(string package, string version, SigningKey key)
{
    private static readonly DateTimeOffset EntryTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly HashSet<string> AlreadyCompressed = ["png", "jpg", "jpeg", "webp", "ogg", "mp3", "mp4", "zip", "gz"];

    public IBundleEncryption? Encryption { get; init; }

    /// <summary>Told of each bundle once its file is in place, with how many are done and how many there are.</summary>
    public Action<ManifestBundle, int, int>? Progress { get; init; }

    /// <summary>
    /// Signs even though the key does not verify the output folder's current version. Players whose application holds the
    /// public half of the old key refuse every version that the new one signs.
    /// </summary>
    public bool NewKey { get; init; }

    /// <summary>
    /// Adds this version to <paramref name="outputFolder"/> and makes it the current one. Earlier versions stay, and the
    /// folder may be served meanwhile. A version that is there already stays as it was: the same content again changes no
    /// file, and other content is refused. No file is written whose bytes are there already, so that a server's ETags stay.
    /// </summary>
    public PackageManifest Build(string sourceFolder, string outputFolder)
    {
        PackageLayout.RequireName(package, "package name");
        PackageLayout.RequireName(version, "version");
        if (Path.GetFullPath(outputFolder + "/").StartsWith(Path.GetFullPath(sourceFolder + "/"), StringComparison.Ordinal))
            throw new PackageException("The output folder must lie outside the source folder.");
        var files = SourceFile.Scan(sourceFolder);
        RequireKeyOfCurrentVersion(outputFolder);
        var bundleAt = files.ToDictionary(file => file.Asset.Location, file => file.Asset.Bundle);
        var groups = files.GroupBy(file => file.Asset.Bundle).ToList();
        var drafts = new List<(ManifestBundle Bundle, string? Draft)>();
        Directory.CreateDirectory(outputFolder);
        try
        {
            foreach (var group in groups)
            {
                // A reference to a location outside the package is left to the built-in resources.
                var dependencies = group.SelectMany(file => file.References)
                    .Select(bundleAt.GetValueOrDefault).OfType<string>().Except([group.Key]).Order(StringComparer.Ordinal);
                drafts.Add(DraftBundle(group.Key, [.. group], [.. dependencies], outputFolder));
            }

            var manifest = new PackageManifest(
                new(package, version, [.. files.Select(file => file.Asset)], [.. drafts.Select(draft => draft.Bundle)]));
            var json = manifest.ToJson();
            if (json.Length > PackageLayout.MaxManifestBytes)
                throw new PackageException("The manifest is larger than a client accepts. Split the package.");
            var signature = SignatureToKeep(json, outputFolder);
            for (var done = 1; done <= drafts.Count; done++)
            {
                if (drafts[done - 1] is (var bundle, { } draft))
                    File.Move(draft, Path.Combine(outputFolder, bundle.FileName), overwrite: true);
                Progress?.Invoke(drafts[done - 1].Bundle, done, drafts.Count);
            }
            if (signature is null)
            {
                SafeFile.Replace(Path.Combine(outputFolder, PackageLayout.ManifestFile(version)), json);
                SafeFile.Replace(Path.Combine(outputFolder, PackageLayout.SignatureFile(version)), key.Sign(json));
            }
            // Last: no client hears of a version before all of it is there.
            var versionFile = Path.Combine(outputFolder, PackageLayout.VersionFile);
            if (!ReadOrNull(versionFile).AsSpan().SequenceEqual(Encoding.UTF8.GetBytes(version)))
                SafeFile.Replace(versionFile, Encoding.UTF8.GetBytes(version));
            return manifest;
        }
        finally
        {
            foreach (var (_, draft) in drafts)
            {
                if (draft is not null)
                    File.Delete(draft);
            }
        }
    }

    /// <summary>
    /// Players trust the key whose public half their application holds, so a key that does not verify the version that they
    /// are now given would lock every one of them out.
    /// </summary>
    private void RequireKeyOfCurrentVersion(string outputFolder)
    {
        if (NewKey || ReadOrNull(Path.Combine(outputFolder, PackageLayout.VersionFile)) is not { } versionFile)
            return;
        // A current version without its manifest or signature gives nothing to go by, nor any player a version to trust.
        var current = PackageLayout.ParseVersion(versionFile);
        if (ReadSigned(outputFolder, current) is ({ } json, { } signature) && !key.Verifies(json, signature))
        {
            throw new PackageException($"The key does not verify version {current}, the output folder's current one: " +
                                       "sign with that version's key, or pass --new-key if the key is meant to change.");
        }
    }

    /// <summary>
    /// The signature of this version that the folder holds already, when it holds the same manifest signed with this key;
    /// null when the version is new, or a build of it was cut short before it was signed.
    /// </summary>
    private byte[]? SignatureToKeep(byte[] json, string outputFolder)
    {
        // A signature is randomised, so signing the same manifest again would change a file that players may have cached.
        var (published, signature) = ReadSigned(outputFolder, version);
        if (published is null || signature is null)
            return null;
        if (!published.AsSpan().SequenceEqual(json))
            throw new PackageException($"The output folder already holds version {version} with other content: " +
                                       "publish it as a new version.");
        return key.Verifies(json, signature)
            ? signature
            : throw new PackageException($"Version {version} is already published with another key: " +
                                         "publish it as a new version.");
    }

    private static (byte[]? Json, byte[]? Signature) ReadSigned(string outputFolder, string version) =>
        (ReadOrNull(Path.Combine(outputFolder, PackageLayout.ManifestFile(version))),
            ReadOrNull(Path.Combine(outputFolder, PackageLayout.SignatureFile(version))));

    private static byte[]? ReadOrNull(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>Writes a bundle beside the others; no draft is left when a sound file of the same bytes is there.</summary>
    private (ManifestBundle Bundle, string? Draft) DraftBundle(
        string name, SourceFile[] files, string[] dependencies, string outputFolder)
    {
        var (isRaw, ownExtension) = (files[0].IsRaw, files[0].Asset.Extension);
        var draft = Path.Combine(outputFolder, $".{Guid.NewGuid():N}.draft");
        try
        {
            using (var output = File.Create(draft))
            {
                if (isRaw)
                    Copy(files[0], output);
                else
                    Zip(files, output);
            }
            var encryption = Encryption?.Encrypt(draft);
            if (encryption is { IsEncrypted: true })
                File.WriteAllBytes(draft, encryption.Bytes);
            var size = new FileInfo(draft).Length;
            if (!isRaw && size > Array.MaxLength)
                throw new PackageException($"Bundle '{name}' is too large to load. Split it, or list its large files as raw.");
            var extension = !isRaw ? "zip" : PackageLayout.IsExtension(ownExtension) ? ownExtension : "raw";
            var isEncrypted = encryption is { IsEncrypted: true };
            var bundle = new ManifestBundle(name, size, HashOf(draft), extension, dependencies, isRaw, isEncrypted);
            var published = new FileInfo(Path.Combine(outputFolder, bundle.FileName));
            if (published.Exists && published.Length == size && HashOf(published.FullName) == bundle.Sha256)
            {
                File.Delete(draft);
                return (bundle, null);
            }
            return (bundle, draft);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>Leaves out times and permissions, so that the same sources give the same bytes.</summary>
    private static void Zip(SourceFile[] files, Stream output)
    {
        using var zip = new ZipArchive(output, ZipArchiveMode.Create);
        foreach (var file in files)
        {
            var level = AlreadyCompressed.Contains(file.Asset.Extension)
                ? CompressionLevel.NoCompression
                : CompressionLevel.Optimal;
            var entry = zip.CreateEntry(file.Asset.FileName, level);
            entry.LastWriteTime = EntryTime;
            using var content = entry.Open();
            Copy(file, content);
        }
    }

    private static void Copy(SourceFile file, Stream output)
    {
        using var input = File.OpenRead(file.FullPath);
        input.CopyTo(output);
    }

    private static string HashOf(string path)
    {
        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(file));
    }
}
