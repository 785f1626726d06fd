/*
 * Checks how window events queued between frames are spread over the frames that follow. Tests
 * send events to the headless window, then let Watch step the engine and read Input once per
 * frame, so an expected list has one entry for each frame. A press and a release of one pointer
 * take separate frames, while a move joins the press or release that comes after it.
 */
using static Vorlan.Platform.PointerPhase;

namespace Vorlan.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestEngine _game = TestEngine.Start();

    private HeadlessWindow Window => _game.Window;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Clicks_faster_than_frames_are_each_seen_where_they_happened()
    {
        // This move never shows by itself, as the press after it sets the position of the first
        // frame. The last move follows a release and so gets the fifth frame, with a delta of 25 -
        // 20 = 5.
        Window.Move(new(1, 1));
        Window.Click(new(10, 10));
        Window.Click(new(20, 20));
        Window.Move(new(25, 20));

        var seen = Watch(5, () => (Input.Mouse.Phase, Input.Mouse.Position.X));

        Assert.Equal([(Pressed, 10), (Released, 10), (Pressed, 20), (Released, 20), (Hovering, 25)], seen);
        Assert.Equal(new(5, 0), Input.Mouse.Delta);
    }

    [Fact]
    public void Fingers_come_and_go_on_their_own_and_are_cancelled_when_the_focus_goes()
    {
        Window.Press(new(1, 1), pointerId: 0);
        Window.Press(new(2, 2), pointerId: 1);
        Window.Release(new(1, 1), pointerId: 0);
        // Losing the focus lets go of the held key and cancels finger 1. The release sent
        // afterwards finds no such finger and must add no phase.
        Window.Press(Key.Shift);
        Window.Send(WindowEventKind.FocusLost);
        Window.Release(new(2, 2), pointerId: 1);

        var seen = Watch(3, () => string.Join(' ', Input.Pointers.ToArray().Select(finger => $"{finger.Id}:{finger.Phase}")));

        Assert.Equal(["0:Pressed 1:Pressed", "0:Released 1:Cancelled", ""], seen);
        Assert.False(App.HasFocus || Input.IsAnyKeyDown);
    }

    [Theory]
    [InlineData(50, 500, false)]
    [InlineData(500, 50, true)]
    public void Press_belongs_to_whoever_it_began_on_until_it_ends(float from, float to, bool isTheGames)
    {
        Window.Press(new Vector2(from));
        Window.Move(new(to));
        Window.Release(new Vector2(to));
        var overlay = new Rect(0, 0, 100, 100);
        // Claimed before the first step too, since Watch renews the claim only after each frame
        // has run.
        Input.Claim(overlay);

        var seen = Watch(3, () =>
        {
            Input.Claim(overlay);
            return Input.Pointers.Length == 1;
        });

        // The frames are press, release and hover. From 500 to 50 the game keeps the press
        // although it ends on the overlay, and loses the pointer once it merely hovers there.
        Assert.Equal([isTheGames, isTheGames, !isTheGames], seen);
        _game.Step(frames: 2);
        Assert.False(Input.Mouse.IsClaimed);
    }

    [Fact]
    public void Keystrokes_keep_their_order_with_text_and_their_modifiers()
    {
        Window.Compose("ni");
        Assert.Equal(["ni"], Watch(1, () => Input.Composition));

        // Each of these takes its own frame; sharing one would lose whether the text came before
        // the Backspace. Control shows as held in the third frame and is gone in the fourth.
        Window.Type("你");
        Window.Tap(Key.Backspace);
        Window.Tap(Key.Control, Key.V);
        Window.Tap(Key.V);

        var seen =
            Watch(4, () => $"{(Input.IsDown(Key.Control) ? "^" : "")}{string.Concat(Input.Keystrokes.ToArray())}{Input.Text}");

        Assert.Equal(["你", "Backspace", "^V", "V"], seen);
        Assert.Equal("", Input.Composition);
    }

    [Fact]
    public void Click_that_brings_the_game_back_reaches_it()
    {
        Window.Send(WindowEventKind.Paused);
        _game.Step();
        Window.Send(WindowEventKind.Resumed);
        // Queued behind the resume, so the frame that wakes the engine must leave the press for
        // the next one.
        Window.Click(new(5, 5));

        _game.Step();
        Assert.False(_game.Engine.IsPaused);

        Assert.Equal([Pressed, Released], Watch(2, () => Input.Mouse.Phase));
    }

    [Fact]
    public void Display_follows_the_profile_and_then_the_window()
    {
        (_game.Phone.SafeArea, _game.Phone.Dpi) = (new(0, 20, 540, 900), 320);
        Assert.Equal((new(540, 960), new(0, 20, 540, 900), 320), (Display.Size, Display.SafeArea, Display.Dpi));

        Window.Size = new(1080, 480);
        Display.SleepTimeout = Display.NeverSleep;

        // The safe area scales with the window: 20 and 900 of 960 become 10 and 450 of 480, and
        // the width doubles.
        Assert.Equal((new(1080, 480), new(0, 10, 1080, 450)), (Display.Size, Display.SafeArea));
        Assert.True(Window.KeepsScreenAwake);
    }

    /// <summary>
    /// The list is filled at once, so the frames have run when this returns.
    /// </summary>
    private List<T> Watch<T>(int frames, Func<T> read) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        _game.Step();
        return read();
    })];
}
