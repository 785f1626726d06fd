/*
 * Carries a frame from empty lists to the screen. The Events phase resets the three lists, Draw
 * adds the renderers to World camera by camera, and Present hands the lists to the backend. They
 * keep their content until the next Events, so Render can run again in between.
 */
using System.Runtime.InteropServices;

namespace Vorlan.Platform;

internal sealed class DrawingService : EngineService
{
    /// <summary>
    /// Kept from the Draw phase, so that a repaint clears to the same colour.
    /// </summary>
    private Color _background = Color.Black;

    public DrawList World { get; } = new();
    public DrawList Screen { get; } = new();
    public DrawList Overlay { get; } = new();
    public List<Camera> Cameras { get; } = [];
    public RendererList Renderers { get; } = new();
    public int DrawCalls { get; private set; }

    /// <summary>Last, so that whatever the other services draw in a phase is in the lists.</summary>
    protected override int Order => int.MaxValue;

    public ReadOnlySpan<Camera> CamerasInOrder()
    {
        // The sort is unstable, so the ID settles ties: orders 1, 0, 1 with IDs 5, 9, 3 give 9, 3,
        // 5.
        Cameras.Sort(static (a, b) => (a.Order, a.InstanceId).CompareTo((b.Order, b.InstanceId)));
        // A view of the list's own storage: Cameras must not grow or shrink while a caller walks
        // it.
        return CollectionsMarshal.AsSpan(Cameras);
    }

    public void Render()
    {
        DrawCalls = World.Batches.Length + Screen.Batches.Length + Overlay.Batches.Length;
        Engine.Current.Options.Renderer.Render(Display.Size, _background, [World, Screen, Overlay]);
    }

    protected override void Run(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.Events:
                foreach (var list in (ReadOnlySpan<DrawList>)[World, Screen, Overlay])
                    list.Reset(Display.Size);
                break;
            case FramePhase.Draw:
                _background = Camera.Main?.Background ?? Color.Black;
                foreach (var camera in CamerasInOrder())
                    Renderers.Draw(camera, World);
                break;
            case FramePhase.Present:
                Render();
                break;
        }
    }
}
