namespace VorlanEngine;

/// <summary>A part of a window with a class of its own. It owns its object, and ends with its parent at the latest.</summary>
public abstract class UIWidget : UIBase
{
    private bool _isTornDown;

    public string name { get; protected set; } = nameof(UIWidget);

    /// <summary>That of its object, unless a subclass sets another.</summary>
    public override Transform? transform => base.transform ?? sceneInstance?.Transform;

    public override UIBaseType BaseType => UIBaseType.Widget;

    /// <summary>The nearest window above it.</summary>
    public UIView? OwnerView
    {
        get
        {
            var element = Parent;
            while (element is { BaseType: not UIBaseType.View })
                element = element.Parent;
            return element as UIView;
        }
    }

    /// <summary>Whether its object is active. Every assignment calls <see cref="UIBase.OnSetVisible"/>.</summary>
    public bool Visible
    {
        get => sceneInstance is { Active: true };
        set
        {
            sceneInstance?.Active = value;
            OnSetVisible(value);
        }
    }

    /// <summary>Binds the widget to an object and runs its creation hooks; false when there is no object.</summary>
    public bool Create(UIBase parentUI, SceneObject? widgetRoot, bool visible = true)
    {
        if (!widgetRoot.IsAlive())
            return false;
        (sceneInstance, rectTransform) = (widgetRoot, widgetRoot.Transform as RectangleTransform);
        if (rectTransform is null)
            Log.Assert(false, $"{widgetRoot.Name}: a UI base element needs a RectangleTransform.");
        ArgumentNullException.ThrowIfNull(parentUI);

        RestChildCanvas(parentUI, widgetRoot);
        Parent = parentUI;
        parentUI.ListChild.Add(this);
        parentUI.SetUpdateDirty();
        RunCreationHooks();
        IsPrepare = true;
        if (!visible)
            widgetRoot.Active = false;
        if (parentUI.HasEnded)
            TearDown();
        return true;
    }

    /// <summary>Binds the widget to a new instance of the asset, unscaled and at its parent's origin.</summary>
    public bool CreateByPath(string resPath, UIBase parentUI, Transform? parentTrans = null, bool visible = true)
    {
        if (ModuleLocator.Resource.LoadInstance(resPath, parentTrans) is not { } instance || !Create(parentUI, instance, visible))
            return false;
        instance.Transform.LocalScale = Vector3.One;
        instance.Transform.LocalPosition = Vector3.Zero;
        return true;
    }

    /// <summary>Binds the widget to a copy of the template, by default under the parent element's own object.</summary>
    public bool CreateByTemplate(UIBase parentUI, SceneObject? template, Transform? parentTrans = null, bool visible = true) =>
        template.IsAlive() && Create(parentUI, template.Copy(parentTrans ?? parentUI.rectTransform), visible);

    /// <summary>Destroys the widget with its children, listeners and object. One that was never bound is left as it is.</summary>
    public void Destroy()
    {
        if (Parent is null)
            return;
        Parent.ListChild.Remove(this);
        TearDown();
    }

    public override void OnDestroy() => OnDestroyWidget();

    /// <summary>Runs the destruction hook once, and cleans up whether or not an override calls the base.</summary>
    internal void TearDown()
    {
        if (HasEnded)
            return;
        HasEnded = true;
        RunDestructionHook();
        OnDestroyWidget();
    }

    /// <summary>Removes the listeners and destroys the children and the object. Asking again does nothing.</summary>
    protected internal void OnDestroyWidget()
    {
        if (_isTornDown)
            return;
        _isTornDown = HasEnded = true;
        Parent?.SetUpdateDirty();
        RemoveAllUIEvent();
        DestroyChildren();
        sceneInstance?.Destroy();
    }

    /// <summary>Moves the widget's canvases into the band of sorting orders that belongs to the canvas around it.</summary>
    private static void RestChildCanvas(UIBase parentUI, SceneObject widgetRoot)
    {
        if (parentUI.sceneInstance?.FindInParents<Canvas>() is not { } outer)
            return;
        foreach (var canvas in widgetRoot.FindAllInChildren<Canvas>(includeInactive: true))
            canvas.SortingOrder = outer.SortingOrder + canvas.SortingOrder % UIModule.WINDOW_DEEP;
    }
}
