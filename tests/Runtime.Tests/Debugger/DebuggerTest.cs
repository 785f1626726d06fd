/*
 * Starts a game with the debugger for each test and disposes it afterwards, and gives subclasses
 * shortcuts that act on what the screen shows. Open comes first, because it selects a window and
 * steps two frames, after which Click and ValueOf find controls by text.
 */
namespace Vorlan.Tests;

/// <summary>A game with the debugger in its start-up scene.</summary>
public abstract class DebuggerTest(object? sceneData = null) : IDisposable
{
    protected TestGame Game { get; } = TestGame.Start(scene => scene.WithDebugger(sceneData));

    protected static DebuggerModule Debugger => ModuleLocator.Debugger;

    protected static IDebuggerWindowGroup Root => ModuleImpSystem.GetModule<IDebuggerManager>()!.DebuggerWindowRoot;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Open(string path)
    {
        Assert.True(Debugger.SelectDebuggerWindow(path), path);
        Debugger.ActiveWindow = Debugger.ShowFullWindow = true;
        Game.Step(frames: 2);
    }

    protected void Click(string text) => Game.Click(GuiScreen.Find(text));

    protected static string ValueOf(string title) => GuiScreen.After(title).Text;
}
