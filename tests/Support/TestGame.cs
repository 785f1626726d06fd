using VorlanEngine;

namespace Vorlan.Tests;

/// <summary>
/// A <see cref="TestEngine"/> whose first scene holds the framework. Quitting leaves the framework's process-wide state as a
/// new process has it, apart from listeners on the event bus: add those with <see cref="Listen"/>, or remove them.
/// </summary>
public class TestGame : TestEngine
{
    private readonly GameEventMgr _listeners = new();

    protected TestGame(Action<TestScene>? scene, Action<TempFolder>? files, Func<EngineOptions, EngineOptions>? options)
        : base(folder => WriteApp(folder, scene, files), options)
    {
    }

    /// <summary>Starts the game and runs a first frame that takes no time, so that every module has started.</summary>
    /// <param name="scene">Adds, removes and configures modules.</param>
    /// <param name="files">Writes below "App" and "Data". An app.json of the test's own must list the scene "Main".</param>
    /// <param name="options">Changes the engine's options.</param>
    public static TestGame Start(
        Action<TestScene>? scene = null, Action<TempFolder>? files = null, Func<EngineOptions, EngineOptions>? options = null)
    {
        var game = Create(scene, files, options);
        game.Step(0);
        return game;
    }

    /// <summary>Like <see cref="Start"/>, but stops short of the first frame: only the creation steps have run.</summary>
    public static TestGame Create(
        Action<TestScene>? scene = null, Action<TempFolder>? files = null, Func<EngineOptions, EngineOptions>? options = null) =>
        new(scene, files, options);

    /// <summary>Like <see cref="Start"/>, with the resource components and an initialised built-in default package.</summary>
    /// <param name="assets">The package's source files; a file's content is a string or bytes.</param>
    public static TestGame StartWithAssets(
        (string Path, object Content)[] assets, Action<TestScene>? scene = null, Action<TempFolder>? files = null,
        Func<EngineOptions, EngineOptions>? options = null)
    {
        using var publisher = new TestPublisher();
        var game = Start(AddModules, WritePackage, options);
        game.Await(ModuleLocator.Resource.InitPackage());
        return game;

        void AddModules(TestScene modules)
        {
            modules.With<ResourceModule>().With<ResourceExtComponent>().With<SceneModule>().With<InstancePoolModule>();
            scene?.Invoke(modules);
        }

        void WritePackage(TempFolder folder)
        {
            folder.Write("App/app.json", AppJson(publisher.Key.PublicPem, "Main"));
            publisher.BuildIn(folder["App"], TestPublisher.DefaultPackage, "1", assets);
            files?.Invoke(folder);
        }
    }

    /// <summary>Listens to an event until the game quits: <c>game.Listen("Paid", (int coins) => ...)</c>.</summary>
    public void Listen(string eventName, Delegate listener) => _listeners.AddUIEvent(StringId.StringToHash(eventName), listener);

    /// <summary>Restarts the framework as the debugger does, and runs the new scene's first frame.</summary>
    public void Restart()
    {
        ModuleSystem.Shutdown(ShutdownType.Restart);
        Step(0, frames: 2);
    }

    public override void Relaunch(Action? meanwhile = null)
    {
        base.Relaunch(meanwhile);
        Step(0);
    }

    public override void Quit()
    {
        if (Engine.IsRunning && Engine.Current == Engine)
            Engine.Service<FrameworkReset>();
        base.Quit();
        _listeners.Clear();
    }

    private static void WriteApp(TempFolder folder, Action<TestScene>? configure, Action<TempFolder>? files)
    {
        var scene = new TestScene();
        configure?.Invoke(scene);
        folder.Write("App/app.json", AppJson(scenes: "Main"));
        folder.Write("App/Scenes/Main.json", scene.ToJson());
        folder.Write("App/Resources/Mixer.json", TestScene.MixerJson);
        folder.Write("App/Resources/VorlanEngineGlobalSettings.json", """{ "type": "VorlanEngineSettings" }""");
        files?.Invoke(folder);
    }

    /// <summary>Stops first of all services: after the components are destroyed, while the engine still works.</summary>
    private sealed class FrameworkReset : EngineService
    {
        protected override int Order => int.MaxValue;

        protected override void Stop()
        {
            ModuleSystem.Shutdown(ShutdownType.None);
            ModuleImpSystem.Shutdown();
            MemoryPool.EnableStrictCheck = false;
            VorlanEngine.Version.SetVersionHelper(null);
            VorlanLog.SetLogHelper(new VorlanLogHelper());
            Utility.Text.SetTextHelper(null);
            Utility.Json.SetJsonHelper(null);
            Utility.Compression.SetCompressionHelper(null);
        }
    }
}
