/*
 * Checks that choosing a quality level applies its settings, with the expensive ones optional.
 */
namespace Vorlan.Tests;

public class QualityTests
{
    [Fact]
    public void A_level_brings_its_settings_and_the_expensive_ones_only_when_asked()
    {
        using var engine = TestEngine.Start();

        Quality.Choose(0, includeExpensive: false);
        Assert.Equal(("Low", ShadowKind.None, 0), (Quality.LevelName, Quality.Settings.Shadows, Quality.Settings.SkippedMipmaps));

        Quality.Choose(0);
        // One past the last level is refused, and the level chosen before stays.
        Assert.Throws<ArgumentOutOfRangeException>(() => Quality.Choose(Quality.LevelNames.Count));
        Assert.Equal((0, 1), (Quality.Level, Quality.Settings.SkippedMipmaps));
    }
}
