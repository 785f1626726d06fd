namespace VorlanEngine;

/// <summary>
/// Drops coins around a point, lets them rest, and then flies them to a target. A coin is a child with a
/// <see cref="ParabolaTween"/>, a <see cref="ScaleTween"/> and a <see cref="PathTween"/>, whose duration is the flight's.
/// </summary>
public class PlayTweenDropAndGetMoney : CoinEffect
{
    private const float DropRadius = 200;
    private const float RestSeconds = 0.5f;

    private ParabolaTween[] _drops = [];

    [SceneData] public int BounceCount { get; set; }

    public void Play()
    {
        Enabled = true;
        var paths = new List<PathTween>();
        foreach (var (coin, drop) in _drops.Index())
        {
            var (scale, path) = (Beside<ScaleTween>(drop), Beside<PathTween>(drop));
            (drop.Duration, drop.Delay, drop.Bounces) = (Duration, Delay * coin, BounceCount);
            (drop.From, drop.To) = (RandomStart(), NearFrom(RandomInsideUnitCircle(0.3f, 1) * DropRadius));

            (scale.From, scale.To, scale.Duration, scale.Delay) = (Vector3.Zero, FromScale, 0, drop.Delay);
            scale.Rewind();
            scale.PlayForward();

            Bend(path, coin, drop.To, origin: drop.From);
            (path.Enabled, path.Delay) = (false, RestSeconds);
            path.RemoveFinishedListeners();
            path.Rewind();
            paths.Add(path);

            drop.RemoveFinishedListeners();
            drop.Finished += path.PlayForward;
            drop.Rewind();
            drop.PlayForward();
        }
        FinishWithLastOf(paths);
    }

    /// <summary>A point whose coordinates each lie between the two radii, on either side of zero.</summary>
    public Vector2 RandomInsideUnitCircle(float minRadius, float maxRadius)
    {
        return new Vector2(Coordinate(), Coordinate());

        float Coordinate() => RandomBetween(minRadius, maxRadius) * (RandomBetween(0, 1) < 0.5f ? -1 : 1);
    }

    protected override void OnCreate() => _drops = [.. SceneObject.FindAllInChildren<ParabolaTween>()];

    private static T Beside<T>(ParabolaTween drop) where T : Tween => drop.SceneObject.Get<T>()
        ?? throw new VorlanFrameworkException($"Coin '{drop.SceneObject.Name}' has no {typeof(T).Name}.");
}
