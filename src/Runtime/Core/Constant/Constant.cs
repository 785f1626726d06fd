namespace VorlanEngine;

public static class Constant
{
    public const int DefaultPriority = 0;

    /// <summary>Names for the settings that most games have. Those with a placeholder take a sound group's name.</summary>
    public static class Setting
    {
        public const string Language = "Setting.Language";
        public const string SoundGroupMuted = "Setting.{0}Muted";
        public const string SoundGroupVolume = "Setting.{0}Volume";
        public const string MusicMuted = "Setting.MusicMuted";
        public const string MusicVolume = "Setting.MusicVolume";
        public const string SoundMuted = "Setting.SoundMuted";
        public const string SoundVolume = "Setting.SoundVolume";
        public const string UISoundMuted = "Setting.UISoundMuted";
        public const string UISoundVolume = "Setting.UISoundVolume";
    }
}
