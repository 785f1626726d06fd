/*
 * Draws a column of six squares from five textures, each cut by three fill values, and reads every
 * square back as eight characters, one for each eighth of a turn. The sprites and the sample's
 * shaders are written into the application folder before the player starts. After the comparison
 * the player is ended and must report a single draw call.
 */
namespace Vorlan.Tests;

public sealed class InstancedSpriteTests
{
    [Fact]
    public void Five_atlases_and_three_fills_come_out_of_one_draw_call()
    {
        // What is shown of each square, clockwise in eighths from twelve o'clock.
        (string Color, string Fills, string Shown)[] squares =
        [
            ("red", "1, 1, 1", "########"),
            ("lime", "0.625, 1, 1", "#####..."),
            ("yellow", "1, 0.5, 1", "....####"),
            ("cyan", "1, 1, 0.5", "..####.."),
            ("white", "0.75, 0.5, 1", "....##.."),
            ("red", "0.125, 1, 1", "#......."),
        ];
        // Whole tenths with an exponent place the rows: row 0 is at -40e-1 = -4 units, pixel 80,
        // and each row is 150 pixels higher.
        using var app = new TestApp(string.Join(',', squares.Select((square, row) => $$"""
            { "name": "Square", "components": [
              { "type": "Transform", "localPosition": [0, {{row * 15 - 40}}e-1, 0] },
              { "type": "SpriteRenderer", "sprite": "@{{square.Color}}Region" },
              { "type": "SpriteAtlasGPUInstancing", "matInstancing": "@Shaders/SpriteAtlasMaterial" },
              { "type": "FillSetter", "fills": [{{square.Fills}}] } ] }
            """)));
        foreach (var file in Directory.GetFiles(Repository.PathOf("sample/App/Resources/Shaders")))
            app.Folder.Write($"App/Resources/Shaders/{Path.GetFileName(file)}", File.ReadAllBytes(file));
        foreach (var (color, _, _) in squares)
        {
            // Black surrounds the sprite's region, so a wrong texture rectangle shows a colour
            // that is neither the square's nor the background's and reads as '?'.
            app.AddPicture(color, new(256, 128, (x, y) => x >= 150 && y >= 20 ? Color.Parse(color) : Color.Black));
            app.Folder.Write($"App/Resources/{color}Region.json",
                $$"""{ "type": "Sprite", "texture": "@{{color}}", "rect": [150, 20, 100, 100], "pivot": [0, 0.5] }""");
        }

        using var screen = new VirtualScreen();
        using var player = app.Play(screen);
        var picture = screen.WaitFor(picture =>
            picture.Shows(new(320, 80), Color.Parse("red")) && picture.Shows(new(0, 959), TestApp.Background));
        picture.Keep("instanced-fills");

        // The fills cut together: for white, 0.75 keeps the first six eighths and 0.5 the last
        // four, which leaves only the fifth and sixth.
        Assert.Equal(
            squares.Select(square => square.Shown), squares.Select((square, row) => Eighths(row, Color.Parse(square.Color))));
        player.Terminate();
        player.WaitForLine("draw calls: 1");

        // Each eighth is probed in its middle, 22.5 degrees past its start, away from the cut
        // edges. The pivot at the left edge puts the square's centre at x = 270 + 50 = 320.
        string Eighths(int row, Color color) => string.Concat(Enumerable.Range(0, 8)
            .Select(eighth => new Vector2(320, 80 + row * 150) + 45 * Direction((eighth + 0.5f) / 4))
            .Select(point => picture.Shows(point, color) ? '#' : picture.Shows(point, TestApp.Background) ? '.' : '?'));

        // Sine for x and cosine for y make 0 point up and the angle grow clockwise.
        static Vector2 Direction(float halfTurns) => new(float.SinPi(halfTurns), float.CosPi(halfTurns));
    }
}
