namespace VorlanEngine;

public abstract partial class UIView
{
    internal void SetUserDatas(object?[]? values) => userDatas = values;

    /// <summary>Brings the template's instance under the root; a built-in one is there before this returns.</summary>
    /// <param name="prepareCallback">Not called when no instance comes, or when the window was closed meanwhile.</param>
    internal async Task InternalLoad(Transform? root, Action<UIView> prepareCallback)
    {
        var instance = FromResources ? LoadBuiltinTemplate()?.Copy(root) : await LoadPackageTemplate(root);
        if (instance is null)
            return;

        IsLoadDone = true;
        if (HasEnded)
        {
            instance.Destroy();
            return;
        }

        if (Adopt(instance))
            prepareCallback(this);
    }

    internal void InternalCreate()
    {
        if (IsViewReady)
            return;
        IsViewReady = true;
        RunCreationHooks();
    }

    internal void InternalDestroy()
    {
        if (HasEnded)
            return;
        (HasEnded, IsViewReady) = (true, false);
        RemoveAllUIEvent();
        DestroyChildren();
        RunDestructionHook();
        _panel?.Destroy();
        (_panel, _canvas, _childCanvas, _childRaycaster) = (null, null, [], []);
        IsDestroyed = true;
        CancelHideToCloseTimer();
    }

    internal void CancelHideToCloseTimer()
    {
        // Not through the locator, which no longer answers when a restart destroys the windows.
        if (HideTimerId > 0)
            ModuleImpSystem.GetModule<TimerModuleImp>()?.RemoveTimer(HideTimerId);
        HideTimerId = 0;
    }

    /// <summary>Null, with one line that names the file and the fault, when the template is missing or has a mistake.</summary>
    private SceneObject? LoadBuiltinTemplate()
    {
        try
        {
            if (BuiltinResources.Load<SceneObject>(AssetName) is { } template)
                return template;
            Log.Error($"Not found built-in template '{AssetName}' of window {WindowName}");
        }
        catch (DataException mistake)
        {
            Log.Error(mistake.Message);
        }

        return null;
    }

    /// <summary>Null when the package cannot give the template: it has logged why, naming the file.</summary>
    private Task<SceneObject?> LoadPackageTemplate(Transform? root) =>
        ModuleLocator.Resource.LoadTemplateInstanceAsync(AssetName, root, root?.DestroyToken ?? default);

    /// <summary>False, with one line that names the template, when its root has no canvas: the window is never prepared.</summary>
    private bool Adopt(SceneObject instance)
    {
        _panel = instance;
        instance.Transform.LocalPosition = Vector3.Zero;
        _canvas = instance.Get<Canvas>();
        if (_canvas is null)
        {
            Log.Error($"Not found Canvas in panel {WindowName}: the root of its template '{AssetName}' has none.");
            return false;
        }

        _canvas.SortsAlone = true;
        _canvas.SortingOrder = 0;
        _childCanvas = instance.FindAllInChildren<Canvas>(includeInactive: true);
        _childRaycaster = instance.FindAllInChildren<GraphicRaycaster>(includeInactive: true);
        IsPrepare = true;
        return true;
    }
}
