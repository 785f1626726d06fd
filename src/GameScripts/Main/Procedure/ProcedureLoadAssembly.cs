using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.Loader;

namespace GameMain;

/// <summary>
/// Loads the game logic and calls <c>GameApp.Entrance</c> with an array whose one element is the list of its assemblies.
/// </summary>
public class ProcedureLoadAssembly : ProcedureBase
{
    private List<Assembly> _hotfixAssemblys = [];
    private Assembly? _mainLogicAssembly;
    private bool _isLoaded;

    public override bool UseNativeDialog => true;

    private static HotUpdateGlobalSettings Settings => SettingsUtils.HotUpdateGlobalSettings;

    protected override void OnEnter(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        Log.Debug("ProcedureLoadAssembly OnEnter");
        Load().Forget();
    }

    protected override void OnUpdate(IFsm<IProcedureManager> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (!_isLoaded)
            return;
        MoveOn<ProcedureStartGame>();
        if (TryFindEntrance(out var entrance, out var problem))
        {
            Enter(entrance);
            return;
        }

        procedureOwner.GetState<ProcedureStartGame>()?.KeepWindowsOpen();
        // What the game's content lacks is told in one line; no trace of the launcher would help to find it.
        Log.Error(problem);
        ShowQuitBox(problem);
    }

    private void Enter(MethodInfo entrance)
    {
        object[] argument = [_hotfixAssemblys];
        try
        {
            entrance.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [argument], null);
        }
        catch (Exception exception)
        {
            // A fault in the game's code, which its trace helps to find; the popup shows it too.
            Log.Error("The game's entry GameApp.Entrance raised, so the game is not running.");
            EngineConsole.Exception(exception);
            var fault = $"the game's entry GameApp.Entrance raised {exception.GetType().Name}: {exception.Message}";
            App.NotInGame = () => fault;
            return;
        }

