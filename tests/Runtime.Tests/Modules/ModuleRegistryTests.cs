/*
 * Tests two registries and the locator in front of them. ModuleImpSystem creates plain logic
 * modules on request, ticks the marked ones and shuts them down by priority; ModuleSystem keeps
 * the scene's components, one per type, and ModuleLocator hands them out. Each test starts a game,
 * and the nested modules at the end write their ticks and shutdowns to the shared list of calls.
 */
namespace Vorlan.Tests;

public class ModuleRegistryTests
{
    /// <summary>
    /// Static because the registry creates the modules from their type alone, so a test can not
    /// hand them a list. The constructor empties it before each test.
    /// </summary>
    private static readonly List<string> Calls = [];

    public ModuleRegistryTests() => Calls.Clear();

    [Fact]
    public void Logic_modules_tick_by_priority_and_shut_down_in_reverse()
    {
        using var game = TestGame.Start();
        // The order of request differs from the order of priority, so a registry that only
        // appended would fail.
        foreach (var type in new[] { typeof(A), typeof(B), typeof(C), typeof(Unmarked), typeof(D), typeof(E) })
            ModuleImpSystem.GetModule(type);
        ModuleLocator.Base.GameSpeed = 2;
        game.Step(0.25f);

        // Speed 2 turns a step of 0.25 into 0.5 of game time beside 0.25 of real time. B and E
        // share priority 1 and keep their order of request, and Unmarked is missing because it
        // lacks the update attribute.
        Assert.Equal(["D 0.5 0.25", "B 0.5 0.25", "E 0.5 0.25", "A 0.5 0.25", "C 0.5 0.25"], Calls);

        Calls.Clear();
        ModuleImpSystem.Shutdown();
        // The exact reverse of the full order, equal priorities included: Unmarked was requested
        // after A and goes before it.
        Assert.Equal(["C", "Unmarked", "A", "E", "B", "D"], Calls);
    }

    [Fact]
    public void Module_made_during_a_tick_costs_nobody_a_turn()
    {
        using var game = TestGame.Start();
        ModuleImpSystem.GetModule(typeof(A));
        // The timer fires during the first frame and puts D, with priority 6, ahead of A while the
        // modules are being ticked. A must neither be skipped nor ticked twice, and D starts with
        // the second frame.
        ModuleLocator.Timer.AddTimer(_ => ModuleImpSystem.GetModule(typeof(D)), 0);

        game.Step(1, frames: 2);

        Assert.Equal(["A 1 1", "D 1 1", "A 1 1"], Calls);
    }

    [Fact]
    public void Module_that_a_shutdown_makes_ahead_of_its_maker_is_shut_down_too()
    {
        using var game = TestGame.Start();
        // Maker has priority -5 and goes first, then requests B at priority 1, a place that a
        // plain walk towards higher priorities could miss.
        ModuleImpSystem.GetModule(typeof(Maker));

        ModuleImpSystem.Shutdown();

        Assert.Equal(["Maker", "B"], Calls);
    }

    [Fact]
    public void Only_the_frameworks_own_types_can_be_requested_by_name()
    {
        using var game = TestGame.Start();

        Assert.Same(ModuleImpSystem.GetModule<FsmManager>(), ModuleImpSystem.GetModule<IFsmManager>());
        Raises.Framework("You must get a Framework module, but 'System.IDisposable' is not.",
            () => ModuleImpSystem.GetModule<IDisposable>());
        // The name looked up for the nested interface is built from its namespace and its own name
        // without the I, or as here with it when no such class is found.
        Raises.Framework("Can not find Kelbrin module type 'VorlanEngine.ILogHelper'.",
            () => ModuleImpSystem.GetModule<VorlanLog.ILogHelper>());
        Raises.Framework("Can not create module 'VorlanEngine.ModuleImp'.", () => ModuleImpSystem.GetModule(typeof(ModuleImp)));
        // A class that is no module gets as far as the cast, so the error is the runtime's and not
        // the framework's.
        Assert.Throws<InvalidCastException>(() => ModuleImpSystem.GetModule(typeof(object)));
    }

    [Fact]
    public void Components_are_found_by_exact_type_or_name_and_register_once()
    {
        // The scene holds only a derived service, which must not answer for its base type.
        using var game = TestGame.Start(scene => scene.With<DerivedService>());
        Assert.Null(ModuleSystem.GetModule<Service>());

        var first = new SceneObject().Add<Service>();
        // The second component of a type is reported as a failure and does not replace the first.
        new SceneObject().Add<Service>();

        Assert.Same(first, ModuleSystem.GetModule<Service>());
        Assert.Equal([$"Kelbrin component type '{typeof(Service).FullName}' is already exist."], game.Failures);
        Assert.Same(ModuleLocator.Base, ModuleSystem.GetModule("RootModule"));
        Assert.Same(ModuleLocator.Base, ModuleSystem.GetModule("VorlanEngine.RootModule"));
    }

