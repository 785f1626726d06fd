namespace Vorlan.Platform;

public enum MetadataMode
{
    /// <summary>The metadata may describe more than the application was compiled with.</summary>
    Superset,
}
