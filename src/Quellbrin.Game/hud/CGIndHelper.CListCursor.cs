/*
 * Tracks the selected entry of a list as two numbers, the window's top entry and the row inside
 * the window, whose sum is the entry. Init sets the sizes, then Update is called once a frame and
 * handles at most one pad input: up and down step at once, while the right stick only records a
 * page scroll's start and end. Later Update calls move offset and row along that path until it
 * ends or a step cancels it. plusCursor and minusCursor step without pad or sound.
 */
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

public static partial class CGIndHelper
{
    /// <summary>A cursor over a list seen through a window of a fixed number of rows, with an animated page scroll.</summary>
    public sealed class CListCursor
    {
        /// <summary>Frames a page scroll takes for each row of the window that it moves.</summary>
        private const float PageScrollFrames = 16f;

        /// <summary>
        /// Row inside the window, 0 at the top; with offset 14, row 3 is entry 17.
        /// </summary>
        private int m_DispCursor;
        private int m_Offset;
        private int m_DispNum;
        private int m_ListMax;
        private bool m_bPS;
        private int m_PSStartOffset;
        private int m_PSEndOffset;
        private int m_PSStartCursor;
        private int m_PSEndCursor;
        private float m_PSTime;
        private CSoundManager.eID m_CursorSE;

        public void Init(int rows, int entries, CSoundManager.eID cursorSe)
        {
            (m_DispCursor, m_Offset, m_DispNum, m_ListMax, m_CursorSE) = (0, 0, rows, entries, cursorSe);
            m_bPS = false;
            (m_PSStartOffset, m_PSEndOffset, m_PSStartCursor, m_PSEndCursor, m_PSTime) = (0, 0, 0, 0, 0f);
        }

        public void ResetCursor() => (m_DispCursor, m_Offset) = (0, 0);

        /// <summary>Puts the entry on the window's top row, or on the last page near the end of the list.</summary>
        public void SetCursor(int index)
        {
            // With 20 entries in 6 rows the last full page starts at 14: index 17 gives offset 14
            // and row 3, while index 9 gives offset 9 and row 0. The index is not clamped, so it
            // must lie inside the list.
            if (index > m_ListMax - m_DispNum)
            {
                m_Offset = Math.Max(m_ListMax - m_DispNum, 0);
                m_DispCursor = index - m_Offset;
            }
            else
            {
                m_Offset = index;
                m_DispCursor = 0;
            }
        }

        public int GetCursor() => m_DispCursor + m_Offset;

        public int GetDispCursor() => m_DispCursor;

        public int GetOffset() => m_Offset;

        public int GetListNum() => m_ListMax;

        public int GetDispNum() => m_DispNum;

        /// <summary>
        /// Leaves the window where the scroll stands. SetCursor and ResetCursor do not clear m_bPS,
        /// so stop a running scroll first or its next step replaces their result.
        /// </summary>
        public void StopPageScroll() => m_bPS = false;

        private int LastOffset => Math.Max(m_ListMax - m_DispNum, 0);

        public void plusCursor()
        {
            // Tested before the row, because a short list ends above the bottom row: 3 entries in
            // 5 rows wrap from row 2.
            if (GetCursor() >= m_ListMax - 1)
            {
                ResetCursor();
            }
            else if (m_DispCursor >= m_DispNum - 1)
            {
                m_Offset++;
            }
            else
            {
                m_DispCursor++;
            }
        }

        public void minusCursor()
        {
            if (GetCursor() <= 0)
            {
                (m_DispCursor, m_Offset) = (m_DispNum - 1, LastOffset);
            }
            else if (m_DispCursor == 0)
            {
                m_Offset--;
            }
            else
            {
                m_DispCursor--;
            }
        }

        public bool Update() => Update(true, false);

        /// <summary>One frame of pad handling; with <paramref name="bOffsetScroll"/> the cursor keeps to the first or last row and the window moves.</summary>
        public bool Update(bool bPage, bool bOffsetScroll)
        {
            if (m_ListMax < 2)
            {
                return false;
            }

            (int row, int offset) = (m_DispCursor, m_Offset);
            // A page press only starts the scroll and returns true; offset and row first move on a
            // later call.
            if (bPage && CInputManager.IsPadTrigger(ePAD.R_UP))
            {
                return StartPageUp(bOffsetScroll);
            }

            if (bPage && CInputManager.IsPadTrigger(ePAD.R_DOWN))
            {
                return StartPageDown(bOffsetScroll);
            }

            if (CInputManager.IsPadRepeat(ePAD.UP))
            {
                return StepUp(bOffsetScroll) && Sounded(bOffsetScroll);
            }

            if (CInputManager.IsPadRepeat(ePAD.DOWN))
            {
                return StepDown(bOffsetScroll) && Sounded(bOffsetScroll);
            }

            if (m_bPS)
            {
                StepPageScroll();
            }

            // During a scroll this is true only on frames where the offset or row changed by a
            // whole number.
            return row != m_DispCursor || offset != m_Offset;
        }

