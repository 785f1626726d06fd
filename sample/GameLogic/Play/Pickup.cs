namespace CoinGarden;

/// <summary>A coin or a gem, inside a ring that runs down while it waits. All of them together are one draw call.</summary>
public sealed class Pickup : Component
{
    public const float Radius = 0.55f;

    private float _secondsLeft;

    [SceneData] public SpriteAtlasGPUInstancing Body { get; set; } = null!;
    [SceneData] public SpriteAtlasGPUInstancing Ring { get; set; } = null!;
    [SceneData] public Sprite? CoinSprite { get; set; }
    [SceneData] public Sprite? GemSprite { get; set; }
    [SceneData] public float Lifetime { get; set; } = 4;

    public bool IsGem { get; private set; }

    public void Sprout(Vector2 place, bool isGem)
    {
        (IsGem, _secondsLeft, Ring.fillAmount) = (isGem, Lifetime, 1);
        Transform.Position = new(place, 0);
        Body.SetSprite(isGem ? GemSprite : CoinSprite);
        var pop = SceneObject.Get<ScaleTween>()!;
        pop.Rewind();
        pop.PlayForward();
    }

    /// <summary>False once its time is up.</summary>
    public bool Age(float seconds)
    {
        _secondsLeft -= seconds;
        Ring.fillAmount = _secondsLeft / Lifetime;
        return _secondsLeft > 0;
    }
}