        App.NotInGame = null;
    }

    private static void Fail(Exception exception)
    {
        // A fatal report raises, and the popup that shows the exception would cover the box.
        EngineConsole.Guard(exception, static fatal => Log.Fatal(fatal));
        ModuleLocator.UI.CloseView<LogUI>();
        ShowQuitBox(exception.Message);
    }

    private static void ShowQuitBox(string reason) =>
        UILoadTip.ShowMessageBox($"游戏启动失败，点击确定退出 \n \n <color=#FF0000>原因{reason}</color>", onOk: QuitFailed);

    private async Task Load()
    {
        // A retry loads again what loaded before; the same bytes give the same assemblies.
        (_hotfixAssemblys, _mainLogicAssembly, _isLoaded) = ([], null, false);
        try
        {
            var metadata = Task.WhenAll(Settings.Enable ? Settings.AOTMetaAssemblies.Select(LoadMetadata) : []);
            if (Settings.Enable && ModuleLocator.Resource.PlayMode != AssetPlayMode.EditorSimulate)
            {
                foreach (var location in Settings.HotUpdateAssemblies)
                    await LoadAssembly(location);
            }
            else
            {
                FindInstalledAssemblies();
            }

            await metadata;
            RequireReferences();
            _isLoaded = true;
        }
        catch (OutOfReachException exception) when (!Leaving.IsCancellationRequested)
        {
            // The package has logged it as an error, naming the file. Nothing ran yet, so the player may try again.
            Ask(InitFailureText(exception.Message), () => Load().Forget());
        }
        catch (UnusableContentException exception) when (!Leaving.IsCancellationRequested)
        {
            Log.Error(exception.Message);
            ShowQuitBox(exception.Message);
        }
        catch (Exception exception) when (!Leaving.IsCancellationRequested)
        {
            Fail(exception);
        }
    }

    private async Task LoadMetadata(string location)
    {
        Log.Debug($"LoadMetadataAsset: [ {location} ]");
        if (await Read(location, isNeeded: false) is not var (name, bytes))
        {
            Log.Debug("LoadMetadataAssetSuccess:Load Metadata failed.");
            return;
        }

        Log.Debug($"LoadMetadataAssetSuccess, assetName: [ {name} ]");
        var result = CodeLoader.LoadMetadata(bytes, MetadataMode.Superset);
        Log.Warning("LoadMetadataForAOTAssembly:{0}. mode:{1} ret:{2}", name, MetadataMode.Superset, result);
    }

    private async Task LoadAssembly(string location)
    {
        if (await Read(location, isNeeded: true) is not var (name, bytes))
        {
            Log.Warning("Load Assembly failed.");
            return;
        }

        Log.Debug($"LoadAssetSuccess, assetName: [ {name} ]");
        Assembly assembly;
        try
        {
            assembly = CodeLoader.Load(bytes);
        }
        catch (BadImageFormatException exception)
        {
            throw new UnusableContentException($"{name} is no assembly that can be loaded: {exception.Message}");
        }

        if (name == Settings.LogicMainDllName)
            _mainLogicAssembly = assembly;
        _hotfixAssemblys.Add(assembly);
        Log.Debug($"Assembly [ {assembly.GetName().Name} ] loaded");
    }

    /// <summary>
    /// The name and the checked bytes of an asset; null when the package has none at that location, or cannot give it.
    /// </summary>
    /// <param name="isNeeded">
    /// An asset that the manifest names and whose bytes cannot be had, such as a damaged bundle with the server away, raises
    /// <see cref="OutOfReachException"/> rather than giving null.
    /// </param>
    private async Task<(string Name, byte[] Bytes)?> Read(string location, bool isNeeded)
    {
        var resource = ModuleLocator.Resource;
        var asset = resource.CheckLocationValid(location) ? await LoadOrNull(location, isNeeded) : null;
        (string, byte[])? content = asset is null ? null : (asset.Name, asset.Bytes);
        resource.UnloadAsset(asset);
        Leaving.ThrowIfCancellationRequested();
        return content;
    }

    private async Task<TextData?> LoadOrNull(string location, bool isNeeded)
    {
        try
        {
            return await ModuleLocator.Resource.LoadAssetAsync<TextData>(location, Leaving);
        }
        catch (VorlanFrameworkException exception) when (isNeeded && exception.InnerException is PackageException reason)
        {
            throw new OutOfReachException(reason.Message);
        }
        catch (VorlanFrameworkException)
        {
            // A load that gives no asset fails, and its package has logged why, naming the file.
            return null;
        }
    }

    private void FindInstalledAssemblies()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            var name = assembly.GetName().Name + ".dll";
            _hotfixAssemblys.AddRange(Settings.HotUpdateAssemblies.Where(listed => listed == name).Select(_ => assembly));
            if (name == Settings.LogicMainDllName)
                _mainLogicAssembly = assembly;
            if (_mainLogicAssembly is not null && _hotfixAssemblys.Count == Settings.HotUpdateAssemblies.Count)
                break;
        }
    }

    // A class library's template puts its classes in a namespace, which is where a team's first GameApp tends to be.
    private static string Expected =>
        $"Expected in {Settings.LogicMainDllName}: a public static class GameApp in no namespace, " +
        "with public static void Entrance(object[] arguments).";

    /// <summary>
    /// Finds what the game logic needs and nobody ships before it is entered, rather than when the code that needs it first
    /// runs, and then with a trace that does not say where the assembly should have come from.
    /// </summary>
    private void RequireReferences()
    {
        foreach (var assembly in _hotfixAssemblys.Distinct())
        {
            var context = AssemblyLoadContext.GetLoadContext(assembly) ?? AssemblyLoadContext.Default;
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                try
                {
                    context.LoadFromAssemblyName(reference);
                }
                catch (FileNotFoundException)
                {
                    var (listed, shipped) = (string.Join(", ", Settings.HotUpdateAssemblies),
                        Settings.Enable && ModuleLocator.Resource.PlayMode != AssetPlayMode.EditorSimulate
                            ? "published in the package's Code/"
                            : "put in Assemblies/ of the application folder");
                    throw new UnusableContentException(
                        $"{assembly.GetName().Name}.dll needs {reference.Name}.dll, which is not there. Each assembly that " +
                        $"the game logic ships is listed in hotUpdateAssemblies ({listed}) and {shipped}.");
                }
            }
        }
    }

    private bool TryFindEntrance([NotNullWhen(true)] out MethodInfo? entrance, out string problem)
    {
        var app = _mainLogicAssembly?.GetType("GameApp");
        entrance = app?.GetMethod("Entrance", BindingFlags.Public | BindingFlags.Static, [typeof(object[])]);
        problem = _mainLogicAssembly is null
            ? $"Main logic assembly missing. '{Settings.LogicMainDllName}' is not among the loaded assemblies."
            : app is null ? $"Main logic type 'GameApp' missing. {Expected}"
            : $"Main logic entry method 'Entrance' missing. {Expected}";
        return entrance is not null;
    }

    /// <summary>A fault of the game's content, which its one line tells whole: no trace of the launcher would help to find it.</summary>
    private sealed class UnusableContentException(string message) : Exception(message);

    /// <summary>Content that the manifest names and the package cannot give now; it may be had later.</summary>
    private sealed class OutOfReachException(string message) : Exception(message);
}
