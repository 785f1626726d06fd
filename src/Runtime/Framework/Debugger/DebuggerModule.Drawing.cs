/*
 * Draws the debugger overlay, either as a small icon window with the frame rate or as the full
 * window with nested toolbars. OnGui picks one by _showFullWindow, which the icon's button sets
 * and the "Close" tab clears. The full window walks the page tree from the root, drawing one
 * toolbar for each selected group and then the selected page.
 */
using System.Runtime.CompilerServices;

namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private const float ButtonHeight = 30;

    private readonly Rect _dragRect = new(0, 0, float.MaxValue, 25);

    /// <summary>Keyed by a group's array of names, which it replaces whenever its children change.</summary>
    private readonly ConditionalWeakTable<string[], string[]> _toolbarLabels = [];

    /// <summary>
    /// Created on first use and kept, so drawing doesn't allocate a new delegate each time.
    /// </summary>
    private Action? _drawWindow, _drawIcon;
    /// <summary>
    /// The caption with the colour and rate it was made from, so the text is rebuilt only when one
    /// of them changes.
    /// </summary>
    private (Color Color, float Fps, string? Text) _iconCaption;

    public static void CopyToClipboard(string content) => Input.Clipboard = content;

    protected override void OnGui()
    {
        if (_debuggerManager is not { ActiveWindow: true })
            return;

        // The skin and scale are shared by all GUI code, so they are saved here and put back even
        // if a page throws.
        var outer = (Gui.Skin, Gui.Scale);
        (Gui.Skin, Gui.Scale) = (_guiSkin, WindowScale);
        try
        {
            if (_showFullWindow)
                ShowWindow();
            else
                IconRect = Gui.Window(0, IconRect, _drawIcon ??= DrawDebuggerWindowIcon, "<b>DEBUGGER</b>");
        }
        finally
        {
            (Gui.Skin, Gui.Scale) = outer;
        }
    }

    private static string Bold(string text) => $"<b>{text}</b>";

    private static string Tinted(Color color, string text) => $"<color={color}>{text}</color>";

    private void ShowWindow()
    {
        var before = WindowRect;
        var after = Gui.Window(0, before, _drawWindow ??= DrawWindow, "<b>VORLANENGINE DEBUGGER</b>");

        // The settings page changes the rectangle from inside the window, and its change must not be written over.
        if (WindowRect == before)
            WindowRect = after;
    }

    private void DrawDebuggerWindowIcon()
    {
        Gui.DragBy(_dragRect);
        Gui.Space(5);
        // Must come before the switch, which reads the counts.
        _consoleWindow.RefreshCount();
        // The first matching arm wins, so the worst kind sets the colour: one error among many
        // warnings gives the error colour.
        var color = _consoleWindow switch
        {
            { FatalCount: > 0 } => _consoleWindow.FatalColor,
            { ErrorCount: > 0 } => _consoleWindow.ErrorColor,
            { WarningCount: > 0 } => _consoleWindow.WarningColor,
            _ => _consoleWindow.InfoColor,
        };
        var fps = _fpsCounter?.CurrentFps ?? 0;
        if (_iconCaption.Text is null || _iconCaption.Color != color || _iconCaption.Fps != fps)
            _iconCaption = (color, fps, Tinted(color, Utility.Text.Format("<b>FPS: {0:F2}</b>", fps)));
        if (Gui.Button(_iconCaption.Text, 100, 40))
            _showFullWindow = true;
    }

    private void DrawWindow()
    {
        Gui.DragBy(_dragRect);
        DrawDebuggerWindowGroup(Manager.DebuggerWindowRoot);
    }

    private void DrawDebuggerWindowGroup(IDebuggerWindowGroup group)
    {
        var names = group.GetDebuggerWindowNames();
        if (!_toolbarLabels.TryGetValue(names, out var labels))
            _toolbarLabels.Add(names, labels = [.. names.Select(Bold), "<b>Close</b>"]);

        // An index that an unregistered window left behind is shown as no tab; it must not pass for a pick of "Close".
        var shown = group.SelectedWindow is null ? -1 : group.SelectedIndex;
        // Only the root offers "Close"; inner groups drop that last label.
        var tabs = group == Manager.DebuggerWindowRoot ? labels : labels.AsSpan(..^1);
        var picked = Gui.Toolbar(shown, tabs, ButtonHeight);
        // "Close" sits right after the pages: with four root pages they are 0 to 3 and it is 4.
        // Returning here leaves the selection as it was for the next opening.
        if (picked >= group.DebuggerWindowCount)
        {
            _showFullWindow = false;
            return;
        }

        // OnLeave must run before the index moves, because SelectedWindow follows the index. With
        // no tab shown, the old window is null and only OnEnter runs.
        if (picked != shown)
        {
            group.SelectedWindow?.OnLeave();
            group.SelectedIndex = picked;
            group.SelectedWindow?.OnEnter();
        }

        // An inner group draws its toolbar and page through this recursion; its own OnDraw is
        // empty.
        if (group.SelectedWindow is IDebuggerWindowGroup inner)
            DrawDebuggerWindowGroup(inner);
        group.SelectedWindow?.OnDraw();
    }
}
