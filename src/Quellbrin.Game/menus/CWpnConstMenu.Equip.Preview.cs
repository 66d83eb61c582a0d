using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.MotGfx;
using InventoryRow = Quellbrin.Game.Menus.CWpnConstMenu_ScrollListItem_Inventory;
using Slot = Quellbrin.Game.Chara.CCharaData.eEQUIPMENTSLOT;

namespace Quellbrin.Game.Menus;

/// <summary>The character's values with a choice's changes marked, and the male head's nodes under headgear.</summary>
public sealed partial class CWpnConstMenu
{
    // The two nodes of the male body figure that draw the head; a hood that covers it hides one of them.
    private const int HeadNodeFront = 27;
    private const int HeadNodeBack = 28;
    private const int HoodId1 = 811;
    private const int HoodId2 = 812;

    /// <summary>Rows of the resistance page that a character fills; the bullet count is a piece's only.</summary>
    private const int CharaResistRows = StatusResistNum - 1;

    private Text[]? m_CharaResistNo;
    private Text[]? m_CharaResistPlus;

    /// <summary>The status panel with the character values of <paramref name="preview"/>, marked against <paramref name="param"/>.</summary>
    private void WEAPONEQUIPMENT_SetCharactorParameterPreview(CCharaData param, CCharaData preview)
    {
        bool page0 = m_StatusPage == eSTATUSPAGE.STATUS0;
        ShowStatusPages(page0, !page0, false);
        if (!page0)
        {
            if (CharaResistTexts(out Text[] no, out Text[] plus))
            {
                param.SetMotGfxStatus1(no, plus, preview);
            }

            InventoryRow.SetActive(GetStStatusIconImage(BulletRow), false);
            InventoryRow.SetActive(GetStStatusNoText(BulletRow), false);
            InventoryRow.SetActive(GetStStatusPlus(BulletRow), false);
            return;
        }

        InventoryRow.SetActive(GetStStatusNoText(BulletRow), true);
        InventoryRow.SetActive(GetStStatusPlus(BulletRow), true);
        if (StLvNoText is { } lv && StNextNoText is { } next && StHpNoText is { } hp && StAtkNoText is { } atk && StDefNoText is { } def
            && StTecNoText is { } tec && StLucNoText is { } luc && StMinNoText is { } min && StHpPlusText is { } hpPlus && StAtkPlusText is { } atkPlus
            && StDefPlusText is { } defPlus && StTecPlusText is { } tecPlus && StLucPlusText is { } lucPlus && StMinPlusText is { } minPlus)
        {
            param.SetMotGfxStatus0(lv, next, hp, atk, def, tec, luc, min, hpPlus, atkPlus, defPlus, tecPlus, lucPlus, minPlus, CGameManager.SkillData, preview);
        }
    }

    /// <summary>The number and mark texts of the character's resistance rows, gathered once; false while the panel lacks one.</summary>
    private bool CharaResistTexts(out Text[] no, out Text[] plus)
    {
        if (m_CharaResistNo is null || m_CharaResistPlus is null)
        {
            var numbers = new Text[CharaResistRows];
            var marks = new Text[CharaResistRows];
            for (int i = 0; i < CharaResistRows; i++)
            {
                if (GetStStatusNoText(i) is not { } n || GetStStatusPlus(i) is not { } p)
                {
                    no = plus = [];
                    return false;
                }

                numbers[i] = n;
                marks[i] = p;
            }

            m_CharaResistNo = numbers;
            m_CharaResistPlus = marks;
        }

        no = m_CharaResistNo;
        plus = m_CharaResistPlus;
        return true;
    }

    /// <summary>
    /// A hood hides one of the male head's two nodes while the other headgear slot is empty; taking headgear off
    /// draws the head on them again.
    /// </summary>
    private static void ApplyHeadNodeRule(CChara player, CMotGfx2 body, Slot slot, int equipId)
    {
        CCharaData chara = CGameManager.CharaData;
        if (chara.m_Sex != (int)CCharaData.eSEXTYPE.MAN)
        {
            return;
        }

        CMotGfx2? head = player.GetMotGfx(CChara.eMOTGFXTYPE.HEAD);
        bool noAcces1 = chara.m_AvatarAccesId1 == 0;
        bool noAcces2 = chara.m_AvatarAccesId2 == 0;
        bool hood = equipId is HoodId1 or HoodId2;
        switch (slot)
        {
            case Slot.AVATARACCES1 when hood:
                DrawNode(body, HeadNodeBack, null, noAcces2);
                break;
            case Slot.AVATARACCES2 when hood:
                DrawNode(body, HeadNodeFront, null, noAcces1);
                break;
            case Slot.AVATARACCES1 when equipId == 0:
                DrawNode(body, HeadNodeFront, head, noAcces1 && noAcces2);
                DrawNode(body, HeadNodeBack, null, noAcces2);
                break;
            case Slot.AVATARACCES2 when equipId == 0:
                DrawNode(body, HeadNodeFront, null, noAcces1);
                DrawNode(body, HeadNodeBack, head, noAcces1 && noAcces2);
                break;
        }
    }

    private static void DrawNode(CMotGfx2 body, int node, CMotGfx2? figure, bool when)
    {
        if (when)
        {
            body.SetNodeCallback(node, figure, 0);
        }
    }
}
