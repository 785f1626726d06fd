using System.Buffers;

namespace Vorlan.Platform;

/// <summary>The names of a published package's files, and the rules that keep a name from becoming a path.</summary>
internal static class PackageLayout
{
    public const string VersionFile = "version.txt";
    public const int MaxVersionBytes = 256;
    public const int MaxSignatureBytes = 256;
    public const int MaxManifestBytes = 64 << 20;

    private static readonly SearchValues<char> NameCharacters =
        SearchValues.Create("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789._-");

    private static readonly SearchValues<char> HexDigits = SearchValues.Create("0123456789abcdef");

    public static string ManifestFile(string version) => $"manifest-{version}.json";

    public static string SignatureFile(string version) => $"manifest-{version}.sig";

    /// <summary>A bundle's file by the first 8 characters of its hash, as a player may be shown it; other files as they are.</summary>
    public static string ShownName(string fileName) =>
        Path.GetFileNameWithoutExtension(fileName) is var hash && IsHash(hash) ? hash[..8] + Path.GetExtension(fileName) : fileName;

    public static bool IsHash(ReadOnlySpan<char> text) => text.Length == 64 && !text.ContainsAnyExcept(HexDigits);

    public static bool IsExtension(string text) => text.Length is > 0 and <= 16 && text.All(char.IsAsciiLetterOrDigit);

    /// <summary>Gives back a package name or a version once it is known to be safe in a path and in a URL.</summary>
    public static string RequireName(string? text, string kind) =>
        text is { Length: > 0 and <= 64 } && char.IsAsciiLetterOrDigit(text[0]) && !text.ContainsAnyExcept(NameCharacters)
            ? text
            : throw new PackageException($"The {kind} is not valid: it takes 1 to 64 letters, digits, '.', '_' or '-', " +
                                         "and starts with a letter or a digit.");

    public static string ParseVersion(byte[] versionFile) =>
        RequireName(TextData.Decode(versionFile).Trim(), $"version in {VersionFile}");
}
