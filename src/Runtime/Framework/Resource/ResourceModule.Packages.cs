namespace VorlanEngine;

// An operation on a package that does not exist raises an error that names it. Time-outs are in seconds.
public sealed partial class ResourceModule
{
    private const int DownloadTimeout = 60;

    /// <summary>How many files a downloader fetches at once.</summary>
    [SceneData] public int DownloadingMaxNum { get; set; } = 20;

    /// <summary>How often a downloader tries a failed file again.</summary>
    [SceneData] public int FailedTryAgain { get; set; } = 3;

    /// <summary>The version that the launcher last heard of from the server.</summary>
    public string? PackageVersion { get; set; }

    /// <summary>What <see cref="CreateResourceDownloader"/> last made.</summary>
    public PackageDownloader? Downloader { get; set; }

    /// <summary>
    /// Opens a package in the <see cref="PlayMode"/>, and gives the ended operation. Only a failed initialisation may be
    /// repeated: otherwise a second call logs an error and gives null, also after a restart of the framework.
    /// </summary>
    public async Task<OpeningOperation?> InitPackage(string packageName = "") =>
        await Manager.InitPackage(NameOrDefault(packageName));

    /// <summary>Empty for a package that does not exist or has no manifest yet.</summary>
    public string GetPackageVersion(string customPackageName = "") =>
        AssetPackages.Find(NameOrDefault(customPackageName))?.Version ?? "";

    public VersionOperation RequestPackageVersionAsync(
        bool appendTimeTicks = false, int timeout = 60, string customPackageName = "") =>
        PackageOf(customPackageName).RequestVersionAsync(appendTimeTicks, timeout);

    /// <summary>From its success on, loads and queries answer from the new version. Held assets stay as they are.</summary>
    /// <param name="autoSaveVersion">Has no effect: a version is kept for the next start once it has been downloaded.</param>
    public PackageOperation UpdatePackageManifestAsync(
        string packageVersion, bool autoSaveVersion = true, int timeout = 60, string customPackageName = "")
    {
        var package = PackageOf(customPackageName);
        var previous = package.Manifest;
        var operation = package.UpdateManifestAsync(packageVersion, timeout);
        operation.WhenDone(() =>
        {
            if (package.Manifest == previous)
                return;
            ModuleSystem.GetModule<ResourceExtComponent>()?.ReleaseIdleItems();
            Manager.UnloadUnusedAssets();
        });
        return operation;
    }

    /// <summary>A downloader, not yet begun, of all that the package lacks.</summary>
    public PackageDownloader CreateResourceDownloader(string customPackageName = "") =>
        Downloader = PackageOf(customPackageName).CreateDownloader(DownloadingMaxNum, FailedTryAgain, DownloadTimeout);

    /// <summary>Deletes the downloaded bundles that the package no longer uses.</summary>
    public PackageOperation ClearUnusedCacheFilesAsync(string customPackageName = "") =>
        PackageOf(customPackageName).ClearUnusedCacheAsync();

    public HasAssetResult HasAsset(string location, string customPackageName = "") =>
        Manager.HasAsset(location, customPackageName);

    public bool CheckLocationValid(string location, string customPackageName = "") =>
        Manager.CheckLocationValid(location, customPackageName);

    public AssetInfo[] GetAssetInfos(string resTag, string customPackageName = "") =>
        Manager.GetAssetInfos(resTag, customPackageName);

    /// <summary>The assets that carry any of the tags.</summary>
    public AssetInfo[] GetAssetInfos(string[] tags, string customPackageName = "") =>
        Manager.GetAssetInfos(tags, customPackageName);

    /// <summary>For a location that the package lacks, the answer carries an <see cref="AssetInfo.Error"/>.</summary>
    public AssetInfo GetAssetInfo(string location, string customPackageName = "") =>
        Manager.GetAssetInfo(location, customPackageName);

    private string NameOrDefault(string packageName) => string.IsNullOrEmpty(packageName) ? PackageName : packageName;

    private AssetPackage PackageOf(string packageName) => AssetPackages.Get(NameOrDefault(packageName));
}
