/*
 * Runs one state machine for an owner, with its states kept by class and a bag of named data they
 * can share. Create takes a machine from the memory pool, fills it and initialises each state;
 * nothing is current until Start enters one. From then on Update ticks the current state, and the
 * states switch through ChangeState, which FsmState calls for them. Shutdown gives the machine
 * back to the pool, and Clear ends the states and empties the object for its next use.
 */
namespace VorlanEngine;

internal sealed class Fsm<T> : FsmBase, IMemory, IFsm<T> where T : class
{
    /// <summary>
    /// Keyed by the exact runtime class. With a state B derived from A, a lookup of A finds nothing
    /// unless an A was also given.
    /// </summary>
    private readonly Dictionary<Type, FsmState<T>> _states = [];
    /// <summary>
    /// Made by the first SetData, so a machine without data pays nothing. Clear empties it but
    /// keeps it for the next use.
    /// </summary>
    private Dictionary<string, object?>? _datas;
    private float _currentStateTime;

    public T? Owner { get; private set; }

    public FsmState<T>? CurrentState { get; private set; }

    public override Type OwnerType => typeof(T);

    public override int FsmStateCount => _states.Count;

    public override bool IsRunning => CurrentState is not null;

    /// <summary>
    /// Create refuses a null owner, so only a cleared machine has none.
    /// </summary>
    public override bool IsDestroyed => Owner is null;

    public override string? CurrentStateName => CurrentState?.GetType().FullName;

    public override float CurrentStateTime => _currentStateTime;

    public static Fsm<T> Create(string? name, T owner, IReadOnlyList<FsmState<T>> states)
    {
        if (owner is null)
            throw new VorlanFrameworkException("FSM owner is invalid.");
        if (states is null or [])
            throw new VorlanFrameworkException("FSM states is invalid.");

        // A machine whose creation fails is not given back: the states initialised so far may have kept it.
        var fsm = MemoryPool.Acquire<Fsm<T>>();
        // Name and owner are set before the loop because OnInit may read them and the duplicate
        // message uses FullName.
        fsm.Name = name ?? string.Empty;
        fsm.Owner = owner;
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i] ?? throw new VorlanFrameworkException("FSM states is invalid.");
            if (!fsm._states.TryAdd(state.GetType(), state))
                throw new VorlanFrameworkException($"FSM '{fsm.FullName}' state '{state.GetType().FullName}' is already exist.");
            // A state sees only itself and those before it here: with three states, the first
            // reads an FsmStateCount of 1.
            state.OnInit(fsm);
        }

        return fsm;
    }

    public static Type Checked(Type stateType)
    {
        if (stateType is null)
            throw new VorlanFrameworkException("State type is invalid.");
        if (!typeof(FsmState<T>).IsAssignableFrom(stateType))
            throw new VorlanFrameworkException($"State type '{stateType.FullName}' is invalid.");
        return stateType;
    }

    public void Start<TState>() where TState : FsmState<T> => Start(typeof(TState));

    public void Start(Type stateType)
    {
        if (IsRunning)
            throw new VorlanFrameworkException("FSM is running, can not start again.");
        // GetState runs Checked first, so a null type raises there, before the message reads its
        // name.
        Enter(GetState(stateType) ?? throw new VorlanFrameworkException(
            $"FSM '{FullName}' can not start state '{stateType.FullName}' which is not exist."));
    }

    public void ChangeState(Type stateType)
    {
        if (CurrentState is null)
            throw new VorlanFrameworkException("Current state is invalid.");
        // The target is looked up before the exit, so an unknown state leaves the current one
        // running and untouched.
        if (!_states.TryGetValue(stateType, out var next))
        {
            throw new VorlanFrameworkException(
                $"FSM '{FullName}' can not change state to '{stateType.FullName}' which is not exist.");
        }

        // OnExit still sees the old CurrentState and its time; Enter replaces both.
        CurrentState.OnExit(this, isShutdown: false);
        Enter(next);
    }

    public bool HasState<TState>() where TState : FsmState<T> => _states.ContainsKey(typeof(TState));

    public bool HasState(Type stateType) => _states.ContainsKey(Checked(stateType));

    public TState? GetState<TState>() where TState : FsmState<T> => (TState?)_states.GetValueOrDefault(typeof(TState));

    public FsmState<T>? GetState(Type stateType) => _states.GetValueOrDefault(Checked(stateType));

    public FsmState<T>[] GetAllStates() => [.. _states.Values];

    public void GetAllStates(List<FsmState<T>> results) => Results.Fill(results, _states.Values);

    public bool HasData(string name)
    {
        CheckDataName(name);
        return _datas?.ContainsKey(name) ?? false;
    }

    public TData? GetData<TData>(string name)
    {
        CheckDataName(name);
        // A stored null reads as the default, though HasData is true for it. The cast must match
        // the stored type: an int read as a long raises InvalidCastException.
        return _datas?.GetValueOrDefault(name) is { } data ? (TData)data : default;
    }

    public void SetData<TData>(string name, TData data)
    {
        CheckDataName(name);
        (_datas ??= [])[name] = data;
    }

    public bool RemoveData(string name)
    {
        CheckDataName(name);
        return _datas?.Remove(name) ?? false;
    }

    public void Clear()
    {
        // Exit and OnDestroy run before the fields are reset, so states can still read the owner,
        // the name and the data.
        CurrentState?.OnExit(this, isShutdown: true);
        foreach (var state in _states.Values)
            state.OnDestroy(this);

        Name = string.Empty;
        Owner = null;
        _states.Clear();
        _datas?.Clear();
        CurrentState = null;
        _currentStateTime = 0f;
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (CurrentState is null)
            return;
        // Time is added first: a state entered at 0 reads 0.02 in its first update after a 0.02
        // second frame. A state entered from within OnUpdate keeps 0 until the next tick.
        _currentStateTime += elapseSeconds;
        CurrentState.OnUpdate(this, elapseSeconds, realElapseSeconds);
    }

    internal override void Shutdown() => MemoryPool.Release(this);

    private void Enter(FsmState<T> state)
    {
        // Time and state are set before OnEnter, so it sees the new state as current and may
        // itself change state.
        _currentStateTime = 0f;
        CurrentState = state;
        state.OnEnter(this);
    }

    private static void CheckDataName(string name)
    {
        if (string.IsNullOrEmpty(name))
            throw new VorlanFrameworkException("Data name is invalid.");
    }
}
