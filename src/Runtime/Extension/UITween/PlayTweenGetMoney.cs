namespace VorlanEngine;

/// <summary>
/// Flies coins to a target, one after the other, each time it is enabled or played. A coin is a child with a
/// <see cref="PathTween"/> and a <see cref="ScaleTween"/>.
/// </summary>
public class PlayTweenGetMoney : CoinEffect
{
    private PathTween[] _paths = [];
    private ScaleTween[] _scales = [];

    public void Play()
    {
        Enabled = true;
        foreach (var (coin, path) in _paths.Index())
        {
            var start = RandomStart();
            (path.Duration, path.Delay) = (Duration, Delay * coin);
            Bend(path, coin, start, origin: start);
            path.Rewind();
            path.PlayForward();
        }
        FinishWithLastOf(_paths);

        foreach (var (coin, scale) in _scales.Index())
        {
            (scale.From, scale.To, scale.Duration, scale.Delay) = (FromScale, ToScale, Duration, Delay * coin);
            scale.Rewind();
            scale.PlayForward();
            scale.Transform.LocalScale = Vector3.Zero;
        }
    }

    protected override void OnCreate()
    {
        _paths = [.. SceneObject.FindAllInChildren<PathTween>()];
        _scales = [.. SceneObject.FindAllInChildren<ScaleTween>()];
    }

    protected override void OnEnable() => Play();
}
