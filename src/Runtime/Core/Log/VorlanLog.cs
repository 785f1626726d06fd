namespace VorlanEngine;

/// <summary>The core behind <see cref="Log"/>: the same entry points, live whatever switches a build defines.</summary>
public static partial class VorlanLog
{
    private static ILogHelper? _logHelper = new VorlanLogHelper();

    public interface ILogHelper
    {
        void Log(VorlanLogLevel level, object? message);
    }

    /// <summary>Replaces the process-wide helper. Without one every level is silent, and <c>Fatal</c> returns.</summary>
    public static void SetLogHelper(ILogHelper? logHelper) => _logHelper = logHelper;
}
