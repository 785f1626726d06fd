namespace Vorlan.Platform;

/// <summary>The object layers, 0 to 31, that have names. Cameras and canvases choose what to draw by layer.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Neither drawn nor hit.</summary>
    public const int Hidden = 2;

    public const int UI = 5;

    public const int Count = 32;

    /// <summary>The layer of that name, or -1.</summary>
    public static int Named(string name) => name switch
    {
        nameof(Default) => Default,
        nameof(Hidden) => Hidden,
        nameof(UI) => UI,
        _ => -1,
    };
}
