namespace Vorlan.Platform;

public enum Rolloff
{
    /// <summary>Half as loud at twice the distance.</summary>
    Logarithmic,

    /// <summary>Falls evenly to silence at the greatest distance.</summary>
    Linear,
}
