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
        Assert.Equal((new Vector3(1, 2, 3), Layers.UI), (copy.Transform.Position, hinge.Handle!.SceneObject.Layer));
        Assert.Same(copy.Transform.Find("Frame/Handle"), hinge.HandleAtCreation);
        Assert.Same(copy.Transform.Find("Frame")!.SceneObject, hinge.Stops[0].Marker);
        Assert.Same(template.Transform.Find("Frame")!.SceneObject, original.Stops[0].Marker);
        Assert.Same(BuiltinResources.Load<DoorRules>("Config/Rules"), hinge.Rules);
        Assert.Equal(3, hinge.Rules!.Keys["gold"]);
        Assert.Null(original.HandleAtCreation);
    }

    [Theory]
    [InlineData("\"Hinge\"", "\"Hing\"", "/Door: there is no component type 'Hing'.")]
    [InlineData("\"speed\"", "\"handleAtCreation\"", "/Door, Hinge: there is no member 'handleAtCreation'; there are enabled, speed,")]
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
        Assert.Empty(EngineObject.Live.OfType<SceneObject>());
    }

    [Fact]
    public void Assets_that_refer_to_each_other_are_an_error_and_not_a_stack_overflow()
    {
        using var engine = TestEngine.Start(files => files.Write("App/Resources/A.json", """{ "type": "DoorRules", "parent": "@A" }"""));

        Assert.Contains("in a circle", Assert.Throws<DataException>(() => BuiltinResources.Load<DoorRules>("A")).Message);
    }

    [Fact]
    public void Damaged_templates_give_a_data_error_or_a_whole_object()
    {
        using var engine = TestEngine.Start(WriteRules);

        foreach (var damaged in Damage.Variants(Encoding.UTF8.GetBytes(Door)))
        {
            try
            {
                var template = AssetFormats.Read(new("Door", "Door.json", damaged, BuiltinResources.Source), typeof(SceneObject));
                (template as SceneObject)?.Copy().DestroyNow();
                template?.DestroyNow();
            }
            catch (DataException mistake)
            {
                Assert.DoesNotContain('\n', mistake.Message);
            }
        }

        Assert.Empty(engine.Failures);
        Assert.Empty(EngineObject.Live.OfType<SceneObject>());
    }

    private sealed class Hinge : Component
    {
        [SceneData] private float _speed = 1;

        public float Speed => _speed;
        [SceneData] public Color Tint { get; set; }
        [SceneData] public Language Language { get; set; }
        [SceneData] public Transform? Handle { get; set; }
        [SceneData] public DoorRules? Rules { get; set; }
        [SceneData] public List<Stop> Stops { get; set; } = [];
        public Transform? HandleAtCreation { get; private set; }

        protected override void OnCreate() => HandleAtCreation = Handle;
    }

    private sealed class Stop
    {
        [SceneData] public int Angle { get; set; }
        [SceneData] public SceneObject? Marker { get; set; }
    }

    private sealed class DoorRules : DataAsset
    {
        [SceneData] public Dictionary<string, int> Keys { get; set; } = [];
        [SceneData] public DoorRules? Parent { get; set; }
    }
}
