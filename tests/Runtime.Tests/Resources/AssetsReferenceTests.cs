/*
 * Checks that scene objects return the assets they took once they are destroyed. Templates of
 * instances and materials set by name are counted as hand-outs, and the tests compare those counts
 * before and after a destruction. Late, failed and refused requests must leave no count behind.
 */
namespace Vorlan.Tests;

public class AssetsReferenceTests : ResourceTest
{
    [Fact]
    public void Instance_gives_back_its_template_and_every_material_and_a_copy_gives_back_nothing()
    {
        using var game = TestGame.StartWithAssets(Assets);
        var (coin, other) = (Resource.LoadInstance("Coin")!, Resource.LoadInstance("Coin")!);
        var (sprite, image) = (coin.Get<SpriteRenderer>()!, other.Add<Image>());

        sprite.SetMaterial("Glow");
        image.SetMaterial("Glow");
        image.SetMaterial("Dim", isAsync: true);
        game.StepUntil(() => image.Material?.Name == "Dim");
        // The copy took no hand-outs of its own, so its end must not lower any count.
        coin.Copy().DestroyNow();
        // Replacing Glow with Dim does not return Glow at once. The image holds both until it is
        // destroyed, so Glow still counts 2.
        Assert.Equal((2, 2, 1), (HandOuts("Coin"), HandOuts("Glow"), HandOuts("Dim")));
        other.DestroyNow();
        Assert.Equal((1, 1, 0), (HandOuts("Coin"), HandOuts("Glow"), HandOuts("Dim")));
        coin.DestroyNow();

        AssertAllGivenBack(game);
        Assert.Empty(game.Failures);
    }

    [Fact]
    public void Mesh_renderer_gets_a_copy_unless_it_asks_to_share()
    {
        using var game = TestGame.StartWithAssets(Assets);
        var holder = new SceneObject();
        var (own, shared) = (holder.Add<MeshRenderer>(), holder.Add<MeshRenderer>());
        // This hand-out belongs to the test and not to the holder, so it is the one left at the
        // end.
        var loaded = Resource.LoadAsset<Material>("Glow");

        own.SetMaterial("Glow");
        shared.SetSharedMaterial("Glow");

        Assert.NotSame(loaded, Assert.IsType<Material>(own.Material));
        Assert.Same(loaded, shared.Material);
        holder.DestroyNow();
        Assert.Equal(1, HandOuts("Glow"));
    }

    [Fact]
    public void Material_that_comes_too_late_is_given_back_and_one_that_fails_changes_nothing()
    {
        using var game = TestGame.StartWithAssets(Assets);
        var (gone, kept) = (new SceneObject().Add<Image>(), new SceneObject().Add<Image>());
        var material = kept.Material = new Material();

        gone.SetMaterial("Glow", isAsync: true);
        kept.SetMaterial("Nope", isAsync: true);
        // Destroyed while its material is still loading, so the result arrives without a target
        // and has to be given back.
        gone.SceneObject.DestroyNow();
        game.StepUntil(() => Entries().Length == 1 && game.Failures.Count > 0);

        Assert.Same(material, kept.Material);
        AssertAllGivenBack(game);
        Assert.Throws<VorlanFrameworkException>(() => gone.SetMaterial("Glow"));
    }

    [Fact]
    public void Scene_instance_is_refused_as_a_template()
    {
        using var game = TestGame.StartWithAssets(Assets);
        var instance = new SceneObject();

        var refusal = Assert.Throws<VorlanFrameworkException>(() => AssetsReference.Ref(new SceneObject(), instance));

        Assert.Equal("Source instance is in a scene.", refusal.Message);
        // The refusal must come before anything is attached, or the instance would later give back
        // a template it never took.
        Assert.Null(instance.Get<AssetsReference>());
    }
}
