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

    /// <summary>Told of each bundle once it is written, with how many are done and how many there are.</summary>
    public Action<ManifestBundle, int, int>? Progress { get; init; }

    /// <summary>
    /// Adds this version to <paramref name="outputFolder"/> and makes it the current one. Earlier versions stay, and the
    /// folder may be served meanwhile.
    /// </summary>
    public PackageManifest Build(string sourceFolder, string outputFolder)
    {
        PackageLayout.RequireName(package, "package name");
        PackageLayout.RequireName(version, "version");
        if (Path.GetFullPath(outputFolder + "/").StartsWith(Path.GetFullPath(sourceFolder + "/"), StringComparison.Ordinal))
            throw new PackageException("The output folder must lie outside the source folder.");
        var files = SourceFile.Scan(sourceFolder);
        var bundleAt = files.ToDictionary(file => file.Asset.Location, file => file.Asset.Bundle);
        var groups = files.GroupBy(file => file.Asset.Bundle).ToList();
        var bundles = new List<ManifestBundle>();
        Directory.CreateDirectory(outputFolder);
        foreach (var group in groups)
        {
            // A reference to a location outside the package is left to the built-in resources.
            var dependencies = group.SelectMany(file => file.References)
                .Select(bundleAt.GetValueOrDefault).OfType<string>().Except([group.Key]).Order(StringComparer.Ordinal);
            bundles.Add(WriteBundle(group.Key, [.. group], [.. dependencies], outputFolder));
            Progress?.Invoke(bundles[^1], bundles.Count, groups.Count);
        }

        var manifest = new PackageManifest(new(package, version, [.. files.Select(file => file.Asset)], [.. bundles]));
        var json = manifest.ToJson();
        if (json.Length > PackageLayout.MaxManifestBytes)
            throw new PackageException("The manifest is larger than a client accepts. Split the package.");
        SafeFile.Replace(Path.Combine(outputFolder, PackageLayout.ManifestFile(version)), json);
        SafeFile.Replace(Path.Combine(outputFolder, PackageLayout.SignatureFile(version)), key.Sign(json));
        // Last: no client hears of a version before all of it is there.
        SafeFile.Replace(Path.Combine(outputFolder, PackageLayout.VersionFile), Encoding.UTF8.GetBytes(version));
        return manifest;
    }

    private ManifestBundle WriteBundle(string name, SourceFile[] files, string[] dependencies, string outputFolder)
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
            File.Move(draft, Path.Combine(outputFolder, bundle.FileName), overwrite: true);
            return bundle;
        }
        finally
        {
            File.Delete(draft);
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
