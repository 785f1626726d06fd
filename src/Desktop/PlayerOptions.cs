/*
 * Turns the command line into a checked PlayerOptions and hands it to the play callback, whose
 * result becomes the exit code. Dispatch declares the options, parses, and refuses bad input in
 * two stages: first what the parser rejects, then values that parse but make no sense. Every
 * refusal goes through Refuse, so play never sees a bad combination.
 */
using System.CommandLine;
using System.Globalization;

namespace Vorlan.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record PlayerOptions(
    string App, string? Data, string? Device, bool Headless, double? QuitAfter, string? Screenshot)
{
    private const int BadUsage = 2;

    /// <summary>Plays with the options, or answers a request for help or a mistake. Gives the exit code.</summary>
    public static int Dispatch(string[] arguments, Func<PlayerOptions, int> play)
    {
        var app = Text("--app", "DIR", "The application folder: app.json, Scenes, Resources and Content.");
        var data = Text("--data", "DIR", "Where the run writes. By default, the user's data folder.");
        var device = Text("--device", "FILE", "The profile of the phone to behave as.");
        var headless = new Option<bool>("--headless") { Description = "Run without a window or sound." };
        // Taken as text, not as a number, so that Seconds parses it the same way in every culture
        // and a mistake gets the message below.
        var quitAfter = Text("--quit-after", "SECONDS", "Quit after this long.");
        var screenshot = Text("--screenshot", "FILE", "Save the last frame as a PNG picture at quit.");
        app.Required = true;

        var command = new RootCommand("Plays a Vorlan application.") { app, data, device, headless, quitAfter, screenshot };
        command.SetAction(line =>
        {
            var options = new PlayerOptions(
                line.GetRequiredValue(app), line.GetValue(data), line.GetValue(device), line.GetValue(headless),
                Seconds(line.GetValue(quitAfter)), line.GetValue(screenshot));
            // The first match wins, so one mistake is reported at a time. NaN is not >= 0, so
            // unreadable seconds are refused in the same arm as -1, while null, the option left
            // out, passes.
            return options switch
            {
                { QuitAfter: not (null or >= 0) } => Refuse("Option '--quit-after' takes a number of seconds, 0 or more."),
                { Headless: true, Screenshot: not null } =>
                    Refuse("Option '--screenshot' needs a window, and '--headless' opens none."),
                { App: "" } or { Data: "" } or { Device: "" } or { Screenshot: "" } => Refuse("A path is empty."),
                _ => play(options),
            };
        });

        var parsed = command.Parse(arguments);
        // With its default handler off, the library lets an exception from play travel on to the
        // caller instead of turning it into an exit code of its own.
        return parsed.Errors is [var first, ..]
            ? Refuse(first.Message)
            : parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
    }

    private static Option<string> Text(string name, string value, string description) =>
        new(name) { HelpName = value, Description = description };

    /// <summary>
    /// Null means the option was absent; NaN marks text that is no number, which Dispatch then
    /// refuses. "2.5" gives 2.5, "2,5" gives NaN.
    /// </summary>
    private static double? Seconds(string? text) => text is null
        ? null
        : double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ? seconds : double.NaN;

    private static int Refuse(string mistake)
    {
        Console.Error.WriteLine($"vorlan: {mistake} See 'vorlan --help'.");
        return BadUsage;
    }
}
