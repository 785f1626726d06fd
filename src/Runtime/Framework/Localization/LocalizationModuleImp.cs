/*
 * Holds the texts in one ordinal dictionary beside the current language; changing the language
 * leaves the texts as they are. Keys go through Checked before the dictionary is touched, and
 * GetString and Format turn a missing key into a marker text.
 */
using System.Runtime.CompilerServices;

namespace VorlanEngine;

internal sealed partial class LocalizationModuleImp : ModuleImp, ILocalizationModuleImp
{
    private readonly Dictionary<string, string> _strDictionary = new(StringComparer.Ordinal);

    public Language Language
    {
        get;
        // Unknown raises before the assignment, so the earlier language stays; the initializer
        // below sets the field without passing this check.
        set => field = value != Language.Unknown ? value : throw new VorlanFrameworkException("Language is invalid.");
    } = Language.Unknown;

    public Language SystemLanguage => Device.Language;

    public int DictionaryCount => _strDictionary.Count;

    public string GetString(string key) => GetRawString(key) ?? NoKey(key);

    public bool HasRawString(string key) => _strDictionary.ContainsKey(Checked(key));

    public string? GetRawString(string key) => _strDictionary.GetValueOrDefault(Checked(key));

    /// <summary>
    /// Scans the entries; with no match the default pair has a null key, which becomes empty.
    /// </summary>
    public string GetKey(string? value) =>
        string.IsNullOrEmpty(value) ? "" : _strDictionary.FirstOrDefault(entry => entry.Value == value).Key ?? "";

    /// <summary>
    /// A null text is stored as empty, so a null from GetRawString means only that the key is
    /// absent.
    /// </summary>
    public bool AddRawString(string key, string? value) => _strDictionary.TryAdd(Checked(key), value ?? "");

    public bool RemoveRawString(string key) => _strDictionary.Remove(Checked(key));

    public void RemoveAllRawStrings() => _strDictionary.Clear();

    public override void Shutdown()
    {
    }

    private static string Checked(string key) =>
        string.IsNullOrEmpty(key) ? throw new VorlanFrameworkException("Key is invalid.") : key;

    private static string NoKey(string key) => Utility.Text.Format("<NoKey>{0}", key);

    /// <summary>Formats a key's text; the arguments travel as a tuple, so that none is boxed on the way.</summary>
    private string Format<TArguments>(string key, TArguments arguments, Func<string, TArguments, string> format)
        where TArguments : ITuple
    {
        if (GetRawString(key) is not { } text)
            return NoKey(key);
        try
        {
            return format(text, arguments);
        }
        catch (Exception exception)
        {
            // A text that does not fit its arguments ends here instead of raising into the caller.
            return Utility.Text.Format("<Error>{0},{1},{2},{3}", key, text, Joined(arguments), exception);
        }
    }

    /// <summary>
    /// Null items become empty: (3, null) gives "3,".
    /// </summary>
    private static string Joined(ITuple arguments) =>
        string.Join(',', Enumerable.Range(0, arguments.Length).Select(index => arguments[index]));
}
