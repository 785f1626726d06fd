namespace VorlanEngine;

public static partial class Utility
{
    public static partial class Http
    {
        public enum ErrorType
        {
            Success = 0,

            /// <summary>An HTTP status of 400 to 499.</summary>
            HttpClientError = 1,

            /// <summary>An HTTP status of 500 or more.</summary>
            HttpServerError = 2,

            BusinessLogicError = 3,

            /// <summary>Code 401 or 403, or 500 with a complaint about the token.</summary>
            AuthenticationError = 4,

            /// <summary>For the game logic's own use.</summary>
            AuthorizationError = 5,

            /// <summary>For the game logic's own use.</summary>
            ValidationError = 6,

            /// <summary>Any other status outside 200 to 299, such as the 0 of a time-out.</summary>
            NetworkError = 7,

            /// <summary>For the game logic's own use.</summary>
            TimeoutError = 8,

            /// <summary>The body is empty, unreadable or incomplete, or its data does not fit the type.</summary>
            ParseError = 9,
        }
    }
}
