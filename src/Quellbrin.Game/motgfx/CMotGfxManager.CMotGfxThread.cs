using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.MotGfx;

public sealed partial class CMotGfxManager
{
    /// <summary>
    /// One worker lane: up to 32 figures a frame with their base matrices. The figures are claimed one at a time,
    /// by the lane's worker and by the main thread alike: once the main thread has done its own share it takes
    /// what the worker has not reached, so it never waits for a worker to wake, only for a figure that one is
    /// computing. A lane of fewer than <see cref="WAKE_MIN"/> figures leaves its worker asleep. A failure is kept
    /// for the main thread to report.
    /// </summary>
    public sealed class CMotGfxThread
    {
        public const int PUSH_MAX = 32;

        /// <summary>
        /// The claim word holds the open run's count of figures in its high half and the next figure to claim in its
        /// low half, so a claim reads, in one step, whether it falls within the run it was made in. A closed lane has
        /// no figures, and every claim on it falls past them.
        /// </summary>
        private const int CountShift = 32;

        /// <summary>
        /// The fewest figures for which a lane wakes its worker. Waking a thread and waiting for the figure it holds
        /// costs, on a busy machine, more than the main thread takes to compute a lane of a fight's size itself, so
        /// only a crowd beyond that is worth a worker.
        /// </summary>
        public const int WAKE_MIN = 16;
        private const long Closed = 0;

        public readonly CMotGfx2?[] m_MotGfxThreadArray = new CMotGfx2?[PUSH_MAX];
        public readonly Matrix4x4[] m_MotGfxThreadBaseMtxArray = new Matrix4x4[PUSH_MAX];
        public int m_ThreadPushCount;
        public volatile bool m_bEnd;
        public readonly Thread m_Thread;
        public readonly AutoResetEvent m_Event = new(false);
        private long _claim = Closed;
        private int _done;
        private Exception? _failure;

        public CMotGfxThread(int number)
        {
            Number = number;
            m_Thread = new Thread(UpdateTread) { Priority = ThreadPriority.Highest, IsBackground = true, Name = "figure lane " + number };
            m_Thread.Start();
        }

        public int Number { get; }

        /// <summary>Ends the worker and waits for it.</summary>
        public void DestroyInstance()
        {
            m_bEnd = true;
            m_Event.Set();
            m_Thread.Join();
        }

        /// <summary>Opens the lane's figures to claims and wakes the worker; main thread, once they are pushed.</summary>
        public void Open()
        {
            _done = 0;
            Volatile.Write(ref _claim, (long)m_ThreadPushCount << CountShift);
            if (m_ThreadPushCount >= WAKE_MIN)
            {
                m_Event.Set();
            }
        }

        /// <summary>
        /// Computes the figures that no one has claimed yet, waits for those being computed, and closes the lane;
        /// main thread. Gives what a figure threw, once.
        /// </summary>
        public Exception? Finish()
        {
            int count = m_ThreadPushCount;
            RunClaims();
            // A figure that a worker holds takes microseconds: the wait yields but never sleeps, as a sleep lasts a
            // millisecond or more.
            var spin = new SpinWait();
            while (Volatile.Read(ref _done) < count)
            {
                spin.SpinOnce(sleep1Threshold: -1);
            }

            Volatile.Write(ref _claim, Closed);
            m_ThreadPushCount = 0;
            Exception? e = _failure;
            _failure = null;
            return e;
        }

        /// <summary>Claims and computes figures until none is left; on the worker and on the main thread.</summary>
        private void RunClaims()
        {
            while (true)
            {
                long claim = Interlocked.Increment(ref _claim) - 1;
                int i = (int)(claim & uint.MaxValue);
                if (i >= (int)(claim >> CountShift))
                {
                    return;
                }

                try
                {
                    m_MotGfxThreadArray[i]!.UpdateMtx2(m_MotGfxThreadBaseMtxArray[i]);
                }
                catch (Exception e)
                {
                    Interlocked.CompareExchange(ref _failure, e, null);
                }
                finally
                {
                    Interlocked.Increment(ref _done);
                }
            }
        }

        private void UpdateTread()
        {
            while (true)
            {
                m_Event.WaitOne();
                if (m_bEnd)
                {
                    return;
                }

                RunClaims();
            }
        }
    }
}
