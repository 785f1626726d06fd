using System.Collections.Concurrent;
using System.Reflection;

namespace Vorlan.Platform;

/// <summary>What the engine needs to know about a component class: its execution order and the steps it overrides.</summary>
internal sealed record ComponentKind(int Order, Step[] Steps)
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> Kinds = [];

    public static ComponentKind Of(Type type) => Kinds.GetOrAdd(type, Describe);

    private static ComponentKind Describe(Type type)
    {
        var steps = Enum.GetValues<Step>().Where(step => Overrides(type, step)).ToList();
        // Per-frame steps begin at the start step, so whatever has one takes the other.
        if (steps is [not Step.Start and <= Step.Gui, ..])
            steps.Insert(0, Step.Start);
        return new(type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0, [.. steps]);
    }

    private static bool Overrides(Type type, Step step)
    {
        Type[] parameters = step is Step.Pause or Step.Focus ? [typeof(bool)] : [];
        var method = type.GetMethod($"On{step}", BindingFlags.Instance | BindingFlags.NonPublic, parameters);
        return method?.DeclaringType != typeof(Component);
    }
}
