namespace Vorlan.Tests;

/// <summary>Registered in place of one of the phone's classes, it raises at every use.</summary>
public sealed class BrokenJavaClass(string name) : JavaClass(name);
