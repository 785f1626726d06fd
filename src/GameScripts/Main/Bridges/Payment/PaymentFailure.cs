using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>Answers a payment that could not be started, on the event that carries the Java side's results too.</summary>
internal static class PaymentFailure
{
    public static void SendWeChat(string message) => GameEvent.Send(
        PaymentEventConst.OnWechatPaymentResult, $$"""{"status":"ERROR","result":"","message":"{{Escape(message)}}"}""");

    public static void SendAlipay(string message) => GameEvent.Send(
        PaymentEventConst.OnAlipayPaymentResult, $$"""{"status":"FAILED","message":"{{Escape(message)}}"}""");

    private static JsonEncodedText Escape(string text) =>
        JsonEncodedText.Encode(text, JavaScriptEncoder.UnsafeRelaxedJsonEscaping);
}
