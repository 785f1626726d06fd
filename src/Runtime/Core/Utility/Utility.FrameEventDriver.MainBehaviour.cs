namespace VorlanEngine;

public static partial class Utility
{
    public static partial class FrameEventDriver
    {
        /// <summary>The host: passes the engine's callbacks on to its listeners.</summary>
        public sealed class MainBehaviour : Component
        {
            private Action? _updateEvent;
            private Action? _fixedUpdateEvent;
            private Action? _lateUpdateEvent;
            private Action? _destroyEvent;
            private Action? _drawGizmosEvent;
            private Action<bool>? _applicationPauseEvent;
            private Action? _applicationQuit;

            public void AddUpdateListener(Action fun) => _updateEvent += fun;

            public void RemoveUpdateListener(Action fun) => _updateEvent -= fun;

            public void AddFixedUpdateListener(Action fun) => _fixedUpdateEvent += fun;

            public void RemoveFixedUpdateListener(Action fun) => _fixedUpdateEvent -= fun;

            public void AddLateUpdateListener(Action fun) => _lateUpdateEvent += fun;

            public void RemoveLateUpdateListener(Action fun) => _lateUpdateEvent -= fun;

            public void AddDestroyListener(Action fun) => _destroyEvent += fun;

            public void RemoveDestroyListener(Action fun) => _destroyEvent -= fun;

            public void AddDrawGizmosListener(Action fun) => _drawGizmosEvent += fun;

            public void RemoveDrawGizmosListener(Action fun) => _drawGizmosEvent -= fun;

            public void AddApplicationPauseListener(Action<bool> fun) => _applicationPauseEvent += fun;

            public void RemoveApplicationPauseListener(Action<bool> fun) => _applicationPauseEvent -= fun;

            public void AddApplicationQuitListener(Action fun) => _applicationQuit += fun;

            public void RemoveApplicationQuitListener(Action fun) => _applicationQuit -= fun;

            /// <summary>Drops every listener.</summary>
            public void Release()
            {
                _updateEvent = _fixedUpdateEvent = _lateUpdateEvent = _destroyEvent = _drawGizmosEvent = _applicationQuit = null;
                _applicationPauseEvent = null;
            }

            protected override void OnUpdate() => _updateEvent?.Invoke();

            protected override void OnFixedUpdate() => _fixedUpdateEvent?.Invoke();

            protected override void OnLateUpdate() => _lateUpdateEvent?.Invoke();

            protected override void OnPause(bool paused) => _applicationPauseEvent?.Invoke(paused);

            protected override void OnQuit()
            {
                _applicationQuit?.Invoke();
                IsApplicationQuit = true;
            }

            protected override void OnDestroy()
            {
                _destroyEvent?.Invoke();
                IsApplicationQuit = true;
            }
        }
    }
}
