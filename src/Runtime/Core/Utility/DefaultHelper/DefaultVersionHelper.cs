namespace VorlanEngine;

/// <summary>Reports the version that the application was built with.</summary>
public class DefaultVersionHelper : Version.IVersionHelper
{
    public string GameVersion => App.Version;

    public int InternalGameVersion => 0;
}
