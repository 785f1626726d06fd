namespace VorlanEngine;

/// <summary>A programming or configuration fault found by the framework.</summary>
[Serializable]
public class VorlanFrameworkException : Exception
{
    public VorlanFrameworkException()
    {
    }

    public VorlanFrameworkException(string? message) : base(message)
    {
    }

    public VorlanFrameworkException(string? message, Exception? innerException) : base(message, innerException)
    {
    }
}
