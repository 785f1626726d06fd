namespace Vorlan.Platform;

/// <summary>The apps of the simulated phone. One that is null is not installed.</summary>
public sealed class PhoneApps
{
    [SceneData] public PhoneApp? WeChat { get; set; }

    [SceneData] public PhoneApp? QQ { get; set; }

    [SceneData] public PhoneApp? Alipay { get; set; }
}
