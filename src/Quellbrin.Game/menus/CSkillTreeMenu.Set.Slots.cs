using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Menus;

/// <summary>The status panel's arrows: the five skill sets, and the two weapon slots whose weapons the panel shows.</summary>
public sealed partial class CSkillTreeMenu
{
    /// <summary>An arrow of the skill set: -1 left, 1 right.</summary>
    public void OnClick_SlotButton(int n)
    {
        UpdateSkillDataSlot(n);
        CSoundManager.PlaySE(CSoundManager.eID.CURSOR, Vector3.Zero);
    }

    /// <summary>Steps the current skill set round the five, redraws the tree for it and marks the visit for saving.</summary>
    private void UpdateSkillDataSlot(int add)
    {
        CGameData data = CGameManager.GameData;
        data.m_CurrentSkillDataSlotNo += add;
        if (data.m_CurrentSkillDataSlotNo < 0)
        {
            data.m_CurrentSkillDataSlotNo = CGameData.SKILLDATASLOT_MAX - 1;
        }
        else if (data.m_CurrentSkillDataSlotNo >= CGameData.SKILLDATASLOT_MAX)
        {
            data.m_CurrentSkillDataSlotNo = 0;
        }

        UpdateCharactorParameter();
        m_TreeNodeManager?.UpdateTreeNodeAll();
        m_bDirty = true;
    }

    /// <summary>Either arrow of the weapon slot.</summary>
    public void OnClick_WeaponSlotButton() => ChangeEquipSlot();

    /// <summary>Shows the other weapon slot; the slot in hand is not part of the record that leaving saves.</summary>
    private void ChangeEquipSlot()
    {
        CCharaData chara = CGameManager.CharaData;
        chara.m_CurrentWeaponSlot ^= 1;
        chara.UpdateEquipWeaponType();
        UpdateCharactorParameter();
        CSoundManager.PlaySE(CSoundManager.eID.CURSOR, Vector3.Zero);
    }
}
