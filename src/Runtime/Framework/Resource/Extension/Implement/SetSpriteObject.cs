using System.Runtime.CompilerServices;

namespace VorlanEngine;

/// <summary>A request for a sprite on an image or a sprite renderer. Of several for one target, the last made counts.</summary>
public sealed class SetSpriteObject : ISetAssetObject
{
    private static readonly ConditionalWeakTable<Component, SetSpriteObject> Latest = [];

    private Component? _target;
    private bool m_SetNativeSize;
    private CancellationToken _cancellation;

    public string? Location { get; private set; }

    /// <summary>The sprite that was applied; null until then.</summary>
    public Sprite? Sprite { get; private set; }

    private bool IsLatest => _target is not null && Latest.TryGetValue(_target, out var latest) && latest == this;

    public static SetSpriteObject Create(Image image, string location, bool setNativeSize = false) =>
        Acquire(image, location, setNativeSize);

    public static SetSpriteObject Create(SpriteRenderer spriteRenderer, string location) =>
        Acquire(spriteRenderer, location, setNativeSize: false);

    /// <summary>Like <see cref="Create(Image, string, bool)"/>, but once cancelled the sprite is no longer shown when it comes.</summary>
    internal static SetSpriteObject Create(Image image, string location, bool setNativeSize, CancellationToken cancellation)
    {
        var request = Acquire(image, location, setNativeSize);
        request._cancellation = cancellation;
        return request;
    }

    public void SetAsset(EngineObject asset)
    {
        Sprite = (Sprite)asset;

        // A slow load must not cover the sprite that was asked for after it.
        if (!IsLatest || !_target.IsAlive() || _cancellation.IsCancellationRequested)
            return;
        (_target as SpriteRenderer)?.Sprite = Sprite;
        (_target as Image)?.Sprite = Sprite;
        if (m_SetNativeSize)
            (_target as Image)?.TakeSpriteSize();
    }

    public bool IsCanRelease()
    {
        var shown = (_target as Image)?.Sprite ?? (_target as SpriteRenderer)?.Sprite;
        return !_target.IsAlive() || !shown.IsAlive() || (Sprite is not null && shown != Sprite);
    }

    public void Clear()
    {
        if (_target is not null && IsLatest)
            Latest.Remove(_target);
        (_target, Sprite, Location, m_SetNativeSize, _cancellation) = (null, null, null, false, default);
    }

    private static SetSpriteObject Acquire(Component? target, string location, bool setNativeSize)
    {
        var request = MemoryPool.Acquire<SetSpriteObject>();
        (request._target, request.Location, request.m_SetNativeSize) = (target, location, setNativeSize);
        if (target is not null)
            Latest.AddOrUpdate(target, request);
        return request;
    }
}
