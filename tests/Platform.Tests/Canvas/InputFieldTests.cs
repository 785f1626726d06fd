/*
 * Types, edits, composes and selects text in one input field and checks both the stored text and
 * what its label shows. The constructor builds the field and clicks it, so each test starts with
 * editing under way. Input is queued on the window and takes effect in the next Step, which must
 * come before any check. Input.TextArea tells where the caret is, and is null once there is no
 * visible editing.
 */
namespace Vorlan.Tests;

public sealed class InputFieldTests : CanvasFixture
{
    private readonly InputField _field;
    private readonly TextLabel _label;

    public InputFieldTests()
    {
        _field = Screen.AddOnImage<InputField>(new(100, 100, 200, 50));
        _field.Label = _label = Screen.Add<TextLabel>(new(0, 0, 200, 50), _field);
        _field.Placeholder = new("Hint");
        Screen.Click(150, 125);
    }

    /// <summary>A step in braces is a chord of keys; any other is typed.</summary>
    [Theory]
    [InlineData("ab|{Left}|x|{Home}|{Delete}|{End}|y", "xby")]
    [InlineData("a👍🏽b|{Left}|{Backspace}", "ab")]
    [InlineData("{Backspace}|{Delete}|{Left}|{Right}|a\nb", "ab")]
    [InlineData("abc|{Shift+Left}|{Shift+Left}|{Control+X}|{Home}|{Control+V}", "bca")]
    [InlineData("abc|{Control+A}|{Control+C}|{Right}|{Control+V}", "abcab")]
    [InlineData("1234👍6", "1234👍")]
    [InlineData("12345|{Control+A}|x", "x")]
    public void Keys_edit_whole_characters_up_to_the_limit(string steps, string expected)
    {
        // The limit counts whole characters: "1234👍" is full at five although the emoji takes two
        // chars, so the 6 is dropped. Pasting "abc" after "abc" is cut to "abcab".
        _field.MaxLength = 5;
        foreach (var step in steps.Split('|'))
        {
            // A step such as {Shift+Left} is split at the plus, and its keys are tapped together.
            if (step is ['{', .. var chord, '}'])
                Engine.Window.Tap([.. chord.Split('+').Select(Enum.Parse<Key>)]);
            else
                Engine.Window.Type(step);
            Engine.Step(frames: 2);
        }

        Assert.Equal((expected, expected), (_field.Text, _label.Text));
    }

    [Fact]
    public void Composition_is_shown_but_is_no_text_until_committed_and_enter_ends_the_editing()
    {
        List<string> heard = [];
        _field.TextChanged += heard.Add;
        _field.Submitted += text => heard.Add($"submitted {text}");

        Engine.Window.Compose("ni hao");
        Engine.Step();
        // The placeholder has to hide during composition even though Text is still empty.
        Assert.Equal(("", "ni hao", false), (_field.Text, _label.Text, _field.Placeholder!.Active));
        Assert.InRange(Input.TextArea!.Value.X, 150, 300);

        // This Enter belongs to the composition and must not submit; only the one after the commit
        // does.
        Engine.Window.Tap(Key.Enter);
        Engine.Window.Type("你好");
        Engine.Step();
        Assert.True(_field.IsEditing);
        Engine.Window.Tap(Key.Enter);
        Engine.Step();
        Engine.Window.Type("lost");
        Engine.Step();

        Assert.Equal(["你好", "submitted 你好"], heard);
        Assert.Null(Input.TextArea);
        Assert.Empty(_label.Transform.Children);
    }

    [Fact]
    public void Long_text_scrolls_to_keep_the_caret_in_view_and_a_drag_selects()
    {
        Engine.Window.Type("一二三四五六七八九十");
        Engine.Step();
        // The field spans 100 to 300, so a caret near 300 proves that the overflowing text has
        // scrolled.
        Assert.InRange(Input.TextArea!.Value.Max.X, 299, 300.1f);
        Assert.Equal(0, Allocations.Of(() => Engine.Step()));

        // Dragging back from the end over 64 units selects the last two characters, which the
        // typed mark then replaces.
        Screen.Drag(new(299, 125), new(235, 125));
        Engine.Window.Type("!");
        Engine.Step();
        Assert.Equal("一二三四五六七八!", _field.Text);

        Screen.Canvas.SceneObject.Layer = Layers.Hidden;
        Engine.Step();
        Assert.Null(Input.TextArea);
    }
}
