/*
 * Follows whole launches that are meant to succeed, each with another play mode, entrance or
 * update setting. A test changes the sample's settings or published content first, then plays to a
 * known line, and reads from the output which code ran and from the server's log what was fetched.
 * TakeBundleRequests empties that log, so each call covers only the launches since the last one.
 */
using GameMain;
using VorlanEngine;
using static Vorlan.Tests.InstalledSample;

namespace Vorlan.Tests;

public sealed class MainRoadTests : IDisposable
{
    private readonly InstalledSample _sample = new();

    public void Dispose() => _sample.Dispose();

    [Fact]
    public void First_launch_downloads_the_second_does_not_and_the_third_runs_new_code()
    {
        Assert.Contains(TitleIsUp, _sample.PlayTo(LauncherIsGone));
        var published = Directory.GetFiles(_sample.Folder["Site"], "*", SearchOption.AllDirectories)
            .Where(path => Path.GetExtension(path) is ".zip" or ".mp4").Select(Path.GetFileName);
        // Both lists are sorted and keep duplicates, so a bundle that is skipped or requested
        // twice fails the comparison.
        Assert.Equal(published.Order(), _sample.TakeBundleRequests().Select(request => Path.GetFileName(request.Path)).Order());

        _sample.PlayTo(TitleIsUp);
        Assert.Empty(_sample.TakeBundleRequests());

        var code = _sample.PublishTestLogic("2").Bundle("Code");
        Assert.DoesNotContain(TitleIsUp, _sample.PlayTo(TestLogicRuns));
        // Only the code changed between the versions, so its bundle must be the single download.
        Assert.EndsWith(code.FileName, Assert.Single(_sample.TakeBundleRequests()).Path);
    }

    [Fact]
    public void Offline_launch_plays_the_built_in_packages_and_asks_no_server()
    {
        _sample.WithBuiltInPackages().With<ResourceModule>(new { playMode = "Offline" }).PlayTo(TitleIsUp);

        Assert.Empty(_sample.Server.Log);
    }

    [Fact]
    public void Web_launch_keeps_no_bundle_on_the_device()
    {
        _sample.With<ResourceModule>(new { playMode = "Web" }).PlayTo(TitleIsUp);

        Assert.NotEmpty(_sample.TakeBundleRequests());
        // The trailing star also finds partial downloads such as "name.zip.part".
        Assert.Empty(Directory.GetFiles(_sample.DataFolder, "*.zip*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Preload_road_enters_the_game_without_what_is_not_needed_yet()
    {
        // Nothing on the way to the title uses this text, so its bundle can wait.
        var later = _sample.Publish("2", ("Later/chapter.txt", "Not needed yet.")).Bundle("Later");

        _sample.With<ResourceModule>(new { updatableWhilePlaying = true }).PlayTo(TitleIsUp);

        Assert.DoesNotContain(_sample.TakeBundleRequests(), request => request.Path.EndsWith(later.FileName));
    }

    [Fact]
    public void With_hot_update_off_the_installed_code_runs_and_the_published_code_does_not()
    {
        // The installation needs game logic of its own here, because published code is not taken
        // when hot update is off.
        _sample.Folder.Write("App/Assemblies/GameLogic.dll", File.ReadAllBytes(Repository.GameLogic));
        _sample.WithHotUpdate(new { enable = false }).PublishTestLogic("2");

        Assert.DoesNotContain(TestLogicRuns, _sample.PlayTo(TitleIsUp));
    }

    [Fact]
    public void Login_entrance_takes_the_packages_from_where_the_version_file_says()
    {
        // Both configured addresses are dead, so the launch can succeed only through the address
        // in the version file.
        _sample.With<ProcedureModule>(new { entranceProcedureTypeName = typeof(ProcedureWXLogin).FullName })
            .WithSettings(new { resServerURL = Loopback.DeadUrl, fallbackResServerURL = Loopback.DeadUrl, weChatAppID = "wx1" });
        // The renamed folder shows that the version file's entry is used, since the package's own
        // name no longer leads anywhere.
        Directory.Move(_sample.Folder["Site/DefaultPackage"], _sample.Folder["Site/moved"]);
        _sample.Folder.Write("Site/tolm_game/game_version.json", $$"""
            { "CDN": "{{_sample.Server.Url}}",
              "DefaultPackage_1.0.0_Android": "moved", "VideoPackage_1.0.0_Android": "VideoPackage" }
            """);
        using var player = _sample.Play();

        // This entrance registers no loading windows.
        Assert.Equal(["Error: ui not exist: UILoadUpdate"], player.QuitAt(TitleIsUp).Distinct());
        Assert.Contains("微信SDK初始化完成，注册结果: True", player.Output);
    }

    [Fact]
    public void With_optional_updates_and_no_server_the_last_good_version_starts()
    {
        _sample.WithSettings(new { updateStyle = "Optional", updateNotice = "NoNotice" }).PlayTo(TitleIsUp);
        // Version 2 stays published but its code bundle is gone, so the next launch learns of an
        // update that it cannot complete.
        File.Delete(_sample.Published(_sample.PublishTestLogic("2").Bundle("Code")));
        // QuitAt is used instead of PlayTo because this launch is expected to log errors.
        using (var player = _sample.Play())
            player.QuitAt("Failed to download file");
        _sample.Server.Stop();

        // The failed update must not have displaced version 1, which has to start from the device
        // alone.
        Assert.Contains("Coin Garden begins with content version 1.", _sample.PlayTo(TitleIsUp));
    }
}
