/*
 * Checks the static game clock and the timestamp helpers against a clock that the tests move by
 * hand. Each test starts a game of its own, and the frame tests step it by chosen lengths and
 * compare what GameTime reports then. The timestamp test takes the current time once and derives
 * the expected values from it.
 */
namespace Vorlan.Tests;

public class GameTimeTests
{
    [Fact]
    public void Snapshot_follows_the_clock_each_frame()
    {
        using var game = TestGame.Start(scene => scene.With<RootModule>(new { gameSpeed = 0.5 }));
        var started = GameTime.TimestampInSeconds;

        game.Step(4, frames: 2);

        // Two frames of 4 real seconds at speed 0.5 last 2 scaled seconds each, so the totals are
        // 4 and 8, while the deltas hold the last frame alone.
        Assert.Equal((4f, 2f, 8f, 4f), (GameTime.Time, GameTime.DeltaTime, GameTime.UnscaledTime, GameTime.UnscaledDeltaTime));
        Assert.Equal((3f, 8f), (GameTime.FrameCount, GameTime.RealtimeSinceStartup));
        // The wall clock moves by the unscaled 8 seconds, not by the scaled 4.
        Assert.Equal(started + 8, GameTime.TimestampInSeconds);
    }

    [Fact]
    public void Whatever_a_frame_runs_reads_the_times_of_that_frame()
    {
        using var game = TestGame.Start();
        List<string> read = [];
        Resume().Forget();
        Frames.Post(() => Read("message"));
        new SceneObject().Add<StartReader>().Read = Read;

        game.Step(0.5f);
        game.Step(2);

        // Delay(1) begins in the 0.5 second frame and is over within the 2 second one, so its
        // reader sees 2. The list also fixes the order inside a frame: posted message, OnStart,
        // then Next.
        Assert.Equal(["message 0.5", "start 0.5", "next 0.5", "delay 2"], read);

        async Task Resume()
        {
            await Frames.Next();
            Read("next");
            await Frames.Delay(1);
            Read("delay");
        }

        void Read(string who) => read.Add(FormattableString.Invariant($"{who} {GameTime.DeltaTime}"));
    }

    [Fact]
    public void Timestamps_count_whole_units_from_the_epoch()
    {
        using var game = TestGame.Start();
        var now = new DateTimeOffset(Clock.UtcNow);
        var seconds = now.ToUnixTimeSeconds();

        Assert.Equal(now.ToUnixTimeMilliseconds(), TimeUtil.GetCurrentTimestampInMilliseconds());
        // Minutes and hours are whole quotients; Beijing is 8 * 3600 = 28800 seconds ahead.
        Assert.Equal(
            [seconds, seconds / 60, seconds / 3600, seconds + 28800, seconds - 86400, seconds + 120, seconds + 5],
            [
                TimeUtil.GetCurrentTimestampInSeconds(), TimeUtil.GetCurrentTimesStampInMinutes(), TimeUtil.GetHourTimestamp(),
                TimeUtil.GetBeijingTimestampInSeconds(), TimeUtil.GetTimestampInSecondsWithDayOffset(-1),
                TimeUtil.GetTimestampInSecondsWithMinuteOffset(2), TimeUtil.GetTimestampInSecondsWithSecondOffset(5),
            ]);
        Assert.Equal(now.ToOffset(TimeSpan.FromHours(8)).ToString("dd HH"), TimeUtil.GetBeijingTimeFormatted("dd HH"));
        Assert.Equal(new DateTime(1970, 1, 2), TimeUtil.FromTimestamp(86400));
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 1, 500), TimeUtil.FromTimestampMilliseconds(1500));
    }

    private sealed class StartReader : Component
    {
        public Action<string>? Read { get; set; }

        protected override void OnStart() => Read?.Invoke("start");
    }
}
