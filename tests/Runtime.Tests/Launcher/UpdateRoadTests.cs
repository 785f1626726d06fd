/*
 * Follows the launcher's chain of procedures from launch to game, and checks which steps it takes
 * and what it asks when a file, a bundle or the server is missing. A test arranges settings and
 * published content first, since Launch starts from them, and then steps the game with RunToBox,
 * RunToGame or RunUntil. Road lists the procedures entered so far, and PlayOnce puts the current
 * version on the device. Many tests share one shape: break something, reach the box, put it right,
 * tap Ok and arrive in the game.
 */
using GameMain;

namespace Vorlan.Tests;

public sealed class UpdateRoadTests : LauncherTest
{
    /// <summary>
    /// The stored preference under which the launcher records the default package's version.
    /// </summary>
    private const string DefaultVersionKey = "GAME_VERSION_DefaultPackage";

    /// <summary>
    /// Only Host without updating during play passes through the three download steps; the other
    /// cases go by Preload.
    /// </summary>
    [Theory]
    [InlineData("Host", false, "CreateDownloader DownloadFile DownloadOver")]
    [InlineData("Host", true, "Preload")]
    [InlineData("Web", false, "Preload")]
    [InlineData("Offline", false, "Preload")]
    public void Play_mode_chooses_the_road_and_the_bar_follows_it(string playMode, bool updatableWhilePlaying, string middle)
    {
        Sample.With<ResourceModule>(new { playMode, updatableWhilePlaying });
        // Offline mode reads packages from the installed app instead of the server, so they have
        // to be there before the launch.
        if (playMode == "Offline")
            Sample.WithBuiltInPackages();
        var bar = new List<float>();
        Launch();
        // Hooked on before the chain runs, so that bar[0] really is the first value, 0.2.
        LoadUpdateLogic.Instance.DownProgressAction += bar.Add;

        RunToGame();

        // The logic is reached through a static instance, so a handler left on it could still be
        // called by a later launch.
        LoadUpdateLogic.Instance.DownProgressAction -= bar.Add;
        Assert.Equal($"Launch Splash InitPackage InitResources {middle} LoadAssembly StartGame", string.Join(' ', Road));
        Assert.Equal((0.2f, 1f), (bar[0], bar[^1]));
        // On this road the bar jumps from 0.2 to at least 0.4 and stays between there and 1.
        if (middle == "Preload")
            Assert.All(bar.Skip(1), value => Assert.InRange(value, 0.4f, 1));
        Assert.Null(ProgressWindow);
        Assert.Empty(Game.Failures);
    }

    [Fact]
    public void Old_bundles_are_cleared_before_the_game_when_that_is_asked_for()
    {
        // Files are grouped into bundles by their top folder, so Extra/note.txt lands in the
        // bundle "Extra".
        var old = Sample.Publish("2", ("Extra/note.txt", "old")).Bundles.Single(bundle => bundle.Name == "Extra");
        PlayOnce();
        Assert.Single(Cached(old));
        // Changed content has another hash and therefore another file name, so the old bundle
        // would stay beside the new one unless it is cleared.
        Sample.Publish("3", ("Extra/note.txt", "new"));
        Launch();
        // The procedure exists only after Launch, and the flag has to be set before the chain gets
        // to it.
        Assert.IsType<ProcedureDownloadOver>(ModuleLocator.Procedure.GetProcedure<ProcedureDownloadOver>()).NeedClearCache = true;

        RunToGame();

        Assert.Empty(Cached(old));

        string[] Cached(ManifestBundle bundle) =>
            Directory.GetFiles(Sample.DataFolder, bundle.FileName, SearchOption.AllDirectories);
    }

    [Fact]
    public void Recorded_version_is_refreshed_but_never_created()
    {
        Launch();
        Utility.Preferences.SetString(DefaultVersionKey, "0");

        // By this step the version check is over, so the record has been brought up to date.
        RunUntil(() => Road.Contains("CreateDownloader"));

        Assert.Equal("1", StoredPreferences.GetString(DefaultVersionKey));
        // The video package had no record to refresh, and none may appear.
        Assert.False(StoredPreferences.Has("GAME_VERSION_VideoPackage"));
    }

