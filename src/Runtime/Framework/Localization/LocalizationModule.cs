namespace VorlanEngine;

/// <summary>
/// The current language and one dictionary of texts, which the game fills: replace the texts, then set the language.
/// Keys are case-sensitive, and a null or empty one raises.
/// </summary>
public sealed partial class LocalizationModule : Module
{
    /// <summary>The id of the event, without arguments, that every assignment of <see cref="Language"/> sends.</summary>
    public static readonly int OnChangedLanguage = StringId.StringToHash("Language.OnChangedLanguage");

    private const string Invalid = "Localization manager is invalid.";
    private const string NoBase = "Base component is invalid.";

    private ILocalizationModuleImp? _LocalizationModuleImp;

    /// <summary>The device's language until the game sets another.</summary>
    public Language Language
    {
        get => Texts.Language;
        set
        {
            Texts.Language = value;
            GameEvent.Send(OnChangedLanguage);
        }
    }

    public Language SystemLanguage => Texts.SystemLanguage;

    public int DictionaryCount => Texts.DictionaryCount;

    private ILocalizationModuleImp Texts => _LocalizationModuleImp ?? throw Fatal(Invalid);

    /// <summary>
    /// The key's text, or "&lt;NoKey&gt;" and the key. The forms with arguments use the text as a format, and give a
    /// description that begins with "&lt;Error&gt;" where that fails.
    /// </summary>
    public string GetString(string key) => Texts.GetString(key);

    public bool HasRawString(string key) => Texts.HasRawString(key);

    public string? GetRawString(string key) => Texts.GetRawString(key);

    /// <summary>A key that has exactly this text; empty when there is none.</summary>
    public string GetKey(string? value) => Texts.GetKey(value);

    /// <summary>False when the key is there already, whose text then stays.</summary>
    public bool AddRawString(string key, string? value) => Texts.AddRawString(key, value);

    public bool RemoveRawString(string key) => Texts.RemoveRawString(key);

    public void RemoveAllRawStrings() => Texts.RemoveAllRawStrings();

    protected override void OnCreate()
    {
        base.OnCreate();
        _LocalizationModuleImp = GetLogicModule<ILocalizationModuleImp>(Invalid);
    }

    protected override void OnStart()
    {
        RequireModule<RootModule>(NoBase);
        RequireModule<ResourceModule>(NoBase);
        Texts.Language = SystemLanguage;
    }
}
