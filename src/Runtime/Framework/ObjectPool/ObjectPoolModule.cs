/*
 * Passes calls from scene code to the manager and holds no pools of its own. Calls go through the
 * Manager property, which looks the manager up once and remembers it. Arguments are handed on
 * unchecked, so exceptions for a bad type, condition or pool come from the manager, and a rule
 * about pools belongs there, not here. The two release calls also write to the log.
 */
namespace VorlanEngine;

/// <summary>The scene's way to the <see cref="IObjectPoolManager"/>.</summary>
public sealed partial class ObjectPoolModule : Module, IObjectPoolManager
{
    /// <summary>
    /// Null until Manager is first read, so use the property instead of this field.
    /// </summary>
    private IObjectPoolManager? _objectPoolManager;

    public int Count => Manager.Count;

    /// <summary>
    /// Looked up on first use, so calls also work before OnCreate has run.
    /// </summary>
    private IObjectPoolManager Manager =>
        _objectPoolManager ??= GetLogicModule<IObjectPoolManager>("Object pool manager is invalid.");

    public bool HasObjectPool<T>() where T : ObjectBase => Manager.HasObjectPool<T>();

    public bool HasObjectPool(Type objectType) => Manager.HasObjectPool(objectType);

    public bool HasObjectPool<T>(string? name) where T : ObjectBase => Manager.HasObjectPool<T>(name);

    public bool HasObjectPool(Type objectType, string? name) => Manager.HasObjectPool(objectType, name);

    public bool HasObjectPool(Predicate<ObjectPoolBase> condition) => Manager.HasObjectPool(condition);

    public IObjectPool<T>? GetObjectPool<T>() where T : ObjectBase => Manager.GetObjectPool<T>();

    public ObjectPoolBase? GetObjectPool(Type objectType) => Manager.GetObjectPool(objectType);

    public IObjectPool<T>? GetObjectPool<T>(string? name) where T : ObjectBase => Manager.GetObjectPool<T>(name);

    public ObjectPoolBase? GetObjectPool(Type objectType, string? name) => Manager.GetObjectPool(objectType, name);

    public ObjectPoolBase? GetObjectPool(Predicate<ObjectPoolBase> condition) => Manager.GetObjectPool(condition);

    public ObjectPoolBase[] GetObjectPools(Predicate<ObjectPoolBase> condition) => Manager.GetObjectPools(condition);

    public void GetObjectPools(Predicate<ObjectPoolBase> condition, List<ObjectPoolBase> results) =>
        Manager.GetObjectPools(condition, results);

    public ObjectPoolBase[] GetAllObjectPools() => Manager.GetAllObjectPools();

    public void GetAllObjectPools(List<ObjectPoolBase> results) => Manager.GetAllObjectPools(results);

    public ObjectPoolBase[] GetAllObjectPools(bool sort) => Manager.GetAllObjectPools(sort);

    public void GetAllObjectPools(bool sort, List<ObjectPoolBase> results) => Manager.GetAllObjectPools(sort, results);

    public bool DestroyObjectPool<T>() where T : ObjectBase => Manager.DestroyObjectPool<T>();

    public bool DestroyObjectPool(Type objectType) => Manager.DestroyObjectPool(objectType);

    public bool DestroyObjectPool<T>(string? name) where T : ObjectBase => Manager.DestroyObjectPool<T>(name);

    public bool DestroyObjectPool(Type objectType, string? name) => Manager.DestroyObjectPool(objectType, name);

    public bool DestroyObjectPool<T>(IObjectPool<T> objectPool) where T : ObjectBase => Manager.DestroyObjectPool<T>(objectPool);

    public bool DestroyObjectPool(ObjectPoolBase objectPool) => Manager.DestroyObjectPool(objectPool);

    /// <summary>
    /// Logged before the work starts, so the line appears even if releasing an object throws. It
    /// covers each pool's surplus and expired objects.
    /// </summary>
    public void Release()
    {
        Log.Info("Object pool release...");
        Manager.Release();
    }

    /// <summary>
    /// Goes further than Release: objects that are free to go leave even when their pool is under
    /// capacity and they have not expired. Locked objects and those in use stay.
    /// </summary>
    public void ReleaseAllUnused()
    {
        Log.Info("Object pool release all unused...");
        Manager.ReleaseAllUnused();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Reading Manager here moves the lookup to creation, so a failure shows up then and not at
        // the first pool call.
        _objectPoolManager = Manager;
    }
}
