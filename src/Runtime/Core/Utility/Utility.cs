namespace VorlanEngine;

/// <summary>The framework's static utilities, a nested class per subject.</summary>
public static partial class Utility
{
    /// <summary>Whether the range lies inside the array. Never overflows.</summary>
    internal static bool HasRange(byte[] bytes, int offset, int length) =>
        offset >= 0 && length >= 0 && length <= bytes.Length - offset;

    private static T Require<T>(T? value, string message) where T : class => value ?? throw new VorlanFrameworkException(message);

    private static void Require(bool condition, string message)
    {
        if (!condition)
            throw new VorlanFrameworkException(message);
    }

    /// <summary>Runs a replaceable helper, so that whatever goes wrong in it arrives as the framework's exception.</summary>
    private static T CallHelper<T>(Func<T> call, string failureFormat)
    {
        try
        {
            return call();
        }
        catch (Exception exception) when (exception is not VorlanFrameworkException)
        {
            throw new VorlanFrameworkException(Text.Format(failureFormat, exception), exception);
        }
    }
}
