/*
 * Prices a build, asks for confirmation, makes the piece and shows the result. The picks in
 * m_HaveItemElementList set the price; BUILDMATCHECK_MakeSelectMaterialList turns them into
 * m_SelectItemElementList, which the dialog lists and the build uses up, so it must be filled
 * before the check begins. Each WEAPONBUILD_SubStep method handles one frame and keeps its place
 * in m_InnerStep. The check leads back to the material picking or on to the completion step, which
 * builds on entry, shows the piece in m_BuildEquip and then restarts the menu. A separate step
 * reports that there is no space.
 */
using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>The build's cost, its confirmation, the building itself and the completion panel.</summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>Answers of the weapon dialog panel.</summary>
    private const int DialogAnswerBack = 0;
    private const int DialogAnswerBuild = 1;
    private const int DialogAnswerNone = -1;

    /// <summary>Frames before the completion panel offers to go on.</summary>
    private const float CompleteWaitFrames = 40f;

    private static readonly Vector3 MakeEffectPos = new(0f, 0f, 5f);

    /// <summary>The highlight of costs in the menu's titles.</summary>
    private const string CostOpen = "<color=#FFCD43><b> ";
    private const string CostClose = "</b></color>";

    /// <summary>Children of a dialog row.</summary>
    private const string DialogRowText = "text", DialogRowCategory = "category", DialogRowRank = "rank";

    /// <summary>The surcharge of the picked variants: each picked variant adds its rate of the base price once.</summary>
    private int BUILDMATCHKEC_CalcAddBuildMoney()
    {
        CEquipParamData row = CGameManager.EquipParam.Find(m_BuildEquipId);
        // An id of -1 marks a row that stands for no equipment, so there is no price to take a
        // share of.
        if (row.m_Id == -1)
        {
            return 0;
        }

        int add = 0;
        foreach (List<CHaveItemElement>? list in m_HaveItemElementList)
        {
            if (list is null)
            {
                continue;
            }

            foreach (CHaveItemElement element in list)
            {
                if (element.m_SelectNum > 0)
                {
                    // The rate is applied once per entry, whatever its count, and the result is
                    // cut to a whole number each time. With a base price of 1000, three units of a
                    // variant at rate 0.25 and one unit at 0.5 add 250 + 500 = 750. With a base of
                    // 1010 the first alone gives 252.5, which counts as 252.
                    add += (int)(CItemInvntory.Element2AddMoneyRate(element.m_ElementId) * row.m_BuildMoney);
                }
            }
        }

        return add;
    }

    /// <summary>The base price and the surcharge; read every frame of the picking, so the row is read in place.</summary>
    private int BUILDMATCHECK__CalcTotalMoney() => CGameManager.EquipParam.Find(m_BuildEquipId).m_BuildMoney + BUILDMATCHKEC_CalcAddBuildMoney();

    /// <summary>The picks, one entry per picked unit, kind by kind and variant by variant.</summary>
    private void BUILDMATCHECK_MakeSelectMaterialList()
    {
        // Turning counts into units lets one list serve three uses: a dialog row per unit, an
        // equal chance per unit in the draw, and the removal of one item per entry. An entry with
        // m_SelectNum 3 gives three units and one with 0 gives none. The units are new objects, so
        // the picks themselves stay unchanged.
        m_SelectItemElementList.Clear();
        foreach (List<CHaveItemElement>? list in m_HaveItemElementList)
        {
            if (list is null)
            {
                continue;
            }

            foreach (CHaveItemElement element in list)
            {
                for (int n = 0; n < element.m_SelectNum; n++)
                {
                    m_SelectItemElementList.Add(new CHaveItemElement { m_ItemId = element.m_ItemId, m_ElementId = element.m_ElementId, m_SelectNum = 1 });
                }
            }
        }
    }

    /// <summary>Fills the weapon dialog with one row per picked unit.</summary>
    private void BUILDMATCHECK_UpdateCheckSelectMaterialList()
    {
        // Rows from an earlier opening go first, or they would be listed together with the new
        // ones.
        ClearWeaponDialogContentArray();
        foreach (CHaveItemElement unit in m_SelectItemElementList)
        {
            int rank = GetItemRank(CGameManager.ItemParam.Get(unit.m_ItemId).m_BaseRank, unit.m_ElementId);
            AddWeaponDialogRow(CItemInvntory.MakeItemName(unit.m_ItemId, unit.m_ElementId, false),
                GetStatusIconSprite(GetItemElementIcon(unit.m_ElementId)), GetRankIconSprite(rank));
        }

        ScrollWeaponDialogToTop();
    }

    /// <summary>One row of the weapon dialog's list: a name with its category and rank icons.</summary>
    private void AddWeaponDialogRow(string text, Engine.Rendering.Sprite? category, Engine.Rendering.Sprite? rank)
    {
        // Without a template or a parent there is nothing to build a row from, so the list just
        // stays empty.
        if (m_WeaponDialogListItemTemplate is null || m_DialogScrollContent is null)
        {
            return;
        }

        GameObject row = GameObject.World.Instantiate(m_WeaponDialogListItemTemplate.GameObject, m_DialogScrollContent);
        // Scale and active state are set outright, so the row does not depend on the template's
        // own state or on what the new parent does to its scale.
        row.Transform.LocalScale = Vector3.One;
        row.SetActive(true);
        m_WeaponDialogContentArray.Add(row);
        CGIndHelper.SetText(row.Transform.FindDeep(DialogRowText)?.GameObject.GetComponent<Text>(), text);
        SetRowSprite(row, DialogRowCategory, category);
        SetRowSprite(row, DialogRowRank, rank);
    }

    private static void SetRowSprite(GameObject row, string child, Engine.Rendering.Sprite? sprite)
    {
        if (row.Transform.FindDeep(child)?.GameObject.GetComponent<Image>() is { } image)
        {
            image.OverrideSprite = sprite;
        }
    }

    private void ScrollWeaponDialogToTop()
    {
        if (m_DialogScrolRect is { } rect)
        {
            rect.VerticalNormalizedPosition = 1f;
        }
    }

    /// <summary>Destroys the rows of the weapon dialog's list.</summary>
    private void ClearWeaponDialogContentArray()
    {
        foreach (GameObject row in m_WeaponDialogContentArray)
        {
            row.Destroy();
        }

        // The references go too, so that the next clearing does not destroy the same rows twice.
        m_WeaponDialogContentArray.Clear();
    }

    private void WEAPONBUILD_SubStep_BUILDMATCHECK()
    {
        // InnerMain has no case, because the panel then waits for OnClickWeaponDialogLRCommon to
        // move the step on.
        switch (m_InnerStep)
        {
            case InnerEnter:
                BUILDMATCHECK_UpdateCheckSelectMaterialList();
                OpenWeaponDialog(true);
                CGIndHelper.SetText(DialogTitleText, T(S.WPNCONST_MATCHECK_DIALOG) + CostOpen
                    + BUILDMATCHECK__CalcTotalMoney().ToString(CultureInfo.InvariantCulture) + " EN" + CostClose);
                // Back is the answer until a button says otherwise, so a build needs an explicit
                // click.
                m_YesNoCursor = DialogAnswerBack;
                m_InnerStep = InnerReturn;
                break;
            case InnerReturn when IsAnimEnd(m_DialogAnimator):
                SetInfoButton(S.INFO_BUTTON_WEAPONBUILD_2);
                SetTouches(m_DialogCanvasGroup, true);
                m_InnerStep = InnerMain;
                break;
            case InnerClose when IsAnimEnd(m_DialogAnimator):
                m_DialogBaseObject?.SetActive(false);
                if (m_YesNoCursor == DialogAnswerBuild)
                {
                    SetSubStep(eSTEP.BUILDCOMPLETE, InnerEnter);
                }
                else
                {
                    // The way back steps down one page and joins the picking at InnerCostLabel
                    // instead of InnerEnter.
                    m_MatSelectPage--;
                    SetSubStep(eSTEP.BUILDMATSELECT, InnerCostLabel);
                }

                break;
        }

        // Runs whatever the inner step, so the picking's animation is kept up to date while the
        // dialog is open.
        BUILDMATSELECT_UpdateAnim();
    }

    /// <summary>Opens the weapon dialog panel, with the two answer buttons or with the single one.</summary>
    private void OpenWeaponDialog(bool answers)
    {
        PlaySE(CSoundManager.eID.WINOPEN);
        m_DialogBaseObject?.SetActive(true);
        // All three buttons are switched each time, so an earlier opening with the other layout
        // leaves none behind.
        m_WeaponDialogButtonL?.GameObject.SetActive(answers);
        m_WeaponDialogButtonR?.GameObject.SetActive(answers);
        m_WeaponDialogButtonC?.GameObject.SetActive(!answers);
        m_DialogAnimator?.SetTrigger(animator.open());
    }

    public void OnClick_WeaponDialogL() => OnClickWeaponDialogLRCommon(DialogAnswerBack);

    public void OnClick_WeaponDialogR() => OnClickWeaponDialogLRCommon(DialogAnswerBuild);

    private void OnClickWeaponDialogLRCommon(int answer)
    {
        // Clicks count in InnerMain alone. The step moves to InnerClose at once, so a second click
        // is ignored; the answer kept in m_YesNoCursor is acted on when the closing animation has
        // ended.
        if (m_SubStep != eSTEP.BUILDMATCHECK || m_InnerStep != InnerMain)
        {
            return;
        }

        m_YesNoCursor = answer;
        PlaySE(CSoundManager.eID.OK);
        SetTouches(m_DialogCanvasGroup, false);
        m_DialogAnimator?.SetTrigger(animator.close());
        m_InnerStep = InnerClose;
    }

    /// <summary>
    /// Writes the new piece into the first free slot, takes the money and the picked units, and for a weapon draws its
    /// element and its added effect, each unit of a fitting variant being one equal chance.
    /// </summary>
    private void WEAPONBUILD_BuildWeapon()
    {
        CEquipData? slot = CGameManager.EquipData.GetEmpty((int)CEquipInvntory.eCONST.EQUIP_INV_MAX);
        // The slot is sought first, so with none free the method returns before money, items or
        // the build flag are touched.
        if (slot is null)
        {
            return;
        }

        m_BuildEquip = slot;
        m_BuildEquip.m_New = true;
        CEquipParamData row = CGameManager.EquipParam.Get(m_BuildEquipId);
        // Comes before the draws, so what it writes cannot replace the drawn element or effect.
        row.SetupEquipData(m_BuildEquip);
        // Uses the same calculation as the dialog's title, so the price paid is the price shown as
        // long as the picks stay the same.
        CGameManager.GameData.AddMoney(-BUILDMATCHECK__CalcTotalMoney());
        UpdateMoney();
        if (m_BuildEquip.IsWeapon())
        {
            DrawBuildEffects(m_BuildEquip, m_SelectItemElementList, GameObject.World.Random);
        }

        // Units are taken for every kind of piece; one that is not a weapon uses them up without a
        // draw.
        foreach (CHaveItemElement unit in m_SelectItemElementList)
        {
            CGameManager.ItemData.AddItem(unit.m_ItemId, unit.m_ElementId, -1);
        }

        CGameManager.GameData.SetBuildWeaponFlag(m_BuildEquipId);
        m_bDirty = true;
    }

    /// <summary>Draws a weapon's element from the units of element variants, and its added effect from those of effect variants.</summary>
    internal static void DrawBuildEffects(CEquipData weapon, List<CHaveItemElement> units, RandomSource random)
    {
        int elements = 0, effects = 0;
        foreach (CHaveItemElement unit in units)
        {
            if (IsElementVariant(unit.m_ElementId))
            {
                elements++;
            }
            else if (IsEffectVariant(unit.m_ElementId))
            {
                effects++;
            }
        }

        // The draw picks a unit, not a variant, so more units of a variant raise its chance. With
        // units A, A, B the count is 3: index 0 or 1 gives A and index 2 gives B, two chances in
        // three for A. With a count of 0 nothing is drawn and the weapon keeps the element it had;
        // the effect below works the same way.
        if (elements > 0)
        {
            weapon.SetElement(NthVariant(units, random.Range(0, elements), IsElementVariant));
        }

        if (effects > 0)
        {
            int variant = NthVariant(units, random.Range(0, effects), IsEffectVariant);
            // The effect is converted from the item's variant to the equipment's own value,
            // whereas SetElement takes the variant as it is.
            weapon.SetAddEffect((int)CEquipData.ItemElement2EquipAddEff((CItemInvntory.eITEMELEMENT)variant));
        }
    }

    /// <summary>
    /// Both ends belong to the range. DrawBuildEffects asks this test before the one for effects,
    /// so a unit counts towards one draw at most.
    /// </summary>
    private static bool IsElementVariant(int variant) =>
        variant is >= (int)CItemInvntory.eITEMELEMENT.ELEMENTSTART and <= (int)CItemInvntory.eITEMELEMENT.ELEMENTEND;

    private static bool IsEffectVariant(int variant) =>
        variant is >= (int)CItemInvntory.eITEMELEMENT.ADDEFFSTART and <= (int)CItemInvntory.eITEMELEMENT.ADDEFFEND;

    /// <summary>The variant of the n-th unit, counting only the units that pass the test.</summary>
    private static int NthVariant(List<CHaveItemElement> units, int n, Func<int, bool> counts)
    {
        foreach (CHaveItemElement unit in units)
        {
            // The order of the two tests matters, since n drops only for a unit that passes. With
            // n = 1 and units that pass, fail and pass, the first lowers n to 0, the second leaves
            // it, and the third is returned. If n is not below the number of passing units, the
            // result is NONE.
            if (counts(unit.m_ElementId) && n-- == 0)
            {
                return unit.m_ElementId;
            }
        }

        return (int)CItemInvntory.eITEMELEMENT.NONE;
    }

    private void WEAPONBUILD_SubStep_BUILDCOMPLETE()
    {
        switch (m_InnerStep)
        {
            case InnerEnter:
                CGIndHelper.SetText(BuildCost, "");
                // The build happens on entry and the step moves on in the same frame, so one
                // confirmation makes one piece. It must come before ShowCompletion, which reads
                // m_BuildEquip.
                WEAPONBUILD_BuildWeapon();
                ShowCompletion();
                m_Counter = 0f;
                m_InnerStep = InnerReturn;
                break;
            case InnerReturn:
                // Presses are not looked at during these 40 frames, so the card cannot be closed
                // by accident as it appears.
                m_Counter += libdef.GetDeltaTimeCount();
                if (m_Counter >= CompleteWaitFrames)
                {
                    SetInfoButton(S.INFO_BUTTON_WEAPONBUILD_3);
                    m_InnerStep = InnerMain;
                }

                break;
            // Enter closes the card as it closes every notice on the desktop.
            case InnerMain when CInputManager.IsPadTrigger(ePAD.TOUCH | CInputManager.GetOK() | CInputManager.GetCANCEL()) || CGIndHelper.IsEnterDown():
                m_DirectAnimator?.SetTrigger(animator.close());
                m_ImageAnimator?.SetTrigger(AddCloseTrigger);
                WEAPONBUILD_EnableCompGageNode(false);
                PlaySE(CSoundManager.eID.OK);
                m_InnerStep = InnerClose;
                break;
            // Two animators were told to close, but the panel is hidden as soon as the direct one
            // has ended.
            case InnerClose when IsAnimEnd(m_DirectAnimator):
                m_DirectBaseObject?.SetActive(false);
                SetSubStep(eSTEP.INIT, InnerReturn);
                break;
        }
    }

    /// <summary>The completion panel: the new piece's name, icons and picture, with the making sound and effect.</summary>
    private void ShowCompletion()
    {
        m_DirectBaseObject?.SetActive(true);
        m_DirectAnimator?.SetTrigger(animator.open());
        // Name, icons and picture are read from the piece itself, after its element and effect
        // were drawn.
        CGIndHelper.SetText(DirectWeaponText0, m_BuildEquip.GetName(false, true));
        if (DirectIconCategoryImage is { } category)
        {
            category.OverrideSprite = GetCategoryIconSprite(m_BuildEquip.GetEquipType());
        }

        if (DirectIconRankImage is { } rank)
        {
            rank.OverrideSprite = GetRankIconSprite(m_BuildEquip.GetRank());
        }

        CGIndHelper.SetText(DirectText01, T(S.WPNCONST_COMPLETEWEAPON));
        SetDirectWeaponTexture(m_BuildEquip.m_BaseEquipId);
        ClearInfo();
        PlaySE(CSoundManager.eID.MAKE);
        CEffectManager.Create(CEffectManager.eEFTID.UI_WEAPON_MAKE, MakeEffectPos, Quaternion.Identity);
    }

    private void WEAPONBUILD_SubStep_NOTSPACEERROR()
    {
        switch (m_InnerStep)
        {
            case InnerEnter:
                CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, T(S.WPNCONST_NOT_SPACE_TITLE), T(S.WPNCONST_BUILD_NOT_SPACE_BODY));
                m_InnerStep = InnerMain;
                break;
            // The dialog's result is not asked for, since closing it has one outcome, the return
            // to MAIN.
            case InnerMain when !CGIndCommonDialog.IsRuning():
                SetSubStep(eSTEP.MAIN, InnerEnter);
                break;
        }
    }
}
