namespace Vorlan.Platform;

/// <summary>One particle, in the space of its emitter.</summary>
/// <param name="Age">From 0 at its birth to 1 at its end.</param>
internal record struct Particle(Vector2 Position, Vector2 Velocity, float Age);
