namespace VorlanEngine;

public sealed partial class UIModule
{
    /// <summary>Destroys the window, whether it is shown, loading or hidden.</summary>
    public void CloseView<T>() where T : UIView => CloseView(typeof(T));

    /// <inheritdoc cref="CloseView{T}"/>
    public void CloseView(Type type)
    {
        if (GetWindow(type.FullName) is not { } window)
            return;
        TrackScreenClose(window);
        Discard(window);
        FocusTop();
        OnSortWindowDepth(window.WindowLayer);
        OnSetWindowVisible();
    }

    /// <summary>Takes the window off the stack, and destroys it unless it is shown again within its hide time.</summary>
    public void HideUI<T>() where T : UIView => HideUI(typeof(T));

    /// <inheritdoc cref="HideUI{T}"/>
    public void HideUI(Type type)
    {
        if (GetWindow(type.FullName) is not { } window)
            return;
        if (window.HideTimeToClose <= 0)
        {
            CloseView(type);
            return;
        }

        TrackScreenClose(window);

        // Hidden already, it leaves the stack as it was. Focusing the top again would let a focus hook that hides this
        // window call itself without end.
        if (!_stack.Contains(window))
            return;
        window.HideTimerId = ModuleLocator.Timer.AddTimer(_ => Discard(window), window.HideTimeToClose);
        _stack.Remove(window);
        _hideToCloseList.Add(window);

        // Only once it is off the stack: a window that its hook shows would have it made visible again.
        window.Visible = false;
        FocusTop();
        if (window.FullScreen)
            OnSetWindowVisible();
    }

    /// <summary>Starts the window's own <see cref="UIView.CloseWithAnimation"/>, if it is on the stack.</summary>
    public void CloseWithAnimation<T>() where T : UIView => GetView<T>()?.CloseWithAnimation();

    /// <summary>Destroys the stack from the bottom up. Hidden windows are left to their timers.</summary>
    /// <param name="isShutDown">True keeps it from <see cref="OnTrackScreenClose"/>.</param>
    public void CloseAll(bool isShutDown = false)
    {
        foreach (var window in _stack.ToArray())
        {
            if (!isShutDown && !window.HasEnded)
                TrackScreenClose(window);
            Discard(window);
        }
    }

    /// <summary>Destroys the rest of the stack from the top down, unknown to <see cref="OnTrackScreenClose"/>.</summary>
    public void CloseAllWithOut(UIView? withOut)
    {
        foreach (var window in _stack.Where(window => window != withOut).Reverse().ToArray())
            Discard(window);
        OnSetWindowVisible();
    }

    /// <inheritdoc cref="CloseAllWithOut(UIView)"/>
    public void CloseAllWithOut<T>() where T : UIView => CloseAllWithOut(GetView<T>());

    private void Discard(UIView window)
    {
        _hideToCloseList.Remove(window);
        window.InternalDestroy();
        _stack.Remove(window);
    }
}
