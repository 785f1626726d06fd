using System.Diagnostics;

namespace VorlanEngine;

/// <summary>
/// The logging facade: <c>Debug</c>, <c>Info</c>, <c>Warning</c>, <c>Error</c> and <c>Fatal</c>, each with a message or
/// with a format and up to 16 arguments. With either built-in helper, <c>Fatal</c> ends in an exception.
/// </summary>
/// <remarks>
/// A call, its arguments included, is compiled in only if the calling project defines <c>ENABLE_LOG</c>, the level's own
/// switch (<c>ENABLE_INFO_LOG</c>), or the and-above switch of that level or a lower one (<c>ENABLE_DEBUG_AND_ABOVE_LOG</c>).
/// </remarks>
public static partial class Log
{
    [Conditional("ENABLE_LOG")]
    public static void Assert(bool condition) => Check(condition, null);

    /// <summary>Logs <paramref name="retStr"/> and the call stack as fatal unless the condition holds.</summary>
    [Conditional("ENABLE_LOG")]
    public static void Assert(bool condition, string? retStr) => Check(condition, retStr);

    private static void Check(bool condition, string? reason)
    {
        if (!condition)
            VorlanLog.Fatal($"Assert Failed{reason}\n{Environment.StackTrace}");
    }
}
