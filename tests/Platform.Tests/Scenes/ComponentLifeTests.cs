/*
 * Plays small scenes in a test engine and checks when components take their steps, from creation
 * through updates to quitting and destruction. In many tests a Diarist writes each step to the
 * console as "name.step", and Diarist.Read returns those entries and removes them, so a test that
 * reads twice sees only the newer steps the second time. Engine state such as Scenes, Clock and
 * App is static, so a test starts its engine first and ends it with "using". Private components at
 * the end count calls or record a frame where a diary would not do.
 */
using System.Collections;

namespace Vorlan.Tests;

public class ComponentLifeTests
{
    [Fact]
    public void Steps_run_by_execution_order_then_scene_order_and_destruction_in_reverse()
    {
        using var engine = TestEngine.Start();
        Scenes.Load(TestEngine.SceneFrom("""
            { "objects": [
              { "name": "a", "components": [ { "type": "Diarist" } ],
                "children": [ { "name": "b", "components": [ { "type": "Diarist" } ] } ] },
              { "name": "early", "components": [ { "type": "EarlyDiarist" } ] } ] }
            """));
        // Creation runs through the whole scene before anything is enabled. "early" stands last in
        // the scene, but its execution order of -100 puts it first.
        Assert.Equal("early.create a.create b.create early.enable a.enable b.enable", Diarist.Read(engine));

        engine.Step();
        // Starting waits for the first frame, and all three have started before the first of them
        // updates.
        Assert.Equal("early.start a.start b.start early.update a.update b.update", Diarist.Read(engine));

        var first = SceneObject.Find("/a")!.Get<Diarist>()!;
        // Switching off and on takes effect at once, so both steps are written before the next
        // frame. OnStart does not run a second time, and "a" keeps its place between "early" and
        // "b".
        first.Enabled = false;
        first.Enabled = true;
        engine.Step();
        Assert.Equal("a.disable a.enable early.update a.update b.update", Diarist.Read(engine));

        engine.Quit();
        // Quitting is announced in the usual order, then the teardown runs backwards in two
        // passes: everything is disabled before anything is destroyed.
        Assert.Equal(
            "early.quit a.quit b.quit b.disable a.disable early.disable b.destroy a.destroy early.destroy",
            Diarist.Read(engine));
        Assert.Empty(EngineObject.Live);
    }

    [Fact]
    public void One_frame_runs_its_parts_in_the_documented_order()
    {
        using var engine = TestEngine.Start();
        var tour = new SceneObject().Add<FrameTour>();
        Frames.Post(() => tour.Seen.Add("message"));
        tour.StartRoutine(tour.Routine());
        tour.Task().Forget();
        // Destroy only marks the object. It still goes through the whole coming frame, and
        // "destroy" is the last thing seen.
        tour.Destroy();

        // A frame of 0.04 seconds holds two fixed steps, hence "fixed fixed" in the expected text.
        engine.Step(0.04f);

        Assert.Equal("message start fixed fixed task update routine late gui end-of-frame destroy", string.Join(' ', tour.Seen));
    }

    [Fact]
    public void Changes_made_during_a_pass_skip_nobody_and_run_nobody_early()
    {
        using var engine = TestEngine.Start();
        var diarists = "abc".Select(name => new SceneObject($"{name}").Add<Diarist>()).ToList();
        engine.Step();
        // Throws away the steps of the set-up, so that the assertion sees only the next two
        // frames.
        Diarist.Read(engine);
        // Runs inside the update of "a". It clears itself first, so that the second frame passes
        // without further changes.
        diarists[0].During = step =>
        {
            diarists[0].During = null;
            diarists[1].SceneObject.DestroyNow();
            new SceneObject("d").Add<Diarist>();
        };

        engine.Step(frames: 2);

        // In the first frame "b" goes before its turn, "c" still gets its turn, and "d" is created
        // and enabled but not yet updated. The second frame starts "d" and then updates a, c and
        // d.
        Assert.Equal(
            "a.update b.disable b.destroy d.create d.enable c.update d.start a.update c.update d.update",
            Diarist.Read(engine));
    }

