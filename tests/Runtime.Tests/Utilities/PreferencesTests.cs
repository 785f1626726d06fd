/*
 * Runs Utility.Preferences against a real file, Data/preferences.json in the folder of the test
 * engine. The user id is static and becomes part of the keys, so Dispose clears it before the
 * engine goes, or later tests would read and write under another user's keys.
 */
namespace Vorlan.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TestEngine _engine = TestEngine.Start();

    private string OnDisk => File.ReadAllText(_engine.Folder["Data/preferences.json"]);

    public void Dispose()
    {
        Utility.Preferences.SetUserId("");
        _engine.Dispose();
    }

    [Fact]
    public void Writes_reach_the_disk_at_once_unless_told_to_wait_and_deletions_always_wait()
    {
        Utility.Preferences.SetBool("music", true);
        Utility.Preferences.SetFloat("volume", 0.5f, save: false);
        // The deletion stays in memory, so the file still shows music and lacks volume until Save
        // writes both changes.
        Utility.Preferences.DeleteKey("music");
        Assert.Equal((true, false), (OnDisk.Contains("music"), OnDisk.Contains("volume")));

        Assert.True(Utility.Preferences.Save());
        Assert.Equal((false, true), (OnDisk.Contains("music"), OnDisk.Contains("volume")));
    }

    [Fact]
    public void Each_user_has_values_of_their_own()
    {
        Utility.Preferences.SetUserInt("level", 1);
        Utility.Preferences.SetUserId("42");
        Assert.False(Utility.Preferences.HasUserKey("level"));
        Assert.True(Utility.Preferences.GetUserBool("level", true));

        Utility.Preferences.SetUserInt("level", 2);

        // A user key is the id, an underscore and the name, so the empty id gives _level.
        Assert.Equal((1, 2), (Utility.Preferences.GetInt("_level"), Utility.Preferences.GetInt("42_level")));
        // The key exists now, so the stored 2 is read, as false, and the default is not used.
        Assert.False(Utility.Preferences.GetUserBool("level", true));
    }

    [Fact]
    public void A_save_that_fails_says_so()
    {
        // A file by this name keeps the Data folder from being made.
        _engine.Folder.Write("Data", "a file where the folder should be");
        Utility.Preferences.SetInt("level", 1, save: false);

        Assert.False(Utility.Preferences.Save());
    }
}
