/*
 * Starts the launcher through ProcedureWXLogin, which fetches a version file from the server and
 * takes the content address and the packages' subfolders from it. LogIn writes the reply, launches
 * and runs until the chain has left the login step, after which the tests read the global settings
 * and the log. The replies range from proper ones to useless and damaged ones, and none may stop
 * the chain with an exception.
 */
using GameMain;

namespace Vorlan.Tests;

public sealed class VersionFileTests : LauncherTest
{
    private const string VersionFile = "Site/tolm_game/game_version.json";

    /// <summary>
    /// The entrance is chosen in the sample's settings, so this has to happen before LogIn launches
    /// it.
    /// </summary>
    public VersionFileTests() =>
        Sample.With<ProcedureModule>(new { entranceProcedureTypeName = typeof(ProcedureWXLogin).FullName });

    private static FrameworkGlobalSettings Settings => SettingsUtils.FrameworkGlobalSettings;

    /// <summary>This entrance registers no loading windows, unless an earlier launch in the process has.</summary>
    private IEnumerable<string> Failures => Game.Failures.Where(message => !message.Contains("ui not exist"));

    /// <summary>
    /// The address comes with and without a closing slash, and both must end in exactly one.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:1/cdn")]
    [InlineData("http://127.0.0.1:1/cdn/")]
    public void Platform_key_wins_and_the_generic_key_stands_in_for_a_missing_one(string server)
    {
        // The default package has both keys, and the one with the platform wins. The video package
        // has only the generic key for 1.0.0, since its Android key belongs to version 0.9 and
        // must be passed over.
        LogIn($$"""
            { "CDN": "{{server}}", "DefaultPackage_1.0.0": "any", "DefaultPackage_1.0.0_Android": "own",
              "VideoPackage_1.0.0": "shared", "VideoPackage_0.9_Android": "old" }
            """);

        Assert.All([Settings.ResServerURL, Settings.FallbackResServerURL], url => Assert.Equal("http://127.0.0.1:1/cdn/", url));
        Assert.Equal(["own", "shared"], Settings.PackageNameToResSubFolder.Values);
        // The missing platform key is logged as an error even though the generic one then serves,
        // and using that one adds a warning.
        Assert.Equal(["未找到Android平台的VideoPackage配置: VideoPackage_1.0.0_Android"], Failures);
        Assert.Equal(["使用通用VideoPackage配置: shared"], Game.Warnings);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("true")]
    [InlineData("""{ "CDN": 2 }""")]
    [InlineData("[null, \"x\"]")]
    public void Members_it_does_not_know_are_ignored_whatever_their_kind(string value)
    {
        // The odd value is tried on an unrelated member and on a package key of another version. A
        // reader that expected strings throughout would fail on either.
        LogIn($$"""
            { "build": {{value}}, "CDN": "http://127.0.0.1:1/cdn", "DefaultPackage_1.0.0_Android": "own",
              "VideoPackage_1.0.0_Android": "videos", "DefaultPackage_0.9": {{value}} }
            """);

        Assert.Equal("http://127.0.0.1:1/cdn/", Settings.ResServerURL);
        Assert.Equal(["own", "videos"], Settings.PackageNameToResSubFolder.Values);
        Assert.Empty(Failures);
    }

    /// <summary>
    /// Null stands for a file that is not there, which fails twice: in the request and then in the
    /// parsing. Text that is not JSON ends in an exception message, while valid JSON that is no
    /// object is reported as a format error.
    /// </summary>
    [Theory]
    [InlineData(null, "请求版本信息失败: ", "版本信息解析失败，JSON格式错误")]
    [InlineData("", "版本信息解析失败，JSON格式错误")]
    [InlineData("null", "版本信息解析失败，JSON格式错误")]
    [InlineData("[]", "版本信息解析失败，JSON格式错误")]
    [InlineData("\"x\"", "版本信息解析失败，JSON格式错误")]
    [InlineData("5", "版本信息解析失败，JSON格式错误")]
    [InlineData("<html>", "解析版本信息时发生异常: ")]
    [InlineData("""{ "DefaultPackage_1.0.0": "elsewhere" }""", "API响应中未找到CDN配置")]
    public void Useless_reply_is_logged_and_the_game_starts_with_the_settings_it_has(string? reply, params string[] errors)
    {
        LogIn(reply);
        RunToGame();

        // The messages are compared by their beginnings, as some go on with details, but their
        // number and order must match.
        Assert.Equal(errors, Failures, (expected, actual) => actual.StartsWith(expected, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc")]
    public void Server_that_is_no_web_address_ends_at_the_retry_box(string server)
    {
        LogIn($$"""{ "CDN": "{{server}}" }""");

        RunToBox();

        Assert.StartsWith("资源初始化失败", BoxText);
        // Without package keys in the reply, the subfolders remain the package names.
        Assert.Equal(["DefaultPackage", "VideoPackage"], Settings.PackageNameToResSubFolder.Values);
        Assert.DoesNotContain(Game.Entries, entry => entry.Kind == EntryKind.Exception);
    }

    [Fact]
    public void Damaged_reply_never_stops_the_chain()
    {
        // The last value is not ASCII, so damage can also fall inside a character of several
        // bytes.
        var good = """{ "CDN": "http://127.0.0.1:1", "DefaultPackage_1.0.0_Android": "a", "VideoPackage_1.0.0": "视频" }"""u8;
        // Offline, so that no damaged address is ever called.
        Sample.WithBuiltInPackages().With<ResourceModule>(new { playMode = "Offline" });
        // One full launch comes first, and the loop then only restarts the framework for each
        // variant.
        LogIn("");
        foreach (var reply in Damage.Variants(good.ToArray()))
        {
            Sample.Folder.Write(VersionFile, reply);

            Restart();
            // The current procedure can be null while the framework restarts, so null counts as
            // not yet past the login.
            RunUntil(() => ModuleLocator.Procedure.CurrentProcedure is not (null or ProcedureWXLogin));

            // Some damage still leaves a usable reply, so either outcome will do, but silence will
            // not.
            Assert.True(Logged("CDN配置完成") || Failures.Any(), "The reply was neither used nor complained of.");
            Assert.DoesNotContain(Game.Entries, entry => entry.Kind == EntryKind.Exception);
        }
    }

    private void LogIn(string? reply)
    {
        // Null writes nothing, so the request for the version file finds none.
        if (reply is not null)
            Sample.Folder.Write(VersionFile, reply);
        Launch();
        // A second procedure on the road means that the login step has dealt with the reply.
        RunUntil(() => Road.Count > 1);
    }
}
