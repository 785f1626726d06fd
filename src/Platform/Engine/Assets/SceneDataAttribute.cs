namespace Vorlan.Platform;

/// <summary>
/// A field or property, public or not, that JSON data sets and copies keep. Data names it in any case and without a
/// leading "_" or "m_": <c>_frameRate</c> is "frameRate".
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneDataAttribute : Attribute;
