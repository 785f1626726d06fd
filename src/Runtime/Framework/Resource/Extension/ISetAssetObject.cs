namespace VorlanEngine;

/// <summary>A request, taken from the memory pool, to show an asset on some target.</summary>
public interface ISetAssetObject : IMemory
{
    string? Location { get; }

    void SetAsset(EngineObject asset);

    /// <summary>Whether the target no longer needs the asset.</summary>
    bool IsCanRelease();
}
