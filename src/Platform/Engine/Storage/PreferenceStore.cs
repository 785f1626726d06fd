/*
 * Loads the preferences into a dictionary on construction, serves reads and changes from memory,
 * and writes the whole dictionary back on Save or at stop. A missing file gives an empty store. A
 * file that cannot be read blocks saving for the whole run, while one that cannot be parsed is
 * renamed, and the store starts empty. Values are held as object but must be int, float or string,
 * the types that the file tells apart.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vorlan.Platform;

/// <summary>Keeps the preferences in preferences.json, as <c>{ "key": { "int": 3 } }</c>, or "float" or "string".</summary>
internal sealed class PreferenceStore : EngineService
{
    private readonly string _path = Path.Combine(AppFolders.PersistentData, "preferences.json");
    private readonly Dictionary<string, object> _values = [];
    private bool _hasChanges;
    /// <summary>
    /// Stays true until the damaged file has been renamed, so a rename that fails at load is tried
    /// again before a save can overwrite the file.
    /// </summary>
    private bool _mustSetAside;
    private string? _readFailure;
    private bool _isRefusalTold;

    public PreferenceStore()
    {
        byte[] contents;
        try
        {
            if (!Path.Exists(_path))
                return;
            contents = File.ReadAllBytes(_path);
        }
        catch (Exception exception) when (SafeFile.IsFileFailure(exception))
        {
            // Unlike a damaged file, it may hold every preference: it waits for a launch that can read it.
            _readFailure = PlayerText.Of(exception.Message);
            return;
        }

        try
        {
            // Single throws unless an entry holds exactly one typed value, so one empty entry
            // makes the whole file count as damaged.
            foreach (var entry in DataFile.Parse(_path, contents).EnumerateObject())
                _values[entry.Name] = ReadValue(entry.Value.EnumerateObject().Single());
        }
        catch (Exception exception) when (exception is DataException or InvalidOperationException or FormatException)
        {
            _values.Clear();
            _mustSetAside = true;
            if (TryWrite(SetAside))
                EngineConsole.Warning($"The preferences in '{AppFolders.Within(_path)}' are damaged and were set aside.");
        }
    }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>Stopped last, so that what the other services set on their way out is saved too.</summary>
    protected override int Order => int.MinValue;

    public object? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, object value)
    {
        // Compared before the new value is stored. Equals also checks the type, so replacing 3
        // with 3f counts as a change, while 3 with 3 does not.
        _hasChanges |= !value.Equals(Get(key));
        _values[key] = value;
    }

    public void Delete(string key) => _hasChanges |= _values.Remove(key);

    public void DeleteAll()
    {
        _hasChanges |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>
    /// With nothing changed, it succeeds without touching the disk.
    /// </summary>
    public bool Save() => _readFailure is null ? !_hasChanges || TryWrite(WriteFile) : Refuse(_readFailure);

    protected override void Stop() => Save();

    private void WriteFile()
    {
        SetAside();
        SafeFile.Replace(_path, Write);
        // Reached only once the file is replaced, so changes from a failed save stay pending for
        // the next one.
        _hasChanges = false;
    }

    /// <summary>Told once, since many writes save at once.</summary>
    private bool Refuse(string readFailure)
    {
        if (!_isRefusalTold)
        {
            _isRefusalTold = true;
            EngineConsole.Warning(
                $"The preferences in '{AppFolders.Within(_path)}' could not be read, and are not saved over: {readFailure}");
        }

        return false;
    }

    /// <summary>
    /// An unknown type name, or an int beyond 32 bits such as 3000000000, throws FormatException,
    /// which the constructor takes as damage.
    /// </summary>
    private static object ReadValue(JsonProperty value) => value.Name switch
    {
        "int" => value.Value.GetInt32(),
        "float" => float.Parse(value.Value.ToString(), CultureInfo.InvariantCulture),
        "string" => value.Value.GetString() ?? throw new FormatException(),
        _ => throw new FormatException(),
    };

    private void SetAside()
    {
        if (_mustSetAside)
            SafeFile.SetAside(_path);
        _mustSetAside = false;
    }

    private bool TryWrite(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileFailure(exception))
        {
            EngineConsole.Error($"The preferences could not be written to '{_path}': {exception.Message}");
            return false;
        }
    }

    private void Write(Stream stream)
    {
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // Disposing the writer flushes it but leaves the stream open, as SafeFile.Replace needs
        // for its own flush.
        using var json = new Utf8JsonWriter(stream, options);
        json.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            json.WriteStartObject(key);
            if (value is int whole)
                json.WriteNumber("int", whole);
            else if (value is float number) // As text, because JSON's numbers have no infinity and no NaN.
                json.WriteString("float", number.ToString(CultureInfo.InvariantCulture));
            else
                json.WriteString("string", (string)value);
            json.WriteEndObject();
        }

        json.WriteEndObject();
    }
}
