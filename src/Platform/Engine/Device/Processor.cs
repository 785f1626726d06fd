using System.Globalization;

namespace Vorlan.Platform;

/// <summary>What the system says of the processor when first asked; null where it says nothing.</summary>
public static class Processor
{
    private const string LinuxReport = "/proc/cpuinfo";

    public static string? Name { get; } = Read("model name") ?? Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER");

    public static int? Megahertz { get; } =
        double.TryParse(Read("cpu MHz"), CultureInfo.InvariantCulture, out var rate) ? (int)Math.Round(rate) : null;

    private static string? Read(string key) => File.Exists(LinuxReport)
        ? File.ReadLines(LinuxReport)
            .Select(line => line.Split(':', 2, StringSplitOptions.TrimEntries))
            .FirstOrDefault(pair => pair[0] == key)?[^1]
        : null;
}
