namespace Vorlan.Platform;

/// <summary>What the system reports of the monitor that shows the window.</summary>
/// <param name="Dpi">The system's scale factor times its nominal 96; 0 when it gives none.</param>
public sealed record MonitorFacts(
    Resolution Current, IReadOnlyList<Resolution> Supported, float Dpi, bool IsFullScreen, bool IsHdr);
