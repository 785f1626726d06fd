namespace Vorlan.Tests;

internal static class Refusal
{
    /// <summary>Asserts that the call throws the framework's exception with exactly this message.</summary>
    public static void Says(string message, Action call) => Says<VorlanFrameworkException>(message, call);

    public static void Says<T>(string message, Action call) where T : Exception =>
        Assert.Equal(message, Assert.Throws<T>(call).Message);
}
