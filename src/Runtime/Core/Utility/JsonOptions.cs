using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace VorlanEngine;

/// <summary>How the framework reads and writes JSON, everywhere.</summary>
internal static class JsonOptions
{
    /// <summary>Public fields count, names match in any case, and Chinese is left readable.</summary>
    public static JsonSerializerOptions Shared { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
}
