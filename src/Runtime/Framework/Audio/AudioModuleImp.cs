/*
 * Runs the four audio categories and decides which requests may play. Initialize must come first,
 * as it builds a category for each type from its config; until then Play returns null. Update then
 * drives the channels' fades and end checks. LeaveScene undoes the setup, so that a later
 * Initialize can start with a new root.
 */
namespace VorlanEngine;

/// <inheritdoc cref="IAudioModule"/>
[UpdateModule]
public sealed partial class AudioModuleImp : ModuleImp, IAudioModule
{
    private const int CategoryCount = (int)AudioType.Max;

    private readonly AudioCategory?[] _audioCategories = new AudioCategory?[CategoryCount];
    private AudioGroupConfig[]? _audioGroupConfigs;

    public Mixer? Mixer { get; private set; }

    public Transform? InstanceRoot { get; private set; }

    public string? CurrentMusicPath { get; private set; }

    public void Initialize(AudioGroupConfig[]? audioGroupConfigs, Transform? instanceRoot = null, Mixer? mixer = null)
    {
        // A root that is still alive is kept; a destroyed one gives way to the argument, or to a
        // newly made root if that is null.
        if (!InstanceRoot.IsAlive())
            InstanceRoot = instanceRoot;
        _audioGroupConfigs = audioGroupConfigs ?? throw new VorlanFrameworkException("AudioGroupConfig[] is invalid.");
        InstanceRoot ??= ModuleLocator.Audio.CreateInstanceRoot();
        Mixer = mixer ?? Mixer ?? BuiltinResources.Load<Mixer>(nameof(Mixer))
            ?? throw new VorlanFrameworkException($"There is no mixer, and no built-in resource '{nameof(Mixer)}'.");

        DestroyCategories();
        for (var type = AudioType.Sound; type < AudioType.Max; type++)
        {
            var config = Array.Find(audioGroupConfigs, config => config.AudioType == type)
                ?? throw new InvalidOperationException($"No AudioGroupConfig has the type {type}.");
            _audioCategories[(int)type] = new(config.AgentHelperCount, Mixer, config);
            _categoriesVolume[(int)type] = config.Volume;
        }
    }

    public void Restart()
    {
        CleanSoundPool();
        // Uses the configs of the last Initialize, and throws if there was none.
        Initialize(_audioGroupConfigs);
    }

    public AudioAgent? Play(
        AudioType type, string path, bool bLoop = false, float volume = 1f, bool bAsync = false, bool bInPool = false)
    {
        // UI sounds may overlap, and music gives way only to another path. IsPlaying asks the
        // sound sources, so a clip that is still loading refuses nothing, while one that is fading
        // out still does.
        var isRefused = type switch
        {
            AudioType.Music => path == CurrentMusicPath && IsPlaying(type),
            AudioType.Sound or AudioType.Voice => IsPlaying(type),
            _ => false,
        };
        if (!Enable || isRefused || CategoryOf(type)?.Play(path, bLoop, volume, bAsync, bInPool) is not { } agent)
            return null;

        // Set only once a channel was given, so a refused request leaves the current path as it
        // is.
        if (type == AudioType.Music)
            CurrentMusicPath = path;
        return agent;
    }

    public void Stop(AudioType type, bool fadeout)
    {
        CategoryOf(type)?.Stop(fadeout);
        // With the path forgotten, the same music can be started again even while it is still
        // fading out.
        if (type == AudioType.Music)
            CurrentMusicPath = null;
    }

    public void StopAll(bool fadeout)
    {
        for (var type = AudioType.Sound; type < AudioType.Max; type++)
            Stop(type, fadeout);
    }

    public bool IsPlaying(AudioType type) => CategoryOf(type)?.IsPlaying() ?? false;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Channels get game time, not real time, so fades follow the game's speed.
        foreach (var category in _audioCategories)
            category?.Update(elapseSeconds);
    }

    public override void Shutdown()
    {
        // Channels stop before the pool disposes the handles they borrow.
        StopAll(fadeout: false);
        CleanSoundPool();
    }

    /// <summary>The channels' objects go with the component, while this module lives on: it must hold no clip for them.</summary>
    internal void LeaveScene()
    {
        Shutdown();
        DestroyCategories();
        InstanceRoot = null;
    }

    private void DestroyCategories()
    {
        foreach (var category in _audioCategories)
            category?.Destroy();
        // Cleared slots make CategoryOf return null, so playing and updating pass over the
        // destroyed categories.
        Array.Clear(_audioCategories);
    }

    private AudioCategory? CategoryOf(AudioType type) => type is >= 0 and < AudioType.Max
        ? _audioCategories[(int)type]
        : throw new ArgumentOutOfRangeException(nameof(type), type, "There is no such audio category.");
}
