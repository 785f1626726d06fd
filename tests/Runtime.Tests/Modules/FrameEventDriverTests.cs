/*
 * Tests the static driver through which plain code receives engine callbacks and runs routines.
 * Each test starts a game, adds listeners or routines that write to one list of calls, steps the
 * frames and compares the list. The driver's host object comes into being with the first use that
 * needs it, under the root module, and Shutdown removes it together with its listeners.
 */
using System.Collections;
using static VorlanEngine.Utility.FrameEventDriver;

namespace Vorlan.Tests;

public class FrameEventDriverTests
{
    private const string HostPath = "RootModule/[FrameEventDriver]";

    private readonly List<string> _calls = [];

    [Fact]
    public void Listeners_hear_the_engines_callbacks()
    {
        using var game = TestGame.Start();
        // Moving the root before the first listener is added lets the check below tell a driver at
        // zero from one at its parent's position.
        ModuleLocator.Base.Transform.Position = new Vector3(3, 4, 5);
        // Added first but called after "update": the order comes from the engine's phases and not
        // from the additions.
        AddLateUpdateListener(() => _calls.Add("late"));
        Assert.Equal((ModuleLocator.Base.Transform, Vector3.Zero), (Driver.Transform.Parent, Driver.Transform.Position));
        AddUpdateListener(() => _calls.Add("update"));
        AddFixedUpdateListener(() => _calls.Add("fixed"));
        AddApplicationPauseListener(paused => _calls.Add($"pause {paused}"));
        AddApplicationQuitListener(() => _calls.Add("quit"));
        AddDestroyListener(() => _calls.Add("destroy"));

        // One and a half fixed steps give exactly one fixed call in this frame.
        game.Step(Clock.FixedDeltaTime * 1.5f);
        game.Engine.ReportSuspended(true);
        game.Engine.ReportSuspended(false);
        game.Quit();

        Assert.Equal(["fixed", "update", "late", "pause True", "pause False", "quit", "destroy"], _calls);
        Assert.True(IsApplicationQuit);
    }

    [Fact]
    public void Listener_is_called_once_per_addition_and_a_removal_applies_to_the_next_frame()
    {
        using var game = TestGame.Start();
        AddUpdateListener(LeaveOnFirstCall);
        AddUpdateListener(LeaveOnFirstCall);

        // The first frame still makes both calls although one addition is removed during it, and
        // the second makes one, which gives 3.
        game.Step(frames: 2);

        Assert.Equal(3, _calls.Count);

        void LeaveOnFirstCall()
        {
            if (_calls.Count == 0)
                RemoveUpdateListener(LeaveOnFirstCall);
            _calls.Add("update");
        }
    }

    [Fact]
    public void Routines_run_until_stopped_and_stopping_makes_no_host()
    {
        using var game = TestGame.Start();
        // Stopping and a null routine must all be harmless before a host exists, and must not
        // create one.
        StopAllRoutines();
        StopRoutine(Repeat("never"));
        Assert.Null(StartRoutine((IEnumerator?)null));
        Assert.Null(SceneObject.Find(HostPath));

        var byRoutine = Repeat("a");
        // A routine runs to its first yield as soon as it is started, so "a", "b" and "c" are
        // recorded before the step. Only "c" is left to run in it.
        StartRoutine(byRoutine);
        var byHandle = StartRoutine(Repeat("b"));
        StartRoutine(Repeat("c"));
        StopRoutine(byRoutine);
        StopRoutine(byHandle);
        game.Step();
        StopAllRoutines();
        game.Step();

        Assert.Equal(["a", "b", "c", "c"], _calls);
        Assert.NotNull(SceneObject.Find(HostPath));
    }

    [Fact]
    public void Shutdown_drops_the_listeners_uncalled_and_the_next_use_makes_a_new_host()
    {
        using var game = TestGame.Start();
        AddUpdateListener(() => _calls.Add("old"));
        AddDestroyListener(() => _calls.Add("destroy"));

        // Neither the old update listener nor the destroy listener is heard of again, as the final
        // list shows.
        Shutdown();
        AddUpdateListener(() => _calls.Add("new"));
        game.Step(frames: 2);

        Assert.Equal(["new", "new"], _calls);
    }

    private IEnumerator Repeat(string call)
    {
        while (true)
        {
            _calls.Add(call);
            yield return null;
        }
    }
}
