using System.Timers;
using SystemTimer = System.Timers.Timer;

namespace VorlanEngine;

/// <summary>The timers behind <see cref="TimerModule"/>, where the operations are described.</summary>
[UpdateModule]
public sealed partial class TimerModuleImp : ModuleImp
{
    private const int PoolCapacity = 200;

    private readonly Dictionary<int, Timer> _timers = new(PoolCapacity);
    private readonly Stack<Timer> _timerPool = new(PoolCapacity);
    private readonly List<SystemTimer> _ticker = [];
    private readonly TimerList _timerList;
    private readonly TimerList _unscaledTimerList;
    private int _curTimerId;

    public TimerModuleImp()
    {
        _timerList = new TimerList(Recycle);
        _unscaledTimerList = new TimerList(Recycle);
    }

    public int AddTimer(TimerHandler? callback, float time, bool isLoop = false, bool isUnscaled = false, params object[] args)
    {
        var timer = _timerPool.TryPop(out var unused) ? unused : new Timer();
        timer.TimerId = ++_curTimerId;
        timer.Handler = callback;
        timer.Args = args;
        timer.IsRunning = true;
        timer.Wind(time, isLoop);

        _timers.Add(timer.TimerId, timer);
        (isUnscaled ? _unscaledTimerList : _timerList).Insert(timer);
        return timer.TimerId;
    }

    public void Stop(int timerId) => Find(timerId)?.IsRunning = false;

    public void Resume(int timerId) => Find(timerId)?.IsRunning = true;

    public bool IsRunning(int timerId) => Find(timerId)?.IsRunning ?? false;

    public void AddSecondsToTimer(int timerId, float time) => Find(timerId)?.CurTime += time;

    public float GetLeftTime(int timerId) => Find(timerId)?.CurTime ?? 0f;

    public void Restart(int timerId)
    {
        if (Find(timerId) is not { } timer)
            return;
        timer.CurTime = timer.Time;
        timer.IsRunning = true;
    }

    public void Reset(int timerId, TimerHandler? callback, float time, bool isLoop = false, bool isUnscaled = false)
    {
        Find(timerId)?.Handler = callback;
        Reset(timerId, time, isLoop, isUnscaled);
    }

    public void Reset(int timerId, float time, bool isLoop, bool isUnscaled)
    {
        if (Find(timerId) is not { } timer)
            return;

        timer.Wind(time, isLoop);
        var list = isUnscaled ? _unscaledTimerList : _timerList;
        if (timer.List == list)
            return;
        timer.List?.Remove(timer);
        list.Insert(timer);
    }

    public void RemoveTimer(int timerId) => Find(timerId)?.IsNeedRemove = true;

    public void RemoveAllTimer()
    {
        _timerList.Clear();
        _unscaledTimerList.Clear();
    }

    /// <summary>Calls back once a second on a pool thread, where nothing else of the framework may be used.</summary>
    public SystemTimer AddSystemTimer(ElapsedEventHandler callBack)
    {
        var timer = new SystemTimer(TimeSpan.FromSeconds(1));
        timer.Elapsed += callBack;
        timer.Start();
        _ticker.Add(timer);
        return timer;
    }

    /// <summary>Stops every system timer.</summary>
    public void DestroySystemTimer() => _ticker.ForEach(timer => timer.Stop());

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // A callback that raises on one clock must not hold up the other.
        var scaledFailure = _timerList.Advance(elapseSeconds);
        var unscaledFailure = _unscaledTimerList.Advance(realElapseSeconds);
        if (scaledFailure is not null && unscaledFailure is not null)
            throw new AggregateException(scaledFailure.SourceException, unscaledFailure.SourceException);
        (scaledFailure ?? unscaledFailure)?.Throw();
    }

    public override void Shutdown() => DestroySystemTimer();

    private Timer? Find(int timerId) => _timers.GetValueOrDefault(timerId);

    private void Recycle(Timer timer)
    {
        _timers.Remove(timer.TimerId);
        timer.TimerId = 0;
        timer.List = null;
        timer.Handler = null;
        timer.Args = [];
        _timerPool.Push(timer);
    }
}
