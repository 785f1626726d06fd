/*
 * Plays the scene of Gallery.json on a virtual screen, sends it mouse and keyboard input, and
 * judges the result by single pixels. Input is handled in later frames, so each step waits for a
 * picture with the expected colours before the next one builds on it. The coordinates belong to
 * the layout in Gallery.json and must change with it.
 */
namespace Vorlan.Tests;

/// <summary>Every graphic and control in the real window. The pictures are kept in artifacts/screenshots.</summary>
public sealed class GalleryTests
{
    private static readonly Color Amber = Color.Parse("#f0a020"), Green = Color.Parse("#2e9e5b"), Gold = Color.Parse("#ffd34d");

    [Fact]
    public void Controls_gradient_and_mask_are_seen_and_answer_the_mouse_and_the_keyboard()
    {
        using var screen = new VirtualScreen();
        using var app = new TestApp(File.ReadAllText(Repository.PathOf("tests/Launch.Tests/Canvas/Gallery.json")));
        // The gold frame is 8 pixels wide (0 to 7 and 56 to 63), the same as the border of the
        // sprite written next, so slicing keeps it whole.
        app.AddPicture("Tile", new(64, 64, (x, y) => x is < 8 or > 55 || y is < 8 or > 55 ? Gold : new(x / 64f, y / 64f, 1)));
        app.Folder.Write("App/Resources/Frame.json", """{ "type": "Sprite", "texture": "@Tile", "border": [8, 8, 8, 8] }""");
        using var player = app.Play(screen);

        var picture = screen.WaitFor(picture => picture.Shows(new(30, 820), Amber));
        picture.Keep("canvas-gallery");
        // The expected background at a height: a linear blend over 960 pixels, so y = 480 is
        // halfway between the two colours.
        var sky = (float y) => Color.Lerp(Color.Parse("#102030"), Color.Parse("#4060a0"), y / 960);
        Assert.All(new[] { 5, 480, 955 }, y => Assert.True(picture.Shows(new(5, y), sky(y))));
        Assert.True(picture.Shows(new(21, 847), sky(847)), "The button's corner is round.");
        Assert.True(picture.Shows(new(171, 90), Amber), "The mask has a hole.");
        // Three pixels to the left of the hole the sky is still darkened, by 160/255 or about 63
        // percent.
        Assert.True(picture.Shows(new(168, 90), Color.Lerp(sky(90), Color.Black, 0xa0 / 255f)));

        screen.Click(new(110, 740));
        screen.Drag(new(300, 740), new(480, 740));
        screen.Scroll(new(260, 300), -3);
        screen.Click(new(270, 90));
        // One wait covers the results of all four inputs. The last two conditions want the plain
        // sky, so what covered it at those points must be gone.
        screen.WaitFor(picture => picture.Shows(new(110, 740), Green) && picture.Shows(new(50, 740), Color.White)
            && picture.Shows(new(440, 740), Gold) && picture.Shows(new(50, 220), Color.Parse("#4040c0"))
            && picture.Shows(new(168, 90), sky(90)) && picture.Shows(new(50, 425), sky(425)));

        screen.Click(new(270, 665));
        screen.WaitFor(picture => picture.Shows(new(500, 665), new(0.93f, 0.93f, 0.93f)));
        screen.Type("Ada Lovelace");
        // Selects from the caret back to the start of the line; the grey awaited next is that of
        // the selection.
        screen.Keys("shift+Home");
        screen.WaitFor(picture => picture.Shows(new(150, 677), new(0.73f, 0.73f, 0.73f))).Keep("canvas-gallery-used");

        screen.Press(new(30, 820));
        // The pressed tint multiplies each channel by 0.76, so a red of 240 becomes about 182.
        screen.WaitFor(picture => picture.Shows(new(30, 820), Amber * new Color(0.76f, 0.76f, 0.76f)));
        screen.Resize(900, 720);
        // The width is tested as well, so a picture from before the resize cannot pass.
        screen.WaitFor(picture => picture.Size.X == 900 && picture.Shows(new(385, 68), Amber)).Keep("canvas-gallery-landscape");
    }
}
