namespace Vorlan.Platform;

public enum SceneMode
{
    /// <summary>Replaces every loaded scene and becomes the active one.</summary>
    Single,

    /// <summary>Joins the loaded scenes.</summary>
    Additive,
}
