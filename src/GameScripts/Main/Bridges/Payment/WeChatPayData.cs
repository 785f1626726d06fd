using System.Text.Json;

/// <summary>A WeChat Pay order as the game's server prepares it. The members are named as in its JSON.</summary>
public sealed class WeChatPayData
{
    internal const string Incomplete = "Missing required payment parameters";

    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    public string? appid = "";
    public string? partnerid = "";
    public string? prepayid = "";
    public string? package = "";
    public string? noncestr = "";
    public string? timestamp = "";
    public string? sign = "";

    /// <summary>The arguments of the Java side's <c>pay</c>, in its order.</summary>
    internal object?[] Arguments => [appid, partnerid, prepayid, package, noncestr, timestamp, sign];

    internal bool IsComplete => Arguments.All(value => value is string { Length: > 0 });

    internal static WeChatPayData Parse(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? new() : JsonSerializer.Deserialize<WeChatPayData>(json, Format) ?? new();
        }
        catch (JsonException exception)
        {
            // The reader's own message may quote the order, and this one is logged.
            var place = $"line {exception.LineNumber + 1}, byte {exception.BytePositionInLine}";
            throw new FormatException($"The order is no JSON object of strings ({place}).");
        }
    }
}
