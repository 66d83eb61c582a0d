using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.MotGfx;

public sealed partial class CMotGfxManager
{
    /// <summary>
    /// One worker lane: up to 32 figures a frame with their base matrices, hand-shaken through two auto-reset
    /// events. The worker always answers a start, also when a figure's update threw; the failure is kept for the
    /// main thread to report.
    /// </summary>
    public sealed class CMotGfxThread
    {
        public const int PUSH_MAX = 32;

        public readonly CMotGfx2?[] m_MotGfxThreadArray = new CMotGfx2?[PUSH_MAX];
        public readonly Matrix4x4[] m_MotGfxThreadBaseMtxArray = new Matrix4x4[PUSH_MAX];
        public int m_ThreadPushCount;
        public volatile bool m_bUpdateStart;
        public volatile bool m_bEnd;
        public readonly Thread m_Thread;
        public readonly AutoResetEvent m_Event = new(false);
        public readonly AutoResetEvent m_WaitEvent = new(false);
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

        /// <summary>What the last run threw, once; main thread, after the wait.</summary>
        public Exception? TakeFailure()
        {
            Exception? e = _failure;
            _failure = null;
            return e;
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

                if (!m_bUpdateStart)
                {
                    continue;
                }

                try
                {
                    for (int i = 0; i < m_ThreadPushCount; i++)
                    {
                        m_MotGfxThreadArray[i]!.UpdateMtx2(m_MotGfxThreadBaseMtxArray[i]);
                    }
                }
                catch (Exception e)
                {
                    _failure = e;
                }
                finally
                {
                    m_ThreadPushCount = 0;
                    m_bUpdateStart = false;
                    m_WaitEvent.Set();
                }
            }
        }
    }
}
