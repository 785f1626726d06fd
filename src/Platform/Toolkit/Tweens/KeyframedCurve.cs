namespace Vorlan.Platform;

/// <summary>
/// A smooth curve through its keys, level before the first and after the last.
/// In data: <c>{ "keys": [[time, value, inSlope, outSlope], ...] }</c>, the slopes optional.
/// </summary>
public sealed class KeyframedCurve
{
    public KeyframedCurve(params CurveKey[] keys) => Keys = keys;

    private KeyframedCurve() { }

    [SceneData]
    private CurveKey[] Keys
    {
        get;
        set => field = value.Length > 0
            ? [.. value.OrderBy(key => key.Time)]
            : throw new ArgumentException("A curve needs at least one key.");
    } = [default];

    public float ValueAt(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0 || next == Keys.Length)
            return Keys[Math.Max(next - 1, 0)].Value;

        // A cubic with given end slopes is the Bézier whose inner points lie a third of the way along those slopes.
        var (from, to) = (Keys[next - 1], Keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var u = 1 - t;
        var leaving = from.Value + from.OutSlope * span / 3;
        var arriving = to.Value - to.InSlope * span / 3;
        return u * u * u * from.Value + 3 * u * t * (u * leaving + t * arriving) + t * t * t * to.Value;
    }
}
