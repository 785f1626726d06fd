using System.Globalization;
using System.Text;

namespace VorlanEngine;

/// <summary>
/// Settings as text, sorted by name. Any kind can be read as any other, and reading a number from a text that is none
/// raises. A getter without a default warns about a missing name.
/// </summary>
public sealed class DefaultSetting
{
    private readonly SortedDictionary<string, string?> _settings = new(StringComparer.Ordinal);

    public int Count => _settings.Count;

    public string[] GetAllSettingNames() => [.. _settings.Keys];

    public void GetAllSettingNames(List<string> results) => Results.Fill(results, _settings.Keys);

    public bool HasSetting(string settingName) => _settings.ContainsKey(settingName);

    public bool RemoveSetting(string settingName) => _settings.Remove(settingName);

    public void RemoveAllSettings() => _settings.Clear();

    public bool GetBool(string settingName) => GetInt(settingName) != 0;

    public bool GetBool(string settingName, bool defaultValue) => GetInt(settingName, defaultValue ? 1 : 0) != 0;

    public void SetBool(string settingName, bool value) => SetInt(settingName, value ? 1 : 0);

    public int GetInt(string settingName) => GetInt(Expected(settingName), 0);

    public int GetInt(string settingName, int defaultValue) =>
        _settings.TryGetValue(settingName, out var text) ? int.Parse(text.AsSpan(), CultureInfo.InvariantCulture) : defaultValue;

    public void SetInt(string settingName, int value) => SetString(settingName, value.ToString(CultureInfo.InvariantCulture));

    public float GetFloat(string settingName) => GetFloat(Expected(settingName), 0f);

    // A comma in a stored number is a decimal comma: digits are never grouped.
    public float GetFloat(string settingName, float defaultValue) => _settings.TryGetValue(settingName, out var text)
        ? float.Parse(text?.Replace(',', '.') ?? string.Empty, NumberStyles.Float, CultureInfo.InvariantCulture)
        : defaultValue;

    public void SetFloat(string settingName, float value) => SetString(settingName, value.ToString(CultureInfo.InvariantCulture));

    public string? GetString(string settingName) => GetString(Expected(settingName), null);

    public string? GetString(string settingName, string? defaultValue) => _settings.GetValueOrDefault(settingName, defaultValue);

    /// <summary>A null value can be held, but makes saving fail.</summary>
    public void SetString(string settingName, string? value) => _settings[settingName] = value;

    public void Serialize(Stream stream)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write7BitEncodedInt32(_settings.Count);
        foreach (var (name, value) in _settings)
        {
            writer.Write(name);
            writer.Write(value ?? throw new VorlanFrameworkException($"Setting '{name}' is null."));
        }
    }

    /// <summary>Replaces the settings. When the data is damaged, those read before the damage are kept.</summary>
    public void Deserialize(Stream stream)
    {
        _settings.Clear();
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        for (var left = reader.Read7BitEncodedInt32(); left > 0; left--)
            _settings.Add(reader.ReadString(), reader.ReadString());
    }

    private string Expected(string settingName)
    {
        if (!HasSetting(settingName))
            Log.Warning("Setting '{0}' is not exist.", settingName);
        return settingName;
    }
}