    [Theory]
    [InlineData(InstalledSample.DefaultPackage)]
    [InlineData(InstalledSample.VideoPackage)]
    public void Package_that_cannot_be_opened_is_asked_about_until_it_can(string package)
    {
        Sample.WithBuiltInPackages().With<ResourceModule>(new { playMode = "Offline" });
        var version = Sample.Folder[$"App/Content/package/{package}/version.txt"];
        // Without its version file the built-in package cannot be opened; the rename is undone
        // further down.
        File.Move(version, version + ".away");
        Launch();

        RunToBox();
        Assert.StartsWith("资源初始化失败！点击确认重试 \n \n <color=#FF0000>原因", BoxText);
        // This log line belongs to the default package; a failure of the video package is told in
        // the box alone.
        Assert.Equal(package == InstalledSample.DefaultPackage, Logged("初始化Package失败: "));
        // The file is still missing, so the first retry must end at the same step with a new box.
        Tap(Ok);
        RunToBox();
        Assert.Equal("InitPackage", Road[^1]);

        File.Move(version + ".away", version);
        Tap(Ok);
        RunToGame();
        // The retry must pass over a package that is already open, which would otherwise be
        // reported here.
        Assert.False(Logged("already init package"));
        Assert.False(Logged("LoadConfig"));
    }

    /// <summary>
    /// A missing version file and a missing signature give one text, and a missing manifest in Web
    /// mode gives another.
    /// </summary>
    [Theory]
    [InlineData("Host", "DefaultPackage/version.txt", "资源初始化失败！点击确认重试 \n \n <color=#FF0000>原因")]
    [InlineData("Host", "VideoPackage/manifest-1.sig", "资源初始化失败！点击确认重试 \n \n <color=#FF0000>原因")]
    [InlineData("Web", "DefaultPackage/manifest-1.json", "初始化资源失败！点击确认重试 \n <color=#FF0000>")]
    public void Failed_version_check_holds_the_chain_until_the_box_is_answered(string playMode, string file, string text)
    {
        Sample.With<ResourceModule>(new { playMode });
        var putBack = Withdraw(Sample.Folder["Site/" + file]);
        Launch();

        RunToBox();
        // Thirty more steps give the chain time to move on or ask again by itself. The single
        // failure below shows that it did neither.
        Game.Step(1, frames: 30);
        Assert.IsType<ProcedureInitResources>(ModuleLocator.Procedure.CurrentProcedure);
        Assert.StartsWith(text, BoxText);
        Assert.Contains("404", Assert.Single(Game.Failures));

        putBack();
        Tap(Ok);
        RunToGame();
    }

    /// <summary>
    /// One download gives up after 4 requests. On the Preload road the download is begun three
    /// times, which makes 3 × 4 = 12.
    /// </summary>
    [Theory]
    [InlineData(false, 4, "DownloadFile")]
    [InlineData(true, 3 * 4, "Preload")]
    public void Failed_download_is_tried_a_bounded_number_of_times_and_then_asked_about(
        bool updatableWhilePlaying, int requests, string step)
    {
        Sample.With<ResourceModule>(new { updatableWhilePlaying });
        var code = Sample.Publish("2").Bundles.Single(bundle => bundle.Name == "Code");
        var putBack = Withdraw(Sample.Published(code));
        Launch();

        RunToBox();
        // Further attempts behind the open box would raise the count of 404 answers checked below.
        Game.Step(1, frames: 30);
        // The player sees the first eight digits of the hash instead of all 64.
        Assert.StartsWith($"Failed to download file : {code.Sha256[..8]}.zip", BoxText);
        Assert.Equal(requests, Sample.Server.Log.Count(line => line.Status == 404));
        Assert.Equal("Procedure" + step, ModuleLocator.Procedure.CurrentProcedure?.GetType().Name);

        putBack();
        Tap(Ok);
        RunToGame();
    }

    [Fact]
    public void Server_that_refuses_every_bundle_for_the_first_seconds_of_the_download_is_waited_for()
    {
        using var server = new ScriptedServer(Sample.Folder["Site"]);
        // The clock starts with the first request for a bundle and not with the launch. IsBundle
        // is tested first, so requests for the version or the manifest do not start it.
        var firstBundleAt = new Lazy<double>(() => Clock.RealTime);
        server.Script = (request, proper) =>
            IsBundle(request) && Clock.RealTime - firstBundleAt.Value < 8 ? new(503, "Deploying") : proper;
        // Both addresses lead to the scripted server, or the fallback would deliver the bundles at
        // once.
        Sample.WithSettings(new { resServerURL = server.Url, fallbackResServerURL = server.Url });
        Launch();

        RunToGame();

        // An attempt above 1 proves that a refused bundle was asked for again, so the refusals did
        // take place.
        Assert.Contains(server.Requests, request => IsBundle(request) && request.Attempt > 1);
        Assert.Empty(Game.Failures);

        // A bundle's file is named after its SHA-256 hash, which is 64 hexadecimal digits long.
        static bool IsBundle(ServedRequest request) => Path.GetFileNameWithoutExtension(request.Path).Length == 64;
    }

