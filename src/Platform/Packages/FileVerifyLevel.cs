namespace Vorlan.Platform;

/// <summary>
/// The least checking of cached files that a game asks for. Packages carry code, so they always meet the highest.
/// </summary>
public enum FileVerifyLevel
{
    /// <summary>The file exists.</summary>
    Low = 1,

    /// <summary>Its size fits.</summary>
    Middle = 2,

    /// <summary>Its hash fits.</summary>
    High = 3,
}
