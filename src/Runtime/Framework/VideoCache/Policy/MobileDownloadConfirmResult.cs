namespace VorlanEngine;

/// <summary>The player's answer to the question whether videos may be downloaded over mobile data.</summary>
public enum MobileDownloadConfirmResult
{
    Allow = 0,
    Deny = 1,
}
