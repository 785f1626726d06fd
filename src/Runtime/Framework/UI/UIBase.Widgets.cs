namespace VorlanEngine;

// Each creation form gives the new widget, or null when there was no object to bind it to.
public partial class UIBase
{
    /// <summary>Binds a widget to the child at that path.</summary>
    public T? CreateWidget<T>(string path, bool visible = true) where T : UIWidget, new() =>
        CreateWidget<T>(rectTransform, path, visible);

    /// <inheritdoc cref="CreateWidget{T}(string, bool)"/>
    public T? CreateWidget<T>(Transform? parentTrans, string path, bool visible = true) where T : UIWidget, new() =>
        parentTrans.FindChild(path) is { } child ? CreateWidget<T>(child.SceneObject, visible) : null;

    /// <summary>Binds a widget to an object, which it owns from then on.</summary>
    public T? CreateWidget<T>(SceneObject? widgetRoot, bool visible = true) where T : UIWidget, new() =>
        new T() is var widget && widget.Create(this, widgetRoot, visible) ? widget : null;

    /// <summary>Binds a widget to a new instance of the asset.</summary>
    public T? CreateWidgetByPath<T>(Transform? parentTrans, string assetPath, bool visible = true) where T : UIWidget, new() =>
        CreateWidget<T>(ModuleLocator.Resource.LoadInstance(assetPath, parentTrans), visible);

    /// <inheritdoc cref="CreateWidgetByPath{T}"/>
    /// <exception cref="OperationCanceledException">This element was destroyed before the asset arrived.</exception>
    public async Task<T?> CreateWidgetByPathAsync<T>(Transform? parentTrans, string assetLocation, bool visible = true)
        where T : UIWidget, new()
    {
        var cancellation = sceneInstance?.DestroyToken ?? default;
        var instance = await ModuleLocator.Resource.LoadInstanceAsync(assetLocation, parentTrans, cancellation);
        if (HasEnded || cancellation.IsCancellationRequested)
        {
            instance?.Destroy();
            throw new OperationCanceledException(cancellation);
        }

        if (instance is null)
            throw new VorlanFrameworkException($"Can not load widget '{assetLocation}'.");
        return CreateWidget<T>(instance, visible);
    }

    /// <summary>Binds a widget to a copy of the template, by default under this element's own object.</summary>
    public T? CreateWidgetByTemplate<T>(SceneObject? template, Transform? parentTrans = null, bool visible = true)
        where T : UIWidget, new() =>
        new T() is var widget && widget.CreateByTemplate(this, template, parentTrans, visible) ? widget : null;

    /// <summary>Binds a widget to a new instance of the asset that is named like its class.</summary>
    public T? CreateWidgetByType<T>(Transform? parentTrans, bool visible = true) where T : UIWidget, new() =>
        CreateWidgetByPath<T>(parentTrans, typeof(T).Name, visible);

    /// <inheritdoc cref="CreateWidgetByType{T}"/>
    public Task<T?> CreateWidgetByTypeAsync<T>(Transform? parentTrans, bool visible = true) where T : UIWidget, new() =>
        CreateWidgetByPathAsync<T>(parentTrans, typeof(T).Name, visible);

    /// <summary>
    /// Grows or shrinks a list of widgets to a count. New ones copy the template or, without one, the asset that is named like
    /// their class; <paramref name="assetPath"/> is not used. One that cannot be made leaves a null in the list.
    /// </summary>
    public void AdjustIconNum<T>(
        List<T>? listIcon, int number, Transform? parentTrans, SceneObject? template = null, string assetPath = "")
        where T : UIWidget, new()
    {
        listIcon ??= [];
        while (listIcon.Count < number)
            AppendItem(listIcon, parentTrans, template, typeof(T).Name);
        RemoveUnUseItem(listIcon, number);
    }

    /// <summary>
    /// Like <see cref="AdjustIconNum"/>, spread over frames, and with new widgets from <paramref name="assetPath"/> when there
    /// is no template. <paramref name="updateAction"/> gets every item, old or new. It stops when this element is destroyed.
    /// </summary>
    public void AsyncAdjustIconNum<T>(
        List<T>? listIcon,
        int tarNum,
        Transform? parentTrans,
        SceneObject? template = null,
        string assetPath = "",
        int maxNumPerFrame = 5,
        Action<T, int>? updateAction = null)
        where T : UIWidget, new()
    {
        Adjust(listIcon ?? []).Forget();

        async Task Adjust(List<T> items)
        {
            for (var index = 0; index < tarNum && !HasEnded; index++)
            {
                while (items.Count <= index)
                    AppendItem(items, parentTrans, template, assetPath);
                updateAction?.Invoke(items[index], index);
                if ((index + 1) % Math.Max(maxNumPerFrame, 1) == 0)
                    await Frames.Next();
            }

            RemoveUnUseItem(items, tarNum);
        }
    }

    private static void RemoveUnUseItem<T>(List<T> items, int count) where T : UIWidget
    {
        count = Math.Clamp(count, 0, items.Count);
        var unused = items[count..];
        items.RemoveRange(count, unused.Count);
        foreach (var item in unused)
            item?.Destroy();
    }

    // A failed item keeps its place as a null, so that the indices of the list still match the caller's data.
    private void AppendItem<T>(List<T> items, Transform? parent, SceneObject? template, string location)
        where T : UIWidget, new() =>
        items.Add((template.IsAlive() ? CreateWidgetByTemplate<T>(template, parent) : CreateWidgetByPath<T>(parent, location))!);
}
