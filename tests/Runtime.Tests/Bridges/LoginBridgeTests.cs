/*
 * Plays logins through the WeChat and QQ bridges on a simulated phone and checks the one reply
 * that the game should get for each. LogIn sets how the app answers and sends the login event, and
 * the constructor's listeners collect the replies of both apps as tuples. Some tests skip the
 * phone and pass callback text straight to a handler, which reads it as key=value pairs. The base
 * class searches the log for secrets after each test, which is why the made-up codes contain its
 * marker.
 */
using System.Text.RegularExpressions;
using Login = (int ErrCode, string Code, string State, string ErrStr);

namespace Vorlan.Tests;

public sealed class LoginBridgeTests : BridgeTest
{
    /// <summary>
    /// Filled by the listeners from the constructor. Field initialisers run before the
    /// constructors, so both lists exist when the game starts.
    /// </summary>
    private readonly List<Login> _weChat = [];
    private readonly List<Login> _qq = [];

    public LoginBridgeTests()
    {
        foreach (var (name, replies) in new[] { ("OnWeChatAuthResult", _weChat), ("OnQQAuthResult", _qq) })
            Game.Listen(name, (int err, string code, string state, string text) => replies.Add((err, code, state, text)));
    }

    /// <summary>
    /// Nothing may arrive before the phone has had its three seconds. A refusal still carries the
    /// state that was sent, so the game can match it to its request, but no code.
    /// </summary>
    [Theory]
    [InlineData("WeChat", AppAnswer.Grants, 0, "")]
    [InlineData("WeChat", AppAnswer.Refuses, -2, "用户取消")]
    [InlineData("QQ", AppAnswer.Grants, 0, "")]
    [InlineData("QQ", AppAnswer.Refuses, -2, "用户取消")]
    public void Players_answer_arrives_later_with_the_state_sent(string app, AppAnswer answer, int errCode, string errStr)
    {
        var replies = LogIn(app, answer);
        Assert.Empty(replies);

        WaitForThePhone();

        var reply = Assert.Single(replies);
        Assert.Equal((errCode, "c3RhdGU=", errStr), (reply.ErrCode, reply.State, reply.ErrStr));
        Assert.Equal(answer == AppAnswer.Grants, reply.Code.Length > 0);
        Assert.Empty(Game.Failures);
    }

    /// <summary>
    /// The reply is there before a single frame has run, and waiting adds no second one. Unlike a
    /// player's refusal, it carries no state. A null answer means that the app is not installed.
    /// </summary>
    [Theory]
    [InlineData("WeChat", null, "app", -4, "微信未安装")]
    [InlineData("WeChat", AppAnswer.Grants, "", -1, "发起授权请求失败")]
    [InlineData("WeChat", AppAnswer.Raises, "app", -1, "java.lang.IllegalStateException: \"WeChat\" is not responding")]
    [InlineData("QQ", null, "app", -4, "QQ未安装")]
    [InlineData("QQ", AppAnswer.Raises, "app", -1, "java.lang.IllegalStateException: \"QQ\" is not responding")]
    public void Login_that_cannot_start_is_answered_at_once_and_only_once(
        string app, AppAnswer? answer, string appId, int errCode, string errStr)
    {
        var replies = LogIn(app, answer, appId);
        Assert.Single(replies);

        WaitForThePhone();

        Assert.Equal([(errCode, "", "", errStr)], replies);
        // errStr becomes part of the pattern, so its dots match themselves among others. A row
        // with other pattern signs would need escaping.
        Assert.Matches($@"^\[{app} Native\] .*{errStr}$", Assert.Single(Game.Failures));
    }

    /// <summary>
    /// Three QQ checks bring two answers: the first is sent before the handler exists and nobody
    /// hears it, the second finds the app, and the third meets the broken Java class, which is
    /// logged and answered with false. WeChat gets false although the phone has it.
    /// </summary>
    [Fact]
    public void WeChat_check_is_always_false_and_the_QQ_check_asks_the_phone_once_its_handler_exists()
    {
        var (weChat, qq) = (Record<bool>("WeChatInstallCheckResult"), Record<bool>("QQInstallCheckResult"));

        GameEvent.Send(WeChatEventConst.CheckWeChatInstalled);
        GameEvent.Send(QQEventConst.CheckQQInstalled);
        _ = QQGameEventHandler.Instance;
        GameEvent.Send(QQEventConst.CheckQQInstalled);
        Java.Register(new BrokenJavaClass("android.net.Uri"));
        GameEvent.Send(QQEventConst.CheckQQInstalled);

        Assert.Equal([false], weChat);
        Assert.Equal([true, false], qq);
        Assert.StartsWith("[QQ Native] Failed to check QQ installation on Android: ", Assert.Single(Game.Failures));
    }

