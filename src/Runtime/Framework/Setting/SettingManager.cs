/*
 * Stands between callers and the one installed store: it checks that a store is present and that
 * names and types are usable, then forwards the call. SetSettingHelper has to come first, because
 * until then every forwarded operation raises a VorlanFrameworkException. No setting is cached
 * here, so a replaced store takes effect with the next call. Results and defaults are the store's
 * own.
 */
namespace VorlanEngine;

public sealed class SettingManager : ModuleImp, ISettingManager
{
    private const string NoStore = "Setting helper is invalid.";

    /// <summary>
    /// Null only until the first SetSettingHelper, which accepts no null and so cannot clear it
    /// again.
    /// </summary>
    private ISettingHelper? m_SettingHelper;

    public int Count => Store.Count;

    /// <summary>
    /// Each forwarded operation goes through this property rather than the field, which gives them
    /// all the same error when no store is installed.
    /// </summary>
    private ISettingHelper Store => m_SettingHelper ?? throw new VorlanFrameworkException(NoStore);

    /// <summary>
    /// The check comes before the assignment, so a null argument raises and leaves the current
    /// store in place.
    /// </summary>
    public void SetSettingHelper(ISettingHelper settingHelper) =>
        m_SettingHelper = settingHelper ?? throw new VorlanFrameworkException(NoStore);

    /// <summary>
    /// The result of the save is dropped, so a store that fails must report it by itself, as
    /// FileSettingHelper does in its log.
    /// </summary>
    public override void Shutdown()
    {
        // With no store there is nothing to save, and raising would keep the other modules from shutting down.
        m_SettingHelper?.Save();
    }

    public bool Load() => Store.Load();

    public bool Save() => Store.Save();

    public string[]? GetAllSettingNames() => Store.GetAllSettingNames();

    public void GetAllSettingNames(List<string> results) => Store.GetAllSettingNames(results);

    /// <summary>
    /// Store is evaluated before Checked, so with neither a store nor a valid name, the error is
    /// the one about the store.
    /// </summary>
    public bool HasSetting(string settingName) => Store.HasSetting(Checked(settingName));

    public bool RemoveSetting(string settingName) => Store.RemoveSetting(Checked(settingName));

    public void RemoveAllSettings() => Store.RemoveAllSettings();

    public bool GetBool(string settingName) => Store.GetBool(Checked(settingName));

    public bool GetBool(string settingName, bool defaultValue) => Store.GetBool(Checked(settingName), defaultValue);

    public void SetBool(string settingName, bool value) => Store.SetBool(Checked(settingName), value);

    public int GetInt(string settingName) => Store.GetInt(Checked(settingName));

    public int GetInt(string settingName, int defaultValue) => Store.GetInt(Checked(settingName), defaultValue);

    public void SetInt(string settingName, int value) => Store.SetInt(Checked(settingName), value);

    public float GetFloat(string settingName) => Store.GetFloat(Checked(settingName));

    public float GetFloat(string settingName, float defaultValue) => Store.GetFloat(Checked(settingName), defaultValue);

    public void SetFloat(string settingName, float value) => Store.SetFloat(Checked(settingName), value);

    public string? GetString(string settingName) => Store.GetString(Checked(settingName));

    public string? GetString(string settingName, string? defaultValue) => Store.GetString(Checked(settingName), defaultValue);

    public void SetString(string settingName, string? value) => Store.SetString(Checked(settingName), value);

    public T? GetObject<T>(string settingName) => Store.GetObject<T>(Checked(settingName));

    public object? GetObject(Type objectType, string settingName) => Store.GetObject(Checked(objectType), Checked(settingName));

    public T? GetObject<T>(string settingName, T? defaultObj) => Store.GetObject<T>(Checked(settingName), defaultObj);

    public object? GetObject(Type objectType, string settingName, object? defaultObj) =>
        Store.GetObject(Checked(objectType), Checked(settingName), defaultObj);

    public void SetObject<T>(string settingName, T obj) => Store.SetObject<T>(Checked(settingName), obj);

    public void SetObject(string settingName, object? obj) => Store.SetObject(Checked(settingName), obj);

    /// <summary>
    /// Refuses null and empty names, but not blank ones: "" raises, while " " is passed on as a
    /// name.
    /// </summary>
    private static string Checked(string settingName) =>
        string.IsNullOrEmpty(settingName) ? throw new VorlanFrameworkException("Setting name is invalid.") : settingName;

    /// <summary>
    /// Raises for a null type here, so the store's JSON parsing is never asked for one.
    /// </summary>
    private static Type Checked(Type objectType) => objectType ?? throw new VorlanFrameworkException("Object type is invalid.");
}
