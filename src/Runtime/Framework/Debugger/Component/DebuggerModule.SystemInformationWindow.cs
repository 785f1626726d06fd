/*
 * Supplies rows about the device, processor, memory, operating system and battery, with
 * Unavailable where a checked value is missing.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class SystemInformationWindow() : InformationWindow("System Information")
    {
        /// <summary>
        /// The list pattern accepts only an ID of at least one character, so null and empty both
        /// show Unavailable. The battery pattern likewise rejects null and negative levels, and a
        /// level of 0.5 shows as 50%. A device counts as Handheld as soon as it has a profile.
        /// </summary>
        protected override (string, object?)[] Rows =>
        [
            ("Device Unique ID", Device.UniqueId is [_, ..] id ? id : Unavailable),
            ("Device Name", Device.Name),
            ("Device Type", Device.Profile is null ? "Desktop" : "Handheld"),
            ("Device Model", Device.Model),
            ("Processor Type", Processor.Name),
            ("Processor Count", Device.ProcessorCount),
            ("Processor Frequency", As("{0} MHz", Processor.Megahertz)),
            ("System Memory Size", As("{0} MB", Device.MemoryMegabytes)),
            ("Operating System Family", Device.OperatingSystemFamily),
            ("Operating System", Device.OperatingSystem),
            ("Battery Status", Device.Hardware?.Battery),
            ("Battery Level", Device.Hardware?.BatteryLevel is >= 0 and var level ? As("{0:F0}%", level * 100) : Unavailable),
            ("Supports Audio", Device.HasSpeakers),
            ("Supports Location Service", false),
            ("Supports Accelerometer", false),
            ("Supports Gyroscope", false),
            ("Supports Vibration", false),
        ];
    }
}
