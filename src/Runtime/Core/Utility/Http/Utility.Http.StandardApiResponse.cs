using System.Text.Json.Serialization;

namespace VorlanEngine;

public static partial class Utility
{
    public static partial class Http
    {
        /// <summary>The API server's envelope, with the outcome of the exchange classified.</summary>
        public class StandardApiResponse<T>
        {
            /// <summary>The code is 200; the envelope's own "success" does not count.</summary>
            [JsonPropertyName("success")]
            public bool Success { get; set; }

            [JsonPropertyName("msg")]
            public string? Msg { get; set; }

            /// <summary>The business code; the HTTP status after an HTTP failure; 0 when the body could not be read.</summary>
            [JsonPropertyName("code")]
            public int Code { get; set; }

            [JsonPropertyName("data")]
            public T? Data { get; set; }

            [JsonIgnore]
            public int HttpStatusCode { get; set; }

            [JsonIgnore]
            public bool IsHttpError { get; set; }

            /// <summary>The body was missing, unreadable, or carried a code other than 200.</summary>
            [JsonIgnore]
            public bool IsBusinessError { get; set; }

            [JsonIgnore]
            public ErrorType ErrorType { get; set; }

            [JsonIgnore]
            public bool IsHttpSuccess => HttpStatusCode is >= 200 and <= 299;

            [JsonIgnore]
            public bool IsBusinessSuccess => Code == 200;

            [JsonIgnore]
            public bool IsCompleteSuccess => IsHttpSuccess && IsBusinessSuccess;

            [JsonIgnore]
            public string DetailedErrorMessage => (IsHttpSuccess, IsBusinessSuccess) switch
            {
                (true, true) => "请求成功",
                (true, false) => BusinessFailure,
                (false, true) => HttpFailure,
                (false, false) => $"{HttpFailure}, {BusinessFailure}",
            };

            private string HttpFailure => $"HTTP错误 {HttpStatusCode}";

            private string BusinessFailure => $"业务错误 {Code}: {Msg}";
        }
    }
}
