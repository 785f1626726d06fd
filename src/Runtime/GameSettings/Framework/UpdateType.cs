/*
 * Lists what an update replaces; an unset UpdateData.UpdateType is None.
 */
namespace VorlanEngine;

public enum UpdateType
{
    None,
    ResourceUpdate,
    PackageUpdate,
}
