/*
 * Drives the player's real window on a virtual screen: waits until a capture shows the retry box,
 * finds its card and buttons by their colours, and clicks them. The constructor stops the server
 * before any test body runs, so the first attempt to fetch has to fail and bring up the box.
 */
namespace Vorlan.Tests;

/// <summary>The server is down, and the player sees the box in the real window.</summary>
public sealed class RetryBoxTests : IDisposable
{
    private static readonly Color OkFace = Color.Parse("#45b35a"), CancelFace = Color.Parse("#b3a591");
    private static readonly Color Card = Color.Parse("#fffaee");

    private readonly VirtualScreen _screen = new(1500, 2800);
    private readonly InstalledSample _sample = new();

    public RetryBoxTests() => _sample.Server.Stop();

    public void Dispose()
    {
        _screen.Dispose();
        _sample.Dispose();
    }

    [Fact]
    public void Ok_reaches_the_game_once_the_server_is_up()
    {
        using var player = _sample.Play(_screen);
        var box = _screen.WaitFor(ShowsBox);
        box.Keep("launcher-retry");
        // Started only once the box is up, so that the click is what leads to a successful
        // attempt.
        _sample.Server.Start();

        _screen.Click(AreaOf(box, OkFace).Center);

        // The one error allowed is that of the attempt made while the server was down.
        Assert.Single(player.QuitAt(InstalledSample.LauncherIsGone));
        Assert.Contains(InstalledSample.TitleIsUp, player.Output);
    }

    [Theory]
    [InlineData(1080, 2400, 130)]
    [InlineData(1280, 600, 0)]
    public void Box_fits_the_screen_above_the_progress_window_and_cancel_quits_as_a_failure(int width, int height, int notch)
    {
        // The notch is taken off the safe area's height: 2400 less 130 leaves 2270.
        _sample.WithPhone(new { screenSize = (int[])[width, height], safeArea = (int[])[0, 0, width, height - notch] });
        using var player = _sample.Play(_screen);
        var box = _screen.WaitFor(ShowsBox);
        box.Keep($"launcher-retry-{width}x{height}");

        Assert.Equal(new(width, height), box.Size);
        var (card, ok, cancel) = (AreaOf(box, Card), AreaOf(box, OkFace), AreaOf(box, CancelFace));
        // The margin of 4 is AreaOf's sampling step, the precision to which an edge is known.
        Assert.True(card.Min is { X: > 0, Y: > 0 } && card.Max.X < width - 4 && card.Max.Y < height - notch - 4, $"{card}");
        Assert.True(card.Contains(cancel.Min) && cancel.Max.X < ok.Min.X && card.Contains(ok.Max));
        // Compares two points near the left corners; equal colours would mean a plain background
        // instead of the window's picture.
        Assert.False(box.Shows(new(2, height - 2), box[2, 2]), "The progress window's sky and meadow are not behind the box.");
        _screen.Click(cancel.Center);

        Assert.NotEqual(0, player.WaitForExit());
        Assert.DoesNotContain(InstalledSample.TitleIsUp, player.Output);
    }

    /// <summary>A capture may catch a frame half painted, so the card must reach around both buttons.</summary>
    private static bool ShowsBox(Picture picture) =>
        AreaOf(picture, Card) is var card
        && card.Contains(AreaOf(picture, OkFace).Min) && card.Contains(AreaOf(picture, CancelFace).Min);

    /// <summary>The bounds of the runs of that colour. Stray pixels at the edges of letters make no run.</summary>
    private static Rect AreaOf(Picture picture, Color color)
    {
        const int step = 4;
        // Looks at every fourth pixel and keeps the middle of three matching neighbours in a row:
        // samples at 40, 44 and 48 give the point 44. The area found therefore lies slightly
        // inside the real one. A colour without any run gives an empty area at (-1, -1).
        var points = (
            from y in Enumerable.Range(0, picture.Height / step)
            from x in Enumerable.Range(0, picture.Width / step)
            where Enumerable.Range(0, 3).All(run => picture.Shows(new Vector2(x + run, y) * step, color, tolerance: 0.005f))
            select new Vector2(x + 1, y) * step).DefaultIfEmpty(new(-1)).ToList();
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
