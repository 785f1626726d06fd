namespace Vorlan.Platform;

/// <summary>Where the mix goes. It is opened when the first sound plays, and closed when the engine stops.</summary>
public interface IAudioOutput
{
    /// <summary>Whether what is played can be heard.</summary>
    bool HasDevice => false;

    void Open(SoundMix mix);

    /// <summary>Called each frame with the real time that passed, for an output that has no pace of its own.</summary>
    void Advance(float seconds);

    void Close();
}
