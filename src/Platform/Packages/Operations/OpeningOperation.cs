/*
 * Opens a package's files and starting manifest on a pool thread, and passes both to the package
 * in the frame that takes up the result.
 */
namespace Vorlan.Platform;

public sealed class OpeningOperation : PoolOperation
{
    private readonly PackageOptions _options;

    internal OpeningOperation(AssetPackage package, PackageOptions options) : base(package) => _options = options;

    private protected override Job Prepare()
    {
        // Engine paths and the public key are read here, on the main thread; the delegate does the
        // slow work later.
        var open = _options.Prepare(PackageName, Package.Service);
        return _ =>
        {
            var files = open();
            var manifest = files.ReadStartingManifest();
            return Task.FromResult<Action?>(() => Package.Open(files, manifest, _options));
        };
    }
}
