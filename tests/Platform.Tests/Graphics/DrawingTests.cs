/*
 * Checks what the renderer collects for a frame: the order of sprites, the batching of meshes and
 * screen triangles, and the camera's conversions. Most tests place renderers, step the engine and
 * read the vertices, batches or instances left in Drawing.World. Objects are told apart by their x
 * position, which Place sets. The draw list test fills its own list and needs no frame.
 */
namespace Vorlan.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly TestEngine _game = TestEngine.Start();
    private readonly Camera _camera = new SceneObject("Camera").Add<Camera>();
    private readonly Sprite _sprite = new(new Texture(2, 2));

    /// <summary>
    /// Looking along +z from -10, so a larger z is farther away and objects at z 0 are 10 units
    /// off.
    /// </summary>
    public DrawingTests() => _camera.Transform.Position = new(0, 0, -10);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Sprites_are_drawn_by_order_then_from_far_to_near_and_only_on_the_cameras_layers()
    {
        _camera.SeenLayers = ~(1 << Layers.UI);
        SpriteRenderer[] sprites = [.. Enumerable.Range(0, 7).Select(x => Place<SpriteRenderer>(x))];
        Array.ForEach(sprites, renderer => renderer.Sprite = _sprite);
        // The sorting order outweighs the distance: sprite 0 is the farthest yet drawn last.
        // Sprite 3, at z 5, leads the rest, while 4 and 5 are on layers the camera does not draw.
        sprites[0].SortingOrder = 1;
        sprites[0].Transform.Position = new(0, 0, 9);
        sprites[3].Transform.Position = new(3, 0, 5);
        sprites[4].SceneObject.Layer = Layers.UI;
        sprites[5].SceneObject.Layer = Layers.Hidden;
        _game.Step();
        Assert.Equal([3, 1, 2, 6, 0], DrawnColumns());
        // All the sprites share one texture, so a single call is enough.
        Assert.Equal(1, Drawing.DrawCalls);

        sprites[3].Enabled = false;
        sprites[2].SceneObject.DestroyNow();
        _game.Step();
        Assert.Equal([1, 6, 0], DrawnColumns());

        _sprite.Texture.DestroyNow();
        _game.Step();
        Assert.Equal(0, Drawing.DrawCalls);

        static int[] DrawnColumns() =>
            [.. Drawing.World.Vertices.ToArray().Chunk(4).Select(quad => (int)MathF.Round(quad[0].Position.X))];
    }

    [Fact]
    public void Meshes_are_one_call_per_material_with_their_own_values_or_else_the_materials_and_make_no_garbage()
    {
        var mesh = new Mesh([default, default, default], [0, 1, 2]);
        // The three floats declared here follow the 12 of the transform, which makes 15 per
        // instance: _Size at 12 and 13, _Glow at 14.
        var first = new Material(new Shader("per_renderer vec2 _Size;\nper_renderer float _Glow;"));
        var second = first.Copy();
        MeshRenderer[] renderers = [.. Enumerable.Range(0, 4).Select(x => Place<MeshRenderer>(x))];
        // The materials alternate, yet the renderers have to be grouped into two batches, 0 with 2
        // and 1 with 3.
        foreach (var (x, renderer) in renderers.Index())
            (renderer.Mesh, renderer.Material) = (mesh, x % 2 == 0 ? first : second);
        _game.Step();

        // Set after a first frame, so changed values must be picked up. Renderer 0 takes the 7
        // from its material and renderer 2 overrides it with 8; the second material is a separate
        // copy and stays at 0.
        first.Values.Set("_Glow", 7);
        renderers[2].Properties.Set("_Glow", 8);
        renderers[3].Properties.Set("_Size", new Vector4(5, 6, 0, 0));
        _game.Step();

        Assert.Equal([(first, 2), (second, 2)], Drawing.World.Batches.ToArray().Select(batch => (batch.Material, batch.Count)));
        Assert.Equal(
            [[0, 0, 0, 7], [2, 0, 0, 8], [1, 0, 0, 0], [3, 5, 6, 0]],
            Drawing.World.Instances.ToArray().Chunk(15).Select(instance => (float[])[instance[3], .. instance[12..]]));
        Assert.Equal(0, Allocations.Of(() =>
        {
            // Flips the order on each run, so the measured frame is not merely a repeat of the
            // last.
            renderers[0].SortingOrder ^= 1;
            _game.Window.Move(default);
            _game.Step();
        }));
    }

    [Fact]
    public void Screen_triangles_share_a_call_until_the_texture_or_the_clip_changes()
    {
        var list = new DrawList();
        list.Reset(new(200, 100));

        list.AddQuad(default, default, Color.White);
        list.AddQuad(default, default, Color.Black);
        list.AddQuad(default, default, Color.White, _sprite.Texture);
        list.Clip = new(0, 0, 5, 5);
        list.AddQuad(default, default, Color.White, _sprite.Texture);

        // A quad takes six indices. The two plain ones share a batch of 12, the texture starts a
        // second and the clip a third.
        Assert.Equal([(0, 12), (12, 6), (18, 6)], list.Batches.ToArray().Select(batch => (batch.Start, batch.Count)));
        Assert.Equal([12, 13, 14, 12, 14, 15], list.Indices[18..].ToArray());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Camera_conversions_agree_with_each_other_and_with_what_is_drawn(bool isOrthographic)
    {
        (_camera.IsOrthographic, _camera.OrthographicSize, _camera.FieldOfView) = (isOrthographic, 10, 90);
        // Both projections show 10 units above the centre at distance 10, the perspective one
        // because tan 45° is 1. A unit is thus 480 / 10 = 48 pixels.
        Assert.Equal(0, Vector3.Distance(new(270 + 48, 960, 10), _camera.WorldToScreen(new(1, 10, 0))), 0.01);

        _camera.Transform.LocalAngles = new(10, -20, 30);
        var point = new Vector3(1, 2, 0);
        var onScreen = _camera.WorldToScreen(point);
        var drawn = Vector4.Transform(point, _camera.View * _camera.Projection);

        // Dividing by W gives -1 to 1, which is mapped to pixels for the comparison.
        Assert.Equal(
            0, Vector2.Distance(onScreen.AsVector2(), (drawn.AsVector2() / drawn.W + Vector2.One) / 2 * Display.Size), 0.01);
        Assert.Equal(0, Vector3.Distance(point, _camera.ScreenToWorld(onScreen)), 0.001);
        // Without a depth the result is expected on the plane z = 0, where the point was chosen to
        // lie.
        Assert.Equal(0, Vector3.Distance(point, _camera.ScreenToWorld(onScreen.AsVector2())), 0.001);
    }

    private static T Place<T>(int x) where T : Renderer, new()
    {
        var renderer = new SceneObject().Add<T>();
        renderer.Transform.Position = new(x, 0, 0);
        return renderer;
    }
}
