using System.Collections;

namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>
    /// The engine's callbacks and routines for code that is no component. They run on one host, made on first need under
    /// the root component. A listener is called once per addition; changes made during a callback apply to the next one.
    /// </summary>
    public static partial class FrameEventDriver
    {
        private static MainBehaviour? _behaviour;

        /// <summary>Set, for good, when the application quits or a host is destroyed.</summary>
        public static bool IsApplicationQuit { get; private set; }

        public static MainBehaviour Driver => Host ?? (_behaviour = CreateHost());

        private static MainBehaviour? Host => _behaviour.IsAlive() ? _behaviour : null;

        public static void AddUpdateListener(Action fun) => Driver.AddUpdateListener(fun);

        public static void RemoveUpdateListener(Action fun) => Driver.RemoveUpdateListener(fun);

        public static void AddFixedUpdateListener(Action fun) => Driver.AddFixedUpdateListener(fun);

        public static void RemoveFixedUpdateListener(Action fun) => Driver.RemoveFixedUpdateListener(fun);

        public static void AddLateUpdateListener(Action fun) => Driver.AddLateUpdateListener(fun);

        public static void RemoveLateUpdateListener(Action fun) => Driver.RemoveLateUpdateListener(fun);

        public static void AddDestroyListener(Action fun) => Driver.AddDestroyListener(fun);

        public static void RemoveDestroyListener(Action fun) => Driver.RemoveDestroyListener(fun);

        /// <summary>For an editor's scene overlays. The engine has no editor, so these listeners are never called.</summary>
        public static void AddDrawGizmosListener(Action fun) => Driver.AddDrawGizmosListener(fun);

        public static void RemoveDrawGizmosListener(Action fun) => Driver.RemoveDrawGizmosListener(fun);

        public static void AddApplicationPauseListener(Action<bool> fun) => Driver.AddApplicationPauseListener(fun);

        public static void RemoveApplicationPauseListener(Action<bool> fun) => Driver.RemoveApplicationPauseListener(fun);

        public static void AddApplicationQuitListener(Action fun) => Driver.AddApplicationQuitListener(fun);

        public static void RemoveApplicationQuitListener(Action fun) => Driver.RemoveApplicationQuitListener(fun);

        public static Routine? StartRoutine(IEnumerator? routine) => routine is null ? null : Driver.StartRoutine(routine);

        /// <summary>Starts a routine that is a method of the host. The host has none, so any name is an error.</summary>
        public static Routine? StartRoutine(string? methodName, object? value = null)
        {
            if (!string.IsNullOrEmpty(methodName))
                Log.Error("Routine '{0}' is not a method of '{1}'.", methodName, Driver.SceneObject.Name);
            return null;
        }

        public static void StopRoutine(IEnumerator? routine)
        {
            if (routine is not null)
                Host?.StopRoutine(routine);
        }

        public static void StopRoutine(Routine? routine) => routine?.Stop();

        /// <summary>Does nothing, since no routine can be started by name.</summary>
        public static void StopRoutine(string? methodName)
        {
        }

        public static void StopAllRoutines() => Host?.StopAllRoutines();

        /// <summary>Drops every listener, the destroy listeners uncalled, and ends the host with its routines.</summary>
        public static void Shutdown()
        {
            Host?.Release();
            Host?.SceneObject.Destroy();
            _behaviour = null;
        }

        private static MainBehaviour CreateHost()
        {
            var root = ModuleLocator.Base.Transform;
            var host = new SceneObject("[FrameEventDriver]");
            host.Transform.SetParent(root, keepWorldPlace: true);
            return host.Add<MainBehaviour>();
        }
    }
}
