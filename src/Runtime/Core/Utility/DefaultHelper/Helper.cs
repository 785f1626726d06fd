namespace VorlanEngine;

/// <summary>Makes the replaceable parts that a scene chooses.</summary>
public static class Helper
{
    /// <summary>
    /// A component of the named type on a new object. With no name: the custom helper itself if it is in a scene and the
    /// index is 0 or less, else a copy of it. Null, after a warning, if neither can be had.
    /// </summary>
    public static T? CreateHelper<T>(string? helperTypeName, T? customHelper, int index = 0) where T : Component
    {
        if (!string.IsNullOrEmpty(helperTypeName))
            return CreateByName<T>(helperTypeName);

        if (!customHelper.IsAlive())
        {
            Log.Warning("You must set custom helper with '{0}' type first.", typeof(T).FullName);
            return null;
        }

        return customHelper.SceneObject.InScene() && index <= 0 ? customHelper : customHelper.SceneObject.Copy().Get<T>();
    }

    /// <summary>Null for a type that is abstract or has no parameterless constructor.</summary>
    internal static object? CreateInstance(Type type)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true);
        }
        catch (MemberAccessException)
        {
            return null;
        }
    }

    private static T? CreateByName<T>(string helperTypeName) where T : Component
    {
        var type = Utility.Assembly.GetType(helperTypeName);
        if (type is null)
            Log.Warning("Can not find helper type '{0}'.", helperTypeName);
        else if (!typeof(T).IsAssignableFrom(type))
            Log.Warning("Type '{0}' is not assignable from '{1}'.", typeof(T).FullName, type.FullName);
        else
            return (T)new SceneObject().Add(type);
        return null;
    }
}
