using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Foundation;

/// <summary>One node of a skill tree.</summary>
public sealed partial class CSkillParamData
{
    /// <summary>Never 0: a parent id of 0 stands for no parent.</summary>
    public int m_Id;
    public string m_NameJP = "", m_NameKR = "", m_NameUS = "", m_NameSP = "", m_NameGM = "", m_NameFR = "", m_NameCHSimple = "", m_NameCHTradi = "", m_NameBN = "";
    public string m_NodeName = "";
    public string m_CommentJP = "", m_CommentKR = "", m_CommentUS = "", m_CommentSP = "", m_CommentGM = "", m_CommentFR = "", m_CommentCHSimple = "", m_CommentCHTradi = "", m_CommentBN = "";

    /// <summary>Capacity used while set, in hundredths of the shown value.</summary>
    public int m_Cost;
    public int m_Category;
    public int m_Type;
    public int m_TypeParam;
    public int m_EquipType;
    public int m_ParentId;
    public int m_LearnType;
    public int m_LearnParam1, m_LearnParam2, m_LearnParam3;

    /// <summary>The worst rank number (S 0 to E 5) that a mission rule accepts.</summary>
    public int m_LearnRank;
    public int m_MuteType;

    /// <summary>The row's own index.</summary>
    public int m_Idx;

    /// <summary>The parent's row index; -1 for a root.</summary>
    public int m_ParentIdx;
    public int m_ChildIdx;
    public int m_SkillGetNumBuffIdx;

    public static CSkillParamData Blank() => new() { m_Id = -1 };

    public CSkillParamData Clone() => (CSkillParamData)MemberwiseClone();

    public string GetName() => m_Id == -1
        ? CStringParam.Text(CStringParam.eSTRING.NONE)
        : CStringParam.Pick(m_NameJP, m_NameKR, m_NameUS, m_NameSP, m_NameGM, m_NameFR, m_NameCHSimple, m_NameCHTradi, m_NameBN);

    public string GetComment() => m_Id == -1
        ? CStringParam.Text(CStringParam.eSTRING.NONE)
        : CStringParam.Pick(m_CommentJP, m_CommentKR, m_CommentUS, m_CommentSP, m_CommentGM, m_CommentFR, m_CommentCHSimple, m_CommentCHTradi, m_CommentBN);

    public bool IsLinkTargetSkill() => m_Type == (int)eTYPE.ATTACK;

    public bool IsLinkSkill() => m_Category == (int)eCATEGORY.STATUSBOOST;

    public bool IsResist() => m_Type >= (int)eTYPE.BURNRESIST && m_Type <= (int)eTYPE.DEFDOWNRESIST;

    /// <summary>A skill that, under a parent, is a further level of it.</summary>
    public bool IsLvUpdateSkill() => IsResist() || (eTYPE)m_Type is eTYPE.RARECHEAT or eTYPE.EXCEEDUP or eTYPE.GUTS
        or eTYPE.AUTORECOVERY or eTYPE.BADRECOVER or eTYPE.CRITICALDEF or eTYPE.LCHARGE or eTYPE.ACCBOOST;

    /// <summary>Whether a skill of a weapon style suits the equipped style.</summary>
    public static bool IsEquipType(eEQUIPTYPE skillEquipType, CCharaData.eEQUIPWEAPONTYPE type)
    {
        if (type == CCharaData.eEQUIPWEAPONTYPE.NONE)
        {
            return true;
        }

        return skillEquipType switch
        {
            eEQUIPTYPE.GUNANDSWORD or eEQUIPTYPE.DUALSWORD or eEQUIPTYPE.LONGSWORD or eEQUIPTYPE.DUALWIELD or eEQUIPTYPE.ARROW =>
                (int)skillEquipType == (int)type,
            eEQUIPTYPE.GUNANDSWORD_DUALSWORD =>
                type is CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD or CCharaData.eEQUIPWEAPONTYPE.DUALSWORD,
            eEQUIPTYPE.GUNANDSWORD_DUALWIELD =>
                type is CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD or CCharaData.eEQUIPWEAPONTYPE.DUALWIELD,
            _ => true,
        };
    }
}
