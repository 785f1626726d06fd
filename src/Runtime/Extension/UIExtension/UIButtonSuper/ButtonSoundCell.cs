/*
 * Pairs a kind of button event with a clip name; a button looks up a cell in its list with FirstOf
 * and plays it in the audio category of its choice.
 */
using VorlanEngine;

/// <summary>The clip that a button plays for one kind of event.</summary>
public class ButtonSoundCell
{
    [SceneData] public ButtonSoundType ButtonSoundType = ButtonSoundType.Click;
    [SceneData] public string ButtonUISoundName = "ui_click_button";

    /// <summary>
    /// The first match wins, so later cells of the same type stay silent.
    /// </summary>
    internal static ButtonSoundCell? FirstOf(List<ButtonSoundCell> cells, ButtonSoundType type)
    {
        foreach (var cell in cells)
        {
            if (cell.ButtonSoundType == type)
                return cell;
        }
        return null;
    }

    internal void Play(AudioType category) => ModuleLocator.Audio.Play(category, ButtonUISoundName, bAsync: true);
}
