/*
 * The stages of a package operation, where an abort before the start leads straight to Failed.
 */
namespace Vorlan.Platform;

public enum OperationStatus
{
    NotStarted,
    Running,
    Succeeded,
    Failed,
}
