/*
 * Drives GUI windows with simulated pointer input and checks what the controls, the game and the
 * screen make of it. A test hands its content to Show, which puts it in the Tool component;
 * presses, moves and scrolls wait on the engine's window until steps let frames take them in.
 * Pointer positions and GuiScreen areas are screen pixels with y growing upward, while Tool.Rect
 * and the sizes given to Gui are units of Gui.Scale pixels (2 at first) with y growing downward.
 */
namespace Vorlan.Tests;

public sealed class GuiTests : IDisposable
{
    private readonly TestEngine _engine = TestEngine.Start();
    private readonly Tool _tool = new SceneObject("Tool").Add<Tool>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_click_on_a_window_is_the_controls_alone_and_one_beside_it_is_the_games()
    {
        var clicks = 0;
        Show(() => clicks += Gui.Button("OK") ? 1 : 0);

        _engine.Click(GuiScreen.Find("OK"));
        Assert.Equal((1, 0), (clicks, _tool.GamePresses));

        // Pressed on the button but let go 100 pixels below it: no click, and no press for the
        // game either.
        Drag(GuiScreen.Find("OK").Area.Center, by: new(0, -100));
        Assert.Equal((1, 0), (clicks, _tool.GamePresses));

        // The reverse: the press begins left of the window, whose edge is at x = 20, and ends on
        // the button, so the game alone gets it.
        Drag(new(5, 5), by: GuiScreen.Find("OK").Area.Center);
        Assert.Equal((1, 1), (clicks, _tool.GamePresses));

        // The area is kept from the last frame that drew the button. The step after disabling
        // gives a frame without the window, so that the press there reaches the game.
        var hidden = GuiScreen.Find("OK");
        _tool.Enabled = false;
        _engine.Step();
        _engine.Window.Press(hidden.Area.Center);
        _engine.Step();
        Assert.Equal(PointerPhase.Pressed, Input.Pointers[0].Phase);
    }

    [Fact]
    public void A_window_is_dragged_by_its_handle_only_and_never_leaves_the_screen()
    {
        Show(() => Gui.DragBy(new(0, 0, float.MaxValue, 25)));

        Drag(GuiScreen.Window.Center, by: new(40, -60));
        Assert.Equal(new(10, 10, 200, 200), _tool.Rect);

        // The window's top is at 960 - 10 * 2 = 940 and its handle is 25 * 2 = 50 pixels tall, so
        // y = 930 is on it. Moving (40, -60) pixels at scale 2 adds (20, 30) to the rectangle.
        Drag(new(100, 930), by: new(40, -60));
        Assert.Equal(new(30, 40, 200, 200), _tool.Rect);

        // At scale 2 this asks for 1280 by 200 pixels, partly off the screen. The window shown is
        // cut to the width of 540 and pushed inside, but the caller's own rectangle stays as it
        // was.
        _tool.Rect = new(800, -50, 640, 100);
        _engine.Step();
        Assert.Equal(new(0, 760, 540, 200), GuiScreen.Window);
        Assert.Equal(new(800, -50, 640, 100), _tool.Rect);
    }

    [Fact]
    public void A_view_scrolls_by_wheel_drag_and_bar_and_what_is_hidden_takes_no_click()
    {
        var (position, clicked) = (0f, new List<int>());
        Show(() =>
        {
            using var view = Gui.ScrollView(ref position, 100);
            for (var row = 0; row < 50; row++)
            {
                if (Gui.Button($"{row}", height: 18))
                    clicked.Add(row);
            }
        });
        var first = GuiScreen.Find("0").Area;

        _engine.Click(GuiScreen.Find("6"));
        // Row 6 starts at 6 * 20 = 120, below the view's 100, so the click above hits nothing.
        // Dragging 80 pixels scrolls by 40 and brings the row to 80, where the next click counts.
        Drag(first.Center, by: new(0, 80));
        Assert.Equal(40, position);
        _engine.Click(GuiScreen.Find("6"));
        Assert.Equal([6], clicked);

        _engine.Window.Scroll(first.Center, new(0, 5));
        _engine.Step();
        Assert.Equal(0, position);

        // Starts on the bar, just right of the rows, and pulls beyond its end. The position stops
        // at the content's height, 50 rows of 18 with gaps of 2, less the view's 100.
        Drag(first.Max + new Vector2(10, -10), by: new(0, -500));
        Assert.Equal(50 * 20 - 2 - 100, position);
    }

