/*
 * Compares sending one event to eight listeners with a multicast delegate and with the
 * CommunityToolkit messenger. Each Counter is registered with all three, so they reach the same
 * listeners and do the same addition.
 */
using CommunityToolkit.Mvvm.Messaging;

namespace Vorlan.Benchmarks;

public static class EventBenchmarks
{
    private const int Listeners = 8;

    [Benchmark]
    public static void Send()
    {
        var id = StringId.StringToHash("Benchmark.Scored");
        var owner = new GameEventMgr();
        var messenger = new StrongReferenceMessenger();
        Action<int>? multicast = null;
        for (var index = 0; index < Listeners; index++)
        {
            var counter = new Counter();
            owner.AddUIEvent<int>(id, counter.Add);
            multicast += counter.Add;
            // The lambda is static and gets its recipient as an argument, so it captures nothing.
            messenger.Register<Counter, Scored>(counter, static (recipient, scored) => recipient.Add(scored.Points));
        }

        // Created once, so the messenger's time does not include allocating a message.
        var message = new Scored(1);
        Action send = () => GameEvent.Send(id, 1);
        Report.Ratio("event to 8 listeners / multicast delegate", Measure.Compare(send, () => multicast?.Invoke(1)), atMost: 1.5);
        Report.Ratio(
            "event to 8 listeners / CommunityToolkit.Mvvm", Measure.Compare(send, () => messenger.Send(message)), atMost: 1);
        Report.NoGarbage("event to 8 listeners", send);
        // Events are sent through a static class, so the listeners are removed before the
        // benchmark ends.
        owner.Clear();
    }

    private sealed record Scored(int Points);

    private sealed class Counter
    {
        public long Total { get; private set; }

        public void Add(int points) => Total += points;
    }
}
