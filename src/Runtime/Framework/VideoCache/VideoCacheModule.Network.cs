/*
 * Tells the download code which kind of network is in use. The device is sampled at most once per
 * cache interval, and calls in between get the last answer, which may be that much out of date. A
 * sample that differs from the one before resets the timers of the mobile-data policy.
 */
namespace VorlanEngine;

public sealed partial class VideoCacheModule
{
    private const float NETWORK_CHECK_CACHE_DURATION = 2f;

    private NetworkConnectionType _cachedNetworkType;
    private float _lastNetworkCheckTime = LongAgo;

    private bool IsNetworkAvailableEnhanced()
    {
        var available = GetCurrentNetworkType() != NetworkConnectionType.None;
        if (!available)
            LogWarning("网络不可用");
        return available;
    }

    private NetworkConnectionType GetCurrentNetworkType()
    {
        if (!Renew(ref _lastNetworkCheckTime, NETWORK_CHECK_CACHE_DURATION))
            return _cachedNetworkType;

        var previous = _cachedNetworkType;
        _cachedNetworkType = ReadNetworkType();
        // Leaving None reports no change: going from Mobile over None to WiFi reports just the
        // first step.
        if (previous != NetworkConnectionType.None && previous != _cachedNetworkType)
            OnNetworkTypeChanged(previous, _cachedNetworkType);
        return _cachedNetworkType;
    }

    private static NetworkConnectionType ReadNetworkType()
    {
        try
        {
            switch (Device.Network)
            {
                case NetworkKind.WiFi:
                    return NetworkConnectionType.WiFi;
                case NetworkKind.MobileData:
                    return NetworkConnectionType.Mobile;
                case not NetworkKind.None:
                    LogWarning("未知的网络类型，默认为无网络");
                    break;
            }
        }
        catch (Exception error)
        {
            LogError("获取网络类型时出错: " + error.Message);
        }
        // Unknown kinds and read errors end here as well, so they hold downloads back like a
        // missing network.
        return NetworkConnectionType.None;
    }
}
