/*
 * Plays a small application under a virtual screen and checks by pixels and log lines how windows
 * cover each other and how labels follow a change of language. The constructor writes the two
 * windows as resources before a test starts the player. Each test then waits for the menu to show,
 * clicks at fixed points, and waits again for the picture it expects. The points, the generated
 * JSON and the pixel checks share one set of coordinates, so a window's layout and the constants
 * must change together.
 */
namespace Vorlan.Tests;

public sealed class WindowStackTests : IDisposable
{
    /// <summary>
    /// These are the middles of boxes 400 by 100. Back covers heights 10 to 110, clear of Open at
    /// 130 to 230 and Translate at 250 to 350, so the cover's own button hides nothing of the menu.
    /// </summary>
    private static readonly Vector2 Translate = new(270, 300), Open = new(270, 180), Back = new(270, 60);
    private static readonly Vector2[] Labels = [new(270, 800), new(270, 680), new(270, 560)];
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0);

    private readonly VirtualScreen _screen = new();

    private readonly TestApp _app = new("""
        { "name": "Framework", "components": [
          { "type": "ModuleLocator" }, { "type": "RootModule" }, { "type": "ObjectPoolModule" }, { "type": "TimerModule" },
          { "type": "ResourceModule" }, { "type": "LocalizationModule" }, { "type": "UIModule", "instanceRoot": "/Canvas/Root" },
          { "type": "WindowShow" } ] },
        { "name": "Canvas", "components": [ { "type": "Canvas" }, { "type": "CanvasScaler", "designSize": [540, 960] } ],
          "children": [
            { "name": "Root", "components": [ { "type": "RectangleTransform", "anchorMin": [0, 0], "anchorMax": [1, 1] } ] } ] }
        """);

    public WindowStackTests()
    {
        _app.Folder.Write("App/Resources/VorlanEngineGlobalSettings.json", """{ "type": "VorlanEngineSettings" }""");
        // The three labels are localized in three different ways: a plain text, a rich text, and a
        // group that names its component by path.
        WriteWindow(
            "Menu",
            Child("Translate", Translate, """{ "type": "Image", "color": "red" }, { "type": "Button" }"""),
            Child("Open", Open, """{ "type": "Image", "color": "red" }, { "type": "Button" }"""),
            Child("Plain", Labels[0], """
                { "type": "TextLabel", "size": 56, "color": "white" },
                { "type": "UILocalization", "uiType": "Text", "key": "label0" }
                """),
            Child("Rich", Labels[1], """
                { "type": "RichTextLabel", "size": 56, "color": "white" },
                { "type": "UILocalization", "uiType": "RichText", "key": "label1" }
                """),
            Child("Grouped", Labels[2], """
                { "type": "TextLabel", "size": 56, "color": "white" },
                { "type": "UILocalizationGroup",
                  "localizationGroup": [ { "component": ".", "uiType": "Text", "key": "label2" } ] }
                """));

        // It has no backdrop, so only the window stack can keep the menu from being seen and hit.
        WriteWindow("Cover", Child("Back", Back, """{ "type": "Image", "color": "lime" }, { "type": "Button" }"""));
    }

    public void Dispose()
    {
        _screen.Dispose();
        _app.Dispose();
    }

    [Fact]
    public void Window_under_a_full_screen_one_is_neither_drawn_nor_hit()
    {
        using var player = _app.Play(_screen);
        _screen.WaitFor(IsMenu);

        _screen.Click(Open);
        var covered = _screen.WaitFor(picture => picture.Shows(Back, Green, tolerance: 0.3f) && IsBlank(picture));
        covered.Keep("windows-covered");
        // This click falls where the menu's button was. If it still got through, "Translate" would
        // be logged between "Open" and "Back".
        _screen.Click(Translate);
        _screen.Click(Back);
        // The menu must be back before the last click, or that click could miss it.
        _screen.WaitFor(IsMenu);
        _screen.Click(Translate);

        // Clicks are logged in order, so once this line is there the earlier ones can be compared
        // too.
        player.WaitForLine("clicked Translate");
        var clicks = player.Lines.Where(line => line.Contains("clicked")).Select(line => line.Split(' ')[^1]);
        Assert.Equal(["Open", "Back", "Translate"], clicks);

        static bool IsBlank(Picture picture) =>
            picture.Shows(Translate, TestApp.Background) && Labels.All(label => Ink(picture, label).Count == 0);
    }

    [Fact]
    public void Language_change_redraws_every_localized_label()
    {
        using var player = _app.Play(_screen);
        _screen.WaitFor(IsMenu);
        var english = _screen.Capture();
        english.Keep("windows-english");

        _screen.Click(Translate);

        // IsMenu also asks for ink in each label, so a label that merely went empty does not pass
        // as translated.
        _screen.WaitFor(picture => IsMenu(picture) && Labels.All(label => Differs(picture, label))).Keep("windows-chinese");

        bool Differs(Picture picture, Vector2 label) => !Ink(picture, label).SequenceEqual(Ink(english, label));
    }

    private static bool IsMenu(Picture picture) =>
        picture.Shows(Open, Red, tolerance: 0.3f) && Labels.All(label => Ink(picture, label).Count > 100);

    /// <summary>The white pixels of the label around a point.</summary>
    private static List<Vector2> Ink(Picture picture, Vector2 middle) =>
    [
        .. from y in Enumerable.Range(-50, 100)
           from x in Enumerable.Range(-200, 400)
           where picture.Shows(middle + new Vector2(x, y), Color.White)
           select new Vector2(x, y),
    ];

    /// <summary>
    /// The offset counts from the middle of a canvas 960 high, hence the 480: a middle at 300
    /// becomes -180. The size must match the area that Ink scans, -200 to 199 by -50 to 49.
    /// </summary>
    private static string Child(string name, Vector2 middle, string components) => $$"""
        { "name": "{{name}}", "components": [
          { "type": "RectangleTransform", "offset": [0, {{(int)middle.Y - 480}}], "size": [400, 100] }, {{components}} ] }
        """;

    private void WriteWindow(string name, params string[] children) => _app.Folder.Write($"App/Resources/{name}.json", $$"""
        { "name": "{{name}}", "children": [ {{string.Join(',', children)}} ], "components": [
          { "type": "RectangleTransform", "anchorMin": [0, 0], "anchorMax": [1, 1] },
          { "type": "Canvas" }, { "type": "GraphicRaycaster" } ] }
        """);
}
