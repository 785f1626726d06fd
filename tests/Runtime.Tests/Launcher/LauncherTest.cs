using System.Collections;
using GameMain;

namespace Vorlan.Tests;

/// <summary>The sample's launcher in this process, against nginx, with a player who reads the message box and taps it.</summary>
public abstract class LauncherTest : IDisposable
{
    protected const string Ok = "m_btnUpdate";
    protected const string Cancel = "m_btnIgnore";

    private TestGame? _game;

    protected InstalledSample Sample { get; } = new();

    protected TestGame Game => _game ?? throw new InvalidOperationException("Nothing has been launched.");

    /// <summary>
    /// The procedures that this launch has been seen in, without "Procedure": at the end of each frame, and at each entry
    /// of the console, so that one that comes and goes within a frame is there if it logs anything.
    /// </summary>
    protected List<string> Road { get; } = [];

    protected static UILoadTip? Box => ModuleLocator.UI.GetView<UILoadTip>();

    protected static string? BoxText => Part<TextLabel>(Box, "m_textInfo").Text;

    protected static UILoadUpdate? ProgressWindow => ModuleLocator.UI.GetView<UILoadUpdate>();

    public virtual void Dispose()
    {
        _game?.Dispose();
        Sample.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Part<T>(UIView? window, string name) where T : Component =>
        Assert.IsAssignableFrom<T>(window?.transform?.FindChildByName(name)?.SceneObject.Get<T>());

    /// <summary>Starts a launch, after quitting the one before.</summary>
    protected void Launch()
    {
        Quit();
        Road.Clear();
        _game = Sample.Start();
    }

    /// <summary>
    /// Restarts the framework late in a frame, as the debugger's button does, and forgets what was logged before.
    /// </summary>
    protected void Restart()
    {
        ModuleLocator.Base.StartRoutine(Steps());
        Game.Step(0, frames: 2);

        IEnumerator Steps()
        {
            yield return Wait.EndOfFrame;
            Game.Entries.Clear();
            ModuleSystem.Shutdown(ShutdownType.Restart);
        }
    }

    protected void Quit()
    {
        _game?.Dispose();
        _game = null;
    }

    protected void RunUntil(Func<bool> condition)
    {
        Action<ConsoleEntry> onEntry = _ => NoteStep();
        EngineConsole.Written += onEntry;
        try
        {
            Game.RunLauncherUntil(() =>
            {
                NoteStep();
                return condition();
            });
        }
        finally
        {
            EngineConsole.Written -= onEntry;
        }
    }

    protected void RunToBox()
    {
        RunUntil(() => Box is not null || Logged(InstalledSample.LauncherIsGone));
        Assert.True(Box is { Visible: true }, "No message box can be seen.");
    }

    protected void RunToGame()
    {
        RunUntil(() => Box is not null || Logged(InstalledSample.LauncherIsGone));
        if (Box is not null)
            Assert.Fail($"The launcher asks: {BoxText}");
    }

    /// <summary>One whole launch, which leaves the published version on the device.</summary>
    protected void PlayOnce()
    {
        Launch();
        RunToGame();
        Quit();
    }

    // Through the state machine, which is simply absent, rather than raising, while the framework starts or restarts.
    private void NoteStep()
    {
        var flow = ModuleSystem.GetModule<FsmModule>()?.GetFsm<IProcedureManager>();
        var step = flow?.CurrentState?.GetType().Name["Procedure".Length..];
        if (step is not null && Road.LastOrDefault() != step)
            Road.Add(step);
    }

    protected bool Logged(string text) => Game.Entries.Exists(entry => entry.Message.Contains(text));

    /// <summary>Taps where the button is, so a window that covers it takes the tap.</summary>
    protected void Tap(string button, UIView? window = null)
    {
        Game.Step(0);
        var position = Part<Button>(window ?? Box, button).Transform.Position.AsVector2();
        Game.Window.Press(position);
        Game.Step(0);
        Game.Window.Release(position);
        Game.Step(0);
    }
}
