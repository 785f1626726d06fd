using System.Diagnostics.CodeAnalysis;

namespace VorlanEngine;

/// <summary>
/// Gives an instance's template, and each asset recorded on it, back to the cache when the instance is destroyed. Each
/// record stands for one load. A copy of the instance starts without records, since nothing was loaded for it.
/// </summary>
public sealed class AssetsReference : Component
{
    private SceneObject? _sourceTemplate;
    private List<AssetsRefInfo>? _refAssetInfoList;
    private IResourceManager? _resourceManager;

    public static AssetsReference Instantiate(
        SceneObject? source, Transform? parent = null, IResourceManager? resourceManager = null)
    {
        RequireTemplate(source);
        return Ref(source, source.Copy(parent), resourceManager);
    }

    public static AssetsReference Ref(SceneObject? source, SceneObject instance, IResourceManager? resourceManager = null)
    {
        RequireTemplate(source);
        return instance.GetOrAddComponent<AssetsReference>().Ref(source, resourceManager);
    }

    public static AssetsReference Ref<T>(T? source, SceneObject instance, IResourceManager? resourceManager = null)
        where T : EngineObject
    {
        RequireSource(source);
        return instance.GetOrAddComponent<AssetsReference>().Ref<T>(source, resourceManager);
    }

    /// <summary>Records the template that the instance was made from, in place of an earlier one.</summary>
    public AssetsReference Ref(SceneObject? source, IResourceManager? resourceManager = null)
    {
        RequireTemplate(source);
        (_resourceManager, _sourceTemplate) = (resourceManager, source);
        return this;
    }

    /// <summary>Records one more asset.</summary>
    public AssetsReference Ref<T>(T? source, IResourceManager? resourceManager = null) where T : EngineObject
    {
        RequireSource(source);
        _resourceManager = resourceManager;
        (_refAssetInfoList ??= []).Add(new AssetsRefInfo(source));
        return this;
    }

    internal static IResourceManager FindManager() =>
        ModuleImpSystem.GetModule<IResourceManager>() ?? throw new VorlanFrameworkException("ResourceManager is null.");

    protected override void OnDestroy()
    {
        var manager = _resourceManager ?? FindManager();
        if (_sourceTemplate is not null)
            manager.UnloadAsset(_sourceTemplate);
        if (_refAssetInfoList is null)
            return;
        foreach (var info in _refAssetInfoList)
            manager.UnloadAsset(info.refAsset);
        _refAssetInfoList.Clear();
    }

    internal static void RequireSource([NotNull] EngineObject? source)
    {
        if (!source.IsAlive())
            throw new VorlanFrameworkException("Source instance is null.");
    }

    private static void RequireTemplate([NotNull] SceneObject? source)
    {
        RequireSource(source);
        if (source.InScene())
            throw new VorlanFrameworkException("Source instance is in a scene.");
    }
}
