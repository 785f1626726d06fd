namespace Vorlan.Platform;

/// <summary>A borrowed list of components. Steps may start further batches, so each batch needs a list of its own.</summary>
internal readonly struct ComponentBatch() : IDisposable
{
    private static readonly Stack<List<Component>> Spare = [];

    public List<Component> Members { get; } = Spare.TryPop(out var list) ? list : [];

    public void Dispose()
    {
        Members.Clear();
        Spare.Push(Members);
    }
}
