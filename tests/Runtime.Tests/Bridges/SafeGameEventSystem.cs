namespace GameLogic.Payment;

/// <summary>Plays the game logic's optional registry, which the purchase bridge finds by this full name.</summary>
public static class SafeGameEventSystem
{
    public static List<(string, Type)> Registered { get; } = [];

    public static void RegisterListenerType(string eventName, Type argumentType) => Registered.Add((eventName, argumentType));
}
