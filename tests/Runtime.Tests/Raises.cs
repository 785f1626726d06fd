namespace Vorlan.Tests;

internal static class Raises
{
    /// <summary>Asserts that the action raises the framework's exception with exactly this message.</summary>
    public static void Framework(string message, Action action) =>
        Assert.Equal(message, Assert.Throws<VorlanFrameworkException>(action).Message);
}
