namespace Quellbrin.Game.Chara;

/// <summary>What every character forgets when a field is set up.</summary>
public partial class CCharaManager
{
    private const string ShurikenHandNode = "r_weapon";

    /// <summary>No character touches a chest, a crystal block or a switch of the new field yet.</summary>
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

    /// <summary>Every character searches its floor afresh, and a thrown shuriken is back in its owner's hand.</summary>
    public static void SetupFieldChange()
    {
        foreach (CChara c in CChara.m_ObjectList)
        {
            c.m_OldTakeOnCheckPos = CChara.NoTakeOnCheckPos;
            if (c.m_Param?.m_EquipWeaponType == CCharaData.eEQUIPWEAPONTYPE.SHURIKEN)
            {
                c.m_bShurikenOff = false;
                c.GetMotGfx(CChara.eMOTGFXTYPE.BODY)?.SetNodeVisibilityFromName(ShurikenHandNode, true, false);
            }
        }
    }
}
