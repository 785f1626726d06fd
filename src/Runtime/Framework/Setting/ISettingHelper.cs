namespace VorlanEngine;

/// <summary>A store of named settings. Objects are kept as JSON text.</summary>
public interface ISettingHelper
{
    /// <summary>-1 if the store cannot count its settings.</summary>
    int Count { get; }

    /// <summary>False, after a warning, if what was saved cannot be read. Nothing saved yet counts as success.</summary>
    bool Load();

    /// <summary>False, after a warning, if the settings could not be written.</summary>
    bool Save();

    /// <summary>Null if the store cannot list its names.</summary>
    string[]? GetAllSettingNames();

    void GetAllSettingNames(List<string> results);

    bool HasSetting(string settingName);

    bool RemoveSetting(string settingName);

    void RemoveAllSettings();

    bool GetBool(string settingName);

    bool GetBool(string settingName, bool defaultValue);

    void SetBool(string settingName, bool value);

    int GetInt(string settingName);

    int GetInt(string settingName, int defaultValue);

    void SetInt(string settingName, int value);

    float GetFloat(string settingName);

    float GetFloat(string settingName, float defaultValue);

    void SetFloat(string settingName, float value);

    string? GetString(string settingName);

    string? GetString(string settingName, string? defaultValue);

    void SetString(string settingName, string? value);

    T? GetObject<T>(string settingName);

    object? GetObject(Type objectType, string settingName);

    T? GetObject<T>(string settingName, T? defaultObj);

    object? GetObject(Type objectType, string settingName, object? defaultObj);

    void SetObject<T>(string settingName, T obj);

    void SetObject(string settingName, object? obj);
}
