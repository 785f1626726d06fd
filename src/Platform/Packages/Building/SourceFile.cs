/*
 * Scan lists and sorts a source folder's paths, reads the package rules against that list, and has
 * Describe work out each file's bundle, type, tags and references. PackageBuilder then groups the
 * results by bundle and copies the contents from FullPath.
 */
namespace Vorlan.Platform;

/// <summary>A file of a package's source folder, and the asset that it becomes.</summary>
/// <param name="References">The locations that it names as "@location".</param>
internal sealed record SourceFile(string FullPath, ManifestAsset Asset, bool IsRaw, string[] References)
{
    /// <summary>
    /// Cannot clash with a folder's bundle, since Scan drops paths that start with a point.
    /// </summary>
    private const string TopBundle = ".";

    /// <summary>Every file but package.json and the hidden ones, in an order that is the same on every machine.</summary>
    public static List<SourceFile> Scan(string folder)
    {
        if (!Directory.Exists(folder))
            throw new PackageException($"The source folder '{folder}' does not exist.");
        // The builder compares a rebuilt manifest byte for byte with the published one, so
        // separators and order must not vary.
        var paths = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/'))
            .Where(path => path != PackageRules.FileName && !path.StartsWith('.') && !path.Contains("/."))
            .Order(StringComparer.Ordinal)
            .ToList();
        var rules = PackageRules.Read(folder, paths);
        var taken = new Dictionary<string, string>();
        return paths.ConvertAll(path =>
        {
            // Folders and the last extension do not count: "ui/icon.png" and "fx/icon.json"
            // collide on "icon".
            var location = Path.GetFileNameWithoutExtension(path);
            if (!taken.TryAdd(location, path))
                throw new PackageException(
                    $"'{taken[location]}' and '{path}' share the location '{location}'. Rename one of them.");
            return Describe(folder, path, location, rules);
        });
    }

    private static SourceFile Describe(string folder, string path, string location, PackageRules rules)
    {
        var fullPath = Path.Combine(folder, path);
        var isRaw = rules.IsRaw(path);
        // "ui/icons/a.png" goes into "ui" and "a.png" into the top bundle, while a raw "ui/b.bin"
        // is its own bundle.
        var bundle = isRaw ? path : path.Split('/') is [var top, _, ..] ? top : TopBundle;
        var extension = Path.GetExtension(path).TrimStart('.').ToLowerInvariant();
        var json = AssetFormats.IsJson(path) ? File.ReadAllBytes(fullPath) : [];
        try
        {
            var asset = new ManifestAsset(location, extension, AssetFormats.TypeNameOf(path, json), rules.TagsOf(path), bundle);
            return new(fullPath, asset, isRaw, [.. AssetFormats.ReferencesOf(path, json)]);
        }
        catch (DataException mistake)
        {
            throw new PackageException(mistake.Message, mistake);
        }
    }
}
