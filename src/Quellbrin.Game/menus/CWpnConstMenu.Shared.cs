using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>
/// What the modes share: the money, help and hint lines of the common panel, the way out of a mode's list, and the
/// list panels' buttons, which hand their taps to the running mode.
/// </summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>Shows the saved record's money on the common panel.</summary>
    public void UpdateMoney() => SetText(m_CommonTextArray, (int)eTEXT.COMMON_EN_TEXT, CGameManager.GameData.strMoney());

    /// <summary>Shows a help line; an empty one hides the line.</summary>
    public void SetHelp(string text)
    {
        if (TextAt(m_CommonTextArray, (int)eTEXT.COMMON_INFO_TEXT) is { } help)
        {
            help.Value = text;
            help.GameObject.SetActive(text.Length > 0);
        }
    }

    public void ClearHelp() => SetHelp("");

    /// <summary>The pad's button hint; its line stays hidden in the touch layout.</summary>
    public void SetInfoButton(S id) => SetText(m_CommonTextArray, (int)eTEXT.COMMON_BUTTON_INFO_TEXT, T(id));

    public void ClearInfo() => SetText(m_CommonTextArray, (int)eTEXT.COMMON_BUTTON_INFO_TEXT, "");

    /// <summary>Lets the status panel's five material buttons take touches or not.</summary>
    public void SetStatusButtonCanvasGroupBlocksRaycasts(bool flag)
    {
        foreach (CanvasGroup? group in m_StatusButtonCanvasGroupArray)
        {
            if (group is not null)
            {
                group.BlocksRaycasts = flag;
            }
        }
    }

    /// <summary>Leaves a mode's list: the list and status panels stop taking touches and the mode's exit sub-step runs.</summary>
    public void ExitCommon()
    {
        SetPieceListTouches(false);
        m_ItemScrollList?.Clear();
        CSoundManager.PlaySE(CSoundManager.eID.CANCEL, Vector3.Zero);
        SetSubStep(eSTEP.EXIT, eSTEP.INIT);
    }

    /// <summary>The list panels' OK button.</summary>
    public void OnClick_ItemListOk()
    {
        switch (m_MenuType)
        {
            case eMENUTYPE.WEAPONBUILD:
                OnClick_ItemListOk_WEAPONBUILD();
                break;
            case eMENUTYPE.WEAPONSTRENGTHEN:
                OnClick_ItemListOk_WEAPONSTRENGTHEN();
                break;
            case eMENUTYPE.WEAPONDISMANTLE:
                OnClick_ItemListOk_WEAPONDISMANTLE();
                break;
            case eMENUTYPE.MATERIALDISMANTLE:
                OnClick_ItemListOk_MATERIALDISMANTLE();
                break;
            case eMENUTYPE.WEAPONEQUIPMENT:
                OnClick_ItemListOk_WEAPONEQUIPMENT();
                break;
        }
    }

    /// <summary>The list panels' back button, and the back key in every mode.</summary>
    public void OnClick_ItemListBack()
    {
        CGIndHelper.SetText(BuildCost, "");
        if (m_MenuType is not (eMENUTYPE.TOP or eMENUTYPE.WEAPONBUILD))
        {
            SetText(m_CommonTextArray, (int)eTEXT.COMMON_TITLE, T(S.UILOCALIZE_WPN_WEAPON_CONSTRUCTION));
        }

        switch (m_MenuType)
        {
            case eMENUTYPE.WEAPONBUILD:
                OnClick_ItemListBack_WEAPONBUILD();
                break;
            case eMENUTYPE.WEAPONSTRENGTHEN:
                OnClick_ItemListBack_WEAPONSTRENGTHEN();
                break;
            case eMENUTYPE.WEAPONDISMANTLE:
                ExitCommon();
                break;
            case eMENUTYPE.MATERIALDISMANTLE:
                OnClick_ItemListBack_MATERIALDISMANTLE();
                break;
            case eMENUTYPE.WEAPONEQUIPMENT:
                OnClick_ItemListBack_WEAPONEQUIPMENT();
                break;
        }
    }

    /// <summary>The plus button of list row n.</summary>
    public void OnClick_ItemListPlusButton(int n)
    {
        switch (m_MenuType)
        {
            case eMENUTYPE.WEAPONBUILD:
                OnClick_ItemListPlusButton_WEAPONBUILD(n);
                break;
            case eMENUTYPE.WEAPONSTRENGTHEN:
                OnClick_ItemListPlusButton_WEAPONSTRENGTHEN(n);
                break;
            case eMENUTYPE.MATERIALDISMANTLE:
                OnClick_ItemListPlusButton_MATERIALDISMANTLE(n);
                break;
        }
    }

    /// <summary>The minus button of list row n.</summary>
    public void OnClick_ItemListMinusButton(int n)
    {
        switch (m_MenuType)
        {
            case eMENUTYPE.WEAPONBUILD:
                OnClick_ItemListMinusButton_WEAPONBUILD(n);
                break;
            case eMENUTYPE.WEAPONSTRENGTHEN:
                OnClick_ItemListMinusButton_WEAPONSTRENGTHEN(n);
                break;
            case eMENUTYPE.MATERIALDISMANTLE:
                OnClick_ItemListMinusButton_MATERIALDISMANTLE(n);
                break;
        }
    }
}
