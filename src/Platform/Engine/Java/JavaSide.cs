/*
 * Holds the registry behind Java, filled from the device profile or a default one.
 */
namespace Vorlan.Platform;

internal sealed class JavaSide : EngineService
{
    public Dictionary<string, JavaClass> Classes { get; } =
        Phone.Classes(Device.Profile ?? new()).ToDictionary(type => type.ClassName);
}
