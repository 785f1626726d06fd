using System.Diagnostics;

namespace Vorlan.Desktop;

/// <summary>Sleeps away what is left of each frame.</summary>
/// <param name="interruption">Ends a sleep early when it is set.</param>
public sealed class FrameLimiter(WaitHandle interruption)
{
    /// <summary>The rate of a game that asks for none: without a limit an idle game would spin a core.</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>Enough to notice that a paused game is wanted again.</summary>
    public const int PausedFrameRate = 20;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _due;

    public void Wait(int framesPerSecond)
    {
        // Counted from when the frame was due, so that oversleeping is made up for; a stall is not.
        var frame = TimeSpan.FromSeconds(1.0 / (framesPerSecond > 0 ? framesPerSecond : DefaultFrameRate));
        var now = _clock.Elapsed;
        _due += frame;
        if (_due > now)
            interruption.WaitOne((int)Math.Ceiling((_due - now).TotalMilliseconds));
        else if (now - _due > frame)
            _due = now;
    }
}
