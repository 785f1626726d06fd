/*
 * Puts the audio system into the scene: it holds the scene's settings and passes calls on to
 * AudioModuleImp, which does the work. OnStart fetches that module and initializes it with the
 * configs, root and mixer set here; until then the forwarding members throw. OnDestroy tells the
 * module to let go of the scene's objects.
 */
namespace VorlanEngine;

/// <summary>The game's sounds, music and voices, usable from its start step on.</summary>
public sealed class AudioModule : Module, IAudioModule
{
    /// <summary>
    /// Must be set by the scene, since initializing with null throws.
    /// </summary>
    [SceneData] private AudioGroupConfig[]? _audioGroupConfigs = null;

    private AudioModuleImp? _audioModule;

    /// <summary>The mixer that the scene names. Without one the built-in resource "Mixer" is used, and this stays null.</summary>
    [SceneData] public Mixer? Mixer { get; private set; }

    /// <summary>What the channels' objects are put under.</summary>
    [SceneData] public Transform? InstanceRoot { get; set; }

    public float Volume { get => Audio.Volume; set => Audio.Volume = value; }

    public bool Enable { get => Audio.Enable; set => Audio.Enable = value; }

    public float MusicVolume { get => Audio.MusicVolume; set => Audio.MusicVolume = value; }

    public float SoundVolume { get => Audio.SoundVolume; set => Audio.SoundVolume = value; }

    public float UISoundVolume { get => Audio.UISoundVolume; set => Audio.UISoundVolume = value; }

    public float VoiceVolume { get => Audio.VoiceVolume; set => Audio.VoiceVolume = value; }

    public bool MusicEnable { get => Audio.MusicEnable; set => Audio.MusicEnable = value; }

    public bool SoundEnable { get => Audio.SoundEnable; set => Audio.SoundEnable = value; }

    public bool UISoundEnable { get => Audio.UISoundEnable; set => Audio.UISoundEnable = value; }

    public bool VoiceEnable { get => Audio.VoiceEnable; set => Audio.VoiceEnable = value; }

    public string? CurrentMusicPath => Audio.CurrentMusicPath;

    private AudioModuleImp Audio => _audioModule ?? throw new VorlanFrameworkException("The audio module has not started yet.");

    /// <summary>
    /// A mixer given here goes to the implementation only; the Mixer property keeps what the scene
    /// named.
    /// </summary>
    public void Initialize(AudioGroupConfig[]? audioGroupConfigs, Transform? instanceRoot = null, Mixer? mixer = null) =>
        Audio.Initialize(audioGroupConfigs, instanceRoot, mixer);

    public void Restart() => Audio.Restart();

    public AudioAgent? Play(
        AudioType type, string path, bool bLoop = false, float volume = 1f, bool bAsync = false, bool bInPool = false) =>
        Audio.Play(type, path, bLoop, volume, bAsync, bInPool);

    public void Stop(AudioType type, bool fadeout) => Audio.Stop(type, fadeout);

    public void StopAll(bool fadeout) => Audio.StopAll(fadeout);

    public void PutInAudioPool(IEnumerable<string> list) => Audio.PutInAudioPool(list);

    public void RemoveClipFromPool(IEnumerable<string> list) => Audio.RemoveClipFromPool(list);

    public void CleanSoundPool() => Audio.CleanSoundPool();

    public bool IsPlaying(AudioType type) => Audio.IsPlaying(type);

    /// <summary>
    /// Also called by AudioModuleImp when it is left without a root. Storing the result matters,
    /// because each AudioCategory reads InstanceRoot from here to place its own object.
    /// </summary>
    internal Transform CreateInstanceRoot() => InstanceRoot = new SceneObject("AudioModule Instances", Transform).Transform;

    protected override void OnStart()
    {
        // Has to be set before Initialize, which reaches the module through Audio and would throw.
        _audioModule = ModuleImpSystem.GetModule<AudioModuleImp>();
        Initialize(_audioGroupConfigs, InstanceRoot ?? CreateInstanceRoot(), Mixer);
    }

    /// <summary>
    /// The field is null if the component goes before its start step; then there is nothing to
    /// release.
    /// </summary>
    protected override void OnDestroy() => _audioModule?.LeaveScene();
}
