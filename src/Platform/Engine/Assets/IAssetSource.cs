namespace Vorlan.Platform;

/// <summary>Resolves the "@location" references of data files.</summary>
public interface IAssetSource
{
    /// <summary>The asset at the location as that type, the same object each time; null when there is no such asset.</summary>
    EngineObject? Load(string location, Type type);
}
