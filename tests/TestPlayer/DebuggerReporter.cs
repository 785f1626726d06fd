using System.Text.Json;

namespace Vorlan.Tests;

/// <summary>Shows the debugger, logs a little, and prints the overlay's controls and the clipboard when they change.</summary>
[ExecutionOrder(1000)]
public sealed class DebuggerReporter : Component
{
    private string? _printed;

    protected override void OnStart()
    {
        ModuleLocator.Debugger.ActiveWindow = true;
        Log.Info("Loaded 12 coins, 正在下载更新");
        Log.Warning("The purse is nearly full");
    }

    protected override void OnUpdate()
    {
        if (Input.Pointers is [{ Phase: PointerPhase.Pressed }])
            Console.WriteLine("The game was clicked");
    }

    // Straight to the terminal: a line in the engine's console would change what it reports.
    protected override void OnGui()
    {
        var controls = GuiScreen.Controls
            .Select(control => new { control.Text, control.Area.Center.X, control.Area.Center.Y, control.IsOn });
        var (x, y, width, height) = GuiScreen.Window;
        var report = JsonSerializer.Serialize(new { Controls = controls, Area = new[] { x, y, width, height }, Input.Clipboard });
        if (report != _printed)
            Console.WriteLine($"overlay {_printed = report}");
    }
}
