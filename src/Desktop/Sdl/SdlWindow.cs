/*
 * Owns the SDL window and its OpenGL context, and is the engine's link to input, clipboard, text
 * entry and the screen saver. The constructor works in a fixed order: hints, video subsystem,
 * context attributes, window, context, then the OpenGL functions. The engine's side is in pixels
 * with y running up, while SDL places things in points with y running down, so Density and Size
 * link the two. Present ends each frame.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Vorlan.Desktop;

/// <summary>A resizable window with an OpenGL 3.3 context.</summary>
public sealed unsafe partial class SdlWindow : IWindow, IDisposable
{
    private const float LargestShareOfDesktop = 0.9f;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    /// <summary>
    /// Null until the first Present, so that the first call always sets the swap interval.
    /// </summary>
    private int? _refreshesPerFrame;

    /// <param name="size">In pixels. A window that the desktop has no room for is made smaller, in the same shape.</param>
    /// <exception cref="PlatformNotSupportedException">There is no display, or no OpenGL 3.3.</exception>
    public SdlWindow(string title, Vector2 size)
    {
        // Keeps SDL from installing its own handlers for SIGINT and SIGTERM, which QuitSignals
        // receives.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Otherwise a touch would arrive twice, as a finger event and as an imitated mouse event.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // The click that gives the window focus also reaches the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Tells SDL that the application shows the text being composed, which reaches it as
        // Composition events.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // SDL turns the screen saver off by default; this leaves it on until KeepsScreenAwake is
        // set.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Left to itself, SDL tries drivers that print complaints, and falls back on one that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(
                SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Unsupported("There is no display to open a window on");

        // SDL reads these attributes while it creates the window and the context, so they must be
        // set before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        // Needs the video subsystem, because it asks for the bounds of the desktop.
        size = FitDesktop(size);
        _window = SDL_CreateWindow(title, (int)size.X, (int)size.Y,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
            throw Unsupported("OpenGL 3.3 is not available");

        SDL_SetWindowMinimumSize(_window, 90, 160);
        // Creating the context also made it current on this thread, which looking up the functions
        // relies on.
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new(width, height);
        }
    }

    public MonitorFacts? Monitor => SdlFacts.Monitor(_window);

    public HardwareFacts Hardware => SdlFacts.Hardware();

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public Rect? TextArea
    {
        get;
        set
        {
            // Setting the same area again must not restart text input. Null ends it; a new area
            // moves the input method's window and starts input.
            if (field == value)
                return;
            field = value;
            if (value is not { } area)
            {
                SDL_StopTextInput(_window);
                return;
            }
            // The area's top edge in the engine's terms is its Max.Y. In a window 1600 pixels high
            // at density 2, a Max.Y of 400 gives (1600 - 400) / 2 = 600 points from the top.
            var (corner, size) = (new Vector2(area.X, Size.Y - area.Max.Y) / Density, area.Size / Density);
            var inPoints = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
            SDL_SetTextInputArea(_window, &inPoints, 0);
            SDL_StartTextInput(_window);
        }
    }

    public bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>Pixels to one of the points that SDL measures positions in.</summary>
    private float Density => SDL_GetWindowPixelDensity(_window);

    /// <summary>Shows what was drawn.</summary>
    public void Present(int refreshesPerFrame)
    {
        // The interval is a setting of the current context, so it is passed on only when it
        // changes.
        if (_refreshesPerFrame != refreshesPerFrame)
            SDL_GL_SetSwapInterval(refreshesPerFrame);
        _refreshesPerFrame = refreshesPerFrame;
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        // Goes in reverse order of creation: the context belongs to the window, and the window to
        // the subsystem.
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>
    /// Uses one factor for both sides to keep the shape, and never enlarges. 1000 x 2000 on a
    /// usable desktop of 1600 x 1000 has room for factors of 1.44 and 0.45, so it becomes 450 x
    /// 900. If the bounds are unknown, the size stays as asked.
    /// </summary>
    private static Vector2 FitDesktop(Vector2 size)
    {
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop))
            return size;
        var room = new Vector2(desktop.w, desktop.h) * LargestShareOfDesktop / size;
        return Vector2.Round(size * Math.Min(1, Math.Min(room.X, room.Y)));
    }

    /// <summary>
    /// Call it straight after the failure, since SDL_GetError gives the latest message and another
    /// SDL call may replace it.
    /// </summary>
    private static PlatformNotSupportedException Unsupported(string what) =>
        new($"{what} ({SDL_GetError()}). Use --headless to run without a window.");
}
