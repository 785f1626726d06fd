namespace Vorlan.Platform;

/// <summary>Nothing is heard, and clips still run their length on the engine's clock.</summary>
public sealed class HeadlessAudioOutput : IAudioOutput
{
    private SoundMix? _mix;

    public void Open(SoundMix mix) => _mix = mix;

    public void Advance(float seconds) => _mix?.Skip(seconds);

    public void Close() => _mix = null;
}
