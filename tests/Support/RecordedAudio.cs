namespace Vorlan.Tests;

/// <summary>An audio output that keeps what would be heard, mixed at the pace of the hand-stepped clock.</summary>
public sealed class RecordedAudio : IAudioOutput
{
    private SoundMix? _mix;

    /// <summary>The latest frame's samples, left and right in turn.</summary>
    public float[] Latest { get; private set; } = [];

    /// <summary>The peak of the later half of the latest frame, by when a change of volume has settled.</summary>
    public float Level => Latest.Skip(Latest.Length / 2).DefaultIfEmpty().Max(Math.Abs);

    public void Open(SoundMix mix) => _mix = mix;

    public void Advance(float seconds)
    {
        Latest = new float[(int)Math.Round(seconds * SoundMix.SampleRate) * SoundMix.Channels];
        _mix?.Fill(Latest);
    }

    public void Close() => _mix = null;
}
