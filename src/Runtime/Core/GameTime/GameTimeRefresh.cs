namespace VorlanEngine;

/// <summary>
/// Takes the frame's snapshot first thing, so that messages, start steps and resumed tasks read the times of their own
/// frame as the per-frame steps do.
/// </summary>
internal sealed class GameTimeRefresh : EngineService
{
    protected override int Order => int.MinValue;

    // A paused frame runs nothing of the game, and its clock stands still.
    protected override void Run(FramePhase phase)
    {
        if (phase == FramePhase.Input && !Engine.Current.IsPaused)
            GameTime.StartFrame();
    }
}
