using System.Text.Json;

namespace VorlanEngine;

/// <summary>Reads and writes public properties and fields under their own names.</summary>
public class DefaultJsonHelper : Utility.Json.IJsonHelper
{
    public string ToJson(object? obj) => JsonSerializer.Serialize(obj, JsonOptions.Shared);

    public T? ToObject<T>(string? json) => JsonSerializer.Deserialize<T>(Checked(json), JsonOptions.Shared);

    public object? ToObject(Type objectType, string? json) =>
        JsonSerializer.Deserialize(Checked(json), objectType, JsonOptions.Shared);

    private static string Checked(string? json) => json ?? throw new ArgumentNullException(nameof(json));
}