    [Theory]
    [InlineData("version.txt")]
    [InlineData("Code")]
    public void Box_gives_the_player_a_short_reason_and_the_log_keeps_the_whole_of_it(string withdrawn)
    {
        var code = Sample.Publish("2").Bundles.Single(bundle => bundle.Name == "Code");
        // A bundle appears to the player under its shortened hash, while version.txt keeps its own
        // name.
        var (file, shown) = withdrawn == "Code" ? (code.FileName, code.Sha256[..8] + ".zip") : (withdrawn, withdrawn);
        Withdraw(Sample.Folder[$"Site/DefaultPackage/{file}"]);
        Launch();

        RunToBox();

        Assert.Contains($"Cannot fetch {shown} from 127.0.0.1: the server answered 404.", BoxText);
        Assert.DoesNotContain("http", BoxText);
        Assert.DoesNotContain(code.Sha256, BoxText);
        Assert.True(Logged($"Cannot fetch {Sample.Server.Url}/DefaultPackage/{file}: the server answered 404."));
    }

    [Fact]
    public void Box_names_a_server_that_is_away_by_its_host_alone()
    {
        Sample.Server.Stop();
        Launch();

        RunToBox();

        Assert.Contains("Cannot fetch version.txt from 127.0.0.1: ", BoxText);
        Assert.DoesNotContain($":{Sample.Server.Port}", BoxText);
    }

    [Fact]
    public void Button_of_a_box_does_nothing_to_a_chain_that_has_moved_on()
    {
        Sample.Server.Stop();
        Launch();
        RunToBox();
        // The actions are kept from the first box, to be called when that box is long answered.
        var (retry, quit) = (Box!.OnOk!, Box.OnCancel!);
        Sample.Server.Start();
        Tap(Ok);
        RunToGame();
        // Emptied here so that the log checks below see only what the two stale actions cause.
        Game.Entries.Clear();

        // Retry would start the manifest update again and quit would end the game, if they did not
        // notice that the chain has left their step.
        retry();
        quit();
        Game.Step(frames: 5);

        Assert.False(Logged("更新资源清单"));
        Assert.False(Game.Engine.IsQuitRequested);
        Assert.Null(ProgressWindow);
    }

    [Fact]
    public void Optional_update_that_fails_offers_the_version_on_the_device()
    {
        Sample.WithSettings(new { updateStyle = "Optional" });
        PlayOnce();
        // A version that needs no download must count as the last good one too.
        Sample.Publish("2");
        PlayOnce();
        Sample.Server.Stop();
        Launch();

        RunToBox();
        Assert.Equal("更新失败，检测到可选资源更新，推荐完成更新提升游戏体验！ \n \n 确定再试一次，取消进入游戏", BoxText);
        // The server is still away, so trying again leads back to a box, where Cancel enters the
        // game.
        Tap(Ok);
        RunToBox();
        Tap(Cancel);
        RunToGame();

        // Both the version in use and the recorded one must be 2, although that version brought no
        // new bundles.
        Assert.Equal(("2", "2"), (ModuleLocator.Resource.PackageVersion, ModuleLocator.Resource.GetPackageVersion()));
        Assert.Empty(Game.Failures);
    }

    [Fact]
    public void Refused_manifest_is_an_error_on_the_optional_road_too_and_its_version_never_passes_for_the_current_one()
    {
        Sample.WithSettings(new { updateStyle = "Optional", updateNotice = "NoNotice" });
        PlayOnce();
        Sample.Publish("2");
        // The extra blank keeps the JSON readable but changes its bytes, so the manifest no longer
        // matches its signature.
        File.AppendAllText(Sample.Folder["Site/DefaultPackage/manifest-2.json"], " ");
        Launch();

        RunToGame();

        Assert.Contains("is refused", Assert.Single(Game.Failures));
        Assert.False(Logged("version : 2"));
        // The record must stay at 1. If the refused version were recorded, a later launch would
        // take it for the one on the device.
        Assert.Equal(("1", "1"), (ModuleLocator.Resource.PackageVersion, StoredPreferences.GetString(DefaultVersionKey)));
        Assert.True(Logged("Coin Garden begins with content version 1."));
    }

