namespace Vorlan.Platform;

/// <summary>A moment some seconds from now, on the scaled or the unscaled clock.</summary>
public readonly struct Deadline(float seconds, bool unscaled = false)
{
    private readonly double _due = Now(unscaled) + seconds;

    public bool HasPassed => Now(unscaled) + FrameTime.Tolerance >= _due;

    private static double Now(bool unscaled) => unscaled ? Engine.Current.Time.UnscaledTime : Engine.Current.Time.Time;
}
