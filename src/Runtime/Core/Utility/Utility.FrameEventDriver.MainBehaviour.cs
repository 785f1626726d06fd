namespace VorlanEngine;

public static partial class Utility
{
    public static partial class FrameEventDriver
    {
        /// <summary>The host: passes the engine's callbacks on to its listeners.</summary>
        public sealed class MainBehaviour : Component
        {
            private Action? _update;
            private Action? _fixedUpdate;
            private Action? _lateUpdate;
            private Action? _destroy;
            private Action? _drawGizmos;
            private Action<bool>? _applicationPause;
            private Action? _applicationQuit;

            public void AddUpdateListener(Action fun) => _update += fun;

            public void RemoveUpdateListener(Action fun) => _update -= fun;

            public void AddFixedUpdateListener(Action fun) => _fixedUpdate += fun;

            public void RemoveFixedUpdateListener(Action fun) => _fixedUpdate -= fun;

            public void AddLateUpdateListener(Action fun) => _lateUpdate += fun;

            public void RemoveLateUpdateListener(Action fun) => _lateUpdate -= fun;

            public void AddDestroyListener(Action fun) => _destroy += fun;

            public void RemoveDestroyListener(Action fun) => _destroy -= fun;

            public void AddDrawGizmosListener(Action fun) => _drawGizmos += fun;

            public void RemoveDrawGizmosListener(Action fun) => _drawGizmos -= fun;

            public void AddApplicationPauseListener(Action<bool> fun) => _applicationPause += fun;

            public void RemoveApplicationPauseListener(Action<bool> fun) => _applicationPause -= fun;

            public void AddApplicationQuitListener(Action fun) => _applicationQuit += fun;

            public void RemoveApplicationQuitListener(Action fun) => _applicationQuit -= fun;

            /// <summary>Drops every listener.</summary>
            public void Release()
            {
                _update = _fixedUpdate = _lateUpdate = _destroy = _drawGizmos = _applicationQuit = null;
                _applicationPause = null;
            }

            protected override void OnUpdate() => _update?.Invoke();

            protected override void OnFixedUpdate() => _fixedUpdate?.Invoke();

            protected override void OnLateUpdate() => _lateUpdate?.Invoke();

            protected override void OnPause(bool paused) => _applicationPause?.Invoke(paused);

            protected override void OnQuit()
            {
                _applicationQuit?.Invoke();
                IsApplicationQuit = true;
            }

            protected override void OnDestroy()
            {
                _destroy?.Invoke();
                IsApplicationQuit = true;
            }
        }
    }
}
