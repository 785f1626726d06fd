namespace Vorlan.Platform;

/// <summary>Components of a lower order take each step earlier and are destroyed later. The default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
