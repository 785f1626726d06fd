/*
 * Drives the static log front end while a recording helper is installed and compares the levels
 * and messages that arrive. The recorder installs itself when constructed and puts the regular
 * helper back when disposed, so each test must dispose it, even after setting the helper to null.
 */
namespace Vorlan.Tests;

public class LogTests
{
    [Fact]
    public void Every_overload_hands_the_helper_its_level_and_its_arguments_in_order()
    {
        using var log = new RecordedLog();
        foreach (var method in typeof(Log).GetMethods().Where(method => method.IsGenericMethod))
        {
            var numbers = Enumerable.Range(0, method.GetGenericArguments().Length).ToList();
            // With three type arguments the format is "{0}-{1}-{2}" and the expected message
            // "0-1-2", so swapped arguments would show.
            var format = string.Join('-', numbers.Select(number => $"{{{number}}}"));

            method.MakeGenericMethod([.. numbers.Select(_ => typeof(int))]).Invoke(null, [format, .. numbers.Cast<object>()]);

            Assert.Equal((Enum.Parse<VorlanLogLevel>(method.Name), string.Join('-', numbers)), log.Entries[^1]);
        }

        var message = new object();
        Log.Warning(message);
        Assert.Same(message, log.Entries[^1].Message);
        // Five levels of 16 generic overloads and the one plain warning make 81.
        Assert.Equal(5 * 16 + 1, log.Entries.Count);
    }

    [Fact]
    public void A_failed_assertion_is_fatal_and_carries_the_call_stack()
    {
        using var log = new RecordedLog();

        Log.Assert(true, "unseen");
        // The text is joined directly to "Assert Failed", hence the colon at its start.
        Log.Assert(false, ": no coins");

        var (level, message) = Assert.Single(log.Entries);
        Assert.Equal(VorlanLogLevel.Fatal, level);
        Assert.StartsWith("Assert Failed: no coins\n", $"{message}");
        Assert.Contains(nameof(A_failed_assertion_is_fatal_and_carries_the_call_stack), $"{message}");
    }

    [Fact]
    public void A_format_is_examined_only_while_a_helper_is_installed()
    {
        using var log = new RecordedLog();
        Raises.Framework("Format is invalid.", () => Log.Info(null!, 1));

        VorlanLog.SetLogHelper(null);
        // The same null format that raised above now passes, and a fatal entry returns to its
        // caller.
        Log.Info(null!, 1);
        Log.Fatal("returns");
        Log.Assert(false);

        Assert.Empty(log.Entries);
    }
}
