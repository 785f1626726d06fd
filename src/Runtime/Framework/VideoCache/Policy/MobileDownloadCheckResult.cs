/*
 * Names four outcomes of a check; an unset value reads as Allow, which is 0.
 */
namespace VorlanEngine;

public enum MobileDownloadCheckResult
{
    Allow = 0,
    NeedConfirm = 1,
    Deny = 2,
    NetworkUnavailable = 3,
}
