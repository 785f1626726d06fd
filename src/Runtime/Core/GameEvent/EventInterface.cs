namespace VorlanEngine;

/// <summary>Marks an interface of the game whose methods stand for events; see <see cref="GameEvent.Get{T}"/>.</summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class EventInterface(EEventGroup group) : Attribute
{
    public EEventGroup Group { get; } = group;
}
