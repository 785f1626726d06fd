namespace VorlanEngine;

/// <summary>Declares a window: where it lies in the stack, and where its template comes from.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class ViewAttribute(int windowLayer, string? location = "", bool fullScreen = false, int hideTimeToClose = 10) : Attribute
{
    public ViewAttribute(UILayer windowLayer, string? location = "", bool fullScreen = false, int hideTimeToClose = 10)
        : this((int)windowLayer, location, fullScreen, hideTimeToClose)
    {
    }

    public ViewAttribute(UILayer windowLayer, bool fromResources, bool fullScreen = false, int hideTimeToClose = 10)
        : this(windowLayer, fromResources, location: null, fullScreen, hideTimeToClose)
    {
    }

    public ViewAttribute(
        UILayer windowLayer, bool fromResources, string? location, bool fullScreen = false, int hideTimeToClose = 10)
        : this(windowLayer, location, fullScreen, hideTimeToClose) => FromResources = fromResources;

    public int WindowLayer { get; } = windowLayer;

    /// <summary>The template's location; null or empty means the class's short name.</summary>
    public string? Location { get; } = location;

    /// <summary>Once its template has arrived, a full-screen window hides every window below it.</summary>
    public bool FullScreen { get; } = fullScreen;

    /// <summary>Whether the template is a built-in resource, which is there at once, rather than an asset of a package.</summary>
    public bool FromResources { get; }

    /// <summary>The seconds of game time for which a hidden window is kept. With 0 or less, hiding closes it.</summary>
    public int HideTimeToClose { get; } = hideTimeToClose;
}
