namespace Vorlan.Platform;

/// <summary>What a package's manifest says of a location.</summary>
/// <param name="TypeName">The type that a load gives when it asks for none in particular.</param>
/// <param name="Error">Why there is no such asset; null when there is.</param>
public sealed record AssetInfo(
    string PackageName, string Location, string TypeName, IReadOnlyList<string> Tags, string? Error = null);
