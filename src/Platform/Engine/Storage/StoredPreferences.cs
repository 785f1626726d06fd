namespace Vorlan.Platform;

/// <summary>
/// Small values that outlive a run. A key holds one value of one type, and reads as absent for the other two. Changes
/// reach the disk with <see cref="Save"/> and at quit.
/// </summary>
public static class StoredPreferences
{
    public static IReadOnlyCollection<string> Keys => Store.Keys;

    private static PreferenceStore Store => Engine.Service<PreferenceStore>();

    public static bool Has(string key) => Store.Get(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Store.Get(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key) as float? ?? fallback;

    public static string GetString(string key, string fallback = "") => Store.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string? value) => Store.Set(key, value ?? "");

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>
    /// False, with an error on the console, when the file could not be written; the earlier file is then intact. False also
    /// for the whole run when the file was there but could not be read: it is left for a launch that can read it.
    /// </summary>
    public static bool Save() => Store.Save();
}
