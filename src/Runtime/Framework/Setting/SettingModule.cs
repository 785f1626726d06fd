/*
 * Creates the store in OnCreate and hands it to the setting manager, loads it in OnStart and saves
 * it in OnDestroy. The setting operations in between are passed to the manager, which checks the
 * arguments and asks the store. _hasStarted ties the phases together, since it decides whether
 * Save may reach the store.
 */
namespace VorlanEngine;

/// <summary>
/// Named settings that last between runs. They are loaded before any other component starts, and saved by
/// <see cref="Save"/> and after every other component has been destroyed.
/// </summary>
[ExecutionOrder(-100)]
public sealed class SettingModule : Module
{
    /// <summary>
    /// A full type name held as text: the compiler does not notice when the class is renamed or
    /// moved, and the name must be changed by hand.
    /// </summary>
    [SceneData] private string _settingHelperTypeName = "VorlanEngine.DefaultSettingHelper";

    // Used when the type name is empty.
    [SceneData] private SettingHelperBase? _customSettingHelper = null;

    private ISettingManager? _settingManager;
    private bool _hasStarted;

    public int Count => Manager.Count;

    /// <summary>
    /// Looked up on first use and then kept, so a call does not depend on OnCreate having filled
    /// the field. The operations still need the store that OnCreate installs.
    /// </summary>
    private ISettingManager Manager => _settingManager ??= GetLogicModule<ISettingManager>("Setting manager is invalid.");

    /// <summary>
    /// False when nothing was written, as on a full disk; what was saved before is then intact. Does nothing before the
    /// start step: a store that is not loaded yet would wipe the player's settings.
    /// </summary>
    public bool Save() => _hasStarted && Manager.Save();

    public string[]? GetAllSettingNames() => Manager.GetAllSettingNames();

    public void GetAllSettingNames(List<string> results) => Manager.GetAllSettingNames(results);

    public bool HasSetting(string settingName) => Manager.HasSetting(settingName);

    /// <summary>
    /// Drops the manager's answer on whether the setting existed; a caller that needs it must ask
    /// HasSetting first.
    /// </summary>
    public void RemoveSetting(string settingName) => Manager.RemoveSetting(settingName);

    public void RemoveAllSettings() => Manager.RemoveAllSettings();

    public bool GetBool(string settingName) => Manager.GetBool(settingName);

    public bool GetBool(string settingName, bool defaultValue) => Manager.GetBool(settingName, defaultValue);

    public void SetBool(string settingName, bool value) => Manager.SetBool(settingName, value);

    public int GetInt(string settingName) => Manager.GetInt(settingName);

    public int GetInt(string settingName, int defaultValue) => Manager.GetInt(settingName, defaultValue);

    public void SetInt(string settingName, int value) => Manager.SetInt(settingName, value);

    public float GetFloat(string settingName) => Manager.GetFloat(settingName);

    public float GetFloat(string settingName, float defaultValue) => Manager.GetFloat(settingName, defaultValue);

    public void SetFloat(string settingName, float value) => Manager.SetFloat(settingName, value);

    public string? GetString(string settingName) => Manager.GetString(settingName);

    public string? GetString(string settingName, string? defaultValue) => Manager.GetString(settingName, defaultValue);

    public void SetString(string settingName, string? value) => Manager.SetString(settingName, value);

    public T? GetObject<T>(string settingName) => Manager.GetObject<T>(settingName);

    public object? GetObject(Type objectType, string settingName) => Manager.GetObject(objectType, settingName);

    public T? GetObject<T>(string settingName, T? defaultObj) => Manager.GetObject<T>(settingName, defaultObj);

    public object? GetObject(Type objectType, string settingName, object? defaultObj) =>
        Manager.GetObject(objectType, settingName, defaultObj);

    public void SetObject<T>(string settingName, T obj) => Manager.SetObject<T>(settingName, obj);

    public void SetObject(string settingName, object? obj) => Manager.SetObject(settingName, obj);

    protected override void OnCreate()
    {
        // IsRefused is read only after the base step. A refused module leaves before it creates a
        // store, so it does not replace the one that the manager holds.
        base.OnCreate();
        if (IsRefused)
            return;
        _settingManager = Manager;

        // On failure the manager is given no store. Unless it already has one, later operations
        // raise, the load in OnStart included.
        if (Helper.CreateHelper(_settingHelperTypeName, _customSettingHelper) is not { } store)
        {
            Log.Error("Can not create setting helper.");
            return;
        }

        store.SceneObject.Name = "Setting Helper";
        store.Transform.SetParent(Transform);
        store.Transform.LocalScale = Vector3.One;
        // Installed but not yet loaded. Values set between here and OnStart can be lost: in a
        // ProtobufSettingHelper, reading an existing file replaces the whole message.
        _settingManager.SetSettingHelper(store);
    }

    protected override void OnStart()
    {
        // Set before the load, and so also true when the load fails. Later saves are then let
        // through, and the store itself must guard a file that it could not load:
        // FileSettingHelper sets a damaged one aside and refuses to replace an unreadable one.
        _hasStarted = true;
        if (!Manager.Load())
            Log.Error("Load settings failure.");
    }

    /// <summary>
    /// Goes through the guarded Save, so a module destroyed before its start step writes nothing.
    /// </summary>
    protected override void OnDestroy() => Save();
}
