/*
 * Keeps the list's entries as plain data, apart from the pooled rows that draw them. An entry and
 * its offset share one index in m_Instances and m_PositionCaches, so adding, removing and clearing
 * must change both lists together. Each template has its own pool in m_Objs, which counts its
 * entries and holds its rows. Add and Clear initialize the list themselves, while the calls that
 * take an entry index do nothing or return null before that or when the index is out of range.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

public sealed partial class UGUIScrollList
{
    /// <summary>Appends an entry drawn by template <paramref name="prefabID"/> (counted from 0 in registration order).</summary>
    public void Add(int prefabID, object? arg, bool isReflesh)
    {
        Initialize();
        if (prefabID < 0 || prefabID >= m_Prefabs.Count)
        {
            Log.Error("[UGUIScrollList Error] Invalid Prefab ID : " + prefabID);
            return;
        }

        ObjContiner pool = m_Objs[prefabID];
        // Must come before the offset is worked out, because a pool learns its itemSize from its
        // first row.
        GrowPool(prefabID, pool);
        m_Instances.Add(new Instance(prefabID, m_Instances.Count, arg));
        pool.nowInstanceCount++;
        m_PrevPosition = -1f;
        // The first entry sits at BasePadding and each later one adds its own template's size to
        // the offset before it: padding 10 and size 50 give 10, 60, 110.
        m_PositionCaches.Add(m_Instances.Count == 1 ? BasePadding : m_PositionCaches[^1] + pool.itemSize);
        UpdateContentSize();
        if (isReflesh)
        {
            Reflesh(false);
        }
    }

    /// <summary>Removes every entry and returns to the start of the list.</summary>
    public void Clear()
    {
        Initialize();
        foreach (ObjContiner pool in m_Objs)
        {
            // Only the entry count is reset; the rows stay in the pool for reuse.
            pool.nowInstanceCount = 0;
        }

        m_Instances.Clear();
        m_PositionCaches.Clear();
        Reflesh(true);
        UpdateContentSize();
    }

    public void Remove(int idx)
    {
        if (!IsEntry(idx))
        {
            return;
        }

        // Read the template before RemoveAt, which moves the next entry into this index.
        m_Objs[m_Instances[idx].prefabID].nowInstanceCount--;
        m_Instances.RemoveAt(idx);
        m_PositionCaches.RemoveAt(idx);
        // Later entries move down by one, and each offset builds on the one before, so the loop
        // must run upwards.
        for (int i = idx; i < m_Instances.Count; i++)
        {
            m_Instances[i].idx = i;
            m_PositionCaches[i] = i == 0 ? BasePadding : m_PositionCaches[i - 1] + m_Objs[m_Instances[i].prefabID].itemSize;
        }

        UpdateContentSize();
        Reflesh(true);
    }

    /// <summary>Replaces an entry's data, and redraws its row at once when one shows it.</summary>
    public void SetArg(int idx, object? arg)
    {
        if (!IsEntry(idx))
        {
            return;
        }

        m_Instances[idx].arg = arg;
        GetItem(idx)?.OnUpdateItem(idx, arg);
    }

    public object? GetArg(int idx) => IsEntry(idx) ? m_Instances[idx].arg : null;

    /// <summary>The row that shows entry <paramref name="idx"/>, or null when none does.</summary>
    public UGUIScrollListItem? GetItem(int idx)
    {
        if (!IsEntry(idx))
        {
            return null;
        }

        ObjContiner pool = m_Objs[m_Instances[idx].prefabID];
        foreach (Obj row in pool.objs)
        {
            // The active check rules out a row that is switched off but still carries this index.
            if (row.lastInstanceIdx == idx && row.go.ActiveSelf)
            {
                return row.item;
            }
        }

        return null;
    }

    private bool IsEntry(int idx) => m_IsInited && idx >= 0 && idx < m_Instances.Count;

    /// <summary>A pool grows one row an entry, until it holds three rows more than fill the list's length.</summary>
    private void GrowPool(int prefabID, ObjContiner pool)
    {
        // The first row is made whatever the list's length, since its ScrollSize is needed for the
        // test below.
        if (pool.objs.Count == 0)
        {
            pool.itemSize = MakeRow(prefabID, pool).item.ScrollSize;
        }
        else if (RectSize > pool.itemSize * (pool.objs.Count - SpareRows))
        {
            MakeRow(prefabID, pool);
        }
    }

    /// <summary>
    /// The new row starts switched off. The template must carry a UGUIScrollListItem, as GrowPool
    /// reads the size from it.
    /// </summary>
    private Obj MakeRow(int prefabID, ObjContiner pool)
    {
        GameObject go = GameObject.World.Instantiate(m_Prefabs[prefabID].GameObject);
        go.SetActive(false);
        if (Content is { } content)
        {
            go.Transform.SetParent(content.Transform, keepWorldPose: false);
        }

        var row = new Obj(go.GetComponent<UGUIScrollListItem>()!, RectTransform.Of(go), go);
        pool.objs.Add(row);
        return row;
    }

    private void UpdateContentSize()
    {
        if (Content is not { } content)
        {
            return;
        }

        int count = m_Instances.Count;
        // With 20 entries and m_VisibleCountMax 8, k is 14 and the content grows by the offset of
        // entry 14; with 3 entries k stops at 0. An empty list has no offset to read, so it adds
        // nothing.
        int k = Math.Max(count - m_VisibleCountMax + 2, 0);
        float extra = k < count ? m_PositionCaches[k] : 0f;
        Vector2 size = m_BaseSizeDelta + new Vector2(m_ScrollPaddings.right, m_ScrollPaddings.bottom);
        content.SizeDelta = IsVertical ? size + new Vector2(0f, extra) : size + new Vector2(extra, 0f);
    }
}
