using Headers = System.Collections.Generic.Dictionary<string, string>;

namespace VorlanEngine;

public static partial class Utility
{
    public static partial class Http
    {
        /// <summary>
        /// Given the headers of a refused request, yields those that replace them for its one retry, or null when the
        /// refresh failed. Every refused request calls it for itself, also while another one waits for it.
        /// </summary>
        public static Func<Headers?, Task<Headers?>>? OnAuthFailedRefreshHandler { get; set; }

        /// <summary>True for a URL that must not be refreshed and retried, such as that of the refresh itself.</summary>
        public static Func<string, bool>? ShouldSkipAuthRetry { get; set; }

        /// <summary>Posts an object as JSON. When the envelope says "unauthorised", refreshes and retries once.</summary>
        public static async Task<StandardApiResponse<TResponse>> PostObjectStandardResponse<TRequest, TResponse>(
            string url, TRequest requestObj, float timeout = DefaultTimeout, Headers? headers = null)
        {
            var json = ToJson(requestObj);
            var response = await PostJsonStandardResponse<TResponse>(url, json, timeout, headers);
            if (!IsUnauthorizedResponse(response))
                return response;
            if (ShouldSkipAuthRetry?.Invoke(url) == true)
            {
                EngineConsole.Info("[Http] 跳过认证重试: " + url);
                return response;
            }
            if (OnAuthFailedRefreshHandler is not { } refresh)
                return response;

            try
            {
                EngineConsole.Info("[Http] 检测到认证失败，尝试刷新认证: " + url);
                if (await refresh(headers) is not { } refreshed)
                {
                    EngineConsole.Warning("[Http] 认证刷新失败，不进行重试: " + url);
                    return response;
                }

                EngineConsole.Info("[Http] 认证刷新成功，重试请求: " + url);
                response = await PostJsonStandardResponse<TResponse>(url, json, timeout, refreshed);
                if (IsUnauthorizedResponse(response))
                    EngineConsole.Warning("[Http] 重试后仍然认证失败: " + url);
                else
                    EngineConsole.Info("[Http] 重试请求成功: " + url);
            }
            catch (Exception error)
            {
                EngineConsole.Error("[Http] 认证刷新处理异常: " + error.Message);
            }
            return response;
        }

        internal static bool IsUnauthorizedResponse<T>(StandardApiResponse<T>? response) =>
            response is { Code: 401 or 403 } or { HttpStatusCode: 401 } || response?.Msg?.Contains("Unauthorized") == true;
    }
}
