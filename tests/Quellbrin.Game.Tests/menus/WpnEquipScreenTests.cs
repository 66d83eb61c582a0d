/*
 * Drives the equipment screen through its real buttons and checks the character record and the
 * inventory after each action. OpenEquipScreen fills the inventory, enters the workshop and waits
 * for the slot list; OpenSlot then goes on to the piece list of one row. The menu advances over
 * frames, so each click is followed by a wait on its SubStep, its InnerStep or the common dialog
 * before results are read. The tests count on the starting character wearing a gun in the left
 * hand and a sword in the right.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>The equipment screen of the weapon construction menu, played by clicks from the top menu on.</summary>
public sealed class WpnEquipScreenTests : MenuTest
{
    private const string Root = "weaponconstructionmenu/menu/";
    private const string Equip = Root + "weapon_equip/base/";
    private const string Item = Root + "weapon_list_item/base/";
    private const string Yes = "ind_common/CommonDialog/base/button_r";
    private const string No = "ind_common/CommonDialog/base/button_l";

    private const int Sword = 10000, Gun = 10600, LongSword = 14000, ExceedUnit = 11000;
    /// <summary>
    /// Row numbers complete the slot buttons' names, so LeftRow stands for button_0 and ExceedRow
    /// for button_8.
    /// </summary>
    private const int LeftRow = 0, RightRow = 1, AvatarBodyRow = 5, ExceedRow = 8;

    /// <summary>
    /// Sets the tutorial flags before any screen opens, so that no first-visit pop-up comes between
    /// the clicks.
    /// </summary>
    public WpnEquipScreenTests()
    {
        foreach (CGameManager.eFLAG seen in new[]
                 {
                     CGameManager.eFLAG.TUTORIAL_WPNCONST, CGameManager.eFLAG.TUTORIAL_WPNCONST_ITEMGET, CGameManager.eFLAG.TUTORIAL_EQUIP,
                     CGameManager.eFLAG.TUTORIAL_EQUIP_DUALWEAPON,
                 })
        {
            CGameManager.GameData.SetFlag(seen, true);
        }
    }

    private static CCharaData Chara => CGameManager.CharaData;

    private static CEquipData[] Inventory => CGameManager.EquipData.m_Data;

    /// <summary>
    /// Looked up again at each use, because the component exists only while the workshop scene is
    /// loaded.
    /// </summary>
    private CWpnConstMenu Menu => Find("weaponconstructionmenu").GetComponent<CWpnConstMenu>()!;

    /// <summary>Puts pieces in the first inventory slots, then opens the equipment screen from the top menu.</summary>
    private void OpenEquipScreen(params int[] owned)
    {
        // Piece i goes to slot i, and the tests rely on this when they check slots by index after
        // a swap.
        for (int i = 0; i < owned.Length; i++)
        {
            CGameManager.EquipParam.Get(owned[i]).SetupEquipData(Inventory[i]);
        }

        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU);
        // TryFind has to come first: until the scene is loaded there is no panel for TakesTouches
        // to look up.
        Until(() => TryFind(Root + "weapon_top/base") is not null && TakesTouches(Root + "weapon_top/base"), 900);
        Click(Root + "weapon_top/base/button_4");
        UntilEquipMain();
    }

    /// <summary>Runs until the slot list waits for taps and takes touches again.</summary>
    private void UntilEquipMain() =>
        Until(() => Menu is { MenuType: CWpnConstMenu.eMENUTYPE.WEAPONEQUIPMENT, SubStep: CWpnConstMenu.eSTEP.MAIN } && TakesTouches(Equip));

    /// <summary>
    /// Cuts the closing slash off a path prefix, so "weapon_equip/base/" finds the object
    /// "weapon_equip/base". A panel without a CanvasGroup counts as not taking touches.
    /// </summary>
    private bool TakesTouches(string panel) => Find(panel.TrimEnd('/', '.')).GetComponent<Engine.Ui.CanvasGroup>() is { BlocksRaycasts: true };

    /// <summary>The equipment screen's look button leads to the face change, which returns to the workshop.</summary>
    [Fact]
    public void Change_look_opens_the_face_change_and_its_back_button_returns_to_the_workshop()
    {
        OpenEquipScreen();
        Click(Equip + "button_face");
        // Waits for both the outer and the inner step, since the back button is to be clicked only
        // when the whole screen is idle.
        Until(() => TryFind(UIPanelCharaFaceChange.SceneName)?.GetComponent<UIPanelCharaFaceChange>() is { Step: CCharaMakeMenu.eSTEP.MAIN, SubStep: (int)CCharaMakeMenu.eSTEP.MAIN }, 600);
        Session.Frame();
        Click(UIPanelCharaFaceChange.SceneName + "/menu/base/back");
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU && TryFind("weaponconstructionmenu") is not null, 600);
    }

    /// <summary>Chooses a slot row and opens its piece list.</summary>
    private void OpenSlot(int row)
    {
        // The row button only selects the slot; button_ok is what opens its list. The wait covers
        // the inner step as well, because EQUIPHAVESELECT is reached before its list is ready for
        // taps.
        Click(Equip + "button_" + row);
        Click(Equip + "button_ok");
        Until(() => Menu is { SubStep: CWpnConstMenu.eSTEP.EQUIPHAVESELECT, InnerStep: CWpnConstMenu.eSTEP.MAIN } && TakesTouches(Item));
    }

    /// <summary>
    /// Waits for the dialog's own main step, which is separate from the menu's step.
    /// </summary>
    private void UntilDialog() => Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);

    [Fact]
    public void A_gun_for_the_left_hand_swaps_with_the_worn_one_and_the_old_gun_takes_its_inventory_slot()
    {
        OpenEquipScreen(Gun, Sword);
        // Both guns have the same id, so the level is what tells them apart: the owned one is
        // level 3 and the worn one level 1.
        Inventory[0].m_Lv = 3;
        OpenSlot(LeftRow);

        Click(Item + "button_ok");
        Until(() => Menu.SubStep == CWpnConstMenu.eSTEP.MAIN);

        Assert.Equal(Gun, Chara.m_WeaponL![0].m_BaseEquipId);
        Assert.Equal(3, Chara.m_WeaponL[0].m_Lv);
        Assert.Equal(Sword, Chara.m_WeaponR![0].m_BaseEquipId);
        // The worn gun goes into the very slot the new one left, so the swap needs no free slot.
        Assert.Equal(Gun, Inventory[0].m_BaseEquipId);
        Assert.Equal(1, Inventory[0].m_Lv);
        Assert.Equal(Sword, Inventory[1].m_BaseEquipId);
        Assert.Equal(CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD, Chara.m_EquipWeaponType);
        Assert.True(Menu.IsDirty);
    }

    [Fact]
    public void A_long_sword_pushes_the_gun_into_the_inventory_and_the_record_saves_and_loads_as_it_shows()
    {
        OpenEquipScreen(LongSword);
        // The left row is chosen on purpose: a long sword is worn in the right hand whichever hand
        // was picked.
        OpenSlot(LeftRow);
        Click(Item + "button_ok");
        UntilEquipMain();

        // Goes through a save and a fresh CGameData, so the checks below read what was stored and
        // not the objects the screen changed. Chara and Inventory fetch their data anew at each
        // use and therefore follow the replacement.
        byte[] saved = CGameManager.GameData.SaveGameData();
        CGameManager.GameData = new CGameData();
        CGameManager.GameData.Init(false);
        Assert.True(CGameManager.GameData.LoadGameData(saved));

        Assert.Equal(0, Chara.m_WeaponL![0].m_BaseEquipId);
        Assert.Equal(LongSword, Chara.m_WeaponR![0].m_BaseEquipId);
        Assert.Equal(CCharaData.eEQUIPWEAPONTYPE.LONGSWORD, Chara.m_EquipWeaponType);
        // The replaced sword takes the long sword's slot 0, and the gun pushed off the other hand
        // goes to the next free one, slot 1.
        Assert.Equal(Sword, Inventory[0].m_BaseEquipId);
        Assert.Equal(Gun, Inventory[1].m_BaseEquipId);
        Assert.Equal(2, CGameManager.EquipData.GetHaveNum());
    }

    [Fact]
    public void The_chosen_hand_lists_its_element_then_its_added_effect_and_hides_the_rows_left_over()
    {
        // Set before the screen opens, on the left hand, whose row is the one chosen at the start.
        Chara.m_WeaponL![0].SetElement((int)CEquipData.eELEMENT.FIRE);
        Chara.m_WeaponL[0].SetAddEffect((int)CEquipData.eADDEFF.FREEZE);
        OpenEquipScreen();
        var status = Find(Root + "weapon_list_status/base").Transform;

        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.ELEMENT_1), status.FindDeep("material_text_0")!.GameObject.GetComponent<Engine.Ui.Text>()!.Value);
        // FREEZE is the second added effect, hence the first effect's string plus one.
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.ADDEFF_1 + 1), status.FindDeep("material_text_1")!.GameObject.GetComponent<Engine.Ui.Text>()!.Value);
        Assert.True(status.FindDeep("material_text_1")!.GameObject.ActiveSelf);
        Assert.False(status.FindDeep("material_text_2")!.GameObject.ActiveSelf);

        // The right-hand sword has neither element nor effect, so even the first text row must be
        // switched off and not keep the left hand's text.
        Click(Equip + "button_" + RightRow);
        Assert.False(status.FindDeep("material_text_0")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_slot_list_offers_only_pieces_of_the_chosen_tab_in_inventory_order_and_never_worn_ones()
    {
        OpenEquipScreen(Sword, LongSword, Gun, Sword, ExceedUnit);
        OpenSlot(RightRow);
        // The exceed unit is missing although it is owned, since the right-hand slot takes weapons
        // only. The worn gun and sword would show as extra rows if they were listed.
        Assert.Equal(Names(Sword, LongSword, Gun, Sword), ListedNames());

        // Sets the dropdown's value directly and gives the screen one frame to rebuild the list.
        // Long swords have a category of their own, so only the two plain swords remain.
        Find(Item + "category_dropdown").GetComponent<Engine.Ui.Dropdown>()!.Value = (int)CWpnConstMenu.eEQUIPLISTCATEGORY.SWORD;
        Session.Frame();
        Assert.Equal(Names(Sword, Sword), ListedNames());
    }

    private static List<string> Names(params int[] ids)
    {
        var names = new List<string>();
        foreach (int id in ids)
        {
            names.Add(CGameManager.EquipParam.GetName(id, false, true));
        }

        return names;
    }

    /// <summary>The piece list's rows as they read, on one line each.</summary>
    private List<string> ListedNames()
    {
        var list = Find(Item + "Scroll View").GetComponent<UGUIScrollList>()!;
        var names = new List<string>();
        // The list is read by index until GetArg no longer gives row data, so no separate row
        // count is needed.
        for (int i = 0; list.GetArg(i) is CWpnConstMenu_ScrollListItem_Inventory.Data row; i++)
        {
            names.Add(CStringParam.DelEnter(row.text));
        }

        return names;
    }

    /// <summary>
    /// The pair sits on both sides of the limit: 128 of 128 is still in the normal colour, 129 is
    /// over it.
    /// </summary>
    [Theory]
    [InlineData(128, "128", false)]
    [InlineData(129, "129", true)]
    public void The_stock_counter_turns_red_only_past_the_inventory_limit(int held, string shown, bool red)
    {
        // Writes the slots directly, which lets the test go past the limit that equipping
        // respects.
        for (int i = 0; i < held; i++)
        {
            CGameManager.EquipParam.Get(Sword).SetupEquipData(Inventory[i]);
        }

        OpenEquipScreen();
        OpenSlot(RightRow);

        var count = Find(Item + "stock/stock_01").GetComponent<Engine.Ui.Text>()!;
        Assert.Equal(shown, count.Value);
        Assert.Equal("128", Find(Item + "stock/stock_00").GetComponent<Engine.Ui.Text>()!.Value);
        // Red is recognised by a low green share, so the test does not fix the exact shade.
        Assert.Equal(red, count.Color.G < 0.5f);
    }

    [Fact]
    public void The_preview_of_a_long_sword_counts_the_character_without_the_left_hand_gun_and_leaves_the_record_alone()
    {
        OpenEquipScreen(LongSword);
        OpenSlot(RightRow);

        // Builds the expected character by hand: a copy with the left hand emptied and the long
        // sword in the right. The difference in total attack must be the figure shown; leaving the
        // gun in the copy would count a weapon that comes off.
        var expected = new CCharaData();
        expected.Copy(Chara);
        expected.m_WeaponL![0].Clear();
        CGameManager.EquipParam.Get(LongSword).SetupEquipData(expected.m_WeaponR![0]);
        int change = expected.GetTotalAtk(CGameManager.SkillData, -1) - Chara.GetTotalAtk(CGameManager.SkillData, -1);
        var status = Find(Root + "weapon_list_status/base");
        Assert.Equal("[+" + change + "]", status.Transform.FindDeep("atk_plus")!.GameObject.GetComponent<Engine.Ui.Text>()!.Value);
        // Opening the list already shows the preview, so the worn pieces and the owned one must
        // still be where they were.
        Assert.Equal(Gun, Chara.m_WeaponL![0].m_BaseEquipId);
        Assert.Equal(Sword, Chara.m_WeaponR![0].m_BaseEquipId);
        Assert.Equal(LongSword, Inventory[0].m_BaseEquipId);
    }

    [Fact]
    public void A_second_gun_for_the_right_hand_is_refused_without_the_gun_mastery_and_nothing_changes()
    {
        OpenEquipScreen(Gun);
        OpenSlot(RightRow);

        Click(Item + "button_ok");
        Until(() => Menu.SubStep == CWpnConstMenu.eSTEP.CURRENTSKILLERROR);
        // Closing the message leads back to the piece list, not to the slot list, so another piece
        // can be chosen at once.
        CloseMessage();

        Assert.Equal(CWpnConstMenu.eSTEP.EQUIPHAVESELECT, Menu.SubStep);
        Assert.Equal(CWpnConstMenu.eSTEP.MAIN, Menu.InnerStep);
        Assert.Equal(Sword, Chara.m_WeaponR![0].m_BaseEquipId);
        Assert.Equal(Gun, Inventory[0].m_BaseEquipId);
        Assert.False(Menu.IsDirty);
    }

    [Fact]
    public void A_long_sword_that_pushes_the_gun_off_is_refused_when_the_first_128_slots_are_full()
    {
        // Starts at 1 because slot 0 is filled with the long sword by OpenEquipScreen. The swap
        // would free only that one slot, which the right-hand sword needs, so the gun has nowhere
        // to go.
        for (int i = 1; i < (int)CEquipInvntory.eCONST.EQUIP_INV_MAX; i++)
        {
            CGameManager.EquipParam.Get(Sword).SetupEquipData(Inventory[i]);
        }

        OpenEquipScreen(LongSword);
        OpenSlot(RightRow);
        Click(Item + "button_ok");
        Until(() => Menu.SubStep == CWpnConstMenu.eSTEP.NOTSPACEERROR);
        CloseMessage();

        Assert.Equal(CWpnConstMenu.eSTEP.EQUIPHAVESELECT, Menu.SubStep);
        // The refusal comes before anything is moved: neither hand is emptied halfway.
        Assert.Equal(Gun, Chara.m_WeaponL![0].m_BaseEquipId);
        Assert.Equal(Sword, Chara.m_WeaponR![0].m_BaseEquipId);
        Assert.Equal(LongSword, Inventory[0].m_BaseEquipId);
    }

    [Fact]
    public void Leaving_with_no_usable_pair_in_the_first_set_shows_the_error_and_stays()
    {
        OpenEquipScreen();
        Click(Equip + "button_" + LeftRow);
        // A weapon comes off at once, without a question, and goes to the first free slot. The
        // sword left in the right hand alone does not make a usable pair, which is what blocks the
        // way out below.
        Click(Equip + "button_remove");
        Assert.Equal(0, Chara.m_WeaponL![0].m_BaseEquipId);
        Assert.Equal(Gun, Inventory[0].m_BaseEquipId);

        Click(Equip + "button_back");
        Until(() => Menu.SubStep == CWpnConstMenu.eSTEP.EQUIPERROR);
        CloseMessage();
        Assert.Equal(CWpnConstMenu.eMENUTYPE.WEAPONEQUIPMENT, Menu.MenuType);
        Assert.Equal(CWpnConstMenu.eSTEP.MAIN, Menu.SubStep);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_exceed_unit_comes_off_only_after_a_yes(bool yes)
    {
        // Written straight into the record before the screen opens, so that there is a unit to
        // take off.
        CGameManager.EquipParam.Get(ExceedUnit).SetupEquipData(Chara.m_Exceed!);
        OpenEquipScreen();
        Click(Equip + "button_" + ExceedRow);
        Click(Equip + "button_remove");
        // The menu's step and the dialog's step are awaited one after the other, as the answer
        // buttons can be clicked only once the dialog itself is ready.
        Until(() => Menu.SubStep == CWpnConstMenu.eSTEP.EXCEEDUNITTAKEOFFDIALOG);
        UntilDialog();
        Click(yes ? Yes : No);
        UntilEquipMain();

        // Exactly one of the two places holds the unit: the inventory after a yes, the character
        // after a no.
        Assert.Equal(yes ? 0 : ExceedUnit, Chara.m_Exceed!.m_BaseEquipId);
        Assert.Equal(yes ? ExceedUnit : 0, Inventory[0].m_BaseEquipId);
    }

    [Fact]
    public void A_share_whose_screenshot_never_arrives_says_so_and_returns_to_the_slot_list()
    {
        OpenEquipScreen();
        Click(Equip + "button_share");
        // Has a longer limit than a plain dialog wait, since the message appears only after the
        // screen has given up on the picture.
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN, 600);
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_CAPTURE_NOT_SAVE), CGIndCommonDialog.Instance!.DialogText!.Value);
        CloseMessage();
        UntilEquipMain();
    }

    [Fact]
    public void The_avatar_body_never_comes_off()
    {
        OpenEquipScreen();
        // Remembers the id beforehand, so the test holds for whatever body the starting character
        // has.
        int body = Chara.m_AvatarBodyId;
        Click(Equip + "button_" + AvatarBodyRow);
        Click(Equip + "button_remove");
        Until(() => Menu.SubStep == CWpnConstMenu.eSTEP.AVATABODYTAKEOFFERROR);
        CloseMessage();

        Assert.Equal(CWpnConstMenu.eSTEP.MAIN, Menu.SubStep);
        Assert.Equal(body, Chara.m_AvatarBodyId);
        // The first slot staying empty shows that the refusal did not put a copy of the body into
        // the inventory.
        Assert.Equal(0, Inventory[0].m_BaseEquipId);
    }
}
