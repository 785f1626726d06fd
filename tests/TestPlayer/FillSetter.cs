namespace Vorlan.Tests;

/// <summary>Gives the instanced sprite beside it its cooldown, horizontal and vertical fills.</summary>
public sealed class FillSetter : Component
{
    [SceneData] private Vector3 Fills { get; set; }

    protected override void OnUpdate()
    {
        var sprite = SceneObject.Get<SpriteAtlasGPUInstancing>()!;
        sprite.fillAmount = Fills.X;
        sprite.SetFillHorizontal(Fills.Y);
        sprite.SetFillVertica(Fills.Z);
    }

    protected override void OnQuit() => EngineConsole.Info($"draw calls: {Drawing.DrawCalls}");
}
