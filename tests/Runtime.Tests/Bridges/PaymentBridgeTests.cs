/*
 * Drives the Android payment bridge with game events and checks the JSON results that come back as
 * events. The constructor records both payment result events before a test sends anything, so a
 * test sees every answer from the first one on. A Java class is replaced by registering a
 * RecordingBridge or BrokenJavaClass before the initialisation that is to use it. Tests whose
 * answer comes from the phone call WaitForThePhone before they assert, and StatusOf then reads the
 * one recorded answer.
 */
using System.Text.Json;

namespace Vorlan.Tests;

public sealed class PaymentBridgeTests : BridgeTest
{
    /// <summary>
    /// The values differ so that the arguments seen by Java reveal their order: sign stands first
    /// here but has to arrive last. The numeric "other" is not passed on and must not upset the
    /// parsing, although a numeric timestamp does.
    /// </summary>
    private const string Order = """
        { "sign": "s3cret7", "appid": "app", "partnerid": "s3cret2", "prepayid": "s3cret3", "package": "s3cret4",
          "noncestr": "s3cret5", "timestamp": "s3cret6", "other": 1 }
        """;

    private readonly List<string> _weChat;
    private readonly List<string> _alipay;

    /// <summary>
    /// The WeChat result event is spelled OnWechatPaymentResult. OnWeChatPayResult is a different
    /// event, which carries a code and a reason when an order is rejected.
    /// </summary>
    public PaymentBridgeTests() =>
        (_weChat, _alipay) = (Record<string>("OnWechatPaymentResult"), Record<string>("OnAlipayPaymentResult"));

    /// <summary>
    /// A missing answer ends as FAILED for both apps, but an app that raises gives ERROR for WeChat
    /// and FAILED for Alipay, hence the two status columns.
    /// </summary>
    [Theory]
    [InlineData(AppAnswer.Grants, "SUCCESS", "SUCCESS")]
    [InlineData(AppAnswer.Refuses, "CANCELLED", "CANCELLED")]
    [InlineData(null, "FAILED", "FAILED")]
    [InlineData(AppAnswer.Raises, "ERROR", "FAILED")]
    public void Each_payment_is_answered_once_with_well_formed_json(AppAnswer? answer, string weChatStatus, string alipayStatus)
    {
        Apps.WeChat = Apps.Alipay = Answering(answer);
        InitialiseSdk();

        GameEvent.Send(PaymentEventConst.InitAlipaySDK, "app");
        GameEvent.Send(PaymentEventConst.RequestWeChatPay, Order);
        GameEvent.Send(PaymentEventConst.AlipayPay, "sign=" + Secret);
        WaitForThePhone();

        // StatusOf accepts exactly one recorded result, so this also fails when a payment is
        // answered twice or not at all.
        Assert.Equal((weChatStatus, alipayStatus), (StatusOf(_weChat), StatusOf(_alipay)));
        Assert.Equal(answer == AppAnswer.Raises ? 2 : 0, Game.Failures.Count);
    }

    /// <summary>
    /// The row with an initialised SDK but no handler is left out because InitialiseSdk ensures the
    /// handler itself. The order must get through in all three states, even before the test has set
    /// up either of them.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void WeChat_order_reaches_Java_once_and_its_result_comes_back_unread(bool hasHandler, bool isInitialised)
    {
        var java = new RecordingBridge("com.mavo.zib.android.WechatPayBridge");
        Java.Register(java);
        if (hasHandler)
            AndroidPaymentGameEventHandler.EnsureInitialized();
        if (isInitialised)
            InitialiseSdk();

        GameEvent.Send(PaymentEventConst.RequestWeChatPay, Order);
        WaitForThePhone();

        // Comparing the whole list catches a second payment as well as wrong arguments, which
        // would appear if two listeners both forwarded the order.
        Assert.Equal(["app s3cret2 s3cret3 s3cret4 s3cret5 s3cret6 s3cret7"], java.Payments);
        // Result is not valid JSON, so it can only arrive unchanged if the bridge forwards the
        // text without parsing or rebuilding it.
        Assert.Equal([RecordingBridge.Result], _weChat);
        Assert.Empty(Game.Failures);
    }

