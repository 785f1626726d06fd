/*
 * Leaves storage and the simple types to the derived store and builds the object operations on its
 * string ones. SetObject turns an object into JSON for SetString, and GetObject parses the text
 * that GetString returns. An object and a string thus share one name, and writing either replaces
 * the other.
 */
namespace VorlanEngine;

/// <summary>A store as a component, which a scene can hold or name by type. Objects are kept in string settings.</summary>
public abstract class SettingHelperBase : Component, ISettingHelper
{
    public abstract int Count { get; }

    public abstract bool Load();

    public abstract bool Save();

    public abstract string[]? GetAllSettingNames();

    public abstract void GetAllSettingNames(List<string> results);

    public abstract bool HasSetting(string settingName);

    public abstract bool RemoveSetting(string settingName);

    public abstract void RemoveAllSettings();

    public abstract bool GetBool(string settingName);

    public abstract bool GetBool(string settingName, bool defaultValue);

    public abstract void SetBool(string settingName, bool value);

    public abstract int GetInt(string settingName);

    public abstract int GetInt(string settingName, int defaultValue);

    public abstract void SetInt(string settingName, int value);

    public abstract float GetFloat(string settingName);

    public abstract float GetFloat(string settingName, float defaultValue);

    public abstract void SetFloat(string settingName, float value);

    public abstract string? GetString(string settingName);

    public abstract string? GetString(string settingName, string? defaultValue);

    public abstract void SetString(string settingName, string? value);

    /// <summary>
    /// For a missing name the parser gets whatever the derived GetString gives: null from
    /// ProtobufSettingHelper, empty text from PreferencesSettingHelper.
    /// </summary>
    public virtual T? GetObject<T>(string settingName) => Utility.Json.ToObject<T>(GetString(settingName));

    public virtual object? GetObject(Type objectType, string settingName) =>
        Utility.Json.ToObject(objectType, GetString(settingName));

    /// <summary>
    /// Null is passed as the string default so that a null answer can only mean that there is no
    /// text to parse. The caller's default then comes back as the same instance, without a trip
    /// through JSON.
    /// </summary>
    public virtual T? GetObject<T>(string settingName, T? defaultObj) =>
        GetString(settingName, null) is { } json ? Utility.Json.ToObject<T>(json) : defaultObj;

    public virtual object? GetObject(Type objectType, string settingName, object? defaultObj) =>
        GetString(settingName, null) is { } json ? Utility.Json.ToObject(objectType, json) : defaultObj;

    public virtual void SetObject<T>(string settingName, T obj) => SetString(settingName, Utility.Json.ToJson(obj));

    /// <summary>
    /// An argument whose static type is object, or a bare null, binds to this overload; other types
    /// bind to the generic one.
    /// </summary>
    public virtual void SetObject(string settingName, object? obj) => SetString(settingName, Utility.Json.ToJson(obj));
}
