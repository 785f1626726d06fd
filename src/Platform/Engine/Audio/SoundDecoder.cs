/*
 * Decodes a whole sound file in memory into a SoundClip of 16-bit samples. Read picks the library
 * by the first bytes, and both ways share ReadAll, which draws float samples block by block until
 * none are left. A failure on the way, including a channel count that SoundClip refuses, comes out
 * as a DataException with the file's path.
 */
using NAudio.Wave;
using NVorbis;

namespace Vorlan.Platform;

internal static class SoundDecoder
{
    private delegate int SampleReader(Span<float> samples);

    /// <summary>Decodes a WAV or an Ogg Vorbis file, told apart by content.</summary>
    public static SoundClip Read(AssetFile file)
    {
        try
        {
            using var stream = new MemoryStream(file.Bytes);
            // Whatever does not start with the Ogg signature is taken for WAV, and the WAV reader
            // rejects it if it is not.
            return file.Bytes.AsSpan().StartsWith("OggS"u8) ? ReadOgg(stream) : ReadWav(stream);
        }
        catch (Exception exception)
        {
            // The two libraries answer bad input with whatever exception their parsing runs into.
            throw new DataException(file.Path, "not a playable WAV or Ogg Vorbis file. " + exception.Message, exception);
        }
    }

    private static SoundClip ReadOgg(Stream stream)
    {
        using var reader = new VorbisReader(stream);
        return new SoundClip(ReadAll(reader.ReadSamples), reader.Channels, reader.SampleRate);
    }

    private static SoundClip ReadWav(Stream stream)
    {
        using var reader = new WaveFileReader(stream);
        return new SoundClip(ReadAll(reader.ToSampleProvider().Read), reader.WaveFormat.Channels, reader.WaveFormat.SampleRate);
    }

    private static short[] ReadAll(SampleReader read)
    {
        var samples = new List<short>();
        var block = new float[8192];
        for (int count; (count = read(block)) > 0;)
        {
            // Only the first count values are fresh, as the last block may be partly filled. A
            // sample of 0.5 becomes 16384, while 1.0 gives 32768 and is clamped to 32767 instead
            // of wrapping to a negative value.
            foreach (var sample in block.AsSpan(0, count))
                samples.Add((short)Math.Clamp(MathF.Round(sample * 32768f), short.MinValue, short.MaxValue));
        }
        return [.. samples];
    }
}
