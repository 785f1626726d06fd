/*
 * Each update compares the display size with the last one logged, then writes out keystrokes,
 * text, wheel movement and pointer presses. A release also moves and colours the sprite, so the
 * object needs a SpriteRenderer and the scene a main camera.
 */
namespace Vorlan.Tests;

/// <summary>Logs input, and on a click turns its sprite green and moves it under the pointer.</summary>
public sealed class InputReporter : Component
{
    private Vector2 _size;

    protected override void OnStart() => Input.TextArea = new(0, 0, 100, 20);

    protected override void OnUpdate()
    {
        // The field starts at zero, so the first update logs any nonzero size.
        if (_size != Display.Size)
            EngineConsole.Info($"size {_size = Display.Size}");
        foreach (var key in Input.Keystrokes)
            EngineConsole.Info($"key {(Input.IsDown(Key.Control) ? "Control+" : "")}{key}");
        if (Input.Text != "")
            EngineConsole.Info($"text {Input.Text}");

        var mouse = Input.Mouse;
        if (mouse.Wheel != default)
            EngineConsole.Info($"wheel {mouse.Wheel.Y}");
        if (mouse.Phase is PointerPhase.Pressed or PointerPhase.Released)
            EngineConsole.Info($"{mouse.Phase} {mouse.Position}");
        if (mouse.Phase == PointerPhase.Released)
        {
            Transform.Position = Camera.Main!.ScreenToWorld(mouse.Position);
            SceneObject.Get<SpriteRenderer>()!.Color = new(0, 1, 0);
        }
    }
}
