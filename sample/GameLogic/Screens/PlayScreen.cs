namespace CoinGarden;

/// <summary>The counter and the way home, over the garden scene, which it loads and unloads.</summary>
[View(UILayer.UI, fullScreen: true)]
public sealed class PlayScreen : Screen
{
    private const string GardenScene = "GardenScene";
    private const int MostFlights = 4;

    private readonly List<CoinFlight> _flights = [];
    private int _flightsBegun;
    private SceneHandle? _scene;

    public override void RegisterEvent() => Listen<Vector2>(Garden.Collected, FlyToCounter);

    public override void OnCreate()
    {
        // The cover hides the empty screen, and the way home, until the scene is there.
        var cover = Part<Transform>("m_imgCover").SceneObject;
        _scene = ModuleLocator.Scene.LoadSubScene(GardenScene, callBack: _ => cover.Destroy());
        OnClick("m_btnHome", GoHome);
        AdjustIconNum(_flights, MostFlights, Part<Transform>("Flights"));
        Part<Transform>("m_goHint").SceneObject.Active = !Profile.HasSeenHint;
        ShowCoins();
    }

    // A shutdown of the framework closes the window too, and the garden cannot grow without the modules.
    public override void OnDestroy() => _scene?.UnloadAsync();

    private void FlyToCounter(Vector2 from)
    {
        Part<Transform>("m_goHint").SceneObject.Active = false;
        _flights[_flightsBegun++ % MostFlights].Fly(from, Part<Transform>("m_imgPurse").Position.AsVector2(), ShowCoins);
    }

    private void ShowCoins()
    {
        // Coins may land in the frame in which the window closes.
        if (!IsDestroyed)
            Part<TextLabel>("m_textCoins").Text = $"{Profile.Coins}";
    }

    private void GoHome()
    {
        ModuleLocator.Scene.UnloadAsync(GardenScene);
        Profile.Save();
        Close();
    }
}
