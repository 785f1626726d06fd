/*
 * Checks helpers for scene objects against one small tree: search, layers, adding and removing,
 * switching and placing copies. Marker is the component that the tests add, and it notes its world
 * position on creation.
 */
namespace Vorlan.Tests;

public sealed class SceneExtensionTests : IDisposable
{
    private readonly TestEngine _engine = TestEngine.Start();
    private readonly SceneObject _root;

    /// <summary>
    /// Two objects are called Button. A depth-first search meets the one under the inactive Panel
    /// first, while a breadth-first one would return the other.
    /// </summary>
    public SceneExtensionTests() => _root = _engine.Spawn("""
        { "name": "Root",
          "children": [ { "name": "Panel", "active": false, "children": [ { "name": "Button" } ] }, { "name": "Button" } ] }
        """);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Searches_and_layers_reach_inactive_descendants_depth_first()
    {
        _root.SetLayerRecursively(5);

        var found = _root.Transform.FindChildByName("Button");

        Assert.Equal(("/Root/Panel/Button", 5), (found?.SceneObject.GetHierarchyPath(), found?.SceneObject.Layer));
        Assert.Same(found, _root.Transform.FindChildComponent<Transform>("Panel/Button"));
        Assert.Null(_root.Transform.FindChildComponent<Marker>("Panel/Button"));
        Assert.Null(typeof(Transform).FindChildComponent(_root.Transform, "Panel/Nothing"));
    }

    [Fact]
    public void Components_go_at_the_end_of_the_frame_and_children_at_once()
    {
        var marker = _root.GetOrAddComponent<Marker>();
        _root.RemoveComponent<Marker>();
        _root.Transform.RemoveAllChildren();

        Assert.Empty(_root.Transform.GetAllChildren());
        // The removal is still pending, so the same Marker comes back; after the step a new one is
        // made.
        Assert.Same(marker, _root.GetOrAddComponent(typeof(Marker)));
        _engine.Step();
        Assert.NotSame(marker, _root.GetOrAddComponent<Marker>());
    }

    [Fact]
    public void Switching_trusts_the_callers_record()
    {
        var shown = false;
        // The record already says false, so the call does nothing although the object is active.
        _root.SetActive(false, ref shown);
        Assert.True(_root.Active);

        _root.SetActive(true, ref shown);
        _root.SetActive(false, ref shown);
        Assert.False(_root.Active || shown);

        _root.DestroyNow();
        // A destroyed object can not be shown, so the record stays false.
        _root.SetActive(true, ref shown);
        Assert.False(shown);
    }

    [Fact]
    public void An_instance_is_at_its_place_in_the_world_from_its_creation_step_on()
    {
        (_root.Transform.Position, _root.Transform.LocalAngles) = (new(10, 0, 0), new(20, 90, 0));
        var template = TestEngine.Template("""{ "name": "Coin" }""");
        template.Add<Marker>();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6);

        var coin = Assert.IsType<SceneObject>(EditorExtUtil.Instantiate(template, new(1, 2, 3), turn, _root.Transform));

        Assert.Equal((false, true), (template.InScene(), coin.InScene()));
        // CreatedAt is set in OnCreate, so the copy was placed before its components were created.
        // The place is in world units despite the parent at (10, 0, 0), and the turn of pi / 6
        // stays 30 degrees under a parent turned by 90.
        Assert.Equal(0, Vector3.Distance(new(1, 2, 3), coin.GetOrAddComponent<Marker>().CreatedAt), 0.001f);
        Assert.Equal(30, coin.Transform.YDeg(), 0.01f);
    }

    private sealed class Marker : Component
    {
        public Vector3 CreatedAt { get; private set; }

        protected override void OnCreate() => CreatedAt = Transform.Position;
    }
}
