using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Chara;

/// <summary>A part of the body figure breaking off as debris.</summary>
public partial class CChara
{
    /// <summary>Turns a visible node of the body figure into a piece of debris that carries the rolled item when asked to.</summary>
    public bool BreakParts(string nodeName, uint actionId, bool bItemDrop)
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { m_Data: { } data } body)
        {
            return false;
        }

        int idx = body.GetNodeIndexFromName(nodeName, libdef.MakeHash(nodeName));
        if (idx < 0 || !body.IsNodeVisibility(idx))
        {
            return false;
        }

        CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas = body.GetAtlasFromName(nodeName, out int bank);
        var texture = (uint)bank < (uint)body.m_TextureArray.Length ? body.m_TextureArray[bank] : null;
        Vector2[] uv = atlas.m_UV ?? s_NoUV;
        CalcDropItemAndElement(out int itemId, out int element);
        if (!bItemDrop)
        {
            itemId = element = 0;
        }

        CCharaBreak.Create(itemId, element, texture, atlas.m_Size, data.m_NodeArray[idx].m_Pivot, uv, body.GetWorldMatrix(idx), actionId, m_bMissionTarget);
        body.SetNodeVisibilityFromIdx(idx, false);
        return true;
    }

    private static readonly Vector2[] s_NoUV = new Vector2[4];
}
