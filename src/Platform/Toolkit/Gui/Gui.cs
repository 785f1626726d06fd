namespace Vorlan.Platform;

/// <summary>
/// An immediate-mode GUI for tools, drawn over everything else from <c>OnGui</c>. Controls are asked for anew in every pass,
/// inside a <see cref="Window"/>, and answer with what the user did to them. Texts are rich text. Lengths are GUI units:
/// pixels before <see cref="Scale"/>, from the screen's top left corner. A width or height of 0 is left to the layout.
/// </summary>
public static partial class Gui
{
    /// <summary>The look of the windows that follow; null is the standard skin.</summary>
    public static GuiSkin? Skin
    {
        get => Host.Skin;
        set => Host.Skin = value;
    }

    /// <summary>Pixels per GUI unit for the windows that follow.</summary>
    public static float Scale
    {
        get => Host.Scale;
        set => Host.Scale = value;
    }

    private static GuiHost Host => Engine.Service<GuiHost>();

    private static GuiWindow Current =>
        Host.Current ?? throw new InvalidOperationException("GUI controls belong in the content of a Gui.Window.");

    /// <summary>
    /// Shows a window, which keeps the pointer from the game beneath it. It is drawn wholly on the screen even where its
    /// rectangle is not, so no scale or screen size can put it out of reach.
    /// </summary>
    /// <returns>The rectangle for the next pass: moved by the user, and grown to hold the content.</returns>
    public static Rect Window(int id, Rect rect, Action content, string title) => Host.Show(id, rect, content, title);

    /// <summary>Lets the user move the current window by this part of it, given from its top left corner.</summary>
    public static void DragBy(Rect handle) => Current.Handle = handle;

    /// <summary>Children one below another, on a panel of their own.</summary>
    public static GuiGroup Box() => new(Current, Current.Add(GuiKind.Box));

    /// <summary>Children side by side. Those without a width share what is left; in too little room the widest shrink.</summary>
    public static GuiGroup Row() => new(Current, Current.Add(GuiKind.Row));

    /// <summary>Children side by side, continuing on further lines in too little room.</summary>
    public static GuiGroup Flow() => new(Current, Current.Add(GuiKind.Flow));

    /// <summary>A column scrolled by wheel, bar or dragging. Without a height it takes what the window has left.</summary>
    /// <param name="position">How far it is scrolled down. Any position past the end shows the end.</param>
    public static GuiGroup ScrollView(ref float position, float height = 0)
    {
        var view = Current.Add(GuiKind.ScrollView, height: height);
        var end = Current.LastScrollEnd(view);
        var scrolled = Host.Pointer.ScrollOf(view);
        view.Value = scrolled == 0 ? position : Math.Min(position, end) + scrolled;
        position = Math.Clamp(view.Value, 0, end);
        return new(Current, view);
    }

    /// <summary>A gap along the current group.</summary>
    public static void Space(float length) =>
        Current.Add(GuiKind.Space, width: Current.IsAcross ? length : 0, height: Current.IsAcross ? 0 : length);

    /// <summary>A gap that takes the width which a row or a flow has left.</summary>
    public static void Spring() => Current.Add(GuiKind.Space);
}
