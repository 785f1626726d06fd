namespace VorlanEngine;

/// <summary>Calls back at an interval of game time, at most once each time that its owner polls it.</summary>
public class GameTimerTick
{
    public GameTimerTick(float interval, OnTick tickHandle) : this(interval, immediately: true, tickHandle)
    {
    }

    public GameTimerTick(float interval, bool immediately, OnTick tickHandle)
        : this(interval, immediately, resetInterval: true, tickHandle)
    {
    }

    public GameTimerTick(float interval, bool immediately, bool resetInterval, OnTick tickHandle) =>
        Init(interval, immediately, resetInterval, tickHandle);

    public delegate void OnTick();

    public OnTick? Handle { get; set; }

    public float LastTime { get; set; }

    public float Interval { get; set; }

    /// <summary>True counts each interval from the last tick; false makes a late ticker catch up, one tick per poll.</summary>
    public bool ResetInterval { get; set; }

    /// <summary>Unless <paramref name="immediately"/>, the first tick comes one interval from now.</summary>
    public void Init(float interval, bool immediately, bool resetInterval, OnTick tickHandle)
    {
        Handle = tickHandle;
        Interval = interval;
        ResetInterval = resetInterval;
        if (!immediately)
            LastTime = GameTime.Time;
    }

    public void OnUpdate()
    {
        var now = GameTime.Time;
        if (now <= LastTime + Interval)
            return;
        LastTime = ResetInterval || LastTime == 0f ? now : LastTime + Interval;
        Handle?.Invoke();
    }
}
