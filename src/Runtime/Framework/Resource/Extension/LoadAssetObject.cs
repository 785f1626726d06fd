namespace VorlanEngine;

/// <summary>A request that has been served, and the asset of which it holds one use.</summary>
public readonly record struct LoadAssetObject(ISetAssetObject AssetObject, EngineObject AssetTarget);
