namespace Vorlan.Platform;

/// <summary>
/// Plays one clip at a time, in real time whatever the game speed. What is set during a frame is heard from the frame's
/// end, so it does not matter whether the volume is set before or after <see cref="Play"/>.
/// </summary>
public sealed class SoundSource : Component
{
    private Voice? _voice;
    private bool _isPaused;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    [SceneData] public SoundClip? Clip { get; set; }

    [SceneData] public bool Loop { get; set; }

    [SceneData] public bool PlaysWhenEnabled { get; set; }

    /// <summary>From 0 to 1.</summary>
    [SceneData] public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>How the sound fades with its distance from the <see cref="SoundListener"/>.</summary>
    [SceneData] public Rolloff Rolloff { get; set; }

    /// <summary>The sound is at full volume up to here.</summary>
    [SceneData] public float MinDistance { get; set; } = 1;

    /// <summary>The sound fades no further from here on.</summary>
    [SceneData] public float MaxDistance { get; set; } = 500;

    /// <summary>The mixer group that the sound goes through, if any.</summary>
    public MixerGroup? Group { get; set; }

    /// <summary>False while paused, and once a clip that does not loop has run out.</summary>
    public bool IsPlaying => HasVoice && !_isPaused;

    public bool IsPaused => HasVoice && _isPaused;

    private bool HasVoice => _voice is { HasEnded: false } && _voice.Clip.IsAlive();

    /// <summary>Starts the clip from its beginning. A source that is disabled, inactive or empty stays silent.</summary>
    public void Play()
    {
        Stop();
        if (Clip.IsAlive() && this.IsAlive() && Enabled && SceneObject.IsActiveInScene)
            Engine.Service<AudioService>().Add(this, _voice = new Voice(Clip));
    }

    public void Stop() => (_voice, _isPaused) = (null, false);

    public void Pause() => _isPaused = true;

    public void Resume() => _isPaused = false;

    protected override void OnEnable()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisable() => Stop();

    internal bool Owns(Voice voice) => _voice == voice && HasVoice;

    internal float GainAt(SoundListener? listener)
    {
        var gain = Volume * (Group?.Gain ?? 1);
        return listener is null ? gain : gain * Attenuation(Vector3.Distance(Transform.Position, listener.Transform.Position));
    }

    private float Attenuation(float distance)
    {
        distance = Math.Min(distance, MaxDistance);
        if (distance <= MinDistance)
            return 1;
        return Rolloff == Rolloff.Linear ? (MaxDistance - distance) / (MaxDistance - MinDistance) : MinDistance / distance;
    }
}
