namespace Vorlan.Platform;

/// <summary>A mode of a monitor. The refresh rate is in hertz, and 0 when unknown.</summary>
public readonly record struct Resolution(int Width, int Height, double RefreshRate);
