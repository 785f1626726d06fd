namespace VorlanEngine;

/// <summary>Writes the bare message to the console. A fatal one is thrown instead of written.</summary>
public class DefaultLogHelper : VorlanLog.ILogHelper
{
    public virtual void Log(VorlanLogLevel level, object? message)
    {
        var text = level == VorlanLogLevel.Debug ? VorlanLogger.Greyed(message) : $"{message}";
        var kind = level switch
        {
            VorlanLogLevel.Debug or VorlanLogLevel.Info => EntryKind.Info,
            VorlanLogLevel.Warning => EntryKind.Warning,
            VorlanLogLevel.Error => EntryKind.Error,
            _ => throw new VorlanFrameworkException(text),
        };
        EngineConsole.Write(kind, text);
    }
}
