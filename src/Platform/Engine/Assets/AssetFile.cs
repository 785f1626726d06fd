namespace Vorlan.Platform;

/// <summary>A file on its way to becoming an asset.</summary>
/// <param name="Location">What <paramref name="Source"/> knows the file by.</param>
/// <param name="Path">Gives the extension, and names the file in errors.</param>
/// <param name="Source">Where the assets that this one refers to are loaded from.</param>
public sealed record AssetFile(string Location, string Path, byte[] Bytes, IAssetSource Source)
{
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);
}
