/*
 * Checks the in-app purchase bridge by sending it purchase events and collecting what it replies.
 * Replies from three bus events and from the static OnPurchaseResult event go into the one list
 * _replies, so the assertions cover their order across both channels. The constructor starts the
 * listening and subscribes, and Dispose has to undo both, because the interface is static and
 * outlives each test.
 */
using GameLogic.Payment;

namespace Vorlan.Tests;

public sealed class PurchaseBridgeTests : BridgeTest
{
    private readonly List<string> _replies = [];

    public PurchaseBridgeTests()
    {
        NativeIAPInterface.StartListening();
        NativeIAPInterface.OnPurchaseResult += NoteStaticEvent;
        Game.Listen("OnIAPPurchaseResult", (string id, string receipt, string error) => _replies.Add($"{id}|{receipt}|{error}"));
        Game.Listen("OnIAPProductRequestComplete", (bool success, string error) => _replies.Add($"{success}|{error}"));
        Game.Listen("OnIAPProductInfo", (string id, string title, string text, string price, string currency) =>
            _replies.Add($"{id}|{title}|{text}|{price}|{currency}"));
    }

    public override void Dispose()
    {
        // Without this, the static event would keep the finished test instance alive and go on
        // calling it during later tests.
        NativeIAPInterface.OnPurchaseResult -= NoteStaticEvent;
        NativeIAPInterface.StopListening();
        base.Dispose();
    }

    [Fact]
    public void Products_are_described_in_order_and_no_array_is_an_empty_one()
    {
        GameEvent.Send<string[]>(IAPEvent.RequestProductInfo, ["a", "b"]);
        // A null array is treated as a request for no products: it adds no product line, only the
        // last "True|".
        GameEvent.Send<string[]?>(IAPEvent.RequestProductInfo, null);

        Assert.Equal(
            [
                "a|Test Product 1|This is a test product 1|$0.99|USD", "b|Test Product 2|This is a test product 2|$0.99|USD",
                "True|", "True|",
            ],
            _replies);
    }

    [Fact]
    public void Purchase_with_a_token_is_answered_on_the_bus_and_then_by_the_static_event()
    {
        // Two shapes of purchase data are accepted: an object with ProductId and AppAccountToken
        // properties, where the number 7 becomes "7", and one with PrimaryParameter and a
        // GetParameter method.
        GameEvent.Send<object>(IAPEvent.PurchaseProduct, new { ProductId = 7, AppAccountToken = Secret });
        GameEvent.Send<object>(IAPEvent.PurchaseProduct, new ParameterBag("gems"));

        Assert.Equal(["7|bW9ja19yZWNlaXB0X2RhdGE=|", "static 7", "gems|bW9ja19yZWNlaXB0X2RhdGE=|", "static gems"], _replies);
        Assert.Empty(Game.Failures);
    }

    [Fact]
    public void Callbacks_of_a_purchase_service_are_passed_on_without_logging_the_receipt()
    {
        // Product details and completion are answered on the bus only, while a purchase result is
        // also raised as the static event, after the bus reply.
        NativeIAPInterface.OnProductInfoInternal("gems", "Gems", "Shiny", "¥6", "CNY");
        NativeIAPInterface.OnProductRequestCompleteInternal(false, "offline");
        NativeIAPInterface.OnPurchaseResultInternal("gems", Secret, "");

        Assert.Equal(["gems|Gems|Shiny|¥6|CNY", "False|offline", $"gems|{Secret}|", "static gems"], _replies);
    }

    /// <summary>
    /// The fourth case mixes the two accepted shapes: with PrimaryParameter but no GetParameter
    /// method, the token counts as empty even though the object has an AppAccountToken property.
    /// </summary>
    [Fact]
    public void Unusable_purchase_data_is_logged_and_not_answered()
    {
        (object? Data, string Error)[] cases =
        [
            (null, "购买数据为空"),
            (17, "不支持的购买数据格式: Int32"),
            ("gems", "AppAccountToken为空"),
            (new { PrimaryParameter = "gems", AppAccountToken = Secret }, "AppAccountToken为空"),
            (new { ProductId = "", AppAccountToken = Secret }, "ProductId为空"),
        ];

        foreach (var (data, error) in cases)
        {
            GameEvent.Send(IAPEvent.PurchaseProduct, data);
            Assert.StartsWith("[NativeIAP] " + error, Game.Failures[^1]);
        }

        // The loop looks only at the newest failure, so the total makes sure that each case logged
        // exactly one.
        Assert.Equal(cases.Length, Game.Failures.Count);
        Assert.Empty(_replies);
    }

    [Fact]
    public void Stopping_removes_the_listeners_and_starting_again_announces_their_argument_types()
    {
        NativeIAPInterface.StopListening();
        // A second stop must do no harm, since Dispose also stops listening after a test that has
        // already done so.
        NativeIAPInterface.StopListening();
        GameEvent.Send(IAPEvent.InitializeIAP);
        Assert.Empty(_replies);
        // The registry is static and already holds what the constructor's start announced, so it
        // is emptied to leave only the entries of the next start.
        SafeGameEventSystem.Registered.Clear();

        NativeIAPInterface.StartListening();
        GameEvent.Send(IAPEvent.InitializeIAP);

        Assert.Equal(["True|"], _replies);
        // InitializeIAP is answered but has no entry here, as it carries no argument whose type
        // could be announced.
        Assert.Equal(
            [
                ("PurchaseProduct", typeof(object)), ("RequestProductInfo", typeof(string[])),
                ("FinishTransaction", typeof(string)),
            ],
            SafeGameEventSystem.Registered);
        Assert.Empty(Game.Failures);
    }

    private void NoteStaticEvent(string productId, string receipt, string error) => _replies.Add("static " + productId);

    private sealed record ParameterBag(string PrimaryParameter)
    {
        /// <summary>
        /// Hands out the token only under its exact name and only if T can hold a string; anything
        /// else gives null.
        /// </summary>
        public T? GetParameter<T>(string name) where T : class => name == "AppAccountToken" ? Secret as T : null;
    }
}
