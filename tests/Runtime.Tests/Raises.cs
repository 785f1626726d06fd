namespace Vorlan.Tests;

/// <summary>Asserts that an action raises an exception with exactly the given message.</summary>
internal static class Raises
{
    public static void Framework(string message, Action action) => Error<VorlanFrameworkException>(message, action);

    public static void Error<T>(string message, Action action) where T : Exception =>
        Assert.Equal(message, Assert.Throws<T>(action).Message);
}
