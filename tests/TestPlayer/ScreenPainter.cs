namespace Vorlan.Tests;

/// <summary>Draws a row of 100-pixel squares along the bottom of the screen, each in another way.</summary>
public sealed class ScreenPainter : Component
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly Texture _changing = new(1, 2);

    [SceneData] private Material? Glow { get; set; }

    [SceneData] private Material? Broken { get; set; }

    protected override void OnUpdate()
    {
        // The top row is written once the texture is on the GPU.
        if (Clock.FrameCount is 1 or 3)
            _changing.Write(0, Clock.FrameCount / 2, 1, [Color.Parse(Clock.FrameCount == 1 ? "red" : "lime").Packed]);

        var list = Drawing.Screen;
        list.AddQuad(new(0, 0, 100, 100), Whole, Color.White, _changing);
        list.AddQuad(new(100, 0, 100, 100), Whole, new(1, 0, 0, 0.5f));
        list.AddQuad(new(200, 0, 100, 100), Whole, Color.White, material: Glow);
        list.AddQuad(new(300, 0, 100, 100), Whole, Color.White, material: Broken);
        list.Clip = new(400, 0, 50, 50);
        list.AddQuad(new(400, 0, 100, 100), Whole, Color.White);
    }
}
