namespace Vorlan.Platform;

/// <summary>A tree of groups that sounds go through. A group's volume can be exposed under a parameter name.</summary>
public sealed class Mixer : DataAsset
{
    [SceneData] private MixerGroup[] _groups = [];

    /// <summary>The group at a path such as "Master/Music", or null.</summary>
    public MixerGroup? FindGroup(string path) => MixerGroup.Find(_groups, path);

    /// <summary>Reads an exposed volume; false when the mixer exposes none of that name.</summary>
    public bool TryGetDecibels(string parameter, out float decibels)
    {
        var group = MixerGroup.Exposing(_groups, parameter);
        decibels = group?.Decibels ?? 0;
        return group is not null;
    }

    /// <summary>Sets an exposed volume; false when the mixer exposes none of that name.</summary>
    public bool SetDecibels(string parameter, float decibels)
    {
        var group = MixerGroup.Exposing(_groups, parameter);
        group?.Decibels = decibels;
        return group is not null;
    }
}
