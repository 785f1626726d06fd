/*
 * Checks which sounds and callbacks the sound buttons raise for presses, taps, holds and drags.
 * The game starts with a short generated clip for each name in Clips, so a sound can be recognised
 * by its clip. AssertPlays compares what is playing and then stops it, which means that each call
 * covers just the sounds started since the one before. Callbacks are collected in Heard, and some
 * arrive only after further steps.
 */
using VorlanEngine;

namespace Vorlan.Tests;

public sealed class SoundButtonTests() : InterfaceFixture(StartWithClips())
{
    /// <summary>
    /// The names of the sound types are among the clips because a test below gives each type a
    /// sound named after itself.
    /// </summary>
    private static readonly string[] Clips = ["ui_click_button", "AU_Sound_Normal_Click", .. Enum.GetNames<ButtonSoundType>()];

    [Fact]
    public void Plain_sound_button_plays_an_interface_sound_when_pressed_and_clicks_at_once()
    {
        Screen.AddOnImage<VorlanUIButton>(Square).Clicked += Note("click");

        Screen.Press(150, 150);
        AssertPlays(AudioType.UISound, "AU_Sound_Normal_Click");
        Screen.Release(150, 150);

        Assert.Equal(["click"], Heard);
        AssertPlays(AudioType.UISound);
    }

    [Fact]
    public void Each_event_of_the_first_pointer_plays_its_sound_and_drags_are_reported()
    {
        var button = AddButton();
        // Emptying the list first leaves exactly one sound for each type, so a clip's name tells
        // which event played it.
        button.m_ButtonUISounds.Clear();
        foreach (var type in Enum.GetValues<ButtonSoundType>())
            button.m_ButtonUISounds.Add(new() { ButtonSoundType = type, ButtonUISoundName = $"{type}" });
        (button.onBeginDrag, button.onDrag) = (_ => Heard.Add("begin"), _ => Heard.Add("drag"));
        button.onEndDrag = _ => Heard.Add("end");

        Screen.Move(150, 150);
        AssertPlays(AudioType.Sound, "Enter");
        Screen.Press(150, 150);
        AssertPlays(AudioType.Sound, "Down");
        // The second pointer plays the sound for entering but none for pressing, since the first
        // is still down.
        Screen.Press(150, 150, pointerId: 1);
        AssertPlays(AudioType.Sound, "Enter");
        Screen.Release(150, 150, pointerId: 1);
        AssertPlays(AudioType.Sound, "Click");
        Screen.Move(190, 150);
        AssertPlays(AudioType.Sound, "Drag");
        // Without its drag sound, the next move can be heard only by the sound for leaving, though
        // it is still reported as a drag.
        button.m_ButtonUISounds.Remove(button.GetButtonSound(ButtonSoundType.Drag)!);
        Screen.Move(400, 150);
        AssertPlays(AudioType.Sound, "Exit");
        // The button keeps the first pointer as its own through the second one's press and
        // release, and counts as down although that pointer has left it.
        Assert.Equal((Pointer.MouseId, true, true), (button.FingerId, button.IsDown, button.IsDownExit));
        Screen.Release(400, 150);
        AssertPlays(AudioType.Sound, "Up");

        Assert.Equal(["begin", "drag", "drag", "end", "click"], Heard);
        Assert.False(button.IsDraging);
    }

    [Theory]
    [InlineData(false, false, 2, "click click", "click click")]
    [InlineData(true, false, 1, "", "click")]
    [InlineData(true, false, 2, "", "double")]
    [InlineData(false, true, 2, "", "")]
    public void Taps_become_clicks_or_a_double_click(
        bool canDoubleClick, bool canLongPress, int taps, string atOnce, string later)
    {
        var button = AddButton();
        (button.m_CanDoubleClick, button.m_CanLongPress) = (canDoubleClick, canLongPress);

        for (var tap = 0; tap < taps; tap++)
            Screen.Click(150, 150);
        // A button that can be double clicked holds a single click back until the steps below have
        // passed. One with only the long press also says nothing at once, and two quick taps on it
        // come to nothing at all.
        Assert.Equal(atOnce, string.Join(' ', Heard));
        Game.Step(0.1f, frames: 3);

        Assert.Equal(later, string.Join(' ', Heard));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void Hold_raises_presses_and_swallows_its_click(bool once, int presses)
    {
        var button = AddButton();
        (button.m_CanLongPress, button.m_ResponseOnceByPress) = (true, once);

        Screen.Press(150, 150);
        // Six steps hold the button for 1.5 seconds, enough for three presses, or for one where it
        // responds once.
        Game.Step(0.25f, frames: 6);
        Screen.Release(150, 150);
        // A click can come late on a button with a long press, so this wait is needed to show that
        // none follows.
        Game.Step(0.25f);

        Assert.Equal(Enumerable.Repeat("press", presses), Heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hold_that_ends_elsewhere_or_while_hidden_does_not_spoil_the_next_tap(bool isHidden)
    {
        var button = AddButton();
        button.m_CanLongPress = true;
        Screen.Press(150, 150);
        Screen.Move(400, 400);
        Game.Step(0.25f, frames: 6);
        // In the hidden row the button is inactive when the pointer is released, so it has to drop
        // the hold without the help of that release.
        button.SceneObject.Active = !isHidden;
        Screen.Release(400, 400);
        button.SceneObject.Active = true;
        // Presses raised by the hold are set aside; only the next tap is judged.
        Heard.Clear();

        Screen.Click(150, 150);
        Game.Step(0.25f);

        Assert.Equal(["click"], Heard);
    }

    [Fact]
    public void Button_that_is_not_interactable_raises_nothing()
    {
        var button = AddButton();
        (button.Interactable, button.m_CanLongPress) = (false, true);

        Screen.Press(150, 150);
        Game.Step(0.25f, frames: 6);
        Screen.Release(150, 150);
        Game.Step(0.25f);

        Assert.Empty(Heard);
    }

    private static TestGame StartWithClips() => TestGame.StartWithAssets(
        [.. Clips.Select(clip => ($"Sounds/{clip}.wav", (object)Tone.Wav(1)))], scene => scene.WithAudio(channelsPerCategory: 4));

    private static IEnumerable<SoundSource> Playing() =>
        EngineObject.Live.OfType<SoundSource>().Where(source => source.IsPlaying);

    private void AssertPlays(AudioType category, params string[] clips)
    {
        // With no clips expected this wait is over at once, and the five frames after it are the
        // real check: they give an unwanted sound the chance to start. They take no time, so no
        // clip runs out meanwhile.
        Game.StepUntil(() => Playing().Count() >= clips.Length);
        Game.Step(0, frames: 5);
        // The names are sorted, so callers must pass several clips in that order.
        Assert.Equal(clips, Playing().Select(source => source.Clip!.Name).Order());
        Assert.Equal(clips.Length > 0, ModuleLocator.Audio.IsPlaying(category));
        ModuleLocator.Audio.StopAll(fadeout: false);
    }

    private UIButtonSuper AddButton()
    {
        var button = Screen.AddOnImage<UIButtonSuper>(Square);
        button.Clicked += Note("click");
        button.onDoubleClick += Note("double");
        button.onPress += Note("press");
        return button;
    }
}
