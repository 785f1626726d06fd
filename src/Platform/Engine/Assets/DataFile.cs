using System.Text;
using System.Text.Json;

namespace Vorlan.Platform;

/// <summary>
/// Reads JSON as people write it, with comments and trailing commas. Every mistake is a <see cref="DataException"/>.
/// </summary>
public static class DataFile
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 128,
    };

    /// <summary>Reads a file into the <see cref="SceneDataAttribute"/> members of a new <typeparamref name="T"/>.</summary>
    public static T Read<T>(string path) where T : class, new()
    {
        var target = new T();
        new DataReader(path, null).Fill(target, Parse(path, ReadBytes(path)));
        return target;
    }

    internal static byte[] ReadBytes(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (SafeFile.IsFileFailure(exception))
        {
            var isMissing = exception is FileNotFoundException or DirectoryNotFoundException;
            throw new DataException(path, isMissing ? "the file does not exist." : exception.Message, exception);
        }
    }

    internal static JsonElement Parse(string path, ReadOnlyMemory<byte> bytes)
    {
        try
        {
            var json = JsonElement.Parse(bytes.Span[(bytes.Span.StartsWith(Encoding.UTF8.Preamble) ? 3 : 0)..], Options);
            // Broken text inside a string only shows when the string is read.
            _ = Texts(json).Count();
            return json;
        }
        catch (JsonException exception)
        {
            var problem = Shorten(exception.Message.Split(" LineNumber:")[0], 200);
            throw new DataException(path, $"line {exception.LineNumber + 1} is not valid JSON: {problem}", exception);
        }
        catch (InvalidOperationException exception)
        {
            throw new DataException(path, "a text is not valid UTF-8.", exception);
        }
    }

    /// <summary>A piece of a file, made fit to be quoted in a message.</summary>
    internal static string Shorten(string text, int length)
    {
        text = string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        return text.Length > length ? text[..length] + "..." : text;
    }

    /// <summary>Every name and string in the value, at any depth.</summary>
    internal static IEnumerable<string> Texts(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => [json.GetString()!],
        JsonValueKind.Array => json.EnumerateArray().SelectMany(Texts),
        JsonValueKind.Object => json.EnumerateObject().SelectMany(member => Texts(member.Value).Prepend(member.Name)),
        _ => [],
    };
}
