/*
 * Exercises the launcher's loading windows: the message box and its buttons, the style table that
 * labels them, the progress window and the configurable texts. The constructor launches the
 * sample, runs it into the game and opens the progress window again, so that each test begins with
 * that window open. Tests put up a message through Ask, press buttons with Tap and read the result
 * from the box or from _answers, where the actions leave their marks.
 */
using System.Text;
using GameMain;
using static GameMain.LoadStyle;

namespace Vorlan.Tests;

public sealed class LoadingWindowTests : LauncherTest
{
    /// <summary>
    /// ShownButtons reads this button beside Ok and Cancel; tapping it runs the OK action, as the
    /// "fourth" message shows.
    /// </summary>
    private const string Third = "m_btnPackage";

    private readonly List<string> _answers = [];

    public LoadingWindowTests()
    {
        Sample.DataFolder = Sample.Folder["Data #1 100%25"];
        try
        {
            Launch();
            RunToGame();
            // The progress window is gone once the game has begun, so it has to be shown anew.
            UILoadMgr.Show(UIDefine.UILoadUpdate);
        }
        catch
        {
            // Nobody disposes of a test that was never constructed, and its engine would fail all that follow.
            Dispose();
            throw;
        }
    }

    private static LoadUpdateLogic Logic => LoadUpdateLogic.Instance;

    /// <summary>
    /// The order is that of the array, not of the screen, so this tells which buttons are visible
    /// and nothing about their layout.
    /// </summary>
    private static string[] ShownButtons =>
        [.. new[] { Ok, Cancel, Third }.Where(name => Part<Button>(Box, name).SceneObject.Active)];

    [Fact]
    public void Second_message_replaces_the_text_the_buttons_and_the_actions()
    {
        Ask("first", MessageShowType.ThreeButton);
        Assert.Equal([Ok, Cancel, Third], ShownButtons);
        Ask("second", MessageShowType.None);
        Assert.Empty(ShownButtons);
        // The box is still open from two earlier messages, so this call must bring a hidden button
        // back.
        Ask("third", MessageShowType.OneButton, StyleEnum.Style_Retry);
        Assert.Equal([Ok], ShownButtons);
        Assert.Equal("third", BoxText);
        Tap(Ok);
        Assert.Null(Box);

        Ask("fourth", MessageShowType.ThreeButton);
        Tap(Third);
        Ask("fifth", MessageShowType.TwoButton);
        Tap(Cancel);

        // "first" and "second" are absent because each was replaced before a button was tapped,
        // and their actions went with them.
        Assert.Equal(["third ok", "fourth ok", "fifth cancel"], _answers);
        Assert.Null(Box);
        Assert.Empty(Game.Failures);
    }

    [Fact]
    public void Box_stays_for_a_message_that_its_action_shows_and_for_a_button_without_an_action()
    {
        // The action opens the second message while the first is being answered. If the box closed
        // itself after running the action, it would take the new message along.
        UILoadTip.ShowMessageBox("first", onOk: () => UILoadTip.ShowMessageBox("second"));

        Tap(Ok);
        Assert.Equal("second", BoxText);
        // The second message has no action for this button, so the box stays and says that the
        // button should not exist.
        Tap(Ok);
        Assert.Equal("<color=#BA3026>该按钮不应该存在</color>", BoxText);
    }

