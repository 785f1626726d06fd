/*
 * Checks the settings module with its three stores: default, protobuf and preferences. Start
 * builds a game whose module creates the store by its type name, and the tests then work through
 * the Settings property, which looks up the module of the current launch and so stays usable after
 * a relaunch. Some tests hold for each store, others pin how the stores differ in converting
 * kinds, using defaults and listing names. The last ones cover argument checks and how the module
 * finds, adopts or copies its store.
 */
namespace Vorlan.Tests;

public class SettingTests
{
    private static SettingModule Settings => ModuleLocator.Setting;

    [Theory]
    [InlineData(typeof(DefaultSettingHelper))]
    [InlineData(typeof(ProtobufSettingHelper))]
    [InlineData(typeof(PreferencesSettingHelper))]
    public void Every_kind_of_setting_is_there_at_the_next_launch(Type store)
    {
        using var game = Start(store);
        Settings.SetBool("bool", true);
        Settings.SetInt("int", -5);
        Settings.SetFloat("float", 0.1f + 0.2f);
        Settings.SetString("名字", "金币");
        Settings.SetObject("object", new Hero("Ana", 3));
        Settings.SetInt("removed", 1);
        Settings.RemoveSetting("removed");

        // Nothing has called Save, so the values survive only because the ending run saves them.
        game.Relaunch();

        Assert.Equal((true, -5, 0.1f + 0.2f), (Settings.GetBool("bool"), Settings.GetInt("int"), Settings.GetFloat("float")));
        Assert.Equal("金币", Settings.GetString("名字"));
        // Hero is a record and compares by value, so a copy read back from the store equals a new
        // one.
        Assert.Equal(new Hero("Ana", 3), Settings.GetObject<Hero>("object"));
        Assert.Equal(new Hero("Ana", 3), Settings.GetObject(typeof(Hero), "object", null));
        Assert.Equal((true, 7), (Settings.GetBool("no", true), Settings.GetInt("removed", 7)));
        Assert.Equal("x", Settings.GetString("no", "x"));
        Assert.Equal(new Hero("Bo", 1), Settings.GetObject("no", new Hero("Bo", 1)));
        // Asking for a missing name with a default given is not worth a warning in any of these
        // stores.
        Assert.Empty(game.Failures.Concat(game.Warnings));

        Settings.RemoveAllSettings();
        Assert.False(Settings.HasSetting("bool"));
    }

    [Fact]
    public void Destroying_the_component_saves_and_nothing_saves_before_the_load()
    {
        using var game = TestGame.Start();
        Settings.SetInt("coins", 5);

        // Coins was never saved by hand, so taking down the old component has to write it.
        ModuleSystem.Shutdown(ShutdownType.Restart);
        game.Step();
        // Both this save and the destruction below come before the new component has loaded its
        // file. If either wrote its still empty store, the 5 would be lost.
        Settings.Save();
        ModuleSystem.Shutdown(ShutdownType.Restart);
        SceneObject.Find("/Framework")!.DestroyNow();
        game.Step(frames: 2);

        Assert.Equal(5, Settings.GetInt("coins"));
    }

    [Fact]
    public void Default_store_reads_any_kind_as_any_other_and_warns_of_missing_names()
    {
        using var game = TestGame.Start();
        Settings.SetInt("a", -1);
        Settings.SetString("Z", "many");

        // The default store keeps values as text and converts on reading, so -1 is true as a bool,
        // while a text that is no number raises on GetInt.
        Assert.Equal((true, -1f, "-1"), (Settings.GetBool("a"), Settings.GetFloat("a"), Settings.GetString("a")));
        Assert.Throws<FormatException>(() => Settings.GetInt("Z"));
        // The names come in ordinal order and not in the order of setting: "a" was set first, but
        // capital Z sorts before it.
        Assert.Equal(["Z", "a"], Settings.GetAllSettingNames()!);
        Assert.False(Settings.GetBool("gone"));
        Assert.Equal(["Setting 'gone' is not exist."], game.Warnings);
    }

    [Fact]
    public void Protobuf_store_keeps_the_kinds_of_a_setting_side_by_side()
    {
        using var game = Start(typeof(ProtobufSettingHelper));
        Settings.SetInt("a", 5);
        Settings.SetBool("a", true);

        Assert.Equal((5, true), (Settings.GetInt("a"), Settings.GetBool("a")));
        // The name exists, so the defaults 9 and "default" are not used: a kind that was never set
        // under it reads as zero or empty text.
        Assert.Equal((0f, ""), (Settings.GetFloat("a", 9f), Settings.GetString("a", "default")));
    }

