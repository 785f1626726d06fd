/*
 * Forwards to StoredPreferences and adds booleans, kept as the integers 1 and 0, and User forms,
 * which put the current user id before the key and then call the plain forms. The setters meet in
 * Set, which stores the value and then saves unless told not to. The id is read on each call, so
 * changing it redirects later calls and moves no stored value.
 */
namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>
    /// The engine's stored preferences, with booleans and per-user keys. Writes are saved at once unless told otherwise;
    /// deletions wait for the next save.
    /// </summary>
    public static class Preferences
    {
        private static string _userId = "";

        public static bool HasKey(string key) => StoredPreferences.Has(key);

        public static bool HasSetting(string settingName) => HasKey(settingName);

        public static int GetInt(string key, int defaultValue = 0) => StoredPreferences.GetInt(key, defaultValue);

        public static float GetFloat(string key, float defaultValue = 0) => StoredPreferences.GetFloat(key, defaultValue);

        public static string GetString(string key, string defaultValue = "") => StoredPreferences.GetString(key, defaultValue);

        /// <summary>
        /// Only 1 reads as true; a stored 2 gives false.
        /// </summary>
        public static bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

        /// <summary>
        /// To batch several writes, pass false for save and call Save once at the end.
        /// </summary>
        public static void SetInt(string key, int value, bool save = true) => Set(StoredPreferences.SetInt, key, value, save);

        public static void SetFloat(string key, float value, bool save = true) =>
            Set(StoredPreferences.SetFloat, key, value, save);

        public static void SetString(string key, string? value, bool save = true) =>
            Set(StoredPreferences.SetString, key, value, save);

        /// <summary>
        /// Leaves save at its default, so each call also saves. A batch of booleans can go through
        /// SetInt with 1 or 0.
        /// </summary>
        public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

        /// <summary>
        /// Takes the key as stored, so a user's value needs the full form, such as "7_volume".
        /// </summary>
        public static void DeleteKey(string key) => StoredPreferences.Delete(key);

        public static void DeleteAll() => StoredPreferences.DeleteAll();

        /// <summary>False when the file could not be written.</summary>
        public static bool Save() => StoredPreferences.Save();

        /// <summary>Chooses whose values the User forms reach: their keys are stored as "id_key". The id is not stored.</summary>
        public static void SetUserId(string id) => _userId = id;

        public static bool HasUserKey(string key) => HasKey(GetUserKey(key));

        public static int GetUserInt(string key, int defaultValue) => GetInt(GetUserKey(key), defaultValue);

        public static float GetUserFloat(string key, float defaultValue) => GetFloat(GetUserKey(key), defaultValue);

        public static string GetUserString(string key, string defaultValue) => GetString(GetUserKey(key), defaultValue);

        public static bool GetUserBool(string key, bool defaultValue) => GetBool(GetUserKey(key), defaultValue);

        public static void SetUserInt(string key, int value) => SetInt(GetUserKey(key), value);

        public static void SetUserFloat(string key, float value) => SetFloat(GetUserKey(key), value);

        public static void SetUserString(string key, string? value) => SetString(GetUserKey(key), value);

        public static void SetUserBool(string key, bool value) => SetBool(GetUserKey(key), value);

        /// <summary>
        /// Id "7" and key "volume" give "7_volume". Changing this format would leave values stored
        /// under the old keys out of reach.
        /// </summary>
        private static string GetUserKey(string key) => $"{_userId}_{key}";

        private static void Set<T>(Action<string, T> store, string key, T value, bool save)
        {
            // Stored first, so that the save includes the new value. A caller that must know
            // whether the file was written passes false and calls Save itself.
            store(key, value);
            if (save)
                Save();
        }
    }
}
