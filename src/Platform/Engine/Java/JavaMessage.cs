/*
 * Carries one text from the Java side to a scene object, which is looked up by name only after the
 * delay, so an object created meanwhile still receives it.
 */
using System.Reflection;

namespace Vorlan.Platform;

internal sealed class JavaMessage(string objectName, string methodName, string? text)
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public async Task DeliverAfter(float seconds)
    {
        await Frames.Delay(seconds, unscaled: true);
        // The list is complete before the first receiver runs, so what a receiver does to the
        // scene does not change who is called.
        var receivers = (SceneObject.Find(objectName)?.Components ?? []).Select(ReceiverOn).OfType<Action<string?>>().ToList();
        foreach (var receiver in receivers)
            EngineConsole.Guard(text, receiver);

        // The text stays out of the log: it may be a login code or a payment result.
        if (receivers.Count == 0)
            EngineConsole.Warning($"A message from Java was dropped: no object '{objectName}' has a method '{methodName}'.");
    }

    /// <summary>
    /// A method that takes a string but returns a value cannot bind to the delegate; it gives null,
    /// which OfType drops.
    /// </summary>
    private Delegate? ReceiverOn(Component component) =>
        component.GetType().GetMethod(methodName, InstanceMethods, [typeof(string)]) is { } method
            ? Delegate.CreateDelegate(typeof(Action<string?>), component, method, throwOnBindFailure: false)
            : null;
}