    [Fact]
    public void A_slider_follows_the_pointer_even_while_it_rescales_its_own_window()
    {
        Show(() => _tool.Scale = Gui.Slider(_tool.Scale, 1, 3));
        var slider = GuiScreen.Controls[0].Area;

        // A quarter of the width left of the centre is a quarter of the range from 1 to 3, hence
        // 1.5. The pointer then rests while the window shrinks beneath it, and the value must not
        // creep.
        _engine.Window.Press(slider.Center - new Vector2(slider.Width / 4, 0));
        _engine.Step(frames: 2);
        var scale = _tool.Scale;
        _engine.Step(frames: 5);

        Assert.Equal(1.5f, scale, 0.05f);
        Assert.Equal(scale, _tool.Scale);
    }

    [Fact]
    public void Rows_and_toolbars_that_ask_for_too_much_room_stay_inside_the_window()
    {
        Show(() =>
        {
            Gui.Toolbar(0, ["Summary", "Texture", "Material", "AnimationClip", "DataAsset"], 30);
            using var row = Gui.Row();
            Gui.Label("Name");
            Gui.Label("Type", 240);
            Gui.Label("Size", 30);
        });

        var areas = GuiScreen.Controls.ConvertAll(control => control.Area);
        Assert.All(areas, area => Assert.Equal(area, area.Intersect(GuiScreen.Window)));
        Assert.All(areas, area => Assert.Single(areas, other => !other.Intersect(area).IsEmpty));
        Assert.Equal(60, GuiScreen.Find("Size").Area.Width);
    }

    [Fact]
    public void Content_that_throws_is_reported_and_the_controls_before_it_still_work()
    {
        var page = 0;
        Show(() =>
        {
            page = Gui.Toolbar(page, ["Broken", "Sound"]);
            using var box = Gui.Box();
            if (page == 0)
                throw new InvalidOperationException("broken page");
        });
        Assert.Contains("broken page", _engine.Failures[0]);

        _engine.Click(GuiScreen.Find("Sound"));

        Assert.Equal(1, page);
    }

    [Fact]
    public void A_window_makes_no_garbage()
    {
        var position = 0f;
        Show(() =>
        {
            Gui.Toolbar(0, ["<b>One</b>", "二"]);
            using var view = Gui.ScrollView(ref position);
            using var row = Gui.Row();
            Gui.Toggle(true, "Toggle", 90);
            Gui.Slider(1, 0, 2);
        });
        // The frames in Show and this move come before the measured step, which then runs with the
        // pointer over the window.
        _engine.Window.Move(GuiScreen.Window.Center);

        Assert.Equal(0, Allocations.Of(() => _engine.Step()));
    }

    private void Show(Action content)
    {
        _tool.Content = content;
        _engine.Step(frames: 2);
    }

    private void Drag(Vector2 from, Vector2 by)
    {
        // A press gets a frame of its own, so the move is seen in the second one. The release
        // needs the same room before a test reads the outcome.
        _engine.Window.Press(from);
        _engine.Window.Move(from + by / 2);
        _engine.Step(frames: 2);
        _engine.Window.Release(from + by);
        _engine.Step(frames: 2);
    }

    private sealed class Tool : Component
    {
        public Action Content { get; set; } = () => { };
        public Rect Rect { get; set; } = new(10, 10, 200, 200);
        public float Scale { get; set; } = 2;
        public int GamePresses { get; private set; }

        /// <summary>
        /// Counts a press in its first frame alone, and not while a second pointer is present.
        /// </summary>
        protected override void OnUpdate() => GamePresses += Input.Pointers is [{ Phase: PointerPhase.Pressed }] ? 1 : 0;

        protected override void OnGui()
        {
            // Set anew in each call, so a scale changed by the content applies from the next one.
            // The rectangle returned is stored and passed back in, which is how a drag lasts.
            Gui.Scale = Scale;
            Rect = Gui.Window(0, Rect, Content, "Tool");
        }
    }
}
