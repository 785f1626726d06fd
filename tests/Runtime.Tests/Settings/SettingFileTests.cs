/*
 * Checks the files behind the default and the protobuf settings stores: their exact bytes, and
 * what happens when they are damaged, locked or cannot be written. A test usually saves through a
 * running game, changes the file, then relaunches or loads again and looks at the values and the
 * log. Two kinds of trouble are kept apart: a file that was read but not understood is set aside
 * and replaced, while one that could not be read at all must stay untouched. The store is chosen
 * by SettingTests.Start.
 */
using System.Globalization;

namespace Vorlan.Tests;

public class SettingFileTests
{
    private const string DefaultFile = "Data/VorlanGamesSetting.dat";
    private const string ProtobufFile = "Data/gameCommonData.save";

    private static SettingModule Settings => ModuleLocator.Setting;

    /// <summary>
    /// Pins the format byte for byte, since a change here would make files that players already
    /// have unreadable.
    /// </summary>
    [Theory]
    [InlineData(typeof(DefaultSettingHelper), DefaultFile, "484F5A000101610131")]
    [InlineData(typeof(ProtobufSettingHelper), ProtobufFile, "0A070A016112020801")]
    public void One_setting_makes_the_documented_bytes(Type store, string file, string hex)
    {
        using var game = SettingTests.Start(store);
        Settings.SetInt("a", 1);

        Settings.Save();

        Assert.Equal(hex, Convert.ToHexString(File.ReadAllBytes(game.Folder[file])));
    }

    /// <summary>
    /// Each row gives the file, a part of the expected warning, or null if the file loads, and the
    /// number of settings left. In the last row the bytes are those of the valid file above with
    /// two more at the end, which are ignored.
    /// </summary>
    [Theory]
    [InlineData("484F", "Header is invalid", 0)]
    [InlineData("484F5A01", "Deserialize callback '1' is not exist.", 0)]
    [InlineData("484F5A00", "beyond the end of the stream", 0)]
    [InlineData("484F5A00FFFFFFFFFF01", "7 bit encoded int is invalid.", 0)]
    [InlineData("484F5A0002016101310162FFFFFFFF07", "beyond the end of the stream", 1)]
    [InlineData("484F5A00020161013101610132", "same key", 1)]
    [InlineData("484F5A00FFFFFFFF0F", null, 0)]
    [InlineData("484F5A000101610131ABCD", null, 1)]
    public void Damaged_file_keeps_the_records_before_the_damage(string hex, string? warning, int count)
    {
        using var game = TestGame.Start(files: folder => folder.Write(DefaultFile, Convert.FromHexString(hex)));

        Assert.Equal(count, Settings.Count);
        Assert.Equal(warning is null ? [] : ["Load settings failure."], game.Failures);
        // For a row without an expected text the search matches every warning, so the comparison
        // then demands that none was logged.
        Assert.Equal(warning is not null, game.Warnings.Exists(text => text.Contains(warning ?? "")));
    }

    [Theory]
    [InlineData(typeof(DefaultSettingHelper), DefaultFile)]
    [InlineData(typeof(ProtobufSettingHelper), ProtobufFile)]
    public void File_cut_or_altered_at_any_byte_never_crashes_the_start(Type store, string file)
    {
        using var game = SettingTests.Start(store);
        Settings.SetString("name", "金币");
        Settings.SetFloat("volume", 0.5f);
        Settings.Save();
        var whole = File.ReadAllBytes(game.Folder[file]);

        for (var at = 0; at < whole.Length; at++)
        {
            // For each position the file is cut there, or that byte becomes 0x00, 0xFF or one more
            // than it was. The first two values may equal the byte already there, but the last
            // always differs, as 0xFF wraps round to 0x00.
            byte[][] variants = [whole[..at], With(0x00), With(0xFF), With((byte)(whole[at] + 1))];
            // The damage is done in the relaunch callback and not before it, because the ending
            // run saves its settings and would write a whole file over it.
            foreach (var damaged in variants)
                game.Relaunch(() => game.Folder.Write(file, damaged));

            byte[] With(byte value) => [.. whole[..at], value, .. whole[(at + 1)..]];
        }

        // At least one start must have reported this failure, and none may have reported a
        // different one.
        Assert.Equal(["Load settings failure."], game.Failures.Distinct());
    }

    [Theory]
    [InlineData(typeof(DefaultSettingHelper), DefaultFile)]
    [InlineData(typeof(ProtobufSettingHelper), ProtobufFile)]
    public void Damaged_file_is_refused_with_a_warning_or_read_soundly(Type storeType, string file)
    {
        using var game = SettingTests.Start(storeType);
        // The store itself is used here, so that each variant can be loaded in the same run
        // without the cost of a relaunch.
        var store = Assert.Single(EngineObject.Live.OfType<SettingHelperBase>());
        store.SetBool("muted", true);
        store.SetInt("coins", -12345);
        store.SetFloat("volume", 0.5f);
        store.SetString("名字", new string('金', 60));
        store.Save();
        var refused = 0;

        foreach (var damaged in Damage.Variants(File.ReadAllBytes(game.Folder[file])))
        {
            game.Folder.Write(file, damaged);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            refused += store.Load() ? 0 : 1;

            // The counter only grows, so the difference is what this one load allocated on this
            // thread. The limit of 8 << 20 bytes, 8 MiB, catches a damaged length that is used to
            // reserve memory before it is checked.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 8 << 20);
            Assert.All(store.GetAllSettingNames() ?? [], name => Assert.NotNull(store.GetString(name)));
        }

        // Some variants must be refused and some accepted; otherwise one of the two outcomes would
        // go untested.
        Assert.InRange(refused, 1, Damage.Runs - 1);
        var refusals = game.Warnings.Where(text => text.StartsWith("Load settings failure with exception '")).ToList();
        Assert.Equal(refused, refusals.Count);
        Assert.All(refusals, text => Assert.Contains(Path.GetFileName(file), text));
        // The indented "at" begins a line of a .NET stack trace, so the warning must carry the
        // message and the file name without the trace.
        Assert.All(refusals, text => Assert.DoesNotContain("   at ", text));
    }

