namespace VorlanEngine;

/// <summary>Says which component a window's script binds for the children whose names match.</summary>
public sealed class ScriptGenerateRuler(string uiElementRegex, string componentName)
{
    public ScriptGenerateRuler() : this(string.Empty, string.Empty)
    {
    }

    [SceneData] public string uiElementRegex = uiElementRegex;
    [SceneData] public string componentName = componentName;
}
