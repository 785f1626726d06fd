/*
 * Sets one generated picture by its location on an Image and a SpriteRenderer, and checks that the
 * image takes the picture's own size.
 */
using VorlanEngine;

namespace Vorlan.Tests;

public sealed class SetSpriteExtensionsTests
{
    [Fact]
    public void Sprite_is_set_by_location_also_where_the_frameworks_own_setters_are_in_scope()
    {
        using var game = TestGame.StartWithAssets([("Art/Coin.png", new Picture(12, 8, (_, _) => Color.White).ToPng())]);
        var (image, renderer) = (new SceneObject().Add<Image>(), new SceneObject().Add<SpriteRenderer>());

        image.SetSprite("Coin", setNativeSize: true);
        renderer.SetSprite("Coin");
        // The sprites may arrive some frames after the calls, so the size is read only once both
        // are there.
        game.StepUntil(() => image.Sprite is not null && renderer.Sprite is not null);

        Assert.Equal(new(12, 8), image.Rectangle.Rect.Size);
    }
}
