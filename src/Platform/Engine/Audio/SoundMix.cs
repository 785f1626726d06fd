namespace Vorlan.Platform;

/// <summary>Everything that is playing, as one stereo stream. An output draws on it from any thread, at its own pace.</summary>
public sealed class SoundMix
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    internal Lock Gate { get; } = new();

    internal List<Voice> Voices { get; } = [];

    /// <summary>Writes the next samples, left and right in turn, each from -1 to 1.</summary>
    public void Fill(Span<float> stereo)
    {
        stereo.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.AddTo(stereo);
            DropEnded();
        }

        foreach (ref var sample in stereo)
            sample = Math.Clamp(sample, -1, 1);
    }

    /// <summary>Lets time pass unheard.</summary>
    public void Skip(float seconds)
    {
        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.Skip(seconds);
            DropEnded();
        }
    }

    private void DropEnded() => Voices.RemoveAll(static voice => voice.HasEnded);
}
