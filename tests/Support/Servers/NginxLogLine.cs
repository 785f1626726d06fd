namespace Vorlan.Tests;

/// <summary>One answered request. <paramref name="Range"/> is its "Range" header, or null.</summary>
public sealed record NginxLogLine(string Method, string Path, int Status, long BodyBytes, string? Range)
{
    internal static NginxLogLine Parse(string line)
    {
        var fields = line.Split('\t');
        return new(fields[0], fields[1], int.Parse(fields[2]), long.Parse(fields[3]), fields[4] is "" or "-" ? null : fields[4]);
    }
}
