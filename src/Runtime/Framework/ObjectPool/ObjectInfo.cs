namespace VorlanEngine;

/// <summary>One pooled object as it was when the record was taken.</summary>
public readonly record struct ObjectInfo(
    string Name, bool Locked, bool CustomCanReleaseFlag, int Priority, DateTime LastUseTime, int SpawnCount)
{
    public bool IsInUse => SpawnCount > 0;
}
