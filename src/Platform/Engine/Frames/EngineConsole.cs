using System.Diagnostics;

namespace Vorlan.Platform;

/// <summary>
/// The console log. It belongs to the process, so a host can listen before the engine starts and after it stops.
/// </summary>
[StackTraceHidden]
public static class EngineConsole
{
    /// <summary>A listener may write an entry about what it heard; a chain deeper than this is cut off.</summary>
    private const int DeepestEcho = 4;

    [ThreadStatic]
    private static int _depth;

    /// <summary>Raised at once on the main thread; an entry from another thread arrives with the next frame.</summary>
    public static event Action<ConsoleEntry>? Written;

    public static void Info(string message) => Write(EntryKind.Info, message);

    public static void Warning(string message) => Write(EntryKind.Warning, message);

    public static void Error(string message) => Write(EntryKind.Error, message);

    public static void Write(EntryKind kind, string message) => Publish(new(kind, message, new StackTrace().ToString()));

    public static void Exception(Exception exception)
    {
        var trace = exception.StackTrace ?? new StackTrace().ToString();
        for (var cause = exception.InnerException; cause is not null; cause = cause.InnerException)
            trace += $"\nCaused by {Describe(cause)}\n{cause.StackTrace}";
        Publish(new(EntryKind.Exception, Describe(exception), trace));
    }

    /// <summary>Calls somebody else's code and turns whatever it raises into an entry, so that the frame goes on.</summary>
    public static void Guard<TState>(TState state, Action<TState> call)
    {
        try
        {
            call(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Raises an event so that a listener that fails keeps no other from being called.</summary>
    public static void GuardEach<T>(Action<T>? listeners, T value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard(value, listener);
    }

    /// <inheritdoc cref="GuardEach{T}"/>
    public static void GuardEach(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard(listener, static listener => listener());
    }

    private static string Describe(Exception exception) => $"{exception.GetType().Name}: {exception.Message}";

    private static void Publish(ConsoleEntry entry)
    {
        if (Engine.Running is { Context: { IsMainThread: false } context })
        {
            context.Post(static posted => Publish((ConsoleEntry)posted!), entry);
            return;
        }

        if (_depth == DeepestEcho)
            return;
        _depth++;
        GuardEach(Written, entry);
        _depth--;
    }
}
