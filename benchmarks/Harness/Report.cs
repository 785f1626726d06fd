using System.Globalization;

namespace Vorlan.Benchmarks;

/// <summary>Prints results as the rows of a Markdown table.</summary>
public static class Report
{
    public const string Header = "| what | measured | goal | |\n|---|---|---|---|";

    /// <summary>The subject's time as a multiple of the reference's.</summary>
    public static void Ratio(string what, Comparison times, double? atMost = null) =>
        Console.WriteLine(RatioRow(what, times, atMost));

    /// <summary>The bytes that the action allocates once it is warm; there should be none.</summary>
    public static void NoGarbage(string what, Action action, int runs = 100) =>
        Figure(what, (double)Allocations.Of(action, runs) / runs, "bytes", atMost: 0);

    public static void Figure(string what, double value, string unit, double? atMost = null, double? atLeast = null) =>
        Console.WriteLine(FigureRow(what, value, unit, atMost, atLeast));

    public static string RatioRow(string what, Comparison times, double? atMost = null)
    {
        var goal = Goal(atMost, null);
        return Row(what, times.ToString(Digits(times.Ratio, "0.00", atMost, null)), goal is "" ? "" : goal + "x",
            Meets(times.Ratio, atMost, null));
    }

    public static string FigureRow(string what, double value, string unit, double? atMost = null, double? atLeast = null) =>
        Row(what, $"{Digits(value, "0.##", atMost, atLeast)} {unit}", Goal(atMost, atLeast), Meets(value, atMost, atLeast));

    private static string Goal(double? atMost, double? atLeast) =>
        atMost is not null ? $"at most {Text(atMost.Value, "0.##")}"
        : atLeast is not null ? $"at least {Text(atLeast.Value, "0.##")}"
        : "";

    private static bool Meets(double value, double? atMost, double? atLeast) => !(value > atMost) && !(value < atLeast);

    /// <summary>
    /// The value in the given format, or with as many more decimals as it takes for the printed figure to meet or miss the
    /// printed goal as the value itself does: 0.798 against "at least 0.8" is not printed as 0.8.
    /// </summary>
    private static string Digits(double value, string format, double? atMost, double? atLeast)
    {
        var (most, least) = (Printed(atMost), Printed(atLeast));
        for (var extra = 0; extra <= 15; extra++)
        {
            var text = Text(value, format + new string('#', extra));
            if (Meets(double.Parse(text, CultureInfo.InvariantCulture), most, least) == Meets(value, atMost, atLeast))
                return text;
        }

        return Text(value, "R");

        static double? Printed(double? goal) =>
            goal is { } bound ? double.Parse(Text(bound, "0.##"), CultureInfo.InvariantCulture) : null;
    }

    private static string Text(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    private static string Row(string what, string measured, string goal, bool isMet) =>
        $"| {what} | {measured} | {goal} | {(goal == "" ? "" : isMet ? "met" : "MISSED")} |";
}
