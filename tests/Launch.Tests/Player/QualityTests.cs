/*
 * Shows a picture of one-pixel stripes at two quality levels and measures the contrast left in a
 * screenshot. Level 2 must keep pure white and black, and level 0 must blend them to an even grey,
 * for rows as for columns.
 */
namespace Vorlan.Tests;

public class QualityTests
{
    [Theory]
    [InlineData(2, 1f, false)]
    [InlineData(0, 0f, false)]
    [InlineData(2, 1f, true)]
    [InlineData(0, 0f, true)]
    public void The_low_level_draws_pictures_at_half_their_detail(int level, float contrast, bool stripesAreRows)
    {
        using var screen = new VirtualScreen();
        using var app = new TestApp($$"""
            { "components": [ { "type": "SpriteRenderer", "sprite": "@Stripes" },
                              { "type": "QualityChooser", "level": {{level}} } ] }
            """);
        app.AddPicture("Stripes", new(64, 64, (x, y) => (stripesAreRows ? y : x) % 2 == 0 ? Color.White : Color.Black));
        using var player = app.Play(screen, "--quit-after", "0", "--screenshot", app.Folder["shot.png"]);

        Assert.Equal(0, player.WaitForExit());

        var shot = Picture.Load(app.Folder["shot.png"]);
        // The neighbour is taken across the stripes. Either pixel may be the white one, hence Max
        // and Min below.
        var (here, next) = (shot[270, 480], stripesAreRows ? shot[270, 481] : shot[271, 480]);
        Assert.Equal((1 + contrast) / 2, Math.Max(here.R, next.R), 0.02f);
        Assert.Equal((1 - contrast) / 2, Math.Min(here.R, next.R), 0.02f);
    }
}
