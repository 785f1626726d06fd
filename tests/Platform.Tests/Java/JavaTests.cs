/*
 * Checks the simulated Java side: the errors for wrong calls, the packages a device profile
 * reports, and messages delivered to components. Each test starts its own engine, and handles from
 * Java are called by member name, so mistakes appear as exceptions when the call is made.
 * Delivered messages wait for engine steps and reach methods of scene objects found by name.
 */
namespace Vorlan.Tests;

public class JavaTests
{
    [Fact]
    public void Unknown_classes_and_members_raise_without_quoting_the_arguments()
    {
        using var engine = TestEngine.Start();
        // Shared by the calls below and disposed by hand near the end, so the using disposes it a
        // second time.
        using var activity = Java.CurrentActivity();

        (Action Call, string Message)[] mistakes =
        [
            (() => Java.FindClass("a.B"), "ClassNotFoundException: a.B"),
            (() => Java.New("android.content.Intent", 7), "NoSuchMethodError: android.content.Intent.<init>(Int32)"),
            (() => activity.Invoke("startActivity", "secret"), "NoSuchMethodError: android.app.Activity.startActivity(String)"),
            (() => activity.Write("title", "secret"), "NoSuchFieldError: android.app.Activity.title"),
            (() => activity.Invoke<int>("getPackageManager"),
                "ClassCastException: android.app.Activity.getPackageManager gives no Int32"),
        ];

        // The whole message is compared, so an argument may appear as its type, such as String,
        // but not as its value.
        Assert.All(mistakes, mistake =>
            Assert.Equal("java.lang." + mistake.Message, Assert.Throws<JavaException>(mistake.Call).Message));
        activity.Dispose();
        Assert.Throws<ObjectDisposedException>(() => activity.Invoke("getPackageManager"));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("sample/Devices/phone.json", 1)]
    public void Only_a_profile_installs_apps(string? profile, int expected)
    {
        // Null starts the engine without a device, where a query must give an empty list and not
        // fail.
        var device = profile == null ? null : DeviceProfile.Read(Repository.PathOf(profile));
        using var engine = TestEngine.Start(options: options => options with { Device = device });
        var packageManager = Java.CurrentActivity().Invoke<JavaHandle>("getPackageManager");

        Assert.All(["weixin://", "mqq://", "alipays://"], address =>
        {
            var intent = Java.New("android.content.Intent", "android.intent.action.VIEW");
            intent.Invoke("setData", Java.FindClass("android.net.Uri").Invoke<JavaHandle>("parse", address));
            Assert.Equal(expected, packageManager.Invoke<JavaHandle>("queryIntentActivities", intent, 0).Invoke<int>("size"));
        });
    }

    [Fact]
    public void Messages_arrive_later_in_order_and_a_bad_one_does_not_stop_the_rest()
    {
        using var engine = TestEngine.Start();
        // Game time stands still, so the delayed message can arrive only if its delay runs on
        // unscaled time.
        Clock.Scale = 0;
        var inbox = new SceneObject("Inbox").Add<Inbox>();

        Java.Deliver("Inbox", "Take", "slow", afterSeconds: 1);
        Java.Deliver("Nobody", "Take", "secret");
        Java.Deliver("Inbox", "Take", null);
        Java.Deliver("Inbox", "Take", "first");
        Java.Deliver("Inbox", "Take", "second");
        Assert.Empty(inbox.Texts);
        // Half a second in, the three undelayed messages for the inbox have been tried and the
        // null one has thrown. The second half completes the one second of "slow", which therefore
        // comes last although it was sent first.
        engine.Step(0.5f);
        Assert.Equal(["first", "second"], inbox.Texts);
        engine.Step(0.5f);

        Assert.Equal(["first", "second", "slow"], inbox.Texts);
        // The warning names the object and the method but leaves out the text, "secret".
        Assert.Equal(["A message from Java was dropped: no object 'Nobody' has a method 'Take'."], engine.Warnings);
        Assert.Equal(["FormatException: no text"], engine.Failures);
    }

    private sealed class Inbox : Component
    {
        public List<string> Texts { get; } = [];

        /// <summary>
        /// Throwing on null makes one delivery fail between others that must still arrive.
        /// </summary>
        public void Take(string? text) => Texts.Add(text ?? throw new FormatException("no text"));
    }
}
