namespace VorlanEngine;

/// <summary>Offers the operations of the installed store, after checking their arguments.</summary>
public interface ISettingManager : ISettingHelper
{
    /// <summary>Replaces the store, neither saving the old one nor loading the new.</summary>
    void SetSettingHelper(ISettingHelper settingHelper);
}
