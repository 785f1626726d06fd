namespace VorlanEngine;

/// <summary>
/// The base of versioned binary formats: three header bytes, a version byte, then whatever that version's callback writes.
/// Old data stays readable for as long as its reader stays registered. The stream is never rewound, flushed or closed.
/// </summary>
public abstract class VorlanSerializer<T>
{
    private const int HeaderLength = 3;

    private readonly Dictionary<byte, SerializeCallback> _serializeCallbacks = [];
    private readonly Dictionary<byte, DeserializeCallback> _deserializeCallbacks = [];
    private readonly Dictionary<byte, TryGetValueCallback> _tryGetValueCallbacks = [];

    public delegate bool SerializeCallback(Stream stream, T data);

    public delegate T DeserializeCallback(Stream stream);

    public delegate bool TryGetValueCallback(Stream stream, string key, out object? value);

    public void RegisterSerializeCallback(byte version, SerializeCallback callback) =>
        _serializeCallbacks[version] = callback ?? throw new VorlanFrameworkException("Serialize callback is invalid.");

    public void RegisterDeserializeCallback(byte version, DeserializeCallback callback) =>
        _deserializeCallbacks[version] = callback ?? throw new VorlanFrameworkException("Deserialize callback is invalid.");

    public void RegisterTryGetValueCallback(byte version, TryGetValueCallback callback) =>
        _tryGetValueCallbacks[version] = callback ?? throw new VorlanFrameworkException("Try get value callback is invalid.");

    /// <summary>Writes the highest registered version.</summary>
    public bool Serialize(Stream stream, T data) => _serializeCallbacks.Count > 0
        ? Serialize(stream, data, _serializeCallbacks.Keys.Max())
        : throw new VorlanFrameworkException("No serialize callback registered.");

    public bool Serialize(Stream stream, T data, byte version)
    {
        stream.Write(GetHeader(), 0, HeaderLength);
        stream.WriteByte(version);
        return _serializeCallbacks.TryGetValue(version, out var callback)
            ? callback(stream, data)
            : throw new VorlanFrameworkException(Utility.Text.Format("Serialize callback '{0}' is not exist.", version));
    }

    public T Deserialize(Stream stream)
    {
        var (needed, found) = (NeededHeader(), ReadHeader(stream));
        if (found != needed)
        {
            throw new VorlanFrameworkException(Utility.Text.Format(
                "Header is invalid, need '{0}{1}{2}', current '{3}{4}{5}'.",
                Shown(needed.First), Shown(needed.Second), Shown(needed.Third), Shown(found.First), Shown(found.Second),
                Shown(found.Third)));
        }

        var version = Next(stream);
        return _deserializeCallbacks.TryGetValue(version, out var callback)
            ? callback(stream)
            : throw new VorlanFrameworkException(Utility.Text.Format("Deserialize callback '{0}' is not exist.", version));
    }

    /// <summary>Looks for one value without reading everything. A foreign header or an unknown version gives false.</summary>
    public bool TryGetValue(Stream stream, string key, out object? value)
    {
        value = null;
        return NeededHeader() == ReadHeader(stream)
            && _tryGetValueCallbacks.TryGetValue(Next(stream), out var callback)
            && callback(stream, key, out value);
    }

    /// <summary>The three bytes that mark the format.</summary>
    protected abstract byte[] GetHeader();

    // The end of the stream reads as 0xFF.
    private static byte Next(Stream stream) => (byte)stream.ReadByte();

    private static (char First, char Second, char Third) ReadHeader(Stream stream) =>
        ((char)Next(stream), (char)Next(stream), (char)Next(stream));

    /// <summary>A header byte as the message quotes it: a control character as its code, so that it cannot break the line.</summary>
    private static string Shown(char header) => char.IsControl(header) ? $"\\x{(int)header:X2}" : header.ToString();

    private (char First, char Second, char Third) NeededHeader()
    {
        var header = GetHeader();
        return ((char)header[0], (char)header[1], (char)header[2]);
    }
}
