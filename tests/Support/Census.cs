using System.Collections;
using System.Reflection;
using VorlanEngine;

namespace Vorlan.Tests;

/// <summary>How many there are of the things that a game can leak. Listeners and timers have no public count.</summary>
public sealed record Census(int Objects, int Listeners, int Timers, int Handles, int HandOuts)
{
    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Lets sounds end, and unloads what is only cached, so that what is counted is held by something.</summary>
    public static Census TakeAfterUnloading(TestEngine game)
    {
        game.Step(0.1f, frames: 30);
        // Each round frees what the one before stopped using.
        for (var round = 0; round < 3; round++)
        {
            ModuleLocator.Resource.ForceUnloadUnusedAssets(performGCCollect: false);
            game.Step(frames: 5);
        }

        GC.Collect();
        return Take();
    }

    private static Census Take() => new(
        EngineObject.Live.Count,
        Read<IDictionary>(new EventDispatcher(), "_eventTable").Values.Cast<object>().Sum(data => Count(data, "_listExist"))
            + ListenersOf(typeof(EngineConsole)),
        Count(ModuleImpSystem.GetModule<TimerModuleImp>()!, "_timers"),
        AssetPackages.Default.HandleCount,
        ModuleLocator.ObjectPool.GetAllObjectPools().SelectMany(pool => pool.GetAllObjectInfos()).Sum(held => held.SpawnCount));

    private static int ListenersOf(Type owner) => owner.GetFields(BindingFlags.NonPublic | BindingFlags.Static)
        .Sum(field => (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0);

    private static int Count(object owner, string field) => Read<IEnumerable>(owner, field).Cast<object>().Count();

    private static T Read<T>(object owner, string field) => (T)(owner.GetType().GetField(field, Hidden)?.GetValue(owner)
        ?? throw new MissingFieldException(owner.GetType().Name, field));
}
