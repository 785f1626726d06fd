namespace Vorlan.Platform;

/// <summary>A package cannot be built, fetched or believed. The message is written to be shown as it is.</summary>
public class PackageException(string message, Exception? cause = null) : Exception(message, cause);
