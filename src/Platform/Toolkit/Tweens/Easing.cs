namespace Vorlan.Platform;

/// <summary>How a tween's speed changes on its way.</summary>
public enum Easing
{
    Linear,
    Accelerate,
    Decelerate,

    /// <summary>Speeds up, then slows down.</summary>
    Smooth,

    /// <summary>Draws back before it sets off.</summary>
    WindUp,

    /// <summary>Runs past the end and settles back.</summary>
    Overshoot,
}
