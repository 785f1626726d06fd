using System.Reflection;
using CodeAssembly = System.Reflection.Assembly;

namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>Finds types by name, among the assemblies that were loaded when it was first used.</summary>
    public static class Assembly
    {
        private static readonly Dictionary<string, Type> _cachedTypes = new(StringComparer.Ordinal);
        private static readonly CodeAssembly[] _assemblies;

        // An explicit constructor, so that the list is taken at the first use and no sooner.
        static Assembly() => _assemblies = AppDomain.CurrentDomain.GetAssemblies();

        public static CodeAssembly[] GetAssemblies() => _assemblies;

        public static Type[] GetTypes() => [.. AllTypes()];

        public static void GetTypes(List<Type> results) => Results.Fill(results, AllTypes());

        /// <summary>
        /// The type with this full name, or null. A type of code loaded later, such as the game logic, is found in any
        /// load context when the name carries its assembly: "Shop.Checkout, GameLogic".
        /// </summary>
        public static Type? GetType(string typeName)
        {
            Require(!string.IsNullOrEmpty(typeName), "Type name is invalid.");
            if (_cachedTypes.TryGetValue(typeName, out var type))
                return type;

            type = Search(typeName);
            if (type is not null)
                _cachedTypes.Add(typeName, type);
            return type;
        }

        // Lazy, so that a missing list is refused before any assembly is asked for its types.
        private static IEnumerable<Type> AllTypes() => _assemblies.SelectMany(assembly => assembly.GetTypes());

        private static Type? Search(string typeName)
        {
            try
            {
                return Type.GetType(typeName, throwOnError: false)
                    ?? Type.GetType(typeName, FindLoaded, typeResolver: null, throwOnError: false)
                    ?? _assemblies.Select(assembly => assembly.GetType(typeName)).FirstOrDefault(type => type is not null);
            }
            // The name parses but does not fit together: a malformed assembly part, the wrong number of type arguments,
            // an argument that breaks a constraint, an array of void or a reference to a reference.
            catch (Exception error) when (error is FileLoadException or ArgumentException or TypeLoadException)
            {
                return null;
            }
        }

        // The runtime's own lookup sees the default load context only, and code loaded from bytes lives in another.
        private static CodeAssembly? FindLoaded(AssemblyName name) =>
            AppDomain.CurrentDomain.GetAssemblies().LastOrDefault(assembly => assembly.GetName().Name == name.Name);
    }
}
