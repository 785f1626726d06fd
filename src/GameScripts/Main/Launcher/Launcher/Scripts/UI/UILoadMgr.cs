namespace GameMain;

/// <summary>Shows the launcher's windows by name.</summary>
public static class UILoadMgr
{
    private static readonly Dictionary<string, Type> Windows = [];

    /// <summary>Registers the windows and opens the progress window. Only the first call acts.</summary>
    public static void Initialize()
    {
        if (Windows.Count > 0)
            return;
        Windows[UIDefine.UILoadUpdate] = typeof(UILoadUpdate);
        Windows[UIDefine.UILoadTip] = typeof(UILoadTip);
        ModuleLocator.UI.ShowUI<UILoadUpdate>();
    }

    public static void Show(string? name, object? value = null)
    {
        if (string.IsNullOrEmpty(name))
            return;
        if (Windows.TryGetValue(name, out var type))
            ModuleLocator.UI.ShowUI(type, [value]);
        else
            Log.Error("ui not exist: " + name);
    }

    public static void HideAll()
    {
        ModuleLocator.UI.CloseView<UILoadTip>();
        ModuleLocator.UI.CloseView<UILoadUpdate>();
    }
}
