namespace Vorlan.Platform;

/// <summary>
/// Marks a static method without parameters, in one of <see cref="EngineOptions.HookAssemblies"/>, to run at start.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BeforeFirstSceneAttribute : Attribute;
