using System.Runtime.InteropServices;

namespace Vorlan.Platform;

/// <summary>Numbers for a shader's properties. A single number is kept as a vector's X.</summary>
public sealed class PropertyValues
{
    // A shader has a handful of properties, and a search of so few beats a dictionary.
    private readonly List<(ShaderProperty Property, Vector4 Value)> _values = [];
    private readonly Action? _changed;

    public PropertyValues()
    {
    }

    /// <param name="changed">Called after every change.</param>
    internal PropertyValues(Action changed) => _changed = changed;

    /// <summary>Grows with every change.</summary>
    internal int Version { get; private set; }

    public Vector4? this[ShaderProperty property] => IndexOf(property) is >= 0 and var index ? _values[index].Value : null;

    public void Set(ShaderProperty property, float value) => Set(property, new Vector4(value, 0, 0, 0));

    public void Set(ShaderProperty property, Vector4 value)
    {
        if (IndexOf(property) is >= 0 and var index)
            _values[index] = (property, value);
        else
            _values.Add((property, value));
        Version++;
        _changed?.Invoke();
    }

    /// <summary>Replaces all values with those of another set.</summary>
    public void CopyFrom(PropertyValues source)
    {
        if (source == this)
            return;
        _values.Clear();
        _values.AddRange(CollectionsMarshal.AsSpan(source._values));
        Version++;
        _changed?.Invoke();
    }

    private int IndexOf(ShaderProperty property)
    {
        var values = CollectionsMarshal.AsSpan(_values);
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i].Property == property)
                return i;
        }
        return -1;
    }
}
