using System.Reflection;

namespace Vorlan.Tests;

/// <summary>
/// Lives in an assembly of its own, which the test logic can only find among those that were downloaded with it.
/// </summary>
public static class Greeting
{
    public static void Say(IEnumerable<Assembly> assemblies) =>
        EngineConsole.Info($"The test logic runs with {string.Join(", ", assemblies.Select(loaded => loaded.GetName().Name))}.");
}
