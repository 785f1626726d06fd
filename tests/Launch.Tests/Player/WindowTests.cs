/*
 * Drives the player in a virtual window with mouse, keys and resizing, and checks both what its
 * components print and what the pixels show. Input is sent only once a first picture proves that
 * the scene is up. The other tests check screen lists drawn with materials, and the window and
 * screenshot made for a device profile. Pixel positions count from the bottom left, so y grows
 * upwards.
 */
namespace Vorlan.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly VirtualScreen _screen = new();

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void Click_reaches_a_component_and_the_pixels_show_it_also_after_a_resize()
    {
        using var app = AppWithSquare();
        using var player = app.Play(_screen);
        // The white square in the middle is the sign that the scene runs. A click sent earlier
        // could be lost.
        _screen.WaitFor(picture => picture.Shows(new(270, 480), Color.White));

        _screen.Click(new(100, 800));

        player.WaitForLine("Pressed <100, 800>");
        player.WaitForLine("Released <100, 800>");
        // The square must have turned green and moved to the pointer, leaving its old place empty.
        _screen.WaitFor(picture =>
            picture.Shows(new(100, 800), new(0, 1, 0)) && picture.Shows(new(270, 480), TestApp.Background));

        _screen.Resize(800, 600);
        player.WaitForLine("size <800, 600>");
        // The drag ends at x = 700, outside the first width of 540, so it passes only if input and
        // drawing both follow the new size.
        _screen.Drag(new(10, 10), new(700, 100));

        player.WaitForLine("Pressed <10, 10>");
        _screen.WaitFor(picture => picture.Shows(new(700, 100), new(0, 1, 0)));
    }

    [Fact]
    public void Keys_text_and_the_wheel_arrive_in_order()
    {
        using var app = AppWithSquare();
        using var player = app.Play(_screen);
        _screen.WaitFor(picture => picture.Shows(new(270, 480), Color.White));

        _screen.Scroll(new(50, 50), -1);
        _screen.Type("Hi");
        _screen.Keys("BackSpace", "ctrl+v");

        // The lines are awaited in the order the input was sent, across wheel, text and keys.
        foreach (var line in new[] { "wheel -1", "text H", "text i", "key Backspace", "key Control+V" })
            player.WaitForLine(line);
    }

    [Fact]
    public void Screen_lists_are_textured_blended_and_clipped_and_a_broken_shader_is_reported_once()
    {
        using var app =
            new TestApp("""{ "components": [ { "type": "ScreenPainter", "glow": "@Glow", "broken": "@Broken" } ] }""");
        app.Folder.Write("App/Resources/Glow.json",
            """{ "type": "Material", "shader": "@Tint", "blend": "additive", "vectors": { "_Tint": [1, 0, 0, 1] } }""");
        // One file holds both shader stages, and VERTEX selects which of them is compiled.
        app.Folder.Write("App/Resources/Tint.glsl", """
            #ifdef VERTEX
            void main() { gl_Position = Project(vertexPosition); }
            #else
            uniform vec4 _Tint;
            void main() { pixel = _Tint; }
            #endif
            """);
        app.Folder.Write("App/Resources/Broken.json", """{ "type": "Material", "shader": "@Typo" }""");
        app.Folder.Write("App/Resources/Typo.glsl", "void main() { oops }");
        using var player = app.Play(_screen);

        var picture =
            _screen.WaitFor(picture => picture.Shows(new(50, 90), new(0, 1, 0)) && picture.Shows(new(50, 10), new(1, 0, 0)));

        // Half-transparent red over the blue background: half of (1, 0, 0) plus half of (0, 0, 1).
        Assert.True(picture.Shows(new(150, 50), new(0.5f, 0, 0.5f)));
        // The additive glow keeps the blue beneath it: (1, 0, 0) + (0, 0, 1) = (1, 0, 1).
        Assert.True(picture.Shows(new(250, 50), new(1, 0, 1)));
        Assert.True(picture.Shows(new(350, 50), TestApp.Background));
        Assert.True(picture.Shows(new(449, 49), Color.White));
        // Together with the white pixel above, these fix the clip edge exactly: 449 and 49 are the
        // last column and row inside.
        Assert.True(picture.Shows(new(450, 49), TestApp.Background) && picture.Shows(new(449, 50), TestApp.Background));
        player.Terminate();
        Assert.Equal(0, player.WaitForExit());
        // The material stays in use frame after frame, yet its error may appear only once.
        Assert.Single(player.Lines, line => line.StartsWith("Error: The shader 'Typo' does not compile"));
    }

    [Fact]
    public void Window_takes_the_profiles_shape_within_the_desktop_and_leaves_an_upright_screenshot()
    {
        using var app =
            new TestApp("""{ "components": [ { "type": "StepReporter" }, { "type": "SpriteRenderer", "sprite": "@Flag" } ] }""");
        app.AddPicture("Flag", new(100, 100, (_, y) => y >= 50 ? Color.White : Color.Black));
        // The profile is expected at half size: 1944 by 3888 becomes 972 by 1944, and the safe
        // area's 100 and 3688 become 50 and 1844.
        var phone = app.Folder.Write("phone.json", """{ "screenSize": [1944, 3888], "safeArea": [0, 100, 1944, 3688] }""");
        using var player = app.Play(_screen, "--device", phone, "--quit-after", "0", "--screenshot", app.Folder["new/shot.png"]);

        Assert.Equal(0, player.WaitForExit());

        Assert.Contains("started 你好 <972, 1944> safe (x:0.00, y:50.00, width:972.00, height:1844.00) on OpenGL", player.Lines);
        var shot = Picture.Load(app.Folder["new/shot.png"]);
        Assert.Equal(new(972, 1944), shot.Size);
        // The middle is at y = 972, so 1020 lies in the flag's white upper half and 920 in its
        // black lower half. An upside-down screenshot would swap them.
        Assert.Equal((Color.White, Color.Black, TestApp.Background), (shot[486, 1020], shot[486, 920], shot[0, 0]));
    }

    /// <summary>
    /// The caller owns the result and disposes it, which removes the folder.
    /// </summary>
    private static TestApp AppWithSquare()
    {
        var app = new TestApp(
            """{ "components": [ { "type": "SpriteRenderer", "sprite": "@Square" }, { "type": "InputReporter" } ] }""");
        app.AddPicture("Square", new(20, 20, (_, _) => Color.White));
        return app;
    }
}
