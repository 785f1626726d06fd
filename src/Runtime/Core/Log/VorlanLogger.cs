namespace VorlanEngine;

/// <summary>Writes console lines under the studio's banner, with a coloured label for the level.</summary>
public static class VorlanLogger
{
    private const string Banner = "<color=#0099bc><b>[Vorlan Studio] ► </b></color>";

    public static void LogInfo(string? logStr) => EngineConsole.Info(Line("INFO", "gray", "gray", logStr));

    public static void LogWarning(string? logStr) => EngineConsole.Warning(Line("WARNING", "#FF9400", "yellow", logStr));

    public static void LogError(string? logStr) => EngineConsole.Error(Line("ERROR", "red", "red", logStr));

    /// <summary>Writes an error, then throws an exception that carries the whole line.</summary>
    public static void LogException(string? logStr)
    {
        var line = Line("EXCEPTION", "red", "red", logStr);
        EngineConsole.Error(line);
        throw new Exception(line);
    }

    /// <summary>How both built-in helpers set a debug message apart.</summary>
    internal static string Greyed(object? message) => Utility.Text.Format("<color=#888888>{0}</color>", message);

    private static string Line(string label, string labelColor, string textColor, string? text) =>
        $"{Banner}<color={labelColor}><b>[{label}] ► </b></color>[] - <color={textColor}>{text}</color>";
}
