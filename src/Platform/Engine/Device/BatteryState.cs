namespace Vorlan.Platform;

public enum BatteryState
{
    Unknown,
    NoBattery,
    Discharging,
    Charging,
    Full,
}
