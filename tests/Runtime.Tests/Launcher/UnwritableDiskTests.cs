/*
 * Checks that a disk which takes no more writes costs the player neither the installed version nor
 * the saved coins. EarnCoinsAndThen plays once on the healthy disk, saves 7 coins, quits and only
 * then spoils the disk. The tests launch again on top of that, look for the box or dialog that
 * reports the failure, and read back what survived.
 */
namespace Vorlan.Tests;

/// <summary>
/// The sample with its data folder on a real file system that fills up or turns read-only after a first launch.
/// </summary>
public sealed class UnwritableDiskTests : LauncherTest
{
    private const string Coins = "Garden.Coins";

    /// <summary>
    /// Null where no such disk can be mounted; Disk then turns its first use into a skipped test.
    /// </summary>
    private readonly SmallDisk? _disk = SmallDisk.TryMount();

    public enum Trouble
    {
        Full,
        NearlyFull,
        ReadOnly,
    }

    private SmallDisk Disk => _disk ?? throw Xunit.Sdk.SkipException.ForSkip(SmallDisk.Unavailable);

    public override void Dispose()
    {
        // The base class goes first, so that the game lets go of its files before the disk beneath
        // them is removed.
        base.Dispose();
        _disk?.Dispose();
    }

    /// <summary>
    /// NearlyFull leaves 100,000 bytes, too few for the 200,000 of the new bundle. With 0 new bytes
    /// the update brings no extra bundle, and the failure must still be reported.
    /// </summary>
    [Theory]
    [InlineData(Trouble.Full, 200_000, "No space left")]
    [InlineData(Trouble.NearlyFull, 200_000, "No space left")]
    [InlineData(Trouble.ReadOnly, 200_000, "Read-only")]
    [InlineData(Trouble.Full, 0, "No space left")]
    [InlineData(Trouble.ReadOnly, 0, "Read-only")]
    public void Update_that_cannot_be_stored_is_told_and_harms_nothing(Trouble trouble, int newBytes, string reason)
    {
        EarnCoinsAndThen(trouble);
        var noise = new byte[newBytes];
        // Random bytes do not compress, so the bundle cannot shrink into the spare space. The
        // fixed seed makes every run the same.
        new Random(1).NextBytes(noise);
        Sample.Publish("2", newBytes > 0 ? [("Extra/noise.bytes", noise)] : []);

        Launch();
        RunToBox();
        Assert.Contains(reason, BoxText);
        Tap(Cancel);
        Assert.True(Game.Engine.IsQuitRequested);

        // With the server gone and updates optional, the game can only start from what the failed
        // update left on the device.
        Sample.WithSettings(new { updateStyle = "Optional", updateNotice = "NoNotice" }).Server.Stop();
        Launch();
        RunToGame();
        Assert.Equal(("1", 7), (ModuleLocator.Resource.GetPackageVersion(), ModuleLocator.Setting.GetInt(Coins)));

        Sample.WithSettings(new { updateStyle = "Force" }).Server.Start();
        Launch();
        RunToBox();
        // The disk is mended while the box is open, so the retry has to succeed within the same
        // launch.
        Disk.Mend();
        Tap(Ok);
        RunToGame();
        Assert.Equal(("2", 7), (ModuleLocator.Resource.GetPackageVersion(), ModuleLocator.Setting.GetInt(Coins)));
    }

    [Theory]
    [InlineData(Trouble.Full)]
    [InlineData(Trouble.ReadOnly)]
    public void Save_that_fails_is_told_and_leaves_the_earlier_one(Trouble trouble)
    {
        EarnCoinsAndThen(trouble);
        Launch();
        RunToGame();
        // The 8 lives in memory until closing the settings dialog tries to save it.
        ModuleLocator.Setting.SetInt(Coins, 8);

        Click("TitleScreen", "m_btnSettings");
        Click("SettingsDialog", "m_btnClose");

        Assert.Equal("保存失败", Part<TextLabel>(Window("NotSavedDialog"), "Title").Text);
        Click("NotSavedDialog", "m_btnClose");
        Assert.Null(Window("NotSavedDialog"));
        // A new launch reads the stored value, which must be the 7 from before the disk was
        // spoilt.
        Launch();
        RunToGame();
        Assert.Equal(7, ModuleLocator.Setting.GetInt(Coins));
    }

    private static UIView? Window(string name) => ModuleLocator.UI.QueryView("CoinGarden." + name);

    /// <summary>
    /// Tapping may open a window that loads over several frames, so this waits for the loading to
    /// end and runs ten more frames before the caller looks.
    /// </summary>
    private void Click(string window, string button)
    {
        Tap(button, Window(window));
        Game.StepUntil(() => !ModuleLocator.UI.IsAnyLoading());
        Game.Step(0.1f, frames: 10);
    }

    private void EarnCoinsAndThen(Trouble trouble)
    {
        // The folder has to be set before Launch, or the game would store its data elsewhere.
        Sample.DataFolder = Path.Combine(Disk.Path, "Data");
        Launch();
        RunToGame();
        ModuleLocator.Setting.SetInt(Coins, 7);
        // Quitting comes before spoiling the disk, so that the 7 coins are written while that is
        // still possible.
        Quit();
        if (trouble == Trouble.ReadOnly)
            Disk.MakeReadOnly();
        else
            Disk.Fill(spareBytes: trouble == Trouble.NearlyFull ? 100_000 : 0);
    }
}
