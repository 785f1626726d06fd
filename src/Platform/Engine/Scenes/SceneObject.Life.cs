namespace Vorlan.Platform;

public sealed partial class SceneObject
{
    /// <summary>True from the first step of the object's destruction on, during which it still counts as alive.</summary>
    public bool IsEnding { get; private set; }

    /// <summary>Destroys the object and all below it. All of them stay alive until the last destruction step has run.</summary>
    public override void DestroyNow()
    {
        if (!IsEnding && !IsDestroyed)
            DestroyTogether([this]);
    }

    /// <summary>Runs the creation steps of objects that have just been put into a scene, and then enables them.</summary>
    internal static void CreateTogether(ReadOnlySpan<SceneObject> objects)
    {
        using var batch = new ComponentBatch();
        foreach (var member in objects)
        {
            member.SpreadActivity(null);
            member.AppendAll(batch.Members, includeInactive: true);
        }

        batch.Members.Sort(Component.ByExecutionOrder);
        foreach (var component in batch.Members)
            component.Create();
        foreach (var component in batch.Members)
            component.RefreshRunning();
    }

    internal static void DestroyTogether(ReadOnlySpan<SceneObject> objects)
    {
        using var batch = new ComponentBatch();
        // A destruction step may add objects or components to what is being destroyed; they get their steps too.
        do
        {
            batch.Members.Clear();
            foreach (var member in objects)
                member.BeginEnding(batch.Members);
            batch.Members.Sort(Component.ByExecutionOrder);
            batch.Members.Reverse();
            var kept = 0;
            for (var index = 0; index < batch.Members.Count; index++)
            {
                if (batch.Members[index] is not { IsEnding: false } component)
                    continue;
                batch.Members[kept++] = component;
                component.BeginEnding();
            }

            for (var index = 0; index < kept; index++)
                batch.Members[index].FinishEnding();
        }
        while (batch.Members.Count > 0);

        // Tokens come last: their callbacks must not find an object that is alive and will take no more steps.
        List<CancellationTokenSource>? tokens = null;
        foreach (var member in objects)
            member.FinishEnding(ref tokens);
        tokens?.ForEach(Cancel);
    }

    /// <summary>Makes this a top-level object of the scene without running any step.</summary>
    internal void MoveTo(Scene scene)
    {
        Transform.Link(null, scene.Roots);
        SpreadScene(scene);
    }

    internal void FollowParent(Scene? scene)
    {
        SpreadScene(scene);
        RefreshActivity();
        NoteHierarchyChange();
    }

    internal void NoteHierarchyChange()
    {
        for (var index = 0; index < _components.Count; index++)
            _components[index].NoteHierarchyChange();
        foreach (var child in Transform.Children)
            child.SceneObject.NoteHierarchyChange();
    }

    private void Enter(Transform? parent)
    {
        if (parent is null)
        {
            MoveTo(Engine.Current.World.Active);
        }
        else
        {
            ObjectDisposedException.ThrowIf(parent.SceneObject.IsDestroyed, parent);
            Transform.Link(parent.SceneObject.Transform, parent.Children);
            SpreadScene(parent.SceneObject.Scene);
        }

        if (!IsTemplate)
            CreateTogether([this]);
    }

    private void SpreadScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in Transform.Children)
            child.SceneObject.SpreadScene(scene);
    }

    private void RefreshActivity()
    {
        using var batch = new ComponentBatch();
        SpreadActivity(batch.Members);
        batch.Members.Sort(Component.ByExecutionOrder);
        foreach (var component in batch.Members)
            component.RefreshRunning();
    }

    private void SpreadActivity(List<Component>? affected)
    {
        var isActive = _active && !IsTemplate && !IsDestroyed && Transform.Parent?.SceneObject.IsActiveInScene != false;
        if (isActive == IsActiveInScene)
            return;
        IsActiveInScene = isActive;
        affected?.AddRange(_components);
        foreach (var child in Transform.Children)
            child.SceneObject.SpreadActivity(affected);
    }

    private void BeginEnding(List<Component> notYetEnding)
    {
        IsEnding = true;
        foreach (var component in _components)
        {
            if (!component.IsEnding)
                notYetEnding.Add(component);
        }

        foreach (var child in Transform.Children)
            child.SceneObject.BeginEnding(notYetEnding);
    }

    private void FinishEnding(ref List<CancellationTokenSource>? tokens)
    {
        IsActiveInScene = false;
        Transform.Link(null, null);
        End(this, ref tokens);
        while (Transform.Children.First is { } child)
            child.SceneObject.FinishEnding(ref tokens);
        foreach (var component in _components)
            End(component, ref tokens);
        _components.Clear();

        static void End(EngineObject target, ref List<CancellationTokenSource>? tokens)
        {
            if (target.MarkDestroyedQuietly() is { } token)
                (tokens ??= []).Add(token);
        }
    }
}
