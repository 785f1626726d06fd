namespace Vorlan.Platform;

/// <summary>
/// State and per-frame work that a part of the platform keeps for one engine; see <see cref="Engine.Service{T}"/>.
/// </summary>
public abstract class EngineService
{
    /// <summary>Within a phase, services of a lower order run first. They are stopped last.</summary>
    protected virtual int Order => 0;

    protected virtual void Run(FramePhase phase) { }

    /// <summary>Runs when the engine stops, after the scenes' objects were destroyed and before the assets are.</summary>
    protected virtual void Stop() { }

    internal static int ByOrder(EngineService service) => service.Order;

    internal void RunGuarded(FramePhase phase) =>
        EngineConsole.Guard((Service: this, Phase: phase), static call => call.Service.Run(call.Phase));

    internal void StopGuarded() => EngineConsole.Guard(this, static service => service.Stop());
}
