using System.Reflection;

namespace VorlanEngine;

public sealed partial class UIModule
{
    private const float LoadPatienceSeconds = 60f;

    /// <summary>
    /// Puts the window on top of its layer and refreshes it with the user data, as soon as its template is there. A failure
    /// of the load goes to the console, not to the caller, and the window then stays on the stack until it is closed.
    /// </summary>
    public void ShowUI<T>(params object?[]? userDatas) where T : UIView => Show(typeof(T), userDatas);

    /// <inheritdoc cref="ShowUI{T}"/>
    public void ShowUI(Type type, params object?[]? userDatas) => Show(type, userDatas);

    /// <summary>The same as <see cref="ShowUI{T}"/>: where the template comes from decides whether it takes frames.</summary>
    public void ShowUIAsync<T>(params object?[]? userDatas) where T : UIView => Show(typeof(T), userDatas);

    /// <inheritdoc cref="ShowUIAsync{T}"/>
    public void ShowUIAsync(Type type, params object?[]? userDatas) => Show(type, userDatas);

    /// <inheritdoc cref="ShowUIAsync{T}"/>
    public void ShowUIImp(Type type, bool isAsync, params object?[]? userDatas) => Show(type, userDatas);

    /// <summary>
    /// Shows the window and, if it is a new one, waits for its template for up to 60 seconds of game time. It gives the
    /// window either way, so ask <see cref="UIBase.IsPrepare"/>. The module's destruction cancels the wait.
    /// </summary>
    public async Task<UIView> ShowUIAsyncAwait<T>(params object?[]? userDatas) where T : UIView
    {
        var isNew = !HasWindow<T>();
        var window = Show(typeof(T), userDatas);
        var waited = 0f;
        while (isNew && !window.IsLoadDone && (waited += GameTime.DeltaTime) <= LoadPatienceSeconds)
            await Frames.Next(DestroyToken);
        return window;
    }

    private static UIView CreateInstance(Type type)
    {
        if (Activator.CreateInstance(type, nonPublic: true) is not UIView window)
            throw new VorlanFrameworkException($"Window {type.FullName} create instance failed.");
        var view = type.GetCustomAttribute<ViewAttribute>(inherit: true)
            ?? throw new VorlanFrameworkException($"Window {type.FullName} not found ViewAttribute attribute.");

        var (name, location) = (type.FullName ?? type.Name, string.IsNullOrEmpty(view.Location) ? type.Name : view.Location);
        window.Init(name, view.WindowLayer, view.FullScreen, location, view.FromResources, view.HideTimeToClose);
        return window;
    }

    private UIView Show(Type type, object?[]? userDatas)
    {
        if (GetWindow(type.FullName) is { } known)
        {
            Restack(known);
            known.SetUserDatas(userDatas);
            if (known.IsPrepare)
                OnWindowPrepare(known);
            return known;
        }

        var window = CreateInstance(type);
        Push(window);
        window.SetUserDatas(userDatas);
        window.InternalLoad(UIRoot, OnTemplateArrived).Forget();
        return window;
    }

    private void Restack(UIView window)
    {
        _hideToCloseList.Remove(window);
        window.CancelHideToCloseTimer();
        try
        {
            Pop(window);
            Push(window);
        }
        catch
        {
            // A focus hook raised, or showed another of its class. In neither list, it would stay on screen beyond closing.
            Discard(window);
            OnSetWindowVisible();
            throw;
        }
    }

    private void OnTemplateArrived(UIView window)
    {
        // One that was hidden while it loaded is created when it is next shown.
        if (_stack.Contains(window))
            OnWindowPrepare(window);
        else
            window.Visible = false;
    }

    private void OnWindowPrepare(UIView window)
    {
        OnSortWindowDepth(window.WindowLayer);
        window.InternalCreate();
        OnSetWindowVisible();

        // Its own hooks may have closed or hidden it.
        if (!_stack.Contains(window))
            return;
        window.OnRefresh();
        TrackScreenOpen(window);
    }
}
