using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using GameMain;
using VorlanEngine;

namespace Vorlan.Tests;

/// <summary>
/// The sample as a player has it before the first launch: an application folder that trusts a fresh key, and an nginx on
/// which version "1" of both packages is published. Change it, then launch it any number of times.
/// </summary>
/// <example><code>
/// using var sample = new InstalledSample().With&lt;ResourceModule&gt;(new { playMode = "Web" });
/// using var player = sample.Play();        // a headless child process
/// player.WaitForLine(InstalledSample.TitleIsUp);
/// using var game = sample.Enter();         // or in this process, with time stepped by hand
/// </code></example>
public sealed class InstalledSample : IDisposable
{
    public const string DefaultPackage = "DefaultPackage";
    public const string VideoPackage = "VideoPackage";

    /// <summary>Where the main logic assembly lies among the default package's sources.</summary>
    public const string LogicFile = "Code/GameLogic.dll.bytes";

    /// <summary>Logged by the sample's first screen.</summary>
    public const string TitleIsUp = "The title screen is up.";

    /// <summary>Logged when the loading windows have closed.</summary>
    public const string LauncherIsGone = "The launcher has left the screen to the game.";

    /// <summary>Logged by the entrance of tests/TestLogic, through its second assembly.</summary>
    public const string TestLogicRuns = "The test logic runs";

    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly SigningKey _key = SigningKey.Create();
    private ChildProcess? _apiServer;

    /// <param name="directives">Further lines for nginx's server block, such as "limit_rate 1m;".</param>
    public InstalledSample(string directives = "")
    {
        CopyIn("sample/App", "App");
        CopyIn("sample/Content", "Sources");
        CopyIn("sample/Devices", "Devices");
        Edit("App/app.json", app => app["publicKey"] = _key.PublicPem);
        Publish("1", Code(Repository.GameLogic));
        Publish(VideoPackage, "1");

        Server = new(Folder["Site"], directives);
        WithSettings(new { resServerURL = Server.Url, fallbackResServerURL = Server.Url, platformHostURL = Server.Url });
        With<VideoCacheModule>(new { defaultApiUrl = Loopback.DeadUrl, defaultFallbackUrl = $"{Server.Url}/videos" });
    }

    /// <summary>Holds App, Data, Devices, Sources (of the packages) and Site (what <see cref="Server"/> serves).</summary>
    public TempFolder Folder { get; } = new();

    public Nginx Server { get; }

    /// <summary>Where its launches write.</summary>
    public string DataFolder { get => field ?? Folder["Data"]; set; }

    /// <summary>The command line of a launch on the sample's phone.</summary>
    public string[] Arguments => ["--app", Folder["App"], "--data", DataFolder, "--device", Folder["Devices/phone.json"]];

    /// <summary>A built assembly as a source file of the default package.</summary>
    public static (string Path, object Content) Code(string assemblyFile) =>
        ($"Code/{Path.GetFileName(assemblyFile)}.bytes", File.ReadAllBytes(assemblyFile));

    /// <summary>Lists both assemblies of tests/TestLogic, and publishes them in the place of the sample's game logic.</summary>
    public PackageManifest PublishTestLogic(string version, params (string Path, object Content)[] changes)
    {
        WithHotUpdate(new { hotUpdateAssemblies = (string[])["TestLogicBase.dll", "GameLogic.dll"] });
        return Publish(
            version, [Code(Repository.TestLogicBase), (LogicFile, File.ReadAllBytes(Repository.TestLogic)), .. changes]);
    }

    /// <summary>Sets scene data on a module of the start-up scene: <c>new { playMode = "Offline" }</c>.</summary>
    public InstalledSample With<T>(object data) where T : Component => Edit("App/Scenes/Main.json", scene => Merge(data,
        scene["objects"]![0]!["children"]!.AsArray().SelectMany(child => child!["components"]!.AsArray())
            .Single(component => (string?)component!["type"] == typeof(T).Name)!));

    /// <summary>Adds an object to the start-up scene.</summary>
    public InstalledSample WithObject(object data) =>
        Edit("App/Scenes/Main.json", scene => scene["objects"]!.AsArray().Add(JsonSerializer.SerializeToNode(data)));

    /// <summary>Sets members of the framework's global settings: <c>new { updateStyle = "Optional" }</c>.</summary>
    public InstalledSample WithSettings(object data) => WithGlobal("frameworkGlobalSettings", data);

