namespace Vorlan.Platform;

/// <summary>
/// Base of assets that are only data. The file is a JSON object whose "type" names the class and whose other members
/// set its <see cref="SceneDataAttribute"/> members.
/// </summary>
public abstract class DataAsset : EngineObject;
