namespace VorlanEngine;

/// <summary>
/// One playback channel: a sound source on an object of its own. Channels are reused, so one that
/// <see cref="AudioModule.Play"/> gave stands for that clip only until it ends or is taken over.
/// </summary>
public sealed partial class AudioAgent
{
    /// <summary>In seconds of game time.</summary>
    public const float FadeoutDuration = 0.2f;

    private SoundSource? _source;
    private float _volume = 1;
    private float _fadeoutTimer;
    private AudioAgentRuntimeState _audioAgentRuntimeState;

    /// <summary>The instance id of the sound source.</summary>
    public int InstanceId { get; private set; }

    public AudioData? AudioData { get; private set; }

    public float Volume
    {
        get => _volume;
        set
        {
            if (_source.IsAlive())
                _source.Volume = _volume = value;
        }
    }

    public bool IsFree => !_source.IsAlive() || _audioAgentRuntimeState == AudioAgentRuntimeState.End;

    /// <summary>Game seconds since the channel last began a load.</summary>
    public float Duration { get; private set; }

    /// <summary>The clip's length in seconds; 0 without one.</summary>
    public float Length => AudioResource()?.Clip?.Length ?? 0;

    /// <summary>Where in the world the sound comes from.</summary>
    public Vector3 Position
    {
        get => AudioResource()?.Transform.Position ?? default;
        set => AudioResource()?.Transform.Position = value;
    }

    public bool IsLoop
    {
        get => AudioResource()?.Loop ?? false;
        set => AudioResource()?.Loop = value;
    }

    public bool IsPlaying => AudioResource()?.IsPlaying ?? false;

    public static AudioAgent Create(string path, bool bAsync, AudioCategory category, bool bInPool = false)
    {
        var agent = new AudioAgent();
        agent.Init(category);
        agent.Load(path, bAsync, bInPool);
        return agent;
    }

    /// <summary>Makes the channel's object. It is routed to the mixer group for its index, or else to the category's.</summary>
    public void Init(AudioCategory category, int index = 0)
    {
        var (groupName, config) = (category.MixerGroup.Name, category.AudioGroupConfig);
        _audioModuleImp = ModuleImpSystem.GetModule<AudioModuleImp>();
        _source = new SceneObject($"Audio Agent Helper - {groupName} - {index}", category.InstanceRoot).Add<SoundSource>();
        _source.Group = category.Mixer.FindGroup($"Master/{groupName}/{groupName} - {index}") ?? category.MixerGroup;
        _source.Rolloff = config.RolloffMode;
        (_source.MinDistance, _source.MaxDistance) = (config.MinDistance, config.MaxDistance);
        InstanceId = _source.InstanceId;
    }

    /// <summary>The sound source; null once it is destroyed.</summary>
    public SoundSource? AudioResource() => _source.IsAlive() ? _source : null;

    /// <summary>Ends the clip. One that is still loading, or waiting for its turn, will not start.</summary>
    public void Stop(bool fadeout = false)
    {
        DropRequests();
        if (fadeout)
            BeginFadeout();
        else
            Silence();
    }

    /// <summary>A paused channel stays busy.</summary>
    public void Pause() => AudioResource()?.Pause();

    public void UnPause() => AudioResource()?.Resume();

    public void Update(float elapseSeconds)
    {
        if (_audioAgentRuntimeState == AudioAgentRuntimeState.FadingOut)
            Fade(elapseSeconds);
        else if (_audioAgentRuntimeState == AudioAgentRuntimeState.Playing && !IsPlaying && _source is not { IsPaused: true })
            _audioAgentRuntimeState = AudioAgentRuntimeState.End;
        Duration += elapseSeconds;
    }

    /// <summary>Destroys the channel's object and lets go of its clip.</summary>
    public void Destroy()
    {
        Stop();
        AudioResource()?.SceneObject.Destroy();
        AudioData.DeAlloc(AudioData);
        (_source, AudioData) = (null, null);
    }

    private void BeginFadeout() => (_fadeoutTimer, _audioAgentRuntimeState) = (FadeoutDuration, AudioAgentRuntimeState.FadingOut);

    private void Fade(float elapseSeconds)
    {
        if (_fadeoutTimer > 0)
        {
            _fadeoutTimer -= elapseSeconds;
            _source?.Volume = _fadeoutTimer * _volume / FadeoutDuration;
            return;
        }

        Silence();
        LoadPending();
    }

    private void Silence()
    {
        _source?.Stop();
        _source?.Volume = _volume;
        _audioAgentRuntimeState = AudioAgentRuntimeState.End;
    }
}
