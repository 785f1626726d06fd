namespace Vorlan.Platform;

/// <summary>A class of the Java side: its constructors, and as its own members the static ones.</summary>
public abstract class JavaClass(string name) : JavaObject(name)
{
    public virtual JavaObject Construct(object?[] arguments) => throw NoSuchMethod("<init>", arguments);
}
