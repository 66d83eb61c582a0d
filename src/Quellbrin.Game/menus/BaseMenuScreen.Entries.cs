using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>The entries: the cell of each, the selection that follows the cursor, and what a click on one does.</summary>
public abstract partial class BaseMenuScreen
{
    /// <summary>With less than a minute left, mission select asks whether to start the main mission now.</summary>
    public const float CounterAttackAskFrames = 3600f;

    /// <summary>The entry of the cursor's cell: column 1 the skill tree, 2 the system menu, 0 the missions or, below, weapons.</summary>
    public eMENUNO GetCursor2MenuNo() => m_CursorX switch
    {
        1 => eMENUNO.SKILLTREEDIAGRAM,
        2 => eMENUNO.SYSTEM,
        _ => m_CursorY == 1 ? eMENUNO.WEAPONCONSTRUCTION : eMENUNO.MISSION,
    };

    public static void GetMenuNo2Cursor(eMENUNO menuNo, out int x, out int y) =>
        (x, y) = menuNo switch
        {
            eMENUNO.WEAPONCONSTRUCTION => (0, 1),
            eMENUNO.SKILLTREEDIAGRAM => (1, 0),
            eMENUNO.SYSTEM => (2, 0),
            _ => (0, 0),
        };

    public static int GetMenuNo2ThumNo(eMENUNO menuNo) => menuNo switch
    {
        eMENUNO.WEAPONCONSTRUCTION => 1,
        eMENUNO.SKILLTREEDIAGRAM => 2,
        eMENUNO.SYSTEM => 4,
        _ => 0,
    };

    private Button? EntryButton(eMENUNO no) => (int)no < m_Buttons.Length ? m_Buttons[(int)no] : null;

    /// <summary>The screen that each entry leads to.</summary>
    private static CGameManager.eGAMESTATUS EntryScreen(eMENUNO no) => no switch
    {
        eMENUNO.MISSION => CGameManager.eGAMESTATUS.MISSIONMENU,
        eMENUNO.WEAPONCONSTRUCTION => CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU,
        eMENUNO.SKILLTREEDIAGRAM => CGameManager.eGAMESTATUS.SKILLTREEMENU,
        eMENUNO.SYSTEM => CGameManager.eGAMESTATUS.SYSTEMMENU,
        _ => CGameManager.eGAMESTATUS.NONE,
    };

    /// <summary>An entry whose screen is not in the content yet is shown, but disabled, and the cursor cannot choose it.</summary>
    private static bool IsEntryBuilt(eMENUNO no) => CGameManager.HasScreen(EntryScreen(no));

    private void DisableEntriesToMissingScreens()
    {
        foreach (eMENUNO no in (ReadOnlySpan<eMENUNO>)[eMENUNO.WEAPONCONSTRUCTION, eMENUNO.SKILLTREEDIAGRAM, eMENUNO.SYSTEM])
        {
            if (EntryButton(no) is { } button)
            {
                button.Interactable = IsEntryBuilt(no);
            }
        }
    }

    /// <summary>Selects the entry of the cursor's cell, and writes its help line.</summary>
    public void UpdateCursor()
    {
        eMENUNO entry = GetCursor2MenuNo();
        if (entry == m_PrevButton)
        {
            CUGUIUtil.Select(EntryButton(entry));
        }
        else
        {
            CUGUIUtil.Cursor(EntryButton(entry), EntryButton(m_PrevButton), m_IsInited);
        }

        m_PrevButton = entry;
        SetText(HelpText, CStringParam.eSTRING.BASEMENU_MISSION_HELP + (int)entry);
        SetInfoButton(CStringParam.eSTRING.INFO_BUTTON_BASEMENU);
    }

    /// <summary>Whether an entry may act now: only in the idle step, and only once until the menu is idle again.</summary>
    private bool IsIdle() => m_Step == eSTEP.MENUMAIN && IsInputOn;

    public void OnClick_Common(eMENUNO menuNo)
    {
        SetInput(false);
        m_SelectMenuNo = menuNo;
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
    }

    public void OnClick_Mission()
    {
        if (!IsIdle())
        {
            return;
        }

        SetInput(false);
        m_SelectMenuNo = eMENUNO.MISSION;
        float countdown = CGameManager.GameData.m_CounterAttackRemainingTime;
        if (CGameManager.EquipData.IsStockOver())
        {
            SetStep(eSTEP.WEAPONSTOCKERRORDIALOG);
        }
        else if (countdown != -1f && countdown < CounterAttackAskFrames)
        {
            SetStep(eSTEP.COUNTERATTACKDIALOG);
        }
        else
        {
            CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
            SetStep(eSTEP.MENUEXIT);
        }
    }

    public void OnClick_WeaponConstruction() => ChooseEntry(eMENUNO.WEAPONCONSTRUCTION);

    public void OnClick_SkillCustom() => ChooseEntry(eMENUNO.SKILLTREEDIAGRAM);

    public void OnClick_System() => ChooseEntry(eMENUNO.SYSTEM);

    private void ChooseEntry(eMENUNO menuNo)
    {
        if (!IsIdle() || !IsEntryBuilt(menuNo))
        {
            return;
        }

        OnClick_Common(menuNo);
        SetStep(eSTEP.MENUEXIT);
    }

    public void SelectCursor(eMENUNO menuNo)
    {
        switch (menuNo)
        {
            case eMENUNO.MISSION:
                OnClick_Mission();
                break;
            case eMENUNO.WEAPONCONSTRUCTION or eMENUNO.SKILLTREEDIAGRAM or eMENUNO.SYSTEM:
                ChooseEntry(menuNo);
                break;
        }
    }

    public void OnClick_JournalButton()
    {
        if (!IsIdle())
        {
            return;
        }

        SetInput(false);
        CGIndJournalMenu.OpenJournl();
    }

    public void OnClick_Journal() => OnClick_JournalButton();
}
