/*
 * Clicks the debugger overlay's operations in the installed sample at awkward moments, then checks
 * that the game restarts, falls silent or frees memory as it should. OperateAt looks up the
 * button's place, lets Reach bring about the moment, and clicks before game time moves on.
 * Restarts are judged by comparing a Census of what is left after each. A separate test publishes
 * a broken screen to see an exception reported in the popup.
 */
namespace Vorlan.Tests;

public sealed class SampleDebuggerTests : IDisposable
{
    private readonly InstalledSample _sample = new();

    public void Dispose() => _sample.Dispose();

    /// <summary>
    /// Each name except "title" needs a case in Reach. The title is where the game already is, and
    /// a name without a case would be run as if it were the title.
    /// </summary>
    public static TheoryData<string> Moments => ["title", "play", "garden loading", "payment", "question", "dialog closing"];

    private static Vector2 FirstCoin => Display.Size / 2;

    [Theory]
    [MemberData(nameof(Moments))]
    public void Two_restarts_in_a_row_lead_into_a_whole_game_with_nothing_doubled(string moment)
    {
        using var game = _sample.Enter();
        // What drawing the pickups needs is made once and kept, so have it made before anything is counted.
        game.Play();
        game.Tap("m_btnHome");

        var afterFirst = Restart();
        var afterSecond = Restart();

        // Compares the two restarts with each other, so anything that a restart adds and does not
        // clean up shows as a difference.
        Assert.Equal(afterFirst, afterSecond);
        var coins = game.Coins;
        game.Play();
        game.Tap(FirstCoin);
        game.Tap("m_btnHome");
        game.Tap("m_btnShop");
        game.Tap("m_btnWeChatPay");
        game.Tap("m_btnAlipay");
        game.Tap("m_btnStore");
        game.Tap("m_btnClose");
        // The tapped coin adds 1, and the three purchases in the shop add the other 300.
        Assert.Equal(coins + 301, game.Coins);
        Assert.Empty(game.Failures);

        Census Restart()
        {
            OperateAt(moment, game, "Shutdown Kelbrin (Restart)");
            // The log still holds the launcher's message from earlier starts, so only entries
            // after this point may count.
            var start = game.Entries.Count;
            game.RunLauncherUntil(() => game.Entries.Skip(start).Any(entry => entry.Message == InstalledSample.LauncherIsGone));
            game.Find("m_btnPlay");
            return Census.TakeAfterUnloading(game);
        }
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_shutdown_with_nothing_after_it_leaves_quiet_frames(string moment)
    {
        using var game = _sample.Enter();

        OperateAt(moment, game, "Shutdown Kelbrin (None)");
        // Input after the shutdown must find nothing that reacts, neither a screen nor the
        // overlay.
        game.Window.Click(Display.Size / 2);
        game.Window.Tap(Key.F12);
        // Runs for 40 seconds of game time, so that leftover timers and loads would have the
        // chance to raise something.
        game.Step(0.2f, frames: 200);

        Assert.False(game.Engine.IsQuitRequested);
        Assert.Empty(CanvasScreen.Texts);
        Assert.Empty(game.Pickups);
        game.Quit();
        Assert.Empty(game.Failures);
    }

    [Theory]
    [InlineData("Unload Unused Assets")]
    [InlineData("Unload Unused Assets and Garbage Collect")]
    public void Unloading_frees_a_closed_screens_picture_and_none_that_is_shown(string button)
    {
        using var game = _sample.Enter();
        var pile = OpenShopAndTakeItsPicture();
        game.Tap("m_btnClose");
        game.Find("m_btnPlay");
        // Closing the shop alone does not free its picture; that is left to the unload.
        Assert.True(pile.IsAlive());

        OperateAt("title", game, button);
        game.StepUntil(() => !pile.IsAlive());

        // Closes the overlay, which OperateAt leaves open, before the shop is tapped again.
        game.Window.Tap(Key.F12);
        Assert.True(OpenShopAndTakeItsPicture().IsAlive());
        Assert.All(CanvasScreen.Shown<Image>(), image => Assert.True(image.Sprite is null || image.Sprite.Texture.IsAlive()));
        Assert.Empty(game.Failures);

        Texture OpenShopAndTakeItsPicture()
        {
            game.Tap("m_btnShop");
            return CanvasScreen.Shown<Image>().Single(image => image.SceneObject.Name == "Picture").Sprite!.Texture;
        }
    }

    [Fact]
    public void An_exception_in_the_downloaded_code_opens_the_popup_and_the_game_runs_on()
    {
        var template = File.ReadAllText(Repository.PathOf("sample/Content/DefaultPackage/Screens/SettingsDialog.json"));
        // Renames the button in the screen's template only. The code still looks for the old name,
        // so creating the dialog raises the exception.
        _sample.Publish("2", ("Screens/SettingsDialog.json", template.Replace("m_btnDebugger", "m_btnMisnamed")));
        using var game = _sample.Enter();

        game.Tap("m_btnSettings");

        Assert.Equal("LogUI", game.TopWindow);
        var report = Assert.Single(CanvasScreen.Texts, text => text.Contains("has no Button named 'm_btnDebugger'"));
        // The stack trace has to name the source file and line, not just the method.
        Assert.Matches(@"CoinGarden\.SettingsDialog\.OnCreate\(\) in .*SettingsDialog\.cs:line \d+", report);
        game.Tap("m_btnClose");
        game.StepUntil(() => game.TopWindow == "SettingsDialog", TestEngine.Frame);
        game.Tap("m_btnClose");
        game.Play();
        game.Tap(FirstCoin);
        Assert.Equal(1, game.Coins);
        Assert.Single(game.Failures);
    }

    /// <summary>Brings the game to that moment, and clicks a button of the overlay's operations before it has passed.</summary>
    private static void OperateAt(string moment, TestGame game, string button)
    {
        // Opens the overlay ahead of time to go to its operations and note where the button is.
        // Later a single click at that place is enough, with no searching while the moment passes.
        ToggleOverlay();
        game.Click(GuiScreen.Controls.First(control => control.Text == "Other"));
        game.Click(GuiScreen.Find("Operations"));
        var place = GuiScreen.Find(button).Area.Center;
        ToggleOverlay();

        Reach(moment, game);

        game.Window.Tap(Key.F12);
        // Frames of zero seconds draw the overlay and handle the click without letting a closing
        // dialog or a loading scene move on in game time.
        game.Step(0, frames: 2);
        game.Window.Click(place);
        game.Step(0, frames: 3);

        void ToggleOverlay()
        {
            game.Window.Tap(Key.F12);
            game.Step(frames: 3);
        }
    }

    private static void Reach(string moment, TestGame game)
    {
        switch (moment)
        {
            case "play":
                game.Play();
                game.Tap(FirstCoin);
                break;
            case "garden loading":
                // Clicks the window directly and steps no frame here, so loading begins in the
                // frames in which the overlay is used.
                game.Window.Click(game.Find("m_btnPlay").Center);
                break;
            case "payment":
                game.Tap("m_btnShop");
                game.Tap("m_btnWeChatPay");
                break;
            case "question":
                // On mobile data the download asks for permission first. The answer is looked up
                // but not given, so the question is still open when the overlay is used.
                Device.Profile!.Network = NetworkKind.MobileData;
                game.Tap("m_btnVideos");
                game.Tap("m_btnDownload");
                game.Find("m_btnAllow");
                break;
            case "dialog closing":
                game.Tap("m_btnSettings");
                game.Tap("m_btnClose");
                break;
        }
    }
}
