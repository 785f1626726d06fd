using System.Collections;

namespace Vorlan.Platform;

/// <summary>
/// A part of a scene object, made with <see cref="SceneObject.Add{T}()"/> or read from data. It costs nothing for a step
/// that it does not override, and takes no step at all while it belongs to a template.
/// </summary>
public abstract partial class Component : EngineObject
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public sealed override string Name
    {
        get => SceneObject?.Name ?? "";
        set => SceneObject.Name = value;
    }

    [SceneData]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The kind of transform that this component needs. Its object is given one when the component is added.</summary>
    protected internal virtual Type TransformKind => typeof(Transform);

    /// <summary>
    /// Runs the routine up to its first wait, and from there on frame by frame. It ends early when its object is
    /// deactivated or this component is destroyed; disabling the component does not stop it.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => SceneObject.IsActiveInScene && this.IsAlive()
        ? Engine.Current.Routines.Start(this, steps)
        : throw new InvalidOperationException($"A routine cannot start on '{Name}', which is not active.");

    public void StopRoutine(IEnumerator steps) => Routines?.Find(routine => routine.Runs(steps))?.Stop();

    public void StopAllRoutines()
    {
        while (Routines is [.., var last])
            last.Stop();
    }

    /// <summary>
    /// Runs once, when the component enters a scene, whether or not its object is active. All data and references of
    /// the scene or template are in place by then. <c>OnDestroy</c> follows for every component that came this far.
    /// </summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, at the beginning of the first frame in which the component is running.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnGui() { }

    protected virtual void OnPause(bool isPaused) { }

    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnQuit() { }

    protected virtual void OnDisable() { }

    /// <summary>
    /// Tells a running component that its object, or one above it, got another parent, sibling index, layer or kind of
    /// transform. Take a note here; do not change the hierarchy.
    /// </summary>
    protected virtual void OnHierarchyChanged() { }
}
