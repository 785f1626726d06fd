/*
 * Takes a component through creation, enabling, starting, its frame steps and its ending, and
 * keeps it in the world's step lists only for the steps it is due. Create has to come first, since
 * RefreshRunning does nothing before it. RefreshRunning then compares the wanted state with
 * IsRunning and acts on a difference, and Take runs one step. An ending goes through BeginEnding
 * and FinishEnding before the component is marked destroyed, so OnDisable and OnDestroy still see
 * it alive.
 */
using System.Runtime.CompilerServices;

namespace Vorlan.Platform;

public abstract partial class Component
{
    /// <summary>
    /// List.Sort is not stable, so equal orders are settled by the unique instance id: the older
    /// component goes first.
    /// </summary>
    internal static readonly Comparison<Component> ByExecutionOrder = static (a, b) =>
        a._kind.Order != b._kind.Order ? a._kind.Order.CompareTo(b._kind.Order) : a.InstanceId.CompareTo(b.InstanceId);

    /// <summary>For each step, the place in that step's list, counted from 1; 0 while not listed.</summary>
    internal StepSlots Slots;

    private readonly ComponentKind _kind;
    private bool _isCreated;
    private bool _isStarted;

    protected Component() => _kind = ComponentKind.Of(GetType());

    internal List<Routine>? Routines { get; set; }

    internal bool IsEnding { get; private set; }

    public sealed override void DestroyNow()
    {
        if (IsEnding || IsDestroyed)
            return;
        if (this is Transform && SceneObject is not null)
            throw new InvalidOperationException($"The transform of '{Name}' ends only with its scene object.");
        BeginEnding();
        FinishEnding();
        SceneObject?.Detach(this);
        MarkDestroyed();
    }

    internal void Create()
    {
        if (_isCreated || IsEnding)
            return;
        _isCreated = true;
        EngineConsole.Guard(this, static component => component.OnCreate());
    }

    internal void RefreshRunning()
    {
        if (!_isCreated)
            return;
        // This stands before the comparison below because a disabled component can have routines
        // too: when its object is deactivated, IsRunning stays false, yet the routines must stop.
        if (!SceneObject.IsActiveInScene)
            StopAllRoutines();
        var shouldRun = _enabled && !IsEnding && SceneObject.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        // State and lists change before the step runs, so an OnEnable that sets Enabled to false
        // re-enters here and finds them up to date.
        IsRunning = shouldRun;
        RefreshStepLists();
        if (shouldRun)
            EngineConsole.Guard(this, static component => component.OnEnable());
        else
            EngineConsole.Guard(this, static component => component.OnDisable());
    }

    internal void BeginEnding()
    {
        // From here on shouldRun is false, so a running component gets its OnDisable now and
        // cannot be enabled again.
        IsEnding = true;
        RefreshRunning();
    }

    internal void FinishEnding()
    {
        // A component that was never created, such as one in a template, gets no OnDestroy.
        if (_isCreated)
            EngineConsole.Guard(this, static component => component.OnDestroy());
        StopAllRoutines();
    }

    internal void NoteHierarchyChange()
    {
        if (IsRunning)
            EngineConsole.Guard(this, static component => component.OnHierarchyChanged());
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Take(Step step, bool argument)
    {
        if (step == Step.Update)
            OnUpdate();
        else
            TakeRarer(step, argument);
    }

    private void TakeRarer(Step step, bool argument)
    {
        switch (step)
        {
            case Step.Start:
                // Set before OnStart, so the component leaves the Start list and joins those of
                // its frame steps even if OnStart throws.
                _isStarted = true;
                RefreshStepLists();
                OnStart();
                break;
            case Step.FixedUpdate:
                OnFixedUpdate();
                break;
            case Step.LateUpdate:
                OnLateUpdate();
                break;
            case Step.Gui:
                OnGui();
                break;
            case Step.Pause:
                OnPause(argument);
                break;
            case Step.Focus:
                OnFocus(argument);
                break;
            case Step.Quit:
                OnQuit();
                break;
        }
    }

    private void RefreshStepLists()
    {
        foreach (var step in _kind.Steps)
        {
            // A running component that has not started is due for Start but not for the other
            // steps up to Gui; the steps after Gui need only IsRunning.
            var isDue = IsRunning && step switch
            {
                Step.Start => !_isStarted,
                <= Step.Gui => _isStarted,
                _ => true,
            };
            if (!isDue)
                Engine.Current.World[step].Remove(this);
            else if (Slots[(int)step] == 0)
                Engine.Current.World[step].Add(this);
        }
    }

    [InlineArray((int)Step.Quit + 1)]
    internal struct StepSlots
    {
        private int _first;
    }
}
