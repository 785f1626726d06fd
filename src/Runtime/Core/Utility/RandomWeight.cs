namespace VorlanEngine;

/// <summary>An entry of a <see cref="RandomWeightSelector"/>.</summary>
/// <param name="TotalWeight">The sum of this weight and all those before it.</param>
public readonly record struct RandomWeight(int Value, int Weight, int TotalWeight);
