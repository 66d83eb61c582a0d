using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Chara;

/// <summary>
/// The body's hand and exceed nodes are enlarged or shrunk after the animation sets them, so that each sex's weapons
/// keep their size in its hands. Run on whatever thread updates the figure: they read the character and touch only the node.
/// </summary>
public partial class CChara
{
    /// <summary>The man's weapons are drawn this much larger, save those that keep their own size.</summary>
    private const float ManWeaponScale = 1.3f;

    /// <summary>The man's exceed part is drawn this much larger.</summary>
    private const float ManExceedScale = 1.2f;

    /// <summary>The woman's held shuriken is drawn this much smaller.</summary>
    private const float WomanShurikenScale = 0.9f;

    /// <summary>The body's "exceed" node, which the man's callback tells apart from the hands; -1 without one.</summary>
    private int m_ExceedNodeIdx = -1;

    private CMotGfx2.DelegateNodeUpdateCallback? m_ManWeaponScaleCallback, m_WomanWeaponScaleCallback;

    /// <summary>Registers the sex's scale callback on the new body's hand and exceed nodes; a character of no sex gets none.</summary>
    private void SetupWeaponScaleCallback(CMotGfx2 body)
    {
        CMotGfx2.DelegateNodeUpdateCallback? callback = (CCharaData.eSEXTYPE?)m_Param?.m_Sex switch
        {
            CCharaData.eSEXTYPE.MAN => m_ManWeaponScaleCallback ??= MAN_WeaponScaleDelegateNodeUpdateCallback,
            CCharaData.eSEXTYPE.WOMAN => m_WomanWeaponScaleCallback ??= WOMAN_WeaponScaleDelegateNodeUpdateCallback,
            _ => null,
        };
        if (callback == null)
        {
            return;
        }

        body.NodeUpdateCallbackAlloc();
        m_ExceedNodeIdx = body.GetNodeIndexFromName(ExceedNode, 0);
        body.SetNodeUpdateCallback(body.GetNodeIndexFromName(LeftWeaponNode, 0), callback);
        body.SetNodeUpdateCallback(body.GetNodeIndexFromName(RightWeaponNode, 0), callback);
        body.SetNodeUpdateCallback(m_ExceedNodeIdx, callback);
    }

    /// <summary>Enlarges the man's weapons, except the long sword, bow and shuriken in their own hands, and his exceed part.</summary>
    public void MAN_WeaponScaleDelegateNodeUpdateCallback(CMotGfx2 mg, int idx)
    {
        if (idx == m_ExceedNodeIdx)
        {
            ScaleNode(mg, idx, ManExceedScale);
        }
        else if (tstFLG(FLAG.CHANGEDESTROYWEAPON) != 0 || !KeepsOwnWeaponSize())
        {
            ScaleNode(mg, idx, ManWeaponScale);
        }
    }

    /// <summary>Shrinks the woman's shuriken while she holds her own.</summary>
    public void WOMAN_WeaponScaleDelegateNodeUpdateCallback(CMotGfx2 mg, int idx)
    {
        if (idx != m_ExceedNodeIdx && tstFLG(FLAG.CHANGEDESTROYWEAPON) == 0
            && m_Param?.m_EquipWeaponType == CCharaData.eEQUIPWEAPONTYPE.SHURIKEN)
        {
            ScaleNode(mg, idx, WomanShurikenScale);
        }
    }

    private bool KeepsOwnWeaponSize() => m_Param?.m_EquipWeaponType is CCharaData.eEQUIPWEAPONTYPE.LONGSWORD
        or CCharaData.eEQUIPWEAPONTYPE.ARROW or CCharaData.eEQUIPWEAPONTYPE.SHURIKEN;

    private static void ScaleNode(CMotGfx2 mg, int idx, float rate)
    {
        ref CMotGfxData.sNodeParam p = ref mg.m_NodeList[idx].m_Param;
        p.m_Scale.X *= rate;
        p.m_Scale.Y *= rate;
    }
}