    /// <summary>
    /// Each row damages the order by text replacement. An empty or null timestamp counts as
    /// missing, whereas a number in place of a string, or text without its opening brace, counts as
    /// a parsing error.
    /// </summary>
    [Theory]
    [InlineData("\"s3cret6\"", "\"\"", "Missing required payment parameters")]
    [InlineData("\"s3cret6\"", "null", "Missing required payment parameters")]
    [InlineData("\"s3cret6\"", "17", "Parameter parsing error: ")]
    [InlineData("{ ", "nonce=", "Parameter parsing error: ")]
    public void Unusable_WeChat_order_is_rejected_and_never_paid(string good, string bad, string reason)
    {
        var rejections = new List<(int Code, string Reason)>();
        Game.Listen("OnWeChatPayResult", (int code, string text) => rejections.Add((code, text)));
        InitialiseSdk();

        GameEvent.Send(PaymentEventConst.RequestWeChatPay, Order.Replace(good, bad));
        WaitForThePhone();

        // A rejected order is announced twice: as code -1 with a reason on OnWeChatPayResult, and
        // as an ERROR status on the ordinary result event.
        Assert.Equal(-1, Assert.Single(rejections).Code);
        Assert.StartsWith(reason, rejections[0].Reason);
        Assert.Equal("ERROR", StatusOf(_weChat));
    }

    [Fact]
    public void Listener_that_raises_is_answered_once_and_does_not_reach_the_sender()
    {
        InitialiseSdk();
        Game.Listen("OnWeChatPayResult", void (int _, string _) => throw new InvalidOperationException("rejection"));
        Game.Listen("OnWechatPaymentResult", void (string _) => throw new InvalidOperationException("result"));
        Game.Listen("OnAlipayInstallCheck", void (bool _) => throw new InvalidOperationException("check"));

        // An order without any parameters is rejected, which triggers both raising WeChat
        // listeners: the one for the rejection and the one for the result.
        GameEvent.Send(PaymentEventConst.RequestWeChatPay, "{}");
        GameEvent.Send(PaymentEventConst.CheckAlipayInstalled);

        Assert.Equal("ERROR", StatusOf(_weChat));
        // One logged exception for each of the three raising listeners. None of them escapes from
        // Send, or the test would have ended there.
        Assert.Equal(3, Game.Entries.Count(entry => entry.Kind == EntryKind.Exception));
    }

    [Fact]
    public void Direct_payments_need_the_SDK_and_a_failed_initialisation_can_be_repeated()
    {
        const string alipayClass = "com.mavo.zib.android.AlipayBridge";
        // Called before any initialisation, so it is answered with an error at once instead of
        // being queued for later.
        AndroidPaymentNativeInterface.WeChatPay(Order);
        // Makes only the Alipay bridge fail, so the first initialisation stays incomplete and the
        // next one has to try again.
        Java.Register(new BrokenJavaClass(alipayClass));
        InitialiseSdk();
        GameEvent.Send(PaymentEventConst.AlipayPay, Secret);
        Assert.Equal(["""{"status":"ERROR","result":"","message":"WeChat bridge not initialized"}"""], _weChat);
        Assert.Equal(["""{"status":"FAILED","message":"Alipay bridge not initialized"}"""], _alipay);
        Assert.Contains(Game.Failures, line => line.StartsWith("[Android Payment Native] Failed to initialize Alipay bridge: "));

        var java = new RecordingBridge(alipayClass);
        Java.Register(java);
        InitialiseSdk();
        // The third initialisation must keep the working bridge. If it created the bridge anew
        // from this broken class, the Alipay payment below would fail.
        Java.Register(new BrokenJavaClass(alipayClass));
        InitialiseSdk();
        // Drops the earlier "not initialized" answer, since StatusOf insists on a single entry.
        _weChat.Clear();
        GameEvent.Send(PaymentEventConst.AlipayPay, Secret);
        AndroidPaymentNativeInterface.WeChatPay(Order);
        WaitForThePhone();

        // Holds one payment although two were sent, because the first was refused while the bridge
        // was missing.
        Assert.Equal([Secret], java.Payments);
        Assert.Equal("SUCCESS", StatusOf(_weChat));
        // Logged by the third initialisation only. A second entry would mean that the repeat after
        // the failure had been skipped too.
        Assert.Single(Game.Entries, entry => entry.Message == "[Android Payment Native] SDK already initialized");
    }

