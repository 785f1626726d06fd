namespace VorlanEngine;

public sealed partial class RootModule
{
    // An empty name leaves the helper that is installed.
    [SceneData] private string _textHelperTypeName = "VorlanEngine.DefaultTextHelper";
    [SceneData] private string _versionHelperTypeName = "VorlanEngine.DefaultVersionHelper";
    [SceneData] private string _logHelperTypeName = "VorlanEngine.DefaultLogHelper";
    [SceneData] private string _compressionHelperTypeName = "VorlanEngine.DefaultCompressionHelper";
    [SceneData] private string _jsonHelperTypeName = "VorlanEngine.DefaultJsonHelper";

    private void InstallLoggingHelpers()
    {
        Install<Utility.Text.ITextHelper>("text", _textHelperTypeName, Utility.Text.SetTextHelper, CarryOn);
        Install<Version.IVersionHelper>("version", _versionHelperTypeName, Version.SetVersionHelper, GiveUp);
        Install<VorlanLog.ILogHelper>("log", _logHelperTypeName, VorlanLog.SetLogHelper, GiveUp);
    }

    private void InstallDataHelpers()
    {
        Install<Utility.Compression.ICompressionHelper>(
            "compression", _compressionHelperTypeName, Utility.Compression.SetCompressionHelper, CarryOn);
        Install<Utility.Json.IJsonHelper>("JSON", _jsonHelperTypeName, Utility.Json.SetJsonHelper, CarryOn);
    }

    private static void Install<THelper>(string kind, string typeName, Action<THelper> install, Action<string> fail)
    {
        if (string.IsNullOrEmpty(typeName))
            return;

        if (Utility.Assembly.GetType(typeName) is not { } type)
            fail($"Can not find {kind} helper type '{typeName}'.");
        else if (Helper.CreateInstance(type) is not { } helper)
            fail($"Can not create {kind} helper instance '{typeName}'.");
        else
            install((THelper)helper);
    }

    private static void CarryOn(string message) => Log.Error(message);

    private static void GiveUp(string message) => throw new VorlanFrameworkException(message);
}
