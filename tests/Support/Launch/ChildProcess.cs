using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vorlan.Tests;

/// <summary>
/// A program run by a test. Every wait is bounded and fails with all that it printed; disposing of it kills it.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    /// <summary>How long anything is waited for: long, since only a failing test waits it out.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly List<string> _lines = [];
    private int _openStreams = 2;
    private int _awaitedLines;

    /// <param name="environment">Variables to set; a null value removes one.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        // Tests started as a shell's background job ignore Ctrl-C, and their children would inherit that.
        var start = OperatingSystem.IsLinux()
            ? new ProcessStartInfo("env", ["--default-signal=INT", program, .. arguments])
            : new ProcessStartInfo(program, arguments);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        _process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        // Threads of their own: tests block pool threads while they wait.
        foreach (var stream in new[] { _process.StandardOutput, _process.StandardError })
            new Thread(() => Collect(stream)) { IsBackground = true }.Start();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>What it has printed so far, on either stream.</summary>
    public string[] Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    public string Output => string.Join('\n', Lines);

    /// <summary>
    /// Starts <c>vorlan</c> with no display, so pass it <c>--headless</c>; <see cref="VirtualScreen"/> gives it one.
    /// </summary>
    public static ChildProcess Player(params string[] arguments) =>
        new(Repository.Player, arguments, ("DISPLAY", null), ("WAYLAND_DISPLAY", null));

    /// <summary>Waits for a line that contains the text, after the line that was last waited for, and gives it.</summary>
    public string WaitForLine(string text)
    {
        var waited = Stopwatch.StartNew();
        lock (_lines)
        {
            while (true)
            {
                if (_lines.FindIndex(_awaitedLines, line => line.Contains(text)) is >= 0 and var index)
                {
                    _awaitedLines = index + 1;
                    return _lines[index];
                }
                if (_openStreams == 0 || waited.Elapsed > Patience)
                    throw new TimeoutException(
                        $"No line with \"{text}\" came{(_openStreams == 0 ? " before the end" : "")}:\n{Output}");
                Monitor.Wait(_lines, TimeSpan.FromSeconds(1));
            }
        }
    }

    /// <summary>Waits for its end and the last of its output, and gives the exit code.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience))
            throw new TimeoutException($"The process is still running:\n{Output}");
        lock (_lines)
        {
            while (_openStreams > 0)
            {
                if (!Monitor.Wait(_lines, Patience))
                    throw new TimeoutException($"The process has ended, but a child of it holds its output open:\n{Output}");
            }
        }
        return _process.ExitCode;
    }

    public void WriteLine(string line) => _process.StandardInput.WriteLine(line);

    /// <summary>Sends SIGINT, as Ctrl-C does.</summary>
    public void Interrupt() => _ = Signal(Id, 2);

    /// <summary>Sends SIGTERM.</summary>
    public void Terminate() => _ = Signal(Id, 15);

    /// <summary>Ends it and its children at once, with no chance to tidy up.</summary>
    public void Kill()
    {
        if (!HasExited)
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit(Patience);
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);

    private void Collect(StreamReader stream)
    {
        string? line;
        do
        {
            line = stream.ReadLine();
            lock (_lines)
            {
                if (line is null)
                    _openStreams--;
                else
                    _lines.Add(line);
                Monitor.PulseAll(_lines);
            }
        }
        while (line is not null);
    }
}
