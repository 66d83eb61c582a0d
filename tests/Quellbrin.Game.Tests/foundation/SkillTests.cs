/*
 * Checks how skills are learned and set, using a small table built in the constructor instead of
 * the authored one. Some calls take a skill id (GetFlag, SetFlag, IsLearn, IsValid) and others a
 * table position (_GetFlag, GetLearnFlag, GetNewLearnFlag); with these rows the position is the id
 * less one.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Foundation.CSkillParamData;

namespace Quellbrin.Game.Tests.Foundation;

public class SkillTests : FoundationTest
{
    public SkillTests()
    {
        CGameManager.SkillParam = new CSkillParam
        {
            m_Param =
            [
                Row(1, 0, eLEARNTYPE.DEFAULT),
                Row(2, 1, eLEARNTYPE.DEFAULT),
                Row(3, 2, eLEARNTYPE.DEFAULT),
                Row(4, 0, eLEARNTYPE.LV, param1: 10),
                Row(5, 0, eLEARNTYPE.LV, param1: 2, mute: eMUTETYPE.GETADDCAPA),
                Row(6, 0, eLEARNTYPE.MISSIONCLEAR, param1: 1, rank: 1),
            ],
        };
        // The indices are derived from the finished rows, and Init then starts the game with this
        // table, so the order matters.
        CGameManager.SkillParam.DeriveIndices();
        Live.Init(false);
    }

    private static CSkillParamData Row(int id, int parent, eLEARNTYPE learn, int param1 = 0, int rank = 0, eMUTETYPE mute = eMUTETYPE.NONE) =>
        new() { m_Id = id, m_ParentId = parent, m_LearnType = (int)learn, m_LearnParam1 = param1, m_LearnRank = rank, m_MuteType = (int)mute, m_Cost = 100 };

    private static CSkillData Skills => Live.m_SkillData;

    [Fact]
    public void Clearing_a_parent_clears_its_set_descendants_and_setting_a_grandchild_sets_its_path()
    {
        // The default skills start out set, so clearing the root has something to take down with
        // it.
        Skills.SetFlag(1, false);
        Assert.False(Skills.GetFlag(2));
        Assert.False(Skills.GetFlag(3));

        Skills.SetFlag(3, true);
        Assert.True(Skills.GetFlag(1) && Skills.GetFlag(2) && Skills.IsValid(3));
    }

    [Fact]
    public void A_level_skill_is_learned_once_the_level_is_reached_with_a_new_mark()
    {
        Live.m_CharaData.m_Lv = 9;
        Skills.UpdateSkillLearn();
        Assert.False(Skills.GetLearnFlag(3));

        Live.m_CharaData.m_Lv = 10;
        Skills.UpdateSkillLearn();
        Assert.True(Skills.GetLearnFlag(3));
        Assert.True(Skills.GetNewLearnFlag(3));
    }

    [Fact]
    public void A_capacity_skill_is_set_in_the_slot_that_learns_it_and_adds_100_once()
    {
        Live.m_CharaData.m_Lv = 2;
        int capa = Live.m_CharaData.m_Capa;
        Live.m_SkillData2.UpdateSkillLearn();
        // The second call must not add the capacity again.
        Live.m_SkillData2.UpdateSkillLearn();

        Assert.Equal(capa + 100, Live.m_CharaData.m_Capa);
        Assert.True(Live.m_SkillData2._GetFlag(4));
        Assert.False(Skills._GetFlag(4));
        // Learning is shared by the skill slots, but being set belongs to one slot: the first slot
        // sees skill 5 as learned and not set.
        Assert.True(Skills.GetLearnFlag(4));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_mission_skill_needs_a_clear_at_its_rank_or_better(int rank, bool learned)
    {
        // The row asks for rank 1 and lower is better, so 0 and 1 pass and 2 does not.
        Live.m_MissionScoreBoard.SetMissionParam(CGameData.eDIFFICULT.EASY, 1, 1000, rank);
        Assert.Equal(learned, Skills.IsLearn(6));
    }

    [Fact]
    public void A_missing_skill_reads_as_learned_but_never_as_set()
    {
        Assert.True(Skills.IsLearn(424242));
        Assert.False(Skills.GetFlag(424242));
        Assert.False(Skills.IsValid(424242));
        // The three default skills at 100 each; the unlearned rows add nothing.
        Assert.Equal(300, Skills.CalcTotalCost());
    }
}
