/*
 * Turns the JSON of a hierarchy into linked objects in two passes. ReadObject goes down the tree,
 * creating objects and their components, and queues each component with its JSON. Once the whole
 * tree stands, Read lets the DataReader fill the queued components, so references can point
 * anywhere in the file. The roots are kept in the DataReader, which needs them for absolute paths.
 * The state belongs to one file, so an instance serves a single Read.
 */
using System.Text.Json;

namespace Vorlan.Platform;

/// <summary>Builds the objects of a scene or template file, whole and in no scene yet.</summary>
internal sealed class HierarchyReader(AssetFile file)
{
    private readonly DataReader _data = new(file.Path, file.Source);
    private readonly List<(Component Component, JsonElement Json)> _components = [];
    /// <summary>
    /// Spares a search through the loaded assemblies for each further component of the same type
    /// name.
    /// </summary>
    private readonly Dictionary<string, Type?> _types = [];

    public SceneObject[] Read(IEnumerable<JsonElement> roots)
    {
        try
        {
            foreach (var root in roots)
                ReadObject(root, null);
            // Members come last, so that a reference may lead to an object further down the file.
            // A later component may have brought its object another kind of transform.
            foreach (var (component, json) in _components)
                _data.Fill(component is Transform ? component.Transform : component, json);
            return [.. _data.Roots];
        }
        catch
        {
            // A root is listed before its content is read, so this also reaches objects that were
            // only half built when the mistake came up.
            SceneObject.DestroyTogether([.. _data.Roots]);
            throw;
        }
    }

    private void ReadObject(JsonElement json, SceneObject? parent)
    {
        // The layer starts as the parent's and changes only if the object names its own.
        var target = new SceneObject("", new Transform(), active: true, parent?.Layer ?? Layers.Default);
        target.Transform.Link(parent?.Transform, parent?.Transform.Children);
        if (parent is null)
            _data.Roots.Add(target);

        try
        {
            DataReader.Expect(json, JsonValueKind.Object, "an object in braces");
            // The name is read ahead of the other members, wherever it stands in the JSON, so that
            // the path in an error message already contains it.
            if (json.TryGetProperty("name", out var name))
                target.Name = DataReader.Expect(name, JsonValueKind.String, "a text as the name").GetString()!;
            foreach (var member in json.EnumerateObject())
                ReadMember(target, member);
            // Children wait until the object's own members are read, because they take over its
            // layer. With "children" written before "layer", they would otherwise start on the
            // wrong one.
            if (json.TryGetProperty("children", out var children))
            {
                foreach (var child in DataReader.Expect(children, JsonValueKind.Array, "a list of children").EnumerateArray())
                    ReadObject(child, target);
            }
        }
        catch (FormatException mistake)
        {
            throw new DataException(file.Path, $"{target.Path}: {mistake.Message}", mistake);
        }
    }

    private void ReadMember(SceneObject target, JsonProperty member)
    {
        var json = member.Value;
        switch (member.Name)
        {
            // ReadObject handles these two itself, and they are named here only to keep them from
            // being refused as unknown.
            case "name" or "children":
                break;
            case "active":
                target.Active = json.ValueKind is JsonValueKind.True or JsonValueKind.False
                    ? json.GetBoolean()
                    : throw new FormatException("'active' is true or false.");
                break;
            case "layer":
                // The number 3 and the text "3" both give layer 3, since ToString yields the same
                // for each. Other text is looked up as a layer name, and the range check below
                // applies to both ways.
                var layer = int.TryParse(json.ToString(), out var number) ? number : Layers.Named(json.ToString());
                target.Layer = layer is >= 0 and < Layers.Count
                    ? layer
                    : throw new FormatException($"there is no layer '{json}'.");
                break;
            case "components":
                foreach (var component in DataReader.Expect(json, JsonValueKind.Array, "a list of components").EnumerateArray())
                    ReadComponent(target, component);
                break;
            default:
                throw new FormatException(
                    $"there is no member '{member.Name}'; there are name, active, layer, components, children.");
        }
    }

    private void ReadComponent(SceneObject target, JsonElement json)
    {
        DataReader.Expect(json, JsonValueKind.Object, "a component in braces");
        if (!json.TryGetProperty(DataReader.TypeKey, out var given))
            throw new FormatException("a component needs a 'type'.");
        var name = given.ToString();
        if (!_types.TryGetValue(name, out var type))
            _types[name] = type = TypeCatalog.Find(name, typeof(Component));
        if (type is null)
            throw new FormatException($"there is no component type '{name}'.");
        // The component joins its object now, but its JSON is only queued. The JSON document must
        // therefore stay usable until Read is done.
        _components.Add((DataReader.Make(type, () => target.Add(type)), json));
    }
}
