namespace Vorlan.Platform;

/// <summary>How what is drawn mixes with what is already there.</summary>
public enum BlendMode
{
    /// <summary>Covers it as far as its alpha says.</summary>
    Alpha,

    /// <summary>Brightens it, as light does.</summary>
    Additive,
}
