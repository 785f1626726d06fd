namespace Vorlan.Platform;

/// <summary>How a <see cref="WebRequest"/> ended.</summary>
public enum WebOutcome
{
    Pending,

    /// <summary>The whole answer arrived, with a status below 400.</summary>
    Success,

    /// <summary>No answer or only part of one: refused, cut short, timed out or aborted.</summary>
    ConnectionFailure,

    /// <summary>The server answered with a status of 400 or more.</summary>
    ErrorStatus,

    /// <summary>The body could not be decoded, or its receiver refused it.</summary>
    ProcessingFailure,
}
