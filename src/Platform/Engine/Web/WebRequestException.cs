namespace Vorlan.Platform;

/// <summary>A web request that did not succeed, with all that is known of its answer.</summary>
public sealed class WebRequestException(WebRequest request) : Exception(request.Error)
{
    public WebOutcome Outcome { get; } = request.Outcome;

    /// <summary>0 when no answer came.</summary>
    public int StatusCode { get; } = request.Response.StatusCode;

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; } = request.Response.Headers;

    public string ResponseText { get; } = request.Text;
}
