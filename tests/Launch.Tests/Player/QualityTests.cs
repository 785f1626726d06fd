namespace Vorlan.Tests;

public class QualityTests
{
    [Theory]
    [InlineData(2, 1f)]
    [InlineData(0, 0f)]
    public void The_low_level_draws_pictures_at_half_their_detail(int level, float contrast)
    {
        using var screen = new VirtualScreen();
        using var app = new TestApp($$"""
            { "components": [ { "type": "SpriteRenderer", "sprite": "@Stripes" },
                              { "type": "QualityChooser", "level": {{level}} } ] }
            """);
        app.AddPicture("Stripes", new(64, 64, (x, _) => x % 2 == 0 ? Color.White : Color.Black));
        using var player = app.Play(screen, "--quit-after", "0", "--screenshot", app.Folder["shot.png"]);

        Assert.Equal(0, player.WaitForExit());

        var shot = Picture.Load(app.Folder["shot.png"]);
        Assert.Equal((1 + contrast) / 2, shot[270, 480].R, 0.02f);
        Assert.Equal((1 - contrast) / 2, shot[271, 480].R, 0.02f);
    }
}
