using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Vorlan.Platform;

/// <summary>The device that the game runs on: what its profile says, and otherwise what this machine is.</summary>
public static partial class Device
{
    /// <summary>The window stands in for this kind of phone, and servers key on the name.</summary>
    public const string PlatformName = "Android";

    public static DeviceProfile? Profile => Engine.Current.Options.Device;

    /// <summary>The battery and the input devices, measured afresh; null when running headless.</summary>
    public static HardwareFacts? Hardware => Engine.Current.Options.Window.Hardware;

    public static string Name => Profile?.Name ?? Environment.MachineName;

    public static string Model => Profile?.Model ?? $"{RuntimeInformation.OSArchitecture} desktop";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string OperatingSystemFamily =>
        System.OperatingSystem.IsWindows() ? "Windows"
        : System.OperatingSystem.IsMacOS() ? "macOS"
        : System.OperatingSystem.IsLinux() ? "Linux"
        : "Other";

    public static bool HasSpeakers => Engine.Current.Options.Audio.HasDevice;

    public static int ProcessorCount => Environment.ProcessorCount;

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>English for a locale that the engine does not know.</summary>
    public static Language Language => Profile?.Language ?? LanguageOf(Hardware?.Locale ?? CultureInfo.CurrentUICulture.Name);

    public static NetworkKind Network =>
        Profile?.Network ?? (NetworkInterface.GetIsNetworkAvailable() ? NetworkKind.WiFi : NetworkKind.None);

    /// <summary>
    /// The same on every run of this application here, different for any other; empty where the system has no id.
    /// </summary>
    public static string UniqueId => Profile?.UniqueId ?? MachineId;

    private static string MachineId => File.Exists("/etc/machine-id") && File.ReadAllText("/etc/machine-id").Trim() is [_, ..] id
        ? Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{App.Identifier}:{id}")).AsSpan(0, 16))
        : "";

    private static Language LanguageOf(string locale) => locale.Split('-', '_') switch
    {
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => Language.ChineseTraditional,
        ["zh", ..] => Language.ChineseSimplified,
        ["ja", ..] => Language.Japanese,
        ["ko", ..] => Language.Korean,
        ["fr", ..] => Language.French,
        ["de", ..] => Language.German,
        ["es", ..] => Language.Spanish,
        ["pt", ..] => Language.Portuguese,
        ["it", ..] => Language.Italian,
        ["ru", ..] => Language.Russian,
        ["vi", ..] => Language.Vietnamese,
        ["th", ..] => Language.Thai,
        ["id", ..] => Language.Indonesian,
        ["tr", ..] => Language.Turkish,
        ["ar", ..] => Language.Arabic,
        _ => Language.English,
    };
}
