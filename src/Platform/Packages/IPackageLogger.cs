namespace Vorlan.Platform;

/// <summary>Receives what the asset packages have to say, on the main thread.</summary>
public interface IPackageLogger
{
    void Log(string message);

    /// <summary>Damage that was repaired or worked around.</summary>
    void Warning(string message);

    /// <summary>Why a load failed. Other operations leave that to whoever started them.</summary>
    void Error(string message);

    /// <summary>A fault in an operation's own code; the operation has already ended as failed.</summary>
    void Exception(Exception exception);
}
