using Pomelune.Engine;

namespace Pomelune.Foundation;

public abstract partial class TimerService<TSelf>
{
    /// <summary>One timer. Live ones are pooled, so callers only ever see copies.</summary>
    public sealed class TimerTask
    {
        public int tag { get; internal set; }

        /// <summary>Seconds before the first run and between runs.</summary>
        public float life { get; internal set; }

        /// <summary>When the next run is due, on the game clock.</summary>
        public float expirationTime { get; private set; }

        /// <summary>Runs left; 0 or less is endless.</summary>
        public long count { get; internal set; }

        public Action? func { get; internal set; }

        internal TimerTask Clone() => (TimerTask)MemberwiseClone();

        /// <summary>Times the next run from now, in whole frames: a sum of floats would make some seconds 61 frames long.</summary>
        internal void Reset()
        {
            var frames = life > 0 ? Math.Max(1, Clock.FramesIn(life)) : 0;
            expirationTime = (float)((double)(Clock.Frame + frames) / Clock.StepsPerSecond);
        }

        internal void Destory()
        {
            func = null;
            m_freeTaskCls.Enqueue(this);
        }
    }
}
