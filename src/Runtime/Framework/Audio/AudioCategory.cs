namespace VorlanEngine;

/// <summary>The channels of one <see cref="AudioType"/>, under one mixer group.</summary>
public sealed class AudioCategory
{
    /// <summary>Uses the mixer's group for the type, or else "Master".</summary>
    public AudioCategory(int maxChannel, Mixer mixer, AudioGroupConfig config)
    {
        (Mixer, AudioGroupConfig) = (mixer, config);
        MixerGroup = mixer.FindGroup($"Master/{config.AudioType}") ?? mixer.FindGroup("Master")
            ?? throw new VorlanFrameworkException($"The mixer '{mixer.Name}' has no group 'Master'.");
        InstanceRoot = new SceneObject($"Audio Category - {MixerGroup.Name}", ModuleLocator.Audio.InstanceRoot).Transform;
        for (var index = 0; index < maxChannel; index++)
        {
            var agent = new AudioAgent();
            agent.Init(this, index);
            AudioAgents.Add(agent);
        }
    }

    public Mixer Mixer { get; }

    public MixerGroup MixerGroup { get; }

    public AudioGroupConfig AudioGroupConfig { get; }

    public Transform InstanceRoot { get; set; }

    /// <summary>Null stands for a slot whose channel is made when it is first needed.</summary>
    public List<AudioAgent?> AudioAgents { get; } = new(32);

    /// <summary>Switching off stops every channel at once.</summary>
    public bool Enable
    {
        get;
        set
        {
            if (field && !value)
                Stop(fadeout: false);
            field = value;
        }
    } = true;

    /// <summary>Makes room for that many more channels.</summary>
    public void AddAudio(int num)
    {
        for (var added = 0; added < num; added++)
            AudioAgents.Add(null);
    }

    /// <summary>Plays on the first unused channel, or takes over the one that has run longest. Null when switched off.</summary>
    public AudioAgent? Play(string path, bool bLoop, float volume, bool bAsync, bool bInPool = false)
    {
        if (!Enable)
            return null;
        if (AudioAgents.Count == 0)
        {
            Log.Error("Here is no channel to play audio " + path);
            return null;
        }

        var slot = ChooseSlot();
        if (AudioAgents[slot] is { } agent)
            agent.Load(path, bAsync, bInPool);
        else
            AudioAgents[slot] = agent = AudioAgent.Create(path, bAsync, this, bInPool);
        (agent.IsLoop, agent.Volume) = (bLoop, volume);
        return agent;
    }

    public bool IsPlaying() => AudioAgents.Exists(static agent => agent is { IsPlaying: true });

    public void Stop(bool fadeout)
    {
        foreach (var agent in AudioAgents)
            agent?.Stop(fadeout);
    }

    public void Update(float elapseSeconds)
    {
        foreach (var agent in AudioAgents)
            agent?.Update(elapseSeconds);
    }

    internal void Destroy()
    {
        foreach (var agent in AudioAgents)
            agent?.Destroy();
        if (InstanceRoot.IsAlive())
            InstanceRoot.SceneObject.Destroy();
    }

    private int ChooseSlot()
    {
        var (oldest, longest) = (0, -1f);
        for (var slot = 0; slot < AudioAgents.Count; slot++)
        {
            if (AudioAgents[slot] is not { AudioData.AssetOperationHandle: not null, IsFree: false } busy)
                return slot;
            if (busy.Duration > longest)
                (oldest, longest) = (slot, busy.Duration);
        }

        return oldest;
    }
}
