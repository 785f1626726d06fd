using System.Text;
using System.Text.Json;
using Headers = System.Collections.Generic.Dictionary<string, string>;

namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>
    /// Requests whose answer is kept in memory. A time-out counts seconds of scaled game time, and gives an empty answer
    /// with status 0. A failed connection or a status of 400 or more raises <see cref="WebRequestException"/>.
    /// </summary>
    public static partial class Http
    {
        private const float DefaultTimeout = 5f;

        public static async Task<string> Get(string url, float timeout = DefaultTimeout, Headers? headers = null) =>
            await TextOf(Send(WebRequest.Get(url), timeout, headers));

        /// <summary>Posts the text as UTF-8, with no content type unless <paramref name="headers"/> has one.</summary>
        public static async Task<string> Post(
            string url, string postData, float timeout = DefaultTimeout, Headers? headers = null) =>
            await TextOf(Send(PostText(url, postData), timeout, headers));

        public static Task<string> Post(
            string url, Dictionary<string, string> formFields, float timeout = DefaultTimeout, Headers? headers = null) =>
            Post(url, new WebForm(formFields), timeout, headers);

        public static async Task<string> Post(
            string url, WebForm formData, float timeout = DefaultTimeout, Headers? headers = null) =>
            await TextOf(Send(WebRequest.Post(url, formData), timeout, headers));

        public static async Task<HttpRequestResult> PostJsonWithStatusCode(
            string url, string jsonString, float timeout = DefaultTimeout, Headers? headers = null) =>
            await Send(PostText(url, jsonString).SetHeader("Content-Type", "application/json"), timeout, headers);

        public static async Task<string> PostJson(
            string url, string jsonString, float timeout = DefaultTimeout, Headers? headers = null) =>
            await TextOf(PostJsonWithStatusCode(url, jsonString, timeout, headers));

        public static async Task<string> PostJson(
            string url, Dictionary<string, object?> jsonData, float timeout = DefaultTimeout, Headers? headers = null) =>
            await PostJson(url, ToJson(jsonData), timeout, headers);

        /// <summary>True for status 200 only, not for any other 2xx.</summary>
        public static bool IsSuccess(HttpRequestResult result) => result.StatusCode == 200;

        private static WebRequest PostText(string url, string text) => WebRequest.Post(url, Encoding.UTF8.GetBytes(text));

        private static string ToJson(object? value) => JsonSerializer.Serialize(value, JsonOptions.Shared);

        private static async Task<HttpRequestResult> Send(WebRequest request, float timeout, Headers? headers)
        {
            foreach (var (name, value) in headers ?? [])
                _ = request.SetHeader(name, value);
            using var deadline = new CancellationTokenSource();
            using var timer = Frames.CancelAfter(deadline, timeout);
            return await SendWebRequestWithStatusCode(request, deadline);
        }
    }
}
