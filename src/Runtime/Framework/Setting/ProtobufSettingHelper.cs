/*
 * Looks each setting up by name in the map of a CommonSettings message, whose entries are
 * SettingValue objects. Getters go through Find and fall back to the default; setters go through
 * FindOrAdd and assign one field of the entry. The base class calls Read and Write to load and
 * save the message as a whole, so changes stay in memory until a save.
 */
using Google.Protobuf;

namespace VorlanEngine;

/// <summary>Keeps the settings in one Protocol Buffers message. A default applies only to a name that was never set.</summary>
public class ProtobufSettingHelper() : FileSettingHelper("gameCommonData.save")
{
    /// <summary>
    /// A load puts a new message here, so a reference taken earlier no longer shows the current
    /// settings.
    /// </summary>
    public CommonSettings Setting { get; private set; } = new();

    public override int Count => Setting.SettingValues.Count;

    public override string[] GetAllSettingNames() => [.. Setting.SettingValues.Keys];

    public override void GetAllSettingNames(List<string> results) => Results.Fill(results, Setting.SettingValues.Keys);

    public override bool HasSetting(string settingName) => Setting.SettingValues.ContainsKey(settingName);

    public override bool RemoveSetting(string settingName) => Setting.SettingValues.Remove(settingName);

    public override void RemoveAllSettings() => Setting.SettingValues.Clear();

    public override bool GetBool(string settingName) => GetBool(settingName, false);

    /// <summary>
    /// A missing entry makes the left side null, and ?? then gives the default. A stored false is
    /// not null: after SetBool("x", false), GetBool("x", true) gives false.
    /// </summary>
    public override bool GetBool(string settingName, bool defaultValue) => Find(settingName)?.BoolValue ?? defaultValue;

    public override void SetBool(string settingName, bool value) => FindOrAdd(settingName).BoolValue = value;

    public override int GetInt(string settingName) => GetInt(settingName, 0);

    public override int GetInt(string settingName, int defaultValue) => Find(settingName)?.IntValue ?? defaultValue;

    public override void SetInt(string settingName, int value) => FindOrAdd(settingName).IntValue = value;

    public override float GetFloat(string settingName) => GetFloat(settingName, 0f);

    public override float GetFloat(string settingName, float defaultValue) => Find(settingName)?.FloatValue ?? defaultValue;

    public override void SetFloat(string settingName, float value) => FindOrAdd(settingName).FloatValue = value;

    public override string? GetString(string settingName) => GetString(settingName, null);

    public override string? GetString(string settingName, string? defaultValue) => Find(settingName)?.StringValue ?? defaultValue;

    /// <summary>
    /// String fields in generated Protocol Buffers classes refuse null, so null is kept as empty
    /// text and read back as such.
    /// </summary>
    public override void SetString(string settingName, string? value) =>
        FindOrAdd(settingName).StringValue = value ?? string.Empty;

    /// <summary>
    /// Malformed data makes ParseFrom raise before the assignment, so a failed load keeps the
    /// previous message.
    /// </summary>
    protected override void Read(Stream stream) => Setting = CommonSettings.Parser.ParseFrom(stream);

    protected override bool Write(Stream stream)
    {
        Setting.WriteTo(stream);
        return true;
    }

    private SettingValue? Find(string settingName) => Setting.SettingValues.GetValueOrDefault(settingName);

    /// <summary>
    /// The new entry is in the map before the caller sets its field.
    /// </summary>
    private SettingValue FindOrAdd(string settingName) =>
        Find(settingName) ?? (Setting.SettingValues[settingName] = new SettingValue());
}
