namespace VorlanEngine;

/// <summary>
/// One-shot and repeating timers on the game's clock or the real one. Ids are never reused, and every operation ignores
/// an id whose timer has gone.
/// </summary>
public sealed class TimerModule : Module
{
    private const string Invalid = "TimerModuleImp is invalid.";

    private TimerModuleImp? _timerModuleImp;

    private TimerModuleImp Timers => _timerModuleImp ?? throw Fatal(Invalid);

    private TimerModuleImp TimersUnlogged => _timerModuleImp ?? throw new VorlanFrameworkException(Invalid);

    /// <summary>
    /// Starts a timer and gives its id. A repeating one fires once per elapsed interval, several times in a long frame;
    /// with an interval of zero or less it fires once per frame.
    /// </summary>
    public int AddTimer(TimerHandler? callback, float time, bool isLoop = false, bool isUnscaled = false, params object[] args) =>
        Timers.AddTimer(callback, time, isLoop, isUnscaled, args);

    /// <summary>Pauses the timer.</summary>
    public void Stop(int timerId) => Timers.Stop(timerId);

    public void Resume(int timerId) => Timers.Resume(timerId);

    public new bool IsRunning(int timerId) => Timers.IsRunning(timerId);

    public void AddSecondsToTimer(int timerId, float time) => Timers.AddSecondsToTimer(timerId, time);

    public float GetLeftTime(int timerId) => TimersUnlogged.GetLeftTime(timerId);

    /// <summary>Runs the timer again from its full duration.</summary>
    public void Restart(int timerId) => TimersUnlogged.Restart(timerId);

    /// <summary>Sets the timer anew and takes back a pending removal. A paused timer stays paused.</summary>
    public void ResetTimer(int timerId, TimerHandler? callback, float time, bool isLoop = false, bool isUnscaled = false) =>
        TimersUnlogged.Reset(timerId, callback, time, isLoop, isUnscaled);

    /// <inheritdoc cref="ResetTimer(int, TimerHandler, float, bool, bool)"/>
    public void ResetTimer(int timerId, float time, bool isLoop, bool isUnscaled) =>
        TimersUnlogged.Reset(timerId, time, isLoop, isUnscaled);

    /// <summary>Marks the timer for removal; it still answers queries until the timers are next counted down.</summary>
    public void RemoveTimer(int timerId) => Timers.RemoveTimer(timerId);

    public void RemoveAllTimer() => Timers.RemoveAllTimer();

    protected override void OnCreate()
    {
        base.OnCreate();
        _timerModuleImp = ModuleImpSystem.GetModule<TimerModuleImp>() ?? throw Fatal(Invalid);
    }
}
