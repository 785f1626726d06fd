namespace Vorlan.Platform;

/// <summary>Ends web requests inside the frame, oldest first, and drops them when the engine stops.</summary>
internal sealed class RunningWebRequests : EngineService
{
    private readonly List<WebRequest> _requests = [];

    public void Add(WebRequest request) => _requests.Add(request);

    protected override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Operations)
            return;
        // Whoever waited for one request may send the next from inside this loop.
        for (int index = 0, count = _requests.Count; index < count; index++)
            _requests[index].Poll();
        _requests.RemoveAll(static request => request.IsDone);
    }

    protected override void Stop() => _requests.ForEach(request => request.Abandon());
}
