namespace CoinGarden;

/// <summary>What the player has earned and chosen. It lives in the settings file.</summary>
public static class Profile
{
    public const string CoinsChanged = "Garden.CoinsChanged";

    private static bool _isSaveFailing;

    public static int Coins => Saved.GetInt("Garden.Coins", 0);

    public static Language Language
    {
        get => (Language)Saved.GetInt("Garden.Language", (int)ModuleLocator.Localization.SystemLanguage);
        set
        {
            Saved.SetInt("Garden.Language", (int)value);
            TextTable.Use(value);
        }
    }

    public static float MusicVolume
    {
        get => Saved.GetFloat("Garden.MusicVolume", 0.6f);
        set => Saved.SetFloat("Garden.MusicVolume", ModuleLocator.Audio.MusicVolume = value);
    }

    public static float SoundVolume
    {
        get => Saved.GetFloat("Garden.SoundVolume", 1);
        set => Saved.SetFloat("Garden.SoundVolume", ModuleLocator.Audio.SoundVolume = ModuleLocator.Audio.UISoundVolume = value);
    }

    public static bool HasSeenHint
    {
        get => Saved.GetBool("Garden.HasSeenHint", false);
        set => Saved.SetBool("Garden.HasSeenHint", value);
    }

    private static SettingModule Saved => ModuleLocator.Setting;

    /// <summary>Puts the saved choices into effect.</summary>
    public static void Apply()
    {
        TextTable.Use(Language);
        (MusicVolume, SoundVolume) = (MusicVolume, SoundVolume);
    }

    public static void Earn(int coins)
    {
        Saved.SetInt("Garden.Coins", Coins + coins);
        GameEvent.Send(CoinsChanged);
    }

    /// <summary>
    /// For a game that is killed before the save at quit. The first of a run of failures is told to the player.
    /// </summary>
    public static void Save()
    {
        var wasFailing = _isSaveFailing;
        _isSaveFailing = !Saved.Save();
        if (_isSaveFailing && !wasFailing)
            ModuleLocator.UI.ShowUI<NotSavedDialog>();
    }
}
