namespace Vorlan.Platform;

/// <summary>A manifest as it is written in JSON, before anything in it has been checked.</summary>
internal sealed record ManifestDocument(string Package, string Version, ManifestAsset[] Assets, ManifestBundle[] Bundles);
