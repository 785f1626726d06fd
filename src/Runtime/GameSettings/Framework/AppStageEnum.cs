/*
 * Names the release stages from 1 upwards, so an unset value of 0 matches none.
 */
namespace VorlanEngine;

public enum AppStageEnum
{
    Debug = 1,
    Alpha,
    Beta,
    Rc,
    Release,
}
