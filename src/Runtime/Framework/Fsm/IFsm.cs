namespace VorlanEngine;

/// <summary>
/// A state machine with a fixed set of states, each known by its exact class. Machines are reused: drop the reference
/// when you destroy one.
/// </summary>
public interface IFsm<T> where T : class
{
    string Name { get; }

    string FullName { get; }

    /// <summary>Null once the machine is destroyed.</summary>
    T? Owner { get; }

    int FsmStateCount { get; }

    bool IsRunning { get; }

    bool IsDestroyed { get; }

    FsmState<T>? CurrentState { get; }

    /// <summary>Scaled seconds since the current state was entered.</summary>
    float CurrentStateTime { get; }

    void Start<TState>() where TState : FsmState<T>;

    void Start(Type stateType);

    bool HasState<TState>() where TState : FsmState<T>;

    bool HasState(Type stateType);

    TState? GetState<TState>() where TState : FsmState<T>;

    FsmState<T>? GetState(Type stateType);

    FsmState<T>[] GetAllStates();

    void GetAllStates(List<FsmState<T>> results);

    bool HasData(string name);

    /// <summary>The value stored under the name, or the default of <typeparamref name="TData"/>.</summary>
    TData? GetData<TData>(string name);

    void SetData<TData>(string name, TData data);

    bool RemoveData(string name);
}
