namespace VorlanEngine;

public partial class UIBase
{
    private List<UIWidget>? m_listUpdateChild;
    private bool m_updateListValid;

    /// <summary>Set before <see cref="OnUpdate"/>, whose base clears it: that tells who has work to do each frame.</summary>
    protected bool HasOverrideUpdate { get; set; } = true;

    private protected virtual bool TakesTicks => IsPrepare && !HasEnded;

    /// <summary>Has this element and those above it find out anew which of their children need ticking.</summary>
    internal void SetUpdateDirty()
    {
        m_updateListValid = false;
        Parent?.SetUpdateDirty();
    }

    /// <summary>Ticks the children and then the element itself.</summary>
    /// <returns>Whether it needs ticking again.</returns>
    internal bool InternalUpdate()
    {
        if (!TakesTicks)
            return false;
        var hasBusyChildren = ListChild.Count > 0 && UpdateChildren();
        if (HasEnded)
            return false;

        HasOverrideUpdate = true;
        OnUpdate();
        return hasBusyChildren || HasOverrideUpdate;
    }

    // Ticks walk the cache and never ListChild, so they are free to create and destroy widgets.
    private bool UpdateChildren()
    {
        var cache = m_listUpdateChild ??= [];
        var isRebuilding = !m_updateListValid;
        if (isRebuilding)
        {
            cache.Clear();
            cache.AddRange(ListChild);
            m_updateListValid = true;
        }

        for (var index = 0; index < cache.Count; index++)
        {
            if (!cache[index].InternalUpdate() && isRebuilding)
                cache.RemoveAt(index--);
        }

        return cache.Count > 0;
    }
}
