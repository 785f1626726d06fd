/// <summary>
/// Writes a bridge's lines to the engine's console, behind its tag. Never hand it an authorisation code, an order's
/// parameters, a payment result, a receipt or an account token.
/// </summary>
internal sealed class BridgeLog(string tag)
{
    public void Info(string message) => EngineConsole.Info($"[{tag}] {message}");

    public void Warning(string message) => EngineConsole.Warning($"[{tag}] {message}");

    public void Error(string message) => EngineConsole.Error($"[{tag}] {message}");
}