    [Theory]
    [InlineData(typeof(DefaultSettingHelper), DefaultFile)]
    [InlineData(typeof(ProtobufSettingHelper), ProtobufFile)]
    public void File_that_could_not_be_loaded_is_kept_beside_the_new_one(Type store, string file)
    {
        using var game = SettingTests.Start(store, folder => folder.Write(file, "From a later version"));
        Settings.SetInt("a", 1);

        // This save has to move the unreadable file aside before it writes the new one, or the
        // content of a later version would be lost.
        Settings.Save();
        game.Relaunch();

        Assert.Equal(1, Settings.GetInt("a"));
        var kept = Assert.Single(Directory.GetFiles(game.Folder["Data"], "*.damaged*"));
        Assert.Equal("From a later version", File.ReadAllText(kept));
    }

    public enum Unreadable
    {
        Locked,
        FolderInItsPlace,
    }

    [Theory]
    [InlineData(typeof(DefaultSettingHelper), DefaultFile, Unreadable.Locked, "being used by another process")]
    [InlineData(typeof(ProtobufSettingHelper), ProtobufFile, Unreadable.Locked, "being used by another process")]
    [InlineData(typeof(DefaultSettingHelper), DefaultFile, Unreadable.FolderInItsPlace, "is denied")]
    public void File_that_cannot_be_read_is_left_for_a_launch_that_can(Type store, string file, Unreadable trouble, string why)
    {
        using var game = SettingTests.Start(store);
        Settings.SetInt("coins", 7);
        Settings.Save();
        var path = game.Folder[file];
        var saved = File.ReadAllBytes(path);
        // Does nothing until the relaunch sets it, so the finally block can run even if the file
        // could not be made unreadable.
        Action mend = () => { };

        game.Relaunch(() => mend = MakeUnreadable(path, trouble));
        try
        {
            var helper = Assert.Single(EngineObject.Live.OfType<SettingHelperBase>());
            helper.SetInt("coins", 1);
            // A store that could not read its file must not write it either: it holds only the new
            // value 1, and saving that would destroy the 7 on disk.
            Assert.False(helper.Save());
            game.Quit();
        }
        finally
        {
            mend();
        }

        Assert.Equal(["Load settings failure."], game.Failures);
        // One warning has to cover both the refused Save and the Quit after it.
        var refusal = Assert.Single(game.Warnings, text => text.StartsWith("Save settings failure"));
        Assert.Contains(Path.GetFileName(file), refusal);
        Assert.Contains(why, refusal);
        Assert.Equal(saved, File.ReadAllBytes(path));
        // Unlike a file with damaged content, this one is not renamed, so the next launch finds it
        // in its place and reads the 7.
        Assert.Empty(Directory.GetFiles(game.Folder["Data"], "*.damaged*"));
        game.Relaunch();
        Assert.Equal(7, Settings.GetInt("coins"));
    }

    [Fact]
    public void Failed_save_leaves_the_previous_file_whole()
    {
        using var game = TestGame.Start();
        Settings.SetInt("coins", 5);
        Settings.Save();

        // A null text is accepted in memory and fails only when it is written. The relaunch saves
        // without being asked, and that failed write must leave the file with coins at 5.
        Settings.SetString("a", null);
        game.Relaunch();

        Assert.StartsWith("Save settings failure with exception '", game.Warnings[0]);
        Assert.Equal(5, Settings.GetInt("coins"));
    }

    /// <summary>
    /// German writes a decimal comma, and Swedish may use a minus sign other than the ASCII hyphen,
    /// so both would show if the current culture were used.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    [InlineData("sv-SE")]
    public void Numbers_mean_the_same_in_every_culture(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new(culture);
        try
        {
            var setting = new DefaultSetting();
            setting.SetFloat("float", -1.5f);
            setting.SetInt("int", -2);
            setting.SetString("comma", "1,5");

            Assert.Equal(("-1.5", "-2"), (setting.GetString("float"), setting.GetString("int")));
            // A comma is read as a decimal mark in each of these cultures. Ordinary English
            // parsing would take it for a group separator and make 15 of "1,5".
            Assert.Equal((-1.5f, 1.5f), (setting.GetFloat("float"), setting.GetFloat("comma")));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>Until the action that it gives is run, the file is held by another, or a folder stands where it was.</summary>
    private static Action MakeUnreadable(string path, Unreadable trouble)
    {
        // The returned Dispose is bound to the open stream, so the file stays locked until the
        // caller runs it.
        if (trouble == Unreadable.Locked)
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None).Dispose;
        File.Move(path, path + ".away");
        Directory.CreateDirectory(path);
        return () =>
        {
            // The folder must go first to free the name for the file. This Delete refuses a folder
            // that is not empty, so it would also show that something had been written inside.
            Directory.Delete(path);
            File.Move(path + ".away", path);
        };
    }
}
