/*
 * Gathers the canvas and overlay controls with their areas, the canvas texts and the audio volumes
 * into one JSON line, and prints it when it differs from the last line printed.
 */
using System.Text.Json;

namespace Vorlan.Tests;

/// <summary>Prints what can be clicked and read, on the canvases and on the overlay, whenever that changes.</summary>
[ExecutionOrder(1000)]
public sealed class ScreenReporter : Component
{
    private string? _printed;

    protected override void OnGui()
    {
        var controls = CanvasScreen.Controls.Select(control => (control.SceneObject.Name, Area: CanvasScreen.AreaOf(control)))
            .Concat(GuiScreen.Controls.Select(control => (Name: control.Text, control.Area)))
            .Select(control => new { control.Name, control.Area.X, control.Area.Y, control.Area.Width, control.Area.Height });
        // Volumes stay an empty array until the audio module runs and a canvas has text, so the
        // report keeps its shape.
        var audio = ModuleSystem.GetModule<AudioModule>() is { IsRunning: true } module && CanvasScreen.Texts.Count > 0
            ? new[] { module.MusicVolume, module.SoundVolume, module.UISoundVolume }
            : [];
        var report = JsonSerializer.Serialize(new { Controls = controls, CanvasScreen.Texts, Volumes = audio });
        if (report != _printed)
            Console.WriteLine($"screen {_printed = report}");
    }
}
