/*
 * Answers every setting operation from one in-memory DefaultSetting and moves it to and from the
 * file through a versioned serializer. The base class drives the file work: its Load hands the
 * file's bytes to Read, and its Save stores what Write has put in the stream. A changed value
 * therefore stays in memory until a save.
 */
namespace VorlanEngine;

/// <summary>The store used unless the scene names another: every setting as text, in one small binary file.</summary>
public class DefaultSettingHelper : FileSettingHelper
{
    /// <summary>
    /// Both callbacks are registered under this number, so what one writes the other must be able
    /// to read.
    /// </summary>
    private const byte FileVersion = 0;

    public DefaultSettingHelper() : base("VorlanGamesSetting.dat")
    {
        // The true is unconditional: a failure inside Setting.Serialize can show only as an
        // exception. One that leaves Write is caught by the base class's Save before it touches
        // the file.
        Serializer.RegisterSerializeCallback(FileVersion, (stream, setting) =>
        {
            setting.Serialize(stream);
            return true;
        });
        // Fills the existing Setting in place and returns that same object, so a reference taken
        // from the property stays current after a load.
        Serializer.RegisterDeserializeCallback(FileVersion, stream =>
        {
            Setting.Deserialize(stream);
            return Setting;
        });
    }

    public DefaultSetting Setting { get; } = new();

    public DefaultSettingSerializer Serializer { get; } = new();

    public override int Count => Setting.Count;

    public override string[] GetAllSettingNames() => Setting.GetAllSettingNames();

    public override void GetAllSettingNames(List<string> results) => Setting.GetAllSettingNames(results);

    public override bool HasSetting(string settingName) => Setting.HasSetting(settingName);

    public override bool RemoveSetting(string settingName) => Setting.RemoveSetting(settingName);

    public override void RemoveAllSettings() => Setting.RemoveAllSettings();

    public override bool GetBool(string settingName) => Setting.GetBool(settingName);

    public override bool GetBool(string settingName, bool defaultValue) => Setting.GetBool(settingName, defaultValue);

    public override void SetBool(string settingName, bool value) => Setting.SetBool(settingName, value);

    public override int GetInt(string settingName) => Setting.GetInt(settingName);

    public override int GetInt(string settingName, int defaultValue) => Setting.GetInt(settingName, defaultValue);

    public override void SetInt(string settingName, int value) => Setting.SetInt(settingName, value);

    public override float GetFloat(string settingName) => Setting.GetFloat(settingName);

    public override float GetFloat(string settingName, float defaultValue) => Setting.GetFloat(settingName, defaultValue);

    public override void SetFloat(string settingName, float value) => Setting.SetFloat(settingName, value);

    public override string? GetString(string settingName) => Setting.GetString(settingName);

    public override string? GetString(string settingName, string? defaultValue) => Setting.GetString(settingName, defaultValue);

    public override void SetString(string settingName, string? value) => Setting.SetString(settingName, value);

    /// <summary>
    /// The returned object can be dropped, because the callback has already filled Setting. An
    /// exception from here makes Load mark the file as damaged and return false.
    /// </summary>
    protected override void Read(Stream stream) => Serializer.Deserialize(stream);

    protected override bool Write(Stream stream) => Serializer.Serialize(stream, Setting);
}
