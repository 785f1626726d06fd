namespace Vorlan.Platform;

/// <summary>
/// A package's play mode: where its files come from, and where they are kept. Files always keep their extensions.
/// </summary>
public sealed record PackageOptions
{
    private const string RootFolder = "package";

    private PackageOptions(Mode mode) => PlayMode = mode;

    private enum Mode { Simulated, Offline, Host, Web }

    /// <summary>Reads the scrambled bundles of the built-in copy and of the cache.</summary>
    public IBundleDecryption? Decryption { get; init; }

    /// <summary>Reads scrambled bundles in memory, as web mode keeps them. It goes before <see cref="Decryption"/>.</summary>
    public IWebBundleDecryption? WebDecryption { get; init; }

    /// <summary>How many missing bundles loads fetch at once. Downloaders have limits of their own.</summary>
    public int MaxConcurrentLoads { get; init; } = 20;

    private Mode PlayMode { get; }

    private IPackageUrls? Remote { get; init; }

    private string? SourceFolder { get; init; }

    /// <summary>
    /// Builds the package from its sources when it starts: by default Content/(name) beside the application folder.
    /// </summary>
    public static PackageOptions Simulated(string? sourceFolder = null) => new(Mode.Simulated) { SourceFolder = sourceFolder };

    /// <summary>The built-in copy alone.</summary>
    public static PackageOptions Offline() => new(Mode.Offline);

    /// <summary>The built-in copy, if there is one, and a cache on disk that is filled from the server.</summary>
    public static PackageOptions Host(IPackageUrls remote) => new(Mode.Host) { Remote = remote };

    /// <summary>The server alone. Nothing is kept on disk.</summary>
    public static PackageOptions Web(IPackageUrls remote) => new(Mode.Web) { Remote = remote };

    /// <summary>Asks the engine what it must now, and gives the job that opens the package's files on a pool thread.</summary>
    internal Func<PackageFiles> Prepare(string package, PackageService service)
    {
        var publicKey = App.PublicKey;
        var builtin = Path.Combine(AppFolders.Content, RootFolder, package);
        var cache = Path.Combine(AppFolders.PersistentData, RootFolder, package);
        var sources = SourceFolder ?? Path.GetFullPath(Path.Combine(AppFolders.Application, "..", "Content", package));
        var simulated = Path.Combine(AppFolders.TemporaryCache, RootFolder, package);
        var server = Remote is null ? null : new ContentServer(Remote, service.Watchdog, service.Warn);
        return () => PlayMode switch
        {
            Mode.Simulated => new(package, Simulate(package, sources, simulated), new(simulated), null, null, service.Warn),
            Mode.Offline => new(package, publicKey, new(builtin), null, null, service.Warn),
            Mode.Host => new(package, publicKey, new(builtin), new DiskCache(cache, service.Warn), server, service.Warn),
            _ => new(package, publicKey, null, new MemoryCache(), server, service.Warn),
        };
    }

    /// <summary>
    /// Signs with a key made for the occasion and gives its public half, so that simulation needs no way round the checks.
    /// </summary>
    private static string Simulate(string package, string sources, string output)
    {
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
        var key = SigningKey.Create();
        new PackageBuilder(package, "simulated", key).Build(sources, output);
        return key.PublicPem;
    }
}
