using System.Text;

namespace Vorlan.Desktop;

/// <summary>Prints the engine's console until it is disposed of.</summary>
internal sealed class TerminalLog : IDisposable
{
    private readonly bool _inColor = !Console.IsOutputRedirected && Environment.GetEnvironmentVariable("NO_COLOR") is null or "";

    public TerminalLog()
    {
        Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        EngineConsole.Written += Print;
    }

    public void Dispose() => EngineConsole.Written -= Print;

    private void Print(ConsoleEntry entry) => Console.WriteLine(TerminalText.Render(entry.Kind switch
    {
        EntryKind.Info => entry.Message,
        EntryKind.Warning => $"<color=orange>Warning:</color> {entry.Message}",
        EntryKind.Exception => $"<color=red>Exception:</color> {entry.Message}\n{entry.StackTrace.TrimEnd()}",
        _ => $"<color=red>{entry.Kind}:</color> {entry.Message}",
    }, _inColor));
}