    /// <summary>
    /// A pair splits at its first "=", so "s3cret==" and "b=c" stay whole. Of two states the later
    /// wins, and pieces without "=" are skipped. A missing errCode counts as 0 if there is a code
    /// and as -1 if there is none or an empty one. An errCode that is no number gives -1 even
    /// beside a code, and so does 4294967296, which does not fit an int and must not wrap round to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("errCode=0&code=s3cret&state=s&errStr=", 0, "s3cret", "s", "")]
    [InlineData("code=s3cret==&state=a&&loose&state=b=c", 0, "s3cret==", "b=c", "")]
    [InlineData("errCode=-2&errStr=no", -2, "", "", "no")]
    [InlineData("errCode=zero&code=s3cret", -1, "s3cret", "", "")]
    [InlineData("errCode=4294967296", -1, "", "", "")]
    [InlineData("code=&state=s", -1, "", "s", "")]
    [InlineData("s3cret", -1, "", "", "")]
    public void Callback_text_is_read_pair_by_pair(string text, int errCode, string code, string state, string errStr)
    {
        WeChatGameEventHandler.Instance.HandleWeChatAuthCallbackFromAndroid(text);

        Assert.Equal([(errCode, code, state, errStr)], _weChat);
    }

    [Fact]
    public void Empty_callback_and_raising_listener_are_logged_and_nothing_more_is_sent()
    {
        var handler = QQGameEventHandler.Instance;
        Game.Listen("OnQQAuthResult", void (int _, string _, string _, string _) => throw new InvalidOperationException("oops"));

        handler.HandleQQAuthCallbackFromAndroid(null);
        handler.HandleQQAuthCallbackFromAndroid("errCode=0");

        // The constructor's listener came first and has its reply before the other one raises. The
        // null text brought none. This has to be checked before the direct call below, which sends
        // again.
        Assert.Single(_qq);
        Assert.Equal(["[QQ GameEvent Handler] Android回调数据为空", "[QQ GameEvent Handler] Android回调数据解析失败: oops"], Game.Failures);
        // Called directly, the handler lets a listener's exception through. It is the reading of
        // the callback text that catches and logs it.
        Assert.Throws<InvalidOperationException>(() => handler.HandleQQAuthCallback(0, "", "", ""));
    }

    [Fact]
    public void Damaged_refusals_are_answered_once_and_do_not_pass_for_a_login()
    {
        // The empty text is left out because an empty callback is logged and not answered.
        foreach (var text in Damage.Variants("errCode=-2&state=abc&errStr=用户取消").Where(text => text != ""))
        {
            _weChat.Clear();
            Game.Entries.Clear();
            Java.Deliver("WeChatGameEventHandler", "HandleWeChatAuthCallbackFromAndroid", text);
            Game.Step();

            // Damage to the name errCode leaves neither a number nor a code, which reads as -1 and
            // so remains a refusal. The text is passed along to name the variant that failed.
            Assert.True(_weChat is [{ Code: "" }] && Game.Failures is [], text);
            // One flipped bit turns the 2 into a 0, and no reader could tell.
            Assert.True(_weChat[0].ErrCode != 0 || Regex.IsMatch(text, @"errCode=\W*0"), text);
        }
    }

    /// <summary>
    /// The second handler is gone after a frame, and the check sent before that is still answered
    /// once. With the first destroyed, a check goes unanswered until Instance is asked for and
    /// makes a new handler, so the count goes from 1 to 2 and not to 3.
    /// </summary>
    [Fact]
    public void There_is_one_handler_whether_a_second_is_added_or_the_first_destroyed()
    {
        var replies = Record<bool>("WeChatInstallCheckResult");
        var first = WeChatGameEventHandler.Instance;

        var second = new SceneObject().Add<WeChatGameEventHandler>();
        GameEvent.Send(WeChatEventConst.CheckWeChatInstalled);
        Game.Step();
        Assert.False(second.IsAlive());
        Assert.Same(first, WeChatGameEventHandler.Instance);
        first.SceneObject.DestroyNow();
        GameEvent.Send(WeChatEventConst.CheckWeChatInstalled);
        Assert.Single(replies);
        Assert.NotSame(first, WeChatGameEventHandler.Instance);
        GameEvent.Send(WeChatEventConst.CheckWeChatInstalled);

        Assert.Equal(2, replies.Count);
        Assert.Empty(Game.Failures);
    }

    private List<Login> LogIn(string app, AppAnswer? answer, string appId = "app")
    {
        (Apps.WeChat, Apps.QQ) = app == "QQ" ? (Apps.WeChat, Answering(answer)) : (Answering(answer), Apps.QQ);
        // Asking for the instance creates the QQ handler, without which the event would find no
        // listener.
        _ = QQGameEventHandler.Instance;
        GameEvent.Send($"Send{app}Auth", appId, "scope", "c3RhdGU=");
        return app == "QQ" ? _qq : _weChat;
    }
}
