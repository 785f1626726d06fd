/*
 * Reads the manifest of one version on the pool, then makes it the package's signed manifest in a
 * frame.
 */
namespace Vorlan.Platform;

internal sealed class ManifestOperation(AssetPackage package, string version, int timeout) : PoolOperation(package)
{
    private protected override Job Prepare()
    {
        // Taken on the main thread, so the job does not read the package's changeable properties
        // from the pool.
        var (files, current) = (Package.Files, Package.Signed);
        return async stop =>
        {
            var manifest = await files.ReadManifest(version, current, timeout, stop);
            // Nobody begins a downloader that has nothing to fetch.
            if (manifest.Content.Bundles.All(files.Has))
                files.MarkGood(manifest);
            // Not reached if the read or MarkGood raises, so the package then keeps its earlier
            // manifest.
            return () => Package.Signed = manifest;
        };
    }
}
