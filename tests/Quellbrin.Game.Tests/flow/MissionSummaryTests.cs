/*
 * Checks when a mission's summary is armed, how long its countdown runs and what holds it. Both
 * tests set the mission id and flags directly on the fixture's scene, call
 * SetMissionSummaryOpenDelayTime and read the delay back. The first also steps frames until the
 * tutorial window shows the summary text.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The mission summary, which opens in the tutorial window a little after the player takes control.</summary>
public sealed class MissionSummaryTests : GimmickFixture
{
    private const int PierNine = 2;

    [Fact]
    public void The_summary_opens_thirty_frames_after_the_first_arming_and_ninety_after_later_ones()
    {
        Scene.m_MissionId = PierNine;
        Scene.m_bField = true;
        string summary = CGameManager.MissionParam.Get(PierNine).GetSummary();
        Assert.NotEmpty(summary);

        Scene.SetMissionSummaryOpenDelayTime();
        Assert.Equal(30f, Scene.m_MissionSummaryOpenDelayTime);
        // After 28 of the 30 frames the text must still be absent; four more make 32, which leaves
        // two frames of tolerance on either side.
        Session.Frames(28);
        Assert.NotEqual(summary, CGIndTutorial.Instance!.Info!.Value);
        Session.Frames(4);
        Assert.Equal(summary, CGIndTutorial.Instance!.Info!.Value);

        Scene.SetMissionSummaryOpenDelayTime();
        Assert.Equal(90f, Scene.m_MissionSummaryOpenDelayTime);
    }

    [Fact]
    public void In_the_added_mission_the_summary_is_never_armed_and_a_cleared_mission_holds_its_countdown()
    {
        Scene.m_MissionId = CGameManager.ADDNEWMISSIONID1;
        Scene.SetMissionSummaryOpenDelayTime();
        Assert.Equal(0f, Scene.m_MissionSummaryOpenDelayTime);

        Scene.m_MissionId = PierNine;
        Scene.m_bField = true;
        Scene.SetMissionSummaryOpenDelayTime();
        // The mission counts as cleared before any frame runs, so 40 frames, more than the 30
        // armed, must leave the delay untouched.
        Scene.m_bMissionClear = true;
        Session.Frames(40);
        Assert.Equal(30f, Scene.m_MissionSummaryOpenDelayTime);
        Scene.m_bMissionClear = false;
    }
}
