namespace VorlanEngine;

/// <summary>Shows every exception that reaches the console in the window <see cref="LogUI"/>, until it is disposed of.</summary>
public sealed class ErrorLogger : IDisposable
{
    private bool _isShowing, _hasReportedFailure;

    public ErrorLogger() => EngineConsole.Written += LogHandler;

    public void Dispose() => EngineConsole.Written -= LogHandler;

    private void LogHandler(ConsoleEntry entry)
    {
        // What goes wrong while the popup is being shown must not ask for the popup in its turn.
        if (entry.Kind != EntryKind.Exception || _isShowing || ModuleSystem.GetModule<UIModule>() is not { } ui)
            return;

        _isShowing = true;
        try
        {
            // Asked first, because a window whose template never comes would stay on the stack as loading.
            if (ModuleSystem.GetModule<ResourceModule>()?.CheckLocationValid(nameof(LogUI)) == true)
                ui.ShowUI<LogUI>($"客户端报错, \n#内容#：---{entry.Message} \n#位置#：---{entry.StackTrace}");
            else
                ReportFailure($"the template '{nameof(LogUI)}' is not available.");
        }
        catch (Exception exception)
        {
            ReportFailure(exception.Message);
        }
        finally
        {
            _isShowing = false;
        }
    }

    private void ReportFailure(string reason)
    {
        if (!_hasReportedFailure)
            Log.Error("The exception popup can not be shown: {0}", reason);
        _hasReportedFailure = true;
    }
}
