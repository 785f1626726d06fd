/*
 * Opens the game's other screens from its buttons, and shows the version and the player's coins.
 */
namespace CoinGarden;

[View(UILayer.UI, fullScreen: true)]
public sealed class TitleScreen : Screen
{
    /// <summary>
    /// OnRefresh is the listener, so the coin label is rewritten whenever the coins change.
    /// </summary>
    public override void RegisterEvent() => Listen(Profile.CoinsChanged, OnRefresh);

    public override void OnCreate()
    {
        OnClick("m_btnPlay", () => ModuleLocator.UI.ShowUI<PlayScreen>());
        OnClick("m_btnShop", () => ModuleLocator.UI.ShowUI<ShopDialog>());
        OnClick("m_btnVideos", () => ModuleLocator.UI.ShowUI<VideosDialog>());
        OnClick("m_btnSettings", () => ModuleLocator.UI.ShowUI<SettingsDialog>());
        // Written once, at creation: OnRefresh touches only the coins.
        Part<TextLabel>("m_textVersion").Text = $"App {App.Version} · Content {ModuleLocator.Resource.GetPackageVersion()}";
        Log.Info("The title screen is up.");
    }

    public override void OnRefresh() => Part<TextLabel>("m_textCoins").Text = $"{Profile.Coins}";
}
