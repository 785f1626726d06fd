namespace VorlanEngine;

/// <summary>Plays clips of the default package, by location, in four categories of channels.</summary>
public interface IAudioModule
{
    /// <summary>The master volume. Setting it is heard even while <see cref="Enable"/> is off.</summary>
    float Volume { get; set; }

    /// <summary>The master switch. While it is off, what plays runs on unheard and nothing new starts.</summary>
    bool Enable { get; set; }

    /// <summary>Kept between 0.0001, which is silent, and 1. Setting it also lifts the category's mute in the mixer.</summary>
    float MusicVolume { get; set; }

    /// <inheritdoc cref="MusicVolume"/>
    float SoundVolume { get; set; }

    /// <inheritdoc cref="MusicVolume"/>
    float UISoundVolume { get; set; }

    /// <inheritdoc cref="MusicVolume"/>
    float VoiceVolume { get; set; }

    /// <summary>Only mutes: music starts and runs on unheard. It also reads false at the lowest music volume.</summary>
    bool MusicEnable { get; set; }

    /// <summary>Switching off stops the category at once, and nothing starts in it until it is on again.</summary>
    bool SoundEnable { get; set; }

    /// <inheritdoc cref="SoundEnable"/>
    bool UISoundEnable { get; set; }

    /// <inheritdoc cref="SoundEnable"/>
    bool VoiceEnable { get; set; }

    /// <summary>The location of the music last started; null after the music was stopped.</summary>
    string? CurrentMusicPath { get; }

    /// <summary>Builds the categories, each from the first record of its type.</summary>
    /// <param name="instanceRoot">Counts only while the module has none.</param>
    /// <param name="mixer">Without one the mixer in use stays, or else the built-in resource "Mixer" is loaded.</param>
    void Initialize(AudioGroupConfig[]? audioGroupConfigs, Transform? instanceRoot = null, Mixer? mixer = null);

    /// <summary>Empties the clip pool and builds the categories anew, all switched on. The mixer keeps its values.</summary>
    void Restart();

    /// <summary>
    /// Starts a clip and gives its channel. Null when the master or the category is off, when that music already plays,
    /// and for Sound and Voice while another clip of the category plays.
    /// </summary>
    /// <param name="bInPool">Takes the clip from the clip pool, or leaves it there for the next time.</param>
    AudioAgent? Play(
        AudioType type, string path, bool bLoop = false, float volume = 1f, bool bAsync = false, bool bInPool = false);

    /// <summary>Stops the category's channels, and the clips that they were loading or had waiting.</summary>
    void Stop(AudioType type, bool fadeout);

    void StopAll(bool fadeout);

    /// <summary>Loads the clips that the clip pool lacks, holding the frame meanwhile.</summary>
    void PutInAudioPool(IEnumerable<string> list);

    /// <summary>A clip that is still playing ends when unused assets are next unloaded.</summary>
    void RemoveClipFromPool(IEnumerable<string> list);

    /// <inheritdoc cref="RemoveClipFromPool"/>
    void CleanSoundPool();

    bool IsPlaying(AudioType type);
}
