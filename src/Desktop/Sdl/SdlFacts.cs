/*
 * Reads facts about the display and the machine from SDL and copies them into the engine's own
 * records, so that no SDL pointer outlives a call. SdlWindow exposes both queries, and each call
 * asks SDL afresh. The lists that SDL allocates are freed here once read.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vorlan.Desktop;

/// <summary>Asks the system about the monitor and the machine.</summary>
internal static unsafe class SdlFacts
{
    private const float DpiAtScaleOne = 96;

    public static MonitorFacts? Monitor(SDL_Window* window)
    {
        var display = SDL_GetDisplayForWindow(window);
        var current = SDL_GetCurrentDisplayMode(display);
        if (current is null)
            return null;

        // SDL returns the modes as one allocation, so a single SDL_free releases the array and the
        // modes it points to. They must be described before that.
        int count;
        var modes = SDL_GetFullscreenDisplayModes(display, &count);
        var supported = new Resolution[count];
        for (var i = 0; i < count; i++)
            supported[i] = Describe(modes[i]);
        SDL_free(modes);

        return new(
            Describe(current),
            supported,
            SDL_GetWindowDisplayScale(window) * DpiAtScaleOne,
            SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN),
            SDL_GetBooleanProperty(SDL_GetDisplayProperties(display), SDL_PROP_DISPLAY_HDR_ENABLED_BOOLEAN, false));
    }

    public static HardwareFacts Hardware()
    {
        // SDL gives a percentage of -1 when it can't tell the charge, and that stays -1; 57
        // becomes 0.57. Only the number of touch devices matters here, so their list is freed
        // unread.
        int percent, touchDevices;
        var power = SDL_GetPowerInfo(null, &percent);
        SDL_free(SDL_GetTouchDevices(&touchDevices));
        return new()
        {
            Battery = power switch
            {
                SDL_PowerState.SDL_POWERSTATE_NO_BATTERY => BatteryState.NoBattery,
                SDL_PowerState.SDL_POWERSTATE_ON_BATTERY => BatteryState.Discharging,
                SDL_PowerState.SDL_POWERSTATE_CHARGING => BatteryState.Charging,
                SDL_PowerState.SDL_POWERSTATE_CHARGED => BatteryState.Full,
                _ => BatteryState.Unknown,
            },
            BatteryLevel = percent < 0 ? -1 : percent / 100f,
            HasMouse = SDL_HasMouse(),
            HasTouchScreen = touchDevices > 0,
            Locale = Locale(),
        };
    }

    private static string? Locale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        // SDL lists the locales by preference, so the first is taken. The country may be null:
        // "en" with "US" gives "en-US", and "en" alone gives "en-", which is trimmed to "en".
        var first = count > 0 ? $"{Read(locales[0]->language)}-{Read(locales[0]->country)}".TrimEnd('-') : null;
        SDL_free(locales);
        return first;

        static string? Read(byte* text) => Marshal.PtrToStringUTF8((nint)text);
    }

    /// <summary>
    /// Modes are sized in points, so 1920 at a density of 2 becomes 3840 pixels. The rate is an
    /// exact fraction: 60000/1001 gives about 59.94, and a denominator of 0 gives a rate of 0.
    /// </summary>
    private static Resolution Describe(SDL_DisplayMode* mode) => new(
        (int)(mode->w * mode->pixel_density),
        (int)(mode->h * mode->pixel_density),
        mode->refresh_rate_denominator > 0 ? (double)mode->refresh_rate_numerator / mode->refresh_rate_denominator : 0);
}
