namespace Vorlan.Platform;

public enum AppAnswer
{
    /// <summary>The player agrees, and the result arrives a moment later.</summary>
    Grants,

    /// <summary>The player cancels, and the result arrives a moment later.</summary>
    Refuses,

    /// <summary>The Java call itself raises, and no result follows.</summary>
    Raises,
}