    [Theory]
    [InlineData("file URL")]
    [InlineData("path")]
    [InlineData("web")]
    public void Style_table_is_fetched_and_labels_and_orders_the_buttons(string source)
    {
        var path = Path.Combine(source == "file URL" ? Sample.DataFolder : Sample.Folder["Site"], "styles.json");
        // One style is keyed by name and the other by number, and so are the buttons and the
        // alignments, so both spellings must be understood.
        File.WriteAllText(path, """
            { "Style_QuitApp": { "BtnOK": { "Align": "Left", "Show": true, "Desc": "退出" } },
              "5": { "1": { "Align": 0, "Show": true, "Desc": "稍后" } } }
            """);
        var url = source == "web" ? Sample.Server.Url + "/styles.json" : SetFilePath(path);
        // SetFilePath adds the file prefix for the data folder and not for the site folder, which
        // gives the "path" case.
        Assert.Equal(source == "file URL", url == "file://" + path);
        Ask("", MessageShowType.TwoButton);

        // Awaited to the end, because the styles asked for below are looked up in the loaded
        // table.
        Game.Await(Box!.sceneInstance!.Get<LoadStyle>()!.InitConfigDic(url));

        Assert.Equal(["退出", "取消"], LabelsIn(StyleEnum.Style_QuitApp));
        // 稍后 replaces 取消 and moves to the front, while 退出 stays from the style before.
        Assert.Equal(["稍后", "退出"], LabelsIn(StyleEnum.Style_DownLoadApk));
        // A style that the table lacks leaves the labels as they were and logs one error.
        Assert.Equal(["稍后", "退出"], LabelsIn(StyleEnum.Style_Retry));
        Assert.Equal(["LoadConfig, Can not find type:Style_Retry,please check it"], Game.Failures);

        IEnumerable<string?> LabelsIn(StyleEnum style)
        {
            // The message is shown again for each style, since showing it applies the style. The
            // labels then come in hierarchy order, which is how the alignment becomes visible.
            Ask("", MessageShowType.TwoButton, style);
            return Part<Transform>(Box, "Group").SceneObject.FindAllInChildren<TextLabel>().Select(label => label.Text);
        }
    }

    [Fact]
    public void Progress_window_follows_the_notifications_only_while_it_lives()
    {
        Logic.UnpackedProgressAction?.Invoke(0.25f);
        Assert.Equal(0.25f, Part<Slider>(ProgressWindow, "m_sliderProgress").Value);
        Assert.Equal(LoadText.Instance.Label_Load_Unpacking, Part<TextLabel>(ProgressWindow, "m_textDesc").Text);
        GameEvent.Send("RefreshVersion");
        Assert.Equal("APPVer 1.0.0", Part<TextLabel>(ProgressWindow, "m_textAppid").Text);
        Assert.Equal("ResVer 1", Part<TextLabel>(ProgressWindow, "m_textResid").Text);

        UILoadMgr.HideAll();

        // A closed window must take its handlers off the shared logic, or later progress would be
        // sent to a window that no longer exists. A delegate is null only when no handler is left.
        Delegate?[] actions =
        [
            Logic.DownloadCompleteAction, Logic.DownProgressAction, Logic.UnpackedCompleteAction, Logic.UnpackedProgressAction,
            Logic.StartLoadAssemblyAction,
        ];
        Assert.All(actions, Assert.Null);
    }

    [Fact]
    public void Clearing_the_cache_is_confirmed_and_then_quits()
    {
        ProgressWindow!.OnClickClearBtn();
        Tap(Cancel);
        Assert.False(Game.Engine.IsQuitRequested);

        ProgressWindow.OnClickClearBtn();
        Tap(Ok);
        Assert.True(Game.Engine.IsQuitRequested);
        Assert.Empty(Game.Failures);
    }

    [Fact]
    public void Unknown_window_name_is_an_error_and_an_empty_one_is_nothing()
    {
        UILoadMgr.Show("");
        UILoadMgr.Show("UILoadOther");

        Assert.Equal(["ui not exist: UILoadOther"], Game.Failures);
    }

    [Fact]
    public void Configured_texts_replace_all_that_can_be_replaced()
    {
        var texts = new LoadText { Label_Btn_Ignore = "Changed" };

        texts.InitConfigData(null);
        Assert.Equal("Changed", texts.Label_Btn_Ignore);
        // Once a configuration is given, a text it does not name returns to its default, so
        // "Changed" becomes 取消. Label_Had_Update keeps its built-in text even though it is named
        // here.
        texts.InitConfigData(new(Encoding.UTF8.GetBytes("""{ "Label_Btn_Update": "OK", "Label_Had_Update": "Fixed" }""")));

        Assert.Equal(("OK", "取消", "检测到有版本更新..."), (texts.Label_Btn_Update, texts.Label_Btn_Ignore, texts.Label_Had_Update));
    }

    /// <summary>
    /// Each answer carries the text of its message, so a stale action from a replaced message would
    /// show up in _answers.
    /// </summary>
    private void Ask(string text, MessageShowType buttons, StyleEnum style = StyleEnum.Style_Default) =>
        UILoadTip.ShowMessageBox(text, buttons, style, () => _answers.Add(text + " ok"), () => _answers.Add(text + " cancel"));
}
