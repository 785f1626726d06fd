/*
 * Loads scenes from small JSON texts and checks what remains of the old ones, including when a
 * load fails, is overtaken by another or is put off. SceneOf builds a scene with one Diarist, so
 * the console shows the order of creation and destruction. Where objects must not leak, the tests
 * look through EngineObject.Live instead. The last test launches with its own application files
 * and finds Hook by its attribute.
 */
namespace Vorlan.Tests;

public class SceneTests
{
    private static string SceneOf(string name) =>
        $$"""{ "objects": [ { "name": "{{name}}", "components": [ { "type": "Diarist" } ] } ] }""";

    [Fact]
    public void A_single_load_replaces_every_scene_but_spares_kept_objects()
    {
        using var engine = TestEngine.Start();
        Scenes.Load(TestEngine.SceneFrom(SceneOf("main"), "Main"));
        var extra = Scenes.Load(TestEngine.SceneFrom(SceneOf("extra"), "Extra"), SceneMode.Additive);
        var kept = new SceneObject("child", new SceneObject("kept").Transform);
        // Called on the child, yet it keeps the whole tree: the path "/kept/child" still works
        // after the load.
        kept.KeepAcrossLoads();
        // An additive load leaves the first scene active, and the kept object adds no scene to the
        // count.
        Assert.Equal(("Main", 2), (Scenes.Active.Name, Scenes.Loaded.Count));
        Diarist.Read(engine);

        Scenes.Load(TestEngine.SceneFrom(SceneOf("next"), "Next"));

        // Scenes go in reverse order of loading, with both disabled before either is destroyed,
        // and the new one is created only after that.
        Assert.Equal("extra.disable main.disable extra.destroy main.destroy next.create next.enable", Diarist.Read(engine));
        Assert.Equal(["Next"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.False(extra.IsLoaded);
        Assert.Same(kept, SceneObject.Find("/kept/child"));
        // A bare name is found at any depth, while a leading slash starts at the roots, where
        // there is no "child".
        Assert.Same(kept, SceneObject.Find("child"));
        Assert.Null(SceneObject.Find("/child"));
    }

    [Fact]
    public void A_broken_scene_leaves_the_loaded_one_alone()
    {
        using var engine = TestEngine.Start();
        Scenes.Load(TestEngine.SceneFrom(SceneOf("main")));
        // The sound object comes before the one with an unknown component type, so a loader that
        // built objects while still checking would leave "fine" behind.
        var broken = TestEngine.SceneFrom("""{ "objects": [ { "name": "fine" }, { "components": [ { "type": "Nope" } ] } ] }""");

        Assert.Throws<DataException>(() => Scenes.Load(broken));

        Assert.Equal(["main"], EngineObject.Live.OfType<SceneObject>().Select(live => live.Name));
    }

    [Fact]
    public void A_scene_that_is_replaced_while_it_is_loading_leaves_no_objects()
    {
        using var engine = TestEngine.Start();
        Scenes.Load(TestEngine.SceneFrom(SceneOf("first")));
        SceneObject.Find("first")!.Get<Diarist>()!.During = step =>
        {
            // Runs while the load of "overtaken" is clearing away "first", so "last" is loaded
            // completely inside the outer load. The outer call then returns normally with a scene
            // that is not loaded.
            if (step == "destroy")
                Scenes.Load(TestEngine.SceneFrom(SceneOf("last")));
        };

        var overtaken = Scenes.Load(TestEngine.SceneFrom(SceneOf("overtaken")));

        Assert.False(overtaken.IsLoaded);
        Assert.Equal(["last"], EngineObject.Live.OfType<SceneObject>().Select(live => live.Name));
    }

    [Fact]
    public void A_listener_that_throws_keeps_no_other_from_hearing_of_an_unload()
    {
        using var engine = TestEngine.Start();
        var scene = Scenes.Load(TestEngine.SceneFrom(SceneOf("main")));
        List<Scene> heard = [];
        // The throwing listener is added first, so the second one hears of the unload only if the
        // exception is caught for each listener. It ends up as one reported failure.
        Scenes.Unloaded += _ => throw new InvalidOperationException("boom");
        Scenes.Unloaded += heard.Add;

        Scenes.Unload(scene);

        Assert.Equal([scene], heard);
        Assert.Single(engine.Failures);
    }

    [Fact]
    public void Hooks_run_once_before_the_first_scene_which_reloads_at_the_end_of_a_frame()
    {
        using var engine = TestEngine.Start(
            files =>
            {
                files.Write("App/app.json", TestEngine.AppJson(scenes: "First"));
                files.Write("App/Scenes/First.json", SceneOf("a"));
            },
            options => options with { HookAssemblies = [typeof(SceneTests).Assembly] });

        // Index 0 is the scene that is already loaded. The load waits for the end of the frame, so
        // the old "a" still starts and updates, and the new one is created and enabled but not
        // started.
        Scenes.LoadLater(0);
        engine.Step();

        Assert.Equal("hook a.create a.enable a.start a.update a.disable a.destroy a.create a.enable", Diarist.Read(engine));
        Assert.Equal(0, Scenes.Active.Index);
    }

    /// <summary>
    /// Called by the engine through the attribute, as this assembly is named in HookAssemblies. The
    /// entry must appear once, although the first scene is loaded twice.
    /// </summary>
    [BeforeFirstScene]
    internal static void Hook() => EngineConsole.Info("hook");
}
