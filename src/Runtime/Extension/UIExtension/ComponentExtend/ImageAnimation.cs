using VorlanEngine;

/// <summary>Shows sprites in turn on its object's image, for ever and on real time, up to the first empty entry.</summary>
public class ImageAnimation : Component
{
    [SceneData] private float _frameGap = 0.25f;
    [SceneData] private bool _autoNativeSize;
    [SceneData] private Sprite?[] _sprites = [];

    private int _curFrame;
    private int _spriteCount;
    private double _lastTime;

    public Image image { get => field ??= SceneObject.GetOrAddComponent<Image>(); set; }

    /// <summary>Animates an image, with the animation that its object has or a new one.</summary>
    public static ImageAnimation Begin(Image image, Sprite?[] sprites, float frameGap, bool nativeSize)
    {
        var animation = image.SceneObject.GetOrAddComponent<ImageAnimation>();
        animation.SetSprites(sprites, frameGap, nativeSize);
        return animation;
    }

    public void SetSprites(Sprite?[] sprites, float frameGap, bool nativeSize)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        (_sprites, _frameGap, _autoNativeSize) = ([.. sprites], frameGap, nativeSize);
        ShowFirst();
        if (nativeSize)
            image.TakeSpriteSize();
    }

    protected override void OnCreate()
    {
        image = SceneObject.GetOrAddComponent<Image>();
        ShowFirst();
    }

    protected override void OnUpdate()
    {
        if (_spriteCount == 0 || Clock.RealTime - _lastTime <= _frameGap)
            return;
        _lastTime = Clock.RealTime;
        _curFrame = _curFrame + 1 < _spriteCount ? _curFrame + 1 : 0;
        image.Sprite = _sprites[_curFrame];
        if (_autoNativeSize)
            image.TakeSpriteSize();
    }

    private void ShowFirst()
    {
        _spriteCount = _sprites.TakeWhile(sprite => sprite.IsAlive()).Count();
        if (_spriteCount > 0)
            image.Sprite = _sprites[0];
    }
}
