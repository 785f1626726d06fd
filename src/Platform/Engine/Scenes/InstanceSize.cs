using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Vorlan.Platform;

/// <summary>The heap bytes of one instance of a class: its header and its fields, without what they point to.</summary>
internal static class InstanceSize
{
    private static readonly ConcurrentDictionary<Type, int> Sizes = [];

    public static int Of(Type type) => Sizes.GetOrAdd(type, Measure);

    private static int Measure(Type type)
    {
        var size = 2 * IntPtr.Size;
        for (var level = type; level is not null; level = level.BaseType)
            size += level.GetFields(DataMember.Declared).Sum(field => RuntimeHelpers.SizeOf(field.FieldType.TypeHandle));
        return (size + IntPtr.Size - 1) / IntPtr.Size * IntPtr.Size;
    }
}
