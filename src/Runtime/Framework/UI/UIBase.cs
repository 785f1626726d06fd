namespace VorlanEngine;

/// <summary>What windows and widgets share: the hooks, child widgets, and listeners that end with the element.</summary>
public partial class UIBase
{
    protected object?[]? userDatas;

    private GameEventMgr? _eventMgr;

    /// <summary>Null for a window.</summary>
    public UIBase? Parent { get; private protected set; }

    public virtual SceneObject? sceneInstance { get; protected set; }

    public virtual Transform? transform { get; protected set; }

    public virtual RectangleTransform? rectTransform { get; protected set; }

    public virtual UIBaseType BaseType => UIBaseType.None;

    /// <summary>Whether a window's template has arrived, or a widget has been bound.</summary>
    public bool IsPrepare { get; protected set; }

    /// <summary>The child widgets, in the order of their creation.</summary>
    public List<UIWidget> ListChild { get; } = [];

    /// <summary>True from the moment that the element's destruction begins.</summary>
    internal bool HasEnded { get; private protected set; }

    protected GameEventMgr EventMgr => _eventMgr ??= MemoryPool.Acquire<GameEventMgr>();

    // Nothing would remove a listener that is added after the destruction, as by code that resumes from a wait.
    private GameEventMgr? Listeners => HasEnded ? null : EventMgr;

    /// <summary>The first creation hook: find the children here.</summary>
    public virtual void BindScriptComponent() { }

    /// <summary>The second creation hook.</summary>
    public virtual void BindMemberProperty() { }

    /// <summary>The third creation hook: call <see cref="AddUIEvent(int, Action)"/> here.</summary>
    public virtual void RegisterEvent() { }

    /// <summary>The last creation hook.</summary>
    public virtual void OnCreate() { }

    /// <summary>Runs each time that a window is shown. A widget's is for its owner to call.</summary>
    public virtual void OnRefresh() { }

    /// <summary>Runs each frame while the window is visible. Calling the base tells that a widget needs no more ticks.</summary>
    public virtual void OnUpdate() => HasOverrideUpdate = false;

    /// <summary>Also runs for a window that is closed before its template has arrived, whose children were never bound.</summary>
    public virtual void OnDestroy() { }

    public Transform? FindChild(string path) => rectTransform.FindChild(path);

    public Transform? FindChild(Transform? trans, string path) => trans.FindChild(path);

    public T? FindChildComponent<T>(string path) where T : class => rectTransform.FindChildComponent<T>(path);

    public T? FindChildComponent<T>(Transform? trans, string path) where T : class => trans.FindChildComponent<T>(path);

    /// <summary>Listens to an event until this element is destroyed.</summary>
    public void AddUIEvent(int eventType, Action handler) => Listeners?.AddUIEvent(eventType, handler);

    protected void AddUIEvent<T>(int eventType, Action<T> handler) => Listeners?.AddUIEvent(eventType, handler);

    protected void AddUIEvent<T1, T2>(int eventType, Action<T1, T2> handler) => Listeners?.AddUIEvent(eventType, handler);

    protected void AddUIEvent<T1, T2, T3>(int eventType, Action<T1, T2, T3> handler) =>
        Listeners?.AddUIEvent(eventType, handler);

    protected void AddUIEvent<T1, T2, T3, T4>(int eventType, Action<T1, T2, T3, T4> handler) =>
        Listeners?.AddUIEvent(eventType, handler);

    protected void RemoveAllUIEvent()
    {
        if (_eventMgr is not { } record)
            return;
        _eventMgr = null;
        MemoryPool.Release(record);
    }

    protected virtual void OnSortDepth(int depth) { }

    protected virtual void OnSetVisible(bool visible) { }

    /// <summary>A hook may destroy its own element, and the later ones then have nothing to work on.</summary>
    private protected void RunCreationHooks()
    {
        BindScriptComponent();
        if (!HasEnded)
            BindMemberProperty();
        if (!HasEnded)
            RegisterEvent();
        if (!HasEnded)
            OnCreate();
    }

    private protected void DestroyChildren()
    {
        foreach (var child in ListChild.ToArray())
            child.TearDown();
    }

    /// <summary>Reports what a destruction hook raises and goes on, so that one faulty element strands no other.</summary>
    private protected void RunDestructionHook() => EngineConsole.Guard(this, static element => element.OnDestroy());
}
