/*
 * Draws four discs, two of 8 triangles and two of 200, each with its own tint and lift, and
 * compares the screen with positions worked out by hand. Once the picture is right the player is
 * ended, and its closing count shows how many draw calls the discs shared.
 */
namespace Vorlan.Tests;

public sealed class InstancedMeshTests
{
    [Fact]
    public void Meshes_of_few_and_of_many_triangles_draw_whole_with_their_own_values()
    {
        // A disc, where it stands, and where its lift puts it in pixels.
        (int Triangles, string Tint, Vector2 Place, float Lift, Vector2 Shown)[] discs =
        [
            (8, "red", new(-1, 1), 0, new(170, 580)),
            (8, "lime", new(-1, -1), 0.5f, new(170, 430)),
            (200, "yellow", new(1, 1), 0, new(370, 580)),
            (200, "white", new(1, -1), -0.5f, new(370, 330)),
        ];
        // The window's middle is pixel (270, 480), with y upwards and 100 pixels to the unit. Lime
        // at (-1, -1) with lift 0.5 is therefore shown at (170, 480 - 100 + 50) = (170, 430).
        using var app = new TestApp(string.Join(',', discs.Select(disc => $$"""
            { "name": "Disc", "components": [
              { "type": "Transform", "localPosition": [{{disc.Place.X}}, {{disc.Place.Y}}, 0] },
              { "type": "MeshDisc", "triangles": {{disc.Triangles}}, "tint": "{{disc.Tint}}", "lift": {{disc.Lift}} } ] }
            """)));

        using var screen = new VirtualScreen();
        using var player = app.Play(screen);
        var picture = screen.WaitFor(picture => discs.All(disc => picture.Shows(disc.Shown, Color.Parse(disc.Tint))));
        picture.Keep("instanced-meshes");

        foreach (var (_, tint, _, _, shown) in discs)
        {
            // Eight points 40 pixels from the middle catch a missing wedge, which the middle alone
            // would not.
            Assert.All(Enumerable.Range(0, 8).Select(eighth => shown + 40 * Direction(eighth / 4f)),
                inside => Assert.True(picture.Shows(inside, Color.Parse(tint)), $"{tint} at {inside}"));
            Assert.True(picture.Shows(shown + new Vector2(60, 0), TestApp.Background), $"beside {tint}");
        }
        player.Terminate();
        player.WaitForLine("draw calls: 2");

        static Vector2 Direction(float halfTurns) => new(float.CosPi(halfTurns), float.SinPi(halfTurns));
    }
}
