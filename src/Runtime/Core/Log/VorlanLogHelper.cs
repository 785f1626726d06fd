/*
 * Picks a console writer by level, then passes it the message as text, greyed for Debug.
 */
namespace VorlanEngine;

/// <summary>Logs through <see cref="VorlanLogger"/>. It serves until the root component installs the configured helper.</summary>
public class VorlanLogHelper : VorlanLog.ILogHelper
{
    public virtual void Log(VorlanLogLevel level, object? message)
    {
        // A level outside the enum throws here, before anything is written.
        Action<string?> write = level switch
        {
            VorlanLogLevel.Debug or VorlanLogLevel.Info => VorlanLogger.LogInfo,
            VorlanLogLevel.Warning => VorlanLogger.LogWarning,
            VorlanLogLevel.Error => VorlanLogger.LogError,
            VorlanLogLevel.Fatal => VorlanLogger.LogException,
            _ => throw new VorlanFrameworkException($"{message}"),
        };
        // For Fatal this call does not return, because LogException throws after writing.
        // Interpolation turns a null message into empty text.
        write(level == VorlanLogLevel.Debug ? VorlanLogger.Greyed(message) : $"{message}");
    }
}
