using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorlan.Platform;

/// <summary>
/// Finds the engine-object classes that data may name, in every assembly built on the engine, however late it came.
/// </summary>
internal static class TypeCatalog
{
    private static readonly string? EngineName = typeof(EngineObject).Assembly.GetName().Name;
    private static readonly ConditionalWeakTable<Assembly, ILookup<string, Type>> Known = [];

    /// <summary>The one class of that short or full name; null when there is none.</summary>
    /// <exception cref="FormatException">The short name fits several classes.</exception>
    public static Type? Find(string name, Type baseType)
    {
        var shortName = name[(name.LastIndexOfAny(['.', '+']) + 1)..];
        // Game logic that was loaded again replaces its earlier self.
        var matches = Enumerable.Reverse(AppDomain.CurrentDomain.GetAssemblies())
            .SelectMany(assembly => Known.GetValue(assembly, Index)[shortName])
            .Where(type => type.IsAssignableTo(baseType) && (name == shortName || type.FullName == name))
            .DistinctBy(type => type.FullName)
            .ToList();
        return matches.Count <= 1
            ? matches.FirstOrDefault()
            : matches.Find(type => type.FullName == name)
              ?? throw new FormatException($"'{name}' may be {string.Join(" or ", matches)}; write the full name.");
    }

    private static ILookup<string, Type> Index(Assembly assembly) => TypesOf(assembly)
        .Where(type => type.IsSubclassOf(typeof(EngineObject)) && !type.IsAbstract && !type.ContainsGenericParameters)
        .ToLookup(type => type.Name);

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        if (assembly != typeof(EngineObject).Assembly && !assembly.GetReferencedAssemblies().Any(name => name.Name == EngineName))
            return [];
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }
}
