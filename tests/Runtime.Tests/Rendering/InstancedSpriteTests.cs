/*
 * Checks how sprites from several atlases are drawn as instanced quads with one shared material.
 * Coin builds a scene object with a sprite renderer and the instancing component, and after a
 * frame Quad and Value read the child mesh renderer and its per-renderer properties. What differs
 * between coins travels in those properties, so the material and the draw call can be shared.
 * Group data is static and outlives a coin, so Dispose destroys it before it shuts the engine
 * down.
 */
namespace Vorlan.Tests;

public sealed class InstancedSpriteTests : IDisposable
{
    private readonly TestEngine _game = TestEngine.Start();
    private readonly Material _material = new(name: "Coins");

    public void Dispose()
    {
        SpriteAtlasGPUInstancing.Destroy();
        _game.Dispose();
    }

    [Fact]
    public void Sprites_of_a_group_share_one_material_copy_and_one_draw_call()
    {
        new SceneObject().Add<Camera>();
        var (gold, silver) = (Atlas("Gold"), Atlas("Silver"));
        // The silver sprite is a 100 by 50 cut-out at (50, 0) of a 200 by 100 atlas, with its
        // pivot at the top left and 50 pixels per unit. The gold ones cover their whole atlas with
        // default settings. Both come out 2 by 1 units in size.
        SpriteAtlasGPUInstancing[] coins =
            [Coin(new(gold)), Coin(new(silver, new(50, 0, 100, 50), new(0, 1), 50)), Coin(new(gold))];

        _game.Step();

        var material = Assert.Single(coins.Select(coin => Quad(coin).Material).Distinct())!;
        Assert.Equal(("Coins_[Group:Coins]", "Coin_mesh", Layers.UI),
            (material.Name, Quad(coins[0]).Name, Quad(coins[0]).SceneObject.Layer));
        Assert.Equal(
            (gold, silver), (material.GetTexture("_SpriteAtlasTexture_1"), material.GetTexture("_SpriteAtlasTexture_2")));
        // Atlas slots count from 1, and the third coin reuses the slot of the first because they
        // share a texture.
        Assert.Equal([1, 2, 1], coins.Select(coin => Value(coin, "_TexIndex")));
        Assert.Equal(new(2, 1, 0, 0), Quad(coins[0]).Properties["_Pivot"]);
        // The first two numbers are the size, 100/50 and 50/50. The last two move the quad's
        // centre away from the pivot: (0.5 - 0) * 2 = 1 and (0.5 - 1) * 1 = -0.5.
        Assert.Equal(new(2, 1, 1, -0.5f), Quad(coins[1]).Properties["_Pivot"]);
        // Scale, then offset, as fractions of the atlas: 100/200, 50/100, 50/200 and 0/100. The
        // centre checked next follows from them: 0.25 + 0.5/2 = 0.5 and 0 + 0.5/2 = 0.25.
        Assert.Equal(new(0.5f, 0.5f, 0.25f, 0), Quad(coins[1]).Properties["_NewUV"]);
        Assert.Equal((0.5f, 0.25f), (Value(coins[1], "_CenterU"), Value(coins[1], "_CenterV")));
        Assert.Equal(1, Drawing.DrawCalls);
    }

    [Fact]
    public void Moving_coins_draw_their_latest_fills_in_one_call_and_make_no_garbage()
    {
        new SceneObject().Add<Camera>();
        var shader = new Shader("per_renderer float _TexIndex;\nper_renderer float _CDProgress;");
        var (gold, material) = (new Sprite(Atlas("Gold")), new Material(shader, "Coins"));
        SpriteAtlasGPUInstancing[] coins = [.. Enumerable.Range(0, 100).Select(_ => Coin(gold, material))];
        _game.Step();

        coins[1].SetCDProgress(0.25f);
        _game.Step();
        Assert.Equal([1, 0.25f, 1], Fills());

        // The counter lives outside the measured action and moves every coin on each run, so the
        // position expected below holds however often the action is run.
        var frame = 0f;
        Assert.Equal(0, Allocations.Of(() =>
        {
            frame++;
            for (var i = 0; i < coins.Length; i++)
                coins[i].Transform.LocalPosition = new(i + frame, frame, 0);
            _game.Step();
        }));
        Assert.Equal(1, Drawing.DrawCalls);
        // Offset 3 within an instance is the x position. Coin 2 was last placed at 2 + frame, so
        // this proves that the buffer holds the newest move and not an earlier one.
        Assert.Equal(frame + 2, Drawing.World.Instances[shader.InstanceSize * 2 + 3]);

        coins[2].fillAmount = 0.5f;
        _game.Step();
        Assert.Equal([1, 0.25f, 0.5f], Fills());

        // Reads the fill from offset 13 of the first three instances, which is what is really
        // drawn, not what the component reports.
        float[] Fills() =>
            [.. Enumerable.Range(0, 3).Select(coin => Drawing.World.Instances[shader.InstanceSize * coin + 13])];
    }

