namespace Vorlan.Platform;

/// <summary>
/// The values of <see cref="Quality.Settings"/>. The window obeys the first two. The engine draws unlit, flat and without
/// multisampling, so it only keeps the others, for a game's own effects to read.
/// </summary>
public sealed record QualityValues
{
    /// <summary>How many refreshes of the monitor a frame waits for; 0 waits for none.</summary>
    public int RefreshesPerFrame { get; init; } = 1;

    /// <summary>Each step halves the detail that loaded pictures are drawn with.</summary>
    public int SkippedMipmaps { get; init; }

    public int AntiAliasingSamples { get; init; }

    /// <summary>How many lights may shade one pixel.</summary>
    public int LightCount { get; init; }

    public ShadowKind Shadows { get; init; }

    public bool SoftParticles { get; init; }

    public bool LiveReflections { get; init; }

    public bool BillboardsFaceCamera { get; init; }
}
