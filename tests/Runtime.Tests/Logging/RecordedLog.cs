namespace Vorlan.Tests;

/// <summary>Takes the place of the log helper for one test.</summary>
internal sealed class RecordedLog : VorlanLog.ILogHelper, IDisposable
{
    public RecordedLog() => VorlanLog.SetLogHelper(this);

    public List<(VorlanLogLevel Level, object? Message)> Entries { get; } = [];

    public void Log(VorlanLogLevel level, object? message) => Entries.Add((level, message));

    public void Dispose() => VorlanLog.SetLogHelper(new VorlanLogHelper());
}
