namespace Vorlan.Tests;

/// <summary>Finds the checkout that the running tests were built from, and the programs built with them.</summary>
public static class Repository
{
    private static readonly DirectoryInfo Output = new(AppContext.BaseDirectory);

    public static string Root { get; } = Output.Parent!.Parent!.Parent!.Parent!.FullName;

    public static string Player => Built("Vorlan.Desktop", "vorlan");

    /// <summary>The player with the components of tests/TestPlayer built in.</summary>
    public static string TestPlayer => Built("TestPlayer", "TestPlayer");

    public static string ContentTool => Built("Vorlan.ContentTool", "vorlan-content");

    public static string ApiServer => Built("ApiServer", "ApiServer");

    /// <summary>The sample's game logic. It is only ever published and downloaded, never referenced.</summary>
    public static string GameLogic => Built("GameLogic", "GameLogic.dll");

    /// <summary>A second, small game logic, which needs <see cref="TestLogicBase"/>.</summary>
    public static string TestLogic => Built("TestLogic", "TestLogic.dll");

    public static string TestLogicBase => Built("TestLogicBase", "TestLogicBase.dll");

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    /// <summary>A file in the output of a project, in the configuration of the running tests.</summary>
    public static string Built(string project, string file) => Path.Combine(Root, "artifacts", "bin", project, Output.Name, file);
}
