using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorlan.Tests;

internal static class InstalledAssemblies
{
    /// <summary>
    /// As the player does at its start. The framework finds procedures only among the assemblies that were loaded when it
    /// first looked for a type, and any test may be the first to make it look.
    /// </summary>
    [ModuleInitializer]
    internal static void Load() => Assembly.Load("GameMain");
}
