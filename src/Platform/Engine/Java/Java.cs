namespace Vorlan.Platform;

/// <summary>
/// The bridge to the phone's Java side: a registry of classes written in C#, which answer as the device profile says.
/// An unknown class or member raises a <see cref="JavaException"/>.
/// </summary>
public static class Java
{
    /// <summary>The class whose static field <c>currentActivity</c> holds the activity that the game runs in.</summary>
    public const string PlayerClass = "com.vorlan.platform.Player";

    private static Dictionary<string, JavaClass> Classes => Engine.Service<JavaSide>().Classes;

    /// <summary>A handle for the static members of a class.</summary>
    public static JavaHandle FindClass(string name) => new(Find(name));

    public static JavaHandle New(string className, params object?[] arguments) =>
        new(Find(className).Construct(JavaHandle.Unwrap(arguments)));

    public static JavaHandle CurrentActivity()
    {
        using var player = FindClass(PlayerClass);
        return player.Read<JavaHandle>("currentActivity");
    }

    /// <summary>Adds a class for as long as this engine runs, in place of any other of its name.</summary>
    public static void Register(JavaClass javaClass) => Classes[javaClass.ClassName] = javaClass;

    /// <summary>
    /// The way back from Java. In a later frame, calls the method of that name that takes one string on the components of
    /// the named scene object. A message that nobody receives is dropped with a warning.
    /// </summary>
    public static void Deliver(string objectName, string methodName, string? text, float afterSeconds = 0) =>
        new JavaMessage(objectName, methodName, text).DeliverAfter(afterSeconds).Forget();

    private static JavaClass Find(string name) =>
        Classes.GetValueOrDefault(name) ?? throw new JavaException($"java.lang.ClassNotFoundException: {name}");
}
