/*
 * Lists the folders that the application works with, each passed through GetRegularPath so that
 * they share one notation. The current directory is read at each drawing, so a change of it by the
 * process shows up.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class PathInformationWindow() : InformationWindow("Path Information")
    {
        protected override (string, object?)[] Rows =>
        [
            ("Current Directory", Utility.Path.GetRegularPath(Environment.CurrentDirectory)),
            ("Data Path", Utility.Path.GetRegularPath(AppFolders.Application)),
            ("Persistent Data Path", Utility.Path.GetRegularPath(AppFolders.PersistentData)),
            ("App Content Path", Utility.Path.GetRegularPath(AppFolders.Content)),
            ("Temporary Cache Path", Utility.Path.GetRegularPath(AppFolders.TemporaryCache)),
            ("Console Log Path", Unavailable),
        ];
    }
}
