/*
 * Checks where the global settings come from and how the host address is built from them. Each
 * test starts its own game, and the files callback changes the settings asset before the start,
 * because the settings are read from the game's folder. SettingsUtils is static, so its values
 * belong to the running game: changes made through it last until the game is relaunched or another
 * one starts.
 */
namespace Vorlan.Tests;

public class GlobalSettingsTests
{
    private const string Asset = "App/Resources/VorlanEngineGlobalSettings.json";

    [Fact]
    public void Asset_overrides_the_defaults_and_changes_last_for_the_run()
    {
        using var game = TestGame.Start(files: folder => folder.Write(Asset, """
            { "type": "VorlanEngineSettings",
              "frameworkGlobalSettings": {
                "appStage": "Beta", "scriptGenerateRule": [{ "uiElementRegex": "m_x", "componentName": "X" }] },
              "hotUpdateGlobalSettings": { "enable": true } }
            """));
        SettingsUtils.SetAOTMetaAssemblies(["Other.dll"]);
        var (framework, code) = (SettingsUtils.FrameworkGlobalSettings, SettingsUtils.HotUpdateGlobalSettings);

        // Only appStage and enable are given in the asset. Force is the default of a value that
        // the asset leaves out.
        Assert.Equal((AppStageEnum.Beta, UpdateStyle.Force, true), (framework.AppStage, framework.UpdateStyle, code.Enable));
        Assert.Equal("X", Assert.Single(SettingsUtils.GetScriptGenerateRule()).componentName);
        Assert.Equal(["Other.dll"], code.AOTMetaAssemblies);

        game.Relaunch();
        Assert.DoesNotContain("Other.dll", SettingsUtils.HotUpdateGlobalSettings.AOTMetaAssemblies);
    }

    [Fact]
    public void Missing_asset_is_reported_at_every_access()
    {
        using var game = TestGame.Start(files: folder => File.Delete(folder[Asset]));

        Assert.Null(SettingsUtils.GlobalSettings);
        Assert.Throws<VorlanFrameworkException>(() => SettingsUtils.FrameworkGlobalSettings);
        // One failure for each of the two accesses above: the failed lookup is not remembered, so
        // the second access searches and reports again.
        Assert.Equal(2, game.Failures.Count(
            failure => failure == "Could not found VorlanEngineSettings asset，so auto create:VorlanEngineGlobalSettings."));
    }

    /// <summary>
    /// The parts are joined by one slash and backslashes are turned round. A sub folder that begins
    /// with a slash replaces the server altogether, as with Path.Combine, and an empty part adds no
    /// slash.
    /// </summary>
    [Theory]
    [InlineData("http://host", "game", "http://host/game")]
    [InlineData("http://host/", @"game\v1", "http://host/game/v1")]
    [InlineData("http://host", "/game", "/game")]
    [InlineData("http://host", "", "http://host")]
    [InlineData("", "game", "game")]
    public void Host_URL_joins_the_server_and_the_packages_sub_folder(string server, string subFolder, string expected)
    {
        using var game = TestGame.Start();
        SettingsUtils.FrameworkGlobalSettings.ResServerURL = server;
        SettingsUtils.FrameworkGlobalSettings.PackageNameToResSubFolder["Main"] = subFolder;

        Assert.Equal(expected, SettingsUtils.GetAssetPackageHostURL("Main"));
        Assert.Throws<KeyNotFoundException>(() => SettingsUtils.GetAssetPackageHostURL("Other"));
    }
}
