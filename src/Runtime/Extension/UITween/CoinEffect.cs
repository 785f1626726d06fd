namespace VorlanEngine;

/// <summary>What the coin effects share: their settings, and curved flights from a scattered start to one target.</summary>
public abstract class CoinEffect : Component
{
    /// <summary>How far a control point lies from its end of the path towards the bend.</summary>
    private const float Pull = 0.7f;

    private const float StartRadius = 100;

    [SceneData] public Vector3 From { get; set; }
    [SceneData] public Vector3 To { get; set; }

    /// <summary>The most that a flight bends to either side.</summary>
    [SceneData] public float D { get; set; }

    [SceneData] public Vector3 FromScale { get; set; } = Vector3.One;
    [SceneData] public Vector3 ToScale { get; set; } = Vector3.One;
    [SceneData] public float Duration { get; set; } = 1;

    /// <summary>Seconds between one coin's start and the next one's.</summary>
    [SceneData] public float Delay { get; set; }

    /// <summary>Called once for each play, when the last active coin arrives.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>The two points at a distance to the sides of a line's middle: first the right one, or the upper one.</summary>
    public List<Vector3> Cal(Vector3 startPos, Vector3 endPos, float distance)
    {
        var line = (endPos - startPos).AsVector2();
        var side = line.Y != 0 ? Vector2.Normalize(new Vector2(line.Y, -line.X)) * Math.Sign(line.Y) : Vector2.UnitY;
        var middle = (startPos + endPos).AsVector2() / 2;
        return [new(middle + side * distance, 0), new(middle - side * distance, 0)];
    }

    private protected static float RandomBetween(float min, float max) =>
        float.Lerp(min, max, (float)Utility.Random.GetRandomDouble());

    private protected Vector3 RandomStart()
    {
        var (sin, cos) = MathF.SinCos(RandomBetween(0, MathF.Tau));
        return NearFrom(new Vector2(cos, sin) * MathF.Sqrt(RandomBetween(0, 1)) * StartRadius);
    }

    private protected Vector3 NearFrom(Vector2 offset) => new(From.AsVector2() + offset, 0);

    /// <summary>Lays a path to the target. Even and odd coins bend to opposite sides of the line from the origin.</summary>
    private protected void Bend(PathTween path, int coin, Vector3 start, Vector3 origin)
    {
        var bend = Cal(origin, To, RandomBetween(0.01f, 1) * D)[coin % 2];
        (path.Start, path.End) = (start, To);
        path.FirstControl = Vector3.Lerp(start, bend, Pull);
        path.SecondControl = Vector3.Lerp(To, bend, Pull);
    }

    private protected void FinishWithLastOf(IReadOnlyList<PathTween> paths)
    {
        // Another coin may have been the last one in an earlier play.
        foreach (var path in paths)
            path.Finished -= RaiseFinished;
        if (paths.LastOrDefault(path => path.SceneObject.Active) is not { } last)
            return;
        last.RemoveFinishedListeners();
        last.Finished += RaiseFinished;
    }

    private void RaiseFinished() => OnFinished?.Invoke();
}
