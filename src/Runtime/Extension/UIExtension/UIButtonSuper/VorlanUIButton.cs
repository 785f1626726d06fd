/*
 * Plays a sound for the pointer events of a button. OnEvent turns the event into a sound type
 * through SoundOf, and the first cell of that type in the list, if there is one, supplies the
 * clip.
 */
using VorlanEngine;

/// <summary>A button that plays interface sounds.</summary>
public class VorlanUIButton : Button
{
    /// <summary>
    /// With this default only a press is heard; other events need cells of their own.
    /// </summary>
    [SceneData]
    private List<ButtonSoundCell> _buttonUISounds =
        [new() { ButtonSoundType = ButtonSoundType.Down, ButtonUISoundName = "AU_Sound_Normal_Click" }];

    public ButtonSoundCell? GetButtonSound(ButtonSoundType type) => ButtonSoundCell.FirstOf(_buttonUISounds, type);

    public void PlayButtonSound(ButtonSoundType type) => GetButtonSound(type)?.Play(AudioType.UISound);

    public override void OnEvent(CanvasEvents kind, PointerEvent pointer)
    {
        // The base button handles the event first, and the sound follows whatever the base did
        // with it.
        base.OnEvent(kind, pointer);
        if (SoundOf(kind) is { } sound)
            PlayButtonSound(sound);
    }

    /// <summary>
    /// Null means silence, as for a drag, which has no arm here.
    /// </summary>
    private static ButtonSoundType? SoundOf(CanvasEvents kind) => kind switch
    {
        CanvasEvents.Enter => ButtonSoundType.Enter,
        CanvasEvents.Down => ButtonSoundType.Down,
        CanvasEvents.Up => ButtonSoundType.Up,
        CanvasEvents.Exit => ButtonSoundType.Exit,
        CanvasEvents.Click => ButtonSoundType.Click,
        _ => null,
    };
}
