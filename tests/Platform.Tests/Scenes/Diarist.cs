namespace Vorlan.Tests;

/// <summary>Writes each step that it takes to the console, and can be told to do something in one of them.</summary>
public class Diarist : Component
{
    public Action<string>? During { get; set; }

    /// <summary>The steps written since the last call, as "name.step" separated by blanks.</summary>
    public static string Read(TestEngine engine)
    {
        var diary = string.Join(' ', engine.Entries.Where(entry => entry.Kind == EntryKind.Info).Select(entry => entry.Message));
        engine.Entries.RemoveAll(entry => entry.Kind == EntryKind.Info);
        return diary;
    }

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnUpdate() => Note("update");
    protected override void OnPause(bool isPaused) => Note(isPaused ? "pause" : "resume");
    protected override void OnQuit() => Note("quit");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");

    private void Note(string step)
    {
        EngineConsole.Info($"{Name}.{step}");
        During?.Invoke(step);
    }
}

[ExecutionOrder(-100)]
public sealed class EarlyDiarist : Diarist;
