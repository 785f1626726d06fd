namespace Vorlan.Platform;

/// <summary>An object of the Java side. An override answers the members that it knows and leaves the rest to the base.</summary>
public abstract class JavaObject(string className)
{
    public string ClassName { get; } = className;

    public virtual object? Call(string method, object?[] arguments) => throw NoSuchMethod(method, arguments);

    public virtual object? Read(string field) => throw NoSuchField(field);

    public virtual void Write(string field, object? value) => throw NoSuchField(field);

    /// <summary>Names the arguments' types and never their values, because callers log the message.</summary>
    private protected JavaException NoSuchMethod(string method, object?[] arguments)
    {
        var types = arguments.Select(value => (value as JavaObject)?.ClassName ?? value?.GetType().Name ?? "null");
        return new JavaException($"java.lang.NoSuchMethodError: {ClassName}.{method}({string.Join(", ", types)})");
    }

    private JavaException NoSuchField(string field) => new($"java.lang.NoSuchFieldError: {ClassName}.{field}");
}
