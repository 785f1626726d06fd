namespace Vorlan.Benchmarks;

/// <summary>Prints results as the rows of a Markdown table.</summary>
public static class Report
{
    public const string Header = "| what | measured | goal | |\n|---|---|---|---|";

    /// <summary>The subject's time as a multiple of the reference's.</summary>
    public static void Ratio(string what, Comparison times, double? atMost = null) =>
        Row(what, times.ToString(), atMost is null ? "" : $"at most {atMost:0.##}x", !(times.Ratio > atMost));

    /// <summary>The bytes that the action allocates once it is warm; there should be none.</summary>
    public static void NoGarbage(string what, Action action, int runs = 100) =>
        Figure(what, (double)Allocations.Of(action, runs) / runs, "bytes", atMost: 0);

    public static void Figure(string what, double value, string unit, double? atMost = null, double? atLeast = null)
    {
        var goal = atMost is not null ? $"at most {atMost:0.##}" : atLeast is not null ? $"at least {atLeast:0.##}" : "";
        Row(what, $"{value:0.##} {unit}", goal, !(value > atMost) && !(value < atLeast));
    }

    private static void Row(string what, string measured, string goal, bool isMet) =>
        Console.WriteLine($"| {what} | {measured} | {goal} | {(goal == "" ? "" : isMet ? "met" : "MISSED")} |");
}
