using System.Diagnostics.CodeAnalysis;

namespace Vorlan.Platform;

public static class EngineObjectLife
{
    /// <summary>False for null and for a destroyed object.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}
