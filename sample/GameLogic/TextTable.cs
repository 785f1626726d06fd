namespace CoinGarden;

/// <summary>The game's texts in one language.</summary>
public sealed class TextTable : DataAsset
{
    [SceneData] public Dictionary<string, string> Texts { get; set; } = [];

    public static bool IsChinese(Language language) => language is Language.ChineseSimplified or Language.ChineseTraditional;

    /// <summary>Fills the dictionary, and then changes the language, which makes every localized label read it again.</summary>
    public static void Use(Language language)
    {
        var localization = ModuleLocator.Localization;
        var table = ModuleLocator.Resource.LoadAsset<TextTable>(IsChinese(language) ? "Chinese" : "English")!;
        localization.RemoveAllRawStrings();
        foreach (var (key, text) in table.Texts)
            localization.AddRawString(key, text);
        ModuleLocator.Resource.UnloadAsset(table);
        localization.Language = language;
    }
}
