/*
 * Checks the bend points of a coin's path and the timing of effects that send three coins to
 * Target. Coins spawns an effect with its coins as children and counts its OnFinished calls in
 * _finished. The tests then step in ticks, since the coins start 0.25 s apart and the finish
 * depends on the last active one.
 */
namespace Vorlan.Tests;

public sealed class CoinEffectTests : IDisposable
{
    /// <summary>
    /// A sixteenth is exact in binary, so sums of ticks meet the delays of 0.25 s without rounding.
    /// </summary>
    private const float Tick = 1f / 16;

    private static readonly Vector3 Target = new(0, 1000, 0);

    private readonly TestEngine _engine = TestEngine.Start();
    private int _finished;

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// For (0, 0) to (6, 8) the middle is (3, 4) and the direction (0.6, 0.8), so 5 units square to
    /// it are (4, -3), giving (7, 1) and (-1, 7). The reversed line gives the same order, and a
    /// line without length is treated as level.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 6, 8, 7, 1, -1, 7)]
    [InlineData(6, 8, 0, 0, 7, 1, -1, 7)]
    [InlineData(0, 0, 0, 8, 5, 4, -5, 4)]
    [InlineData(0, 2, 8, 2, 4, 7, 4, -3)]
    [InlineData(1, 1, 1, 1, 1, 6, 1, -4)]
    public void Bend_points_lie_square_to_the_line_even_when_it_is_level_or_a_point(
        float x0, float y0, float x1, float y1, float firstX, float firstY, float secondX, float secondY)
    {
        var points = new SceneObject().Add<PlayTweenGetMoney>().Cal(new(x0, y0, 9), new(x1, y1, 9), 5);

        Assert.Equal([new(firstX, firstY, 0), new(secondX, secondY, 0)], points);
    }

    [Fact]
    public void Coins_appear_in_turn_bend_to_alternate_sides_and_finish_with_the_last_active_one()
    {
        var (effect, coins) = Coins<PlayTweenGetMoney>("""{ "type": "PathTween" }, { "type": "ScaleTween" }""");
        Assert.All(coins, coin => Assert.InRange(coin.LocalPosition.Length(), 0, 100));
        Assert.Equal([1, -1, 1], coins.Select(SideOfBend));

        // 5 ticks are 0.3125 s: the second coin has started at 0.25 s, the third waits until 0.5
        // s. It then flies for 1 s and so ends at tick 24.
        _engine.Step(Tick, frames: 5);
        Assert.Equal([true, true, false], coins.Select(coin => coin.LocalScale != Vector3.Zero));
        _engine.Step(Tick, frames: 18);
        Assert.Equal(0, _finished);
        _engine.Step(Tick);
        Assert.Equal(1, _finished);
        Assert.All(coins, coin => Assert.Equal((Target, Vector3.One), (coin.LocalPosition, coin.LocalScale)));

        // Without the third coin the second is last, at 0.25 s + 1 s = 20 ticks. The ticks after
        // the finish show that it is not reported twice.
        foreach (var (isLastActive, frames) in new[] { (false, 20), (true, 24) })
        {
            (_finished, coins[2].SceneObject.Active) = (0, isLastActive);
            effect.Play();
            _engine.Step(Tick, frames - 1);
            Assert.Equal(0, _finished);
            _engine.Step(Tick, frames: 9);
            Assert.Equal(1, _finished);
        }
    }

    [Fact]
    public void Dropped_coins_land_around_the_start_rest_and_then_fly_each_time_they_are_played()
    {
        var (effect, coins) = Coins<PlayTweenDropAndGetMoney>(
            """{ "type": "ParabolaTween" }, { "type": "PathTween", "duration": 0.5 }, { "type": "ScaleTween" }""");

        for (var play = 1; play <= 2; play++)
        {
            effect.Play();
            _engine.Step(Tick);
            Assert.Equal([Vector3.One, Vector3.Zero, Vector3.Zero], coins.Select(coin => coin.LocalScale));
            _engine.Step(Tick, frames: 15);
            var landed = coins[0].LocalPosition;
            Assert.All([landed.X, landed.Y], offset => Assert.InRange(Math.Abs(offset), 60, 200));
            _engine.Step(Tick, frames: 7);
            Assert.Equal(landed, coins[0].LocalPosition);
            _engine.Step(Tick, frames: 20);

            Assert.All(coins, coin => Assert.Equal(Target, coin.LocalPosition));
            Assert.Equal(play, _finished);
        }
    }

    /// <summary>
    /// The sign tells on which side of the straight path the first control point lies: for a target
    /// straight up, 1 is right and -1 is left.
    /// </summary>
    private static int SideOfBend(Transform coin)
    {
        var path = Assert.IsType<PathTween>(coin.SceneObject.Get<PathTween>());
        return Math.Sign(Vector3.Cross(path.FirstControl - path.Start, path.End - path.Start).Z);
    }

    private (T Effect, Transform[] Coins) Coins<T>(string tweens) where T : CoinEffect
    {
        var coin = $$"""{ "components": [ {{tweens}} ] }""";
        var root = _engine.Spawn($$"""
            { "components": [ { "type": "{{typeof(T).Name}}", "to": [0, 1000, 0], "d": 300, "delay": 0.25 } ],
              "children": [ {{coin}}, {{coin}}, {{coin}} ] }
            """);
        var effect = Assert.IsType<T>(root.Get<T>());
        effect.OnFinished = () => _finished++;
        return (effect, [.. root.Transform.Children]);
    }
}
