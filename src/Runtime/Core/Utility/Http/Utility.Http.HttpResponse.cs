using System.Text.Json.Serialization;

namespace VorlanEngine;

public static partial class Utility
{
    public static partial class Http
    {
        /// <summary>The API server's envelope, every field as the server gave it.</summary>
        public class HttpResponse<T>
        {
            [JsonPropertyName("success")]
            public bool Success { get; set; }

            [JsonPropertyName("msg")]
            public string? Msg { get; set; }

            [JsonPropertyName("code")]
            public int Code { get; set; }

            [JsonPropertyName("data")]
            public T? Data { get; set; }
        }
    }
}
