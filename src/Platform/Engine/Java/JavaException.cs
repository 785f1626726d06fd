namespace Vorlan.Platform;

/// <summary>Raised on the Java side. The message begins with the name of the Java exception's class.</summary>
public sealed class JavaException(string message) : Exception(message);
