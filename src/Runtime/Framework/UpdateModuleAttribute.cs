namespace VorlanEngine;

/// <summary>Has a logic module, and any derived from it, ticked every frame.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UpdateModuleAttribute : Attribute;
