using System.IO.Enumeration;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlan.Platform;

/// <summary>A source folder's package.json. A pattern is a file's path, a folder's path, or either with * and ?.</summary>
internal sealed class PackageRules
{
    public const string FileName = "package.json";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>For each tag, the patterns of the files that carry it.</summary>
    public Dictionary<string, string[]> Tags { get; init; } = [];

    /// <summary>The patterns of the files that are published as they are, each by itself.</summary>
    public string[] Raw { get; init; } = [];

    /// <summary>
    /// Reads the rules, refusing a pattern that fits none of the paths: a slip there would otherwise go unseen.
    /// </summary>
    public static PackageRules Read(string folder, IReadOnlyList<string> paths)
    {
        var file = Path.Combine(folder, FileName);
        try
        {
            var rules = (File.Exists(file) ? JsonSerializer.Deserialize<PackageRules>(File.ReadAllText(file), Json) : null)
                ?? new();
            foreach (var pattern in rules.Tags.Values.Append(rules.Raw).SelectMany(patterns => patterns ?? [""]))
            {
                if (pattern is null || !paths.Any(path => Fits(pattern, path)))
                    throw new PackageException($"{file}: '{pattern}' matches no file.");
            }
            return rules;
        }
        catch (JsonException exception)
        {
            throw new PackageException($"{file}: {exception.Message}", exception);
        }
    }

    public bool IsRaw(string path) => Raw.Any(pattern => Fits(pattern, path));

    public string[] TagsOf(string path) =>
        [.. Tags.Where(tag => tag.Value.Any(pattern => Fits(pattern, path)))
            .Select(tag => tag.Key).Order(StringComparer.Ordinal)];

    private static bool Fits(string pattern, string path) =>
        FileSystemName.MatchesSimpleExpression(pattern, path, ignoreCase: false) ||
        FileSystemName.MatchesSimpleExpression($"{pattern.TrimEnd('/')}/*", path, ignoreCase: false);
}
