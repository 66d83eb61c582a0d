/*
 * Plays keyframe banks on numbered slots and turns them into the values the nodes show. A slot
 * must exist, through CreateAnimationEntry, before Play can point it at a bank. UpdateAnimation
 * only moves slot times; UpdateTSR evaluates the enabled slots at those times through
 * CalcNodeParam, so it has to run afterwards for a new time to show. Evaluated values pass through
 * the shared s_tmpParam and last only until the next evaluation. The key delay belongs to the
 * figure, not to a slot, so it lengthens whichever bank is measured.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>Animation slots, playback, time and the per-frame write of the nodes' live values.</summary>
public sealed partial class CMotGfx
{
    /// <summary>
    /// Ids are matched by search and are not positions in the list, so slots may be created in any
    /// order and with gaps.
    /// </summary>
    public CMotGfx2.CAnimationEntry? GetAnimationEntry(int id)
    {
        for (int i = 0; i < m_AnimationEntry.Count; i++)
        {
            if (m_AnimationEntry[i].m_Id == id)
            {
                return m_AnimationEntry[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Hands back an existing slot unchanged, which keeps ids unique; a second entry with the same
    /// id would never be found by GetAnimationEntry.
    /// </summary>
    public CMotGfx2.CAnimationEntry CreateAnimationEntry(int id)
    {
        if (GetAnimationEntry(id) is { } entry)
        {
            return entry;
        }

        entry = new CMotGfx2.CAnimationEntry { m_Id = id };
        m_AnimationEntry.Add(entry);
        return entry;
    }

    /// <summary>
    /// Makes the slot if needed and sets only its bank index. Time, direction and the ended flag
    /// stay as they were and the index is not checked, unlike in Play.
    /// </summary>
    public void SetAnimationEntryIndex(int id, int index) => CreateAnimationEntry(id).m_Index = index;

    /// <summary>
    /// Asking for an unknown slot creates it, so this getter can lengthen the slot list.
    /// </summary>
    public int GetAnimationEntryIndex(int id) => CreateAnimationEntry(id).m_Index;

    /// <summary>
    /// Affects only whether UpdateTSR applies the slot. UpdateAnimation does not look at the flag,
    /// so a disabled slot keeps running and can end unseen.
    /// </summary>
    public void EnableAnimEntry(int id, bool enable)
    {
        if (GetAnimationEntry(id) is { } e)
        {
            e.m_bEnable = enable;
        }
    }

    /// <summary>True when some slot has a bank, ended or not.</summary>
    public bool IsAnyPlayAnimation()
    {
        for (int i = 0; i < m_AnimationEntry.Count; i++)
        {
            if (m_AnimationEntry[i].m_Index != -1)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsAnimation(string animName) => FindBank(animName) >= 0;

    private int FindBank(string name)
    {
        for (int i = 0; i < m_AnimationBnk.Count; i++)
        {
            if (m_AnimationBnk[i].m_Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public bool Play(string animName, float startTime, bool bLoop) => Play(0, animName, startTime, bLoop, false);

    public bool PlayRev(string animName, float startTime, bool bLoop) => Play(0, animName, startTime, bLoop, true);

    /// <summary>Plays a bank on a slot; a reverse start time counts back from the end. Slot 0 cancels a key delay.</summary>
    public bool Play(int id, string animName, float startTime, bool bLoop, bool bRev)
    {
        CMotGfx2.CAnimationEntry? entry = GetAnimationEntry(id);
        // Done before the lookup, so even a failed Play on slot 0 drops the delay. It also
        // precedes BankLength below, so a reverse start on slot 0 counts from the undelayed end.
        if (id == 0)
        {
            m_AddKeyframeTimeIndex = -1;
            m_AddKeyframeTime = 0f;
        }

        int bank = entry is null ? -1 : FindBank(animName);
        if (entry is null || bank < 0)
        {
            return false;
        }

        entry.m_Index = bank;
        if (bRev)
        {
            // With a bank 30 frames long, a reverse start time of 5 begins at frame 25 and runs
            // down to 0.
            startTime = BankLength(bank) - startTime;
        }

        entry.m_Time = startTime;
        entry.m_bRev = bRev;
        entry.m_bLoop = bLoop;
        entry.m_bEnd = false;
        // Marks all nodes, since a node without a track in the new bank would not be marked by
        // CalcNodeParam.
        for (int i = 0; i < m_NodeList.Count; i++)
        {
            m_NodeList[i].m_bDirty = true;
        }

        return true;
    }

    /// <summary>Whether the slot has ended; false when there is no such slot, and false while it plays nothing.</summary>
    public bool IsAnimEnd(int id) => GetAnimationEntry(id)?.m_bEnd ?? false;

    public string? GetPlayAnimName(int id) => GetCurrentAnimationBnk(id)?.m_Name;

    /// <summary>
    /// The unsigned comparison turns -1 into a huge number, so one test rejects both an idle slot
    /// and an index past the last bank.
    /// </summary>
    public CMotGfxData.sAnimationBnk? GetCurrentAnimationBnk(int id) =>
        GetAnimationEntry(id) is { } e && (uint)e.m_Index < (uint)m_AnimationBnk.Count ? m_AnimationBnk[e.m_Index] : null;

    public float GetCurrentAnimationMaxTime(int id) => GetAnimationEntry(id) is { } e ? BankLength(e.m_Index) : 0f;

    /// <summary>
    /// Sets the time as given, without clamping to the bank's length and without clearing the ended
    /// flag, so an ended slot shows the new time but does not resume.
    /// </summary>
    public void SetAnimationTime(int id, float time)
    {
        if (GetAnimationEntry(id) is { } e)
        {
            e.m_Time = time;
        }
    }

    public float GetAnimationTime(int id) => GetAnimationEntry(id)?.m_Time ?? 0f;

    /// <summary>Keys from list index idx on lie time frames later; idx -1 switches the delay off.</summary>
    public void SetAddKeyframeTime(int idx, float time)
    {
        m_AddKeyframeTimeIndex = idx;
        m_AddKeyframeTime = time;
    }

    /// <summary>True when some track's first key carries vertex offsets.</summary>
    public bool IsVertexAnimation()
    {
        for (int i = 0; i < m_AnimationBnk.Count; i++)
        {
            CMotGfxData.sNodeKeyframeHeader[] tracks = m_AnimationBnk[i].m_NodeKeyframeHeaderArray;
            for (int j = 0; j < tracks.Length; j++)
            {
                if (tracks[j].m_Keyframe.Length > 0 && tracks[j].m_Keyframe[0].m_Param.m_VertexParam is { Length: > 0 })
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The latest last key over the bank's tracks, with the key delay; 0 for no bank.</summary>
    private float BankLength(int bank)
    {
        if ((uint)bank >= (uint)m_AnimationBnk.Count)
        {
            return 0f;
        }

        float max = 0f;
        CMotGfxData.sNodeKeyframeHeader[] tracks = m_AnimationBnk[bank].m_NodeKeyframeHeaderArray;
        for (int i = 0; i < tracks.Length; i++)
        {
            CMotGfxData.sNodeKeyframe[] keys = tracks[i].m_Keyframe;
            if (keys.Length > 0)
            {
                max = MathF.Max(max, keys[^1].m_Time);
            }
        }

        return max + (m_AddKeyframeTimeIndex != -1 ? m_AddKeyframeTime : 0f);
    }

    /// <summary>Moves every playing slot by one frame's time; a slot ends only by crossing an end.</summary>
    public void UpdateAnimation()
    {
        // With m_bNotPause set, the figure takes its step from the unscaled clock in place of the
        // ordinary delta time.
        float dt = m_bNotPause ? libdef.GetUnscaledTimeCount() : libdef.GetDeltaTimeCount();
        for (int s = 0; s < m_AnimationEntry.Count; s++)
        {
            CMotGfx2.CAnimationEntry e = m_AnimationEntry[s];
            if (e.m_Index == -1 || e.m_bEnd)
            {
                continue;
            }

            // A slot whose index names no bank has no loop time to return to, so it ends even when looping.
            bool hasBank = (uint)e.m_Index < (uint)m_AnimationBnk.Count;
            float max = BankLength(e.m_Index);
            if (e.m_bRev)
            {
                e.m_Time -= dt;
                if (e.m_Time < 0f)
                {
                    if (e.m_bLoop && hasBank)
                    {
                        // The overshoot is carried over so the loop keeps its pace: with a length
                        // of 30, time 2 less a step of 5 gives -3, which becomes 27. The bank's
                        // loop time plays no part in reverse.
                        e.m_Time = max + e.m_Time;
                    }
                    else
                    {
                        e.m_Time = 0f;
                        e.m_bEnd = true;
                    }
                }
            }
            else
            {
                e.m_Time += dt;
                if (e.m_Time > max)
                {
                    if (e.m_bLoop && hasBank)
                    {
                        // Re-enters at the bank's loop time plus the overshoot, so frames before
                        // the loop time play only once: length 30, loop time 10 and time 32 give
                        // 12.
                        e.m_Time = e.m_Time + m_AnimationBnk[e.m_Index].m_LoopTime - max;
                    }
                    else
                    {
                        e.m_Time = max;
                        e.m_bEnd = true;
                    }
                }
            }
        }
    }

    /// <summary>Sets every node's live values from the enabled slots or from the layout, then runs the node callbacks.</summary>
    public void UpdateTSR(CMotGfx2.eEDITMODE mode)
    {
        if (mode == CMotGfx2.eEDITMODE.ANIMATION)
        {
            // Slots are applied in list order, so where two drive the same node the later one
            // replaces the earlier one's values, except for a colour it blends.
            for (int s = 0; s < m_AnimationEntry.Count; s++)
            {
                if (m_AnimationEntry[s].m_bEnable)
                {
                    ApplySlot(m_AnimationEntry[s]);
                }
            }
        }
        else
        {
            for (int i = 0; i < m_NodeList.Count; i++)
            {
                CMotGfxNode node = m_NodeList[i];
                ref CMotGfxData.sNodeParam layout = ref node.m_Param;
                node.m_Flag = layout.m_Flag;
                node.m_Pos = layout.m_Pos;
                node.m_Rot = layout.m_Rot;
                node.m_Scale = layout.m_Scale;
                node.m_AtlasName = layout.m_AtlasName;
                node.m_Prw = layout.m_Prw;
                node.m_Color = layout.m_Color * m_BaseColor;
                // ApplySlot stores vertex offsets in the node's own m_Param, and layout is a
                // reference to it, so this removes offsets left over from an animation.
                layout.m_VertexParam = null;
                node.m_bDirty = true;
            }
        }

        if (m_NodeUpdateCallback is { } callbacks)
        {
            // A callback's position in the array selects its node, so the array must not be longer
            // than the node list. Callbacks run last and may therefore override the values set
            // above.
            for (int i = 0; i < callbacks.Length; i++)
            {
                if (callbacks[i] is { } callback)
                {
                    callback(this, i, m_NodeList[i]);
                    m_NodeList[i].m_bDirty = true;
                }
            }
        }
    }

    private void ApplySlot(CMotGfx2.CAnimationEntry e)
    {
        // Each slot id picks one bit of the node's filter: slot 3 tests the value 8. Only the low
        // five bits of the id count, so slot 33 shares slot 1's bit.
        int bit = 1 << (e.m_Id & 31);
        bool blend = (e.m_Flag & CMotGfx2.CAnimationEntry.eFLAG.COLORBLEND) != 0;
        for (int i = 0; i < m_NodeList.Count; i++)
        {
            CMotGfxNode node = m_NodeList[i];
            if ((node.m_AnimIdFilter & bit) <= 0)
            {
                continue;
            }

            CalcNodeParam(node, e);
            node.m_Flag = s_tmpParam.m_Flag;
            // Animated position and rotation are offsets on the layout, while scale replaces it.
            // CalcNodeParam returns zero offsets for a node without a track, which leaves it at
            // its layout place.
            node.m_Pos = s_tmpParam.m_Pos + node.m_Param.m_Pos;
            node.m_Rot = s_tmpParam.m_Rot + node.m_Param.m_Rot;
            node.m_Scale = s_tmpParam.m_Scale;
            Color c = s_tmpParam.m_Color * m_BaseColor;
            // A blending slot multiplies into the colour already on the node, so it needs an
            // earlier slot in the list to have set that colour in the same pass.
            node.m_Color = blend ? node.m_Color * c : c;
            node.m_AtlasName = s_tmpParam.m_AtlasName;
            node.m_Prw = s_tmpParam.m_Prw;
            node.m_Param.m_VertexParam = s_tmpParam.m_VertexParam;
        }
    }

    /// <summary>The node's values in ANIMATION mode from the slot, else its layout.</summary>
    public CMotGfxData.sNodeParam GetNodeParam(CMotGfxNode node, CMotGfx2.CAnimationEntry entry, CMotGfx2.eEDITMODE mode)
    {
        if (mode != CMotGfx2.eEDITMODE.ANIMATION)
        {
            return node.m_Param;
        }

        CalcNodeParam(node, entry);
        return s_tmpParam;
    }

    /// <summary>Evaluates one node in the slot's bank at the slot's time into <see cref="s_tmpParam"/>.</summary>
    public void CalcNodeParam(CMotGfxNode node, CMotGfx2.CAnimationEntry entry)
    {
        ref readonly CMotGfxData.sNodeParam layout = ref node.m_Param;
        // Starts from the layout so that a missing bank or track still yields usable values.
        // Position and rotation are zeroed because the caller adds the layout's own, which would
        // otherwise count twice.
        s_tmpParam = layout;
        s_tmpParam.m_Pos = Vector3.Zero;
        s_tmpParam.m_Rot = Vector3.Zero;
        s_tmpParam.m_VertexParam = null;
        if ((uint)entry.m_Index >= (uint)m_AnimationBnk.Count)
        {
            return;
        }

        CMotGfxData.sNodeKeyframeHeader[] tracks = m_AnimationBnk[entry.m_Index].m_NodeKeyframeHeaderArray;
        int trackIdx = m_AnimationBnk[entry.m_Index].GetKeyframeHeader(node.m_Name, node.m_Hash);
        if (trackIdx < 0 || tracks[trackIdx].m_Keyframe.Length == 0)
        {
            return;
        }

        node.m_bDirty = true;
        float t = entry.m_Time;
        int fromStart = 0;
        // Finds the two keys around t and their times with the key delay included, so the
        // comparisons below must use time1 and time2, not the keys' stored times.
        tracks[trackIdx].GetKeyframe(m_AddKeyframeTimeIndex, m_AddKeyframeTime, out int key1, out int key2, t, out float time1, out float time2, ref fromStart);
        CMotGfxData.sNodeKeyframe[] keys = tracks[trackIdx].m_Keyframe;
        if (t == time1)
        {
            s_tmpParam = keys[key1].m_Param;
            return;
        }

        if (t == time2)
        {
            s_tmpParam = keys[key2].m_Param;
            return;
        }

        // Passes the time since the first key and the gap between both: keys at 10 and 20 with t
        // at 15 give 5 and 10.
        if (!InterpolateKeys(ref s_tmpParam, keys[key1].m_Param, keys[key2].m_Param, t - time1, time2 - time1))
        {
            Log.Error("MotGfxVertexParam Count Not Eql" + node.m_Name);
        }
    }
}
