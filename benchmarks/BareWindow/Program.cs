// The least that any game does at its start: a window of the player's size with an OpenGL 3.3 context, shown once.
using SDL;
using static SDL.SDL3;

unsafe
{
    // Trying other drivers first would make the reference slower than it need be.
    if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
    var window = SDL_CreateWindow("Bare", 540, 960, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    var isOpen = window is not null && SDL_GL_CreateContext(window) is not null && SDL_GL_SwapWindow(window);
    Console.WriteLine(isOpen ? "The window is open." : SDL_GetError());
    return isOpen ? 0 : 1;
}
