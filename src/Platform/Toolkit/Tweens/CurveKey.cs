namespace Vorlan.Platform;

/// <summary>A point of a curve, with the slopes at which the curve arrives there and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);