    [Fact]
    public void Sixth_atlas_is_refused_and_the_first_five_draw_on_until_the_group_is_removed()
    {
        Sprite[] sprites = [.. Enumerable.Range(1, 6).Select(number => new Sprite(Atlas($"Atlas{number}")))];
        // Each coin brings an atlas of its own, so the group's five slots are used up before the
        // last coin asks for one.
        SpriteAtlasGPUInstancing[] coins = [.. sprites.Select(sprite => Coin(sprite))];
        _game.Step();
        Assert.Null(Quad(coins[5]).Material);

        // A refused coin is not lost: given a sprite whose atlas already has a slot, here the
        // third, it joins the group after all.
        coins[5].SetSprite(sprites[2]);
        Assert.Equal(3, Value(coins[5], "_TexIndex"));

        // With the group removed, the sixth atlas starts a new one and gets slot 1 and a new
        // material copy, while coin 0 keeps the old material.
        SpriteAtlasGPUInstancing.RemoveGroupData("Coins");
        coins[5].SetSprite(sprites[5]);
        Assert.Equal(1, Value(coins[5], "_TexIndex"));
        Assert.NotSame(Quad(coins[0]).Material, Quad(coins[5]).Material);
        Assert.Equal(["Tovask_SpriteAtlasGPUInstancing.sharedTexture2D.Count=6 > 5"], _game.Failures);
    }

    [Fact]
    public void Atlas_that_is_loaded_again_takes_the_slot_of_its_unloaded_self()
    {
        // Two separate textures with the same name stand for one atlas before and after a reload.
        var (old, fresh) = (Atlas("Gold"), Atlas("Gold"));
        var coin = Coin(new(old));
        _game.Step();

        old.DestroyNow();
        coin.SetSprite(new(fresh));

        Assert.Same(fresh, Quad(coin).Material!.GetTexture("_SpriteAtlasTexture_1"));
    }

    [Fact]
    public void Only_the_horizontal_fill_outlasts_the_start_and_values_out_of_range_are_clamped_or_ignored()
    {
        var coin = Coin(new(Atlas("Gold")));
        // These values are set before the component's first frame, which puts the overall and
        // vertical fills back to 1 and leaves the horizontal one at 0.3.
        coin.fillAmount = 0.2f;
        coin.SetFillHorizontal(0.3f);
        coin.SetFillVertica(0.4f);
        _game.Step();
        Assert.Equal((1, 1, 0.3f, 1), Fills());

        // The property clamps -3 to 0. The setters ignore bad values instead: clamping 1.1 would
        // have given 1, yet the progress stays 0, and NaN and -0.1 leave 0.3 and 0.5 in place.
        coin.fillAmount = -3;
        coin.SetCDProgress(1.1f);
        coin.SetFillHorizontal(float.NaN);
        coin.SetFillVertica(0.5f);
        coin.SetFillVertica(-0.1f);
        Assert.Equal((0, 0, 0.3f, 0.5f), Fills());

        (float, float, float, float) Fills() =>
            (coin.fillAmount, Value(coin, "_CDProgress"), Value(coin, "_FillHorizontal"), Value(coin, "_FillVertical"));
    }

    [Fact]
    public void Missing_material_or_sprite_is_logged_and_raises_nothing()
    {
        const string NoSprite = "m_spriteTex.texture == null ";
        // This object has neither a material nor a sprite renderer, and its fill is set before any
        // quad exists. The next one has a material but no sprite.
        new SceneObject("Bare").Add<SpriteAtlasGPUInstancing>().fillAmount = 0.5f;
        Coin(null);

        _game.Step();

        Assert.Equal(
            ["SpriteAtlasGPUInstancing::m_matInstancing is null. obj is Bare", NoSprite, NoSprite], _game.Failures);
    }

    private static Texture Atlas(string name) => new(200, 100, name);

    private static MeshRenderer Quad(Component coin) => coin.SceneObject.FindInChildren<MeshRenderer>()!;

    /// <summary>
    /// Single numbers are read from the X part of a vector. A property that was never set has no
    /// value, so reading it fails the test.
    /// </summary>
    private static float Value(Component coin, string property) => Quad(coin).Properties[property]!.Value.X;

    private SpriteAtlasGPUInstancing Coin(Sprite? sprite, Material? material = null)
    {
        var coin = new SceneObject("Coin") { Layer = Layers.UI };
        // The sprite renderer goes on first, so that it is already there when the instancing
        // component is added.
        coin.Add<SpriteRenderer>().Sprite = sprite;
        return coin.Add<SpriteAtlasGPUInstancing>(instancing => instancing.m_matInstancing = material ?? _material);
    }
}
