namespace VorlanEngine;

/// <summary>What a pool is created with. Without an interval, the automatic release runs once per expire time.</summary>
internal sealed record ObjectPoolOptions(
    bool AllowMultiSpawn,
    string? Name = null,
    float? AutoReleaseInterval = null,
    int Capacity = ObjectPoolManager.DefaultCapacity,
    float ExpireTime = ObjectPoolManager.DefaultExpireTime,
    int Priority = ObjectPoolManager.DefaultPriority);
