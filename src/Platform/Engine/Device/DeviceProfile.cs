namespace Vorlan.Platform;

/// <summary>The phone that the window stands in for. Whatever a profile leaves out is taken from the real machine.</summary>
public sealed class DeviceProfile
{
    [SceneData] public string? Name { get; set; }

    [SceneData] public string? Model { get; set; }

    /// <summary>Empty for a phone that has none.</summary>
    [SceneData] public string? UniqueId { get; set; }

    /// <summary>In pixels.</summary>
    [SceneData] public Vector2? ScreenSize { get; set; }

    [SceneData] public float? Dpi { get; set; }

    /// <summary>The part of the screen clear of notches, in pixels from its lower left corner.</summary>
    [SceneData] public Rect? SafeArea { get; set; }

    [SceneData] public Language? Language { get; set; }

    [SceneData] public NetworkKind? Network { get; set; }

    /// <summary>What the phone's secure settings hold as its identifier.</summary>
    [SceneData] public string? AndroidId { get; set; }

    /// <summary>Read when the game first calls into Java. An app that is left out is not installed.</summary>
    [SceneData] public PhoneApps Apps { get; set; } = new();

    /// <exception cref="DataException">The file is missing or wrong.</exception>
    public static DeviceProfile Read(string path)
    {
        var profile = DataFile.Read<DeviceProfile>(path);
        return profile.ScreenSize is null or { X: >= 1 and <= 16384, Y: >= 1 and <= 16384 }
            ? profile
            : throw new DataException(path, "'screenSize': each side has 1 to 16384 pixels.");
    }
}
