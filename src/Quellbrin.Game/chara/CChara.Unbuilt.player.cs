using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Members of the character core that player control reads.</summary>
public partial class CChara
{
    /// <summary>One learned attack skill: the action it enables for which weapon types, with its bonuses.</summary>
    public sealed class CSkillAddActParam
    {
        public CSkillParamData.eEQUIPTYPE m_EquipType;
        public eACT m_ActNo = eACT.NONE;
        public int m_Atk;
        public int m_Tec;
    }

    /// <summary>Actions enabled by learned attack skills.</summary>
    public readonly List<CSkillAddActParam> m_SkillAddActList = [];

    /// <summary>The saved control type, as an integer of <see cref="CGameData.eCONTROLTYPE"/>.</summary>
    public int m_ControlType;

    public bool IsSkillValidAttackAct(eACT act)
    {
        foreach (CSkillAddActParam p in m_SkillAddActList)
        {
            if (p.m_ActNo == act && m_Param != null && CSkillParamData.IsEquipType(p.m_EquipType, m_Param.m_EquipWeaponType))
            {
                return true;
            }
        }

        return false;
    }

    [Unbuilt]
    public void ClearDualSwordAddEffect()
    {
    }

    [Unbuilt]
    public void LONGSWORD_ReloadParamUpEffect()
    {
    }

    /// <summary>Throws and finishers thaw their victim.</summary>
    [Unbuilt]
    public void ClearAddEffFreeze()
    {
    }

    /// <summary>The exceed burst washes off the harmful status effects.</summary>
    [Unbuilt]
    public void ClearDamageAddEffect()
    {
    }
}
