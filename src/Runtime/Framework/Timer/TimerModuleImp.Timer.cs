namespace VorlanEngine;

public sealed partial class TimerModuleImp
{
    private sealed class Timer
    {
        public int TimerId;

        /// <summary>Seconds left; zero or less is due.</summary>
        public float CurTime;

        public float Time;
        public TimerHandler? Handler;
        public object[] Args = [];
        public bool IsLoop;
        public bool IsRunning;

        /// <summary>To be removed by the next pass that comes to it.</summary>
        public bool IsNeedRemove;

        /// <summary>A pass has come to it, and removes it on ending.</summary>
        public bool IsLeaving;

        /// <summary>The list of its clock; null while the record is unused.</summary>
        public TimerList? List;

        /// <summary>The latest pass that its list had begun when it joined.</summary>
        public long JoinedInPass;

        /// <summary>False for an interval of zero or less, and for one too small to change the time left.</summary>
        public bool CanAdvance => CurTime + Time > CurTime;

        public bool IsBehind => IsLoop && CurTime <= 0f && CanAdvance;

        public void Wind(float time, bool isLoop)
        {
            CurTime = Time = time;
            IsLoop = isLoop;
            IsNeedRemove = IsLeaving = false;
        }

        /// <summary>Calls back, then repeats or ends as the callback left it, whether that returned or raised.</summary>
        public void Fire()
        {
            var id = TimerId;
            try
            {
                Handler?.Invoke(Args);
            }
            finally
            {
                // After RemoveAllTimer in the callback this record is unused, or already another timer's.
                if (TimerId == id)
                    RepeatOrEnd();
            }
        }

        private void RepeatOrEnd()
        {
            if (!IsLoop)
                IsNeedRemove = IsLeaving = true;
            else if (CanAdvance)
                CurTime += Time;
            else
                CurTime = Time > 0f ? Time : 0f;
        }
    }
}
