using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>
/// Answers a payment request on the spot. What a listener of the answer raises goes to the console: it neither reaches the
/// sender of the request nor passes for a failure of the payment, which would be answered a second time.
/// </summary>
internal static class PaymentReply
{
    public static void Send<T>(string replyEvent, T answer) =>
        EngineConsole.Guard(replyEvent, name => GameEvent.Send(name, answer));

    public static void RejectWeChatOrder(string reason) =>
        EngineConsole.Guard(PaymentEventConst.OnWeChatPayResult, name => GameEvent.Send(name, -1, reason));

    public static void FailWeChat(string message) =>
        Send(PaymentEventConst.OnWechatPaymentResult, $$"""{"status":"ERROR","result":"","message":"{{Escape(message)}}"}""");

    public static void FailAlipay(string message) =>
        Send(PaymentEventConst.OnAlipayPaymentResult, $$"""{"status":"FAILED","message":"{{Escape(message)}}"}""");

    private static JsonEncodedText Escape(string text) =>
        JsonEncodedText.Encode(text, JavaScriptEncoder.UnsafeRelaxedJsonEscaping);
}
