using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vorlan.Tests;

/// <summary>The real engine, headless, on folders of its own, with time stepped by hand and the console recorded.</summary>
public class TestEngine : IDisposable
{
    public const float Frame = 1f / 60;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly EngineOptions _options;

    /// <param name="files">Writes what the run begins with, below "App" and "Data". A missing App/app.json is supplied.</param>
    /// <param name="options">Changes the engine's options.</param>
    protected TestEngine(Action<TempFolder>? files, Func<EngineOptions, EngineOptions>? options)
    {
        files?.Invoke(Folder);
        if (!File.Exists(Folder["App/app.json"]))
            Folder.Write("App/app.json", AppJson());
        _options = new() { AppFolder = Folder["App"], DataFolder = Folder["Data"], Device = Phone };
        _options = options?.Invoke(_options) ?? _options;
        EngineConsole.Written += Entries.Add;
        try
        {
            Engine = Engine.Start(_options);
        }
        catch
        {
            EngineConsole.Written -= Entries.Add;
            Folder.Dispose();
            throw;
        }
    }

    public TempFolder Folder { get; } = new();

    public DeviceProfile Phone { get; } =
        new() { ScreenSize = new(540, 960), Language = Language.English, Network = NetworkKind.WiFi };

    public Engine Engine { get; private set; }

    /// <summary>Takes pointer, key and text input, and resizes.</summary>
    public HeadlessWindow Window => (HeadlessWindow)_options.Window;

    public List<ConsoleEntry> Entries { get; } = [];

    /// <summary>The messages of all errors, failed assertions and exceptions so far.</summary>
    public List<string> Failures => [.. Entries.Where(entry => entry.IsFailure).Select(entry => entry.Message)];

    public List<string> Warnings => [.. Entries.Where(entry => entry.Kind == EntryKind.Warning).Select(entry => entry.Message)];

    public static TestEngine Start(Action<TempFolder>? files = null, Func<EngineOptions, EngineOptions>? options = null) =>
        new(files, options);

    public static string AppJson(string publicKey = "", params string[] scenes) =>
        JsonSerializer.Serialize(new { name = "Test", version = "1.2.3", identifier = "com.example.test", scenes, publicKey });

    /// <summary>Reads a template as if it were a file, with references into the built-in resources.</summary>
    public static SceneObject Template(string json) =>
        (SceneObject)AssetFormats.Read(JsonFile("Template", json), typeof(SceneObject))!;

    public static SceneAsset SceneFrom(string json, string name = "Scene") => new(JsonFile(name, json));

    /// <summary>Puts the objects of a template into the scene.</summary>
    public SceneObject Spawn(string json, Transform? parent = null)
    {
        var template = Template(json);
        var instance = template.Copy(parent);
        template.DestroyNow();
        return instance;
    }

    public void Step(float seconds = Frame, int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            Engine.Step(seconds);
    }

    /// <summary>
    /// Runs frames until the condition holds. Sockets and files answer at their own pace, so by default these frames
    /// take no game time and no time-out can fire on a slow machine.
    /// </summary>
    public void StepUntil(Func<bool> condition, float seconds = 0)
    {
        var watch = Stopwatch.StartNew();
        for (var frame = 0; !condition(); frame++)
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"Still waiting after {frame} frames:\n{string.Join('\n', Entries.TakeLast(20))}");
            Engine.Step(seconds);
            if (frame > 20)
                Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Runs frames until the condition holds. Time passes only through the pauses between attempts at a file, each of
    /// which a warning announces with its length, so no time-out can fire on a slow machine.
    /// </summary>
    public void StepThroughPauses(Func<bool> condition)
    {
        for (var seen = Entries.Count; ;)
        {
            StepUntil(() => condition() || Entries.Count > seen);
            if (condition())
                return;
            var pause = Entries.Skip(seen).Max(PauseOf);
            seen = Entries.Count;
            if (pause > 0)
                Step(pause);
        }
    }

    /// <summary>The seconds before the next attempt at a file, when the entry announces one; otherwise 0.</summary>
    public static float PauseOf(ConsoleEntry entry) =>
        Regex.Match(entry.Message, @"the next in (\d+) s\.") is { Success: true } announced
            ? float.Parse(announced.Groups[1].Value)
            : 0;

    /// <summary>Runs frames until the task has ended, and raises what it raised.</summary>
    public void Await(Task task, float seconds = 0)
    {
        StepUntil(() => task.IsCompleted, seconds);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, float seconds = 0)
    {
        Await((Task)task, seconds);
        return task.Result;
    }

    public T Finish<T>(T operation, float seconds = 0) where T : Operation
    {
        StepUntil(() => operation.IsDone, seconds);
        return operation;
    }

    /// <summary>Quits in order and starts again on the same folders.</summary>
    /// <param name="meanwhile">Runs while no engine does.</param>
    public virtual void Relaunch(Action? meanwhile = null)
    {
        Quit();
        meanwhile?.Invoke();
        Engine = Engine.Start(_options);
    }

    /// <summary>Quits in order, and leaves the folders and the recorded entries to be looked at.</summary>
    public virtual void Quit() => Engine.Dispose();

    public void Dispose()
    {
        Quit();
        EngineConsole.Written -= Entries.Add;
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    private static AssetFile JsonFile(string name, string json) =>
        new(name, name + ".json", Encoding.UTF8.GetBytes(json), BuiltinResources.Source);
}
