// This file stands for a game that is built with warnings and above only.
#undef ENABLE_LOG
#define ENABLE_WARNING_AND_ABOVE_LOG

using System.Diagnostics;
using System.Reflection;

namespace Vorlan.Tests;

/// <summary>
/// Conditional calls are kept or dropped by the symbols defined where the call is compiled, so the
/// directives at the top of this source decide which calls below exist.
/// </summary>
public class LogSwitchTests
{
    [Fact]
    public void A_level_that_is_compiled_out_does_not_evaluate_its_arguments()
    {
        using var log = new RecordedLog();
        var evaluated = "";

        Log.Debug(evaluated += "D");
        Log.Info("{0}", evaluated += "I");
        Log.Assert(false, evaluated += "A");
        Log.Warning(evaluated += "W");
        Log.Error("{0}", evaluated += "E");
        Log.Fatal("{0}{1}", 1, evaluated += "F");
        VorlanLog.Debug("the core has no switches");

        Assert.Equal("WEF", evaluated);
        Assert.Equal("Warning Error Fatal Debug", string.Join(' ', log.Entries.Select(entry => entry.Level)));
    }

    [Theory]
    [InlineData("ENABLE_LOG", "Debug Info Warning Error Fatal Assert")]
    [InlineData("ENABLE_DEBUG_LOG", "Debug")]
    [InlineData("ENABLE_INFO_LOG", "Info")]
    [InlineData("ENABLE_WARNING_LOG", "Warning")]
    [InlineData("ENABLE_ERROR_LOG", "Error")]
    [InlineData("ENABLE_FATAL_LOG", "Fatal")]
    [InlineData("ENABLE_DEBUG_AND_ABOVE_LOG", "Debug Info Warning Error Fatal")]
    [InlineData("ENABLE_INFO_AND_ABOVE_LOG", "Info Warning Error Fatal")]
    [InlineData("ENABLE_WARNING_AND_ABOVE_LOG", "Warning Error Fatal")]
    [InlineData("ENABLE_ERROR_AND_ABOVE_LOG", "Error Fatal")]
    [InlineData("ENABLE_FATAL_AND_ABOVE_LOG", "Fatal")]
    [InlineData("NO_SWITCH_AT_ALL", "")]
    public void A_switch_keeps_every_overload_of_its_levels_and_no_other(string symbol, string levels)
    {
        var entryPoints = typeof(Log).GetMethods(BindingFlags.Public | BindingFlags.Static);

        // Five levels of 18 overloads and two more make 92. The count also keeps the check below
        // from passing on an empty list.
        Assert.Equal(5 * 18 + 2, entryPoints.Length);
        Assert.All(entryPoints, method =>
        {
            var switches = method.GetCustomAttributes<ConditionalAttribute>().Select(each => each.ConditionString).ToList();
            // A method without the attribute is compiled in under any symbol. The NO_SWITCH_AT_ALL
            // row finds such a method, because its empty list of levels matches no method name.
            Assert.Equal(levels.Split(' ').Contains(method.Name), switches.Count == 0 || switches.Contains(symbol));
        });
    }
}
