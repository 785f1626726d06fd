namespace VorlanEngine;

/// <summary>Writes console lines under the studio's banner, with a coloured label for the level.</summary>
public static class VorlanLogger
{
    private const string Banner = "<color=#0099bc><b>[Vorlan Studio] ► </b></color>";

    /// <summary>A line is labelled with its level's name.</summary>
    public enum LogLevel
    {
        INFO,
        Successd,
        ASSERT,
        WARNING,
        ERROR,
        EXCEPTION,
    }

    public static void LogInfo(string? logStr) => EngineConsole.Info(Line(LogLevel.INFO, logStr));

    public static void LogWarning(string? logStr) => EngineConsole.Warning(Line(LogLevel.WARNING, logStr));

    public static void LogError(string? logStr) => EngineConsole.Error(Line(LogLevel.ERROR, logStr));

    /// <summary>Writes an error, then throws an exception that carries the whole line.</summary>
    public static void LogException(string? logStr)
    {
        var line = Line(LogLevel.EXCEPTION, logStr);
        EngineConsole.Error(line);
        throw new Exception(line);
    }

    /// <summary>How both built-in helpers set a debug message apart.</summary>
    internal static string Greyed(object? message) => Utility.Text.Format("<color=#888888>{0}</color>", message);

    private static string Line(LogLevel level, string? text)
    {
        var (labelColor, textColor) = level switch
        {
            LogLevel.INFO => ("gray", "gray"),
            LogLevel.WARNING => ("#FF9400", "yellow"),
            _ => ("red", "red"),
        };
        return $"{Banner}<color={labelColor}><b>[{level}] ► </b></color>[] - <color={textColor}>{text}</color>";
    }
}
