namespace VorlanEngine;

/// <summary>How the start-up scene sets up one category.</summary>
public sealed class AudioGroupConfig
{
    /// <summary>For the game's own use; the module does not read it.</summary>
    [SceneData] public string? Name { get; init; }

    /// <inheritdoc cref="Name"/>
    [SceneData] public bool Mute { get; init; }

    /// <summary>What the category's volume reads at first, from 0 to 1. It is heard once the switch is set to on.</summary>
    [SceneData] public float Volume { get; init => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The number of channels.</summary>
    [SceneData] public int AgentHelperCount { get; init; } = 1;

    [SceneData] public AudioType AudioType { get; set; }

    [SceneData] public Rolloff RolloffMode { get; set; }

    [SceneData] public float MinDistance { get; set; } = 1;

    [SceneData] public float MaxDistance { get; set; } = 500;
}
