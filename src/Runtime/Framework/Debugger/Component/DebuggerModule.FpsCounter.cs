/*
 * Counts frames and their real time, and publishes the quotient when the interval has run out.
 * Setting UpdateInterval starts the measurement over.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    /// <summary>The frame rate, averaged over each interval of real time. The first frame gives a value at once.</summary>
    public sealed class FpsCounter
    {
        private int _frames;
        private float _accumulator, _timeLeft;

        public FpsCounter(float updateInterval) => UpdateInterval = updateInterval;

        public float UpdateInterval
        {
            get;
            set
            {
                // A refused value leaves the interval and the running measurement as they were.
                if (value <= 0)
                {
                    Log.Error("Update interval is invalid.");
                    return;
                }

                field = value;
                Reset();
            }
        }

        public float CurrentFps { get; private set; }

        public void Update(float elapseSeconds, float realElapseSeconds)
        {
            _frames++;
            _accumulator += realElapseSeconds;
            _timeLeft -= realElapseSeconds;
            if (_timeLeft > 0)
                return;

            CurrentFps = _accumulator > 0 ? _frames / _accumulator : 0;
            (_frames, _accumulator) = (0, 0);
            // Adding keeps the overshoot. With an interval of 0.5, a first frame of 0.2 gives 5
            // fps and leaves 0.3 until the next value.
            _timeLeft += UpdateInterval;
        }

        public void Reset() => (CurrentFps, _frames, _accumulator, _timeLeft) = (0, 0, 0, 0);
    }
}
