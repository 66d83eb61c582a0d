/*
 * Boots the game and opens character making for a woman whose default body is worn and whose
 * equipment entries are all taken. The constructor then picks Male in the gender list, so the test
 * begins with a change that is chosen but not yet confirmed. The test confirms it twice, first
 * with no entry free and then after emptying one, and reads the character data and the store after
 * each try.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>A re-make that changes gender puts the worn parts into the stores, and refuses when they are full.</summary>
public sealed class CharaReMakeTests : MenuTest
{
    private const string Choices = "charamakemenu/menu/base/choices";
    private const string Enlist = "charamakemenu/menu/base/start";
    private const string Yes = "ind_common/CommonDialog/base/button_r";
    /// <summary>
    /// Any id other than 0 keeps an entry occupied, and this one differs from the man's default
    /// body that the change puts on.
    /// </summary>
    private const int FillerPart = CCharaMakeMenu.ManDefaultBody + 1;

    public CharaReMakeTests()
    {
        CCharaData chara = CGameManager.CharaData;
        chara.m_Sex = (int)CCharaData.eSEXTYPE.WOMAN;
        chara.m_AvatarHeadId = CCharaMakeMenu.WomanHeadBase + 5;
        chara.m_AvatarBodyId = CCharaMakeMenu.WomanDefaultBody;
        foreach (CEquipData entry in CGameManager.EquipData.m_Data)
        {
            entry.m_BaseEquipId = FillerPart;
        }

        CGameManager.GameData.SetFlag(CGameManager.eFLAG.CLEARCHARAMAKE, true);
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.CHARAMAKEMENU);
        CloseMessage();
        // The menu's outer step and its sub step both have to reach MAIN before the dropdown is
        // clicked.
        Until(() => Menu is { SubStep: (int)CCharaMakeMenu.eSTEP.MAIN, Step: CCharaMakeMenu.eSTEP.MAIN });
        Click(Choices + "/gender_dropdown");
        Click(Choices + "/gender_dropdown/Dropdown List/Item 0: Male");
        Session.Frames(2);
    }

    private CCharaMakeMenu? Menu => TryFind("charamakemenu")?.GetComponent<CCharaMakeMenu>();

    /// <summary>
    /// Answers Yes and runs two frames without waiting for an outcome, because the caller expects a
    /// refusal notice the first time and a change of status the second.
    /// </summary>
    private void Confirm()
    {
        Click(Enlist);
        Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
        Click(Yes);
        Session.Frames(2);
    }

    [Fact]
    public void Full_stores_refuse_with_the_notice_and_change_nothing_then_a_free_entry_takes_the_worn_body()
    {
        Confirm();
        // This waits for the refusal notice to open before closing it, so the checks below look at
        // the state after the refusal.
        CloseMessage();
        CCharaData chara = CGameManager.CharaData;
        Assert.Equal(CCharaMakeMenu.WomanDefaultBody, chara.m_AvatarBodyId);
        Assert.Equal(CCharaMakeMenu.WomanHeadBase + 5, chara.m_AvatarHeadId);
        Assert.Equal(CCharaMakeMenu.eSTEP.MAIN, Menu!.Step);
        Assert.Equal((int)CCharaMakeMenu.eSTEP.MAIN, Menu.SubStep);

        CEquipData freed = CGameManager.EquipData.m_Data[3];
        // Id 0 makes the entry free. The same object is read after the second try, where the
        // woman's default body must have taken the place of the 0.
        freed.m_BaseEquipId = 0;
        Confirm();
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.BASEMENU, 400);
        Assert.Equal(CCharaMakeMenu.WomanDefaultBody, freed.m_BaseEquipId);
        Assert.Equal(CCharaMakeMenu.ManDefaultBody, chara.m_AvatarBodyId);
        Assert.Equal(CCharaMakeMenu.ManHeadBase, chara.m_AvatarHeadId);
    }
}
