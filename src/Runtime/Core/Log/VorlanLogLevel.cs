/*
 * Log severities in rising order, from Debug as 0 to Fatal as 4.
 */
namespace VorlanEngine;

public enum VorlanLogLevel : byte
{
    Debug,
    Info,
    Warning,
    Error,
    Fatal,
}
