/*
 * Takes the files and the manifest in Prepare, so the returned job clears against the manifest
 * held at that moment.
 */
namespace Vorlan.Platform;

internal sealed class CacheClearingOperation(AssetPackage package) : PoolOperation(package)
{
    private protected override Job Prepare()
    {
        var (files, manifest) = (Package.Files, Package.RequireManifest().Content);
        return _ =>
        {
            files.ClearUnused(manifest);
            return Task.FromResult<Action?>(null);
        };
    }
}
