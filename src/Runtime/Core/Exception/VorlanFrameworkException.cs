namespace VorlanEngine;

/// <summary>A programming or configuration fault found by the framework.</summary>
public class VorlanFrameworkException(string? message = null, Exception? innerException = null)
    : Exception(message, innerException);
