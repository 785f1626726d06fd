namespace VorlanEngine;

/// <summary>The start mode of the debugger overlay.</summary>
public enum DebuggerActiveWindowType : byte
{
    AlwaysOpen = 0,
    OnlyOpenWhenDevelopment = 1,
    OnlyOpenInEditor = 2,
    AlwaysClose = 3,
}
