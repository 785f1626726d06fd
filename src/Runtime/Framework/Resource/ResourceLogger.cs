/*
 * Routes the package system's messages to the framework's log, where an exception becomes a fatal
 * entry with its message only.
 */
namespace VorlanEngine;

internal sealed class ResourceLogger : IPackageLogger
{
    void IPackageLogger.Log(string message) => Log.Info(message);

    void IPackageLogger.Warning(string message) => Log.Warning(message);

    void IPackageLogger.Error(string message) => Log.Error(message);

    void IPackageLogger.Exception(Exception exception) => Log.Fatal(exception.Message);
}
