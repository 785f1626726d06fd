namespace Vorlan.Platform;

/// <summary>How finely the game is drawn: a named level, and the settings that it brings, which a game may then adjust.</summary>
public static class Quality
{
    private static readonly (string Name, QualityValues Settings)[] Levels =
    [
        ("Low", new() { SkippedMipmaps = 1 }),
        ("Medium", new() { LightCount = 2, Shadows = ShadowKind.Hard }),
        ("High", new() { LightCount = 4, Shadows = ShadowKind.Soft, SoftParticles = true, LiveReflections = true }),
    ];

    /// <summary>From the lowest to the highest.</summary>
    public static IReadOnlyList<string> LevelNames { get; } = [.. Levels.Select(level => level.Name)];

    /// <summary>An index into <see cref="LevelNames"/>. An engine starts on the highest.</summary>
    public static int Level => State.Level;

    public static string LevelName => LevelNames[Level];

    public static QualityValues Settings
    {
        get => State.Settings;
        set => State.Settings = value;
    }

    private static QualityState State => Engine.Service<QualityState>();

    /// <summary>Replaces the settings with those of a level.</summary>
    /// <param name="includeExpensive">False leaves the textures and the anti-aliasing as they are.</param>
    public static void Choose(int level, bool includeExpensive = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(level, Levels.Length);
        var chosen = Levels[level].Settings;
        State.Level = level;
        Settings = includeExpensive
            ? chosen
            : chosen with { SkippedMipmaps = Settings.SkippedMipmaps, AntiAliasingSamples = Settings.AntiAliasingSamples };
    }

    private sealed class QualityState : EngineService
    {
        public int Level { get; set; } = Levels.Length - 1;

        public QualityValues Settings { get; set; } = Levels[^1].Settings;
    }
}
