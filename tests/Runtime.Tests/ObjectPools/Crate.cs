namespace Vorlan.Tests;

/// <summary>A pooled object, usually with a text as its target, which writes down what its pool does to it.</summary>
internal sealed class Crate : ObjectBase
{
    private List<string> _calls = [];

    public bool IsNailedDown { get; set; }

    public override bool CustomCanReleaseFlag => !IsNailedDown;

    public static Crate Create(List<string> calls, object target, string? name = null, int priority = 0)
    {
        var crate = MemoryPool.Acquire<Crate>();
        crate.Initialize(name, target, priority);
        crate._calls = calls;
        crate.IsNailedDown = false;
        return crate;
    }

    protected internal override void OnSpawn() => _calls.Add($"spawn {Target}");

    protected internal override void OnUnspawn() => _calls.Add($"unspawn {Target}");

    protected internal override void Release(bool isShutdown) => _calls.Add($"{(isShutdown ? "shut down" : "release")} {Target}");
}