    [Theory]
    [InlineData(AppAnswer.Grants, true)]
    [InlineData(null, false)]
    public void Only_the_WeChat_installation_check_needs_the_SDK(AppAnswer? answer, bool installed)
    {
        Apps.WeChat = Apps.Alipay = Answering(answer);
        var weChat = Record<bool>("OnWeChatInstallCheck");
        var (alipay, supported) = (Record<bool>("OnAlipayInstallCheck"), Record<bool>("OnWeChatPaySupportedResult"));
        AndroidPaymentGameEventHandler.EnsureInitialized();

        // Asked before the SDK is initialised: WeChat answers false and logs a failure, while the
        // two checks that follow already get the phone's real answer.
        GameEvent.Send(PaymentEventConst.CheckWeChatInstalled);
        GameEvent.Send(PaymentEventConst.CheckAlipayInstalled);
        GameEvent.Send(PaymentEventConst.CheckWeChatPaySupported);
        InitialiseSdk();
        GameEvent.Send(PaymentEventConst.CheckWeChatInstalled);

        // The lists are joined by event, not by time: both WeChat answers come first, the early
        // false and the one after initialisation, then Alipay, then the supported check.
        Assert.Equal([false, installed, installed, installed], [.. weChat, .. alipay, .. supported]);
        Assert.Equal(["[Android Payment Native] WeChat bridge not initialized! SDK initialized: False"], Game.Failures);
    }

    [Fact]
    public void Restart_registers_nothing_twice_and_keeps_a_payment_that_is_under_way()
    {
        var checks = Record<bool>("WeChatInstallCheckResult");
        var completions = 0;
        Game.Listen("OnIAPProductRequestComplete", (bool _, string _) => { completions++; });
        StartBridges();
        // Started before the restart and deliberately not awaited, so its answer is still
        // outstanding when the bridges start again.
        GameEvent.Send(PaymentEventConst.AlipayPay, Secret);

        Game.Restart();
        StartBridges();
        GameEvent.Send(WeChatEventConst.CheckWeChatInstalled);
        GameEvent.Send(PaymentEventConst.RequestWeChatPay, Order);
        GameEvent.Send(IAPEvent.InitializeIAP);
        WaitForThePhone();

        // A listener left over from before the restart would answer a second time and raise the
        // last two counts to 2.
        Assert.Equal(("SUCCESS", "SUCCESS", 1, 1), (StatusOf(_weChat), StatusOf(_alipay), checks.Count, completions));
        Assert.Empty(Game.Failures);

        static void StartBridges()
        {
            WeChatInitializer.Initialize();
            NativeIAPInterface.StartListening();
            InitialiseSdk();
        }
    }

    [Fact]
    public void Delayed_action_runs_in_game_time()
    {
        var runs = 0;
        Clock.Scale = 0.5f;

        // With the scale at 0.5, seven frames of 0.25 s make 0.875 s of game time, just short of
        // the delay of 1. Seven more make 1.75 s, and the action must have run once, not once per
        // frame.
        AndroidPaymentNativeInterface.InvokeDelayed(() => runs++, 1);
        Game.Step(0.25f, frames: 7);
        Assert.Equal(0, runs);
        Game.Step(0.25f, frames: 7);

        Assert.Equal(1, runs);
    }

    private static void InitialiseSdk()
    {
        // The handler has to be listening before the event is sent, or the initialisation request
        // would reach nobody.
        AndroidPaymentGameEventHandler.EnsureInitialized();
        GameEvent.Send(PaymentEventConst.InitAndroidPaymentSDK);
    }

    /// <summary>
    /// Fails on no result, on several results and on malformed JSON, so a plain status comparison
    /// checks all of that too.
    /// </summary>
    private static string? StatusOf(List<string> results) =>
        JsonElement.Parse(Assert.Single(results)).GetProperty("status").GetString();

    /// <summary>
    /// Plays a Java payment class: it remembers the callback target, notes each payment as its
    /// arguments joined by spaces, and delivers Result to that target at once.
    /// </summary>
    private sealed class RecordingBridge(string name) : JavaClass(name)
    {
        public const string Result = "no JSON: \" \n" + Secret;

        /// <summary>
        /// Empty until setResultCallback is called. A payment made before that is still recorded
        /// but delivers nothing, as the pattern in Call needs exactly two strings.
        /// </summary>
        private object?[] _callback = [];

        public List<string> Payments { get; } = [];

        public override object? Call(string method, object?[] arguments)
        {
            if (method == "setResultCallback")
                _callback = arguments;
            if (method == "pay")
                Payments.Add(string.Join(' ', arguments));
            if (method == "pay" && _callback is [string objectName, string methodName])
                Java.Deliver(objectName, methodName, Result);
            return this;
        }
    }
}
