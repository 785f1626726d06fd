/*
 * Steps a BezierLineAnimation by hand through its delay, its movement and its end, and compares
 * the object's local position with the line's own formula.
 */
namespace Vorlan.Tests;

public class BezierLineAnimationTests
{
    [Fact]
    public void Object_is_activated_after_the_delay_moves_in_real_time_and_reports_its_end_once()
    {
        using var game = TestGame.Start();
        // Game time stands still, so whatever moves below runs on real time.
        Clock.Scale = 0;
        var line = new SceneObject { Active = false }.Add<BezierLineAnimation>();
        var ends = 0;
        (line.From, line.Cross, line.To) = (new(4, 0, 0), new(0, 8, 0), new(0, 0, 4));
        (line.Delay, line.OnAnimationEnd) = (0.5f, () => ends++);
        // Halfway the weights are 1/4, 1/2 and 1/4, so X is 4 / 4 = 1, Y is 8 / 2 = 4 and Z is 4 /
        // 4 = 1.
        Assert.Equal(new(1, 4, 1), line.GetPositionAtTime(0.5f));

        line.Play();
        game.Step(0.25f);
        Assert.False(line.SceneObject.Active);
        game.Step(0.25f);
        Assert.Equal((true, line.From), (line.SceneObject.Active, line.Transform.LocalPosition));
        game.Step(0.25f, frames: 3);
        Assert.InRange(Vector3.Distance(line.GetPositionAtTime(0.675f), line.Transform.LocalPosition), 0, 1e-4f);
        game.Step(0.25f);
        Assert.Equal(0, ends);
        game.Step(0.25f);
        Assert.Equal(1, ends);
        // Ten frames make 2.5 s, long enough for a second run to end, yet the callback is not
        // called again.
        line.Play();
        game.Step(0.25f, frames: 10);

        Assert.Equal(1, ends);
    }

    [Fact]
    public void Move_that_begins_after_a_long_frame_counts_only_its_own_frames()
    {
        using var game = TestGame.Start();
        var line = new SceneObject().Add<BezierLineAnimation>();
        var ends = 0;
        (line.To, line.OnAnimationEnd) = (new(0, 0, 4), () => ends++);
        game.Step(2);

        line.Play();
        game.Step(0.25f, frames: 2);

        // The first frame after Play shows the start, so the two frames count as 0.25 s, and the 2
        // s before Play as nothing.
        Assert.Equal(line.GetPositionAtTime(line.Curve.ValueAt(0.25f)), line.Transform.LocalPosition);
        Assert.Equal(0, ends);
    }

    [Fact]
    public void No_duration_jumps_to_the_end_and_destruction_cancels_the_callback()
    {
        using var game = TestGame.Start();
        var line = new SceneObject().Add<BezierLineAnimation>();
        (line.To, line.Duration, line.OnAnimationEnd) = (Vector3.One, 0, () => throw new InvalidOperationException());

        line.Play();
        game.Step();
        Assert.Equal(line.To, line.Transform.LocalPosition);
        // The jump precedes the callback, so destroying the line here still prevents it; its
        // exception would show up in Failures.
        line.DestroyNow();
        game.Step(frames: 3);

        Assert.Empty(game.Failures);
    }
}
