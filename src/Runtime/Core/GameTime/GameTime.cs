namespace VorlanEngine;

/// <summary>The clock as it stood when the frame began, from the root component's creation on. Times are in seconds.</summary>
public static class GameTime
{
    public static float Time;
    public static float DeltaTime;
    public static float UnscaledDeltaTime;
    public static float FixedDeltaTime;
    public static float FrameCount;
    public static float UnscaledTime;
    public static float RealtimeSinceStartup;
    public static float SmoothDeltaTime;

    /// <summary>Unix time.</summary>
    public static long TimestampInSeconds;

    /// <summary>The seconds hand of the local wall clock, 0 to 59.</summary>
    public static long SecondTime;

    public static void StartFrame()
    {
        Time = Clock.Time;
        DeltaTime = Clock.DeltaTime;
        UnscaledDeltaTime = Clock.UnscaledDeltaTime;
        FixedDeltaTime = Clock.FixedDeltaTime;
        FrameCount = Clock.FrameCount;
        UnscaledTime = Clock.UnscaledTime;
        RealtimeSinceStartup = (float)Clock.RealTime;
        SmoothDeltaTime = Clock.SmoothDeltaTime;
        TimestampInSeconds = TimeUtil.GetCurrentTimestampInSeconds();
        SecondTime = Clock.Now.Second;
    }
}
