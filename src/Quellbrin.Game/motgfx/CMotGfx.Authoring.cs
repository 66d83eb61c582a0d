using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.MotGfx;

/// <summary>
/// The editing operations of the tool in which these figures are authored. The game never calls them; they keep the
/// records consistent for the rest of the figure.
/// </summary>
public sealed partial class CMotGfx
{
    /// <summary>Removes the node's tracks from every bank, its option records, then the node; children keep their parent name.</summary>
    public void DeleteNode(CMotGfxNode node)
    {
        for (int b = 0; b < m_AnimationBnk.Count; b++)
        {
            CMotGfxData.sAnimationBnk bank = m_AnimationBnk[b];
            bank.m_NodeKeyframeHeaderArray = Array.FindAll(bank.m_NodeKeyframeHeaderArray, t => t.m_NodeName != node.m_Name);
            m_AnimationBnk[b] = bank;
        }

        DeleteNodeOptionParam(node);
        m_NodeList.Remove(node);
    }

    /// <summary>Removes the first rectangle, text and number option carrying the node's name.</summary>
    public void DeleteNodeOptionParam(CMotGfxNode node)
    {
        RemoveFirst(m_RectNodeOptionList, node.m_Name);
        RemoveFirst(m_FontNodeOptionList, node.m_Name);
        RemoveFirst(m_ASCIINodeOptionList, node.m_Name);
    }

    private static void RemoveFirst<T>(List<T> list, string name)
        where T : CNodeOption
    {
        int i = list.FindIndex(o => o.m_NodeName == name);
        if (i >= 0)
        {
            list.RemoveAt(i);
        }
    }

    /// <summary>Gives the node an option of its own type: an existing one stays, ones of other types go.</summary>
    public void AddNodeOptionParam(CMotGfxNode node)
    {
        if (KeepOrDrop(m_RectNodeOptionList, node, CMotGfx2.eNODETYPE.RECT) || KeepOrDrop(m_FontNodeOptionList, node, CMotGfx2.eNODETYPE.FONT)
            || KeepOrDrop(m_ASCIINodeOptionList, node, CMotGfx2.eNODETYPE.ASCII))
        {
            return;
        }

        switch (node.m_Type)
        {
            case CMotGfx2.eNODETYPE.RECT:
                m_RectNodeOptionList.Add(new CRectNodeOption { m_NodeName = node.m_Name });
                break;
            case CMotGfx2.eNODETYPE.FONT:
                m_FontNodeOptionList.Add(new CFontNodeOption { m_NodeName = node.m_Name });
                break;
            case CMotGfx2.eNODETYPE.ASCII:
                m_ASCIINodeOptionList.Add(new CASCIINodeOption { m_NodeName = node.m_Name });
                break;
        }
    }

    /// <summary>True when the list holds the node's option of its own type; removes one of another type.</summary>
    private static bool KeepOrDrop<T>(List<T> list, CMotGfxNode node, CMotGfx2.eNODETYPE type)
        where T : CNodeOption
    {
        int i = list.FindIndex(o => o.m_NodeName == node.m_Name);
        if (i < 0)
        {
            return false;
        }

        if (node.m_Type == type)
        {
            return true;
        }

        list.RemoveAt(i);
        return false;
    }

    /// <summary>
    /// Appends a copy of srcNode to dstMg (named name + "Clone" + its index when dstMg has the name), with no parent
    /// and a copy of its option record; selects it here and returns it.
    /// </summary>
    public CMotGfxNode? CloneNode(CMotGfx dstMg, CMotGfxNode? srcNode)
    {
        if (srcNode is null)
        {
            return null;
        }

        int idx = dstMg.m_NodeList.Count;
        var node = new CMotGfxNode
        {
            m_Type = srcNode.m_Type,
            m_Name = dstMg.GetNodeFromName(srcNode.m_Name) is null ? srcNode.m_Name : srcNode.m_Name + "Clone" + idx,
            m_Pivot = srcNode.m_Pivot,
            m_DivW = srcNode.m_DivW,
            m_DivH = srcNode.m_DivH,
            m_AnimIdFilter = srcNode.m_AnimIdFilter,
            m_AtlasName = srcNode.m_AtlasName,
            m_Param = CMotGfxData.CopyParam(srcNode.m_Param),
        };
        dstMg.m_NodeList.Add(node);
        dstMg.AddNodeOptionParam(node);
        CopyOption(GetNodeOptionParam(srcNode), dstMg.GetNodeOptionParam(node));
        m_CurrentIdx = idx;
        return node;
    }

    public CMotGfxNode? CloneNode(int idx) => CloneNode(this, GetNodeFromIndex(idx));

