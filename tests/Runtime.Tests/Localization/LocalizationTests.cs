/*
 * Tests the localization module: its dictionary of texts, formatting with arguments, the choice of
 * the first language, and the labels and images that follow a change. The game is started with two
 * flag images and that module alone added to its scene. Speak swaps the texts and then sets the
 * language, and that assignment makes the components on the screen look up their keys again.
 */
using System.Globalization;

namespace Vorlan.Tests;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// The two pictures have the same pixels; the tests tell them apart by sprite name.
    /// </summary>
    private readonly TestGame _game = TestGame.StartWithAssets(
        [("Art/FlagEn.png", Flag()), ("Art/FlagZh.png", Flag())], scene => scene.With<LocalizationModule>());

    /// <summary>
    /// Looked up at each use, so that after a restart the tests talk to the module then in place.
    /// </summary>
    private static LocalizationModule Texts => ModuleLocator.Localization;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Dictionary_keeps_the_first_text_of_each_exact_key()
    {
        // Keys differ by case, and a null text is stored as an empty one. The unclosed brace in
        // "{x" does no harm, because a text fetched without arguments is not formatted.
        Assert.True(Texts.AddRawString("a", "{x") && Texts.AddRawString("A", null));
        Assert.False(Texts.AddRawString("a", "b"));
        Assert.Equal(("{x", "", "<NoKey>b"), (Texts.GetString("a"), Texts.GetString("A"), Texts.GetString("b")));
        Assert.Null(Texts.GetRawString("b"));
        // "A" holds an empty text, yet looking up the empty text finds no key.
        Assert.Equal(("a", "", ""), (Texts.GetKey("{x"), Texts.GetKey(""), Texts.GetKey("b")));
        // The tuple is evaluated from left to right, so the removal comes before the check, and
        // "A" is the one text left.
        Assert.Equal((true, false, 1), (Texts.RemoveRawString("a"), Texts.HasRawString("a"), Texts.DictionaryCount));
        Raises.Framework("Key is invalid.", () => Texts.GetString("", 1));
        Raises.Framework("Key is invalid.", () => Texts.AddRawString("", "a"));
    }

    [Fact]
    public void Formatting_gives_a_text_in_every_case()
    {
        // Only the second argument is used, so 5 and 6 give "Gold 6", and 5 alone cannot be
        // formatted.
        Texts.AddRawString("gold", "Gold {1}");
        Texts.AddRawString("last", "{0} {15}");
        // Sixteen arguments have the indexes 0 to 15, so {15} is the last that can be filled and
        // {16} fails.
        Texts.AddRawString("beyond", "{16}");

        Assert.Equal(("Gold 6", "<NoKey>hero"), (Texts.GetString("gold", 5, 6), Texts.GetString("hero", 5)));
        Assert.StartsWith("<Error>gold,Gold {1},5,System.FormatException", Texts.GetString("gold", 5));
        Assert.Equal("a 15", Texts.GetString("last", "a", 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15));
        // A failed format returns the key, the format, the arguments and the exception instead of
        // throwing. The null argument shows as nothing between two commas.
        Assert.StartsWith(
            "<Error>beyond,{16},,1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,System.FormatException",
            Texts.GetString("beyond", (string?)null, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15));
    }

    [Fact]
    public void Language_begins_as_the_devices_and_every_valid_assignment_is_announced()
    {
        List<Language> heard = [];
        _game.Listen("Language.OnChangedLanguage", () => heard.Add(Texts.Language));
        _game.Phone.Language = Language.Korean;
        _game.Restart();

        // Assigning the language it already has is announced too, which is where Korean in the
        // list comes from.
        Texts.Language = Texts.Language;
        // The refused value throws and is not announced, so it is missing from the list.
        Raises.Framework("Language is invalid.", () => Texts.Language = Language.Unknown);
        Texts.Language = Language.French;

        Assert.Equal([Language.Korean, Language.French], heard);
    }

    [Theory]
    [InlineData("", Language.English)]          // LANG=C
    [InlineData("sv-SE", Language.English)]     // a locale that the engine does not know
    [InlineData("zh-Hant-TW", Language.ChineseTraditional)]
    public void Device_without_a_language_of_its_own_speaks_its_locales_or_else_English(string locale, Language expected)
    {
        // The culture belongs to the thread and would reach later tests there, so it is put back
        // even when an assertion fails.
        var before = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = new(locale);
        try
        {
            // With null the device reports no language, which leaves the locale set above to
            // decide.
            _game.Phone.Language = null;
            _game.Restart();

            Assert.Equal(expected, Texts.Language);
            Assert.Empty(_game.Failures);
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }

    [Fact]
    public void Labels_and_images_follow_the_language_past_one_whose_graphic_is_missing()
    {
        Speak(Language.English, "Play", "FlagEn");
        // "Broken" asks for an image but has only a label, and it comes first so that its failure
        // could hold up the others. "Fixed" has no key and must keep its own text, and "Plain" is
        // inactive but must still be translated.
        var screen = _game.Spawn("""
            { "name": "Screen",
              "components": [ { "type": "UILocalizationGroup", "localizationGroup": [
                { "component": "Doomed", "uiType": "Text", "key": "play" },
                { "component": "Fixed", "uiType": "Text" },
                { "component": "Rich", "uiType": "RichText", "key": "play" },
                { "component": "Flag", "uiType": "Image", "key": "flag" } ] } ],
              "children": [
                { "name": "Broken",
                  "components": [ { "type": "TextLabel" }, { "type": "UILocalization", "uiType": "Image", "key": "flag" } ] },
                { "name": "Plain", "active": false,
                  "components": [ { "type": "TextLabel" }, { "type": "UILocalization", "uiType": "Text", "key": "play" } ] },
                { "name": "Doomed", "components": [ { "type": "TextLabel" } ] },
                { "name": "Fixed", "components": [ { "type": "TextLabel", "text": "1.0" } ] },
                { "name": "Rich", "components": [ { "type": "RichTextLabel" } ] },
                { "name": "Flag", "components": [ { "type": "Image" } ] } ] }
            """);
        var flag = screen.FindInChildren<Image>()!;
        Assert.Equal(["", "Play", "Play", "1.0", "Play"], Shown());
        // The sprite is loaded over some frames, unlike the texts, which are there at once.
        _game.StepUntil(() => flag.Sprite?.Name == "FlagEn");

        // The group still refers to this label, so the next change of language has to pass over a
        // destroyed component.
        screen.Transform.Find("Doomed")!.SceneObject.DestroyNow();
        Speak(Language.ChineseSimplified, "开始", "FlagZh");

        Assert.Equal(["", "开始", "1.0", "开始"], Shown());
        _game.StepUntil(() => flag.Sprite?.Name == "FlagZh");
        // The language was changed once more since the screen appeared, yet the missing graphic is
        // reported only once.
        Assert.Contains("/Screen/Broken", Assert.Single(_game.Failures));

        IEnumerable<string?> Shown() => screen.FindAllInChildren<TextLabel>(includeInactive: true).Select(label => label.Text);
    }

    private static byte[] Flag() => new Picture(2, 2, (_, _) => Color.White).ToPng();

    /// <summary>
    /// The old texts must go first, because adding a key that exists is refused. The language comes
    /// last, since its announcement makes the components read the new texts.
    /// </summary>
    private static void Speak(Language language, string play, string flag)
    {
        Texts.RemoveAllRawStrings();
        Texts.AddRawString("play", play);
        Texts.AddRawString("flag", flag);
        Texts.Language = language;
    }
}
