namespace VorlanEngine;

public sealed partial class UIModule
{
    /// <summary>Gets a window's name, without the namespace, each time that it is shown.</summary>
    public static Action<string>? OnTrackScreenOpen { get; set; }

    /// <summary>Gets a window's name and the real seconds since it was last shown, when it is hidden or closed.</summary>
    public static Action<string, float>? OnTrackScreenClose { get; set; }

    private static string GetScreenName(UIView? window) => window?.WindowName switch
    {
        null => "Unknown",
        "" => window.GetType().Name,
        [.., '.'] and var name => name,
        var name => name[(name.LastIndexOf('.') + 1)..],
    };

    private static void TrackScreenOpen(UIView window)
    {
        window.OpenTime = (float)Clock.RealTime;
        try
        {
            OnTrackScreenOpen?.Invoke(GetScreenName(window));
        }
        catch (Exception exception)
        {
            EngineConsole.Warning($"Failed to track screen open for {window.WindowName}: {exception.Message}");
        }
    }

    private static void TrackScreenClose(UIView window)
    {
        var seconds = window.OpenTime > 0f ? (float)Clock.RealTime - window.OpenTime : 0f;
        try
        {
            OnTrackScreenClose?.Invoke(GetScreenName(window), seconds);
        }
        catch (Exception exception)
        {
            EngineConsole.Warning($"Failed to track screen close for {window.WindowName}: {exception.Message}");
        }
    }
}
