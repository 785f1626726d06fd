namespace Vorlan.Platform;

/// <summary>The assets in the application's Resources folder, each known by its path there without the extension.</summary>
public static class BuiltinResources
{
    public static IAssetSource Source => Engine.Service<ResourceFolder>();

    /// <summary>The asset, the same object each time; null when no file at that path can be a <typeparamref name="T"/>.</summary>
    /// <exception cref="DataException">The file is damaged.</exception>
    public static T? Load<T>(string path) where T : EngineObject => (T?)Source.Load(path, typeof(T));

    /// <summary>Lets go of the loaded resources, so that the garbage collector frees those that nothing else refers to.</summary>
    public static Operation UnloadUnused() => new Unload();

    private sealed class Unload : Operation
    {
        public Unload() => Frames.Post(() =>
        {
            Engine.Service<ResourceFolder>().LetGo();
            Finish();
        });
    }
}
