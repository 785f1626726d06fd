/*
 * Owns the state machines, at most one per pair of owner type and name, and ticks them. The public
 * overloads narrow down to Create, Destroy or a lookup in _fsms, with keys built by Key. Update
 * works on a copy of the machines in _tempFsms, which Destroy edits while a tick is running, so
 * that states can add and remove machines from their own callbacks.
 */
namespace VorlanEngine;

[UpdateModule]
public sealed class FsmManager : ModuleImp, IFsmManager
{
    private readonly Dictionary<TypeNamePair, FsmBase> _fsms = [];

    // The machines that the running tick began with, so that states may create and destroy machines.
    private readonly List<FsmBase?> _tempFsms = [];

    public override int Priority => 1;

    public int Count => _fsms.Count;

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // A machine created during the tick is not in this copy and gets its first update in the
        // next one.
        foreach (var fsm in _fsms.Values)
            _tempFsms.Add(fsm);

        try
        {
            // A null slot is a machine destroyed earlier in this tick. With A, B and C, if A
            // destroys C, slot 2 becomes null and only B still runs.
            for (var i = 0; i < _tempFsms.Count; i++)
                _tempFsms[i]?.Update(elapseSeconds, realElapseSeconds);
        }
        finally
        {
            // Also emptied when a state raises; otherwise the next tick would update the leftover
            // machines twice.
            _tempFsms.Clear();
        }
    }

    public override void Shutdown()
    {
        // The keys are copied because Destroy changes _fsms inside the loop. A key that a state's
        // callback has already destroyed just returns false.
        foreach (var key in _fsms.Keys.ToArray())
            Destroy(key);
    }

    public bool HasFsm<T>() where T : class => HasFsm(typeof(T));

    public bool HasFsm(Type ownerType) => HasFsm(ownerType, null);

    public bool HasFsm<T>(string? name) where T : class => HasFsm(typeof(T), name);

    public bool HasFsm(Type ownerType, string? name) => _fsms.ContainsKey(Key(ownerType, name));

    public IFsm<T>? GetFsm<T>() where T : class => GetFsm<T>(null);

    public FsmBase? GetFsm(Type ownerType) => GetFsm(ownerType, null);

    /// <summary>
    /// The cast holds because Create stores an Fsm of T under the key of typeof(T).
    /// </summary>
    public IFsm<T>? GetFsm<T>(string? name) where T : class => (IFsm<T>?)GetFsm(typeof(T), name);

    public FsmBase? GetFsm(Type ownerType, string? name) => _fsms.GetValueOrDefault(Key(ownerType, name));

    public FsmBase[] GetAllFsms() => [.. _fsms.Values];

    public void GetAllFsms(List<FsmBase> results) => Results.Fill(results, _fsms.Values);

    public IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states) where T : class => Create(null, owner, states);

    public IFsm<T> CreateFsm<T>(string? name, T owner, params FsmState<T>[] states) where T : class =>
        Create(name, owner, states);

    public IFsm<T> CreateFsm<T>(T owner, List<FsmState<T>> states) where T : class => Create(null, owner, states);

    public IFsm<T> CreateFsm<T>(string? name, T owner, List<FsmState<T>> states) where T : class => Create(name, owner, states);

    public bool DestroyFsm<T>() where T : class => DestroyFsm(typeof(T));

    public bool DestroyFsm(Type ownerType) => DestroyFsm(ownerType, null);

    public bool DestroyFsm<T>(string? name) where T : class => DestroyFsm(typeof(T), name);

    public bool DestroyFsm(Type ownerType, string? name) => Destroy(Key(ownerType, name));

    /// <summary>
    /// A null passes through the cast and is refused by the overload below.
    /// </summary>
    public bool DestroyFsm<T>(IFsm<T> fsm) where T : class => DestroyFsm((FsmBase)fsm);

    public bool DestroyFsm(FsmBase fsm)
    {
        if (fsm is null)
            throw new VorlanFrameworkException("FSM is invalid.");

        // A destroyed machine has lost its name, and must not be taken for the unnamed one.
        return !fsm.IsDestroyed && DestroyFsm(fsm.OwnerType, fsm.Name);
    }

    private static TypeNamePair Key(Type ownerType, string? name) =>
        new(ownerType ?? throw new VorlanFrameworkException("Owner type is invalid."), name);

    private Fsm<T> Create<T>(string? name, T owner, IReadOnlyList<FsmState<T>> states) where T : class
    {
        // The key is checked before the machine is made, so a refused duplicate initialises no
        // states.
        var key = Key(typeof(T), name);
        if (_fsms.ContainsKey(key))
            throw new VorlanFrameworkException($"Already exist FSM '{key}'.");

        var fsm = Fsm<T>.Create(name, owner, states);
        // Added only once all states are initialised: OnInit cannot find its own machine here, and
        // a failed creation leaves no entry.
        _fsms.Add(key, fsm);
        return fsm;
    }

    private bool Destroy(TypeNamePair key)
    {
        if (!_fsms.TryGetValue(key, out var fsm))
            return false;

        // Struck from the running tick: the pool may hand the same object out again before its turn comes.
        if (_tempFsms.IndexOf(fsm) is >= 0 and var turn)
            _tempFsms[turn] = null;

        // The entry stays until the states have exited, so their callbacks still find the machine,
        // and creating another under the same key from there is refused.
        fsm.Shutdown();
        return _fsms.Remove(key);
    }
}