    /// <summary>Every authored field of an option; the lists made at creation are left to it.</summary>
    private static void CopyOption(CNodeOption? from, CNodeOption? to)
    {
        switch (from, to)
        {
            case (CRectNodeOption a, CRectNodeOption b):
                b.m_Rect = a.m_Rect;
                break;
            case (CFontNodeOption a, CFontNodeOption b):
                (b.m_Flag, b.m_FontId, b.m_BuffNum, b.m_String, b.m_Color) = (a.m_Flag, a.m_FontId, a.m_BuffNum, a.m_String, a.m_Color);
                (b.m_XOffset, b.m_YOffset, b.m_ShadowOffsetX, b.m_ShadowOffsetY, b.m_ShadowColor) = (a.m_XOffset, a.m_YOffset, a.m_ShadowOffsetX, a.m_ShadowOffsetY, a.m_ShadowColor);
                break;
            case (CASCIINodeOption a, CASCIINodeOption b):
                (b.m_Flag, b.m_BuffNum, b.m_StartCode, b.m_BaseName, b.m_String, b.m_Color) = (a.m_Flag, a.m_BuffNum, a.m_StartCode, a.m_BaseName, a.m_String, a.m_Color);
                (b.m_OffsetX, b.m_OffsetY, b.m_ShadowOffsetX, b.m_ShadowOffsetY) = (a.m_OffsetX, a.m_OffsetY, a.m_ShadowOffsetX, a.m_ShadowOffsetY);
                (b.m_ShadowColor, b.m_ZeroPaddingColor) = (a.m_ShadowColor, a.m_ZeroPaddingColor);
                break;
        }
    }

    /// <summary>Renames the node and every reference to it: children, options, tracks. Hashes are made at the next creation.</summary>
    public void SetNodeName(CMotGfxNode node, string name)
    {
        foreach (CMotGfxNode n in m_NodeList)
        {
            if (n.m_ParentName == node.m_Name)
            {
                n.m_ParentName = name;
            }
        }

        RenameOptions(m_RectNodeOptionList, node.m_Name, name);
        RenameOptions(m_FontNodeOptionList, node.m_Name, name);
        RenameOptions(m_ASCIINodeOptionList, node.m_Name, name);
        foreach (CMotGfxData.sAnimationBnk bank in m_AnimationBnk)
        {
            for (int t = 0; t < bank.m_NodeKeyframeHeaderArray.Length; t++)
            {
                if (bank.m_NodeKeyframeHeaderArray[t].m_NodeName == node.m_Name)
                {
                    bank.m_NodeKeyframeHeaderArray[t].m_NodeName = name;
                }
            }
        }

        node.m_Name = name;
    }

    private static void RenameOptions<T>(List<T> list, string from, string to)
        where T : CNodeOption
    {
        foreach (T o in list)
        {
            if (o.m_NodeName == from)
            {
                o.m_NodeName = to;
            }
        }
    }

    /// <summary>
    /// Reparents the node so that it stays in place; false for its own name or a descendant. Parent indices are
    /// resolved at the next creation.
    /// </summary>
    public bool SetParentName(CMotGfx mg, CMotGfxNode node, string? name)
    {
        if (node.m_ParentName == name)
        {
            return true;
        }

        if (name == node.m_Name || (name is not null && mg.GetNodeFromName(name) is { } target && (target == node || CheckHierarchyParent(target, node))))
        {
            return false;
        }

        if (!string.IsNullOrEmpty(node.m_ParentName))
        {
            node.m_Param.m_Pos = mg.CalcWorldMatrix(node).Translation;
        }

        node.m_ParentName = name is null ? null : new string(name);
        if (name is not null && mg.GetNodeFromName(name) is { } parent)
        {
            node.m_Param.m_Pos -= mg.CalcWorldMatrix(parent).Translation;
        }

        return true;
    }

    /// <summary>Shown in the tool: every ancestor and the node itself edit-visible.</summary>
    public bool IsParentEditrVisible(CMotGfxNode? node)
    {
        if (node is null)
        {
            return false;
        }

        for (int p = node.m_ParentIdx; p != -1; p = m_NodeList[p].m_ParentIdx)
        {
            if (!m_NodeList[p].m_bEditVisible)
            {
                return false;
            }
        }

        return node.m_bEditVisible;
    }

    /// <summary>Listed in the tool's tree: every ancestor shows its children.</summary>
    public bool IsParentEditrTreeVisible(CMotGfxNode? node)
    {
        if (node is null)
        {
            return false;
        }

        for (int p = node.m_ParentIdx; p != -1; p = m_NodeList[p].m_ParentIdx)
        {
            if (!m_NodeList[p].m_bEditTreeVisible)
            {
                return false;
            }
        }

        return true;
    }

    public CMotGfxNode? GetTreeVisibleNodeFromIndex(int idx)
    {
        if (idx < 0 || idx >= m_NodeList.Count)
        {
            return null;
        }

        foreach (CMotGfxNode n in m_NodeList)
        {
            if (IsParentEditrTreeVisible(n) && idx-- == 0)
            {
                return n;
            }
        }

        return null;
    }

