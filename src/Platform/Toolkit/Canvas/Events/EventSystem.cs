using System.Diagnostics.CodeAnalysis;

namespace Vorlan.Platform;

/// <summary>Turns pointers into <see cref="CanvasEvents"/> at the start of each frame, and keeps the selection.</summary>
public static class EventSystem
{
    /// <summary>The object that has the keyboard. A press selects the listener for selection under it, or nothing.</summary>
    public static SceneObject? Selected
    {
        get => Service.Selected;
        set => Service.Select(value);
    }

    private static EventService Service => Engine.Service<EventService>();

    /// <summary>The frontmost graphic that takes pointers at a pixel: null tells a game that the tap is for its world.</summary>
    public static Graphic? HitAt(Vector2 pixel) => Service.HitAt(pixel);

    /// <summary>Every graphic that takes pointers at a pixel, from front to back.</summary>
    public static List<Graphic> AllHitsAt(Vector2 pixel)
    {
        List<Graphic> hits = [];
        CanvasService.Current.FindHits(pixel, hits);
        return hits;
    }

    /// <summary>Gives an event to the listeners on one object, and tells whether it has any for it.</summary>
    public static bool Send(SceneObject? target, CanvasEvents kind, PointerEvent pointer)
    {
        var wasHeard = false;
        for (var i = 0; IsReachable(target) && i < target.Components.Count; i++)
        {
            if (ListenerFor(target.Components[i], kind) is not { } listener)
                continue;
            wasHeard = true;
            try
            {
                listener.OnEvent(kind, pointer);
            }
            catch (Exception exception)
            {
                EngineConsole.Exception(exception);
            }
        }
        return wasHeard;
    }

    /// <summary>The nearest object, from this one upwards, that listens for any of the events.</summary>
    internal static SceneObject? FindListener(SceneObject? from, CanvasEvents kinds)
    {
        for (; IsReachable(from); from = from.Transform.Parent?.SceneObject)
        {
            for (var i = 0; i < from.Components.Count; i++)
            {
                if (ListenerFor(from.Components[i], kinds) is not null)
                    return from;
            }
        }
        return null;
    }

    internal static bool IsReachable([NotNullWhen(true)] SceneObject? target) => target is { IsActiveInScene: true };

    private static ICanvasListener? ListenerFor(Component component, CanvasEvents kinds) =>
        component is ICanvasListener listener && component.IsRunning && (listener.Listens & kinds) != 0 ? listener : null;
}
