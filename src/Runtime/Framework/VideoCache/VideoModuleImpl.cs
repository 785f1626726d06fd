/*
 * Counts game time while a live VideoCacheModule is attached, and at 300 seconds has it clean its
 * URLs. The module attaches itself in its OnStart and calls Shutdown in its OnDestroy, which turns
 * Update into a no-op.
 */
namespace VorlanEngine;

/// <summary>Has the video cache drop its expired access URLs every five minutes of game time.</summary>
[UpdateModule]
internal sealed class VideoModuleImpl : ModuleImp
{
    private const float URL_CACHE_CLEAN_INTERVAL = 300f;

    private VideoCacheModule? _videoCacheModule;
    private float _urlCacheCleanTimer;

    public void Attach(VideoCacheModule module) => _videoCacheModule = module;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (!_videoCacheModule.IsAlive())
            return;
        _urlCacheCleanTimer += elapseSeconds;
        if (_urlCacheCleanTimer < URL_CACHE_CLEAN_INTERVAL)
            return;
        // Time beyond the interval is dropped: 299.9 plus a frame of 0.5 restarts at 0, not at
        // 0.4.
        _urlCacheCleanTimer = 0;
        _videoCacheModule.CleanExpiredUrlCacheInternal();
    }

    public override void Shutdown() => _videoCacheModule = null;
}
