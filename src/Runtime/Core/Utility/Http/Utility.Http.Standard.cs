using System.Text.Json;
using System.Text.RegularExpressions;
using Headers = System.Collections.Generic.Dictionary<string, string>;

namespace VorlanEngine;

public static partial class Utility
{
    public static partial class Http
    {
        private const int ExcerptLength = 400;

        private static readonly string[] TokenComplaints =
            ["token has invalid claims", "token is expired", "failed to parse JWT claims"];

        [GeneratedRegex(@"position (\d+)")]
        private static partial Regex ErrorPosition { get; }

        /// <summary>Reads an envelope and classifies the outcome. Never raises: a failure is logged and returned.</summary>
        public static StandardApiResponse<T> ParseStandardResponse<T>(string? jsonString, int httpStatusCode = 200)
        {
            var response = new StandardApiResponse<T> { HttpStatusCode = httpStatusCode };
            if (!response.IsHttpSuccess)
                return AsHttpFailure(response);
            if (string.IsNullOrEmpty(jsonString))
                return AsUnreadable(response, EmptyBody, EmptyBody);
            try
            {
                if (JsonText.Read<StandardApiResponse<object>>(jsonString) is null)
                    return AsUnreadable(response, "无法解析为有效的StandardApiResponse格式", "JSON解析失败: 无法解析为有效格式");
                if (!HasEnvelopeMembers(jsonString))
                    return AsUnreadable(response, MissingMembers, "JSON格式错误: 缺少必要字段");
                if (JsonText.Read<StandardApiResponse<T>>(jsonString) is not { } envelope)
                    return AsUnreadable(response, UnfitData + typeof(T).Name, "数据类型解析失败: " + typeof(T).Name);
                (response.Msg, response.Code, response.Data) = (envelope.Msg, envelope.Code, envelope.Data);
            }
            catch (JsonException error)
            {
                AsUnreadable(response, "JSON解析失败: " + error.Message, "JSON解析异常详情:");
                ReportJsonError(error.Message, jsonString);
                return response;
            }
            catch (Exception error)
            {
                return AsUnreadable(response, "解析标准API响应数据时发生错误: " + error.Message, "解析异常: " + error.Message);
            }

            response.ErrorType = Classify(response.Code, response.Msg);
            response.Success = response.IsBusinessSuccess;
            response.IsBusinessError = !response.Success;
            if (response.IsBusinessError)
                ReportReading($"业务错误码: {response.Code}, 消息: {response.Msg} 消息:{jsonString}");
            return response;
        }

        /// <summary>Takes every answer as status 200, so a time-out reads as an empty body.</summary>
        public static async Task<StandardApiResponse<T>> GetStandardResponse<T>(
            string url, float timeout = DefaultTimeout, Headers? headers = null) =>
            ParseStandardResponse<T>(await Get(url, timeout, headers));

        public static async Task<StandardApiResponse<T>> PostJsonStandardResponse<T>(
            string url, Dictionary<string, object?> jsonData, float timeout = DefaultTimeout, Headers? headers = null) =>
            await PostJsonStandardResponse<T>(url, ToJson(jsonData), timeout, headers);

        public static async Task<StandardApiResponse<T>> PostJsonStandardResponse<T>(
            string url, string jsonString, float timeout = DefaultTimeout, Headers? headers = null)
        {
            var result = await PostJsonWithStatusCode(url, jsonString, timeout, headers);
            return ParseStandardResponse<T>(result.ResponseText, result.StatusCode);
        }

        private static ErrorType Classify(int code, string? message) => code switch
        {
            200 => ErrorType.Success,
            401 or 403 => ErrorType.AuthenticationError,
            500 when message is not null && TokenComplaints.Any(message.Contains) => ErrorType.AuthenticationError,
            _ => ErrorType.BusinessLogicError,
        };

        private static StandardApiResponse<T> AsHttpFailure<T>(StandardApiResponse<T> response)
        {
            var status = response.HttpStatusCode;
            (response.IsHttpError, response.Code, response.Msg) = (true, status, $"HTTP错误: {status}");
            response.ErrorType = status switch
            {
                >= 500 => ErrorType.HttpServerError,
                >= 400 => ErrorType.HttpClientError,
                _ => ErrorType.NetworkError,
            };
            ReportReading($"HTTP状态码错误: {status}, 直接返回失败响应");
            return response;
        }

        private static StandardApiResponse<T> AsUnreadable<T>(StandardApiResponse<T> response, string message, string logLine)
        {
            (response.IsBusinessError, response.ErrorType, response.Msg) = (true, ErrorType.ParseError, message);
            ReportReading(logLine);
            return response;
        }

        private static void ReportReading(string line) => EngineConsole.Error("[ParseStandardResponse] " + line);

        private static void ReportJsonError(string message, string json)
        {
            EngineConsole.Error("  - 错误消息: " + message);
            EngineConsole.Error($"  - JSON长度: {json.Length}");
            if (!int.TryParse(ErrorPosition.Match(message).Groups[1].ValueSpan, out var position))
                return;
            var start = Math.Max(0, position - ExcerptLength / 2);
            if (start > json.Length)
                return;
            var excerpt = json.Substring(start, Math.Min(ExcerptLength, json.Length - start));
            EngineConsole.Error($"  - 错误位置附近内容 (位置 {position}): {excerpt}");
        }
    }
}
