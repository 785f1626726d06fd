using GameMain;
using VorlanEngine;

namespace Vorlan.Tests;

public static class LauncherSteps
{
    /// <summary>
    /// Runs frames until the condition holds. Game time passes only in the two procedures that wait for it, and up to the
    /// end of the latest pause between attempts at a file that a warning has announced, so no request can time out on a
    /// slow machine.
    /// </summary>
    public static void RunLauncherUntil(this TestGame game, Func<bool> condition)
    {
        var (seen, pauseEnds) = (game.Entries.Count, 0f);
        while (!condition())
        {
            var isWaiting = WaitsForTime();
            game.StepUntil(() => condition() || WaitsForTime() != isWaiting || HasPause(), isWaiting ? 0.05f : 0);
            if (HasPause())
                game.Step(pauseEnds - Clock.UnscaledTime);
        }

        static bool WaitsForTime() => ModuleLocator.Procedure.CurrentProcedure is ProcedureCreateDownloader or ProcedureStartGame;

        bool HasPause()
        {
            for (; seen < game.Entries.Count; seen++)
                pauseEnds = Math.Max(pauseEnds, Clock.UnscaledTime + TestEngine.PauseOf(game.Entries[seen]));
            return pauseEnds > Clock.UnscaledTime;
        }
    }
}
