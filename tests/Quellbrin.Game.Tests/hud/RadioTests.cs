/*
 * Runs the HUD's radio on the authored table, whose first row serves as the story line.
 * MakeCommuMessageList gathers the candidates for a field, and the frames that follow play one and
 * return the radio to INIT. Reaction triggers take another path: SetCheckFlag raises one and
 * IsCond uses it up. Flags in the shared game data record a played line and can switch the radio
 * off.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The radio of the HUD scene playing the authored radio table.</summary>
public sealed class RadioTests : HudTest
{
    private readonly CGIndCommuMessage _radio;

    public RadioTests()
    {
        AddTablelessGameManager();
        LoadHudScene();
        _radio = CGIndCommuMessage.Instance!;
        CGIndPlayerHUD.SetEnable(true);
    }

    private static CCommuParamData FirstRow => CGameManager.CommuParam.m_Param[0];

    [Fact]
    public void A_story_line_plays_once_with_face_and_caption_and_a_line_without_voice_lasts_a_second()
    {
        // Mission and field code both come from the same row, so the list built next has that row
        // as its one candidate.
        CSceneManager.TryGetInstance()!.m_MissionId = FirstRow.m_MissionId;
        CGIndCommuMessage.MakeCommuMessageList(FirstRow.m_FieldCode);
        Assert.Single(_radio.Candidates);

        Frames(1);
        Assert.Equal(CGIndCommuMessage.eSTEP.MAIN, _radio.m_Step);
        Assert.Equal(FirstRow.GetMessage(), CGIndCaption.Instance!.Caption!.Value);
        Assert.NotEqual(CGIndPlayerHUD.eSTEP.NONE, CGIndPlayerHUD.Instance!.CommuStep);
        Assert.True(CGameManager.GameData.GetFlag(FirstRow.m_OnFlag));

        // One second is 60 frames, and one more lets the radio return to INIT.
        Frames(61);
        Assert.Equal(CGIndCommuMessage.eSTEP.INIT, _radio.m_Step);
        Assert.False(CGIndCaption.Instance.Enabled);

        // The played line has raised its flag, and building the same list again finds no
        // candidate.
        CGIndCommuMessage.MakeCommuMessageList(FirstRow.m_FieldCode);
        Assert.Empty(_radio.Candidates);
    }

    [Fact]
    public void A_reaction_trigger_waits_for_its_line_then_rests_ten_seconds()
    {
        CGIndCommuMessage.MakeCommuMessageList("none");
        // A trigger already waiting is refused, so the second call returns false.
        Assert.True(CGIndCommuMessage.SetCheckFlag((int)CGIndCommuMessage.eCHECKFLAG.LVUP));
        Assert.False(CGIndCommuMessage.SetCheckFlag((int)CGIndCommuMessage.eCHECKFLAG.LVUP));

        // Condition 6 answers for the LVUP trigger and consumes it, hence true and then false.
        Assert.True(_radio.IsCond(6, 0));
        Assert.False(_radio.IsCond(6, 0));
        // Ten seconds are 600 frames; one frame past that the trigger is accepted again.
        Frames(601);
        Assert.True(CGIndCommuMessage.SetCheckFlag((int)CGIndCommuMessage.eCHECKFLAG.LVUP));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(6, false)]
    [InlineData(8, true)]
    [InlineData(0, true)]
    public void With_the_radio_off_only_the_unblockable_conditions_hold(int cond, bool holds)
    {
        // Condition 6 would hold with LVUP raised below; this flag is what makes it fail.
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.COMMMSG_OFF1, true);
        CGIndCommuMessage.SetCheckFlag((int)CGIndCommuMessage.eCHECKFLAG.LVUP);
        CGIndCommuMessage.SetCheckFlag((int)CGIndCommuMessage.eCHECKFLAG.DEAD);

        Assert.Equal(holds, _radio.IsCond(cond, 0));
    }
}
