/*
 * Copies the members of a JSON object onto an existing object and resolves the text references
 * among them. Fill is the way in: SetMembers matches each JSON name to a DataMember and sets its
 * value. Mistakes travel as FormatException, to which SetMembers adds the member's name and Fill
 * the file and place, as a DataException. Paths that begin with "/" are searched in Roots, so the
 * objects of a file must be listed there before Fill runs.
 */
using System.Reflection;
using System.Text.Json;

namespace Vorlan.Platform;

/// <summary>Sets <see cref="SceneDataAttribute"/> members from the JSON of one file.</summary>
internal sealed partial class DataReader(string file, IAssetSource? assets)
{
    public const string TypeKey = "type";

    /// <summary>The top-level objects of the file, where a path that begins with "/" starts.</summary>
    public List<SceneObject> Roots { get; } = [];

    public void Fill(object target, JsonElement json)
    {
        try
        {
            // Only a component brings an owner, from which relative paths start. For another
            // target such a path finds nothing and is reported as a mistake.
            SetMembers(target, json, (target as Component)?.SceneObject);
        }
        catch (FormatException mistake)
        {
            var place = target is Component component ? $"{component.SceneObject.Path}, {target.GetType().Name}: " : "";
            throw new DataException(file, place + mistake.Message, mistake);
        }
    }

    /// <summary>Makes an object that a file names. A constructor that is missing or raises is a mistake like any other.</summary>
    public static T Make<T>(Type type, Func<T> make)
    {
        try
        {
            // Activator wraps what a constructor raises in a TargetInvocationException, and a
            // missing constructor is a MemberAccessException. Turned into a FormatException,
            // either one gets its place from the handlers further up.
            return make();
        }
        catch (Exception failure) when (failure is MemberAccessException or TargetInvocationException)
        {
            throw new FormatException($"a {type.Name} cannot be made: {failure.GetBaseException().Message}", failure);
        }
    }

    public static object Make(Type type) => Make(type, () => Activator.CreateInstance(type, nonPublic: true)!);

    private object SetMembers(object target, JsonElement json, SceneObject? owner)
    {
        Expect(json, JsonValueKind.Object, "an object in braces");
        var members = DataMember.Of(target.GetType());
        // Members are set one by one in the order of the JSON, so a mistake leaves the earlier
        // ones already set.
        foreach (var given in json.EnumerateObject())
        {
            if (target is EngineObject && given.NameEquals(TypeKey))
                continue;
            var name = DataMember.Plain(given.Name);
            var member = Array.FindLast(members, member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                ?? throw new FormatException($"there is no member '{given.Name}'; there are {Names(members)}.");
            try
            {
                var isNull = given.Value.ValueKind == JsonValueKind.Null && member.AcceptsNull;
                member.Set(target, isNull ? null : Read(member.Type, given.Value, owner));
            }
            catch (Exception mistake) when (mistake is FormatException or TargetInvocationException)
            {
                // A setter called through reflection has its exception wrapped, and only the inner
                // message tells what was wrong with the value.
                var reason = (mistake as TargetInvocationException)?.InnerException ?? mistake;
                throw new FormatException($"'{given.Name}': {reason.Message}", reason);
            }
        }

        return target;
    }

    private EngineObject ReadReference(Type type, JsonElement json, SceneObject? owner)
    {
        var text = Expect(json, JsonValueKind.String, "an object's path or \"@location\"").GetString()!;
        // A component exists only on an object, so an asset wanted as a component is loaded as a
        // SceneObject, from which the component is then taken.
        var isPlaced = type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component));
        var found = text is [AssetFormats.ReferenceMark, .. var location]
            ? assets?.Load(location, isPlaced ? typeof(SceneObject) : type)
            : FindObject(text, owner);
        if (found is SceneObject holder && type.IsAssignableTo(typeof(Component)))
            found = holder.Get(type);
        // A null fails this test too, so a missing object, a missing component and one of the
        // wrong type all end in the same message.
        return type.IsInstanceOfType(found) ? found : throw new FormatException($"there is no {type.Name} at '{text}'.");
    }

    private SceneObject? FindObject(string path, SceneObject? owner)
    {
        if (!path.StartsWith('/'))
            return owner?.Transform.Find(path)?.SceneObject;
        // "/Ship/Deck/Lamp" splits into "Ship", which picks the root, and "Deck/Lamp", which is
        // searched from there. Of several roots with the same name only the first is tried.
        var names = path[1..].Split('/', 2);
        return Roots.Find(root => root.Name == names[0])?.Transform.Find(names is [_, var rest] ? rest : "")?.SceneObject;
    }

    private static string Names(DataMember[] members) => members.Length == 0
        ? "none"
        : string.Join(", ", members.Select(member => JsonNamingPolicy.CamelCase.ConvertName(member.Name)));

    internal static JsonElement Expect(JsonElement json, JsonValueKind kind, string expected) =>
        json.ValueKind == kind ? json : throw Unexpected(json, expected);

    private static FormatException Unexpected(JsonElement json, string expected) =>
        new($"expected {expected}, found {DataFile.Shorten(json.GetRawText(), 40)}.");
}
