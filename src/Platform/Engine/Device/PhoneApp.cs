namespace Vorlan.Platform;

/// <summary>An installed app, and how it answers when the game asks it for a login or a payment.</summary>
public sealed class PhoneApp
{
    [SceneData] public AppAnswer Login { get; set; }

    [SceneData] public AppAnswer Payment { get; set; }
}
