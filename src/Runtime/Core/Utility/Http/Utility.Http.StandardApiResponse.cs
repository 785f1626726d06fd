using System.Text.Json.Serialization;

namespace VorlanEngine;

public static partial class Utility
{
    public static partial class Http
    {
        /// <summary>
        /// The envelope with the outcome classified. <c>Success</c> means that the code is 200, whatever the server's own
        /// "success" says. <c>Code</c> is the HTTP status after an HTTP failure, and 0 when the body could not be read.
        /// </summary>
        public class StandardApiResponse<T> : HttpResponse<T>
        {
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
