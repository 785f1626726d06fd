using System.Runtime.InteropServices;

namespace Vorlan.Tests;

/// <summary>The one thing that a window manager does and xdotool cannot do without one.</summary>
internal static class X11
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;

    public static void AskToClose(string displayName, nuint window)
    {
        var display = XOpenDisplay(displayName);
        if (display == 0)
            throw new InvalidOperationException($"The display {displayName} cannot be opened.");

        // An XEvent is 24 words, and each field of a client message takes one.
        var message = new nuint[24];
        (message[0], message[4], message[6]) = (ClientMessage, window, 32);
        message[5] = XInternAtom(display, "WM_PROTOCOLS", false);
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", false);
        _ = XSendEvent(display, window, false, 0, message);
        _ = XCloseDisplay(display);
    }

    [DllImport(Library)] private static extern nint XOpenDisplay(string name);
    [DllImport(Library)] private static extern nuint XInternAtom(nint display, string name, bool onlyIfExists);
    [DllImport(Library)]
    private static extern int XSendEvent(nint display, nuint window, bool propagate, nint mask, nuint[] message);
    [DllImport(Library)] private static extern int XCloseDisplay(nint display);
}
