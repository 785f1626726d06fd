namespace VorlanEngine;

public enum LoadResourceStatus : byte
{
    Success = 0,

    /// <summary>The package has no such location.</summary>
    NotExist = 1,

    /// <summary>The load ended without an asset.</summary>
    NotReady = 2,
    DependencyError = 3,
    TypeError = 4,
    AssetError = 5,
}
