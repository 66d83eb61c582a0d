/*
 * Drives the face change screen from the choice of a head to its result in the game data, the
 * figure in the scene and the save. The constructor sets up a man with head 0 of his range, the
 * default body and 500 gems, then waits until the panel takes choices. Choosing a head changes
 * just the panel. The purchase button then equips a free head directly, or opens the publisher
 * dialog for a priced one. That dialog either takes the gems or shows why the purchase is refused.
 */
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>The face change of a serving man, driven by clicks and the back key.</summary>
public sealed class FaceChangeTests : MenuTest
{
    private const string Root = "CharaFaceChange/menu/base/";
    private const string Heads = Root + "choices/heads/";
    private const string GemButton = "PublisherDialog/UIPanelDialog/base/button_gem";
    private const string DialogOk = "PublisherDialog/UIPanelDialog/base/button_c";

    /// <summary>
    /// The character and the gems are set before the status change, so the panel opens on this man
    /// and his first head.
    /// </summary>
    public FaceChangeTests()
    {
        CCharaData chara = CGameManager.CharaData;
        chara.m_Sex = (int)CCharaData.eSEXTYPE.MAN;
        chara.m_AvatarHeadId = CCharaMakeMenu.ManHeadBase;
        chara.m_AvatarBodyId = CCharaMakeMenu.ManDefaultBody;
        CGameManager.GameData.m_Gem = 500;
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.CHARAFACECHANGE);
        UntilChoosing();
    }

    private UIPanelCharaFaceChange? Panel => TryFind(UIPanelCharaFaceChange.SceneName)?.GetComponent<UIPanelCharaFaceChange>();

    private static UIPanelDialog Dialog => UIPanelDialog.Instance!;

    /// <summary>
    /// Used after opening the screen and after each choice, since the panel leaves MAIN while it
    /// works. One more frame runs once both steps read MAIN, before the next click is sent.
    /// </summary>
    private void UntilChoosing()
    {
        Until(() => Panel is { Step: CCharaMakeMenu.eSTEP.MAIN, SubStep: (int)CCharaMakeMenu.eSTEP.MAIN });
        Session.Frame();
    }

    /// <summary>
    /// The head's number appears twice in the path, in the row and in its button. For n = 2 it is
    /// head2/chara_button2.
    /// </summary>
    private void ChooseHead(int n)
    {
        Click(Heads + "head" + n + "/chara_button" + n);
        UntilChoosing();
    }

    /// <summary>
    /// A dialog that shows is not yet ready for an answer. Its buttons are clicked after
    /// m_bCanClose is set as well.
    /// </summary>
    private void UntilDialog() => Until(() => Dialog is { IsShowing: true, m_bCanClose: true }, 120);

    private string PurchaseLabel => Find(Root + "purchase/text").GetComponent<Text>()!.Value;

    [Fact]
    public void A_priced_head_bought_with_gems_is_worn_at_once_and_kept_by_the_save()
    {
        Assert.Equal((int)CCharaData.eSEXTYPE.MAN, Panel!.SexGender);
        // The Gem mark tells a priced head from a free one: a man's head 0 is free and his head 2
        // is not.
        Assert.False(Find(Heads + "head0/Gem").ActiveSelf);
        Assert.True(Find(Heads + "head2/Gem").ActiveSelf);
        Assert.Equal(Text(S.UILOCALIZE_EQUIP), PurchaseLabel);

        ChooseHead(2);
        // The button's label follows the chosen head: it reads equip for the free head worn at the
        // start, purchase for priced head 2, and equip again once that head is bought.
        Assert.Equal(Text(S.UILOCALIZE_PURCHASE), PurchaseLabel);
        int price = Panel.FacePrice((int)CCharaData.eSEXTYPE.MAN, 2);
        Assert.True(price > 0);
        Click(Root + "purchase");
        UntilDialog();
        Click(GemButton);
        Until(() => !Dialog.IsShowing);

        Assert.Equal(500 - price, CGameManager.GameData.m_Gem);
        // Head 2 is recorded as the single bit 0x002, which is bit 1 and not bit 2.
        Assert.Equal(0x002, CGameManager.GameData.PurchasedFaceBit);
        Assert.Equal(CCharaMakeMenu.ManHeadBase + 2, CGameManager.CharaData.m_AvatarHeadId);
        // The figure standing in the scene has to wear the new head too, without the screen being
        // left first.
        Assert.Equal(CCharaMakeMenu.ManHeadBase + 2, CChara.GetObjectFromId(CSceneManager.ManFigureId)!.m_Param!.m_AvatarHeadId);
        Assert.False(Find(Heads + "head2/Gem").ActiveSelf);
        Assert.Equal(Text(S.UILOCALIZE_EQUIP), PurchaseLabel);

        // What the next start reads: the main save holds the head and the bought mark.
        int request = CSaveLoad.LoadReq(CSaveLoad.eSAVEDATATYPE.DATA0);
        // Loading into a fresh CGameData means that the values checked below come from the save
        // buffer and not from the running game.
        var saved = new CGameData();
        Assert.True(saved.LoadGameData(CSaveLoad.GetLoadBuffer(request)!));
        Assert.Equal(CCharaMakeMenu.ManHeadBase + 2, saved.m_CharaData.m_AvatarHeadId);
        Assert.Equal(0x002, saved.PurchasedFaceBit);
        Assert.Equal(500 - price, saved.m_Gem);
    }

    [Fact]
    public void Short_of_gems_the_head_is_refused_and_nothing_is_spent()
    {
        // With 1 gem the price of head 7 is out of reach, so the dialog answers with the shortage
        // message instead of the gem button's purchase.
        CGameManager.GameData.m_Gem = 1;
        ChooseHead(7);
        Click(Root + "purchase");
        UntilDialog();
        Assert.Equal(Text(S.UILOCALIZE_NOT_ENOUGH_GEM), Dialog.Message!.Value);
        Click(DialogOk);
        Assert.Equal(1, CGameManager.GameData.m_Gem);
        Assert.Equal(0, CGameManager.GameData.PurchasedFaceBit);
        Assert.Equal(CCharaMakeMenu.ManHeadBase, CGameManager.CharaData.m_AvatarHeadId);
    }

    /// <summary>An accessory that equipping would put away has no room: the purchase is refused before any gem is taken.</summary>
    [Fact]
    public void With_the_stores_full_a_purchase_is_refused_before_the_gems_are_taken()
    {
        // The worn accessory is what needs a free entry here: the head itself takes none, as the
        // first test buys one without making room.
        CGameManager.CharaData.m_AvatarAccesId1 = 901;
        foreach (CEquipData entry in CGameManager.EquipData.m_Data)
        {
            // An id other than 0 keeps the entry occupied. The 500 gems cover head 2, so the full
            // stores are the reason for the refusal.
            entry.m_BaseEquipId = 10000;
        }

        ChooseHead(2);
        Click(Root + "purchase");
        UntilDialog();
        Assert.Equal(Text(S.UILOCALIZE_INVENTORY_MAX), Dialog.Message!.Value);
        Assert.Equal(500, CGameManager.GameData.m_Gem);
        Assert.Equal(0, CGameManager.GameData.PurchasedFaceBit);
        Assert.Equal(901, CGameManager.CharaData.m_AvatarAccesId1);
    }

    /// <summary>
    /// The gender list shows the other gender's heads and prices while the soldier stays a man; equipping a free
    /// woman's head makes her a woman in the default outfit, with the accessory stored, and the back key leaves.
    /// </summary>
    [Fact]
    public void A_gender_change_holds_until_a_head_is_equipped_and_the_back_key_returns_to_the_workshop()
    {
        // This accessory has to end up in the stores once the new gender's outfit is put on, which
        // is checked below by its id 901.
        CGameManager.CharaData.m_AvatarAccesId1 = 901;
        Click(Root + "choices/gender_dropdown");
        Click(Root + "choices/gender_dropdown/Dropdown List/Item 1: Female");
        UntilChoosing();
        // SexGender is the gender whose heads are listed, while m_Sex is the gender of the
        // soldier. They differ from here until a head is equipped.
        Assert.Equal((int)CCharaData.eSEXTYPE.WOMAN, Panel!.SexGender);
        Assert.Equal((int)CCharaData.eSEXTYPE.MAN, CGameManager.CharaData.m_Sex);
        // Prices belong to the gender and the head together: head 0 is free for a man but priced
        // for a woman, whose head 6 is free.
        Assert.True(Find(Heads + "head0/Gem").ActiveSelf);
        Assert.False(Find(Heads + "head6/Gem").ActiveSelf);

        ChooseHead(6);
        Click(Root + "purchase");
        // No dialog is waited for, because a free head is equipped within the frames that the
        // click itself runs.
        Assert.Equal((int)CCharaData.eSEXTYPE.WOMAN, CGameManager.CharaData.m_Sex);
        Assert.Equal(CCharaMakeMenu.WomanHeadBase + 6, CGameManager.CharaData.m_AvatarHeadId);
        Assert.Equal(CCharaMakeMenu.WomanDefaultBody, CGameManager.CharaData.m_AvatarBodyId);
        Assert.Equal(0, CGameManager.CharaData.m_AvatarAccesId1);
        Assert.Contains(CGameManager.EquipData.m_Data, e => e.m_BaseEquipId == 901);
        // A new gender needs another figure, so the scene must have been asked for the woman's
        // character by name.
        Assert.Equal(LobbyStartup.WomanCharaName, CSceneManager.Instance!.m_ReqCharaName);
        Assert.Equal(500, CGameManager.GameData.m_Gem);

        Back();
        Until(() => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU, 300);
        Assert.True(GamePlatform.Current.Files.Exists(CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.DATA0)!));
    }

    /// <summary>
    /// Shares its name with the UI component Text. In GetComponent&lt;Text&gt;() the name means the
    /// type, and in a plain call it means this method.
    /// </summary>
    private static string Text(S id) => CStringParam.Text(id);
}
