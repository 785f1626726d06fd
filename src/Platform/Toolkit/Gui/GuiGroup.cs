namespace Vorlan.Platform;

/// <summary>An open group of controls. Disposing of it closes the group.</summary>
public readonly ref struct GuiGroup : IDisposable
{
    private readonly GuiWindow _window;

    internal GuiGroup(GuiWindow window, GuiNode node)
    {
        _window = window;
        window.Open(node);
    }

    public void Dispose() => _window.Close();
}
