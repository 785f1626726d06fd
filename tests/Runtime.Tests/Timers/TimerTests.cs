/*
 * Drives the timer module through whole game frames and checks when callbacks fire, in which
 * order, and how much time is left afterwards. The tests share one pattern: add timers whose
 * handlers write a name into _fired, step the game by exact frame lengths, then compare the list
 * or GetLeftTime. xUnit builds a new instance per test, so the game and the list start afresh and
 * Dispose ends the game. The last test covers GameTimerTick, which has to be updated by hand after
 * each step.
 */
namespace Vorlan.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();
    private readonly List<string> _fired = [];

    private static TimerModule Timers => ModuleLocator.Timer;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Fires are counted over all frames. Three frames of 0.4 make 1.2 seconds and one fire; a
    /// single frame of 3.5 holds three whole intervals. Zero, negative, NaN and tiny intervals must
    /// neither hang the catch-up nor silence the timer, so four frames give four fires.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.4f, 3, 1)]
    [InlineData(1f, 1f, 1, 1)]      // nothing left counts as due
    [InlineData(1f, 3.5f, 1, 3)]    // one long frame catches up
    [InlineData(0f, 1f, 4, 4)]      // an interval that cannot advance: once per frame
    [InlineData(-1f, 1f, 4, 4)]
    [InlineData(1e-20f, 1f, 4, 4)]
    [InlineData(float.NaN, 1f, 4, 4)]
    public void Repeating_timer_fires_once_per_elapsed_interval(float interval, float frame, int frames, int expected)
    {
        Timers.AddTimer(Note("tick"), interval, isLoop: true);

        _game.Step(frame, frames);

        Assert.Equal(expected, _fired.Count);
    }

    [Fact]
    public void One_shots_fire_once_with_their_arguments_and_the_soonest_first()
    {
        var late = Timers.AddTimer(args => _fired.Add($"{args[0]}{args[1]}"), 2, false, false, "late", 7);
        Timers.AddTimer(Note("soon"), 1);
        Timers.AddTimer(Note("as soon"), 1);

        _game.Step(5, frames: 2);

        // Both frames are longer than any delay, so the order comes from the due time, and equal
        // delays keep the order in which they were added.
        Assert.Equal(["soon", "as soon", "late7"], _fired);
        // Ids count up from 1. A finished one-shot is gone: its id answers 0 seconds and not
        // running, and the next timer gets 4 rather than a used id.
        Assert.Equal((1, 0f, false), (late, Timers.GetLeftTime(late), Timers.IsRunning(late)));
        Assert.Equal(4, Timers.AddTimer(null, 1));
    }

    [Fact]
    public void Timer_is_steered_by_its_id()
    {
        var id = Timers.AddTimer(Note("old"), 10);
        (Action Change, float LeftASecondLater)[] story =
        [
            (() => Timers.Stop(id), 10), (() => Timers.Resume(id), 9), (() => Timers.AddSecondsToTimer(id, -3), 5),
            (() => Timers.Stop(id), 5), (() => Timers.Restart(id), 9),
            (ModuleLocator.Base.PauseGame, 9), (() => Timers.ResetTimer(id, 4, isLoop: false, isUnscaled: true), 3),
            (() => Timers.ResetTimer(id, Note("new"), 0.75f, isLoop: true, isUnscaled: true), 0.5f),
            (() => Timers.RemoveTimer(id), 0),
        ];

        foreach (var (change, left) in story)
        {
            change();
            _game.Step(1);
            Assert.Equal(left, Timers.GetLeftTime(id));
        }

        Assert.Equal(["new"], _fired);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 10f)]
    public void One_shot_that_resets_itself_stays_only_as_a_repeating_timer(bool isLoop, float left)
    {
        // Declared before the call because the callback captures the variable and reads the id
        // when it fires, by which time it has been assigned.
        var id = 0;
        id = Timers.AddTimer(_ => Timers.ResetTimer(id, 5, isLoop, isUnscaled: false), 1);

        _game.Step(1);

        // Without the loop flag the timer is removed after its callback, reset or not. With it the
        // timer stays, and the time left is 10, the new interval of 5 counted twice.
        Assert.Equal(left, Timers.GetLeftTime(id));
    }

    [Theory]
    [InlineData("add", "A C D")]
    [InlineData("move earlier", "A C D")]
    [InlineData("move self", "A C D")]
    [InlineData("remove later", "A D")]
    [InlineData("raise", "A")]
    public void Whatever_a_callback_does_the_other_timers_keep_their_time(string deed, string firedInFirstFrame)
    {
        var a = Timers.AddTimer(Note("A"), 0.5f, isLoop: false);
        // Both ids are needed by callbacks created before the timers exist, so the lambdas capture
        // variables that are filled in below.
        var (b, c) = (0, 0);
        TimerHandler callback = deed switch
        {
            "add" => _ => Timers.AddTimer(null, -9),
            "move earlier" => _ => Timers.ResetTimer(a, 99, isLoop: false, isUnscaled: true),
            "move self" => _ => Timers.ResetTimer(b, 99, isLoop: true, isUnscaled: true),
            "remove later" => _ => Timers.RemoveTimer(c),
            _ => _ => throw new IOException(),
        };
        b = Timers.AddTimer(callback, 0.6f);
        c = Timers.AddTimer(Note("C"), 0.7f);
        Timers.AddTimer(Note("D"), 0.8f);
        // These two have no callback and only measure time: whatever the deed, three seconds must
        // leave 7 of 10 on the scaled and the unscaled side.
        var (scaled, unscaled) = (Timers.AddTimer(null, 10), Timers.AddTimer(null, 10, isUnscaled: true));

        _game.Step(1);
        // An exception ends the firing for this frame, so after "raise" C and D are still waiting
        // and fire in a later frame.
        Assert.Equal(firedInFirstFrame, string.Join(' ', _fired));
        _game.Step(1, frames: 2);

        Assert.Equal(deed == "remove later" ? "A D" : "A C D", string.Join(' ', _fired));
        Assert.Equal((7f, 7f), (Timers.GetLeftTime(scaled), Timers.GetLeftTime(unscaled)));
        // One failure over three frames shows that the one-shot that raised was not fired a second
        // time.
        Assert.Equal(deed == "raise" ? 1 : 0, _game.Failures.Count);
    }

    [Fact]
    public void Timer_that_raises_every_frame_starves_no_other()
    {
        Timers.AddTimer(_ => throw new IOException(), 0, isLoop: true);
        Timers.AddTimer(Note("scaled"), 1);
        Timers.AddTimer(Note("unscaled"), 1, isUnscaled: true);

        _game.Step(1, frames: 2);

        // Interval 0 makes the first timer raise in both frames, yet the two others must have
        // fired by the second. The unscaled one comes first although it was added last.
        Assert.Equal(["unscaled", "scaled"], _fired);
    }

    [Fact]
    public void Timers_added_after_a_callback_removed_all_are_not_taken_for_the_old_ones()
    {
        var added = new List<int>();
        Timers.AddTimer(_ =>
        {
            Timers.RemoveAllTimer();
            added.AddRange([Timers.AddTimer(null, 5), Timers.AddTimer(null, 5)]);
        }, 0.5f);
        Timers.AddTimer(Note("removed"), 1);

        _game.Step(1, frames: 2);

        Assert.Empty(_fired);
        // The new timers lose nothing in the frame that added them and one second in the next, 5
        // to 4. "removed" was due in the first frame as well, but must not fire once the list was
        // emptied.
        Assert.Equal([4f, 4f], added.Select(Timers.GetLeftTime));
    }

    [Fact]
    public void Warm_timers_make_no_garbage()
    {
        // Created outside the measured action, so the delegate itself is not counted.
        TimerHandler nothing = _ => { };
        Timers.AddTimer(nothing, 0.25f, isLoop: true);

        Assert.Equal(0, Allocations.Of(() =>
        {
            Timers.AddTimer(nothing, 1.5f);
            ModuleImpSystem.Update(1, 1);
        }));
    }

    [Fact]
    public void System_timer_calls_back_on_a_pool_thread_until_the_shutdown()
    {
        var onPoolThread = new TaskCompletionSource<bool>();
        // The timer may elapse more than once before the shutdown, which TrySetResult tolerates
        // where SetResult would raise.
        using var timer = ModuleImpSystem.GetModule<TimerModuleImp>()!
            .AddSystemTimer((_, _) => onPoolThread.TrySetResult(Thread.CurrentThread.IsThreadPoolThread));

        Assert.True(_game.Await(onPoolThread.Task));
        _game.Quit();
        Assert.False(timer.Enabled);
    }

    [Theory]
    [InlineData(false, new[] { 11.25f, 13.5f, 13.75f })]
    [InlineData(true, new[] { 11.25f, 13.5f })]
    public void Late_ticker_catches_up_unless_it_resets_its_interval(bool resetInterval, float[] expected)
    {
        var ticks = new List<float>();
        _game.Step(10);
        var ticker = new GameTimerTick(1, immediately: false, resetInterval, () => ticks.Add(GameTime.Time));

        // Time runs 11, 11.25, 13.5, 13.75, 13.875. At 11 exactly one second has passed, which is
        // not yet enough. Without the reset the due times stay on the grid from 10, so the long
        // frame leaves a tick to make up at 13.75; with it the count restarts at 13.5 and that
        // tick falls away.
        foreach (var frame in new[] { 1f, 0.25f, 2.25f, 0.25f, 0.125f })
        {
            _game.Step(frame);
            ticker.OnUpdate();
        }

        Assert.Equal(expected, ticks);
    }

    private TimerHandler Note(string name) => _ => _fired.Add(name);
}
