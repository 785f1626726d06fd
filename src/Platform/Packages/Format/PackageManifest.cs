/*
 * Turns a manifest's JSON into lookups by asset location and bundle name, and back into JSON.
 * Parse deserializes the document and hands it to the constructor, which checks names, hashes,
 * extensions, sizes and links while it fills the two dictionaries. The later lookups rely on those
 * checks: BundleOf and BundlesNeededBy index by bundle name without testing that it exists.
 */
using System.Text.Json;

namespace Vorlan.Platform;

/// <summary>What one version of a package holds. It never changes, so any thread may read it.</summary>
public sealed class PackageManifest
{
    private readonly ManifestDocument _document;
    private readonly Dictionary<string, ManifestAsset> _assets;
    private readonly Dictionary<string, ManifestBundle> _bundles;

    internal PackageManifest(ManifestDocument document)
    {
        _document = document;
        _assets = new(document.Assets.Length);
        _bundles = new(document.Bundles.Length);
        PackageLayout.RequireName(document.Version, "manifest's version");
        PackageLayout.RequireName(document.Package, "manifest's package name");
        foreach (var bundle in document.Bundles)
        {
            if (bundle is null || bundle.Size < 0 || !_bundles.TryAdd(bundle.Name, bundle))
                throw Invalid($"bundle '{bundle?.Name}' is listed twice or has no size");
            if (!PackageLayout.IsHash(bundle.Sha256) || !PackageLayout.IsExtension(bundle.Extension))
                throw Invalid($"bundle '{bundle.Name}' does not have a hash and an extension for its file name");
        }
        // A second pass, since a bundle may depend on one that is listed after it.
        foreach (var bundle in document.Bundles)
        {
            if (bundle.Dependencies.Any(name => name is null || !_bundles.ContainsKey(name)))
                throw Invalid($"bundle '{bundle.Name}' depends on a bundle that is not listed");
        }
        foreach (var asset in document.Assets)
        {
            if (asset is null || !_bundles.ContainsKey(asset.Bundle) || !_assets.TryAdd(asset.Location, asset))
                throw Invalid($"asset '{asset?.Location}' is listed twice or lies in no listed bundle");
        }
    }

    public string Package => _document.Package;

    public string Version => _document.Version;

    public IReadOnlyList<ManifestAsset> Assets => _document.Assets;

    public IReadOnlyList<ManifestBundle> Bundles => _document.Bundles;

    public ManifestAsset? Find(string? location) => location is null ? null : _assets.GetValueOrDefault(location);

    /// <summary>
    /// An asset of another manifest may name a bundle unknown here, which makes the indexer throw.
    /// </summary>
    public ManifestBundle BundleOf(ManifestAsset asset) => _bundles[asset.Bundle];

    internal static PackageManifest Parse(ReadOnlySpan<byte> json)
    {
        try
        {
            // The JSON text null deserializes to null; that refusal is no JsonException, so the
            // catch below lets it pass unchanged.
            return new(JsonSerializer.Deserialize(json, ManifestJson.Default.ManifestDocument) ?? throw Invalid("it is empty"));
        }
        catch (JsonException exception)
        {
            throw Invalid(exception.Message.TrimEnd('.'));
        }
    }

    internal byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(_document, ManifestJson.Default.ManifestDocument);

    internal IEnumerable<ManifestAsset> Tagged(IReadOnlyCollection<string> tags) =>
        Assets.Where(asset => asset.Tags.Any(tags.Contains));

    /// <summary>The bundles of the assets, then all that those depend on. Bundles may depend on each other.</summary>
    internal List<ManifestBundle> BundlesNeededBy(params IEnumerable<ManifestAsset> assets)
    {
        var seen = new HashSet<string>();
        var needed = assets.Where(asset => seen.Add(asset.Bundle)).Select(BundleOf).ToList();
        // The list grows while the loop walks it, so dependencies of dependencies are reached too,
        // and seen admits each name once, which ends cycles. For one asset in A, where A needs B,
        // and B needs A and C, the result is A, B, C. The asset's own bundle must stay first:
        // LoadedAsset reads its file from Bundles[0].
        for (var i = 0; i < needed.Count; i++)
            needed.AddRange(needed[i].Dependencies.Where(seen.Add).Select(name => _bundles[name]));
        return needed;
    }

    private static PackageException Invalid(string reason) => new($"The manifest is not valid: {reason}.");
}
