/*
 * Copies in two passes that share one map from each source object to its copy. CopyShape first
 * builds all scene objects, transforms and components, and CopyMembers then fills in the
 * components' data. With the map complete by then, a reference to anything inside the hierarchy
 * leads to its copy, while one that points outside keeps its target.
 */
using System.Collections;

namespace Vorlan.Platform;

/// <summary>Copies a hierarchy into a new one that is in no scene yet.</summary>
internal sealed class ObjectCopier
{
    private readonly Dictionary<EngineObject, EngineObject> _copies = [];
    /// <summary>
    /// Compares by reference, so a data object that two members share is still shared in the copy,
    /// and two equal ones stay separate.
    /// </summary>
    private readonly Dictionary<object, object> _dataCopies = new(ReferenceEqualityComparer.Instance);

    public static SceneObject Copy(SceneObject source)
    {
        var copier = new ObjectCopier();
        var copy = copier.CopyShape(source, null);
        foreach (var (from, to) in copier._copies)
        {
            // Scene objects are passed over, as CopyShape has already given them their name,
            // activity and layer.
            if (from is Component)
                copier.CopyMembers(from, to);
        }

        return copy;
    }

    private SceneObject CopyShape(SceneObject source, Transform? parent)
    {
        var transform = (Transform)Activator.CreateInstance(source.Transform.GetType(), nonPublic: true)!;
        var copy = new SceneObject(source.Name, transform, source.Active, source.Layer);
        transform.Link(parent, parent?.Children);
        _copies.Add(source, copy);
        _copies.Add(source.Transform, transform);
        // Starts at 1 because component 0 is the transform, which was created and mapped above.
        for (var index = 1; index < source.Components.Count; index++)
            _copies.Add(source.Components[index], copy.Add(source.Components[index].GetType()));
        foreach (var child in source.Transform.Children)
            CopyShape(child.SceneObject, transform);
        return copy;
    }

    private object CopyMembers(object from, object to)
    {
        foreach (var member in DataMember.Of(from.GetType()))
            member.Set(to, CopyValue(member.Get(from)));
        return to;
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case EngineObject target:
                return _copies.GetValueOrDefault(target, target);
            case Array array:
                // Clone is shallow, so each element is then replaced by its own copy.
                var items = (Array)array.Clone();
                for (var index = 0; index < items.Length; index++)
                    items.SetValue(CopyValue(items.GetValue(index)), index);
                return items;
            case IList list:
                var listCopy = (IList)Blank(list);
                foreach (var item in list)
                    listCopy.Add(CopyValue(item));
                return listCopy;
            case IDictionary map:
                var mapCopy = (IDictionary)Blank(map);
                foreach (DictionaryEntry entry in map)
                    mapCopy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
                return mapCopy;
            case not null when DataMember.Of(value.GetType()).Length > 0:
                // The blank enters the map before its members are filled, so data that refers back
                // to itself finds the unfinished copy instead of recursing without end.
                return _dataCopies.GetValueOrDefault(value) ?? CopyMembers(value, _dataCopies[value] = Blank(value));
            default:
                return value;
        }
    }

    /// <summary>
    /// The class needs a parameterless constructor, which need not be public; without one this
    /// throws.
    /// </summary>
    private static object Blank(object like) => Activator.CreateInstance(like.GetType(), nonPublic: true)!;
}