    [Fact]
    public void Components_that_the_registry_refuses_take_no_step()
    {
        // Each component here doubles one the game already has, with settings unlike the expected
        // ones, so that any step it took would show in the checks below.
        const string Spare = """
            { "name": "Spare", "components": [
              { "type": "VorlanEngine.RootModule", "frameRate": 30 },
              { "type": "VorlanEngine.SettingModule", "settingHelperTypeName": "VorlanEngine.PreferencesSettingHelper" },
              { "type": "VorlanEngine.ResourceModule", "assetCapacity": 5, "maxUnloadUnusedAssetsInterval": 1 } ] }
            """;
        using var game = TestGame.StartWithAssets([("Hello.txt", "Hello")], scene => scene.WithObject(Spare));
        ModuleImpSystem.GetModule(typeof(A));

        // The step of 2 is longer than the spare's unload interval of 1, so a working spare would
        // have logged an unload.
        game.Step(2);

        // A second root at work would tick A twice.
        Assert.Equal(["A 2 2"], Calls);
        Assert.Equal((120, 64, 0), (Clock.TargetFrameRate, ModuleLocator.Resource.AssetCapacity, ModuleLocator.Setting.Count));
        Assert.Single(game.Entries, entry => entry.Message.StartsWith("VorlanEngine Version", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Entries, entry => entry.Message == "Unload unused assets...");
        Assert.Equal(3, game.Failures.Count(failure => failure.Contains("is already exist.", StringComparison.Ordinal)));
        Assert.All(SceneObject.Find("/Spare")!.Components.OfType<Module>(), module => Assert.False(module.Enabled));
    }

    [Fact]
    public void Locator_raises_until_the_component_exists()
    {
        using var game = TestGame.Start(scene => scene.Without<FsmModule>());

        var error = Assert.Throws<VorlanFrameworkException>(() => ModuleLocator.Fsm);
        Assert.Contains("VorlanEngine.FsmModule is null", error.Message);
        // The failed lookup before this must not be remembered: the locator finds the component as
        // soon as it is added.
        Assert.Same(new SceneObject().Add<FsmModule>(), ModuleLocator.Fsm);
    }

    [Fact]
    public void Debugger_given_to_the_locator_is_handed_out_until_the_shutdown()
    {
        using var game = TestGame.Start(scene => scene.Without<DebuggerModule>());
        var standIn = TestEngine.Template("""{ "name": "Debugger" }""").Add<DebuggerModule>();

        ModuleLocator.Debugger = standIn;
        Assert.Same(standIn, ModuleLocator.Debugger);

        // The restarted scene has no debugger either, so the lookup fails only if the locator has
        // let go of the one it was given.
        game.Restart();
        Assert.Throws<VorlanFrameworkException>(() => ModuleLocator.Debugger);
    }

    [Fact]
    public void Framework_survives_a_scene_load()
    {
        using var game = TestGame.Start();

        // The new scene is empty, so whatever is still found afterwards was kept across the load.
        Scenes.Load(TestEngine.SceneFrom("""{ "objects": [] }"""));

        Assert.True(ModuleLocator.Timer.IsAlive());
        Assert.NotNull(SceneObject.Find("/[ModuleLocator]"));
    }

    [Theory]
    [InlineData(ShutdownType.None, false)]
    [InlineData(ShutdownType.Quit, true)]
    public void Shutdown_destroys_and_forgets_the_components_and_ends_the_tick(ShutdownType type, bool quits)
    {
        using var game = TestGame.Start();
        // Taken before the shutdown, since the locator raises afterwards.
        var (root, timer) = (ModuleLocator.Base, ModuleLocator.Timer);

        ModuleSystem.Shutdown(type);
        game.Step();
        // A logic module can still be created after the shutdown, but nothing ticks it any more,
        // so the list of calls stays empty.
        ModuleImpSystem.GetModule(typeof(A));
        game.Step();

        Assert.Contains(game.Entries, entry => entry.Message == $"Shutdown Kelbrin ({type})...");
        Assert.Equal(quits, game.Engine.IsQuitRequested);
        Assert.True(root.bShutdown);
        Assert.False(timer.IsAlive());
        Assert.Empty(Calls);
        Assert.Empty(game.Failures);
        Assert.Throws<VorlanFrameworkException>(() => ModuleLocator.Base);
        Assert.Throws<VorlanFrameworkException>(() => ModuleLocator.Timer);
    }

    public class Service : Module;

    public sealed class DerivedService : Service;

    /// <summary>
    /// Records its own type name, so the subclasses need to give no more than a priority. The
    /// invariant format keeps "0.5" from becoming "0,5" under another culture.
    /// </summary>
    private class Unmarked(int priority) : ModuleImp
    {
        public Unmarked() : this(0)
        {
        }

        public override int Priority => priority;

        public override void Update(float elapseSeconds, float realElapseSeconds) =>
            Calls.Add(FormattableString.Invariant($"{GetType().Name} {elapseSeconds} {realElapseSeconds}"));

        public override void Shutdown() => Calls.Add(GetType().Name);
    }

    /// <summary>
    /// Subclasses are ticked without repeating the attribute, so it has to be found through
    /// inheritance.
    /// </summary>
    [UpdateModule]
    private abstract class Ticked(int priority) : Unmarked(priority);

    private sealed class A() : Ticked(0);

    private sealed class B() : Ticked(1);

    private sealed class C() : Ticked(-2);

    private sealed class D() : Ticked(6);

    private sealed class E() : Ticked(1);

    /// <summary>Shut down first of all, and makes a module of higher priority on its way out.</summary>
    private sealed class Maker() : Unmarked(-5)
    {
        public override void Shutdown()
        {
            // Recorded before B is requested, so "Maker" comes first in the list.
            base.Shutdown();
            ModuleImpSystem.GetModule(typeof(B));
        }
    }
}
