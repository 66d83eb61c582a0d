using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using static Quellbrin.Game.Lobby.Common.Bit;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>
/// Buying and equipping a head. Equipping puts the accessories and a worn outfit into the stores, so a change the stores
/// have no room for is refused before any gem is spent.
/// </summary>
public sealed partial class UIPanelCharaFaceChange
{
    /// <summary>The first entries of the stores that equipping may put worn parts into.</summary>
    private const int StoreSearch = 256;

    /// <summary>The bit of each priced head in the record's bought faces, the man's eight then the woman's; 0 is always free.</summary>
    private static readonly ePURCHASEDFACE[] FaceBits =
    [
        ePURCHASEDFACE.None, ePURCHASEDFACE.PurchasedFaceMan2, ePURCHASEDFACE.PurchasedFaceMan3, ePURCHASEDFACE.None,
        ePURCHASEDFACE.PurchasedFaceMan5, ePURCHASEDFACE.None, ePURCHASEDFACE.PurchasedFaceMan7, ePURCHASEDFACE.PurchasedFaceMan8,
        ePURCHASEDFACE.PurchasedFaceWoman1, ePURCHASEDFACE.PurchasedFaceWoman2, ePURCHASEDFACE.PurchasedFaceWoman3,
        ePURCHASEDFACE.PurchasedFaceWoman4, ePURCHASEDFACE.PurchasedFaceWoman5, ePURCHASEDFACE.None, ePURCHASEDFACE.None,
        ePURCHASEDFACE.None,
    ];

    public static ushort FaceBit(int sex, int head) =>
        head is >= 0 and < HeadNum ? (ushort)FaceBits[(sex == (int)CCharaData.eSEXTYPE.MAN ? 0 : HeadNum) + head] : (ushort)0;

    private static string Text(S id) => CStringParam.Text(id);

    private int ChosenSex => (Dropdown(eDROPDOWN.GENDER)?.Value ?? 0) + 1;

    private int ChosenHead => ChosenSex == (int)CCharaData.eSEXTYPE.MAN ? m_AvatarHeadIdMan : m_AvatarHeadIdWoman;

    /// <summary>The purchase button: a priced head not yet bought is offered for its gems; any other is equipped at once.</summary>
    public void OnClickPurchase()
    {
        if (m_MenuType != eMENUTYPE.MAKE || m_SubStep != (int)eSTEP.MAIN || UIPanelDialog.Instance is not { } dialog)
        {
            return;
        }

        if (!m_bCanPurchase)
        {
            Equip();
            return;
        }

        if (!HasRoomToEquip())
        {
            dialog.Open(Text(S.WPNCONST_NOT_SPACE_TITLE), Text(S.UILOCALIZE_INVENTORY_MAX));
            return;
        }

        int price = FacePrice(ChosenSex, ChosenHead);
        if (GameData.m_Gem - price < 0)
        {
            dialog.Open(Text(S.UILOCALIZE_NOT_ENOUGH_MONEY), Text(S.UILOCALIZE_NOT_ENOUGH_GEM));
            return;
        }

        dialog.OpenPurchaseCharaFace(Text(S.UILOCALIZE_PURCHASE), Text(S.UILOCALIZE_PURCHASE_FACE), OkPurchaseFace, price);
    }

    /// <summary>The purchase dialog's gem button: the gems are spent, the head is marked bought and equipped.</summary>
    public void OkPurchaseFace()
    {
        if (HasRoomToEquip() && GameData.UseGem(FacePrice(ChosenSex, ChosenHead)))
        {
            GameData.PurchasedFaceBit |= FaceBit(ChosenSex, ChosenHead);
            Equip();
        }

        UIPanelDialog.Instance?.Close();
    }

