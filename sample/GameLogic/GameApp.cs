using CoinGarden;

/// <summary>Where the launcher enters the game, after every launch and every restart of the framework.</summary>
public static class GameApp
{
    /// <param name="arguments">One element: the list of the game's loaded assemblies.</param>
    public static void Entrance(object[] arguments)
    {
        Log.Info("Coin Garden begins with content version {0}.", ModuleLocator.Resource.GetPackageVersion());
        // On the framework's own object, the game ends when the framework does.
        ModuleLocator.Base.SceneObject.Add<Game>();
    }
}
