/*
 * Keeps a sliding window of entries, m_VisibleInstances, in step with the scroll position and
 * binds it to pooled rows. Reflesh rebuilds the window from m_CurrentIdx and forces a pass of
 * UpdateCore, which the component's Update also runs. A pass shifts the window, binds it, then
 * hides leftovers; the order matters, since HideUnused compares the counts that Bind has just set.
 * The shifts change m_CurrentIdx, m_VisibleInstances and m_DiffPreFramePosition together, and
 * these must stay in agreement.
 */
using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Hud;

public sealed partial class UGUIScrollList
{
    /// <summary>Rebinds the window of entries to rows; on reset the view goes back to the start of the list.</summary>
    public void Reflesh(bool isResetPosition)
    {
        Initialize();
        if (isResetPosition)
        {
            m_FocusTime = 0f;
            m_CurrentIdx = 0;
            m_DiffPreFramePosition = 0f;
            if (m_ScrollRect is { } scroll)
            {
                if (IsVertical)
                {
                    scroll.VerticalNormalizedPosition = 1f;
                }
                else
                {
                    scroll.HorizontalNormalizedPosition = 0f;
                }
            }
        }

        foreach (ObjContiner pool in m_Objs)
        {
            for (int i = 0; i < pool.nowVisibleCount && i < pool.objs.Count; i++)
            {
                pool.objs[i].go.SetActive(false);
            }

            pool.nowVisibleCount = 0;
            pool.prevVisibleCount = 0;
        }

        m_VisibleInstances.Clear();
        // The window stops at the end of the list: with 5 entries, index 0 and a maximum of 7, it
        // holds entries 0 to 4.
        int end = Math.Min(m_Instances.Count, m_CurrentIdx + m_VisibleCountMax);
        for (int i = m_CurrentIdx; i < end; i++)
        {
            Instance e = m_Instances[i];
            m_VisibleInstances.Add(e);
            ObjContiner pool = m_Objs[e.prefabID];
            // Clearing lastInstanceIdx makes Bind redraw the row even if it gets the same index
            // again, as the entry's argument may have changed.
            RowFor(e.prefabID, pool, pool.nowVisibleCount++).lastInstanceIdx = -1;
        }

        // Forced, because the scroll position may equal m_PrevPosition although the entries
        // differ.
        UpdateCore(true);
    }

    /// <summary>Moves the window with the scroll position and binds its entries to rows.</summary>
    private void UpdateCore(bool isForce)
    {
        if (!m_IsInited)
        {
            return;
        }

        float p = Position;
        if (!isForce && p == m_PrevPosition)
        {
            return;
        }

        m_PrevPosition = p;
        ShiftForward(p);
        ShiftBackward(p);
        Bind();
        HideUnused();
    }

    /// <summary>
    /// Clamps the index because ShiftBackward can ask beyond the end of a short list: index 6 of 5
    /// entries reads entry 4. An empty list gives 0, which stops either shift.
    /// </summary>
    private float SizeOf(int i)
    {
        int n = m_Instances.Count;
        return n == 0 ? 0f : m_Objs[m_Instances[Math.Clamp(i, 0, n - 1)].prefabID].itemSize;
    }

    private void ShiftForward(float p)
    {
        int n = m_Instances.Count;
        while (m_CurrentIdx + m_VisibleCountMax < n)
        {
            float c = SizeOf(m_CurrentIdx);
            // Moves on only when more than two rows are scrolled past the window's start. With
            // rows of 100 and a difference of 0, position -250 shifts once; the difference becomes
            // -100 and -150 no longer passes -200. A size of 0 would leave the difference
            // unchanged, so it ends the loop.
            if (c <= 0f || p - m_DiffPreFramePosition >= -2f * c)
            {
                return;
            }

            m_VisibleInstances.RemoveAt(0);
            m_DiffPreFramePosition -= c;
            m_VisibleInstances.Add(m_Instances[m_CurrentIdx + m_VisibleCountMax]);
            m_CurrentIdx = Math.Clamp(m_CurrentIdx + 1, 0, n - 1);
        }
    }

    private void ShiftBackward(float p)
    {
        int n = m_Instances.Count;
        while (m_CurrentIdx > 0)
        {
            float c = SizeOf(m_CurrentIdx + m_VisibleCountMax - 1);
            // Steps back once less than one row is scrolled past the window's start. The gap
            // between this limit and the two rows of ShiftForward keeps equal rows from shifting
            // to and fro around one position.
            if (c <= 0f || p - m_DiffPreFramePosition <= -c)
            {
                return;
            }

            if (m_VisibleInstances.Count > 0)
            {
                m_VisibleInstances.RemoveAt(m_VisibleInstances.Count - 1);
            }

            m_CurrentIdx = Math.Clamp(m_CurrentIdx - 1, 0, n - 1);
            m_DiffPreFramePosition += SizeOf(m_CurrentIdx);
            m_VisibleInstances.Insert(0, m_Instances[m_CurrentIdx]);
        }
    }

    /// <summary>Hands rows out in window order; a row that changes entry is redrawn and placed.</summary>
    private void Bind()
    {
        foreach (ObjContiner pool in m_Objs)
        {
            // Keeps the last pass's count for HideUnused, then numbers the pool's rows from 0
            // again.
            pool.prevVisibleCount = pool.nowVisibleCount;
            pool.nowVisibleCount = 0;
        }

        if (m_VisibleInstances.Count == 0)
        {
            return;
        }

        float basePos = m_PositionCaches[m_CurrentIdx];
        float offset = 0f;
        foreach (Instance e in m_VisibleInstances)
        {
            ObjContiner pool = m_Objs[e.prefabID];
            Obj row = RowFor(e.prefabID, pool, pool.nowVisibleCount++);
            if (!row.go.ActiveSelf)
            {
                row.go.SetActive(true);
            }

            // Rows go by order within the window, so with one template a shift from entries 0–6 to
            // 1–7 gives row 0 entry 1, and each row is redrawn.
            if (row.lastInstanceIdx != e.idx)
            {
                row.lastInstanceIdx = e.idx;
                row.item.OnUpdateItem(e.idx, e.arg);
                Vector2 at = row.tr.AnchoredPosition;
                row.tr.AnchoredPosition = IsVertical ? new Vector2(at.X, -(basePos + offset)) : new Vector2(basePos + offset, at.Y);
            }

            // Added for unchanged rows too, since the next row's place depends on it.
            offset += row.item.ScrollSize;
        }
    }

    private void HideUnused()
    {
        foreach (ObjContiner pool in m_Objs)
        {
            // Only rows used last pass but not in this one need hiding: counts of 7 then 5 hide
            // rows 5 and 6.
            for (int i = pool.nowVisibleCount; i < pool.prevVisibleCount && i < pool.objs.Count; i++)
            {
                pool.objs[i].lastInstanceIdx = -1;
                pool.objs[i].go.SetActive(false);
            }

            pool.prevVisibleCount = pool.nowVisibleCount;
        }
    }

    /// <summary>Row number <paramref name="number"/> of a pool; a short list's pool gets the row it lacks made here.</summary>
    private Obj RowFor(int prefabID, ObjContiner pool, int number)
    {
        // MakeRow has to add to pool.objs, or this loop would not end.
        while (pool.objs.Count <= number)
        {
            MakeRow(prefabID, pool);
        }

        return pool.objs[number];
    }
}
