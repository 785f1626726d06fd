using System.Diagnostics;
using System.Text.Json;
using VorlanEngine;

namespace Vorlan.Tests;

/// <summary>The sample as a child process in a real window, clicked with the mouse where it reports its controls.</summary>
internal sealed class SampleWindow : IDisposable
{
    private const string Report = "screen ";

    private readonly InstalledSample _sample = new InstalledSample().With<RootModule>(new { frameRate = 30 });

    /// <param name="phone">Members to set in the sample's device profile.</param>
    public SampleWindow(object phone)
    {
        _sample.WithPhone(phone).WithObject(new { components = new[] { new { type = "ScreenReporter" } } });
        Player = Launch();
    }

    public VirtualScreen Screen { get; } = new();

    public ChildProcess Player { get; private set; }

    /// <summary>What the game has logged, without the reports.</summary>
    public string[] Log => [.. Player.Lines.Where(line => !line.StartsWith(Report))];

    public void Relaunch()
    {
        Player.Dispose();
        Player = Launch();
    }

    public Shown WaitFor(Func<Shown, bool> isShown)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(20))
        {
            var latest = Player.Lines.LastOrDefault(line => line.StartsWith(Report))?[Report.Length..];
            if (latest is not null && JsonSerializer.Deserialize<Shown>(latest) is { } shown && isShown(shown))
                return shown;
            if (Player.HasExited || waited.Elapsed > ChildProcess.Patience)
                throw new TimeoutException($"The window still shows {latest}:\n{string.Join('\n', Log)}");
        }
    }

    public Shown WaitForText(string text) => WaitFor(shown => shown.Texts.Contains(text));

    /// <summary>Waits for a canvas control of that name, or one of the overlay with that text.</summary>
    public Rect Find(string name) => WaitFor(shown => shown.Has(name)).Controls.First(control => control.Name == name).Area;

    /// <summary>Clicks each in turn, as soon as it is there.</summary>
    public void Click(params string[] names)
    {
        foreach (var name in names)
            Screen.Click(Find(name).Center);
    }

    public void Dispose()
    {
        Player.Dispose();
        Screen.Dispose();
        _sample.Dispose();
    }

    private ChildProcess Launch() => Screen.Start(Repository.TestPlayer, _sample.Arguments);

    /// <param name="Volumes">Music, sounds and interface sounds.</param>
    public sealed record Shown(Place[] Controls, string[] Texts, float[] Volumes)
    {
        public bool Has(string name) => Controls.Any(control => control.Name == name);
    }

    public sealed record Place(string Name, float X, float Y, float Width, float Height)
    {
        public Rect Area => new(X, Y, Width, Height);
    }
}
