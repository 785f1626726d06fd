/*
 * Checks how exceptions reach the LogUI popup, and what is reported when the popup itself can not
 * be shown. Start builds a game around one asset, either a template for the popup or an unrelated
 * text. Faulty raises in every update, while Throw reports a single exception. The tests then step
 * the game until ShownText has a value or OtherFailures finds a report about the popup.
 */
namespace Vorlan.Tests;

public sealed class ExceptionPopupTests
{
    private static readonly string Template =
        File.ReadAllText(Repository.PathOf("sample/Content/DefaultPackage/Screens/LogUI.json"));

    private static LogUI? Popup => ModuleLocator.UI.GetView<LogUI>();

    private static string? ShownText => Popup?.FindChildComponent<TextLabel>("m_textError")?.Text;

    [Fact]
    public void An_exception_in_every_frame_refreshes_one_popup_and_an_error_opens_none()
    {
        using var game = Start(Template);
        Log.Error("only an error");
        Assert.Null(Popup);

        new SceneObject("Faulty").Add<Faulty>();
        game.StepUntil(() => ShownText is not null);
        game.Step(frames: 3);

        // The text has to carry the current frame number and the newest entry's trace, so a popup
        // that kept the first exception would fail.
        Assert.Equal(
            $"客户端报错, \n#内容#：---InvalidOperationException: frame {Clock.FrameCount} \n#位置#：---{game.Entries[^1].StackTrace}",
            ShownText);
        Assert.Equal(1, ModuleLocator.UI.UIRoot?.Children.Count);
    }

    [Fact]
    public void The_trace_names_each_file_by_its_place_in_the_repository_and_keeps_its_line()
    {
        using var game = Start(Template);

        new SceneObject("Faulty").Add<Faulty>();
        game.StepUntil(() => ShownText is not null);

        Assert.Matches(@"Faulty\.OnUpdate\(\) in tests/Runtime\.Tests/Debugger/ExceptionPopupTests\.cs:line \d+\n", ShownText);
        Assert.Matches(@" in src/Platform/Engine/[\w/]+\.cs:line \d+", ShownText);
        Assert.DoesNotContain(Repository.Root, ShownText);
    }

    [Fact]
    public void The_popup_closes_half_a_second_of_game_time_after_a_click_and_a_second_click_spares_the_next()
    {
        using var game = Start(Template);
        Throw(game);
        // With game time standing still, a step of one second must not close the popup. At normal
        // speed the clicks come at 0 s and 0.4 s and it is gone by 0.6 s, so the second click did
        // not restart the half second.
        Clock.Scale = 0;
        ClickClose(game);
        game.Step(1);
        Clock.Scale = 1;
        game.Step(0.4f);
        ClickClose(game);
        Assert.NotNull(Popup);

        game.Step(0.2f);
        Assert.Null(Popup);

        // A close left over from the second click would fall within this second and take the new
        // popup away.
        Throw(game);
        game.Step(1);
        Assert.NotNull(Popup);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""{ "components": [{ "type": "NoSuchComponent" }] }""")]
    [InlineData("""{ "components": [{ "type": "RectangleTransform" }] }""")]
    [InlineData("""{ "components": [{ "type": "RectangleTransform" }, { "type": "Canvas" }] }""")]
    public void A_missing_or_broken_template_is_reported_once(string? template)
    {
        using var game = Start(template);

        new SceneObject("Faulty").Add<Faulty>();
        game.StepUntil(() => OtherFailures(game).Any());
        // Faulty goes on raising during these frames, so the failure to show the popup has 20 more
        // chances to be reported again.
        game.Step(frames: 20);

        Assert.Contains("LogUI", OtherFailures(game).First());
        Assert.Distinct(OtherFailures(game));
    }

    [Fact]
    public void Before_its_package_is_ready_the_failure_is_reported_once_and_no_window_is_left_loading()
    {
        using var game = TestGame.Start(scene => scene.With<ResourceModule>().With<UIModule>());

        new SceneObject("Faulty").Add<Faulty>();
        game.Step(frames: 20);

        Assert.StartsWith("The exception popup can not be shown", Assert.Single(OtherFailures(game)));
        Assert.False(ModuleLocator.UI.IsAnyLoading());
    }

    [Fact]
    public void The_scene_can_switch_the_popup_off()
    {
        using var game = Start(Template, enableErrorLog: false);

        EngineConsole.Exception(new InvalidOperationException());

        Assert.Null(Popup);
    }

    private static TestGame Start(string? template, bool enableErrorLog = true) => TestGame.StartWithAssets(
        [template is null ? ("Texts/Other.txt", "") : ("Screens/LogUI.json", template)],
        scene => scene.With<UIModule>(new { enableErrorLog }));

    /// <summary>
    /// Drops Faulty's own exceptions, whose entries read like "InvalidOperationException: frame
    /// 12".
    /// </summary>
    private static IEnumerable<string> OtherFailures(TestGame game) =>
        game.Failures.Where(failure => !failure.Contains(": frame "));

    private static void Throw(TestGame game)
    {
        EngineConsole.Exception(new InvalidOperationException());
        game.StepUntil(() => ShownText is not null);
        game.Step(0);
    }

    /// <summary>
    /// The point has to lie on the close button of LogUI.json. Zero-length frames deliver the click
    /// without using up any of the half second.
    /// </summary>
    private static void ClickClose(TestGame game)
    {
        game.Window.Click(new(270, 58));
        game.Step(0, frames: 2);
    }

    private sealed class Faulty : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException($"frame {Clock.FrameCount}");
    }
}
