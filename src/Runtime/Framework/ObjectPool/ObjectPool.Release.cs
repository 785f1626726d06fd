/*
 * Decides when objects leave the pool and which ones. Update, a changed limit or a direct call
 * leads to Release, which collects the releasable objects, lets a filter choose among them and
 * passes the choice to ReleaseEach. ReleaseObject then checks each one again before removing it.
 * Shutdown skips filter and checks and frees everything. The two cached lists are reused from one
 * release to the next, so their contents hold only until the next one begins.
 */
namespace VorlanEngine;

internal sealed partial class ObjectPool<T>
{
    private const float ExpireTimeTolerance = 0.01f;

    private readonly ReleaseObjectFilterCallback<T> _defaultReleaseObjectFilterCallback;
    private readonly List<T> _cachedCanReleaseObjects = [];
    private readonly List<T> _cachedToReleaseObjects = [];
    private float _autoReleaseTime;

    public override int CanReleaseCount => _objectMap.Values.Count(entry => entry.CanRelease);

    public override float AutoReleaseInterval { get; set; }

    public override int Capacity
    {
        get;
        // A new value, larger or smaller, starts a release at once; a negative one throws.
        set
        {
            if (value < 0)
                throw new VorlanFrameworkException("Capacity is invalid.");
            if (value == field)
                return;
            field = value;
            Release();
        }
    }

    public override float ExpireTime
    {
        get;
        set
        {
            if (value < 0f)
                throw new VorlanFrameworkException("ExpireTime is invalid.");
            // Changes under 0.01 seconds are ignored: going from 5 to 5.005 keeps 5 and releases
            // nothing.
            if (MathF.Abs(value - field) < ExpireTimeTolerance)
                return;
            field = value;
            Release();
        }
    }

    public bool ReleaseObject(T obj) => ReleaseObject(TargetOf(obj));

    /// <summary>
    /// Returns false both for an unknown target and for one that is in use, locked or held back by
    /// CustomCanReleaseFlag; a null target throws.
    /// </summary>
    public bool ReleaseObject(object target)
    {
        if (Find(target) is not { CanRelease: true } entry)
            return false;

        // Both lookups are cleared first, because releasing the entry wipes the name that serves
        // as the key here.
        _objects.Remove(entry.Name, entry);
        _objectMap.Remove(target);
        entry.Release(isShutdown: false);
        return true;
    }

    public override void Release() => Release(Count - Capacity, _defaultReleaseObjectFilterCallback);

    public override void Release(int toReleaseCount) => Release(toReleaseCount, _defaultReleaseObjectFilterCallback);

    public void Release(ReleaseObjectFilterCallback<T> releaseObjectFilterCallback) =>
        Release(Count - Capacity, releaseObjectFilterCallback);

    public void Release(int toReleaseCount, ReleaseObjectFilterCallback<T> releaseObjectFilterCallback)
    {
        if (releaseObjectFilterCallback is null)
            throw new VorlanFrameworkException("Release object filter callback is invalid.");

        // Reset before the filter runs, so if the filter throws, the automatic release waits a
        // full interval instead of retrying on the next update.
        _autoReleaseTime = 0f;
        // With 12 objects and capacity 10 the filter is asked for 2. With 3 objects the difference
        // is negative and becomes 0, yet expired objects can still go.
        if (releaseObjectFilterCallback(GetCanReleaseObjects(), Math.Max(toReleaseCount, 0), ExpiryCutoff()) is { } chosen)
            ReleaseEach(chosen);
    }

    public override void ReleaseAllUnused()
    {
        _autoReleaseTime = 0f;
        ReleaseEach(GetCanReleaseObjects());
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Counts real elapsed time, so the interval does not follow elapseSeconds.
        _autoReleaseTime += realElapseSeconds;
        if (_autoReleaseTime >= AutoReleaseInterval)
            Release();
    }

    internal override void Shutdown()
    {
        // Locked objects and those in use are freed too, without OnUnspawn. Entry.Release leaves
        // the map alone, which keeps this enumeration valid.
        foreach (var entry in _objectMap.Values)
            entry.Release(isShutdown: true);
        _objects.Clear();
        _objectMap.Clear();
        _cachedCanReleaseObjects.Clear();
        _cachedToReleaseObjects.Clear();
    }

    private void ReleaseEach(List<T> objects)
    {
        foreach (var obj in objects)
        {
            // An object that a filter lists twice has no target any more when its second turn comes.
            if ((obj ?? throw new VorlanFrameworkException("Object is invalid.")).Target is { } target)
                ReleaseObject(target);
        }
    }

    private List<T> GetCanReleaseObjects()
    {
        _cachedCanReleaseObjects.Clear();
        foreach (var entry in _objectMap.Values)
        {
            if (entry.CanRelease)
                _cachedCanReleaseObjects.Add(entry.Object);
        }

        return _cachedCanReleaseObjects;
    }

    private DateTime ExpiryCutoff()
    {
        var now = Clock.UtcNow;
        var milliseconds = Math.Round(ExpireTime * 1000.0);
        // Subtracting more time than has passed since the earliest date would throw, so that date
        // is returned and means that nothing expires. An ExpireTime of 60 gives now minus 60000
        // ms; the default float.MaxValue gives DateTime.MinValue.
        return milliseconds < now.Ticks / TimeSpan.TicksPerMillisecond ? now.AddMilliseconds(-milliseconds) : DateTime.MinValue;
    }

    /// <summary>
    /// Takes every expired object, even beyond toReleaseCount, then fills up with others until the
    /// count is reached. Asked for 3 with 1 expired, it adds 2 more; with 4 expired, it adds none.
    /// </summary>
    private List<T> DefaultReleaseObjectFilterCallback(List<T> candidates, int toReleaseCount, DateTime expireTime)
    {
        _cachedToReleaseObjects.Clear();
        // Runs backwards so that RemoveAt does not shift candidates still to be checked.
        for (var i = candidates.Count - 1; i >= 0 && expireTime > DateTime.MinValue; i--)
        {
            if (candidates[i].LastUseTime > expireTime)
                continue;
            _cachedToReleaseObjects.Add(candidates[i]);
            candidates.RemoveAt(i);
        }

        // Sorts only as far as needed: the usual surplus is a single object.
        for (var i = 0; i < candidates.Count && _cachedToReleaseObjects.Count < toReleaseCount; i++)
        {
            for (var j = i + 1; j < candidates.Count; j++)
            {
                if (GoesBefore(candidates[j], candidates[i]))
                    (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
            }

            _cachedToReleaseObjects.Add(candidates[i]);
        }

        return _cachedToReleaseObjects;
    }

    /// <summary>
    /// Lower priority goes first, and among equals the one unused for longest: priority 0 last used
    /// at 10:01 precedes priority 0 at 10:05, and both precede priority 5.
    /// </summary>
    private static bool GoesBefore(T a, T b) =>
        a.Priority == b.Priority ? a.LastUseTime < b.LastUseTime : a.Priority < b.Priority;
}
