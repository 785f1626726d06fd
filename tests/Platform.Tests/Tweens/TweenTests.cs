/*
 * Steps a test engine by chosen frame times and compares where tweens have put their object with
 * values worked out by hand. Slide starts a one-second move of X from 0 to 8, and Track steps the
 * engine and notes X after each frame, so an expected X is 8 times the share of the time run. The
 * curve and parabola tests call Sample instead, which poses the object at a given share without a
 * frame passing. xUnit builds the class anew for each test case and disposes it afterwards, so no
 * case inherits another's engine.
 */
namespace Vorlan.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestEngine _engine = TestEngine.Start();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// With a delay of 0.5 and frames of 0.375 seconds, the tween has seen 0.375 (still waiting, so
    /// X stays at -1), 0.75 (a quarter, 2), 1.125 (five eighths, 5) and 1.5 (the end, 8). Playing
    /// backward waits out the delay again.
    /// </summary>
    [Fact]
    public void Tween_waits_out_its_delay_runs_in_real_time_and_finishes_once_at_either_end()
    {
        Clock.Scale = 0;
        var tween = Slide();
        var finished = 0;
        tween.Finished += () => finished++;
        tween.Delay = 0.5f;
        tween.Transform.LocalPosition = new(-1, 0, 0);

        Assert.Equal([-1, 2, 5, 8, 8], Track(tween, 0.375f, 5));
        Assert.Equal((1, false), (finished, tween.Enabled));
        tween.Play(forward: false);
        Assert.Equal([8, 6, 3, 0, 0], Track(tween, 0.375f, 5));
        Assert.Equal(2, finished);
    }

    [Fact]
    public void Starting_again_reuses_the_component_and_begins_afresh()
    {
        var tween = Slide();
        _engine.Step(0.5f);

        // StartOn keeps the target of 8 but restarts the time with the new duration of 2, so the
        // next half second is a quarter of the way, 2, and the half second already run no longer
        // counts.
        Assert.Same(tween, Tween.StartOn<PositionTween>(tween.SceneObject, 2));

        Assert.Equal([2, 4], Track(tween, 0.5f, 2));
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("destroy", false)]
    [InlineData("deactivate", false)]
    [InlineData("turn round", false)]
    public void Awaited_tween_always_answers(string interruption, bool expected)
    {
        var tween = Slide();
        var arrived = tween.PlayAsync();
        _engine.Step(0.5f);
        Assert.False(arrived.IsCompleted);

        if (interruption == "destroy")
            tween.SceneObject.DestroyNow();
        else if (interruption == "deactivate")
            tween.SceneObject.Active = false;
        else if (interruption == "turn round")
            tween.Play(forward: false);
        _engine.Step(0.5f);

        Assert.Equal(expected, _engine.Await(arrived));
    }

    [Fact]
    public void Easings_keep_both_ends_and_shape_the_way()
    {
        var easings = Enum.GetValues<Easing>();

        Assert.All(easings, easing => Assert.Equal((0, 1), (easing.Shape(0), easing.Shape(1))));
        // The numbers follow the order of the enum's values, so a new easing needs its own number
        // in its place. The last two leave the range from 0 to 1 on the way.
        Assert.Equal([0.4, 0.16, 0.64, 0.35, -0.1, 1.03], easings.Select(easing => Math.Round(easing.Shape(0.4f), 2)));
    }

    [Fact]
    public void Curve_from_a_template_follows_its_keys_and_slopes()
    {
        var tween = Assert.IsType<ScaleTween>(_engine.Spawn("""
            { "components": [ { "type": "ScaleTween", "from": [0, 0, 0], "to": [1, 1, 1],
                "curve": { "keys": [[0.75, 3], [0.25, 1, 0, 8]] } } ] }
            """).Get<Tween>());

        // The keys are given out of order, and beyond the outer ones their values 1 and 3 hold.
        // Halfway between them the mean is 2, and the slope of 8 leaving the first key over a gap
        // of 0.5 adds 0.5 * 8 / 8, which gives 2.5.
        Assert.Equal([1, 1, 2.5f, 3, 3], new[] { 0, 0.25f, 0.5f, 0.75f, 1 }.Select(factor =>
        {
            tween.Sample(factor, finished: false);
            return MathF.Round(tween.Transform.LocalScale.X, 4);
        }));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Parabola_bounces_ever_lower_and_lands_on_its_end(int bounces)
    {
        var tween = Tween.StartOn<ParabolaTween>(new SceneObject(), 1);
        (tween.To, tween.Height, tween.Bounces) = (new(50, 0, 0), 10, bounces);

        var heights = Enumerable.Range(0, 501).Select(step =>
        {
            tween.Sample(step / 500f, finished: false);
            return tween.Transform.LocalPosition.Y;
        }).ToArray();

        // The comparison is strict on the left only, so a top shared by two equal samples counts
        // as one peak. The slice starts at 1, which makes heights[i] the left neighbour and
        // heights[i + 2] the right one.
        var peaks = heights[1..^1].Where((height, i) => height > heights[i] && height >= heights[i + 2]).ToArray();
        Assert.Equal(bounces + 1, peaks.Length);
        Assert.Equal(10, peaks[0], 0.01f);
        Assert.Equal(peaks.OrderDescending(), peaks);
        Assert.Equal(tween.To, tween.Transform.LocalPosition);
    }

    [Fact]
    public void Alpha_tween_fades_its_object_through_one_canvas_group()
    {
        var window = _engine.Spawn("""
            { "components": [ { "type": "RectangleTransform" }, { "type": "Canvas" }, { "type": "AlphaTween", "to": 0 } ] }
            """);

        _engine.Step(0.125f, frames: 2);

        Assert.Equal(0.75f, Assert.Single(window.FindAllInChildren<CanvasGroup>()).Alpha);
    }

    [Fact]
    public void Running_tweens_make_no_garbage()
    {
        var target = new SceneObject();
        Tween.StartOn<PathTween>(target, 100).Curve = new(new(0, 0), new(1, 1));
        Tween.StartOn<ScaleTween>(target, 100).Easing = Easing.Overshoot;

        Assert.Equal(0, Allocations.Of(() => _engine.Step()));
    }

    private static PositionTween Slide()
    {
        var tween = Tween.StartOn<PositionTween>(new SceneObject(), 1);
        tween.To = new(8, 0, 0);
        return tween;
    }

    private float[] Track(Tween tween, float seconds, int frames) =>
    [
        .. Enumerable.Range(0, frames).Select(_ =>
        {
            _engine.Step(seconds);
            return tween.Transform.LocalPosition.X;
        }),
    ];
}
