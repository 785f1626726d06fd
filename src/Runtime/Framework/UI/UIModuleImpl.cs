namespace VorlanEngine;

/// <summary>Ticks the <see cref="UIModule"/>'s windows from the bottom up.</summary>
[UpdateModule]
internal sealed class UIModuleImpl : ModuleImp
{
    private List<UIView> _stack = [];

    public void Initialize(List<UIView> stack) => _stack = stack;

    /// <summary>A tick that opens or closes a window ends the pass; the windows above it wait for the next frame.</summary>
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        var count = _stack.Count;
        for (var index = 0; index < count && _stack.Count == count; index++)
            _stack[index].InternalUpdate();
    }

    public override void Shutdown()
    {
    }
}
