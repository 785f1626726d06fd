namespace Vorlan.Platform;

/// <summary>The running application: what its app.json says, and its standing with the system.</summary>
public static class App
{
    public static event Action LowMemory
    {
        add => Engine.Current.LowMemory += value;
        remove => Engine.Current.LowMemory -= value;
    }

    public static string Name => Engine.Current.Description.Name;

    public static string Version => Engine.Current.Description.Version;

    public static string Identifier => Engine.Current.Description.Identifier;

    /// <summary>Names of files in the Scenes folder; the first is loaded at start.</summary>
    public static IReadOnlyList<string> Scenes => Engine.Current.Description.Scenes;

    /// <summary>The key (PEM) that package manifests must be signed with; empty when the application names none.</summary>
    public static string PublicKey => Engine.Current.Description.PublicKey;

    /// <summary>True in a Debug build of the engine.</summary>
    public static bool IsDevelopmentBuild { get; } =
        Attribute.GetCustomAttribute(typeof(App).Assembly, typeof(System.Diagnostics.DebuggableAttribute))
            is System.Diagnostics.DebuggableAttribute { IsJITOptimizerDisabled: true };

    public static bool HasFocus => Engine.Current.HasFocus;

    /// <summary>True from the first quit step on.</summary>
    public static bool IsQuitting => Engine.Current.IsQuitting;

    public static bool RunInBackground
    {
        get => Engine.Current.RunInBackground;
        set => Engine.Current.RunInBackground = value;
    }

    /// <summary>
    /// Tells in one line where the run stands while it has not got into the game, and is null once it has (and in a run
    /// that has no launcher). A host that ends the run at its time limit while it is set ends it as a failure, with that line.
    /// Main thread only.
    /// </summary>
    public static Func<string>? NotInGame
    {
        get => Engine.Current.NotInGame;
        set => Engine.Current.NotInGame = value;
    }

    /// <summary>Quits in order after this frame.</summary>
    public static void Quit() => Engine.Current.RequestQuit();

    /// <summary>Quits in order after this frame, and the process ends with this status: not 0 says that the run failed.</summary>
    public static void Quit(int exitCode) => Engine.Current.RequestQuit(exitCode);
}
