using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace VorlanEngine;

public sealed partial class TimerModuleImp
{
    /// <summary>The timers of one clock, in the order in which those due in the same frame fire.</summary>
    private sealed class TimerList(Action<Timer> recycle)
    {
        private readonly List<Timer> _timers = [];

        // Passes walk this copy, so callbacks are free to change the list.
        private readonly List<Timer> _walk = [];
        private long _pass;

        public void Insert(Timer timer)
        {
            var index = 0;
            while (index < _timers.Count && !(_timers[index].CurTime > timer.CurTime))
                index++;
            _timers.Insert(index, timer);
            timer.List = this;
            timer.JoinedInPass = _pass;
        }

        public void Remove(Timer timer) => _timers.Remove(timer);

        public void Clear()
        {
            _timers.ForEach(recycle);
            _timers.Clear();
        }

        /// <summary>
        /// Counts every timer down and fires those due. After a callback has raised no more are fired, but all are still
        /// counted down: they fire in the next frame, ahead of the one that raised.
        /// </summary>
        /// <returns>What a callback raised, if one did.</returns>
        public ExceptionDispatchInfo? Advance(float seconds)
        {
            ExceptionDispatchInfo? failure = null;
            var anyLeaving = false;
            var anyBehind = false;

            foreach (var timer in BeginPass())
            {
                if (!IsInPass(timer))
                    continue;

                if (timer.IsNeedRemove)
                {
                    anyLeaving = timer.IsLeaving = true;
                }
                else if (timer.IsRunning && !((timer.CurTime -= seconds) > 0f) && failure is null)
                {
                    failure = Fire(timer);
                    anyLeaving |= timer.IsLeaving;
                    anyBehind |= timer.IsBehind;
                }
            }

            if (anyLeaving)
                Sweep();
            return failure ?? (anyBehind ? CatchUp() : null);
        }

        /// <summary>Fires repeating timers, in turns, once for each further interval that the frame covered.</summary>
        private ExceptionDispatchInfo? CatchUp()
        {
            for (var anyBehind = true; anyBehind;)
            {
                anyBehind = false;
                foreach (var timer in BeginPass())
                {
                    if (!IsInPass(timer) || !timer.IsBehind)
                        continue;
                    if (Fire(timer) is { } failure)
                        return failure;
                    anyBehind |= timer.IsBehind;
                }
            }

            return null;
        }

        private ReadOnlySpan<Timer> BeginPass()
        {
            _pass++;
            CollectionsMarshal.SetCount(_walk, _timers.Count);
            var walk = CollectionsMarshal.AsSpan(_walk);
            _timers.CopyTo(walk);
            return walk;
        }

        private bool IsInPass(Timer timer) => timer.List == this && timer.JoinedInPass != _pass;

        private ExceptionDispatchInfo? Fire(Timer timer)
        {
            try
            {
                timer.Fire();
                return null;
            }
            catch (Exception exception)
            {
                if (_timers.Remove(timer))
                    _timers.Add(timer);
                return ExceptionDispatchInfo.Capture(exception);
            }
        }

        private void Sweep()
        {
            var timers = CollectionsMarshal.AsSpan(_timers);
            var kept = 0;
            foreach (var timer in timers)
            {
                if (timer.IsLeaving)
                    recycle(timer);
                else
                    timers[kept++] = timer;
            }

            CollectionsMarshal.SetCount(_timers, kept);
        }
    }
}
