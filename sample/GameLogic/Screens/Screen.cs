namespace CoinGarden;

/// <summary>What the game's windows share: short ways to their parts, by name at any depth.</summary>
public abstract class Screen : UIView
{
    protected static string Text(string key) => ModuleLocator.Localization.GetString(key);

    protected T Part<T>(string name) where T : Component => transform!.FindChildByName(name)?.SceneObject.Get<T>()
        ?? throw new InvalidOperationException($"{GetType().Name} has no {typeof(T).Name} named '{name}'.");

    protected void OnClick(string button, Action action) => Part<Button>(button).Clicked += action;

    /// <summary>Listens until the window is destroyed.</summary>
    protected void Listen(string eventName, Action listener) => AddUIEvent(StringId.StringToHash(eventName), listener);

    /// <inheritdoc cref="Listen"/>
    protected void Listen<T>(string eventName, Action<T> listener) => AddUIEvent(StringId.StringToHash(eventName), listener);
}
