using System.Text.Json;
using System.Text.Json.Nodes;
using VorlanEngine;

namespace Vorlan.Tests;

/// <summary>
/// The start-up scene of a <see cref="TestGame"/>: the object "Framework" with one child per module, named after its type.
/// </summary>
public sealed class TestScene
{
    /// <summary>The built-in resource "Mixer" of a test game.</summary>
    public const string MixerJson = """
        { "type": "Mixer", "groups": [ { "name": "Master", "groups": [
          { "name": "Sound", "parameter": "SoundVolume" }, { "name": "UISound", "parameter": "UISoundVolume" },
          { "name": "Music", "parameter": "MusicVolume" }, { "name": "Voice", "parameter": "VoiceVolume" } ] } ] }
        """;

    private readonly OrderedDictionary<Type, JsonObject> _modules = [];
    private readonly List<string> _objects = [];

    /// <summary>Begins with the modules that every test gets.</summary>
    public TestScene()
    {
        With<RootModule>();
        With<MemoryPoolModule>();
        With<SettingModule>();
        With<ObjectPoolModule>();
        With<TimerModule>();
        With<FsmModule>();
    }

    /// <summary>Adds the module if the scene lacks it, and sets scene data on it: <c>new { frameRate = 30 }</c>.</summary>
    public TestScene With<T>(object? data = null) where T : Component
    {
        _modules.TryAdd(typeof(T), new() { ["type"] = typeof(T).FullName });
        foreach (var (member, value) in JsonSerializer.SerializeToNode(data)?.AsObject() ?? [])
            _modules[typeof(T)][member] = value?.DeepClone();
        return this;
    }

    public TestScene Without<T>() where T : Component
    {
        _modules.Remove(typeof(T));
        return this;
    }

    /// <summary>Adds the procedure module with these procedures; the first is the entrance.</summary>
    public TestScene WithProcedures(params Type[] procedures) => With<ProcedureModule>(new
    {
        availableProcedureTypeNames = procedures.Select(type => type.FullName),
        entranceProcedureTypeName = procedures[0].FullName,
    });

    /// <summary>Adds the debugger and the modules that its windows insist on.</summary>
    public TestScene WithDebugger(object? data = null) =>
        With<ResourceModule>().With<InstancePoolModule>().With<DebuggerModule>(data);

    /// <summary>Adds the audio module. Its clips come from the default package; its mixer is <see cref="MixerJson"/>.</summary>
    public TestScene WithAudio(int channelsPerCategory = 2) => With<AudioModule>(new
    {
        audioGroupConfigs = Enum.GetNames<AudioType>()[..^1]
            .Select(audioType => new { audioType, agentHelperCount = channelsPerCategory }),
    });

    /// <summary>Adds a top-level object, written as in a scene file.</summary>
    public TestScene WithObject(string json)
    {
        _objects.Add(json);
        return this;
    }

    public string ToJson()
    {
        var framework = new
        {
            name = "Framework",
            components = new[] { new { type = nameof(ModuleLocator) } },
            children = _modules.Select(module => new { name = module.Key.Name, components = new[] { module.Value } }),
        };
        return $$"""{ "objects": [{{string.Join(", ", _objects.Prepend(JsonSerializer.Serialize(framework)))}}] }""";
    }
}
