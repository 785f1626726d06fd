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
        _scene = ModuleLocator.Scene.LoadSubScene(GardenScene);
        OnClick("m_btnHome", GoHome);
        AdjustIconNum(_flights, MostFlights, Part<Transform>("Flights"));
        Part<Transform>("m_goHint").SceneObject.Active = !Profile.HasSeenHint;
        ShowCoins();
    }

    private void FlyToCounter(Vector2 from)
    {
        Part<Transform>("m_goHint").SceneObject.Active = false;
        _flights[_flightsBegun++ % MostFlights].Fly(from, Part<Transform>("m_imgPurse").Position.AsVector2(), ShowCoins);
    }

    private void ShowCoins() => Part<TextLabel>("m_textCoins").Text = $"{Profile.Coins}";

    private void GoHome()
    {
        if (_scene is { IsDone: false })
            return;
        ModuleLocator.Scene.UnloadAsync(GardenScene);
        Profile.Save();
        Close();
    }
}
