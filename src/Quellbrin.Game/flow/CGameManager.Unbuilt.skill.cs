using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

public partial class CGameManager
{
    /// <summary>The skill record of a skill-data slot: 1 to 4 the extra records, any other value the main one.</summary>
    [Unbuilt]
    public static CSkillData GetSkillData(int slot) => slot switch
    {
        1 => GameData.m_SkillData1,
        2 => GameData.m_SkillData2,
        3 => GameData.m_SkillData3,
        4 => GameData.m_SkillData4,
        _ => GameData.m_SkillData,
    };
}
