namespace Vorlan.Platform;

/// <summary>The one source of time. All spans are in seconds; a frame's values stay the same throughout that frame.</summary>
public static class Clock
{
    /// <summary>Scaled time since the start.</summary>
    public static float Time => (float)State.Time;

    /// <summary><see cref="Time"/> without the rounding that hours of play bring to single precision.</summary>
    public static double PreciseTime => State.Time;

    public static float UnscaledTime => (float)State.UnscaledTime;

    /// <summary>The scaled length of this frame, or the fixed step's length during a fixed step.</summary>
    public static float DeltaTime => State.IsInFixedStep ? State.FixedDeltaTime : State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float SmoothDeltaTime => State.SmoothDeltaTime;

    /// <summary>A longer frame counts as this long on the scaled clock, so that a hitch does not throw the game ahead.</summary>
    public static float MaximumDeltaTime => State.MaximumDeltaTime;

    /// <summary>The scaled time of the latest fixed step.</summary>
    public static float FixedTime => (float)State.FixedTime;

    public static bool IsInFixedStep => State.IsInFixedStep;

    /// <summary>1 during the first frame.</summary>
    public static int FrameCount => State.FrameCount;

    /// <summary>Real time since the start, pauses included. Any thread may read it.</summary>
    public static double RealTime => State.RealTime;

    /// <summary>The wall clock. Any thread may read it.</summary>
    public static DateTime UtcNow => Engine.Running?.Time.UtcNow ?? TimeProvider.System.GetUtcNow().UtcDateTime;

    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>How fast scaled time runs from the next frame on, between 0 and 100.</summary>
    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = value > 0 ? Math.Min(value, 100) : 0;
    }

    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = value >= 0.0001f ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>The frames per second that the host aims for; 0 or less leaves the rate to the host.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    private static FrameTime State => Engine.Current.Time;
}
