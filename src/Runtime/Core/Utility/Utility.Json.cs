/*
 * Turns objects into JSON and back by forwarding to the helper last given to SetJsonHelper. Each
 * conversion runs inside CallHelper, which wraps a foreign exception in the framework's own and
 * keeps it as the inner one. Until a helper is set, conversions throw.
 */
namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>JSON through a replaceable helper. Every failure is a <see cref="VorlanFrameworkException"/>.</summary>
    public static class Json
    {
        private const string ToObjectFailure = "Can not convert to object with exception '{0}'.";

        private static IJsonHelper? _jsonHelper;

        public interface IJsonHelper
        {
            string ToJson(object? obj);

            T? ToObject<T>(string? json);

            object? ToObject(Type objectType, string? json);
        }

        /// <summary>
        /// Read inside the lambdas, so a missing helper throws with its own message, which
        /// CallHelper lets through unwrapped.
        /// </summary>
        private static IJsonHelper Installed => Require(_jsonHelper, "JSON helper is invalid.");

        public static void SetJsonHelper(IJsonHelper? jsonHelper) => _jsonHelper = jsonHelper;

        public static string ToJson(object? obj) =>
            CallHelper(() => Installed.ToJson(obj), "Can not convert to JSON with exception '{0}'.");

        public static T? ToObject<T>(string? json) => CallHelper(() => Installed.ToObject<T>(json), ToObjectFailure);

        public static object? ToObject(Type objectType, string? json) =>
            CallHelper(() => Installed.ToObject(Require(objectType, "Object type is invalid."), json), ToObjectFailure);
    }
}
