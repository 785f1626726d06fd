namespace Vorlan.Platform;

/// <summary>The running engine's asset packages, and the scheduler of their operations. Main thread only.</summary>
public static class AssetPackages
{
    /// <summary>The package that callers mean when they name none.</summary>
    public static AssetPackage Default
    {
        get => Service.Default ?? throw new PackageException("There is no default package yet.");
        set => Service.Default = value;
    }

    /// <summary>Once operations have taken this long in a frame, the rest wait for the next.</summary>
    public static long TimeSliceMilliseconds
    {
        get => Service.Scheduler.SliceMilliseconds;
        set => Service.Scheduler.SliceMilliseconds = value;
    }

    private static PackageService Service => Engine.Service<PackageService>();

    /// <summary>
    /// Sends messages to the logger in place of the console. Calling it again leaves packages and handles as they are.
    /// </summary>
    public static void Initialize(IPackageLogger logger) => Service.Logger = logger;

    /// <summary>Adds a package, which is of use once <see cref="AssetPackage.InitializeAsync"/> has succeeded.</summary>
    public static AssetPackage Create(string name)
    {
        var package = new AssetPackage(PackageLayout.RequireName(name, $"package name '{name}'"), Service);
        return Service.Packages.TryAdd(name, package) ? package : throw new PackageException($"Package '{name}' already exists.");
    }

    public static AssetPackage? Find(string name) => Service.Packages.GetValueOrDefault(name);

    public static AssetPackage Get(string name) => Find(name) ?? throw new PackageException($"There is no package '{name}'.");

    /// <summary>Runs the operation's start step now, and its update step in every frame until it ends.</summary>
    public static T Start<T>(T operation) where T : PackageOperation => Service.Start(operation);
}
