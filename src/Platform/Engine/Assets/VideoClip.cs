namespace Vorlan.Platform;

/// <summary>An encoded video. The engine does not play it: it is for a player that the game brings.</summary>
public sealed class VideoClip(byte[] bytes) : EngineObject
{
    public ReadOnlyMemory<byte> Bytes { get; } = bytes;

    public override long MemorySize => base.MemorySize + Bytes.Length;
}
