using System.Text;

namespace Vorlan.Platform;

/// <summary>The bytes of a file as they are. Any file can be loaded as one.</summary>
public sealed class TextData(byte[] bytes) : EngineObject
{
    public byte[] Bytes { get; } = bytes;

    public string Text => Decode(Bytes);

    public override long MemorySize => base.MemorySize + Bytes.Length;

    /// <summary>Reads bytes as UTF-8, without a byte order mark.</summary>
    public static string Decode(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
