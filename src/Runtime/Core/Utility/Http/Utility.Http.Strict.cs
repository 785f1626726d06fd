using System.Text.Json;
using Headers = System.Collections.Generic.Dictionary<string, string>;

namespace VorlanEngine;

public static partial class Utility
{
    public static partial class Http
    {
        private const string EmptyBody = "响应数据为空";
        private const string MissingMembers = "响应数据缺少必要字段(success, msg, code, data)";
        private const string UnfitData = "无法将data字段解析为类型 ";

        private static readonly string[] EnvelopeMembers = ["success", "msg", "code", "data"];

        /// <summary>Reads a complete envelope, and raises for anything else.</summary>
        /// <exception cref="ArgumentException">The text is missing or empty.</exception>
        /// <exception cref="JsonException">The text is not an envelope with data of this type.</exception>
        public static HttpResponse<T> ParseResponse<T>(string? jsonString)
        {
            if (string.IsNullOrEmpty(jsonString))
                throw new ArgumentException(EmptyBody, nameof(jsonString));
            try
            {
                if (JsonText.Read<HttpResponse<object>>(jsonString) is null)
                    throw new JsonException("无法解析为有效的HttpResponse格式");
                if (!HasEnvelopeMembers(jsonString))
                    throw new JsonException(MissingMembers);
                return JsonText.Read<HttpResponse<T>>(jsonString) ?? throw new JsonException(UnfitData + typeof(T).Name);
            }
            catch (Exception error) when (error is not JsonException)
            {
                throw new JsonException("解析响应数据时发生错误: " + error.Message, error);
            }
        }

        public static async Task<HttpResponse<T>> GetResponse<T>(
            string url, float timeout = DefaultTimeout, Headers? headers = null) =>
            ParseResponse<T>(await Get(url, timeout, headers));

        public static async Task<HttpResponse<T>> PostResponse<T>(
            string url, string postData, float timeout = DefaultTimeout, Headers? headers = null) =>
            ParseResponse<T>(await Post(url, postData, timeout, headers));

        public static async Task<HttpResponse<T>> PostResponse<T>(
            string url, Dictionary<string, string> formFields, float timeout = DefaultTimeout, Headers? headers = null) =>
            ParseResponse<T>(await Post(url, formFields, timeout, headers));

        public static async Task<HttpResponse<T>> PostResponse<T>(
            string url, WebForm formData, float timeout = DefaultTimeout, Headers? headers = null) =>
            ParseResponse<T>(await Post(url, formData, timeout, headers));

        public static async Task<HttpResponse<T>> PostJsonResponse<T>(
            string url, Dictionary<string, object?> jsonData, float timeout = DefaultTimeout, Headers? headers = null) =>
            ParseResponse<T>(await PostJson(url, jsonData, timeout, headers));

        public static async Task<HttpResponse<T>> PostJsonResponse<T>(
            string url, string jsonString, float timeout = DefaultTimeout, Headers? headers = null) =>
            ParseResponse<T>(await PostJson(url, jsonString, timeout, headers));

        private static bool HasEnvelopeMembers(string json) =>
            JsonText.Read<Dictionary<string, JsonElement>>(json) is { } members && EnvelopeMembers.All(members.ContainsKey);
    }
}
