using System.Globalization;
using System.Text;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;
using HaveItem = Quellbrin.Game.Foundation.CItemInvntory.CItemInvntoryList.CHaveItemData;

namespace Quellbrin.Game.Menus;

/// <summary>The strengthening itself and its report: the level-up panel, the stat rises and the bonuses applied.</summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>Frames of the level-up effect before the report offers to go on.</summary>
    private const float LvUpWaitFrames = 60f;

    private static readonly Vector3 LvUpEffectPos = new(1.5f, -0.25f, 5f);

    /// <summary>Feeds the picks to the chosen piece: money, experience and levels, bonuses into free slots, and the units used up.</summary>
    private void WEAPONSTRENGTHEN_Strengthen()
    {
        if (StrengthenPiece is not { } piece)
        {
            return;
        }

        m_BuildEquip = new CEquipData();
        m_BuildEquip.Copy(piece);
        CGameManager.GameData.AddMoney(-WEAPONGSTRENGTHEN_CalcSelectItemMoney());
        UpdateMoney();
        int lv = piece.m_Lv;
        piece.m_Exp += m_AddExp;
        piece.UpdateLvUp();
        m_bLvUp = piece.m_Lv > lv;
        m_AddParamCnt = ApplyPicks(piece, m_ItemInvntoryList2, m_AddParamList);
        m_AddExp = 0;
        m_AddOldExp = 0;
        m_AddNowExp = 0;
        m_bLvMax = piece.IsLvMax();
        m_bDirty = true;
    }

    /// <summary>
    /// Puts each picked added-parameter unit into the piece's next free effect slot while one is free, noting the item
    /// ids, and takes every picked unit from the inventory, also those that found no slot. Returns the bonuses applied.
    /// </summary>
    internal static int ApplyPicks(CEquipData piece, CItemInvntory.CItemInvntoryList picks, int[] applied)
    {
        int filled = piece.GetAddEffectNum();
        int count = 0;
        foreach (HaveItem item in picks.m_List)
        {
            if (item.m_SelectNum <= 0)
            {
                continue;
            }

            if (CItemManager.IsAddParamItem(item.m_Id))
            {
                for (int u = 0; u < item.m_SelectNum && !piece.IsAddEffectMax() && count < applied.Length; u++)
                {
                    piece.SetAddParam(filled + count, item.m_Id - CItemManager.ADDPARAMSTARTID);
                    applied[count++] = item.m_Id;
                }
            }

            CGameManager.ItemData.AddItem(item.m_Id, item.m_Element, -item.m_SelectNum);
        }

        return count;
    }

    private void WEAPONSTRENGTHEN_SubStep_LVUP()
    {
        switch (m_InnerStep)
        {
            case InnerEnter:
                CEffectManager.Create(CEffectManager.eEFTID.UI_WEAPON_UP, LvUpEffectPos, Quaternion.Identity);
                PlaySE(CSoundManager.eID.WPNLVUP);
                ClearInfo();
                m_Counter = 0f;
                m_InnerStep = InnerReturn;
                break;
            case InnerReturn:
                m_Counter += libdef.GetDeltaTimeCount();
                if (m_Counter >= LvUpWaitFrames)
                {
                    SetInfoButton(S.INFO_BUTTON_WEAPONSTR_2);
                    m_InnerStep = InnerMain;
                }

                break;
            case InnerMain:
                if (StrengthenPiece is { } piece)
                {
                    CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, LvUpTitle(m_BuildEquip, piece), LvUpMessage(m_BuildEquip, piece));
                }

                m_InnerStep = InnerSecondDialog;
                break;
            case InnerSecondDialog when !CGIndCommonDialog.IsRuning():
                if (m_AddParamCnt > 0)
                {
                    CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, T(S.ADDPARAM_TITLE_DIALOG), AddParamMessage());
                }

                m_InnerStep = InnerClose;
                break;
            case InnerClose when !CGIndCommonDialog.IsRuning():
                m_StrongBaseObject?.SetActive(false);
                if (m_bLvMax)
                {
                    MakeHaveEquipList(true, true, false);
                }

                SetSubStep(eSTEP.INIT, InnerReturn);
                break;
        }
    }

    /// <summary>"Lv" and the old level, an arrow, "Lv" and the new level.</summary>
    internal static string LvUpTitle(CEquipData before, CEquipData after)
    {
        string lv = T(S.UILOCALIZE_ENEMYLV);
        return lv + before.m_Lv.ToString(CultureInfo.InvariantCulture) + "->" + lv + after.m_Lv.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Every stat that rose, in the status order, as its label, a plus and the rise.</summary>
    internal static string LvUpMessage(CEquipData before, CEquipData after)
    {
        int[] rises =
        [
            after.m_Hp - before.m_Hp, after.m_Atk - before.m_Atk, after.m_Def - before.m_Def,
            after.m_Tec - before.m_Tec, after.m_Luc - before.m_Luc, after.m_Min - before.m_Min,
        ];
        var text = new StringBuilder();
        for (int i = 0; i < rises.Length; i++)
        {
            if (rises[i] > 0)
            {
                text.Append(T(StatLabels[i])).Append('+').Append(rises[i].ToString(CultureInfo.InvariantCulture)).Append(' ');
            }
        }

        return text.ToString();
    }

    /// <summary>The bonuses that the last strengthening applied, each as its stat and amount.</summary>
    private string AddParamMessage()
    {
        var text = new StringBuilder();
        for (int i = 0; i < m_AddParamCnt; i++)
        {
            if (i > 0)
            {
                text.Append(T(S.ADDPARAM_COMMA));
            }

            CItemParamData row = CGameManager.ItemParam.Get(m_AddParamList[i]);
            text.Append(T((S)((int)S.ADDPARAM_HP + row.m_TypeParam2))).Append(row.m_TypeParam.ToString(CultureInfo.InvariantCulture));
        }

        return text.Append('\n').Append(T(S.ADDPARAM_BODY_DIALOG)).ToString();
    }
}
