/*
 * Opens a package in three steps: settings are gathered on the main thread, files and manifest are
 * read on the pool, and a later frame hands them to the package.
 */
namespace Vorlan.Platform;

public sealed class InitializationOperation : PoolOperation
{
    private readonly PackageOptions _options;

    internal InitializationOperation(AssetPackage package, PackageOptions options) : base(package) => _options = options;

    private protected override Job Prepare()
    {
        var open = _options.Prepare(PackageName, Package.Service);
        return _ =>
        {
            // If this or the manifest read raises, Package.Open does not run and the operation
            // ends as failed.
            var files = open();
            var manifest = files.ReadStartingManifest();
            return Task.FromResult<Action?>(() => Package.Open(files, manifest, _options));
        };
    }
}
