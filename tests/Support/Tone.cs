/*
 * Builds the same 16-bit samples either as a clip in memory or as the bytes of a WAV file, so both
 * forms of a tone match.
 */
namespace Vorlan.Tests;

/// <summary>A mono sine wave at half of full scale.</summary>
public static class Tone
{
    public const float Level = 0.5f;

    public static SoundClip Clip(float seconds, int hertz = 440, int sampleRate = 22050) =>
        new(Samples(seconds, hertz, sampleRate), 1, sampleRate);

    public static byte[] Wav(float seconds, int hertz = 440, int sampleRate = 22050)
    {
        var file = new MemoryStream();
        var samples = Samples(seconds, hertz, sampleRate);
        using (var writer = new NAudio.Wave.WaveFileWriter(file, new(sampleRate, 16, 1)))
            writer.WriteSamples(samples, 0, samples.Length);
        // The writer is disposed first, since that completes the lengths in the header; ToArray
        // still works on the closed stream.
        return file.ToArray();
    }

    private static short[] Samples(float seconds, int hertz, int sampleRate) =>
    [
        .. Enumerable.Range(0, (int)Math.Round(seconds * sampleRate))
            .Select(i => (short)(Math.Sin(Math.Tau * hertz * i / sampleRate) * Level * 32768)),
    ];
}
