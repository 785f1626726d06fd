namespace CoinGarden;

/// <summary>Sets the game up, and does what belongs to no one screen.</summary>
public sealed class Game : Component
{
    public static void OpenDebugger() =>
        (ModuleLocator.Debugger.ActiveWindow, ModuleLocator.Debugger.ShowFullWindow) = (true, true);

    protected override void OnStart()
    {
        RecordPackageVersions();
        SafeTop.SetNotchHeight((Display.Height - Display.SafeArea.Max.Y) / ModuleLocator.UI.UIRoot!.WorldScale.Y);
        ModuleLocator.VideoCache.SetMobileDownloadConfirmCallback(
            (_, answer) => ModuleLocator.UI.ShowUI<MobileDataDialog>(answer));
        Profile.Apply();
        ModuleLocator.Audio.Play(AudioType.Music, "GardenTune", bLoop: true, bAsync: true);
        ModuleLocator.UI.ShowUI<TitleScreen>();
    }

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.F12))
            return;
        if (ModuleLocator.Debugger.ActiveWindow)
            ModuleLocator.Debugger.ActiveWindow = false;
        else
            OpenDebugger();
    }

    /// <summary>Tells the launcher that this version runs, so that optional updates can start it without the server.</summary>
    private static void RecordPackageVersions()
    {
        foreach (var package in (string[])["DefaultPackage", "VideoPackage"])
            Utility.Preferences.SetString("GAME_VERSION_" + package, ModuleLocator.Resource.GetPackageVersion(package));
    }
}
