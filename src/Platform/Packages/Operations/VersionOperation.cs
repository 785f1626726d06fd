/*
 * Asks the package's files for a version on the pool and publishes the answer in a frame.
 */
namespace Vorlan.Platform;

public sealed class VersionOperation : PoolOperation
{
    private readonly string _query;
    private readonly int _timeout;

    /// <summary>
    /// The ticks are read once, at construction, so a late start still sends the time of creation.
    /// </summary>
    internal VersionOperation(AssetPackage package, bool appendTimeTicks, int timeout) : base(package) =>
        (_query, _timeout) = (appendTimeTicks ? $"{Clock.UtcNow.Ticks}" : "", timeout);

    /// <summary>Empty until the operation has succeeded.</summary>
    public string Version { get; private set; } = "";

    private protected override Job Prepare()
    {
        var files = Package.Files;
        return async stop =>
        {
            var version = await files.ReadVersion(_query, _timeout, stop);
            // Runs before Finish, so Version is already set when the operation counts as
            // succeeded.
            return () => Version = version;
        };
    }
}
