/*
 * Offers the state machines as a scene component by passing each call on to the manager. It holds
 * no machines itself, only the manager it has looked up, so argument checks, exceptions and
 * results are the manager's own. Machines made here and those made directly on the manager share
 * one set of keys.
 */
namespace VorlanEngine;

/// <summary>The scene's way to the <see cref="IFsmManager"/>.</summary>
public sealed class FsmModule : Module, IFsmManager
{
    private IFsmManager? _fsmManager;

    public int Count => Manager.Count;

    /// <summary>
    /// Looked up on first use and kept, so a call that comes before OnCreate works too.
    /// </summary>
    private IFsmManager Manager => _fsmManager ??= GetLogicModule<IFsmManager>("FSM manager is invalid.");

    public bool HasFsm<T>() where T : class => Manager.HasFsm<T>();

    public bool HasFsm(Type ownerType) => Manager.HasFsm(ownerType);

    public bool HasFsm<T>(string? name) where T : class => Manager.HasFsm<T>(name);

    public bool HasFsm(Type ownerType, string? name) => Manager.HasFsm(ownerType, name);

    public IFsm<T>? GetFsm<T>() where T : class => Manager.GetFsm<T>();

    public FsmBase? GetFsm(Type ownerType) => Manager.GetFsm(ownerType);

    public IFsm<T>? GetFsm<T>(string? name) where T : class => Manager.GetFsm<T>(name);

    public FsmBase? GetFsm(Type ownerType, string? name) => Manager.GetFsm(ownerType, name);

    public FsmBase[] GetAllFsms() => Manager.GetAllFsms();

    public void GetAllFsms(List<FsmBase> results) => Manager.GetAllFsms(results);

    /// <summary>
    /// The params array is handed on as it is, not wrapped in another one.
    /// </summary>
    public IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states) where T : class => Manager.CreateFsm<T>(owner, states);

    public IFsm<T> CreateFsm<T>(string? name, T owner, params FsmState<T>[] states) where T : class =>
        Manager.CreateFsm<T>(name, owner, states);

    public IFsm<T> CreateFsm<T>(T owner, List<FsmState<T>> states) where T : class => Manager.CreateFsm<T>(owner, states);

    public IFsm<T> CreateFsm<T>(string? name, T owner, List<FsmState<T>> states) where T : class =>
        Manager.CreateFsm<T>(name, owner, states);

    public bool DestroyFsm<T>() where T : class => Manager.DestroyFsm<T>();

    public bool DestroyFsm(Type ownerType) => Manager.DestroyFsm(ownerType);

    public bool DestroyFsm<T>(string? name) where T : class => Manager.DestroyFsm<T>(name);

    public bool DestroyFsm(Type ownerType, string? name) => Manager.DestroyFsm(ownerType, name);

    /// <summary>
    /// The manager refuses null and returns false for a machine that is already destroyed.
    /// </summary>
    public bool DestroyFsm<T>(IFsm<T> fsm) where T : class => Manager.DestroyFsm<T>(fsm);

    public bool DestroyFsm(FsmBase fsm) => Manager.DestroyFsm(fsm);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Reading the property forces the lookup now, so a missing manager shows when the
        // component is created and not at some later call.
        _fsmManager = Manager;
    }
}
