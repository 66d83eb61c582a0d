using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Foundation;

/// <summary>
/// The free missions on the real mission table: they open together once the last built story mission is cleared, and
/// once every one of them is cleared the game counts the free missions done, which is what opens the end-game.
/// </summary>
public sealed class FreeMissionTests : FoundationTest
{
    [Fact]
    public void The_free_missions_open_after_the_story_and_clearing_them_all_opens_the_end_game()
    {
        CMissionParamData[] rows = CGameManager.MissionParam.m_Param;
        CMissionParamData[] story = [.. rows.Where(r => r.m_Type == (int)CMissionParamData.eTYPE.KEY && r.m_CondMission != r.m_Id)];
        CMissionParamData[] free = [.. rows.Where(r => r.m_Type == (int)CMissionParamData.eTYPE.FREE && r.m_Id != CGameManager.SPMISSIONID)];
        int lastStory = story[^1].m_Id;
        Assert.NotEmpty(free);
        Assert.All(free, r => Assert.Equal(lastStory, r.m_CondMission));

        foreach (CMissionParamData row in story)
        {
            Assert.All(free, r => Assert.False(r.IsAppend(), $"free mission {r.m_Id} is open before mission {lastStory} is cleared"));
            Live.m_MissionScoreBoard.SetMissionParam(CGameData.eDIFFICULT.NORMAL, row.m_Id, 100, 3);
        }

        Assert.All(free, r => Assert.True(r.IsAppend(), $"free mission {r.m_Id} stays shut after the story"));
        foreach (CMissionParamData row in free)
        {
            Assert.False(Live.m_MissionScoreBoard.IsFreeMissionAllClear(), $"the free missions count as done before {row.m_Id} is cleared");
            Live.m_MissionScoreBoard.SetMissionParam(CGameData.eDIFFICULT.EASY, row.m_Id, 0, 5);
        }

        Assert.True(Live.m_MissionScoreBoard.IsFreeMissionAllClear());

        // The endless waves wait for the end-game's notice, which the lobby gives once the free missions are done.
        CMissionParamData waves = rows.Single(r => r.m_Id == CGameManager.SPMISSIONID);
        Assert.False(waves.IsAppend(), "the waves open before the end-game is announced");
        CGameManager.GameData.SetFlag((int)CGameManager.eFLAG.TUTORIAL_ENDCONTENT_1, true);
        Assert.True(waves.IsAppend(), "the waves stay shut after the end-game is announced");
    }
}
