using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Vorlan.Platform;

internal sealed partial class DataReader
{
    private object Read(Type type, JsonElement json, SceneObject? owner)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (type == typeof(string))
            return Expect(json, JsonValueKind.String, "a text").GetString()!;
        if (type == typeof(bool))
            return ReadFlag(json);
        if (type.IsEnum)
            return ReadEnum(type, json);
        if (type.IsPrimitive)
            return ReadNumber(type, json);
        if (type == typeof(Quaternion))
            return Angles.ToRotation((Vector3)Read(typeof(Vector3), json, owner));
        if (type.IsAssignableTo(typeof(EngineObject)))
            return ReadReference(type, json, owner);
        if (type.IsArray || generic == typeof(List<>))
            return ReadList(type, json, owner);
        if (generic == typeof(Dictionary<,>))
            return ReadMap(type, json, owner);
        if (json.ValueKind == JsonValueKind.String && type.GetMethod("Parse", [typeof(string)]) is { IsStatic: true } parse)
            return parse.Invoke(null, [json.GetString()])!;
        if (json.ValueKind != JsonValueKind.Array && DataMember.Of(type).Length > 0)
            return SetMembers(Make(type), json, owner);
        return ReadTuple(type, json);
    }

    private static bool ReadFlag(JsonElement json) =>
        json.ValueKind is JsonValueKind.True or JsonValueKind.False ? json.GetBoolean() : throw Unexpected(json, "true or false");

    private static object ReadEnum(Type type, JsonElement json)
    {
        var text = json.ValueKind is JsonValueKind.String or JsonValueKind.Number ? json.ToString() : "";
        var isValid = Enum.TryParse(type, text, ignoreCase: true, out var value)
            && (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute)));
        return isValid ? value! : throw Unexpected(json, $"one of {string.Join(", ", Enum.GetNames(type))}");
    }

    private static object ReadNumber(Type type, JsonElement json)
    {
        var isWhole = type != typeof(float) && type != typeof(double);
        try
        {
            var text = Expect(json, JsonValueKind.Number, "a number").GetRawText();
            var number = Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
            return isWhole || double.IsFinite(Convert.ToDouble(number, null)) ? number : throw new OverflowException();
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            var expected = isWhole ? "a whole number" : "a number";
            throw Unexpected(json, exception is OverflowException ? $"{expected} in range" : expected);
        }
    }

    private object ReadList(Type type, JsonElement json, SceneObject? owner)
    {
        var itemType = type.GetElementType() ?? type.GetGenericArguments()[0];
        var items = Array.CreateInstance(itemType, Expect(json, JsonValueKind.Array, "a list in brackets").GetArrayLength());
        foreach (var (index, item) in json.EnumerateArray().Index())
            items.SetValue(Read(itemType, item, owner), index);
        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }

    private IDictionary ReadMap(Type type, JsonElement json, SceneObject? owner)
    {
        var (keyType, valueType) = (type.GetGenericArguments()[0], type.GetGenericArguments()[1]);
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var entry in Expect(json, JsonValueKind.Object, "an object in braces").EnumerateObject())
        {
            var key = Read(keyType, JsonElement.Parse($"\"{JsonEncodedText.Encode(entry.Name)}\""), owner);
            map[key] = Read(valueType, entry.Value, owner);
        }

        return map;
    }

    /// <summary>Vectors, rectangles, colours and the like: a list of numbers for the constructor that takes as many.</summary>
    private static object ReadTuple(Type type, JsonElement json)
    {
        JsonElement[] numbers = json.ValueKind == JsonValueKind.Array ? [.. json.EnumerateArray()] : [];
        var constructor = type.GetConstructors()
            .Where(candidate => candidate.GetParameters() is { Length: > 1 } all && all.All(one => one.ParameterType.IsPrimitive))
            .MaxBy(candidate => candidate.GetParameters().Length)
            ?? throw Unexpected(json, $"a {type.Name}");
        var parameters = constructor.GetParameters();
        if (numbers.Length > parameters.Length || numbers.Length < parameters.Count(parameter => !parameter.IsOptional))
            throw Unexpected(json, $"[{string.Join(", ", parameters.Select(parameter => parameter.Name!.ToLowerInvariant()))}]");
        return constructor.Invoke([.. parameters.Select(Argument)]);

        object? Argument(ParameterInfo parameter) => parameter.Position < numbers.Length
            ? ReadNumber(parameter.ParameterType, numbers[parameter.Position])
            : parameter.DefaultValue;
    }
}
