using System.Text.Json;

namespace VorlanEngine;

/// <summary>Reads and writes public properties and fields under their own names.</summary>
public class DefaultJsonHelper : Utility.Json.IJsonHelper
{
    public string ToJson(object? obj) => JsonSerializer.Serialize(obj, JsonOptions.Shared);

    public T? ToObject<T>(string json) => JsonSerializer.Deserialize<T>(json, JsonOptions.Shared);

    public object? ToObject(Type objectType, string json) => JsonSerializer.Deserialize(json, objectType, JsonOptions.Shared);
}