    /// <summary>Writes the chosen gender, head, default outfit and voice into the soldier and saves; false when the stores are full.</summary>
    public bool Equip()
    {
        if (!HasRoomToEquip())
        {
            UIPanelDialog.Instance?.Open(Text(S.WPNCONST_NOT_SPACE_TITLE), Text(S.UILOCALIZE_INVENTORY_MAX));
            return false;
        }

        CCharaData chara = CharaData;
        int sex = ChosenSex;
        bool man = sex == (int)CCharaData.eSEXTYPE.MAN;
        chara.m_Sex = sex;
        PutAway(chara.m_AvatarAccesId1);
        chara.m_AvatarAccesId1 = 0;
        PutAway(chara.m_AvatarAccesId2);
        chara.m_AvatarAccesId2 = 0;
        chara.m_AvatarHeadId = man ? ManHeadBase + m_AvatarHeadIdMan : WomanHeadBase + m_AvatarHeadIdWoman;
        (int cleared, int alsoCleared, bool putWorn) = OutfitChange(sex, chara.m_AvatarBodyId);
        ClearEntries(cleared);
        ClearEntries(alsoCleared);
        if (putWorn)
        {
            PutAway(chara.m_AvatarBodyId);
        }

        chara.m_AvatarBodyId = DefaultBody(sex);
        chara.m_VoiceType = m_VoiceType + 1;
        if (CSceneManager.TryGetInstance() is { } scene)
        {
            scene.m_ReqCharaName = man ? LobbyStartup.ManCharaName : LobbyStartup.WomanCharaName;
        }

        SetCharaButtonCheck(ChosenHead);
        CSaveLoad.SaveVurel();
        return true;
    }

    private static int DefaultBody(int sex) => sex == (int)CCharaData.eSEXTYPE.MAN ? ManDefaultBody : WomanDefaultBody;

    /// <summary>
    /// What equipping does with the outfit worn: the default outfits whose stored entries it clears (0 for none), and
    /// whether the worn outfit goes into the stores. Every soldier then wears the default outfit of the new gender.
    /// </summary>
    private (int Cleared, int AlsoCleared, bool PutWorn) OutfitChange(int sex, int worn)
    {
        int own = DefaultBody(sex);
        int other = DefaultBody(sex == (int)CCharaData.eSEXTYPE.MAN ? (int)CCharaData.eSEXTYPE.WOMAN : (int)CCharaData.eSEXTYPE.MAN);
        if (sex == m_OldSex)
        {
            return worn != own ? (own, 0, true) : (0, 0, false);
        }

        if (worn == other)
        {
            return (worn == own ? own : 0, 0, false);
        }

        return (worn == own ? own : 0, other, worn != own);
    }

    /// <summary>Whether the stores, once the default outfits' entries are cleared, have a free entry for each part put away.</summary>
    private bool HasRoomToEquip()
    {
        CCharaData chara = CharaData;
        (int cleared, int alsoCleared, bool putWorn) = OutfitChange(ChosenSex, chara.m_AvatarBodyId);
        int needed = (chara.m_AvatarAccesId1 != 0 ? 1 : 0) + (chara.m_AvatarAccesId2 != 0 ? 1 : 0) + (putWorn ? 1 : 0);
        if (needed == 0)
        {
            return true;
        }

        CEquipData[] entries = CGameManager.EquipData.m_Data;
        int free = 0;
        for (int i = 0; i < Math.Min(StoreSearch, entries.Length) && free < needed; i++)
        {
            int id = entries[i].m_BaseEquipId;
            if (id == 0 || (id == cleared && cleared != 0) || (id == alsoCleared && alsoCleared != 0))
            {
                free++;
            }
        }

        return free >= needed;
    }

    private static void PutAway(int partId)
    {
        if (partId != 0 && CGameManager.EquipData.GetEmpty(StoreSearch) is { } entry)
        {
            entry.m_BaseEquipId = partId;
        }
    }

    private static void ClearEntries(int partId)
    {
        if (partId == 0)
        {
            return;
        }

        CEquipData[] entries = CGameManager.EquipData.m_Data;
        for (int i = 0; i < Math.Min(StoreSearch, entries.Length); i++)
        {
            if (entries[i].m_BaseEquipId == partId)
            {
                entries[i].Clear();
            }
        }
    }
}
