using System.Diagnostics;
using System.Globalization;

namespace Vorlan.Tests;

/// <summary>
/// An X server of the test's own, with a user's hands and eyes. It shows one window, and positions are that window's
/// pixels as the engine counts them: from the bottom left.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ChildProcess _server;
    private ChildProcess? _program;

    /// <summary>The default size has room for a portrait window of 1080 x 1920.</summary>
    public VirtualScreen(int width = 1280, int height = 2160)
    {
        // The cursor would be painted over the very pixel that was clicked.
        string[] options = ["-displayfd", "1", "-fbdir", _folder.Path, "-nolisten", "tcp", "-noreset", "-nocursor"];
        _server = new("Xvfb", [.. options, "-screen", "0", $"{width}x{height}x24"]);
        string number;
        do
            number = _server.WaitForLine("");
        while (!int.TryParse(number, out _));
        Name = $":{number}";
    }

    /// <summary>The value of DISPLAY that leads here.</summary>
    public string Name { get; }

    public Vector2 WindowSize => FindWindow().Area.Size;

    /// <summary>Starts <c>vorlan</c> on this screen.</summary>
    public ChildProcess Play(params string[] arguments) => Start(Repository.Player, arguments);

    /// <summary>
    /// Starts the program whose window is to be used. Waiting for that window fails as soon as the program ends.
    /// </summary>
    public ChildProcess Start(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment) =>
        _program = new(program, arguments, [("DISPLAY", Name), ("WAYLAND_DISPLAY", null), .. environment]);

    public void Move(Vector2 position) => Xdotool(MoveTo(position));

    public void Click(Vector2 position) => Xdotool([.. MoveTo(position), "click", "1"]);

    public void Press(Vector2 position) => Xdotool([.. MoveTo(position), "mousedown", "1"]);

    public void Release(Vector2 position) => Xdotool([.. MoveTo(position), "mouseup", "1"]);

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        Move((from + to) / 2);
        Release(to);
    }

    /// <param name="notches">Positive away from the user.</param>
    public void Scroll(Vector2 position, int notches) =>
        Xdotool([.. MoveTo(position), "click", "--repeat", $"{Math.Abs(notches)}", notches > 0 ? "4" : "5"]);

    /// <summary>Strikes keys by their X names, such as "Escape" or "ctrl+v".</summary>
    public void Keys(params string[] keys) => Xdotool(["key", .. keys]);

    public void Type(string text) => Xdotool("type", "--", text);

    public void Resize(int width, int height) => Xdotool("windowsize", FindWindow().Id, $"{width}", $"{height}");

    /// <summary>Does what the close button of a window manager does.</summary>
    public void CloseWindow() => X11.AskToClose(Name, nuint.Parse(FindWindow().Id));

    /// <summary>What the window shows now.</summary>
    public Picture Capture()
    {
        var area = FindWindow().Area;
        return Picture.FromXwd(File.ReadAllBytes(_folder["Xvfb_screen0"]), area);
    }

    /// <summary>Waits until the window shows something, and gives that picture. On failure the last one is saved.</summary>
    public Picture WaitFor(Func<Picture, bool> isShown)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var picture = Capture();
            // The server writes while we read, so the first picture that fits may be partly of the frame before.
            if (isShown(picture))
                return Capture() is var whole && isShown(whole) ? whole : picture;
            if (waited.Elapsed > ChildProcess.Patience)
                throw new TimeoutException(
                    $"The window still shows {picture.Keep($"failed-{Guid.NewGuid()}")}:\n{_program?.Output}");
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it removes its socket.
        _server.Terminate();
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }

    private string[] MoveTo(Vector2 position)
    {
        var area = FindWindow().Area;
        return ["mousemove", $"{(int)(area.X + position.X)}", $"{(int)area.Max.Y - 1 - (int)position.Y}"];
    }

    /// <summary>Waits for the window. Its area is as X counts: from the top left.</summary>
    private (string Id, Rect Area) FindWindow()
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < ChildProcess.Patience && _program is not { HasExited: true })
        {
            using var search = new ChildProcess(
                "xdotool", ["search", "--onlyvisible", "--class", ".", "getwindowgeometry", "--shell"], ("DISPLAY", Name));
            if (search.WaitForExit() == 0)
            {
                var values = search.Lines.Select(line => line.Split('=')).ToLookup(pair => pair[0], pair => pair[^1]);
                float Number(string name) => float.Parse(values[name].First(), CultureInfo.InvariantCulture);
                return (values["WINDOW"].First(), new(Number("X"), Number("Y"), Number("WIDTH"), Number("HEIGHT")));
            }
            Thread.Sleep(50);
        }
        throw new TimeoutException($"There is no window:\n{_program?.Output}");
    }

    private void Xdotool(params string[] arguments)
    {
        using var tool = new ChildProcess("xdotool", arguments, ("DISPLAY", Name));
        if (tool.WaitForExit() != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed:\n{tool.Output}");
    }
}
