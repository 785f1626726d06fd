namespace Vorlan.Platform;

/// <summary>The keys that the engine tells apart. Characters arrive as <see cref="Input.Text"/>.</summary>
public enum Key
{
    Other,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    Space, Enter, Tab, Backspace, Delete,

    /// <summary>Also a phone's back button.</summary>
    Escape,

    Shift,

    /// <summary>Also the command key of a Mac.</summary>
    Control,

    Alt,
}
