/*
 * Answers questions about locations and tags by asking the package, without loading an asset.
 * Asset infos are remembered, each with the manifest under which it was read.
 */
namespace VorlanEngine;

internal sealed partial class ResourceManager
{
    private readonly Dictionary<string, (PackageManifest? Manifest, AssetInfo Info)> _assetInfoMap = [];

    /// <summary>
    /// A location that the package lacks is ruled out first, so NeedsDownload is asked only about
    /// one that it has.
    /// </summary>
    public HasAssetResult HasAsset(string location, string packageName = "") =>
        !CheckLocationValid(RequireLocation(location), packageName) ? HasAssetResult.LocationInvalid
        : PackageOf(packageName).NeedsDownload(location) ? HasAssetResult.NeedDownload
        : HasAssetResult.AssetOnDisk;

    public bool CheckLocationValid(string location, string packageName = "") => PackageOf(packageName).HasLocation(location);

    public AssetInfo[] GetAssetInfos(string resTag, string packageName = "") => GetAssetInfos([resTag], packageName);

    public AssetInfo[] GetAssetInfos(string[] tags, string packageName = "") => PackageOf(packageName).GetAssetInfos(tags);

    public AssetInfo GetAssetInfo(string location, string packageName = "")
    {
        RequireLocation(location);
        var package = PackageOf(packageName);
        var key = string.IsNullOrEmpty(packageName) ? location : $"{packageName}/{location}";
        // After a move from manifest A to manifest B, the first query still finds A beside the
        // info, asks the package again and overwrites the entry.
        if (!_assetInfoMap.TryGetValue(key, out var known) || known.Manifest != package.Manifest)
            _assetInfoMap[key] = known = (package.Manifest, package.GetAssetInfo(location));
        return known.Info;
    }
}
