namespace VorlanEngine;

/// <summary>A type and a name as one key. No name and the empty name are the same; letter case counts.</summary>
public readonly record struct TypeNamePair
{
    public TypeNamePair(Type type, string? name = null)
    {
        Type = type ?? throw new VorlanFrameworkException("Type is invalid.");
        Name = name ?? "";
    }

    public Type Type { get; }

    public string Name { get; }

    public override int GetHashCode() => (Type?.GetHashCode() ?? 0) ^ (Name?.GetHashCode() ?? 0);

    public override string ToString()
    {
        if (Type is null)
            throw new VorlanFrameworkException("Type is invalid.");

        var typeName = Type.FullName ?? Type.Name;
        return Name.Length == 0 ? typeName : Utility.Text.Format("{0}.{1}", typeName, Name);
    }
}
