/*
 * Presses every login and payment button of the sample's shop against a simulated phone whose apps
 * grant, refuse, fail or are absent. The log then has to show one answer to each request, in
 * order, and none of the secret strings. The coin total shows which purchases were really
 * credited.
 */
namespace Vorlan.Tests;

public class SampleShopTests
{
    /// <summary>Parts of the phone's codes and results, of the shop's orders and token, and of the receipt.</summary>
    private const string Secrets =
        "simulated-|\"status\"|sample-(partner|prepay|nonce|signature|trade|token)|bW9ja19yZWNlaXB0|mock_receipt";

    /// <summary>
    /// The store's sale alone leaves 100 coins, and two paid orders raise that to 300. A null
    /// answer leaves the apps off the phone.
    /// </summary>
    [Theory]
    [InlineData("grants", "loggedIn", "paid", 300)]
    [InlineData("refuses", "refused", "refused", 100)]
    [InlineData(null, "appMissing", "failed", 100)]
    [InlineData("raises", "failed", "failed", 100)]
    public void Each_request_is_answered_once_and_no_secret_is_logged(string? answer, string login, string payment, int coins)
    {
        var app = answer is null ? null : new { login = answer, payment = answer };
        using var game = new SampleWindow(new { apps = new { weChat = app, qq = app, alipay = app } });
        game.Click("m_btnShop");

        // The store is no app of the phone, and always sells.
        foreach (var button in (string[])["WeChatLogin", "QQLogin", "WeChatPay", "Alipay", "Store"])
        {
            game.Click("m_btn" + button);
            // Waiting for the answer before the next click keeps the requests from overlapping, so
            // the answers can be compared by order.
            game.Player.WaitForLine("The shop says shop.waiting");
            game.Player.WaitForLine("The shop says");
        }

        game.WaitForText($"{coins}");
        game.Screen.CloseWindow();
        Assert.Equal(0, game.Player.WaitForExit());
        // The word after the dot is the key: "The shop says shop.waiting" gives "waiting", which
        // is filtered out below.
        var said = game.Log.Where(line => line.StartsWith("The shop says")).Select(line => line.Split('.')[1]);
        Assert.Equal([login, login, payment, payment, "paid"], said.Where(key => key != "waiting"));
        Assert.All(game.Log, line => Assert.DoesNotMatch(Secrets, line));
        // Failed requests may log errors but no exceptions, while granted ones may log neither.
        Assert.All(game.Log, line => Assert.DoesNotMatch(answer is "grants" ? "^(Error|Exception)" : "^Exception", line));
    }
}
