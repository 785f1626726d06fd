namespace GameMain;

/// <summary>The last step. The game logic runs from here on, and has a moment to put up its first screen.</summary>
public class ProcedureStartGame : ProcedureBase
{
    private const float HandOverSeconds = 1.5f;

    private bool _keepsWindows;

    public override bool UseNativeDialog => false;

    /// <summary>For when there is no game to enter, and the box that says so must stay.</summary>
    internal void KeepWindowsOpen() => _keepsWindows = true;

    protected override void OnEnter(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        CloseWindowsSoon().Forget();
    }

    private async Task CloseWindowsSoon()
    {
        await Frames.Delay(HandOverSeconds, unscaled: true, Leaving);
        if (_keepsWindows)
            return;
        UILoadMgr.HideAll();
        // Scripts wait for this line, so it comes only once the game's entry has returned.
        if (App.NotInGame is null)
            Log.Info("The launcher has left the screen to the game.");
    }
}
