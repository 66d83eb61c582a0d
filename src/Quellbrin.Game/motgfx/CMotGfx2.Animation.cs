/*
 * Keeps the animation slots of a figure, moves their time forward or back, and writes the
 * resulting values into its nodes. Play picks a bank for a slot and binds the nodes that slot
 * drives to their tracks. After that UpdateAnimation advances the times and UpdateTSR evaluates
 * the enabled slots through ApplySlot and CalcNodeParam, passing each result through the shared
 * s_tmpParam. Node filters, track bindings and cached key positions live on the nodes, so slots
 * that drive the same node share them. A slot index of -1 means it plays nothing.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>Animation slots, playback, time and the per-frame write of node parameters.</summary>
public sealed partial class CMotGfx2
{
    /// <summary>
    /// Returns the existing slot when the id is taken, so repeated calls add no duplicates. Play
    /// does not create slots, so a slot must be made here, or by another route, before it can play.
    /// </summary>
    public CAnimationEntry CreateAnimationEntry(int id)
    {
        if (GetAnimationEntry(id) is { } entry)
        {
            return entry;
        }

        entry = new CAnimationEntry { m_Id = id };
        m_AnimationEntry.Add(entry);
        return entry;
    }

    public CAnimationEntry? GetAnimationEntry(int id)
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
    /// Sets the bank index alone: time, stored length and track bindings stay as they were.
    /// SetNodeDirtyAll rebinds the nodes afterwards; Play does the whole job by name.
    /// </summary>
    public void SetAnimationEntryIndex(int id, int index) => CreateAnimationEntry(id).m_Index = index;

    /// <summary>
    /// Reading the index of an unknown slot adds that slot to the list.
    /// </summary>
    public int GetAnimationEntryIndex(int id) => CreateAnimationEntry(id).m_Index;

    /// <summary>
    /// A disabled slot is skipped when node values are written, so its nodes keep their last values
    /// while its time runs on.
    /// </summary>
    public void EnableAnimEntry(int id, bool enable)
    {
        if (GetAnimationEntry(id) is { } e)
        {
            e.m_bEnable = enable;
        }
    }

    public void ClearAnim(int id)
    {
        if (GetAnimationEntry(id) is { } e)
        {
            // With -1 the time stops and the slot counts as ended. If it stays enabled, the next
            // UpdateTSR in ANIMATION mode puts its nodes back to their layout values.
            e.m_Index = -1;
        }
    }

    public bool Play(string animName, float startTime, bool bLoop) => Play(0, animName, startTime, bLoop, false);

    public bool PlayRev(string animName, float startTime, bool bLoop) => Play(0, animName, startTime, bLoop, true);

    /// <summary>Plays a bank on a slot; a reverse start time counts back from the end. Slot 0 cancels a key delay.</summary>
    public bool Play(int id, string animName, float startTime, bool bLoop, bool bRev)
    {
        CAnimationEntry? entry = GetAnimationEntry(id);
        // Done before the checks below, so the delay is gone even when this call then fails for an
        // unknown name.
        if (id == 0)
        {
            m_AddKeyframeTimeIndex = -1;
            m_AddKeyframeTime = 0f;
        }

        if (entry is null || m_AnimData is not { } anim)
        {
            return false;
        }

        int bank = FindBank(anim, animName);
        if (bank < 0)
        {
            return false;
        }

        entry.m_Index = bank;
        // The length is read through m_Index, so the index must be set first.
        entry.m_MaxTime = _CalcCurrentAnimationMaxTime(entry);
        if (bRev)
        {
            // With a length of 60 a start time of 10 becomes 50. The end used here includes a key
            // delay still in force, as can happen on slots other than 0.
            startTime = GetCurrentAnimationMaxTime(entry) - startTime;
        }

        entry.m_Time = startTime;
        entry.m_bRev = bRev;
        entry.m_bLoop = bLoop;
        entry.m_bEnd = false;
        BindTracks(entry, anim.m_AnimationBnk[bank], onlySelected: true);
        return true;
    }

    private static int FindBank(CMotGfxData anim, string name)
    {
        // The first bank with the name wins, so a later duplicate cannot be reached by name.
        for (int i = 0; i < anim.m_AnimationBnk.Length; i++)
        {
            if (anim.m_AnimationBnk[i].m_Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    private void BindTracks(CAnimationEntry entry, in CMotGfxData.sAnimationBnk bank, bool onlySelected)
    {
        CMotGfxData.sNode[] nodes = m_Data!.m_NodeArray;
        // Slot id 2 gives the value 4, so a node whose filter is 5 follows slots 0 and 2.
        int bit = 1 << (entry.m_Id & 31);
        for (int i = 0; i < m_NodeList.Length; i++)
        {
            ref sMotGfxNode node = ref m_NodeList[i];
            if (onlySelected && (node.m_AnimIdFilter & bit) <= 0)
            {
                continue;
            }

            // Tracks are matched by node name and hash, so the tracks of a bank need not stand in
            // node order. An index of -1 makes CalcNodeParam fall back to the layout values.
            node.m_AnimNodeHeaderIdx = bank.GetKeyframeHeader(nodes[i].m_Name, nodes[i].m_Hash);
            // The cached key position belongs to the track bound before and means nothing in the
            // new one.
            node.m_KeyframeCacheIdx = 0;
            node.m_bDirty = true;
        }
    }

    public bool IsAnimation(string animName) => m_AnimData is { } anim && FindBank(anim, animName) >= 0;

    public bool IsAnyPlayAnimation()
    {
        for (int i = 0; i < m_AnimationEntry.Count; i++)
        {
            // A slot that has reached its end keeps its index and still counts here; ClearAnim is
            // what takes it out.
            if (m_AnimationEntry[i].m_Index != -1)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when ended, and also when the slot plays nothing.</summary>
    public bool IsAnimEnd(int id) => GetAnimationEntry(id) is { } e && (e.m_bEnd || e.m_Index == -1);

    public string? GetPlayAnimName(int id)
    {
        // The unsigned comparison also turns away -1, so a cleared slot gives null. An ended slot
        // still gives its name.
        if (GetAnimationEntry(id) is not { } e || m_AnimData is not { } anim || (uint)e.m_Index >= (uint)anim.m_AnimationBnk.Length)
        {
            return null;
        }

        return anim.m_AnimationBnk[e.m_Index].m_Name;
    }

    public float GetAnimationTime(int id) => GetAnimationEntry(id)?.m_Time ?? 0f;

    /// <summary>Jumps to a time; the end flag stays as it is.</summary>
    public void SetAnimationTime(int id, float time)
    {
        if (GetAnimationEntry(id) is { } e)
        {
            e.m_Time = time;
            // The cached positions were found for the old time. They are reset on all nodes, not
            // just those this slot drives.
            ResetKeyCaches();
        }
    }

    public float GetCurrentAnimationMaxTime(int id) => GetAnimationEntry(id) is { } e ? GetCurrentAnimationMaxTime(e) : 0f;

    /// <summary>The length, with the key delay when there is one.</summary>
    public float GetCurrentAnimationMaxTime(CAnimationEntry entry) =>
        entry.m_MaxTime + (m_AddKeyframeTimeIndex != -1 ? m_AddKeyframeTime : 0f);

    /// <summary>The latest last key over the bank's tracks; 0 for a bank without keys.</summary>
    public float _CalcCurrentAnimationMaxTime(CAnimationEntry entry)
    {
        // A slot without a valid bank has length 0 instead of an index error.
        if (m_AnimData is not { } anim || (uint)entry.m_Index >= (uint)anim.m_AnimationBnk.Length)
        {
            return 0f;
        }

        float max = 0f;
        CMotGfxData.sNodeKeyframeHeader[] tracks = anim.m_AnimationBnk[entry.m_Index].m_NodeKeyframeHeaderArray;
        for (int i = 0; i < tracks.Length; i++)
        {
            CMotGfxData.sNodeKeyframe[] keys = tracks[i].m_Keyframe;
            if (keys.Length > 0)
            {
                // Only the last key is read, which relies on keys standing in ascending time.
                // Tracks ending at 20 and 35 give 35.
                max = MathF.Max(max, keys[^1].m_Time);
            }
        }

        return max;
    }

    /// <summary>Delays every key from index idx by time frames; the length grows by the same.</summary>
    public void SetAddKeyframeTime(int idx, float time)
    {
        // An index of -1 switches the delay off. The slots' stored lengths are left alone and the
        // delay is added when a length is read, so setting it repeatedly does not pile up.
        m_AddKeyframeTimeIndex = idx;
        m_AddKeyframeTime = time;
        ResetKeyCaches();
    }

    /// <summary>Binds every node, whatever its filter, to its track in the slot's bank.</summary>
    public void SetNodeDirtyAll(int id)
    {
        // Does nothing while the slot has no valid bank, so set its index first.
        if (GetAnimationEntry(id) is { } e && m_AnimData is { } anim && (uint)e.m_Index < (uint)anim.m_AnimationBnk.Length)
        {
            BindTracks(e, anim.m_AnimationBnk[e.m_Index], onlySelected: false);
        }
    }

    /// <summary>Whether some track's first key has vertex offsets; sizes the buffers for grids.</summary>
    public bool IsVertexAnimation()
    {
        if (m_AnimData is not { } anim)
        {
            return false;
        }

        foreach (CMotGfxData.sAnimationBnk bank in anim.m_AnimationBnk)
        {
            foreach (CMotGfxData.sNodeKeyframeHeader track in bank.m_NodeKeyframeHeaderArray)
            {
                // Later keys are not looked at: a track whose first key has no offsets counts as
                // having none.
                if (track.m_Keyframe.Length > 0 && track.m_Keyframe[0].m_Param.m_VertexParam is { Length: > 0 })
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void ResetKeyCaches()
    {
        for (int i = 0; i < m_NodeList.Length; i++)
        {
            m_NodeList[i].m_KeyframeCacheIdx = 0;
        }
    }

    /// <summary>Advances every playing slot's time, disabled ones too. Main thread only.</summary>
    public void UpdateAnimation()
    {
        // With m_bNotPause set, the figure steps by the unscaled clock instead of the delta time.
        float dt = m_bNotPause ? libdef.GetUnscaledTimeCount() : libdef.GetDeltaTimeCount();
        for (int i = 0; i < m_AnimationEntry.Count; i++)
        {
            CAnimationEntry e = m_AnimationEntry[i];
            // An ended slot keeps its index and time, so UpdateTSR goes on writing its final pose
            // until it is played again or cleared.
            if (e.m_Index == -1 || e.m_bEnd)
            {
                continue;
            }

            float max = GetCurrentAnimationMaxTime(e);
            if (e.m_bRev)
            {
                e.m_Time -= dt;
                if (e.m_Time < 0f)
                {
                    if (e.m_bLoop)
                    {
                        // The overshoot carries over: with a length of 60, time 2 less a step of 5
                        // gives -3, which wraps to 57.
                        e.m_Time = max + e.m_Time;
                    }
                    else
                    {
                        ResetKeyCaches();
                        e.m_Time = 0f;
                        e.m_bEnd = true;
                    }
                }
            }
            else
            {
                e.m_Time += dt;
                // Landing exactly on the length does not end the animation; the next step past it
                // does.
                if (e.m_Time > max)
                {
                    if (e.m_bLoop)
                    {
                        ResetKeyCaches();
                        // A loop returns to the bank's loop time, so anything before that plays
                        // once. With loop time 10 and length 60, time 63 becomes 13.
                        e.m_Time = m_AnimData!.m_AnimationBnk[e.m_Index].m_LoopTime + e.m_Time - max;
                    }
                    else
                    {
                        // Held at the length so that the final pose is the last key and not a
                        // point past it.
                        e.m_Time = max;
                        e.m_bEnd = true;
                    }
                }
            }
        }
    }

    /// <summary>Writes node parameters from the layout or the enabled slots, then runs the node update callbacks.</summary>
    public void UpdateTSR(eEDITMODE mode)
    {
        // Leaves before the callbacks too, so they do not run for a figure that is not being
        // updated and drawn.
        if (m_NodeList.Length == 0 || !IsUpdateAndDraw())
        {
            return;
        }

        if (mode == eEDITMODE.ANIMATION)
        {
            // Slots are applied in list order, so on a node driven by several the later slot
            // overwrites the earlier one, apart from colours it blends.
            for (int s = 0; s < m_AnimationEntry.Count; s++)
            {
                CAnimationEntry e = m_AnimationEntry[s];
                if (e.m_bEnable)
                {
                    ApplySlot(e);
                }
            }
        }
        else
        {
            CMotGfxData.sNode[] nodes = m_Data!.m_NodeArray;
            for (int i = 0; i < m_NodeList.Length; i++)
            {
                ref sMotGfxNode node = ref m_NodeList[i];
                // The whole layout record is copied afresh on each call, so the base colour is
                // multiplied in once and does not build up.
                node.m_Param = nodes[i].m_Param;
                node.m_Param.m_Color *= m_BaseColor;
                node.m_Param.m_VertexParam = null;
                node.m_bDirty = true;
            }
        }

        if (m_NodeUpdateCallback is { } callbacks)
        {
            for (int i = 0; i < callbacks.Length; i++)
            {
                if (callbacks[i] is { } callback)
                {
                    callback(this, i);
                    // A callback may have moved the node, and nothing compares its values, so the
                    // node is marked changed regardless.
                    m_NodeList[i].m_bDirty = true;
                }
            }
        }
    }

    private void ApplySlot(CAnimationEntry e)
    {
        CMotGfxData.sNode[] nodes = m_Data!.m_NodeArray;
        int bit = 1 << (e.m_Id & 31);
        bool blend = (e.m_Flag & CAnimationEntry.eFLAG.COLORBLEND) != 0;
        for (int i = 0; i < m_NodeList.Length; i++)
        {
            ref sMotGfxNode node = ref m_NodeList[i];
            if ((node.m_AnimIdFilter & bit) <= 0)
            {
                continue;
            }

            // The result lands in the static s_tmpParam, which the next evaluation overwrites, so
            // it is copied into the node within this pass.
            CalcNodeParam(i, e);
            ref readonly CMotGfxData.sNodeParam layout = ref nodes[i].m_Param;
            node.m_Param.m_Flag = s_tmpParam.m_Flag;
            // Keys store position and rotation as offsets from the layout: layout x 100 with key x
            // 5 gives 105. Scale is absolute and replaces the node's value.
            Vector3 pos = s_tmpParam.m_Pos + layout.m_Pos;
            Vector3 rot = s_tmpParam.m_Rot + layout.m_Rot;
            // Only a change of position, rotation or scale marks the node here; a new colour or
            // image does not.
            if (pos != node.m_Param.m_Pos || rot != node.m_Param.m_Rot || s_tmpParam.m_Scale != node.m_Param.m_Scale)
            {
                node.m_bDirty = true;
            }

            node.m_Param.m_Pos = pos;
            node.m_Param.m_Rot = rot;
            node.m_Param.m_Scale = s_tmpParam.m_Scale;
            // Blending multiplies into the colour the node already holds, so it relies on an
            // earlier slot having written that colour in the same pass. Alpha 0.5 over 0.5 gives
            // 0.25.
            node.m_Param.m_Color = blend ? node.m_Param.m_Color * (s_tmpParam.m_Color * m_BaseColor) : s_tmpParam.m_Color * m_BaseColor;
            node.m_Param.m_AtlasName = s_tmpParam.m_AtlasName;
            node.m_Param.m_Prw = s_tmpParam.m_Prw;
            node.m_Param.m_VertexParam = s_tmpParam.m_VertexParam;
        }
    }

    /// <summary>The neutral value: the layout's absolute channels, zero offsets, no vertex offsets.</summary>
    public void CalcNodeDefaultParam(int nodeIdx)
    {
        ref readonly CMotGfxData.sNodeParam layout = ref m_Data!.m_NodeArray[nodeIdx].m_Param;
        s_tmpParam = layout;
        // ApplySlot adds the layout position and rotation back, so keeping them here would count
        // them twice: x 100 would become 200.
        s_tmpParam.m_Pos = Vector3.Zero;
        s_tmpParam.m_Rot = Vector3.Zero;
        s_tmpParam.m_VertexParam = null;
    }

    /// <summary>Evaluates one node for one slot into <see cref="s_tmpParam"/>.</summary>
    public void CalcNodeParam(int nodeIdx, CAnimationEntry entry)
    {
        ref sMotGfxNode node = ref m_NodeList[nodeIdx];
        // No bank, no track for this node or no animation data: the node rests at its layout
        // values.
        if (entry.m_Index == -1 || node.m_AnimNodeHeaderIdx == -1 || m_AnimData is not { } anim)
        {
            CalcNodeDefaultParam(nodeIdx);
            return;
        }

        ref readonly CMotGfxData.sAnimationBnk bank = ref anim.m_AnimationBnk[entry.m_Index];
        ref readonly CMotGfxData.sNodeKeyframeHeader track = ref bank.m_NodeKeyframeHeaderArray[node.m_AnimNodeHeaderIdx];
        float t = entry.m_Time;
        // Gives the two keys around the time and their times; the node's cached position goes in
        // by reference so it can carry over to the next call.
        track.GetKeyframe(this, out int key1, out int key2, t, out float time1, out float time2, ref node.m_KeyframeCacheIdx);
        if (key1 == -1 || key2 == -1)
        {
            CalcNodeDefaultParam(nodeIdx);
            return;
        }

        ref readonly CMotGfxData.sNodeParam a = ref track.m_Keyframe[key1].m_Param;
        ref readonly CMotGfxData.sNodeParam b = ref track.m_Keyframe[key2].m_Param;
        // On an exact hit the key is copied as it is, without interpolation.
        if (t == time1)
        {
            s_tmpParam = a;
            return;
        }

        if (t == time2)
        {
            s_tmpParam = b;
            return;
        }

        // Takes the time since the first key and the gap between the keys: at 15 between keys at
        // 10 and 20 these are 5 and 10. A failure is only logged, and ApplySlot still copies
        // whatever s_tmpParam then holds.
        if (!InterpolateKeys(ref s_tmpParam, a, b, t - time1, time2 - time1))
        {
            Log.Error("MotGfxVertexParam Count Not Eql" + m_Data!.m_NodeArray[nodeIdx].m_Name + ":" + bank.m_Name);
        }
    }
}
