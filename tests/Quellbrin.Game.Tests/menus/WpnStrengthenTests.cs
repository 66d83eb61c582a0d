using System.Globalization;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>The strengthen mode on the piece worn in the left hand, the first row of its list.</summary>
public sealed class WpnStrengthenTests : WpnModeTest
{
    /// <summary>What one core gives, and the fee of each unit fed.</summary>
    private const int CoreExp = 120, UnitFee = 100;

    private static CEquipData LeftHand => CGameManager.CharaData.m_WeaponL![0];

    /// <summary>Feeds the first row of the strengthening items to the first piece and confirms.</summary>
    private void Feed(int units)
    {
        OpenMode(CWpnConstMenu.eCURSOR_TOP.WEAPONSTRENGTHEN, Item);
        Click(Item + "button_ok");
        Until(() => Menu is { SubStep: CWpnConstMenu.eSTEP.STRENGTHENITEMSELECT, InnerStep: CWpnConstMenu.eSTEP.MAIN } && TakesTouches(Strong));
        Plus(Strong, 0, units);
        Click(Strong + "button_ok");
        AnswerYes();
    }

    [Fact]
    public void A_core_raises_a_first_level_piece_one_level_and_costs_the_level_part_and_the_unit_fee()
    {
        Items.AddItem(Core, 0, 2);
        Data.m_Money = 1000;

        Feed(1);
        CloseMessage();
        UntilMain(Item);

        Assert.Equal((2, CoreExp - 50), (LeftHand.m_Lv, LeftHand.m_Exp));
        Assert.Equal(1000 - (100 * 1 * 1 + UnitFee), Data.m_Money);
        Assert.Equal(1, Items.GetItemNum(Core, 0));
        Assert.True(Menu.IsDirty);
    }

    [Fact]
    public void Reaching_the_level_cap_drops_the_rest_of_the_experience_and_then_only_added_parameters_are_offered()
    {
        int cap = LeftHand.GetLvMax();
        LeftHand.m_Lv = cap - 1;
        LeftHand.m_Exp = LeftHand.CalcNextExp() - 1;
        Items.AddItem(Core, 0, 3);
        Data.m_Money = 100000;

        Feed(1);
        CloseMessage();
        UntilMain(Item);

        Assert.Equal((cap, 0), (LeftHand.m_Lv, LeftHand.m_Exp));
        Assert.Equal(100000 - (100 * (cap - 1) * (cap - 1) + UnitFee), Data.m_Money);
        Click(Item + "button_ok");
        Until(() => Menu is { SubStep: CWpnConstMenu.eSTEP.STRENGTHENITEMSELECT, InnerStep: CWpnConstMenu.eSTEP.MAIN });
        Assert.Empty(Rows(Strong));
    }

    /// <summary>
    /// The picture panel counts the picks' experience as the piece would hold it: two cores take a new piece past its
    /// first level's 50, so it shows 190 of the second level's 200, not 240 of 50.
    /// </summary>
    [Fact]
    public void The_preview_shows_the_experience_within_the_level_the_picks_reach()
    {
        Items.AddItem(Core, 0, 2);
        OpenMode(CWpnConstMenu.eCURSOR_TOP.WEAPONSTRENGTHEN, Item);
        Click(Item + "button_ok");
        Until(() => Menu is { SubStep: CWpnConstMenu.eSTEP.STRENGTHENITEMSELECT, InnerStep: CWpnConstMenu.eSTEP.MAIN } && TakesTouches(Strong));
        Plus(Strong, 0, 2);
        Session.Frames(30);

        Engine.Scenes.Transform level = Find(Root + "weapon_list_image/base/weapon_image_base/lv_object_base").Transform;
        string Shown(string name) => level.FindDeep(name)!.GameObject.GetComponent<Engine.Ui.Text>()!.Value;
        Assert.Equal((2 * CoreExp - 50).ToString(CultureInfo.InvariantCulture), Shown("exp_no_text_0"));
        Assert.Equal("200", Shown("exp_no_text_1"));
        Assert.Equal(1, LeftHand.m_Lv);
    }

    [Fact]
    public void Too_little_money_changes_nothing_and_leaves_the_picks()
    {
        Items.AddItem(Core, 0, 2);
        Data.m_Money = 100 + UnitFee - 1;
        OpenMode(CWpnConstMenu.eCURSOR_TOP.WEAPONSTRENGTHEN, Item);
        Click(Item + "button_ok");
        Until(() => Menu is { SubStep: CWpnConstMenu.eSTEP.STRENGTHENITEMSELECT, InnerStep: CWpnConstMenu.eSTEP.MAIN } && TakesTouches(Strong));
        Plus(Strong, 0);
        Click(Strong + "button_ok");
        CloseMessage();
        Until(() => Menu.InnerStep == CWpnConstMenu.eSTEP.MAIN && TakesTouches(Strong));

        Assert.Equal("01", Rows(Strong)[0].nowCountStr);
        Assert.Equal((1, 0), (LeftHand.m_Lv, LeftHand.m_Exp));
        Assert.Equal(2, Items.GetItemNum(Core, 0));
    }
}
