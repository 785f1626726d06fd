namespace VorlanEngine;

/// <summary>The "data" of the API server's answer to a request for a signed URL.</summary>
[Serializable]
public class GetFileAccessURLResp
{
    public string? AccessURL { get; set; }

    /// <summary>Not used: a signed URL is always kept for 30 minutes.</summary>
    public long ExpireTime { get; set; }
}
