namespace Vorlan.Platform;

// Queries raise a PackageException until the package is initialised. One without a manifest holds no assets.
public sealed partial class AssetPackage
{
    public bool HasLocation(string location) => Find(location) is not null;

    /// <summary>Whether loading the asset would first have to fetch a bundle.</summary>
    public bool NeedsDownload(string location) =>
        Find(location) is { } asset && RequireManifest().Content.BundlesNeededBy(asset).Exists(Files.NeedsDownload);

    /// <summary>For a location that the package lacks, the answer carries an <see cref="AssetInfo.Error"/>.</summary>
    public AssetInfo GetAssetInfo(string location) =>
        Find(location) is { } asset ? InfoOf(asset) : new(Name, location, "", [], NoSuchAsset(location));

    /// <summary>The assets that carry any of the tags.</summary>
    public AssetInfo[] GetAssetInfos(params IReadOnlyCollection<string> tags) =>
        [.. QueriedManifest?.Tagged(tags).Select(InfoOf) ?? []];

    private PackageManifest? QueriedManifest => _store is null ? throw NotInitialized() : Manifest;

    internal string NoSuchAsset(string location) => $"Package '{Name}' has no asset at '{location}'.";

    private ManifestAsset? Find(string location) => QueriedManifest?.Find(location);

    private AssetInfo InfoOf(ManifestAsset asset) => new(Name, asset.Location, asset.Type, asset.Tags);
}
