using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>What every character forgets when a field is set up or changed.</summary>
public partial class CCharaManager
{
    /// <summary>The node of the body figure that holds a shuriken in the hand.</summary>
    private const string ShurikenHandNode = "r_weapon";

    /// <summary>Forgets the chests, crystal-break boxes and switches that characters touched on the last field.</summary>
    public static void InitFieldParam()
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            if (c.m_ObjectType == CChara.eOBJTYPE.CHARA)
            {
                c.ClearTouchId();
            }
        }
    }

    /// <summary>Every character searches its floor afresh, and a shuriken in flight is back in its thrower's hand.</summary>
    public static void SetupFieldChange()
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            c.m_OldTakeOnCheckPos = CChara.NoTakeOnCheckPos;
            if (c.GetWeaponType(CChara.eWEAPONHANDTYPE.RIGHT) == CEquipParamData.eEQUIPTYEP.SHURIKEN
                || c.GetWeaponType(CChara.eWEAPONHANDTYPE.LEFT) == CEquipParamData.eEQUIPTYEP.SHURIKEN)
            {
                c.m_bShurikenOff = false;
                c.GetMotGfx(CChara.eMOTGFXTYPE.BODY)?.SetNodeVisibilityFromName(ShurikenHandNode, true, false);
            }
        }
    }
}
