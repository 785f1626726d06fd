/*
 * Tests what the video cache does when the phone is on mobile data or has no network: when it asks
 * the user, what it stores and when it notifies. The constructor puts the phone on mobile data and
 * records each question together with its reply action, and each notice. A test then queues
 * videos, steps the time and answers when it likes. Stored shows the two settings that result.
 */
using Answer = VorlanEngine.MobileDownloadConfirmResult;

namespace Vorlan.Tests;

public sealed class MobileDataTests : VideoFixture
{
    /// <summary>
    /// The reply is kept so that a test can answer late, twice or not at all.
    /// </summary>
    private readonly List<(string Video, Action<Answer> Reply)> _questions = [];
    private readonly List<string> _notices = [];

    public MobileDataTests()
    {
        Host("a");
        Host("b");
        Game.Phone.Network = NetworkKind.MobileData;
        Cache.SetMobileDownloadConfirmCallback((video, reply) => _questions.Add((video, reply)));
        Game.Listen("MobileDownloadBlocked", (string video) => _notices.Add("blocked " + video));
        Game.Listen("MobileDownloadNetworkUnavailable", (string video) => _notices.Add("offline " + video));
    }

    /// <summary>
    /// The defaults make an untouched store read as (true, false), which differs from a stored
    /// refusal, (false, false).
    /// </summary>
    private static (bool FirstTime, bool Allowed) Stored =>
        (ModuleLocator.Setting.GetBool("MobileDownload_FirstTime", true),
            ModuleLocator.Setting.GetBool("MobileDownload_Allowed", false));

    [Theory]
    [InlineData(Answer.Allow)]
    [InlineData(Answer.Deny)]
    public void First_answer_is_stored_and_decides_for_every_video(Answer answer)
    {
        Queue("a", "b");
        // This stays one second below the limit of thirty, and nothing may be requested while the
        // question is open.
        Game.Step(29);
        Assert.Empty(Api.Requests);

        _questions[0].Reply(answer);
        // The opposite answer comes second and must change nothing.
        _questions[0].Reply(answer == Answer.Allow ? Answer.Deny : Answer.Allow);
        // A refusal ends in a notice and not in a video, so the wait accepts either.
        Game.StepUntil(() => IsAvailable("b") || _notices.Count > 0);
        Relaunch();

        var allowed = answer == Answer.Allow;
        Assert.Equal("a", Assert.Single(_questions).Video);
        Assert.Equal((false, allowed), Stored);
        Assert.Equal((allowed, allowed), (IsAvailable("a"), IsAvailable("b")));
        // The refusal of a was the user's own and brings no notice. The video b is refused without
        // a question and does bring one.
        Assert.Equal(allowed ? [] : ["blocked b"], _notices);
    }

    [Fact]
    public void Question_unanswered_for_thirty_game_seconds_is_stored_as_a_refusal()
    {
        Queue("a");
        // With the game clock stopped, a hundred seconds do not bring the question to its limit.
        Clock.Scale = 0;
        Game.Step(100);
        Assert.Equal((true, false), Stored);

        Clock.Scale = 1;
        Game.Step(30);
        // The limit has passed, so this answer comes too late to be stored.
        _questions[0].Reply(Answer.Allow);
        Game.Step(frames: 3);

        Assert.Equal((false, false), Stored);
        Assert.Equal(["[VideoCacheModule] 用户确认超时，默认拒绝: a"], Game.Warnings);
    }

    [Fact]
    public void Nothing_is_stored_while_nobody_asks_and_a_question_that_raises_refuses()
    {
        Cache.SetMobileDownloadConfirmCallback(null);
        Offer("a");
        // Without a callback the video is dropped, but the user has not decided, so a later
        // question is still possible.
        Assert.Equal((true, false), Stored);

        Cache.SetMobileDownloadConfirmCallback((_, _) => throw new InvalidOperationException("no dialog"));
        Offer("a");

        Assert.Equal((false, false), Stored);
        Assert.Equal(["[VideoCacheModule] 显示确认对话框时出错: no dialog"], Game.Failures);
    }

    [Fact]
    public void Refusals_notify_once_a_minute_or_again_after_wifi()
    {
        // The question counts as already asked, and permission was never given, so each video is
        // refused without asking.
        ModuleLocator.Setting.SetBool(MobileDownloadSettings.FIRST_TIME, false);
        Offer("a", "b");
        // At second 0 only a is announced, b and c fall within the minute, and d comes exactly at
        // second 60.
        Game.Step(59);
        Offer("c");
        Game.Step(1);
        Offer("d");

        // The time on WiFi ends the waiting period, so e is announced without a full minute after
        // d.
        Switch(NetworkKind.WiFi);
        Download("a");
        Switch(NetworkKind.MobileData);
        Queue("e");
        Game.StepUntil(() => Game.Warnings[^1].EndsWith(": e"));

        Assert.Equal(["blocked a", "blocked d", "blocked e"], _notices);
        Assert.True(IsAvailable("a"));
        Assert.Empty(_questions);
    }

    [Fact]
    public void Permission_written_by_the_game_counts_within_five_seconds()
    {
        ModuleLocator.Setting.SetBool(MobileDownloadSettings.FIRST_TIME, false);
        Offer("a");

        // This goes to the settings directly and not through a reply, so the cache has to read
        // them again by itself.
        ModuleLocator.Setting.SetBool(MobileDownloadSettings.ALLOWED, true);
        Game.Step(5);
        Download("a");

        Assert.True(IsAvailable("a"));
    }

    [Fact]
    public void Without_a_network_every_video_is_dropped_with_a_notice()
    {
        Game.Phone.Network = NetworkKind.None;

        Offer("b", "a");

        // The notices come in the order of the names and not of queueing, and the limit of one a
        // minute does not hold for them.
        Assert.Equal(["offline a", "offline b"], _notices);
        Assert.Empty(_questions);
    }

    [Fact]
    public void Network_lost_during_a_download_uses_up_the_attempts()
    {
        Game.Phone.Network = NetworkKind.WiFi;
        Queue("a");
        Switch(NetworkKind.None);

        Game.StepUntil(() => Game.Warnings.Count > 0);
        // These frames cover the waits of one and two seconds between the three attempts.
        Game.Step(1, frames: 6);

        Assert.Equal(Enumerable.Repeat("[VideoCacheModule] 网络不可用", 3), Game.Warnings);
        // The three attempts count as one download, and none of them reached the file server.
        Assert.Equal((1, 0), (Cache.GetDownloadStats().TotalDownloads, Gets("a").Count));
    }

    /// <summary>Queues videos that will be dropped, which takes a frame each.</summary>
    private void Offer(params string[] names)
    {
        Queue(names);
        // The frames take no time, so the seconds that the tests count stay exact.
        Game.Step(0, frames: names.Length);
    }

    private void Switch(NetworkKind network)
    {
        Game.Phone.Network = network;
        Game.Step(2);
    }
}
