namespace Vorlan.Tests;

/// <summary>Seeded damage for the readers of files and messages.</summary>
public static class Damage
{
    private static readonly byte[][] Splinters =
    [
        .. new[] { "null", "-1", "1e999", "99999999999999999999", "{}", "[]", "\"\"", "\\ud800", "../", "\n", "true" }
            .Select(System.Text.Encoding.UTF8.GetBytes),
        [0xff, 0xff, 0xff, 0xff, 0x07],
    ];

    /// <summary>How many variants a test tries: 300, or what the environment variable VORLAN_FUZZ_RUNS says.</summary>
    public static int Runs { get; } =
        int.TryParse(Environment.GetEnvironmentVariable("VORLAN_FUZZ_RUNS"), out var runs) ? runs : 300;

    /// <summary>Copies of the bytes, each cut, altered, shortened or padded in one to three places.</summary>
    public static IEnumerable<byte[]> Variants(byte[] good, int seed = 1)
    {
        var random = new Random(seed);
        for (var run = 0; run < Runs; run++)
        {
            var bytes = good;
            for (var blows = random.Next(1, 4); blows > 0 && bytes.Length > 0; blows--)
                bytes = Strike(bytes, random);
            yield return bytes;
        }
    }

    public static IEnumerable<string> Variants(string good, int seed = 1) =>
        Variants(System.Text.Encoding.UTF8.GetBytes(good), seed).Select(System.Text.Encoding.UTF8.GetString);

    private static byte[] Strike(byte[] bytes, Random random)
    {
        var from = random.Next(bytes.Length);
        var to = Math.Min(bytes.Length, from + random.Next(1, 12));
        return random.Next(8) switch
        {
            0 => bytes[..from],
            1 => [.. bytes[..from], .. bytes[to..]],
            2 => [.. bytes[..to], .. bytes[from..]],
            3 or 4 => [.. bytes[..from], .. Splinters[random.Next(Splinters.Length)], .. bytes[to..]],
            5 => [.. bytes[..from], (byte)random.Next(256), .. bytes[(from + 1)..]],
            _ => [.. bytes[..from], (byte)(bytes[from] ^ (1 << random.Next(8))), .. bytes[(from + 1)..]],
        };
    }
}
