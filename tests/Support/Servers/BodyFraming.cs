namespace Vorlan.Tests;

/// <summary>How a <see cref="Reply"/> tells where its body ends.</summary>
public enum BodyFraming
{
    /// <summary>By "Content-Length": the true one, unless the reply's headers hold another.</summary>
    Length,

    /// <summary>No length; by the last chunk.</summary>
    Chunked,

    /// <summary>No length; by closing the connection.</summary>
    UntilClose,

    /// <summary>It never ends: zeros follow the body for as long as the client reads.</summary>
    Endless,
}
