/*
 * EngineConsole has a shorthand for each kind but Assert, which goes through Write.
 */
namespace Vorlan.Platform;

public enum EntryKind
{
    Info,
    Warning,
    Error,
    Assert,
    Exception,
}
