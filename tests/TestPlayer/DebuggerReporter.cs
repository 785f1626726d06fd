using System.Text.Json;

namespace Vorlan.Tests;

/// <summary>
/// Shows the debugger, logs a little, throws at the key X, and prints the overlay's controls and the clipboard when they change.
/// </summary>
[ExecutionOrder(1000)]
public sealed class DebuggerReporter : Component
{
    private string? _printed;

    protected override void OnStart()
    {
        Log.Info("Loaded 12 coins, 正在下载更新");
        Log.Warning("The purse is nearly full");
        ShowWhenReady().Forget();
    }

    protected override void OnUpdate()
    {
        if (Input.Pointers is [{ Phase: PointerPhase.Pressed }])
            Console.WriteLine("The game was clicked");
        if (Input.WasPressed(Key.X))
            throw new InvalidOperationException("The purse has a hole");
    }

    // Straight to the terminal: a line in the engine's console would change what it reports.
    protected override void OnGui()
    {
        if (GuiScreen.Controls.Count == 0)
            return;

        var controls = GuiScreen.Controls
            .Select(control => new { control.Text, control.Area.Center.X, control.Area.Center.Y, control.IsOn });
        var (x, y, width, height) = GuiScreen.Window;
        var report = JsonSerializer.Serialize(new { Controls = controls, Area = new[] { x, y, width, height }, Input.Clipboard });
        if (report != _printed)
            Console.WriteLine($"overlay {_printed = report}");
    }

    private static async Task ShowWhenReady()
    {
        await ModuleLocator.Resource.InitPackage();
        ModuleLocator.Debugger.ActiveWindow = true;
    }
}