    [Theory]
    [InlineData("create")]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("destroy")]
    public void A_step_that_throws_is_reported_and_the_others_still_run(string failing)
    {
        using var engine = TestEngine.Start();
        var root = new SceneObject("bad");
        new SceneObject("good", root.Transform).Add<Diarist>();
        // The callback must set During before OnCreate runs, or the "create" case would have
        // nothing to throw. The 0 gives the conditional expression a type, since a throw has none.
        root.Add<EarlyDiarist>(bad => bad.During = step => _ = step == failing ? throw new InvalidOperationException("boom") : 0);
        // Put off to the end of the frame, so the single Step below takes "bad" through start,
        // update and destroy.
        root.Destroy();

        engine.Step();

        Assert.Equal(["InvalidOperationException: boom"], engine.Failures);
        Assert.Contains("good.update", Diarist.Read(engine));
        Assert.False(root.IsAlive());
    }

    [Fact]
    public void An_inactive_branch_is_created_and_destroyed_but_runs_only_while_active()
    {
        using var engine = TestEngine.Start();
        var root = engine.Spawn(
            """{ "active": false, "children": [ { "name": "x", "components": [ { "type": "Diarist" } ] } ] }""");
        engine.Step();
        root.Active = true;
        engine.Step();
        root.Active = false;
        root.Destroy();
        engine.Step();

        // There is one update for three frames, because the branch is active only in the second.
        // Creation does not wait for activation but starting does, and disabling comes with the
        // switch, not with the destruction.
        Assert.Equal("x.create x.enable x.start x.update x.disable x.destroy", Diarist.Read(engine));
    }

    [Fact]
    public void What_a_destruction_step_adds_to_its_own_object_is_destroyed_with_it()
    {
        using var engine = TestEngine.Start();
        var root = new SceneObject("root");
        var token = root.DestroyToken;
        root.Add<Diarist>().During = step =>
        {
            if (step != "destroy")
                return;
            // Destroying an object again from its own destruction must do nothing; otherwise this
            // handler would be called again without end.
            root.DestroyNow();
            // The newcomer hangs below an object that is already going. It is created and enabled
            // as usual, then disabled and destroyed before the outer DestroyNow returns.
            new SceneObject("late", root.Transform).Add<Diarist>();
        };

        root.DestroyNow();

        Assert.EndsWith("root.destroy late.create late.enable late.disable late.destroy", Diarist.Read(engine));
        Assert.True(token.IsCancellationRequested);
        Assert.Empty(EngineObject.Live);
    }

    [Fact]
    public void An_object_that_is_being_destroyed_cannot_be_saved_by_moving_it()
    {
        using var engine = TestEngine.Start();
        var (window, pool) = (new SceneObject("window"), new SceneObject("pool"));
        var item = new SceneObject("item", window.Transform);
        // From here on each step of the window, so both its disabling and its destruction, tries
        // to move the item out. The attempt is ignored without an exception, as the empty list of
        // failures shows.
        window.Add<Diarist>().During = _ => item.Transform.SetParent(pool.Transform);

        window.DestroyNow();

        Assert.False(item.IsAlive());
        Assert.Empty(pool.Transform.Children);
        Assert.Empty(engine.Failures);
    }

    [Fact]
    public void Switching_a_component_that_has_rare_steps_takes_no_more_and_more_room()
    {
        using var engine = TestEngine.Start();
        var (blinking, steady) = (new SceneObject().Add<Quitter>(), new SceneObject().Add<Quitter>());

        // An even number of switches leaves the component enabled, so it must still hear of the
        // quitting, and only once. Listing it anew each time it is enabled would show up as
        // allocated bytes or as extra quits.
        var bytes = Allocations.Of(() =>
        {
            for (var blink = 0; blink < 1000; blink++)
                blinking.Enabled = !blinking.Enabled;
        });
        engine.Quit();

        Assert.Equal((0, 1, 1), (bytes, blinking.Quits, steady.Quits));
    }

    [Fact]
    public void Quitting_loses_no_entry_of_another_thread_and_stops_services_made_meanwhile()
    {
        using var engine = TestEngine.Start();
        // Nothing here touches the preferences before this service stops, so its count reaches the
        // next launch only if quitting still saves what a stopping service sets.
        Engine.Service<LateSaver>();
        var writer = new Thread(() => EngineConsole.Warning("last words"));
        writer.Start();
        // The warning is surely written before the relaunch, but no frame runs in between, so
        // quitting itself has to deliver it.
        writer.Join();

        engine.Relaunch();

        Assert.Equal(["last words"], engine.Warnings);
        Assert.Equal(1, StoredPreferences.GetInt("stops"));
    }

    [Fact]
    public void Losing_focus_pauses_only_an_application_that_does_not_run_in_the_background()
    {
        using var engine = TestEngine.Start();
        new SceneObject("a").Add<Diarist>();
        engine.Engine.ReportFocus(false);
        engine.Step(1);
        engine.Engine.ReportFocus(true);
        // Until now the application ran in the background, so the first loss of focus neither
        // paused it nor led to a "resume".
        App.RunInBackground = false;
        engine.Engine.ReportFocus(false);
        engine.Step(5);
        engine.Engine.ReportFocus(true);

        Assert.EndsWith("a.start a.update a.pause a.resume", Diarist.Read(engine));
        // Real time counts both steps, 1 + 5 = 6, while the clock of the scene stands still during
        // the pause and stays at 1. The diary has no update for the paused step either.
        Assert.Equal((1, 6), (Clock.Time, Clock.RealTime));
    }

    [Fact]
    public void A_busy_frame_makes_no_garbage()
    {
        using var engine = TestEngine.Start();
        var blinking = new SceneObject().Add<Ticker>();
        var steady = new SceneObject().Add<Ticker>();
        steady.StartRoutine(Forever());
        Frames.Until(() => false).Forget();

        // The frame is made busy by an object that changes its activity each time, a routine that
        // never ends and a wait that is never fulfilled. The delegate runs 200 times with one
        // frame each, which gives the 200 ticks of the steady component.
        var bytes = Allocations.Of(() =>
        {
            blinking.SceneObject.Active = !blinking.SceneObject.Active;
            engine.Step();
        });

        Assert.Equal((0, 200), (bytes, steady.Ticks));

        static IEnumerator Forever()
        {
            while (true)
                yield return null;
        }
    }

    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        protected override void OnUpdate() => Ticks++;
    }

    private sealed class Quitter : Component
    {
        public int Quits { get; private set; }

        protected override void OnQuit() => Quits++;
    }

    private sealed class LateSaver : EngineService
    {
        /// <summary>
        /// Adds to the stored count instead of setting it to 1, so that a second stop would show as
        /// 2.
        /// </summary>
        protected override void Stop() => StoredPreferences.SetInt("stops", StoredPreferences.GetInt("stops") + 1);
    }

    private sealed class FrameTour : Component
    {
        public List<string> Seen { get; } = [];

        public IEnumerator Routine()
        {
            yield return null;
            Seen.Add("routine");
            yield return Wait.EndOfFrame;
            Seen.Add("end-of-frame");
        }

        public async Task Task()
        {
            // Continues in the next frame after the fixed steps but before the updates, whereas a
            // routine that yields null continues after them.
            await Frames.Next();
            Seen.Add("task");
        }

        protected override void OnStart() => Seen.Add("start");
        protected override void OnFixedUpdate() => Seen.Add("fixed");
        protected override void OnUpdate() => Seen.Add("update");
        protected override void OnLateUpdate() => Seen.Add("late");
        protected override void OnGui() => Seen.Add("gui");
        protected override void OnDestroy() => Seen.Add("destroy");
    }
}
