namespace VorlanEngine;

/// <summary>
/// What a pool is created with. By default it has no limit and nothing expires; unless an interval is given, the
/// automatic release runs once per expire time.
/// </summary>
public sealed record ObjectPoolOptions(
    bool AllowMultiSpawn, string? Name, int Capacity, float ExpireTime, int Priority, float AutoReleaseInterval)
{
    public const int DefaultCapacity = int.MaxValue;
    public const float DefaultExpireTime = float.MaxValue;
    public const int DefaultPriority = 0;

    public static ObjectPoolOptions SingleSpawn(
        string? name = null, int capacity = DefaultCapacity, float expireTime = DefaultExpireTime,
        int priority = DefaultPriority, float? autoReleaseInterval = null) =>
        new(AllowMultiSpawn: false, name, capacity, expireTime, priority, autoReleaseInterval ?? expireTime);

    public static ObjectPoolOptions MultiSpawn(
        string? name = null, int capacity = DefaultCapacity, float expireTime = DefaultExpireTime,
        int priority = DefaultPriority, float? autoReleaseInterval = null) =>
        new(AllowMultiSpawn: true, name, capacity, expireTime, priority, autoReleaseInterval ?? expireTime);
}