    public int GetTreeVisibleNodeIndexFromName(string name)
    {
        int i = 0;
        foreach (CMotGfxNode n in m_NodeList)
        {
            if (!IsParentEditrTreeVisible(n))
            {
                continue;
            }

            if (n.m_Name == name)
            {
                return i;
            }

            i++;
        }

        return -1;
    }

    /// <summary>The tree position of the first folded ancestor that is itself listed; 0 for none.</summary>
    public int GetFristParentEditorTreeVisibleEnableIdx(CMotGfxNode? node)
    {
        for (int p = node?.m_ParentIdx ?? -1; p != -1; p = m_NodeList[p].m_ParentIdx)
        {
            CMotGfxNode a = m_NodeList[p];
            if (!a.m_bEditTreeVisible && IsParentEditrTreeVisible(a))
            {
                return Math.Max(0, GetTreeVisibleNodeIndexFromName(a.m_Name));
            }
        }

        return 0;
    }

    /// <summary>Whether parentNode is an ancestor of node, by the parent names.</summary>
    public bool CheckHierarchyParent(CMotGfxNode node, CMotGfxNode parentNode)
    {
        for (CMotGfxNode? n = ParentOf(node); n is not null; n = ParentOf(n))
        {
            if (n == parentNode)
            {
                return true;
            }
        }

        return false;
    }

    public int GetHierarchyCount(CMotGfxNode node)
    {
        int count = 0;
        for (CMotGfxNode? n = ParentOf(node); n is not null && count <= m_NodeList.Count; n = ParentOf(n))
        {
            count++;
        }

        return count;
    }

    private CMotGfxNode? ParentOf(CMotGfxNode node) => string.IsNullOrEmpty(node.m_ParentName) ? null : GetNodeFromName(node.m_ParentName);

    public void ScaleAtlasSize(float scale) => EachAtlas((ref CMotGfxData.sTextureAtlasBnk.sTextureAtlas a) => a.m_Size *= scale);

    /// <summary>Rescales atlases, pivots, layouts, key positions and vertex offsets.</summary>
    public void ScaleAll(float scale, float scalex, float scaley, float prmScale)
    {
        EachAtlas((ref CMotGfxData.sTextureAtlasBnk.sTextureAtlas a) =>
        {
            a.m_Size *= prmScale;
            for (int k = 0; k < a.m_UV.Length; k++)
            {
                a.m_UV[k] = new Vector2(a.m_UV[k].X * scalex, a.m_UV[k].Y * scaley);
            }
        });
        foreach (CMotGfxNode n in m_NodeList)
        {
            n.m_Pivot *= scale;
            n.m_Param.m_Pos *= scale;
        }

        foreach (CMotGfxData.sAnimationBnk bank in m_AnimationBnk)
        {
            foreach (CMotGfxData.sNodeKeyframeHeader track in bank.m_NodeKeyframeHeaderArray)
            {
                for (int k = 0; k < track.m_Keyframe.Length; k++)
                {
                    ref CMotGfxData.sNodeParam p = ref track.m_Keyframe[k].m_Param;
                    p.m_Pos *= scale;
                    for (int v = 0; p.m_VertexParam is { } offsets && v < offsets.Length; v++)
                    {
                        offsets[v].m_Pos *= scale;
                    }
                }
            }
        }
    }

    private delegate void AtlasEdit(ref CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas);

    private void EachAtlas(AtlasEdit edit)
    {
        foreach (CTextureAtlasBnk bank in m_TextureAtlasBnk)
        {
            for (int i = 0; i < bank.m_TextureAtlasList.Count; i++)
            {
                CMotGfxData.sTextureAtlasBnk.sTextureAtlas a = bank.m_TextureAtlasList[i];
                edit(ref a);
                bank.m_TextureAtlasList[i] = a;
            }
        }
    }

    /// <summary>Banks by name; one without a name comes first.</summary>
    public void SortAnimBnk() => m_AnimationBnk.Sort(static (a, b) => string.Compare(a.m_Name, b.m_Name, StringComparison.CurrentCulture));

    /// <summary>A new bank with src's texture and a copy of every atlas.</summary>
    public static void CopyAtlasBnk(CTextureAtlasBnk src, out CTextureAtlasBnk dst)
    {
        dst = new CTextureAtlasBnk { m_Texture = src.m_Texture };
        foreach (CMotGfxData.sTextureAtlasBnk.sTextureAtlas a in src.m_TextureAtlasList)
        {
            dst.m_TextureAtlasList.Add(CloneAtlas(a));
        }
    }

    /// <summary>A copy of an atlas record with its own corners.</summary>
    public static CMotGfxData.sTextureAtlasBnk.sTextureAtlas CloneAtlas(in CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas)
    {
        CMotGfxData.sTextureAtlasBnk.sTextureAtlas copy = atlas;
        copy.m_UV = [.. atlas.m_UV];
        return copy;
    }
}
