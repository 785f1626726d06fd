namespace Vorlan.Platform;

public enum MetadataResult
{
    Ok,
    NotAnAssembly,
    UnknownMode,
}
