namespace Vorlan.Platform;

/// <summary>What a <see cref="Routine"/> yields to wait. It keeps no state, so one may be stored and yielded again.</summary>
public sealed class Wait
{
    private Wait() { }

    /// <summary>Resumes in this frame, after drawing and before deferred destruction.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal float Duration { get; private init; }

    internal bool IsUnscaled { get; private init; }

    public static Wait Seconds(float seconds, bool unscaled = false) => new() { Duration = seconds, IsUnscaled = unscaled };
}
