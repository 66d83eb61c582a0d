/*
 * Runs the extra objective panel through its static calls: Open sets the kind, the target and the
 * goal, AddEnemy and AddItem count towards it, and Result closes the account and opens the common
 * dialog with the outcome. The constructor adds the game manager and loads the HUD scene, which
 * the panel, the dialog and the item banner come from. The tests read the digit row both as text
 * and as the number of digit images shown, so images left over from an earlier objective are
 * noticed.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The extra objective of the HUD scene: its counts, its timer and the digit row that shows them.</summary>
public sealed class ExtraObjectiveTests : HudTest
{
    public ExtraObjectiveTests()
    {
        AddTablelessGameManager();
        LoadHudScene();
    }

    private static CGIndExtra Extra => CGIndExtra.Instance!;

    private static int ShownDigits()
    {
        int shown = 0;
        for (int i = 0; i < CGIndExtra.DigitNum; i++)
        {
            // Looks at the whole hierarchy, so a digit under a hidden parent counts as hidden.
            shown += Extra.GetNumImage(i)!.GameObject.ActiveInHierarchy ? 1 : 0;
        }

        return shown;
    }

    [Fact]
    public void A_timer_runs_twice_as_it_opens_then_counts_down_and_fails_when_it_runs_out()
    {
        CGIndExtra.Open((int)CGIndExtra.eTYPE.TIME, "600", "");
        // The goal is in frames: 600 less the two taken while opening leaves 598, and 598 / 60 is
        // 9.966, shown as 09.96. After 597 more frames one is left, and the next one fails the
        // objective.
        Assert.Equal("00:00:09.96", Extra.DigitText);
        Assert.Equal(11, ShownDigits());

        Frames(597);
        Assert.False(CGIndExtra.IsFaild());
        Frames(1);
        Assert.True(CGIndExtra.IsFaild());
        Assert.Equal("00:00:00.00", Extra.DigitText);
        Assert.Equal(0f, CGIndExtra.GetTime());
    }

    [Fact]
    public void A_count_after_a_timer_hides_the_timer_s_old_digits()
    {
        CGIndExtra.Open((int)CGIndExtra.eTYPE.TIME, "900", "");
        CGIndExtra.Close();
        Frames(60);
        CGIndExtra.Open((int)CGIndExtra.eTYPE.ENEMY, "enemy001", "3");

        Assert.Equal("00/03", Extra.DigitText);
        // "00/03" needs 5 images where the timer used 11, so the other 6 must have been hidden.
        Assert.Equal(5, ShownDigits());
        Assert.True(CGIndExtra.AddEnemy("enemy001"));
        Assert.True(CGIndExtra.AddEnemy("enemy001"));
        Assert.False(CGIndExtra.AddEnemy("none"));
        Assert.False(CGIndExtra.IsAchevement());
        Assert.True(CGIndExtra.AddEnemy("enemy001"));
        Assert.Equal("03/03", Extra.DigitText);
        Assert.True(CGIndExtra.IsAchevement());
    }

    [Fact]
    public void Delivering_more_items_than_were_recorded_takes_plain_ones_beyond_the_record()
    {
        int item = CGameManager.ItemParam.m_Param[1].m_Id;
        CGIndExtra.Open((int)CGIndExtra.eTYPE.ITEM, item.ToString(System.Globalization.CultureInfo.InvariantCulture), "40");
        CGameManager.ItemData.AddItem(item, 3, 1);
        CGameManager.ItemData.AddItem(item, 0, 50);
        Assert.True(CGIndExtra.AddItem(item, 3));
        // One item of kind 3 and 39 of kind 0 make up the goal of 40. Result takes them from the
        // inventory, leaving none of the first and 50 - 39 = 11 of the second.
        for (int i = 1; i < 40; i++)
        {
            Assert.True(CGIndExtra.AddItem(item, 0));
        }

        Assert.True(CGIndExtra.IsCondEnable());
        CGIndExtra.Result();

        Assert.Equal(0, CGameManager.ItemData.GetItemNum(item, 3));
        Assert.Equal(11, CGameManager.ItemData.GetItemNum(item, 0));
        Assert.True(CGIndCommonDialog.IsRuning());
    }

    [Theory]
    [InlineData(1, "Recover {0}. Goal: 1. Done: 1 recovered.")]
    [InlineData(0, "Recover {0}. Goal: 1. Not done: 0 of 1 recovered.")]
    public void The_delivery_says_whether_the_objective_was_done(int found, string expected)
    {
        int item = CGameManager.ItemParam.m_Param[1].m_Id;
        CGIndExtra.Open((int)CGIndExtra.eTYPE.ITEM, item.ToString(System.Globalization.CultureInfo.InvariantCulture), "1");
        CGameManager.ItemData.AddItem(item, 0, found);
        for (int i = 0; i < found; i++)
        {
            Assert.True(CGIndExtra.AddItem(item, 0));
        }

        // Result is called with the goal unmet too, and must then still open the dialog, with the
        // count reached.
        CGIndExtra.Result();
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, CGameManager.ItemParam.GetName(item)),
            CGIndCommonDialog.Instance!.DialogText!.Value);
    }

    [Fact]
    public void A_wave_item_won_is_counted_on_the_panel_and_shown_on_the_special_item_banner()
    {
        CSceneManager scene = CSceneManager.GetInstance()!;
        scene.m_MissionId = CGameManager.SPMISSIONID;
        CGIndExtra.Open((int)CGIndExtra.eTYPE.ENDCONTENTS, "", "");
        Frames(2);
        // Raises the rate to its maximum before the draw, so that the single update below wins an
        // item.
        CGIndExtra.AddEndContentGetItemRate(CSceneManager.ITEMGETRATE_MAX);

        CSceneManager.UpdateEndContentItem();

        Assert.Equal(1, scene.m_GetSpItemTbl.Sum());
        Assert.Equal("001", Extra.DigitText);
        Assert.Equal(3, ShownDigits());
        Assert.Equal("025.00%", Extra.GetText(CGIndExtra.eTEXT.ENDCONTENT_NUM)!.Value);
        // The test does not presume which item is won: the one entry equal to 1 gives its index,
        // and the item id is that index above ADDPARAMSTARTID.
        int won = CItemManager.ADDPARAMSTARTID + Array.IndexOf(scene.m_GetSpItemTbl, 1);
        CGIndSpItemGet banner = CGIndSpItemGet.Instance!;
        // No frame has run since the win, so the banner is still in its first step but must
        // already hold the item's name.
        Assert.Equal(CGIndSpItemGet.eSTEP.INIT, banner.m_Step);
        Assert.Equal(CGameManager.ItemParam.GetName(won), banner.GetText((int)CGIndSpItemGet.eTEXT.INFO_TEXT)!.Value);
    }

    [Fact]
    public void Another_objective_cannot_replace_the_wave_mission_s()
    {
        CGIndExtra.Open((int)CGIndExtra.eTYPE.ENDCONTENTS, "", "");
        Frames(2);
        CGIndExtra.Open((int)CGIndExtra.eTYPE.TIME, "600", "");

        Assert.Equal(CGIndExtra.eTYPE.ENDCONTENTS, Extra.m_Type);
        // A timer would show eleven characters here; the row must keep the three-digit count of
        // the wave mission, still at zero.
        Assert.Equal("000", Extra.DigitText);
        Assert.Equal("000.00%", Extra.GetText(CGIndExtra.eTEXT.ENDCONTENT_NUM)!.Value);
    }
}
