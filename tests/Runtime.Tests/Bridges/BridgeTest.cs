namespace Vorlan.Tests;

/// <summary>A game on a phone that has all three apps. Every test ends by checking that no secret reached the log.</summary>
public abstract class BridgeTest : IDisposable
{
    /// <summary>Part of every order, code and token that the tests make up.</summary>
    protected const string Secret = "s3cret";

    protected BridgeTest()
    {
        Game = TestGame.Start(options: options => options with { HookAssemblies = [typeof(WeChatInitializer).Assembly] });
        Game.Phone.Apps = new() { WeChat = new(), QQ = new(), Alipay = new() };
    }

    protected TestGame Game { get; }

    protected PhoneApps Apps => Game.Phone.Apps;

    public virtual void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);

        // The phone's login codes and payment results begin with "simulated-"; the last two are the receipt and a result body.
        foreach (var secret in new[] { Secret, "simulated-", "bW9ja19yZWNlaXB0", "\"status\"" })
            Assert.DoesNotContain(Game.Entries, entry => entry.Message.Contains(secret));
    }

    protected static PhoneApp? Answering(AppAnswer? answer) =>
        answer is { } given ? new() { Login = given, Payment = given } : null;

    protected List<T> Record<T>(string eventName)
    {
        var replies = new List<T>();
        Game.Listen(eventName, (T reply) => replies.Add(reply));
        return replies;
    }

    protected void WaitForThePhone() => Game.Step(1, frames: 3);
}
