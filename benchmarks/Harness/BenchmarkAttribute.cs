namespace Vorlan.Benchmarks;

/// <summary>Marks a public static method without parameters that measures something and tells <see cref="Report"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchmarkAttribute : Attribute;
