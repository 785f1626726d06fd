/*
 * Holds the volumes and switches, master and per category. Category volumes are stored as linear
 * values and reach the mixer as decibels through SetAudible, which also mutes. The music switch
 * stops there, while Switch turns the other three categories themselves on or off as well.
 */
namespace VorlanEngine;

// The master acts on the listener's volume, a category on its parameter of the mixer.
public sealed partial class AudioModuleImp
{
    /// <summary>-80 decibels, which the mixer takes for silence.</summary>
    private const float LowestVolume = 0.0001f;

    /// <summary>
    /// Indexed by AudioType, so the order must follow the enum: Sound, UISound, Music, Voice.
    /// </summary>
    private static readonly string[] Parameters = ["SoundVolume", "UISoundVolume", "MusicVolume", "VoiceVolume"];

    private readonly float[] _categoriesVolume = new float[CategoryCount];

    public float Volume { get; set => SoundListener.Volume = field = value; } = 1;

    public bool Enable
    {
        get;
        set
        {
            field = value;
            // Volume keeps its value while the switch is off, so switching on brings it back.
            SoundListener.Volume = value ? Volume : 0;
        }
    } = true;

    public float MusicVolume
    {
        get => _categoriesVolume[(int)AudioType.Music];
        set => SetVolume(AudioType.Music, value);
    }

    public float SoundVolume
    {
        get => _categoriesVolume[(int)AudioType.Sound];
        set => SetVolume(AudioType.Sound, value);
    }

    public float UISoundVolume
    {
        get => _categoriesVolume[(int)AudioType.UISound];
        set => SetVolume(AudioType.UISound, value);
    }

    public float VoiceVolume
    {
        get => _categoriesVolume[(int)AudioType.Voice];
        set => SetVolume(AudioType.Voice, value);
    }

    public bool MusicEnable
    {
        // Read back from the mixer, not from a flag, so it is false while there is no mixer.
        get => Mixer is not null && Mixer.TryGetDecibels(Parameters[(int)AudioType.Music], out var decibels)
            && decibels > MixerGroup.SilentDecibels;
        set => SetAudible(AudioType.Music, value);
    }

    public bool SoundEnable
    {
        get => CategoryOf(AudioType.Sound) is { Enable: true };
        set => Switch(AudioType.Sound, value);
    }

    public bool UISoundEnable
    {
        get => CategoryOf(AudioType.UISound) is { Enable: true };
        set => Switch(AudioType.UISound, value);
    }

    public bool VoiceEnable
    {
        get => CategoryOf(AudioType.Voice) is { Enable: true };
        set => Switch(AudioType.Voice, value);
    }

    private void SetVolume(AudioType type, float volume)
    {
        // Clamped because the logarithm of 0 is minus infinity; 0 becomes 0.0001, which gives -80
        // decibels.
        _categoriesVolume[(int)type] = Math.Clamp(volume, LowestVolume, 1);
        // This lifts the mute only: a category that was switched off stays off.
        SetAudible(type, true);
    }

    private void Switch(AudioType type, bool isOn)
    {
        CategoryOf(type)?.Enable = isOn;
        SetAudible(type, isOn);
    }

    /// <summary>
    /// A volume of 1 gives 0 decibels, 0.5 about -6 and 0.1 gives -20.
    /// </summary>
    private void SetAudible(AudioType type, bool isAudible) => Mixer?.SetDecibels(
        Parameters[(int)type], isAudible ? 20 * MathF.Log10(_categoriesVolume[(int)type]) : MixerGroup.SilentDecibels);
}
