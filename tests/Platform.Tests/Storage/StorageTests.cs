/*
 * Checks that stored preferences and replaced files survive relaunches, damage, locked files and
 * failed writes. Preferences are read from their file at first use, which is why some tests
 * prepare the file or a listener and only then ask for a value. Quitting writes them back, and
 * Relaunch quits and starts again over the same folder. The last test works on SafeFile directly,
 * without an engine.
 */
namespace Vorlan.Tests;

public class StorageTests
{
    private const string Preferences = "Data/preferences.json";

    [Fact]
    public void Preferences_keep_their_types_across_a_relaunch()
    {
        using var engine = TestEngine.Start();
        StoredPreferences.SetInt("level", -3);
        // JSON has no number for infinity, so this value needs another form in the file.
        StoredPreferences.SetFloat("best", float.PositiveInfinity);
        StoredPreferences.SetString("名字", "金币\n\"1\"");
        // Half of a surrogate pair has no valid UTF-8 form. Its own value is not compared
        // afterwards; it must not keep the others from being saved.
        StoredPreferences.SetString("half a character", "\ud83d");
        StoredPreferences.SetInt("gone", 1);
        StoredPreferences.Delete("gone");

        engine.Relaunch();

        // The last value is the given default of 9, since "level" was stored as an int and is not
        // converted for GetFloat.
        Assert.Equal(
            (-3, float.PositiveInfinity, "金币\n\"1\"", false, 9f),
            (StoredPreferences.GetInt("level"), StoredPreferences.GetFloat("best"), StoredPreferences.GetString("名字"),
                StoredPreferences.Has("gone"), StoredPreferences.GetFloat("level", 9)));
    }

    [Fact]
    public void Damaged_preferences_are_read_or_set_aside_with_one_warning()
    {
        var good = """{ "a": { "int": 1 }, "b": { "float": "0.5" }, "c": { "string": "文" } }"""u8.ToArray();
        foreach (var damaged in Damage.Variants(good))
        {
            using var engine = TestEngine.Start(files => files.Write(Preferences, damaged));
            // Asking for the keys makes the engine read the file, so this has to come before the
            // check whether the file is still there.
            var count = StoredPreferences.Keys.Count;

            var wasSetAside = !File.Exists(engine.Folder[Preferences]);
            // There are two valid outcomes: the file is still usable and nothing is written to the
            // console, or it is set aside with a single warning, no keys and its bytes unchanged.
            Assert.Equal(wasSetAside ? 1 : 0, engine.Entries.Count);
            if (!wasSetAside)
                continue;
            Assert.Equal((0, 1), (count, engine.Warnings.Count));
            Assert.Equal("The preferences in 'preferences.json' are damaged and were set aside.", engine.Warnings[0]);
            Assert.Equal(damaged, File.ReadAllBytes(engine.Folder[Preferences + ".damaged"]));
        }
    }

    [Fact]
    public void Preferences_that_cannot_be_read_are_left_for_a_launch_that_can()
    {
        using var engine = TestEngine.Start();
        StoredPreferences.SetInt("level", 3);
        engine.Relaunch();
        var path = engine.Folder[Preferences];
        var saved = File.ReadAllBytes(path);
        FileStream? held = null;

        // The callback runs after the old launch has saved and before the new one reads. The
        // exclusive handle then makes the file unreadable but leaves it undamaged.
        engine.Relaunch(() => held = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        using (held)
        {
            StoredPreferences.SetInt("level", 1);
            // Saving is refused because the stored values were never read, and writing now would
            // replace level 3 by 1.
            Assert.False(StoredPreferences.Save());
            engine.Quit();
        }

        // One entry covers the failed reading, the refused save and the quitting.
        var refusal = Assert.Single(engine.Entries).Message;
        Assert.Contains("preferences.json", refusal);
        Assert.Contains("being used by another process", refusal);
        // Needs the handle to be released, which the end of the using block has done.
        Assert.Equal(saved, File.ReadAllBytes(path));
        engine.Relaunch();
        Assert.Equal(3, StoredPreferences.GetInt("level"));
    }

    [Fact]
    public void A_console_listener_may_read_the_preferences_that_it_is_being_warned_about()
    {
        using var engine = TestEngine.Start(files => files.Write(Preferences, "{"));
        static void Count(ConsoleEntry entry) => StoredPreferences.SetInt("warnings", 1);
        EngineConsole.Written += Count;
        try
        {
            // This call reads the damaged file and writes the warning, whose listener sets the
            // value while the call is still under way. The outer call must see that value and
            // neither hang nor overwrite it.
            Assert.Equal(1, StoredPreferences.GetInt("warnings"));
        }
        finally
        {
            // The event is static, so the listener would otherwise outlive this test.
            EngineConsole.Written -= Count;
        }
    }

    [Fact]
    public void A_write_that_fails_halfway_leaves_the_old_file_and_no_litter()
    {
        using var folder = new TempFolder();
        var path = folder.Write("save", "old");

        // Two bytes are written before the exception. It must reach the caller, with the old
        // content in place and no second file left in the folder.
        Assert.Throws<IOException>(() => SafeFile.Replace(path, stream =>
        {
            stream.Write("ne"u8);
            throw new IOException("The disk is full.");
        }));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(folder.Path));
    }
}
