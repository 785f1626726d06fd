namespace VorlanEngine;

/// <summary>The names of the two bool settings that hold the player's answer. The game logic may write them too.</summary>
public static class MobileDownloadSettings
{
    /// <summary>False when not set. A change is seen within five seconds of game time.</summary>
    public const string ALLOWED = "MobileDownload_Allowed";

    /// <summary>True when not set: the player has not been asked yet.</summary>
    public const string FIRST_TIME = "MobileDownload_FirstTime";
}
