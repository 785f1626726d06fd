namespace VorlanEngine;

/// <summary>Shows, hides and closes windows, of which there is at most one per class, on one stack ordered by layer.</summary>
public sealed partial class UIModule : Module
{
    /// <summary>The step in sorting order from one layer to the next.</summary>
    public const int LAYER_DEEP = 2000;

    /// <summary>The step in sorting order from one window of a layer to the next.</summary>
    public const int WINDOW_DEEP = 100;

    public const int WINDOW_HIDE_LAYER = Layers.Hidden;
    public const int WINDOW_SHOW_LAYER = Layers.UI;

    [SceneData] private Transform? m_InstanceRoot;
    [SceneData] private bool m_dontDestroyUIRoot = true;
    [SceneData] private bool m_enableErrorLog = true;

    private ErrorLogger? _errorLogger;

    /// <summary>The running module's <see cref="UIRoot"/>.</summary>
    public static Transform? UIRootStatic { get; private set; }

    /// <summary>The parent of every window's instance. When the scene gives none, the start step makes one.</summary>
    public Transform? UIRoot => m_InstanceRoot;

    /// <summary>For the game's own use; windows are drawn without a camera.</summary>
    [SceneData]
    public Camera? UICamera { get; private set; }

    protected override void OnStart()
    {
        RequireModule<RootModule>("Base component is invalid.");
        ModuleImpSystem.GetModule<UIModuleImpl>()?.Initialize(_stack);

        if (m_InstanceRoot is null)
            m_InstanceRoot = new SceneObject("UI Form Instances", Transform).Transform;
        else if (m_dontDestroyUIRoot)
            m_InstanceRoot.SceneObject.KeepAcrossLoads();
        m_InstanceRoot.SceneObject.Layer = Layers.UI;
        UIRootStatic = m_InstanceRoot;

        if (m_enableErrorLog)
            _errorLogger = new ErrorLogger();
    }

    protected override void OnDestroy()
    {
        if (IsRefused)
            return;
        _errorLogger?.Dispose();
        _errorLogger = null;
        CloseAll(isShutDown: true);

        // Timers and listeners outlive a restart, so hidden windows cannot be left to wait for theirs.
        while (_hideToCloseList is [var hidden, ..])
            Discard(hidden);

        (m_InstanceRoot?.Parent ?? m_InstanceRoot)?.SceneObject.Destroy();
        if (UIRootStatic == m_InstanceRoot)
            UIRootStatic = null;
    }
}
