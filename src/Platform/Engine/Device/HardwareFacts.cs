namespace Vorlan.Platform;

/// <summary>What the system reports of the machine around the window.</summary>
public sealed record HardwareFacts
{
    public required BatteryState Battery { get; init; }

    /// <summary>From 0 to 1, or -1 when unknown.</summary>
    public required float BatteryLevel { get; init; }

    public required bool HasMouse { get; init; }
    public required bool HasTouchScreen { get; init; }

    /// <summary>The user's first choice, such as "zh-CN"; null when the system names none.</summary>
    public required string? Locale { get; init; }
}
