namespace VorlanEngine;

public static partial class Utility
{
    public static partial class Http
    {
        public class HttpRequestResult
        {
            /// <summary>In the result of a request: empty, not null, when nothing was read.</summary>
            public string? ResponseText { get; set; }

            /// <summary>0 after a cancellation or time-out.</summary>
            public int StatusCode { get; set; }

            /// <summary>An answer came, with any status below 400.</summary>
            public bool IsSuccess { get; set; }

            /// <summary>In the result of a request: empty, not null, after a success.</summary>
            public string? ErrorMessage { get; set; }
        }
    }
}
