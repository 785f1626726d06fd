namespace Vorlan.Tests;

/// <summary>Logs the steps of its life, and what it finds around it.</summary>
public sealed class StepReporter : Component
{
    protected override void OnStart() =>
        EngineConsole.Info(
            $"<b><color=red>started</color></b> 你好 {Display.Size} safe {Display.SafeArea} on {Drawing.Gpu?.Api ?? "nothing"}");

    protected override void OnQuit() => EngineConsole.Info("quit step");

    protected override void OnDestroy() => EngineConsole.Info("destroy step");
}
