/*
 * Runs the public static methods marked as benchmarks, found by reflection and keyed as
 * Type.Method. The parent picks names by its arguments and starts its own executable once for
 * each, with --only; that child calls the one method and exits. The children's exit codes decide
 * the parent's.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Vorlan.Benchmarks;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
    .Where(method => method.IsDefined(typeof(BenchmarkAttribute)))
    .ToDictionary(method => $"{method.DeclaringType!.Name}.{method.Name}");

if (args is ["--only", var only])
{
    // An exception goes unhandled here, which gives the child the nonzero exit code that the
    // parent counts.
    benchmarks[only].CreateDelegate<Action>()();
    return 0;
}

// No arguments choose everything. Several must all occur in the name, so "text layout" finds
// TextBenchmarks.TextLayout.
var chosen = benchmarks.Keys.Where(name => args.All(filter => name.Contains(filter, StringComparison.OrdinalIgnoreCase))).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"No benchmark matches. There are:\n  {string.Join("\n  ", benchmarks.Keys)}");
    return 2;
}

Console.WriteLine(Report.Header);
var failures = 0;
foreach (var name in chosen)
{
    // A process each: the framework's state is process-wide, and so are the compiler's and the collector's.
    using var child = Process.Start(Environment.ProcessPath!, ["--only", name]);
    child.WaitForExit();
    if (child.ExitCode != 0)
        Console.Error.WriteLine($"{name} failed ({++failures} so far).");
}

return failures == 0 ? 0 : 1;