    [Fact]
    public void Preferences_store_cannot_be_counted_or_listed()
    {
        using var game = Start(typeof(PreferencesSettingHelper));
        Settings.SetBool("a", true);

        // A bool is stored as the integer 1. The count of -1 means unknown, and only the listing
        // of names logs a warning.
        Assert.Equal((1, -1, null), (StoredPreferences.GetInt("a"), Settings.Count, Settings.GetAllSettingNames()));
        Assert.Equal(["GetAllSettingNames is not supported."], game.Warnings);
    }

    [Fact]
    public void Preferences_store_reads_a_number_as_no_text()
    {
        using var game = Start(typeof(PreferencesSettingHelper));
        Settings.SetInt("int", 3);
        Settings.SetFloat("float", 1.5f);
        Settings.SetString("empty", "");

        // A value stored as a number counts as missing when text is asked for, so the caller's
        // default comes back, null included. A stored empty text is a value and wins over the
        // default.
        Assert.Equal([null, "x"], [Settings.GetString("int", null), Settings.GetString("float", "x")]);
        Assert.Equal("", Settings.GetString("empty", "x"));
        Assert.Equal(new Hero("Bo", 1), Settings.GetObject(typeof(Hero), "int", new Hero("Bo", 1)));
        Assert.Equal(new Hero("Bo", 1), Settings.GetObject("float", new Hero("Bo", 1)));
    }

    [Fact]
    public void Arguments_are_checked_before_the_store_is_asked()
    {
        using var game = TestGame.Start();

        Raises.Framework("Setting name is invalid.", () => Settings.HasSetting(""));
        // The name is invalid here as well, so the message shows that the type is checked first.
        Raises.Framework("Object type is invalid.", () => Settings.GetObject(objectType: null!, ""));
        Raises.Framework("Results is invalid.", () => Settings.GetAllSettingNames(null!));
    }

    [Theory]
    [InlineData("Nowhere", "Can not find helper type 'Nowhere'.")]
    [InlineData("System.String", "Type 'VorlanEngine.SettingHelperBase' is not assignable from 'System.String'.")]
    [InlineData("", "You must set custom helper with 'VorlanEngine.SettingHelperBase' type first.")]
    public void Without_a_store_every_call_raises(string typeName, string warning)
    {
        using var game = TestGame.Start(scene => scene.With<SettingModule>(new { settingHelperTypeName = typeName }));

        Assert.Contains(warning, Assert.Single(game.Warnings));
        // The first failure comes from creating the store and the second from using the missing
        // one, in that order.
        Assert.Collection(game.Failures,
            failure => Assert.Contains("Can not create setting helper.", failure),
            failure => Assert.Contains("Setting helper is invalid.", failure));
        // The empty name would be refused too, but the missing store is reported before arguments
        // are looked at.
        Raises.Framework("Setting helper is invalid.", () => Settings.HasSetting(""));
    }

    [Fact]
    public void Store_placed_in_the_scene_is_adopted_and_a_template_or_later_index_gets_a_copy()
    {
        const string Store = """{ "name": "Store", "components": [{ "type": "ProtobufSettingHelper" }] }""";
        using var game = TestGame.Start(scene => scene.WithObject(Store)
            .With<SettingModule>(new { settingHelperTypeName = "", customSettingHelper = "/Store" }));
        // The object from the scene now sits under the module with a new name, which is why
        // nothing is found at its old path.
        var adopted = SceneObject.Find("SettingModule/Setting Helper")!.Get<ProtobufSettingHelper>()!;
        var template = TestEngine.Template(Store).Get<ProtobufSettingHelper>();

        Settings.SetInt("a", 1);

        Assert.Equal(1, adopted.Count);
        Assert.Null(SceneObject.Find("/Store"));
        // Only the first index may take over an object of the scene. Index 1 gets a copy, so that
        // two users never share one store, and a template is copied so that it stays unchanged.
        Assert.NotSame(adopted, Assert.IsType<ProtobufSettingHelper>(Helper.CreateHelper("", adopted, index: 1)));
        Assert.False(Helper.CreateHelper("", template)!.SceneObject.IsTemplate);
    }

    /// <summary>
    /// The type goes in by its full name, as in a scene file, and the files callback can prepare
    /// the folder before the game reads it. SettingFileTests uses this as well.
    /// </summary>
    internal static TestGame Start(Type store, Action<TempFolder>? files = null) =>
        TestGame.Start(scene => scene.With<SettingModule>(new { settingHelperTypeName = store.FullName }), files);

    private sealed record Hero(string Name, int Level);
}
