using System.Text.Json.Serialization;

namespace Vorlan.Platform;

/// <summary>An asset's line in a manifest.</summary>
/// <param name="Extension">The source file's last extension, in lower case and without its point.</param>
/// <param name="Type">The name of the type that the asset is read as when no other is asked for.</param>
/// <param name="Bundle">The name of the bundle that holds it.</param>
public sealed record ManifestAsset(string Location, string Extension, string Type, IReadOnlyList<string> Tags, string Bundle)
{
    /// <summary>The asset's name inside its bundle.</summary>
    [JsonIgnore]
    public string FileName => Extension.Length == 0 ? Location : $"{Location}.{Extension}";
}
