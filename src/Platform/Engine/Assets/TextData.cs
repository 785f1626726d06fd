using System.Text;

namespace Vorlan.Platform;

/// <summary>The bytes of a file as they are. Any file can be loaded as one.</summary>
public sealed class TextData(byte[] bytes) : EngineObject
{
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes read as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public override long MemorySize => base.MemorySize + Bytes.Length;
}
