/*
 * Checks how tasks and routines wait on the engine's simulated clock, and how they end by
 * finishing, failing, being cancelled or losing their object. Each test starts its own engine,
 * starts the waiting work, then advances time with Step, so results depend on frames and not on
 * real time. Work notes its progress in a local list, usually with the frame number, which is
 * compared at the end.
 */
using System.Collections;

namespace Vorlan.Tests;

public class WaitingTests
{
    [Theory]
    [InlineData(1f, false, 50)]
    [InlineData(2f, false, 25)]
    [InlineData(0f, true, 50)]
    public void Tasks_and_routines_wait_on_the_clock_they_name(float scale, bool unscaled, int expectedFrame)
    {
        using var engine = TestEngine.Start();
        Clock.Scale = scale;
        List<int> resumed = [];
        Task().Forget();
        new SceneObject().Add<Host>().StartRoutine(Routine());

        // Sixty frames of 0.02 s. One second takes 50 of them, or 25 at double speed; at scale 0
        // only the unscaled wait can end.
        engine.Step(0.02f, 60);

        Assert.Equal([expectedFrame, expectedFrame], resumed);

        async Task Task()
        {
            await Frames.Delay(1, unscaled);
            resumed.Add(Clock.FrameCount);
        }

        IEnumerator Routine()
        {
            yield return Wait.Seconds(1, unscaled);
            resumed.Add(Clock.FrameCount);
        }
    }

    [Fact]
    public void A_routine_waits_for_nested_steps_and_operations_and_stops_with_its_object()
    {
        using var engine = TestEngine.Start();
        var host = new SceneObject().Add<Host>();
        List<string> seen = [];
        var routine = host.StartRoutine(Outer());

        engine.Step(frames: 5);
        // Turning the object off also makes the last condition true, so "never" would appear if
        // the routine were resumed instead of stopped. Its finally block still has to run.
        host.SceneObject.Active = false;
        engine.Step();

        Assert.Equal(["inner 1", "outer 1", "unloaded 2", "finally"], seen);
        Assert.True(routine.IsDone);

        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
                // Runs in frame 1 like the end of Inner: returning from a nested routine costs no
                // extra frame.
                seen.Add($"outer {Clock.FrameCount}");
                yield return BuiltinResources.UnloadUnused();
                seen.Add($"unloaded {Clock.FrameCount}");
                yield return Frames.Until(() => !host.SceneObject.Active);
                seen.Add("never");
            }
            finally
            {
                seen.Add("finally");
            }
        }

        IEnumerator Inner()
        {
            yield return null;
            seen.Add($"inner {Clock.FrameCount}");
        }
    }

    [Fact]
    public void Failures_are_reported_in_their_frame_and_cancellations_are_not()
    {
        using var engine = TestEngine.Start();
        var host = new SceneObject().Add<Host>();
        var doomed = new SceneObject();
        // Tied to the doomed object's token, so destroying the object cancels the delay long
        // before its ten seconds. Being forgotten, it would show up among the failures if
        // cancellations were reported.
        var cancelled = Frames.Delay(10, cancellation: doomed.DestroyToken);
        cancelled.Forget();
        doomed.DestroyNow();
        FailingTask().Forget();
        host.StartRoutine(FailingRoutine());

        engine.Step();

        Assert.Equal(["FormatException: task", "FormatException: routine"], engine.Failures);
        Assert.True(cancelled.IsCanceled);

        static async Task FailingTask()
        {
            await Frames.Next();
            throw new FormatException("task");
        }

        static IEnumerator FailingRoutine()
        {
            yield return null;
            throw new FormatException("routine");
        }
    }

    [Fact]
    public void Time_outs_count_game_time_and_can_be_called_off()
    {
        using var engine = TestEngine.Start();
        using CancellationTokenSource fired = new(), calledOff = new();
        var started = Clock.UtcNow;
        // Nothing completes this source, so only the time-out can end the task.
        var endless = new TaskCompletionSource<int>().Task.WithTimeout(30);
        using var timer = Frames.CancelAfter(fired, 30);
        // Disposing the timer calls it off before it is due.
        Frames.CancelAfter(calledOff, 30).Dispose();

        engine.Step(29);
        Assert.False(endless.IsCompleted || fired.IsCancellationRequested);
        engine.Step(1);

        // A faulted task wraps its exception in an AggregateException, hence the inner one.
        Assert.IsType<TimeoutException>(endless.Exception?.InnerException);
        Assert.Equal((true, false), (fired.IsCancellationRequested, calledOff.IsCancellationRequested));
        Assert.Equal(TimeSpan.FromSeconds(30), Clock.UtcNow - started);
    }

    [Fact]
    public void Work_and_entries_from_pool_threads_come_back_on_the_main_thread()
    {
        using var engine = TestEngine.Start();
        List<bool> onMainThread = [];
        void Listen(ConsoleEntry entry) => onMainThread.Add(Frames.IsMainThread);
        EngineConsole.Written += Listen;

        engine.Await(Work());
        // Gives the entry written on the pool thread a frame in which to be delivered.
        engine.Step();
        // The event is static and would go on calling this handler after the test.
        EngineConsole.Written -= Listen;

        Assert.Equal([true, true], onMainThread);

        async Task Work()
        {
            await Task.Run(() => EngineConsole.Info("from the pool"));
            onMainThread.Add(Frames.IsMainThread);
        }
    }

    /// <summary>
    /// Has no behaviour; routines just need a component to run on.
    /// </summary>
    private sealed class Host : Component;
}
