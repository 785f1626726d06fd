namespace VorlanEngine;

public sealed partial class UIModule
{
    // Shown and loading windows, bottom first. A window is in one of the two lists at most.
    private readonly List<UIView> _stack = new(100);
    private readonly List<UIView> _hideToCloseList = new(10);

    /// <summary>The name of the top window; empty when there is none.</summary>
    public string GetTopWindow() => _stack is [.., var top] ? top.WindowName : "";

    /// <summary>The name of that layer's top window; empty when there is none.</summary>
    public string GetTopWindow(int layer)
    {
        var index = CountUpTo(layer) - 1;
        return index >= 0 && _stack[index].WindowLayer == layer ? _stack[index].WindowName : "";
    }

    /// <summary>The window of exactly this class, unless it is hidden.</summary>
    public T? GetView<T>() where T : UIView => (T?)GetView(typeof(T));

    /// <inheritdoc cref="GetView{T}"/>
    public UIView? GetView(Type uiType) => QueryView(uiType.FullName) is { } window && window.GetType() == uiType ? window : null;

    /// <summary>The window whose class has this full name, unless it is hidden.</summary>
    public UIView? QueryView(string? viewName) => Find(_stack, viewName);

    /// <summary>Whether the window is shown, loading or hidden.</summary>
    public bool HasWindow<T>() where T : UIView => HasWindow(typeof(T));

    /// <inheritdoc cref="HasWindow{T}"/>
    public bool HasWindow(Type type) => GetWindow(type.FullName) is not null;

    /// <summary>Whether a window on the stack still lacks its template.</summary>
    public bool IsAnyLoading() => _stack.Exists(static window => !window.IsLoadDone);

    // A window in the midst of its destruction is passed over: its hooks may close it again, or show a new one of its class.
    private static UIView? Find(List<UIView> windows, string? name)
    {
        foreach (var window in windows)
        {
            if (window.WindowName == name && !window.HasEnded)
                return window;
        }

        return null;
    }

    private UIView? GetWindow(string? name) => Find(_stack, name) ?? Find(_hideToCloseList, name);

    /// <summary>How many stacked windows are of this layer or a lower one.</summary>
    private int CountUpTo(int layer)
    {
        var count = _stack.Count;
        while (count > 0 && _stack[count - 1].WindowLayer > layer)
            count--;
        return count;
    }

    private void Push(UIView window)
    {
        if (GetWindow(window.WindowName) is not null)
            throw new VorlanFrameworkException($"Window {window.WindowName} is exist.");
        _stack.Insert(CountUpTo(window.WindowLayer), window);
    }

    private void Pop(UIView window)
    {
        _stack.Remove(window);
        FocusTop();
    }

    private void FocusTop()
    {
        if (_stack is [.., { HasEnded: false } top])
            top.Focus();
    }

    private void OnSortWindowDepth(int layer) => WalkStack(index =>
    {
        if (_stack[index].WindowLayer == layer)
            _stack[index].Depth = layer * LAYER_DEEP + (index - CountUpTo(layer - 1)) * WINDOW_DEEP;
    });

    private void OnSetWindowVisible() => WalkStack(fromTop =>
    {
        var cover = _stack.FindLastIndex(static window => window is { IsPrepare: true, FullScreen: true, HasEnded: false });
        var index = _stack.Count - 1 - fromTop;
        _stack[index].Visible = index >= cover;
    });

    /// <summary>Takes one step for each stacked window, and begins again if a hook that it calls changes the stack.</summary>
    private void WalkStack(Action<int> step)
    {
        var before = _stack.ToArray();
        for (var index = 0; index < before.Length; index++)
        {
            step(index);
            if (!_stack.SequenceEqual(before))
                (before, index) = (_stack.ToArray(), -1);
        }
    }
}
