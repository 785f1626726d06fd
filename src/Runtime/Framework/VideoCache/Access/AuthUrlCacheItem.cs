namespace VorlanEngine;

/// <param name="ExpireTime">In UTC, so that a change of time zone does not prolong it.</param>
internal sealed record AuthUrlCacheItem(string Url, DateTime ExpireTime)
{
    public bool IsValid() => Clock.UtcNow < ExpireTime;
}
