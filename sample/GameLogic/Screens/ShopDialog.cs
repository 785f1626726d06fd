/*
 * Sends logins and payments as game events and turns the answers, which are events too, into a
 * status text and coins. RegisterEvent ties the answers to OnLogin, OnPayment and OnPurchase;
 * OnCreate ties the buttons to the requests through OnRequest. A request locks the card, and its
 * answer unlocks it through Tell.
 */
using System.Text.Json;

namespace CoinGarden;

/// <summary>
/// Login and payment through the platform bridges, all simulated. A real game gets each order from its own server, and
/// hands out coins only when that server has confirmed the payment.
/// </summary>
[View(UILayer.Top)]
public sealed class ShopDialog : Dialog
{
    private const string AppId = "sample-app";
    private const int CoinsInPile = 100;

    private const string WeChatOrder = """
        { "appid": "sample-app", "partnerid": "sample-partner", "prepayid": "sample-prepay", "package": "Sign=WXPay",
          "noncestr": "sample-nonce", "timestamp": "0", "sign": "sample-signature" }
        """;

    /// <summary>
    /// Made anew for each window and sent with each login, so OnLogin can tell an answer to this
    /// window from one to another.
    /// </summary>
    private readonly string _loginState = Guid.NewGuid().ToString("N");

    public override void RegisterEvent()
    {
        // Both logins answer with the same four values, so one handler serves them; the two
        // payments below share OnPayment likewise.
        AddUIEvent<int, string, string, string>(StringId.StringToHash(WeChatEventConst.OnWeChatAuthResult), OnLogin);
        AddUIEvent<int, string, string, string>(StringId.StringToHash(QQEventConst.OnQQAuthResult), OnLogin);
        AddUIEvent<string, string, string>(StringId.StringToHash(IAPEvent.OnIAPPurchaseResult), OnPurchase);
        Listen<string>(PaymentEventConst.OnWechatPaymentResult, OnPayment);
        Listen<string>(PaymentEventConst.OnAlipayPaymentResult, OnPayment);
    }

    public override void OnCreate()
    {
        base.OnCreate();
        // Read for its effect alone, before the QQ button can send anything.
        _ = QQGameEventHandler.Instance;
        GameEvent.Send(PaymentEventConst.InitAndroidPaymentSDK);
        OnRequest("m_btnWeChatLogin", () =>
            GameEvent.Send(WeChatEventConst.SendWeChatAuth, AppId, "snsapi_userinfo", _loginState));
        OnRequest("m_btnQQLogin", () => GameEvent.Send(QQEventConst.SendQQAuth, AppId, "get_user_info", _loginState));
        OnRequest("m_btnWeChatPay", () => GameEvent.Send(PaymentEventConst.RequestWeChatPay, WeChatOrder));
        OnRequest("m_btnAlipay", () =>
            GameEvent.Send(PaymentEventConst.AlipayPay, "app_id=sample-app&out_trade_no=sample-trade"));
        OnRequest("m_btnStore", () => GameEvent.Send<object>(
            IAPEvent.PurchaseProduct,
            new { ProductId = "coin_pile", AppAccountToken = "sample-token", OrderId = "sample-order" }));
    }

    /// <summary>The window cannot be closed while an answer is on its way, or a paid pile would be lost.</summary>
    private void OnRequest(string button, Action send) => OnClick(button, () =>
    {
        // Locks before sending. An answer that arrives during send would otherwise unlock the card
        // first, and it would then stay locked.
        Tell("shop.waiting", isWaiting: true);
        send();
    });

    /// <summary>
    /// Code 0 alone is not enough: with a foreign state it falls through to shop.failed.
    /// </summary>
    private void OnLogin(int errCode, string code, string state, string error) => Tell(errCode switch
    {
        0 when state == _loginState => "shop.loggedIn",
        -2 => "shop.refused",
        -4 => "shop.appMissing",
        _ => "shop.failed",
    });

    private void OnPayment(string result)
    {
        // The result is a JSON object: a status of SUCCESS pays, CANCELLED counts as refused, and
        // any other as failed.
        var status = JsonElement.Parse(result).GetProperty("status").GetString();
        if (status == "SUCCESS")
            HandOutCoins();
        else
            Tell(status == "CANCELLED" ? "shop.refused" : "shop.failed");
    }

    private void OnPurchase(string product, string receipt, string error)
    {
        if (string.IsNullOrEmpty(error))
            HandOutCoins();
        else
            Tell("shop.failed");
        // Sent after a failure too, and after a success only once the coins are earned and a save
        // has been tried.
        GameEvent.Send(IAPEvent.FinishTransaction, product);
    }

    private void HandOutCoins()
    {
        // Saves at once instead of waiting for the dialog to close, so that a game killed in
        // between can keep the paid coins.
        Profile.Earn(CoinsInPile);
        Profile.Save();
        ModuleLocator.Audio.Play(AudioType.Sound, "Fanfare", bInPool: true);
        Tell("shop.paid");
    }

    /// <summary>
    /// Every answer ends here with isWaiting left false, which is what makes the card usable again.
    /// </summary>
    private void Tell(string key, bool isWaiting = false)
    {
        Part<CanvasGroup>("Card").Interactable = !isWaiting;
        Part<TextLabel>("m_textStatus").Text = Text(key);
        Log.Info("The shop says {0}.", key);
    }
}
