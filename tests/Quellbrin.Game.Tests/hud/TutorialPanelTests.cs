/*
 * Drives the hint panel through a three-row table. The constructor sets up the game manager, then
 * the table, then loads the HUD scene, where the panel is found through its Instance.
 * MakeTutorialList queues the hints that suit a field, and running frames lets the panel show one
 * whose flag condition is met. SetTip shows a single text outside that queue.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The hint panel of the HUD scene over a small table of hints.</summary>
public sealed class TutorialPanelTests : HudTest
{
    private const int Trigger = 630;

    public TutorialPanelTests()
    {
        AddTablelessGameManager();
        CGameManager.TutorialParam = new CTutorialParam
        {
            m_Param =
            [
                new CTutorialParamData { m_FieldCode = "none", m_TutorialUS_A = "Hold C to dash.", m_Flag = Trigger },
                new CTutorialParamData { m_FieldCode = "field_001_001", m_TutorialUS_A = "Salvage drops where husks fall.", m_Flag = -1 },
                new CTutorialParamData { m_FieldCode = "field_005_009", m_TutorialUS_A = "Ice cracks under weight.", m_Flag = -1 },
            ],
        };
        LoadHudScene();
    }

    private static CGIndTutorial Panel => CGIndTutorial.Instance!;

    /// <summary>
    /// Two clicks and 30 frames take a fully shown panel back to hidden.
    /// </summary>
    private void Close()
    {
        Panel.OnClickClose();
        Panel.OnClickClose();
        Frames(30);
    }

    [Fact]
    public void Hints_of_the_field_show_once_each_and_a_triggered_one_waits_for_its_flag()
    {
        CGIndTutorial.MakeTutorialList("field_001_001");
        // The row for the field and the row with the code "none" are queued; the row for the other
        // field is left out.
        Assert.Equal(2, Panel.PendingCount);

        Frames(1);
        Assert.True(Panel.IsShown);
        // The "none" row comes first in the table but waits for flag 630, so the row with flag -1,
        // which needs no flag, is shown before it.
        Assert.Equal("Salvage drops where husks fall.", Panel.Info!.Value);
        Assert.True(Panel.ButtonText[1].Transform.Parent!.GameObject.ActiveSelf);
        Frames(30);
        Close();
        Assert.False(Panel.IsShown);

        Frames(30);
        Assert.False(Panel.IsShown);
        CGameManager.GameData.SetFlag((CGameManager.eFLAG)Trigger, true);
        Frames(1);
        Assert.Equal("Hold C to dash.", Panel.Info!.Value);

        CGIndTutorial.MakeTutorialList("field_001_001");
        // Both hints have been shown by now, so asking for the same field again queues nothing.
        Assert.Equal(0, Panel.PendingCount);
    }

    [Fact]
    public void With_hints_off_nothing_shows_and_a_tip_drops_the_pending_hints()
    {
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.TUTORIAL_OFF, true);
        CGIndTutorial.MakeTutorialList("field_001_001");
        // The hints are queued as usual; the flag stops the panel from showing them.
        Frames(5);
        Assert.False(Panel.IsShown);

        CGameManager.GameData.SetFlag(CGameManager.eFLAG.TUTORIAL_OFF, false);
        Panel.SetTip("The crew hut is east.");
        Assert.Equal(0, Panel.PendingCount);
        Frames(1);
        Assert.True(Panel.IsShown);
        Assert.False(Panel.ButtonText[0].Transform.Parent!.GameObject.ActiveSelf);

        // A tip that arrives while another is on screen is dropped and does not replace it.
        Panel.SetTip("ignored");
        Assert.Equal("The crew hut is east.", Panel.Info!.Value);
    }
}
