using System.Collections.Concurrent;
using System.Reflection;

namespace Vorlan.Platform;

/// <summary>One <see cref="SceneDataAttribute"/> member of a class.</summary>
internal sealed record DataMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set, MemberInfo Info)
{
    public const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, DataMember[]> ByType = [];

    public bool AcceptsNull => Info switch
    {
        FieldInfo info => new NullabilityInfoContext().Create(info).ReadState != NullabilityState.NotNull,
        _ => new NullabilityInfoContext().Create((PropertyInfo)Info).ReadState != NullabilityState.NotNull,
    };

    /// <summary>The members of a type, those of its base classes first.</summary>
    public static DataMember[] Of(Type type) => ByType.GetOrAdd(type, Describe);

    public static string Plain(string name) => name.StartsWith("m_", StringComparison.Ordinal) ? name[2..] : name.TrimStart('_');

    private static DataMember[] Describe(Type type) =>
    [
        .. type.BaseType is { } parent ? Of(parent) : [],
        .. type.GetFields(Declared).Where(IsMarked)
            .Select(field => new DataMember(Plain(field.Name), field.FieldType, field.GetValue, field.SetValue, field)),
        .. type.GetProperties(Declared).Where(IsMarked)
            .Select(property =>
                new DataMember(Plain(property.Name), property.PropertyType, property.GetValue, property.SetValue, property)),
    ];

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(SceneDataAttribute), inherit: false);
}
