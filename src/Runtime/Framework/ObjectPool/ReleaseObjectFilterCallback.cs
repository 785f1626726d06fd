namespace VorlanEngine;

/// <summary>Chooses the objects that a pool releases.</summary>
/// <param name="candidateObjects">The objects that could be released now. The list may be changed, but not kept.</param>
/// <param name="toReleaseCount">How many the pool would like to lose.</param>
/// <param name="expireTime">Objects last used at or before this have expired; the earliest date if none expire.</param>
public delegate List<T>? ReleaseObjectFilterCallback<T>(List<T> candidateObjects, int toReleaseCount, DateTime expireTime)
    where T : ObjectBase;
