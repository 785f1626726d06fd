namespace VorlanEngine;

internal static class ControlTime
{
    /// <summary>The scaled frame time or, while the game is paused, the real one: a pause menu must work.</summary>
    public static float Delta => Clock.Scale > 0 ? Clock.DeltaTime : Clock.UnscaledDeltaTime;
}
