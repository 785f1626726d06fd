/*
 * Keeps the scaled, unscaled, fixed and real time of one engine. Advance moves the clocks on by
 * one frame, and BeginFixedStep then pays out the gained scaled time, one fixed step for each true
 * it returns. With a time source, real time and the date are read from it; without one they are
 * summed from what Advance is given.
 */
namespace Vorlan.Platform;

/// <summary>One engine's time; <see cref="Clock"/> says what each value means.</summary>
internal sealed class FrameTime(TimeProvider? source)
{
    /// <summary>Frame lengths are single precision, so fifty frames of 0.02 s fall this little short of a second.</summary>
    public const double Tolerance = 1e-6;

    /// <summary>The fixed steps beyond this many in one frame are dropped.</summary>
    private const int MostFixedSteps = 1000;

    private readonly long _startStamp = source?.GetTimestamp() ?? 0;
    private readonly DateTime _startDate = TimeProvider.System.GetUtcNow().UtcDateTime;
    private double _steppedRealTime;

    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double FixedTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float SmoothDeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    public bool IsInFixedStep { get; private set; }
    public float Scale { get; set; } = 1;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public int TargetFrameRate { get; set; } = 60;

    public float MaximumDeltaTime { get; } = source is null ? float.PositiveInfinity : 1f / 3;

    public double RealTime => source?.GetElapsedTime(_startStamp).TotalSeconds ?? _steppedRealTime;

    public DateTime UtcNow => source?.GetUtcNow().UtcDateTime ?? _startDate.AddSeconds(_steppedRealTime);

    public void Advance(float seconds, bool isPaused)
    {
        // Added before the pause check, so without a source real time and the date go on while
        // paused, though no frame is counted.
        _steppedRealTime += seconds;
        if (isPaused)
            return;
        FrameCount++;
        UnscaledDeltaTime = seconds;
        UnscaledTime += seconds;
        // Only scaled time is cut: with a source and a scale of 1, a 2 s frame gives a DeltaTime
        // of 1/3 and an UnscaledDeltaTime of 2.
        DeltaTime = Math.Min(seconds, MaximumDeltaTime) * Scale;
        Time += DeltaTime;
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : float.Lerp(SmoothDeltaTime, DeltaTime, 0.2f);
        // Moves FixedTime forward when it lags too far: with steps of 0.02 s it stays at most 20 s
        // behind Time, and the older steps are skipped.
        FixedTime = Math.Max(FixedTime, Time - (double)MostFixedSteps * FixedDeltaTime);
    }

    public bool BeginFixedStep()
    {
        IsInFixedStep = FixedTime + FixedDeltaTime <= Time + Tolerance;
        if (IsInFixedStep)
            FixedTime += FixedDeltaTime;
        return IsInFixedStep;
    }
}
