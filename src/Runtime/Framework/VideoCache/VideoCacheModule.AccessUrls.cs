namespace VorlanEngine;

public sealed partial class VideoCacheModule
{
    private const int AUTH_TIMEOUT = 10;
    private const int URL_CACHE_DURATION = 1800;

    private readonly Dictionary<string, AuthUrlCacheItem> _urlCache = [];
    private string? _authApiUrl;
    private string? _cdnBaseUrl;

    /// <summary>Scheme and host of the API server, used until <see cref="SetServerConfig"/> names one.</summary>
    [SceneData]
    public string DefaultApiUrl { get; set; } = "http://127.0.0.1:8082";

    /// <summary>Where unsigned videos are, used until <see cref="SetServerConfig"/> names a place.</summary>
    [SceneData]
    public string DefaultFallbackUrl { get; set; } = "http://127.0.0.1:8081/videos";

    /// <summary>Sets both base URLs, without a closing slash. Null or empty means the default.</summary>
    public void SetServerConfig(string? authApiUrl, string? cdnBaseUrl) => (_authApiUrl, _cdnBaseUrl) = (authApiUrl, cdnBaseUrl);

    /// <summary>
    /// A signed URL of the video, reused for 30 minutes, or after three failed requests its unsigned fallback URL.
    /// ".mp4" is always appended to the name. No request carries <paramref name="videoId"/>.
    /// </summary>
    public async Task<string> GetAuthenticatedVideoUrl(string videoFileName, int videoId)
    {
        try
        {
            if (_urlCache.TryGetValue(videoFileName, out var cached) && cached.IsValid())
                return cached.Url;
            _urlCache.Remove(videoFileName);
            var url = await RequestAuthenticatedUrlWithRetry(videoFileName);
            _urlCache[videoFileName] = new(url, Clock.UtcNow.AddSeconds(URL_CACHE_DURATION));
            return url;
        }
        catch (Exception error)
        {
            LogError($"获取鉴权URL失败: {videoFileName}, {error.Message}");
            return GetFallbackUrl(videoFileName);
        }
    }

    internal void CleanExpiredUrlCacheInternal()
    {
        foreach (var (name, item) in _urlCache)
            if (!item.IsValid())
                _urlCache.Remove(name);
    }

    private string GetAuthApiUrl() => string.IsNullOrEmpty(_authApiUrl) ? DefaultApiUrl : _authApiUrl;

    private string GetFallbackUrl(string videoFileName) =>
        $"{(string.IsNullOrEmpty(_cdnBaseUrl) ? DefaultFallbackUrl : _cdnBaseUrl)}/{videoFileName}.mp4";

    private async Task<string> RequestAuthenticatedUrlWithRetry(string videoFileName)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await RequestAuthenticatedUrl(videoFileName);
            }
            catch (Exception error)
            {
                LogWarning($"鉴权请求失败 (尝试 {attempt}/{MAX_RETRY_COUNT}): {error.Message}");
                if (attempt == MAX_RETRY_COUNT)
                    throw;
            }
            await Frames.Delay(attempt);
        }
    }

    private async Task<string> RequestAuthenticatedUrl(string videoFileName)
    {
        var body = new Dictionary<string, object?> { ["FilePath"] = $"/mossvane/videos/{videoFileName}.mp4" };
        var answer = await Utility.Http.PostJsonResponse<GetFileAccessURLResp>(
            GetAuthApiUrl() + "/v1/game/file/access_url", body, AUTH_TIMEOUT);
        return answer is { Success: true, Data.AccessURL: { } url }
            ? url
            : throw new VorlanFrameworkException($"鉴权失败: {answer.Msg} (Code: {answer.Code})");
    }
}
