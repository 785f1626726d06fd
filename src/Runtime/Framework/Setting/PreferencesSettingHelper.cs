namespace VorlanEngine;

/// <summary>Keeps each setting in the engine's stored preferences, which can be neither counted nor listed.</summary>
public class PreferencesSettingHelper : SettingHelperBase
{
    private const string NamesNotSupported = "GetAllSettingNames is not supported.";

    // Told from any stored text by reference. The preferences read a number as no text at all, as they do a missing key.
    private static readonly string NoText = new('\0', 1);

    public override int Count => -1;

    public override bool Load() => true;

    public override bool Save() => StoredPreferences.Save();

    public override string[]? GetAllSettingNames()
    {
        Log.Warning(NamesNotSupported);
        return null;
    }

    public override void GetAllSettingNames(List<string> results)
    {
        Results.Fill(results, []);
        Log.Warning(NamesNotSupported);
    }

    public override bool HasSetting(string settingName) => StoredPreferences.Has(settingName);

    public override bool RemoveSetting(string settingName)
    {
        var existed = HasSetting(settingName);
        StoredPreferences.Delete(settingName);
        return existed;
    }

    /// <summary>Removes every stored preference, also those that were not written as settings.</summary>
    public override void RemoveAllSettings() => StoredPreferences.DeleteAll();

    public override bool GetBool(string settingName) => GetBool(settingName, false);

    public override bool GetBool(string settingName, bool defaultValue) => GetInt(settingName, defaultValue ? 1 : 0) != 0;

    public override void SetBool(string settingName, bool value) => SetInt(settingName, value ? 1 : 0);

    public override int GetInt(string settingName) => GetInt(settingName, 0);

    public override int GetInt(string settingName, int defaultValue) => StoredPreferences.GetInt(settingName, defaultValue);

    public override void SetInt(string settingName, int value) => StoredPreferences.SetInt(settingName, value);

    public override float GetFloat(string settingName) => GetFloat(settingName, 0f);

    public override float GetFloat(string settingName, float defaultValue) =>
        StoredPreferences.GetFloat(settingName, defaultValue);

    public override void SetFloat(string settingName, float value) => StoredPreferences.SetFloat(settingName, value);

    public override string? GetString(string settingName) => GetString(settingName, string.Empty);

    /// <summary>The default also for a name that holds a number, so that an object read from it falls back too.</summary>
    public override string? GetString(string settingName, string? defaultValue) =>
        StoredPreferences.GetString(settingName, NoText) is var text && !ReferenceEquals(text, NoText) ? text : defaultValue;

    public override void SetString(string settingName, string? value) => StoredPreferences.SetString(settingName, value);
}
