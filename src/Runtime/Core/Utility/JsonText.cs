using System.Text;
using System.Text.Json;
using static System.Buffers.OperationStatus;

namespace VorlanEngine;

/// <summary>Reads JSON from outside, with errors that name the place as a position in the text's characters.</summary>
internal static class JsonText
{
    public static T? Read<T>(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, JsonOptions.Shared);
        }
        catch (JsonException error) when (error is { LineNumber: { } line, BytePositionInLine: { } bytes })
        {
            var reason = error.Message.Split(" Path: ")[0];
            var message = $"{reason} Path '{error.Path}', position {PositionOf(json, line, bytes)}.";
            throw new JsonException(message, error.Path, line, bytes, error);
        }
    }

    private static int PositionOf(string text, long line, long utf8BytesInLine)
    {
        var position = 0;
        for (; line > 0; line--)
            position = text.IndexOf('\n', position) + 1;
        while (utf8BytesInLine > 0 && Rune.DecodeFromUtf16(text.AsSpan(position), out var rune, out var length) is Done)
        {
            utf8BytesInLine -= rune.Utf8SequenceLength;
            position += length;
        }
        return position;
    }
}