    // Zeros of the same size and time pass for the sealed bundle until its bytes are hashed. The screens hold the window that
    // would show an exception, so a launcher that let the game in would leave a black screen.
    [Theory]
    [InlineData("Code", "NoNotice")]
    [InlineData("Code", "Notice")]
    [InlineData("Screens", "NoNotice")]
    public void Damaged_bundle_that_cannot_be_fetched_again_is_asked_about_at_every_launch(string bundle, string updateNotice)
    {
        Sample.WithSettings(new { updateStyle = "Optional", updateNotice });
        var damaged = Sample.Publish("2").Bundles.Single(each => each.Name == bundle);
        PlayOnce();
        var cached = Directory.GetFiles(Sample.DataFolder, damaged.FileName, SearchOption.AllDirectories).Single();
        var time = File.GetLastWriteTimeUtc(cached);
        File.WriteAllBytes(cached, new byte[damaged.Size]);
        File.SetLastWriteTimeUtc(cached, time);
        Sample.Server.Stop();

        // The second launch shows that the first left no trace by which the damaged bundle would
        // pass. Its box stays open for the retry after the loop.
        for (var launch = 1; launch <= 2; launch++)
        {
            Launch();
            // With a notice the unreachable server leads to a question first, and Cancel goes on
            // with the version on the device.
            if (updateNotice == "Notice")
            {
                RunToBox();
                Tap(Cancel);
            }

            RunToBox();
            Assert.Contains($"Cannot fetch {damaged.Sha256[..8]}.zip from 127.0.0.1: ", BoxText);
            Assert.False(Logged("Coin Garden begins"));
            Assert.False(Game.Engine.IsQuitRequested);
            if (launch == 1)
            {
                Tap(Cancel);
                // Cancelling ends with exit code 1, so the refusal can be told from an ordinary
                // quit.
                Assert.Equal((true, 1), (Game.Engine.IsQuitRequested, Game.Engine.ExitCode));
            }
        }

        Sample.Server.Start();
        Tap(Ok);
        RunToGame();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Optional_update_is_needed_when_the_device_has_no_game(bool isRecorded)
    {
        Sample.WithSettings(new { updateStyle = "Optional", updateNotice = "NoNotice" });
        Sample.Server.Stop();
        Launch();
        // A recorded version without any files must not count as a game on the device.
        if (isRecorded)
            Utility.Preferences.SetString(DefaultVersionKey, "1");

        RunToBox();
        Assert.Equal("没有找到本地版本记录，需要更新资源！", BoxText);

        Sample.Server.Start();
        Tap(Ok);
        RunToGame();
    }

    /// <summary>
    /// Force never offers the version on the device, and with Optional the question comes with play
    /// during the update allowed. In both cases Cancel means quitting at InitResources.
    /// </summary>
    [Theory]
    [InlineData("Force", false)]
    [InlineData("Optional", true)]
    public void Failure_blocks_a_device_that_has_the_game_unless_updates_are_optional(
        string updateStyle, bool updatableWhilePlaying)
    {
        Sample.WithSettings(new { updateStyle }).With<ResourceModule>(new { updatableWhilePlaying });
        PlayOnce();
        Sample.Server.Stop();
        Launch();

        RunToBox();
        Tap(Cancel);

        Assert.True(Game.Engine.IsQuitRequested);
        Assert.NotEqual(0, Game.Engine.ExitCode);
        Assert.Equal("InitResources", Road[^1]);
    }

    [Theory]
    [InlineData("InitResources")]
    [InlineData("DownloadFile")]
    [InlineData("LoadAssembly")]
    [InlineData("StartGame")]
    public void Restart_of_the_framework_on_the_way_enters_the_game_once_more(string step)
    {
        // This version's code writes a line to the log whenever it runs, which makes its runs
        // countable.
        Sample.PublishTestLogic("2");
        Launch();
        RunUntil(() => Road.Contains(step));

        // The steps range from before the download to the start of the game, so the restart may
        // find code already loaded.
        Restart();
        RunToGame();

        Assert.Single(Game.Entries, entry => entry.Message.Contains(InstalledSample.TestLogicRuns));
        Assert.Empty(Game.Failures);
    }

    /// <summary>
    /// First case: 4096 bytes in 4 seconds are 1024 a second, and the remaining 3725 × 1024 bytes
    /// take 3725 seconds, or 62 minutes and 5 seconds. With no time elapsed, speed and remaining
    /// time are both zero instead of the result of a division by zero. The last case needs long
    /// arithmetic, as 6 GB exceeds an int.
    /// </summary>
    [Theory]
    [InlineData(4096 + 3725 * 1024, 4096, 4, "1.00 KB/s，剩余时间 62:05")]
    [InlineData(4096, 0, 0, "0 Bytes/s，剩余时间 00:00")]
    [InlineData(6L << 30, 3L << 30, 1, "3.00 GB/s，剩余时间 00:01")]
    public void Speed_is_bytes_over_elapsed_time_and_hours_stay_as_minutes(
        long total, long bytes, double seconds, string expected) =>
        Assert.Equal("当前网速 " + expected, DownloadStatus.Describe(new(2, 1, total, bytes), 0, seconds)[2]);

    /// <summary>
    /// The bytes are read before the file is deleted, and the returned action writes the same ones
    /// back. A caller that drops it leaves the file missing.
    /// </summary>
    private static Action Withdraw(string path)
    {
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return () => File.WriteAllBytes(path, bytes);
    }
}
