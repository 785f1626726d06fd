/*
 * Fills its controls from Profile and writes each change back at once, which also applies it;
 * closing the dialog saves.
 */
namespace CoinGarden;

[View(UILayer.Top)]
public sealed class SettingsDialog : Dialog
{
    public override void OnCreate()
    {
        base.OnCreate();
        Part<Toggle>(TextTable.IsChinese(Profile.Language) ? "m_toggleChinese" : "m_toggleEnglish").IsOn = true;
        Part<Toggle>("m_toggleChinese").Changed +=
            isOn => Profile.Language = isOn ? Language.ChineseSimplified : Language.English;
        Bind("m_sliderMusic", Profile.MusicVolume, volume => Profile.MusicVolume = volume);
        Bind("m_sliderSound", Profile.SoundVolume, volume => Profile.SoundVolume = volume);
        OnClick("m_btnDebugger", Game.OpenDebugger);
    }

    private void Bind(string slider, float value, Action<float> changed)
    {
        // The value is set before the handler is attached, so filling in the slider does not write
        // to the profile.
        Part<Slider>(slider).Value = value;
        Part<Slider>(slider).ValueChanged += changed;
    }
}
