namespace VorlanEngine;

/// <summary>One hand-out of an asset that an <see cref="AssetsReference"/> has to give back.</summary>
public readonly struct AssetsRefInfo(EngineObject asset)
{
    public readonly int instanceId = asset.InstanceId;
    public readonly EngineObject refAsset = asset;
}
