/*
 * Gives the package tests a common setting and the short calls they are written in. Publisher
 * writes versions into a folder, Server serves that folder, and Game runs the engine that loads
 * from it. Open must come before any use of Package, and UpdateManifest before a downloader is
 * created. Nearly all helpers pass through Succeed, which steps the engine until an operation ends
 * and fails the test on an error.
 */
namespace Vorlan.Tests;

/// <summary>A publisher, a server that can misbehave, and an engine that trusts the publisher's key.</summary>
public abstract class PackageWorld : IDisposable
{
    protected const string Name = TestPublisher.DefaultPackage;

    protected PackageWorld()
    {
        // Publisher already exists here, since property initialisers run before the constructor's
        // body; the server needs its folder and the engine its settings.
        Server = new(Publisher.Root);
        Game = TestEngine.Start(Publisher.WriteAppJson);
    }

    protected TestPublisher Publisher { get; } = new();

    protected ScriptedServer Server { get; }

    protected TestEngine Game { get; }

    /// <summary>
    /// Looked up on each use, so that it stays right after a relaunch.
    /// </summary>
    protected static AssetPackage Package => AssetPackages.Get(Name);

    protected string CacheFolder => Game.Folder[$"Data/package/{Name}"];

    protected IEnumerable<ServedRequest> BundleRequests => Server.Requests.Where(IsForBundle);

    public void Dispose()
    {
        // Taken down in reverse order of creation, the engine first, while the server and the
        // folder it uses still exist.
        Game.Dispose();
        Server.Dispose();
        Publisher.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Bundle files have names of 64 characters before the extension, unlike version.txt or
    /// manifest-1.json.
    /// </summary>
    protected static bool IsForBundle(ServedRequest request) => Path.GetFileNameWithoutExtension(request.Path).Length == 64;

    /// <summary>Bytes that do not compress.</summary>
    protected static byte[] Noise(int length, int seed = 1)
    {
        var bytes = new byte[length];
        // The seed makes the bytes the same on each run, so sizes and hashes do not vary.
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    protected static void FlipByte(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Inverts the middle byte and keeps the length, so only a check of the content can notice.
        // The file must not be empty.
        bytes[bytes.Length / 2] ^= 0xFF;
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// The location must be in the manifest.
    /// </summary>
    protected static string FileOf(PackageManifest manifest, string location) =>
        manifest.BundleOf(manifest.Find(location)!).FileName;

    /// <summary>
    /// Releases its handle before returning, so the asset stays loaded only until the next sweep,
    /// while the text remains usable.
    /// </summary>
    protected static string Text(string location)
    {
        using var handle = Package.LoadAsset<TextData>(location);
        Assert.Null(handle.Error);
        return ((TextData)handle.Asset!).Text;
    }

    protected T Succeed<T>(T operation) where T : Operation
    {
        Game.StepThroughPauses(() => operation.IsDone);
        Assert.Null(operation.Error);
        return operation;
    }

    /// <summary>Starts the package, by default in host mode on <see cref="Server"/>.</summary>
    protected void Open(PackageOptions? options = null) =>
        Succeed(AssetPackages.Create(Name).InitializeAsync(options ?? PackageOptions.Host(TestPublisher.Remote(Server.Url))));

    /// <summary>
    /// The action runs while the engine is down, for changes between two launches. Files on disk
    /// are kept.
    /// </summary>
    protected void Relaunch(Action? meanwhile = null, PackageOptions? options = null)
    {
        Game.Relaunch(meanwhile);
        Open(options);
    }

    /// <summary>
    /// The inner call finishes first, as its version is the argument of the outer one.
    /// </summary>
    protected void UpdateManifest() => Succeed(Package.UpdateManifestAsync(Succeed(Package.RequestVersionAsync()).Version));

    protected void UpdateAndDownload()
    {
        UpdateManifest();
        // Without retries a failed download shows at once instead of being hidden by a second
        // attempt.
        Succeed(Package.CreateDownloader(4, retries: 0).Begin());
    }

    /// <summary>Ships the files inside the application, and starts the package offline.</summary>
    protected PackageManifest OpenBuiltin(params (string Path, object Content)[] files)
    {
        var manifest = Publisher.BuildIn(Game.Folder["App"], Name, "1", files);
        Open(PackageOptions.Offline());
        return manifest;
    }
}
