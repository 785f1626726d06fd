namespace Vorlan.Platform;

public enum NetworkKind
{
    None,
    MobileData,

    /// <summary>Wi-Fi or a cable.</summary>
    WiFi,
}
