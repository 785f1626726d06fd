using System.Security.Cryptography;
using System.Text.Json.Serialization;

namespace Vorlan.Platform;

/// <summary>A bundle's line in a manifest. Size and hash are those of the file as it is published.</summary>
/// <param name="Dependencies">Names of the bundles whose assets this one's assets refer to.</param>
/// <param name="Raw">The file is a single asset as it stands, not a zip.</param>
public sealed record ManifestBundle(
    string Name, long Size, string Sha256, string Extension, IReadOnlyList<string> Dependencies,
    bool Raw = false, bool Encrypted = false)
{
    /// <summary>The bundle's name on the server and on disk.</summary>
    [JsonIgnore]
    public string FileName { get; } = $"{Sha256}.{Extension}";

    internal bool HasHash(byte[] hash) => Convert.ToHexStringLower(hash) == Sha256;

    internal bool Matches(byte[] bytes) => bytes.Length == Size && HasHash(SHA256.HashData(bytes));
}
