/*
 * Walks through the sample's screens on different phones and checks that controls and labels lie
 * within the safe area and that the fonts have their characters. The launcher's update screen with
 * a message box and the debugger overlay are shown at the end and checked too.
 */
using GameMain;

namespace Vorlan.Tests;

public class SampleLayoutTests
{
    [Theory]
    [InlineData("phone", false)]
    [InlineData("notch", false)]
    [InlineData("phone", true)]
    public void Every_text_with_its_glyphs_and_every_control_is_on_the_screen_and_clear_of_the_notch(string device, bool isLandscape)
    {
        using var sample = new InstalledSample();
        // The chosen device is written under the same file name each time, so the game loads it as
        // its phone.
        sample.Folder.Write("Devices/phone.json", File.ReadAllText(Repository.PathOf($"sample/Devices/{device}.json")));
        if (isLandscape)
            sample.WithPhone(new { screenSize = (int[])[1280, 720] });
        using var game = sample.WithPhone(new { network = "MobileData" }).Enter();

        // The order matters, as each button is on the window the previous tap led to: on mobile
        // data Download raises a question, Deny answers it, and the last Close leaves the videos.
        foreach (var button in "Shop Close Settings Close Videos Download Deny Close".Split(' '))
        {
            game.Tap("m_btn" + button);
            AssertAllIsInTheSafeArea();
        }

        game.Play();
        AssertAllIsInTheSafeArea();

        UILoadMgr.Show(UIDefine.UILoadUpdate);
        GameEvent.Send("RefreshVersion");
        UILoadTip.ShowMessageBox(LoadText.Instance.Label_Load_Force_WIFI, MessageShowType.ThreeButton);
        AssertAllIsInTheSafeArea();

        game.Window.Tap(Key.F12);
        game.Step(frames: 3);
        AssertInside("The overlay", GuiScreen.Window);
        Assert.Empty(game.Failures);

        void AssertAllIsInTheSafeArea()
        {
            // Gives windows half a second to finish opening before they are measured.
            game.Step(0.1f, frames: 5);
            // Pictures are left out, so a background may reach under the notch.
            foreach (var part in CanvasScreen.Shown<RectangleComponent>().Where(part => part is Control or TextLabel))
                AssertInside($"{game.TopWindow}: {part.SceneObject.Name}", CanvasScreen.AreaOf(part));
            foreach (var label in CanvasScreen.Shown<TextLabel>())
                Assert.All(label.Text.EnumerateRunes(), rune => Assert.True(
                    (label.Font ?? Font.Default).CanShow(rune), $"{game.TopWindow}: {label.SceneObject.Name} lacks {rune}"));
        }

        // Touching the edge of the safe area still counts as inside.
        static void AssertInside(string what, Rect area) => Assert.True(
            Vector2.GreaterThanOrEqualAll(area.Min, Display.SafeArea.Min)
            && Vector2.LessThanOrEqualAll(area.Max, Display.SafeArea.Max),
            $"{what} covers {area}, outside {Display.SafeArea}.");
    }
}
