namespace Vorlan.Platform;

/// <summary>
/// A reference to a Java object or class. Texts, numbers and flags cross the bridge as they are, objects as handles.
/// Disposing a handle ends this reference only; the object lives on for whoever else holds it.
/// </summary>
public sealed class JavaHandle : IDisposable
{
    private JavaObject? _target;

    internal JavaHandle(JavaObject target) => _target = target;

    private JavaObject Target => _target ?? throw new ObjectDisposedException(nameof(JavaHandle));

    public void Invoke(string method, params object?[] arguments) => Target.Call(method, Unwrap(arguments));

    /// <summary>Calls a method for its result, which is null where Java gives null.</summary>
    public T Invoke<T>(string method, params object?[] arguments) => Wrap<T>(Target.Call(method, Unwrap(arguments)), method);

    public T Read<T>(string field) => Wrap<T>(Target.Read(field), field);

    public void Write(string field, object? value) => Target.Write(field, Unwrap(value));

    public void Dispose() => _target = null;

    internal static object?[] Unwrap(object?[] arguments) => Array.ConvertAll(arguments, Unwrap);

    private static object? Unwrap(object? value) => value is JavaHandle handle ? handle.Target : value;

    private T Wrap<T>(object? value, string member) => (value is JavaObject target ? new JavaHandle(target) : value) switch
    {
        T result => result,
        null when !typeof(T).IsValueType => default!,
        _ => throw new JavaException($"java.lang.ClassCastException: {Target.ClassName}.{member} gives no {typeof(T).Name}"),
    };
}
