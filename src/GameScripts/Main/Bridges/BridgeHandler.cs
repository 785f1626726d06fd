/// <summary>
/// The one component of its class that listens for a bridge's requests. It lives on an object named like the class, kept
/// across scene loads. The Java side addresses its results to that name, so a handler class must not be renamed.
/// </summary>
public abstract class BridgeHandler<T> : Component where T : BridgeHandler<T>, new()
{
    private static T? _instance;

    /// <summary>The live handler, created on first use.</summary>
    public static T Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = new SceneObject(typeof(T).Name).Add<T>();
                _instance.Log.Info("Instance created");
            }
            return _instance;
        }
    }

    private protected abstract BridgeLog Log { get; }

    private protected abstract (string Event, Delegate Listener)[] Listeners { get; }

    protected sealed override void OnCreate()
    {
        if (_instance != null)
        {
            SceneObject.Destroy();
            return;
        }

        _instance = (T)this;
        SceneObject.KeepAcrossLoads();
        BridgeListeners.Add(Listeners);
        OnRegistered();
        Log.Info("GameEvents registered");
    }

    protected sealed override void OnDestroy()
    {
        if (_instance != this)
            return;

        BridgeListeners.Remove(Listeners);
        OnUnregistered();
        _instance = null;
        Log.Info("Instance destroyed");
    }

    private protected virtual void OnRegistered() { }

    private protected virtual void OnUnregistered() { }
}
