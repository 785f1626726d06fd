/*
 * Plays the sample as a user would: earns a coin, changes language and volumes, restarts twice
 * from the debugger, quits, and launches again to see what was saved. Each click waits for its
 * control to be reported, so the steps follow the game's own pace. Two local functions hold the
 * repeated parts, dragging a slider and waiting out a restart.
 */
namespace Vorlan.Tests;

public class SamplePlayTests
{
    [Fact]
    public void A_coin_the_language_and_the_volumes_outlast_two_restarts_and_a_quit()
    {
        using var game = new SampleWindow(new { language = "ChineseSimplified" });

        game.Click("m_btnPlay");
        game.Find("m_btnHome");
        game.Screen.WaitFor(picture => picture[picture.Size / 2] is { R: > 0.9f, B: < 0.8f }).Keep("sample-hint");
        game.Screen.Click(game.Screen.WindowSize / 2);
        game.WaitForText("1");
        game.Click("m_btnHome", "m_btnSettings");
        game.WaitForText("语言");
        game.Click("m_toggleEnglish");
        game.WaitForText("Language");
        Slide("m_sliderMusic", 0.25f);
        game.WaitFor(shown => shown.Volumes is [> 0.2f and < 0.3f, 1, 1]);

        game.Click("m_btnDebugger", "Other", "Operations", "Shutdown Kelbrin (Restart)");
        Restarted();
        // After a restart the debugger is opened by key instead of by the settings button.
        game.Screen.Keys("F12");
        game.Click("Other", "Operations", "Shutdown Kelbrin (Restart)");
        Restarted();

        // The dialog stays open, so only the quit can save this.
        game.Click("m_btnSettings");
        Slide("m_sliderSound", 0.5f);
        // The sound slider governs two volumes, sounds and interface sounds, while the music keeps
        // its earlier value.
        var volumes = game.WaitFor(shown => shown.Volumes is [< 0.3f, > 0.45f and < 0.55f, > 0.45f and < 0.55f]).Volumes;
        game.Click("m_btnDebugger", "Other", "Operations", "Shutdown Kelbrin (Quit)");
        Assert.Equal(0, game.Player.WaitForExit());
        // This has to come before Relaunch, since the log belongs to the current player.
        Assert.All(game.Log, line => Assert.DoesNotMatch("^(Error|Exception|Assert)", line));

        game.Relaunch();
        var title = game.WaitForText("Play");
        Assert.Contains("1", title.Texts);
        Assert.Equal(volumes, title.Volumes);

        void Slide(string slider, float value)
        {
            var area = game.Find(slider);
            // Starting 100 pixels right of the middle guarantees movement: for 0.5 the target is
            // the middle itself, and a drag from there would go nowhere.
            game.Screen.Drag(area.Center + new Vector2(100, 0), area.Min + area.Size * new Vector2(value, 0.5f));
        }

        void Restarted()
        {
            game.Player.WaitForLine("Shutdown Kelbrin (Restart)...");
            game.Player.WaitForLine("The title screen is up.");
            // The old title screen also had the play button, so the log lines come first, and the
            // debugger must be gone.
            game.WaitFor(shown => shown.Has("m_btnPlay") && !shown.Has("Other"));
        }
    }
}
