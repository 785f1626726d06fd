namespace Vorlan.Benchmarks;

/// <summary>The seconds that a subject and its reference took in the same round.</summary>
public readonly record struct Comparison(double Subject, double Reference)
{
    public double Ratio => Subject / Reference;

    public override string ToString() => ToString($"{Ratio:0.00}");

    /// <summary>With the ratio as the caller printed it.</summary>
    public string ToString(string ratio) => $"{ratio}x ({Text(Subject)} / {Text(Reference)})";

    private static string Text(double seconds) => seconds switch
    {
        < 1e-6 => $"{seconds * 1e9:0.#} ns",
        < 1e-3 => $"{seconds * 1e6:0.#} µs",
        < 1 => $"{seconds * 1e3:0.#} ms",
        _ => $"{seconds:0.##} s",
    };
}
