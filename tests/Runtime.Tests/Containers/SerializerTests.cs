/*
 * Checks the stream format of VorlanSerializer: a three-byte header, one version byte, then
 * whatever the callback for that version writes. Each test registers callbacks on its own
 * _serializer, and the version byte decides which one reads the data back.
 */
namespace Vorlan.Tests;

public class SerializerTests
{
    private readonly ByteSerializer _serializer = new();

    [Fact]
    public void Writing_takes_the_highest_version_and_reading_the_one_in_the_stream()
    {
        // The highest version is registered in the middle, so choosing the first or the last
        // registered one would fail. Adding the version to the data makes the writer visible: 5
        // becomes 205 under version 200, and 6 becomes 7 under version 1.
        foreach (var version in new byte[] { 0, 200, 1 })
        {
            _serializer.RegisterSerializeCallback(version, (stream, data) =>
            {
                stream.WriteByte((byte)(data + version));
                return true;
            });
            _serializer.RegisterDeserializeCallback(version, stream => stream.ReadByte() - version);
        }

        using var stream = new MemoryStream();
        Assert.True(_serializer.Serialize(stream, 5) && _serializer.Serialize(stream, 6, version: 1));

        Assert.Equal([.. "ABC"u8, 200, 205, .. "ABC"u8, 1, 7], stream.ToArray());
        stream.Position = 0;
        Assert.Equal((5, 6), (_serializer.Deserialize(stream), _serializer.Deserialize(stream)));
    }

    /// <summary>
    /// An empty stream is reported as three ÿ characters, and control characters appear as hex
    /// escapes. In the last row the header is right, but \a is version 7, which has no callback.
    /// </summary>
    [Theory]
    [InlineData("", "Header is invalid, need 'ABC', current 'ÿÿÿ'.")]
    [InlineData("ACB\0", "Header is invalid, need 'ABC', current 'ACB'.")]
    [InlineData("\r\nA\0", "Header is invalid, need 'ABC', current '\\x0D\\x0AA'.")]
    [InlineData("ABC\a", "Deserialize callback '7' is not exist.")]
    public void Foreign_data_is_refused(string data, string message)
    {
        _serializer.RegisterTryGetValueCallback(0, (_, key, out value) => (value = key) is not null);

        Raises.Framework(message, () => _serializer.Deserialize(Holding(data)));
        // The same data that makes Deserialize raise only yields false here, for a wrong header
        // and for an unknown version alike.
        Assert.False(_serializer.TryGetValue(Holding(data), "key", out _));
        Assert.True(_serializer.TryGetValue(Holding("ABC\0"), "key", out var found) && found is "key");
    }

    [Fact]
    public void Writing_needs_a_writer()
    {
        Raises.Framework("No serialize callback registered.", () => _serializer.Serialize(Stream.Null, 1));
        Raises.Framework("Serialize callback '7' is not exist.", () => _serializer.Serialize(Stream.Null, 1, 7));
    }

    private static MemoryStream Holding(string text) => new(Utility.Converter.GetBytes(text));

    private sealed class ByteSerializer : VorlanSerializer<int>
    {
        protected override byte[] GetHeader() => [.. "ABC"u8];
    }
}
