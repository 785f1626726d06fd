namespace Vorlan.Platform;

/// <summary>A sound, mono or stereo, decoded whole into 16-bit samples.</summary>
public sealed class SoundClip : EngineObject
{
    /// <param name="samples">With two channels, left and right in turn.</param>
    public SoundClip(short[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2) || sampleRate <= 0)
            throw new ArgumentException($"A sound is mono or stereo, not {channels} channels at {sampleRate} Hz.");
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override long MemorySize => base.MemorySize + Samples.LongLength * sizeof(short);

    internal short[] Samples { get; }

    internal int FrameCount => Samples.Length / Channels;
}
