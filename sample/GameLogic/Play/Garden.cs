namespace CoinGarden;

/// <summary>The playing field: grows pickups from an instance pool, and collects those that are tapped.</summary>
public sealed class Garden : Component
{
    /// <summary>Sent with the pickup's place on the screen.</summary>
    public const string Collected = "Garden.Collected";

    [SceneData] public Camera Camera { get; set; } = null!;
    [SceneData] public Rect Bed { get; set; }
    [SceneData] public float SecondsBetweenPickups { get; set; } = 0.6f;
    [SceneData] public float GemChance { get; set; } = 0.12f;

    private readonly List<(Pickup Pickup, SpawnHandle Handle)> _growing = [];
    private float _untilNext;

    protected override void OnStart() => Grow(Vector2.Zero, isGem: false);

    protected override void OnUpdate()
    {
        foreach (var pointer in Input.Pointers)
        {
            if (pointer.Phase == PointerPhase.Pressed && EventSystem.HitAt(pointer.Position) is null)
                CollectAt(Camera.ScreenToWorld(pointer.Position).AsVector2());
        }

        // The very first coin waits under the hint for as long as it takes.
        if (!Profile.HasSeenHint)
            return;

        for (var index = _growing.Count - 1; index >= 0; index--)
        {
            if (!_growing[index].Pickup.Age(Clock.DeltaTime))
                Remove(index);
        }

        if ((_untilNext -= Clock.DeltaTime) > 0)
            return;
        _untilNext = SecondsBetweenPickups;
        var place = Bed.Min + Bed.Size * new Vector2(Random.Shared.NextSingle(), Random.Shared.NextSingle());
        if (IndexNear(place, 2 * Pickup.Radius) < 0)
            Grow(place, Random.Shared.NextSingle() < GemChance);
    }

    protected override void OnDisable()
    {
        while (_growing.Count > 0)
            Remove(0);
    }

    private void Grow(Vector2 place, bool isGem)
    {
        // No parent: a pickup goes back to its pool, and must not be destroyed with this scene first.
        var handle = ModuleLocator.InstancePool.SpawnSyncByDefaultSpawner("Pickup", parent: null);
        var pickup = handle.SceneInstance!.Get<Pickup>()!;
        pickup.Sprout(place, isGem);
        _growing.Add((pickup, handle));
    }

    private void CollectAt(Vector2 point)
    {
        if (IndexNear(point, Pickup.Radius) is not (>= 0 and var index))
            return;
        var pickup = _growing[index].Pickup;
        // Interface sounds may overlap, as quick taps need; the Sound category plays one clip at a time.
        ModuleLocator.Audio.Play(AudioType.UISound, pickup.IsGem ? "Fanfare" : "Collect", bInPool: true);
        GameEvent.Send(Collected, Camera.WorldToScreen(pickup.Transform.Position).AsVector2());
        Profile.HasSeenHint = true;
        Profile.Earn(pickup.IsGem ? 5 : 1);
        Log.Info("Collected; the purse holds {0}.", Profile.Coins);
        Remove(index);
    }

    private int IndexNear(Vector2 point, float distance) =>
        _growing.FindLastIndex(grown => Vector2.Distance(grown.Pickup.Transform.Position.AsVector2(), point) < distance);

    private void Remove(int index)
    {
        _growing[index].Handle.Restore();
        _growing.RemoveAt(index);
    }
}
