/*
 * Checks how sprites requested with SetSprite are loaded, shared between targets and given back.
 * Two pools are involved: the asset pool counts a sprite's load once, and SetAssetPool counts the
 * targets that show it. Loads finish in later frames, so the tests step the game until a sprite or
 * a count appears. A target that has stopped showing a sprite is noticed by a sweep, which comes
 * with time or at once through ReleaseUnused.
 */
using System.Numerics;

namespace Vorlan.Tests;

public class SetSpriteTests : ResourceTest
{
    private const string Shared = "SetAssetPool";

    /// <summary>
    /// A request that succeeded stays in use for as long as its target shows the sprite, so one
    /// shown sprite counts as 1, not 0.
    /// </summary>
    private static int RequestsInUse =>
        MemoryPool.GetAllMemoryPoolInfos().Where(info => info.Type == typeof(SetSpriteObject)).Sum(info => info.UsingMemoryCount);

    [Fact]
    public void Sprite_is_loaded_once_and_stays_for_as_long_as_some_target_shows_it()
    {
        using var game = TestGame.StartWithAssets(Assets);
        var (image, renderer) = (new SceneObject().Add<Image>(), new SceneObject().Add<SpriteRenderer>());

        image.SetSprite("Red", isSetNativeSize: true);
        renderer.SetSprite("Red");
        game.StepUntil(() => renderer.Sprite is not null);
        Assert.Same(renderer.Sprite, image.Sprite);
        Assert.Equal(new Vector2(8, 4), ((RectangleTransform)image.Transform).Rect.Size);
        // One load serves both targets: 1 in the asset pool, 2 in the shared one.
        Assert.Equal((1, 2), (HandOuts("Red"), HandOuts("Red", Shared)));

        image.SetSprite("Blue");
        game.StepUntil(() => image.Sprite?.Name == "Blue");
        // Replacing a sprite does not return the old one; the sweep does. After 29 seconds Red
        // still counts 2 targets, and one second later only the renderer is left.
        game.Step(29);
        Assert.Equal(2, HandOuts("Red", Shared));
        game.Step(1);
        Assert.Equal((1, 1), (HandOuts("Red", Shared), HandOuts("Blue", Shared)));

        // Two ways to stop showing a sprite, neither of which goes through SetSprite: the target
        // is destroyed, or its sprite is cleared directly.
        image.SceneObject.Destroy();
        renderer.Sprite = null;
        game.Step(30, frames: 6);
        AssertAllGivenBack(game);
        Assert.Equal(0, RequestsInUse);
    }

    [Fact]
    public void Slow_sprite_does_not_cover_one_that_was_asked_for_after_it()
    {
        using var game = TestGame.StartWithAssets(Assets);
        var image = new SceneObject().Add<Image>();
        image.SetSprite("Red");
        game.StepUntil(() => image.Sprite is not null);

        // Red is loaded already and Blue is not, so the later request is served first and Blue
        // arrives when it is out of date.
        image.SetSprite("Blue");
        image.SetSprite("Red");
        // Waits until Blue has really been loaded; checked earlier, the test would pass without
        // the late arrival it is about.
        game.StepUntil(() => HandOuts("Blue") == 1);
        ModuleLocator.ResourceExt.ReleaseUnused();

        Assert.Equal("Red", image.Sprite?.Name);
        Assert.Equal(0, HandOuts("Blue", Shared));
    }

    [Fact]
    public void Cancelled_request_leaves_the_image_as_it_is_and_its_sprite_is_given_back()
    {
        using var game = TestGame.StartWithAssets(Assets);
        var image = new SceneObject().Add<Image>();
        image.SetSprite("Red");
        game.StepUntil(() => image.Sprite is not null);
        using var cancel = new CancellationTokenSource();

        // Covers both cases: a token cancelled while the load is under way, and one that is
        // cancelled before the request.
        image.SetSprite("Blue", cancellationToken: cancel.Token);
        cancel.Cancel();
        image.SetSprite("Blue", isSetNativeSize: true, cancel.Token);
        game.StepUntil(() => HandOuts("Blue") == 1);
        ModuleLocator.ResourceExt.ReleaseUnused();

        Assert.Equal("Red", image.Sprite?.Name);
        // The one request in use is that of Red, which the image still shows.
        Assert.Equal((0, 1), (HandOuts("Blue", Shared), RequestsInUse));
    }

