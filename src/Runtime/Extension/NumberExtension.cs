namespace VorlanEngine;

/// <summary>Durations as text. A negative count, such as a countdown that overshot, reads as zero.</summary>
public static class NumberExtension
{
    /// <summary>3725 gives "01:02:05". Hours are not limited to two digits.</summary>
    public static string FormatSecondsToHHMMSS(this int totalSeconds)
    {
        var seconds = Math.Max(totalSeconds, 0);
        return $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
    }

    /// <summary>3725 gives "1h2m".</summary>
    public static string FormatSecondToHM(this int totalSecond)
    {
        var minutes = Math.Max(totalSecond, 0) / 60;
        return $"{minutes / 60}h{minutes % 60}m";
    }
}
