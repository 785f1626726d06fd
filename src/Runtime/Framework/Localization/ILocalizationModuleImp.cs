/*
 * Gives LocalizationModule its view of the text store; ModuleImpSystem finds the implementing
 * class by dropping this interface's first letter, so the two names must stay matched.
 */
namespace VorlanEngine;

/// <summary>The state behind <see cref="LocalizationModule"/>, where the operations are described.</summary>
public partial interface ILocalizationModuleImp
{
    Language Language { get; set; }

    Language SystemLanguage { get; }

    int DictionaryCount { get; }

    string GetString(string key);

    bool HasRawString(string key);

    string? GetRawString(string key);

    string GetKey(string? value);

    bool AddRawString(string key, string? value);

    bool RemoveRawString(string key);

    void RemoveAllRawStrings();
}
