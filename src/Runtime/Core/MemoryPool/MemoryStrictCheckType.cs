/*
 * Names the cases that MemoryPoolModule turns into strict checking on or off.
 */
namespace VorlanEngine;

public enum MemoryStrictCheckType : byte
{
    AlwaysEnable,
    OnlyEnableWhenDevelopment,
    OnlyEnableInEditor,
    AlwaysDisable,
}