    /// <summary>Sets members of the hot-update settings: <c>new { enable = false }</c>.</summary>
    public InstalledSample WithHotUpdate(object data) => WithGlobal("hotUpdateGlobalSettings", data);

    /// <summary>Sets members of the phone's profile: <c>new { language = "English" }</c>.</summary>
    public InstalledSample WithPhone(object data) => Edit("Devices/phone.json", phone => Merge(data, phone));

    /// <summary>Starts the sample's API server and points the video cache at it.</summary>
    /// <param name="videoFolder">By default the sample's own.</param>
    public InstalledSample WithApiServer(string? videoFolder = null)
    {
        _apiServer = new(Repository.ApiServer, [videoFolder ?? Repository.PathOf("sample/ApiServer/Videos"), "0"]);
        return With<VideoCacheModule>(new { defaultApiUrl = _apiServer.WaitForLine("Serving").Split(' ')[^1] });
    }

    /// <summary>Ships what is published now with the application, as its built-in packages.</summary>
    public InstalledSample WithBuiltInPackages()
    {
        CopyIn(Folder["Site"], "App/Content/package");
        return this;
    }

    /// <summary>Changes the default package's sources and publishes them. A file's content is a string or bytes.</summary>
    public PackageManifest Publish(string version, params (string Path, object Content)[] changes) =>
        Publish(DefaultPackage, version, changes);

    public PackageManifest Publish(string package, string version, params (string Path, object Content)[] changes)
    {
        foreach (var (path, content) in changes)
            Folder.Write($"Sources/{package}/{path}", content as byte[] ?? Encoding.UTF8.GetBytes((string)content));
        return new PackageBuilder(package, version, _key).Build(Folder[$"Sources/{package}"], Folder[$"Site/{package}"]);
    }

    /// <summary>The full path of a published bundle of the default package.</summary>
    public string Published(ManifestBundle bundle) => Folder[$"Site/{DefaultPackage}/{bundle.FileName}"];

    /// <summary>Launches it as a headless child process.</summary>
    public ChildProcess Play(params string[] options) => ChildProcess.Player([.. Arguments, "--headless", .. options]);

    /// <summary>Launches it in a real window.</summary>
    public ChildProcess Play(VirtualScreen screen, params string[] options) => screen.Play([.. Arguments, .. options]);

    /// <summary>Launches it in this process and runs the first frame. Dispose of the game before the sample.</summary>
    public TestGame Start()
    {
        var game = TestGame.Start(options: options => options with
        {
            AppFolder = Folder["App"],
            DataFolder = DataFolder,
            Device = DeviceProfile.Read(Folder["Devices/phone.json"]),
            HookAssemblies = [typeof(Canvas).Assembly, typeof(RootModule).Assembly, typeof(ProcedureLaunch).Assembly],
        });
        Engine.Service<PurchaseListeners>();
        return game;
    }

    /// <summary>Like <see cref="Start"/>, and runs until the loading windows have closed over the game's first screen.</summary>
    public TestGame Enter()
    {
        var game = Start();
        try
        {
            game.RunLauncherUntil(() => game.Entries.Exists(entry => entry.Message.Contains(LauncherIsGone)));
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _apiServer?.Dispose();
        Server.Dispose();
        Folder.Dispose();
    }

    private static void Merge(object data, JsonNode target)
    {
        foreach (var (member, value) in JsonSerializer.SerializeToNode(data)!.AsObject())
            target[member] = value?.DeepClone();
    }

    private InstalledSample WithGlobal(string section, object data) =>
        Edit($"App/Resources/{SettingsUtils.GlobalSettingsPath}.json", settings => Merge(data, settings[section]!));

    private InstalledSample Edit(string file, Action<JsonNode> change)
    {
        var json = JsonNode.Parse(File.ReadAllText(Folder[file]), new() { PropertyNameCaseInsensitive = true }, Lenient)!;
        change(json);
        Folder.Write(file, json.ToJsonString());
        return this;
    }

    private void CopyIn(string source, string target)
    {
        source = Repository.PathOf(source);
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            Folder.Write(Path.Combine(target, Path.GetRelativePath(source, file)), File.ReadAllBytes(file));
    }

    /// <summary>
    /// The launcher leaves them on the event bus for the life of the process, which here goes on to other tests.
    /// </summary>
    private sealed class PurchaseListeners : EngineService
    {
        protected override void Stop() => NativeIAPInterface.StopListening();
    }
}
