using System.Collections.Concurrent;
using System.Globalization;

namespace Vorlan.Platform;

/// <summary>
/// A quick sum of each bundle that a download or a check of the whole package found whole, so that the next such check reads
/// the bundle without hashing it: a fraction of the work. The sum tells a damaged file from a whole one and vouches for nothing
/// else, since a load tests the hash of the bytes that it uses. A record that is lost or damaged costs only time.
/// </summary>
/// <param name="path">A text file of lines "file-name size sum", the sum in hexadecimal.</param>
internal sealed class BundleSums(string path)
{
    private readonly Lazy<ConcurrentDictionary<string, (long Size, ulong Sum)>> _sums = new(() => Read(path));

    // A download's end and a check may save at once, and both would write the same file beside the record.
    private readonly Lock _saving = new();
    private volatile bool _isChanged;

    public ulong? Of(ManifestBundle bundle) =>
        _sums.Value.TryGetValue(bundle.FileName, out var entry) && entry.Size == bundle.Size ? entry.Sum : null;

    /// <summary>Any thread may set a sum.</summary>
    public void Set(ManifestBundle bundle, ulong sum)
    {
        if (Of(bundle) == sum)
            return;
        _sums.Value[bundle.FileName] = (bundle.Size, sum);
        _isChanged = true;
    }

    /// <summary>Writes the sums of these bundles, and forgets the rest, if anything changed.</summary>
    public void Save(IEnumerable<ManifestBundle> kept)
    {
        lock (_saving)
        {
            if (!_isChanged)
                return;
            _isChanged = false;
            var lines = kept.DistinctBy(bundle => bundle.FileName).Select(bundle => Of(bundle) is { } sum
                ? string.Create(CultureInfo.InvariantCulture, $"{bundle.FileName} {bundle.Size} {sum:x16}\n")
                : "");
            try
            {
                SafeFile.Replace(path, System.Text.Encoding.UTF8.GetBytes(string.Concat(lines)));
            }
            catch (Exception exception) when (SafeFile.IsFileFailure(exception))
            {
                // The next check hashes again what it cannot find here; a full or read-only disk is told by what needs it.
            }
        }
    }

    private static ConcurrentDictionary<string, (long, ulong)> Read(string path)
    {
        var sums = new ConcurrentDictionary<string, (long, ulong)>();
        try
        {
            foreach (var line in File.ReadLines(path))
            {
                if (line.Split(' ') is [var name, var size, var sum]
                    && long.TryParse(size, NumberStyles.None, CultureInfo.InvariantCulture, out var length)
                    && ulong.TryParse(sum, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
                    sums[name] = (length, value);
            }
        }
        catch (Exception exception) when (SafeFile.IsFileFailure(exception))
        {
            // None recorded yet, or none that can be read: every bundle is hashed.
        }
        return sums;
    }
}
