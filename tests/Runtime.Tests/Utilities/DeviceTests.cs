/*
 * Checks how a device identifier is chosen and how hardware is mapped to a quality tier. A test
 * engine supplies the phone's values, preferences and quality settings, and each test changes them
 * before asking the utilities. The identifier is cached statically, so it is cleared before each
 * test, after the engine has started.
 */
using Tier = VorlanEngine.Utility.DevicePerformanceLevel;

namespace Vorlan.Tests;

public sealed class DeviceTests : IDisposable
{
    private const string StoredId = "VorlanEngine_DeviceId";

    private readonly TestEngine _engine = TestEngine.Start();

    public DeviceTests() => Utility.DeviceId.ClearCachedDeviceId();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_platforms_identifier_is_asked_for_once_and_never_stored()
    {
        (_engine.Phone.UniqueId, _engine.Phone.Name, _engine.Phone.Model) = ("first", "Mine", "Z1");
        Utility.DeviceId.GetDeviceId();
        _engine.Phone.UniqueId = "second";

        // Still "first" although the phone now says "second": the call above filled the cache. An
        // identifier that comes from the platform leaves no key in the preferences.
        Assert.Equal(
            $"DeviceId: first, Name: Mine, Model: Z1, OS: {Device.OperatingSystem}, Platform: Android",
            Utility.DeviceId.GetDeviceInfo().ToString());
        Assert.False(Utility.Preferences.HasKey(StoredId));
    }

    /// <summary>
    /// An empty setting, the listed fixed value and a Java exception lead to the engine's
    /// identifier. Only the exception also logs a warning.
    /// </summary>
    [Theory]
    [InlineData("android", false, "android")]
    [InlineData("9774d56d682e549c", false, "engine")]
    [InlineData("", false, "engine")]
    [InlineData("android", true, "engine")]
    public void The_secure_setting_comes_first_unless_it_is_useless_or_Java_raises(string androidId, bool raises, string expected)
    {
        (_engine.Phone.AndroidId, _engine.Phone.UniqueId) = (androidId, "engine");
        if (raises)
            Java.Register(new BrokenJavaClass("android.provider.Settings$Secure"));

        Assert.Equal(expected, Utility.DeviceId.GetDeviceId());
        Assert.Equal(raises, _engine.Warnings.Any(line => line.StartsWith("Failed to get Android device ID: ")));
    }

    [Fact]
    public void Without_one_from_the_platform_the_stored_identifier_serves_or_a_new_one_is_stored()
    {
        _engine.Phone.UniqueId = "";
        Utility.Preferences.SetString(StoredId, "from an earlier run");
        Assert.Equal("from an earlier run", Utility.DeviceId.GetDeviceId());

        Utility.DeviceId.ClearCachedDeviceId();

        // The stored text does not match this pattern, so clearing the cache removed the stored
        // identifier too and a new one was made.
        Assert.Matches("^[0-9a-f]{32}$", Utility.DeviceId.GetDeviceId());
        // Asking again returns the same identifier, and that is the one that was saved.
        Assert.Contains(Utility.DeviceId.GetDeviceId(), File.ReadAllText(_engine.Folder["Data/preferences.json"]));
    }

    /// <summary>
    /// The vendor or four processors give Low whatever the memory. With five, 6000 and 8000 reach
    /// High, and one less of either gives Mid; 3999 of memory or 1999 of graphics memory gives Low
    /// even if the other value is ample.
    /// </summary>
    [Theory]
    [InlineData("Intel Inc.", 12, 8000, 16000, Tier.Low)]
    [InlineData("Other", 4, 8000, 16000, Tier.Low)]
    [InlineData("Other", 5, 6000, 8000, Tier.High)]
    [InlineData("Other", 5, 6000, 7999, Tier.Mid)]
    [InlineData("Other", 5, 5999, 16000, Tier.Mid)]
    [InlineData("Other", 5, 2000, 3999, Tier.Low)]
    [InlineData("Other", 5, 1999, 16000, Tier.Low)]
    public void The_tier_follows_vendor_processors_and_memory(
        string vendor, int processors, int graphics, int memory, Tier tier) =>
        Assert.Equal(tier, Utility.DevicePerformance.Classify(vendor, processors, graphics, memory));

    [Fact]
    public void Without_a_GPU_the_low_preset_applies_and_its_textures_outlast_a_higher_one()
    {
        Utility.DevicePerformance.ModifySettingsBasedOnPerformance();
        Utility.DevicePerformance.SetQualitySettings((Utility.QualityLevel)3);
        // The whole record is compared, so a setting not named here must be at its default.
        Assert.Equal(new() { LightCount = 2, SkippedMipmaps = 1, RefreshesPerFrame = 0 }, Quality.Settings);

        Utility.DevicePerformance.SetQualitySettings(Utility.QualityLevel.High);
        // High raises the samples and the shadows but leaves the skipped mipmap of the low preset
        // in place.
        Assert.True(Quality.Settings is { SkippedMipmaps: 1, AntiAliasingSamples: 8, Shadows: ShadowKind.Soft });

        Utility.DevicePerformance.ModifySettingsBasedOnPerformance(lowQuality: 1, midQuality: 0, highQuality: 0);
        // With no GPU the tier is Low, so lowQuality is the argument that counts: level 1, named
        // Medium, which skips no mipmaps.
        Assert.Equal(("Medium", 0), (Quality.LevelName, Quality.Settings.SkippedMipmaps));
    }
}
