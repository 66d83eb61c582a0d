/*
 * Exercises the title's new game, load game and licence menus, checking which game status a slot
 * leads to and what its file holds afterwards. WriteSlot prepares slot files before the title is
 * entered, EnterSelect brings the title up on its select menu, and OpenSlots goes from there to
 * the slot list. Tests then click a slot and wait for the next game status, or back out and check
 * that nothing changed.
 */
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>The title's slot menus, which play never opens: entered as the title comes back from the options.</summary>
public sealed class TitleSlotTests : MenuTest
{
    private const string Press = "title/canvas/title_main_press/base/";
    private const string Slots = "title/canvas/title_load/base/";
    private const string Yes = "ind_common/CommonDialog/base/button_r";
    private const string No = "ind_common/CommonDialog/base/button_l";

    private CTitle? Title => TryFind("title")?.GetComponent<CTitle>();

    /// <summary>Writes a record into a slot's file as the save system does (the main slot enciphered), with the flags given set.</summary>
    private static byte[] WriteSlot(int slot, params CGameManager.eFLAG[] flags)
    {
        var record = new CGameData();
        record.Init(false);
        foreach (CGameManager.eFLAG flag in flags)
        {
            // NONE stands for a plain record in the theory below, so it is passed over instead of
            // being set as a flag.
            if (flag != CGameManager.eFLAG.NONE)
            {
                record.SetFlag(flag, true);
            }
        }

        // Slot 0 alone is sealed. The bytes are returned as written, so a test can compare the
        // file with them later.
        byte[] bytes = slot == 0 ? DeviceSave.Sealed(record.SaveGameData()) : record.SaveGameData();
        GamePlatform.Current.Files.Write(CSaveLoad.FileName((CSaveLoad.eSAVEDATATYPE)slot)!, bytes);
        return bytes;
    }

    private void EnterSelect()
    {
        // This flag makes the title open on its select menu, as on the way back from the options.
        CGameManager.Instance!.m_bTitleSystemMenu = true;
        CGameManager.Instance.SetGameStatus(CGameManager.eGAMESTATUS.TITLE);
        Session.Frame();
        Until(() => Title is { MenuType: CTitle.eMENUTYPE.SELECT, SubStep: (int)CTitle.eSTEP.MAIN });
    }

    /// <summary>
    /// The number comes from CTitle.eMENUNO and appears twice in the path, in the base and in its
    /// button.
    /// </summary>
    private void OpenSlots(int menuButton)
    {
        Click(Press + "menubase" + menuButton + "/Button" + menuButton);
        Until(() => Title!.SubStep == (int)CTitle.eSTEP.MAIN);
    }

    private string SlotName(int slot) => Find(Slots + "slot" + slot + "/mission_name" + slot).GetComponent<Quellbrin.Engine.Ui.Text>()!.Value;

    [Fact]
    public void A_new_game_in_an_empty_slot_is_written_marked_as_new_and_plays_the_opening_once()
    {
        EnterSelect();
        OpenSlots((int)CTitle.eMENUNO.NEWGAME);
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.SAVEDATA_EMPTYSLOT), SlotName(2));
        DoubleClick(Slots + "slot2/Button2");
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.DEMO, 300);
        Assert.Equal(1, CGameManager.Instance!.m_ReqDemoNo);
        // The live record has already lost the mark when the opening starts, while the file
        // checked below still carries it. Loading that file would therefore lead to the opening
        // again.
        Assert.False(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TITLESAVE));

        var written = new CGameData();
        written.Init(true);
        Assert.True(written.LoadGameData(GamePlatform.Current.Files.Read(CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.DATA2)!)!));
        Assert.True(written.GetFlag(CGameManager.eFLAG.TITLESAVE));
    }

    /// <summary>
    /// A record marked as new goes to the opening, one with CLEARCHARAMAKE to character creation,
    /// and one with neither flag to the base menu.
    /// </summary>
    [Theory]
    [InlineData(CGameManager.eFLAG.TITLESAVE, CGameManager.eGAMESTATUS.DEMO)]
    [InlineData(CGameManager.eFLAG.CLEARCHARAMAKE, CGameManager.eGAMESTATUS.CHARAMAKEMENU)]
    [InlineData(CGameManager.eFLAG.NONE, CGameManager.eGAMESTATUS.BASEMENU)]
    public void A_loaded_slot_goes_where_its_record_stands(CGameManager.eFLAG flag, CGameManager.eGAMESTATUS status)
    {
        WriteSlot(1, flag);
        EnterSelect();
        OpenSlots((int)CTitle.eMENUNO.LOADGAME);
        Assert.NotEqual(CStringParam.Text(CStringParam.eSTRING.SAVEDATA_EMPTYSLOT), SlotName(1));
        // Slot 0 has no file here, so clicking it in the load menu leads nowhere.
        Click(Slots + "slot0/Button0");
        Assert.Equal((int)CTitle.eSTEP.MAIN, Title!.SubStep);

        Click(Slots + "slot1/Button1");
        Until(() => CGameManager.Instance!.m_GameStatus == status, 300);
        // Holds in all three cases: where the mark was set, loading has taken it off the live
        // record.
        Assert.False(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TITLESAVE));
    }

    [Fact]
    public void A_new_game_on_a_full_slot_asks_first_and_no_leaves_it_untouched()
    {
        byte[] before = WriteSlot(0);
        EnterSelect();
        OpenSlots((int)CTitle.eMENUNO.NEWGAME);
        Click(Slots + "slot0/Button0");
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        Click(No);
        // Waits for the dialog to finish as well as for the slot list to be at rest, so the file
        // is read after the refusal has run its course.
        Until(() => Title!.SubStep == (int)CTitle.eSTEP.MAIN && !CGIndCommonDialog.IsRuning());
        Assert.Equal(before, GamePlatform.Current.Files.Read(CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.DATA0)!));
    }

    /// <summary>
    /// The same way out is tried twice, with the on-screen buttons and with the back key.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_or_escape_leaves_the_slots_and_the_licences_for_the_select_menu(bool escape)
    {
        EnterSelect();
        OpenSlots((int)CTitle.eMENUNO.LOADGAME);
        if (escape)
        {
            Back();
        }
        else
        {
            DoubleClick(Slots + "Button");
        }

        Until(() => Title!.MenuType == CTitle.eMENUTYPE.SELECT);
        // The constant ends in a slash so that child names can follow it; the trim gives the path
        // of the object itself.
        Assert.False(Find(Slots.TrimEnd('/')).ActiveSelf);

        Click(Press + "menubase3/Button3");
        // The licences open with the click, so no wait is needed.
        Assert.Equal(CTitle.eMENUTYPE.LICENCE, Title!.MenuType);
        Assert.True(Find("title/canvas/license/base").ActiveSelf);
        if (escape)
        {
            Back();
        }
        else
        {
            Click("title/canvas/license/base/close");
        }

        Assert.Equal(CTitle.eMENUTYPE.SELECT, Title!.MenuType);
        // Backing out has left no common dialog running over the select menu.
        Assert.False(CGIndCommonDialog.IsRuning());
    }
}
