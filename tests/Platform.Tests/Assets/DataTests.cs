/*
 * Checks how JSON becomes scene objects, components and data assets, how references in it are
 * resolved, and what happens when it is wrong. Most tests start an engine, read a template or
 * asset, and compare the resulting objects by identity. The private components at the end are
 * found by their type names in the JSON, so renaming one breaks the texts. The engine is started
 * first and disposed last in each test, since objects and resources live in it.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Vorlan.Tests;

public class DataTests
{
    private const string Door = """
        // People write these, so comments and trailing commas are fine.
        { "name": "Door", "layer": "UI",
          "components": [
            { "type": "Transform", "localPosition": [1, 2, 3] },
            { "type": "Hinge", "speed": 2.5, "tint": "#ff000080", "language": "korean", "handle": "Frame/Handle",
              "rules": "@Config/Rules", "stops": [ { "angle": 90, "marker": "/Door/Frame" } ], },
          ],
          "children": [ { "name": "Frame", "children": [ { "name": "Handle" } ] } ] }
        """;

    private static void WriteRules(TempFolder files) =>
        files.Write("App/Resources/Config/Rules.json", """{ "type": "DoorRules", "keys": { "gold": 3 } }""");

    [Fact]
    public void A_copy_has_the_data_of_its_template_and_references_into_itself()
    {
        using var engine = TestEngine.Start(WriteRules);
        var template = TestEngine.Template(Door);

        var copy = template.Copy();

        var (hinge, original) = (copy.Get<Hinge>()!, template.Get<Hinge>()!);
        Assert.Equal((2.5f, Color.FromBytes(255, 0, 0, 128), Language.Korean), (hinge.Speed, hinge.Tint, hinge.Language));
        // Only the door has a layer in the file, so the handle two levels down must have taken it
        // over.
        Assert.Equal((new Vector3(1, 2, 3), Layers.UI), (copy.Transform.Position, hinge.Handle!.SceneObject.Layer));
        // References must be filled in before OnCreate runs, or the copy would have recorded null
        // here.
        Assert.Same(copy.Transform.Find("Frame/Handle"), hinge.HandleAtCreation);
        // Even a path written from the top leads into the copy, while the template keeps pointing
        // at its own frame.
        Assert.Same(copy.Transform.Find("Frame")!.SceneObject, hinge.Stops[0].Marker);
        Assert.Same(template.Transform.Find("Frame")!.SceneObject, original.Stops[0].Marker);
        // An asset is shared by the copies and not duplicated with them.
        Assert.Same(BuiltinResources.Load<DoorRules>("Config/Rules"), hinge.Rules);
        Assert.Equal(3, hinge.Rules!.Keys["gold"]);
        // OnCreate does not run on a template, only on what is copied from it.
        Assert.Null(original.HandleAtCreation);
    }

    /// <summary>
    /// Each case swaps one good piece of Door for a bad one and gives the start of the message.
    /// Where the ending is left open, as in the lists of members, only the beginning is compared.
    /// </summary>
    [Theory]
    [InlineData("\"Hinge\"", "\"Hing\"", "/Door: there is no component type 'Hing'.")]
    [InlineData("\"Hinge\"", "\"RustyHinge\"", "/Door: a RustyHinge cannot be made: stuck")]
    [InlineData("\"Hinge\"", "\"MadeToMeasure\"", "/Door: a MadeToMeasure cannot be made: ")]
    [InlineData("\"speed\"", "\"handleAtCreation\"",
        "/Door, Hinge: there is no member 'handleAtCreation'; there are enabled, speed,")]
    [InlineData("2.5", "\"fast\"", "/Door, Hinge: 'speed': expected a number, found \"fast\".")]
    [InlineData("[1, 2, 3]", "[1, 2]", "/Door, Transform: 'localPosition': expected [x, y, z], found [1, 2].")]
    [InlineData("korean", "elvish", "/Door, Hinge: 'language': expected one of English,")]
    [InlineData("#ff000080", "#ff", "/Door, Hinge: 'tint': '#ff' is not a colour")]
    [InlineData("Frame/Handle", "Handle", "/Door, Hinge: 'handle': there is no Transform at 'Handle'.")]
    [InlineData("@Config/Rules", "@../app", "/Door, Hinge: 'rules': there is no DoorRules at '@../app'.")]
    [InlineData("90", "1.5", "/Door, Hinge: 'stops': 'angle': expected a whole number, found 1.5.")]
    [InlineData("\"Handle\" }", "\"Handle\", \"child\": 1 }", "/Door/Frame/Handle: there is no member 'child'")]
    [InlineData("\"UI\",", "\"UI\"", "line 3 is not valid JSON")]
    public void A_mistake_is_reported_with_its_file_object_and_member(string good, string bad, string expected)
    {
        using var engine = TestEngine.Start(WriteRules);

        var mistake = Assert.Throws<DataException>(() => TestEngine.Template(Door.Replace(good, bad)));

        Assert.StartsWith($"Template.json: {expected}", mistake.Message);
        // Reading fails halfway through, when some objects may exist already; none of them may
        // stay alive.
        Assert.Empty(EngineObject.Live.OfType<SceneObject>());
    }

    /// <summary>
    /// One asset that names itself as its parent is the shortest possible circle.
    /// </summary>
    [Fact]
    public void Assets_that_refer_to_each_other_are_an_error_and_not_a_stack_overflow()
    {
        using var engine = TestEngine.Start(files =>
            files.Write("App/Resources/A.json", """{ "type": "DoorRules", "parent": "@A" }"""));

        Assert.Contains("in a circle", Assert.Throws<DataException>(() => BuiltinResources.Load<DoorRules>("A")).Message);
    }

    /// <summary>
    /// The first case is a path of a million characters, too deep for one call per step. In the
    /// second, each "twin" can mean either of two children, so trying each combination would take 2
    /// to the power of 100 ways.
    /// </summary>
    [Theory]
    [InlineData("./", 500_000)]
    [InlineData("twin/../", 100)]
    public void No_path_overflows_the_stack_or_is_searched_for_ever(string piece, int times)
    {
        using var engine = TestEngine.Start();
        var way = string.Concat(Enumerable.Repeat(piece, times));
        var twins = $$"""
            { "components": [ { "type": "Hinge", "handle": "{{way}}twin/GOAL" } ],
              "children": [ { "name": "twin" }, { "name": "twin", "children": [ { "name": "knob" } ] } ] }
            """;

        // Only the second twin has a knob, so the search may not give up after the first.
        Assert.Equal("knob", TestEngine.Template(twins.Replace("GOAL", "knob")).Get<Hinge>()!.Handle!.Name);
        // GOAL stays in the text and matches nothing, which forces the search to run out of
        // possibilities before it fails.
        Assert.Throws<DataException>(() => TestEngine.Template(twins));
    }

    [Fact]
    public void A_reference_to_the_transform_of_a_graphic_stays_good_though_the_file_gives_it_no_rectangle()
    {
        using var engine = TestEngine.Start();

        var door = engine.Spawn("""
            { "components": [ { "type": "Hinge", "handle": "Knob" } ],
              "children": [ { "name": "Knob",
                              "components": [ { "type": "Transform", "localPosition": [1, 2, 3] }, { "type": "Image" } ] } ] }
            """);

        var knob = door.Transform.Children[0];
        // The image has already made the transform a rectangle, so adding one returns the same
        // object, and the position read from the file survives.
        Assert.Same(knob, knob.SceneObject.Add<RectangleTransform>());
        Assert.Same(knob, door.Get<Hinge>()!.Handle);
        Assert.Equal(new(1, 2, 3), knob.LocalPosition);
    }

    [Fact]
    public void A_copy_keeps_circles_in_its_data_and_has_its_own_objects_as_keys()
    {
        using var engine = TestEngine.Start();
        var (original, stop) = (new SceneObject().Add<Hinge>(), new Stop());
        // The stop is its own successor as well as the value, and the key is the object that is
        // about to be copied.
        original.StopsByObject = new() { [original.SceneObject] = stop.Next = stop };

        var copy = original.SceneObject.Copy();

        // The lookup throws unless the key was exchanged for the copy along with the values.
        var copied = copy.Get<Hinge>()!.StopsByObject[copy];
        Assert.NotSame(stop, copied);
        Assert.Same(copied, copied.Next);
    }

    [Fact]
    public void A_resource_that_was_destroyed_and_loaded_anew_is_not_kept_in_memory()
    {
        using var engine = TestEngine.Start(WriteRules);
        var first = LoadAndDestroy();

        LoadAndDestroy();
        GC.Collect();

        Assert.False(first.IsAlive);

        // Without inlining, the strong reference ends with this method's frame; a leftover local
        // in the test could otherwise keep the asset alive through the collection.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference LoadAndDestroy()
        {
            var rules = BuiltinResources.Load<DoorRules>("Config/Rules")!;
            rules.DestroyNow();
            return new(rules);
        }
    }

    [Theory]
    [InlineData(Door, typeof(SceneObject))]
    [InlineData("{ \"objects\": [" + Door + "] }", typeof(SceneAsset))]
    public void Damaged_scenes_and_templates_give_a_data_error_or_whole_objects(string good, Type kind)
    {
        using var engine = TestEngine.Start(WriteRules);

        foreach (var damaged in Damage.Variants(Encoding.UTF8.GetBytes(good)))
        {
            // A variant may be readable after all, and then it must survive being loaded or copied
            // and destroyed. Only DataException is caught, so another kind of exception fails the
            // test.
            try
            {
                var asset = AssetFormats.Read(new("Door", "Door.json", damaged, BuiltinResources.Source), kind);
                if (asset is SceneAsset scene)
                    Scenes.Unload(Scenes.Load(scene));
                (asset as SceneObject)?.Copy().DestroyNow();
                asset?.DestroyNow();
            }
            catch (DataException mistake)
            {
                Assert.DoesNotContain('\n', mistake.Message);
            }
        }

        // Failures shows errors that the engine recorded instead of throwing, which the catch
        // above would not see.
        Assert.Empty(engine.Failures);
        Assert.Empty(EngineObject.Live.OfType<SceneObject>());
    }

    private sealed class Hinge : Component
    {
        /// <summary>
        /// The file calls this "speed", without the underscore; a private field takes part through
        /// its attribute.
        /// </summary>
        [SceneData] private float _speed = 1;

        public float Speed => _speed;
        [SceneData] public Color Tint { get; set; }
        [SceneData] public Language Language { get; set; }
        [SceneData] public Transform? Handle { get; set; }
        [SceneData] public DoorRules? Rules { get; set; }
        [SceneData] public List<Stop> Stops { get; set; } = [];
        [SceneData] public Dictionary<SceneObject, Stop> StopsByObject { get; set; } = [];
        /// <summary>
        /// It has no SceneData attribute, so a file that names it is refused.
        /// </summary>
        public Transform? HandleAtCreation { get; private set; }

        protected override void OnCreate() => HandleAtCreation = Handle;
    }

    /// <summary>
    /// A plain class, neither component nor asset, is read in place as nested data. Next exists so
    /// that data can form a circle.
    /// </summary>
    private sealed class Stop
    {
        [SceneData] public int Angle { get; set; }
        [SceneData] public SceneObject? Marker { get; set; }
        [SceneData] public Stop? Next { get; set; }
    }

    private sealed class RustyHinge : Component
    {
        public RustyHinge() => throw new InvalidOperationException("stuck");
    }

    /// <summary>
    /// Its only constructor needs an argument, so it cannot be made from a file.
    /// </summary>
    private sealed class MadeToMeasure(int size) : Component
    {
        public int Size => size;
    }

    private sealed class DoorRules : DataAsset
    {
        [SceneData] public Dictionary<string, int> Keys { get; set; } = [];
        [SceneData] public DoorRules? Parent { get; set; }
    }
}