    [Fact]
    public void Sprite_unloaded_by_force_is_loaded_again_for_the_next_target()
    {
        using var game = TestGame.StartWithAssets(Assets);
        var (old, fresh) = (new SceneObject().Add<SpriteRenderer>(), new SceneObject().Add<Image>());
        old.SetSprite("Red");
        game.StepUntil(() => old.Sprite is not null);
        var unloaded = old.Sprite;

        Manager.ForceUnloadAllAssets();
        fresh.SetSprite("Red");
        game.StepUntil(() => fresh.Sprite is not null);

        Assert.True(fresh.Sprite.IsAlive());
        Assert.Same(unloaded, old.Sprite);
        // Two entries with one target each: the dead sprite that the old renderer still refers to,
        // and the newly loaded one.
        Assert.Equal((2, 2), (Entries(Shared).Length, HandOuts("Red", Shared)));
        fresh.SceneObject.Destroy();
        game.Step(30, frames: 6);
        AssertAllGivenBack(game);
        Assert.Empty(game.Failures);
    }

    [Fact]
    public void Location_that_the_cache_holds_as_a_texture_is_not_set_as_a_sprite()
    {
        using var game = TestGame.StartWithAssets(Assets);
        // Loading it as a texture first puts the location into the cache under that type, which
        // the request for a sprite then runs into.
        var texture = Resource.LoadAsset<Texture>("Red");
        var renderer = new SceneObject().Add<SpriteRenderer>();

        renderer.SetSprite("Red");
        game.StepUntil(() => game.Failures.Count > 0);
        game.Step(frames: 2);

        Assert.Equal(["Can not set asset 'Red' as Sprite, it is loaded as Texture."], game.Failures);
        Assert.Null(renderer.Sprite);
        // The single hand-out is the test's own texture; the refused request has left nothing in
        // either pool.
        Assert.Equal((1, 0, 0), (HandOuts("Red"), Entries(Shared).Length, RequestsInUse));
        Resource.UnloadAsset(texture);
        AssertAllGivenBack(game);
    }

    /// <summary>
    /// An empty name, a location that does not exist, and one that holds a text instead of a
    /// picture. Each is requested twice, so a first failure must not block or silence the second.
    /// </summary>
    [Theory]
    [InlineData("", "Asset name is invalid. location:[] packageName:[]")]
    [InlineData("Nope", "Can not load asset from 'Nope' with error message 'Can not load asset 'Nope' because")]
    [InlineData("Hello", "Can not load asset from 'Hello' with error message 'Can not load asset 'Hello'.'.")]
    public void Each_bad_request_is_logged_and_the_target_keeps_its_sprite(string location, string error)
    {
        using var game = TestGame.StartWithAssets(Assets);
        var image = new SceneObject().Add<Image>();
        var sprite = image.Sprite = Resource.LoadAsset<Sprite>("Red");

        image.SetSprite(location);
        image.SetSprite(location);
        game.StepUntil(() => game.Failures.Count(failure => failure.StartsWith(error, StringComparison.Ordinal)) == 2);

        Assert.Same(sprite, image.Sprite);
        Assert.Equal(0, RequestsInUse);
    }

    [Fact]
    public void Sweep_that_raises_gives_nothing_back_twice()
    {
        using var game = TestGame.StartWithAssets(Assets);
        var (gone, kept) = (new SceneObject().Add<SpriteRenderer>(), new SceneObject().Add<SpriteRenderer>());
        gone.SetSprite("Red");
        kept.SetSprite("Red");
        game.StepUntil(() => HandOuts("Red", Shared) == 2);
        var sprites = ModuleLocator.ResourceExt;
        // Blue enters through SetAsset with a sprite that the test loaded itself, not through
        // SetSprite. The first sweep raises over it.
        sprites.SetAsset(SetSpriteObject.Create(gone, "Blue"), Resource.LoadAsset<Sprite>("Blue")!);
        gone.SceneObject.DestroyNow();

        Assert.Throws<VorlanFrameworkException>(sprites.ReleaseUnused);
        sprites.ReleaseUnused();

        // Red went from 2 to 1 for the destroyed renderer. Had the second sweep returned it again,
        // the count for the renderer that is kept would be gone too.
        Assert.Equal((1, 1), (HandOuts("Red", Shared), RequestsInUse));
    }

    [Fact]
    public void Request_made_before_the_first_frame_has_ended_is_served()
    {
        using var game = TestGame.StartWithAssets(Assets);
        ModuleSystem.Shutdown(ShutdownType.Restart);
        game.Step(0);
        // Confirms that the request below comes early enough: the restarted game has not made its
        // shared pool yet.
        Assert.False(ModuleLocator.ObjectPool.HasObjectPool<AssetItemObject>(Shared));
        var renderer = new SceneObject().Add<SpriteRenderer>();

        renderer.SetSprite("Red");
        game.StepUntil(() => renderer.Sprite is not null);

        Assert.Empty(game.Failures);
    }
}