        private bool StartPageUp(bool bOffsetScroll)
        {
            // On the first page a press still scrolls the row up to 0, unless the window alone is
            // to move.
            if (m_Offset == 0 && (m_DispCursor == 0 || bOffsetScroll))
            {
                return false;
            }

            (m_PSStartOffset, m_PSEndOffset, m_PSStartCursor) = (m_Offset, m_Offset - m_DispNum, m_DispCursor);
            // A page up from offset 3 with 5 rows would reach -2, so it ends at offset 0 on the
            // top row.
            if (m_PSEndOffset < 0)
            {
                (m_PSEndOffset, m_PSEndCursor) = (0, 0);
            }

            return BeginPageScroll();
        }

        private bool StartPageDown(bool bOffsetScroll)
        {
            int last = m_ListMax - m_DispNum;
            if (m_Offset == last && (m_DispCursor == m_DispNum - 1 || bOffsetScroll))
            {
                return false;
            }

            (m_PSStartOffset, m_PSEndOffset, m_PSStartCursor) = (m_Offset, m_Offset + m_DispNum, m_DispCursor);
            if (m_PSEndOffset > last)
            {
                (m_PSEndOffset, m_PSEndCursor) = (last, m_DispNum - 1);
            }

            return BeginPageScroll();
        }

        private bool BeginPageScroll()
        {
            m_PSTime = 0f;
            m_bPS = true;
            PlayCursorSe(m_CursorSE);
            return true;
        }

        private bool StepUp(bool bOffsetScroll)
        {
            // A single step cancels a page scroll and goes on from the offset and row it had
            // reached.
            m_bPS = false;
            if (bOffsetScroll)
            {
                m_DispCursor = 0;
            }
            else if (m_DispCursor > 0)
            {
                m_DispCursor--;
                return true;
            }

            if (m_Offset > 0)
            {
                m_Offset--;
                return true;
            }

            // At the top a held button stops here, since it repeats without a new trigger; only a
            // fresh press wraps to the end.
            if (!CInputManager.IsPadTrigger(ePAD.UP))
            {
                return false;
            }

            (m_DispCursor, m_Offset) = (m_DispNum - 1, LastOffset);
            return true;
        }

        private bool StepDown(bool bOffsetScroll)
        {
            m_bPS = false;
            if (bOffsetScroll)
            {
                // Skips the row step below, so the press moves the window instead.
                m_DispCursor = m_DispNum - 1;
            }

            if (m_DispCursor < m_DispNum - 1)
            {
                m_DispCursor++;
                return true;
            }

            if (GetCursor() < m_ListMax - 1)
            {
                m_Offset++;
                return true;
            }

            if (!CInputManager.IsPadTrigger(ePAD.DOWN))
            {
                return false;
            }

            ResetCursor();
            return true;
        }

        /// <summary>After a step: silent when the window already shows the whole list and only the window would move.</summary>
        private bool Sounded(bool bOffsetScroll)
        {
            if (!(bOffsetScroll && m_DispNum >= m_ListMax))
            {
                PlayCursorSe(m_CursorSE);
            }

            return true;
        }

        private void StepPageScroll()
        {
            m_PSTime += libdef.GetDeltaTimeCount();
            // The longer of the two moves sets the time, so both end together: in a window of 5
            // rows, 5 entries take 16 frames and 2 take 6.4.
            float length = Math.Max(
                Math.Abs(m_PSEndOffset - m_PSStartOffset) * PageScrollFrames / m_DispNum,
                Math.Abs(m_PSStartCursor - m_PSEndCursor) * PageScrollFrames / m_DispNum);
            // Sets the exact end values, which the truncated steps below may not reach, and
            // catches a length of 0 before the division.
            if (m_PSTime >= length)
            {
                (m_Offset, m_DispCursor, m_bPS) = (m_PSEndOffset, m_PSEndCursor, false);
                return;
            }

            float t = m_PSTime / length;
            // The cast drops the fraction, so the window trails the true position: from 10 to 5 at
            // half time, -2.5 becomes -2 and the offset is 8.
            m_Offset = m_PSStartOffset + (int)((m_PSEndOffset - m_PSStartOffset) * t);
            m_DispCursor = m_PSStartCursor + (int)((m_PSEndCursor - m_PSStartCursor) * t);
        }
    }
}
