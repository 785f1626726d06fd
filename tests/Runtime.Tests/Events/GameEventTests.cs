/*
 * Checks the global event system: ids for names, sending by argument types, changes during a send,
 * and what shutdown and an owner's record remove. Listeners such as A and B append to _calls,
 * which a test compares with the order it expects. Refused listeners show up in the game's
 * Failures, so a game runs beside each test.
 */
namespace Vorlan.Tests;

public sealed class GameEventTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    // Listeners outlive a game, so each test has an event of its own.
    private readonly string _event = Guid.NewGuid().ToString();
    private readonly List<string> _calls = [];

    private interface IShopEvents;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Names_get_consecutive_ids_that_lead_back_to_them()
    {
        // The next name gets id + 1, so the null name used up none, and case makes a different
        // name. This holds as long as nothing else registers a name in between.
        var id = StringId.StringToHash(_event + "a");

        Assert.Throws<ArgumentNullException>(() => StringId.StringToHash(null!));
        Assert.Equal(id + 1, StringId.StringToHash(_event + "A"));
        Assert.Equal(id, StringId.StringToHash(_event + "a"));
        Assert.Equal(_event + "a", StringId.HashToString(id));
        Assert.All([0, -1, id + 2], unknown => Assert.Equal("", StringId.HashToString(unknown)));
    }

    [Fact]
    public void Send_calls_in_order_the_listeners_that_take_its_arguments()
    {
        GameEvent.AddEventListener(_event, A);
        GameEvent.AddEventListener<int>(_event, n => _calls.Add($"int {n}"));
        GameEvent.AddEventListener<object>(_event, o => _calls.Add($"object {o is string}"));
        GameEvent.AddEventListener<int, string>(_event, (n, s) => _calls.Add($"{n}{s}"));
        GameEvent.AddEventListener<int, int, int>(_event, (a, b, c) => _calls.Add($"{a}{b}{c}"));
        GameEvent.AddEventListener<int, int, int, int>(_event, (a, b, c, d) => _calls.Add($"{a}{b}{c}{d}"));
        GameEvent.AddEventListener<int, int, int, int, int>(_event, (a, b, c, d, e) => _calls.Add($"{a}{b}{c}{d}{e}"));
        GameEvent.AddEventListener(_event, B);

        GameEvent.Send(_event);
        GameEvent.Send(_event, 5);
        GameEvent.Send(_event, "text");
        GameEvent.Send(_event, "x", 1);
        GameEvent.Send(_event, 1, "x");
        GameEvent.Send(_event, 1, 2, 3);
        GameEvent.Send(_event, 1, 2, 3, 4);
        GameEvent.Send(StringId.StringToHash(_event), 1, 2, 3, 4, 5);
        GameEvent.Send(_event, (Delegate)A);

        // A listener is called if its delegate type fits the sent types. The object listener also
        // takes a string, by contravariance, but not an int, since variance does not cover value
        // types. The pair "x", 1 finds no listener, and a delegate sent as an argument is passed
        // on as an object and not called.
        Assert.Equal(["A", "B", "int 5", "object True", "1x", "123", "1234", "12345", "object False"], _calls);
    }

    [Fact]
    public void Duplicate_listener_is_refused_and_a_missing_one_is_fatal_to_remove()
    {
        // With no listener for the event yet, removal passes quietly; below, where A is registered
        // and B is not, it raises.
        GameEvent.RemoveEventListener(_event, A);
        Assert.True(GameEvent.AddEventListener(_event, A));
        Assert.False(GameEvent.AddEventListener(_event, A));
        GameEvent.Send(_event);

        Assert.Equal(["A"], _calls);
        Assert.Equal(
            $"[EventDispatcher] Repeated Add Handler for event '{_event}'. Handler method: 'A', Target: '{GetType().FullName}'",
            Assert.Single(_game.Failures));
        var error = Assert.Throws<VorlanFrameworkException>(() => GameEvent.RemoveEventListener(_event, B));
        Assert.Equal($"Delete handle failed, not exist, EventId: {_event}", error.Message);
    }

    /// <summary>
    /// In the first Send both changes are queued, so A still runs in the inner send and again in
    /// the outer one, and B in neither. The second Send finds B in and A out. The isFirst flag
    /// keeps the listener from sending without end.
    /// </summary>
    [Fact]
    public void Changes_wait_for_the_outermost_send_to_end()
    {
        var isFirst = true;
        GameEvent.AddEventListener(_event, () =>
        {
            if (!isFirst)
                return;
            isFirst = false;
            GameEvent.AddEventListener(_event, B);
            GameEvent.RemoveEventListener(_event, A);
            GameEvent.Send(_event);
        });
        GameEvent.AddEventListener(_event, A);

        GameEvent.Send(_event);
        Assert.Equal(["A", "A"], _calls);

        GameEvent.Send(_event);
        Assert.Equal(["A", "A", "B"], _calls);
    }

    [Fact]
    public void Listener_that_raises_ends_the_send_and_queued_changes_still_apply()
    {
        GameEvent.AddEventListener(_event, LeaveAndRaise);
        GameEvent.AddEventListener(_event, A);

        // The exception skips A in this send, but the queued removal takes effect, and B is added
        // at once because no send counts as running any more.
        Assert.Throws<IOException>(() => GameEvent.Send(_event));
        Assert.Empty(_calls);
        GameEvent.AddEventListener(_event, B);
        GameEvent.Send(_event);

        Assert.Equal(["A", "B"], _calls);

        void LeaveAndRaise()
        {
            GameEvent.RemoveEventListener(_event, LeaveAndRaise);
            throw new IOException();
        }
    }

    [Fact]
    public void Shutdown_drops_wrappers_and_keeps_listeners()
    {
        var wrapper = new ShopEvents();
        GameEvent.EventMgr.RegWrapInterface<IShopEvents>(wrapper);
        GameEvent.AddEventListener(_event, A);
        Assert.Throws<ArgumentException>(() => GameEvent.EventMgr.RegWrapInterface<IShopEvents>(new ShopEvents()));
        Assert.Same(wrapper, GameEvent.Get<IShopEvents>());

        GameEvent.Shutdown();
        GameEvent.Send(_event);

        Assert.Null(GameEvent.Get<IShopEvents>());
        Assert.Equal(["A"], _calls);
    }

    [Fact]
    public void Releasing_an_owners_record_removes_only_the_listeners_that_it_registered()
    {
        var id = StringId.StringToHash(_event);
        GameEvent.AddEventListener(id, A);
        var record = MemoryPool.Acquire<GameEventMgr>();
        // The event refuses A, which is registered already, and the second B, so the record notes
        // down one B. Its release must leave the direct A alone and must not remove B twice, since
        // a missing listener raises.
        record.AddUIEvent(id, A);
        record.AddUIEvent(id, B);
        record.AddUIEvent(id, B);

        MemoryPool.Release(record);
        // An empty record has nothing to remove; if the pool hands out the same one, it must have
        // forgotten B.
        MemoryPool.Release(MemoryPool.Acquire<GameEventMgr>());
        GameEvent.Send(id);

        Assert.Equal(["A"], _calls);
    }

    private void A() => _calls.Add("A");

    private void B() => _calls.Add("B");

    private sealed class ShopEvents : IShopEvents;
}
