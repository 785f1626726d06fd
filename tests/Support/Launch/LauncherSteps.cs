using GameMain;
using VorlanEngine;

namespace Vorlan.Tests;

public static class LauncherSteps
{
    /// <summary>
    /// Runs frames until the condition holds. Game time passes only in the two procedures that wait for it, so no request
    /// can time out on a slow machine.
    /// </summary>
    public static void RunLauncherUntil(this TestGame game, Func<bool> condition)
    {
        while (!condition())
        {
            var isWaiting = WaitsForTime();
            game.StepUntil(() => condition() || WaitsForTime() != isWaiting, isWaiting ? 0.05f : 0);
        }

        static bool WaitsForTime() => ModuleLocator.Procedure.CurrentProcedure is ProcedureCreateDownloader or ProcedureStartGame;
    }
}
