using System.Diagnostics;

namespace Vorlan.Tests;

/// <summary>
/// Launches of tests/TestLogic that get SIGKILL at seeded moments of an activity, one after another on one device.
/// </summary>
public abstract class KillTest : IDisposable
{
    protected const string ChoreBegins = "The chore begins.";
    protected const string ChoreIsDone = "The chore is done.";

    private const int Activities = 4;

    /// <summary>The kills of all activities together: 12, or what the environment variable VORLAN_KILL_RUNS says.</summary>
    private static readonly int Runs =
        int.TryParse(Environment.GetEnvironmentVariable("VORLAN_KILL_RUNS"), out var runs) ? runs : 12;

    protected InstalledSample Sample { get; } = new();

    public void Dispose()
    {
        Sample.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The words after the label, in each line that begins with it.</summary>
    protected static string[][] Reports(string output, string label) =>
    [
        .. output.Split('\n').Where(line => line.StartsWith(label, StringComparison.Ordinal))
            .Select(line => line[label.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)),
    ];

    protected void SetChore(string chore) => Sample.Folder.Write("Data/chore.txt", chore);

    /// <summary>
    /// Kills until this activity's share of kills has fallen between its two lines. The first launch is left to reach the
    /// second line, which shows how long the activity takes; a kill that comes too late narrows that span.
    /// </summary>
    /// <param name="prepare">Runs before each launch that is killed.</param>
    /// <param name="check">Runs after each kill, with what the killed launch printed.</param>
    protected void KillBetween(string begins, string ends, Action prepare, Action<string> check)
    {
        var random = new Random(1);
        var wanted = (Runs + Activities - 1) / Activities;
        var (inside, late, drafts) = (0, 0, 0);
        TimeSpan? span = null;
        while (inside < wanted)
        {
            prepare();
            using var player = Sample.Play();
            player.WaitForLine(begins);
            var watch = Stopwatch.StartNew();
            if (span is { } known)
                Thread.Sleep(known * random.NextDouble());
            else
                player.WaitForLine(ends);
            span ??= watch.Elapsed;
            player.Kill();
            Assert.Equal(128 + 9, player.WaitForExit());

            if (player.Output.Contains(ends))
                span *= late++ == 0 ? 1 : 0.7;
            else
                (inside, span, drafts) = (inside + 1, span * 1.05, drafts + (HasDraft() ? 1 : 0));
            Assert.True(late < 30 + wanted, $"Only {inside} kills came in time, and {late} too late.");
            check(player.Output);
        }

        TestContext.Current.TestOutputHelper?.WriteLine(
            $"{inside} kills fell inside the activity, {drafts} of them while a file was half written, and {late} after it.");
    }

    private bool HasDraft() => Directory.EnumerateFiles(Sample.DataFolder, "*", SearchOption.AllDirectories)
        .Any(path => Path.GetExtension(path) is ".part" or ".new" || path.Contains(".tmp_"));
}
