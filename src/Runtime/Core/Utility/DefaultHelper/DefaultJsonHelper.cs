using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace VorlanEngine;

/// <summary>
/// Reads and writes public properties and fields under their own names. Every member that it writes comes back, also
/// one that only the type itself sets: a property with a private setter or with a getter alone, or a read-only field.
/// </summary>
public class DefaultJsonHelper : Utility.Json.IJsonHelper
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly JsonSerializerOptions Options = new(JsonOptions.Shared)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { SetEveryWrittenMember } },
    };

    public string ToJson(object? obj) => JsonSerializer.Serialize(obj, Options);

    public T? ToObject<T>(string? json) => JsonSerializer.Deserialize<T>(Checked(json), Options);

    public object? ToObject(Type objectType, string? json) => JsonSerializer.Deserialize(Checked(json), objectType, Options);

    private static string Checked(string? json) => json ?? throw new ArgumentNullException(nameof(json));

    private static void SetEveryWrittenMember(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        foreach (var member in type.Properties)
        {
            if (member is { Get: not null, Set: null })
                member.Set = SetterOf(member.AttributeProvider);
        }
    }

    // A getter without a backing field computes its value from the other members, so it needs no setting.
    private static Action<object, object?>? SetterOf(ICustomAttributeProvider? member) => member switch
    {
        FieldInfo field => field.SetValue,
        PropertyInfo { DeclaringType: { } owner } property =>
            owner.GetProperty(property.Name, Declared) is { SetMethod: not null } declared
                ? declared.SetValue
                : owner.GetField($"<{property.Name}>k__BackingField", Declared) is { } backing ? backing.SetValue : null,
        _ => null,
    };
}
