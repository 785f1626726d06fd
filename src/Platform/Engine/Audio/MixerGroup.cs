namespace Vorlan.Platform;

/// <summary>A volume control in a <see cref="Mixer"/>. It acts on the sources routed to it and on the groups below it.</summary>
public sealed class MixerGroup
{
    /// <summary>A group at this volume is not merely quiet but silent.</summary>
    public const float SilentDecibels = -80;

    private const float LoudestDecibels = 20;

    [SceneData] private string? _parameter = null;
    private MixerGroup? _parent;

    [SceneData] public string Name { get; private set; } = "";

    /// <summary>0 leaves the sound as it is. Kept between -80 and 20.</summary>
    [SceneData]
    public float Decibels { get; set => field = value > SilentDecibels ? Math.Min(value, LoudestDecibels) : SilentDecibels; }

    internal float Gain => (Decibels > SilentDecibels ? MathF.Pow(10, Decibels / 20) : 0) * (_parent?.Gain ?? 1);

    [SceneData]
    private MixerGroup[] Groups
    {
        get;
        set
        {
            field = value;
            foreach (var group in value)
                group._parent = this;
        }
    } = [];

    internal static MixerGroup? Find(MixerGroup[] groups, ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        foreach (var group in groups)
        {
            if ((slash < 0 ? path : path[..slash]).SequenceEqual(group.Name))
                return slash < 0 ? group : Find(group.Groups, path[(slash + 1)..]);
        }
        return null;
    }

    internal static MixerGroup? Exposing(MixerGroup[] groups, string parameter)
    {
        foreach (var group in groups)
        {
            if ((group._parameter == parameter ? group : Exposing(group.Groups, parameter)) is { } found)
                return found;
        }
        return null;
    }
}
