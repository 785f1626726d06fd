namespace VorlanEngine;

/// <summary>One hand-out of the resource cache, named after its location and shared by all targets that show it.</summary>
public sealed class AssetItemObject : ObjectBase
{
    // Kept because a restart releases the item when the component can no longer be looked up.
    private ResourceModule? _resourceModule;

    public static AssetItemObject Create(string location, EngineObject target) =>
        Create(location, target, ModuleSystem.GetModule<ResourceModule>());

    internal static AssetItemObject Create(string location, EngineObject target, ResourceModule? resourceModule)
    {
        var item = MemoryPool.Acquire<AssetItemObject>();
        item.Initialize(location, target);
        item._resourceModule = resourceModule;
        return item;
    }

    protected internal override void Release(bool isShutdown)
    {
        _resourceModule?.UnloadAsset(Target);
        _resourceModule = null;
    }
}
