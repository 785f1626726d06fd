namespace Vorlan.Platform;

public sealed partial class Engine
{
    private bool _isSuspended;

    internal event Action? LowMemory;

    /// <summary>While true, frames only read input and the game's time stands still.</summary>
    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    internal bool RunInBackground { get; set; } = true;

    /// <summary>Runs one frame that comes <paramref name="seconds"/> after the one before.</summary>
    public void Step(float seconds)
    {
        ObjectDisposedException.ThrowIf(IsQuitting, this);
        if (!float.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A frame takes zero or more seconds.");

        var wasPaused = IsPaused;
        Time.Advance(seconds, wasPaused);
        Run(FramePhase.Input);
        if (wasPaused)
            return;

        Context.RunMessages();
        Run(FramePhase.Events);
        World.RunStartSteps();
        while (Time.BeginFixedStep())
            World[Platform.Step.FixedUpdate].Run();
        Context.ResumeDueTasks();
        Run(FramePhase.Operations);
        World[Platform.Step.Update].Run();
        Routines.Run(isEndOfFrame: false);
        World[Platform.Step.LateUpdate].Run();
        Run(FramePhase.Layout);
        Run(FramePhase.Draw);
        World[Platform.Step.Gui].Run();
        Run(FramePhase.Present);
        Routines.Run(isEndOfFrame: true);
        World.EndFrame();
    }

    /// <summary>Losing the focus also pauses an application that does not run in the background.</summary>
    public void ReportFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        World[Platform.Step.Focus].Run(hasFocus);
        RefreshPause();
    }

    /// <summary>The system has put the application aside, or brought it back.</summary>
    public void ReportSuspended(bool isSuspended)
    {
        _isSuspended = isSuspended;
        RefreshPause();
    }

    public void ReportLowMemory() => EngineConsole.GuardEach(LowMemory);

    private void RefreshPause()
    {
        var isPaused = _isSuspended || (!HasFocus && !RunInBackground);
        if (IsPaused == isPaused)
            return;
        IsPaused = isPaused;
        World[Platform.Step.Pause].Run(isPaused);
    }

    private void Run(FramePhase phase)
    {
        foreach (var service in _services)
            service.RunGuarded(phase);
    }
}
