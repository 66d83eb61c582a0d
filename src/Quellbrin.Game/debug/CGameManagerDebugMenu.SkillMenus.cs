/*
 * Provides two sub-menus that act on the player's character while the game is loaded: one toggles
 * learned skills, the other applies a chosen effect. Both open through OpenBeside and answer the
 * same cursor codes in Menu: title, drawn row, then OK, where SubOk and SubCancel are read. In
 * each, the row number is itself the value used, as a skill index or as an effect's enum value, so
 * the row order must not be changed on its own. The skill menu stays open after a toggle, while
 * the effect menu closes.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Flow.CGameManager;

namespace Quellbrin.Game.Debug;

/// <summary>The sub-menus that change the controlled character on the spot: its skills and a status effect.</summary>
public sealed partial class CGameManagerDebugMenu
{
    /// <summary>Learns or forgets single skills; a learned one is red.</summary>
    public sealed class CSkillMenu : CDebugMenu
    {
        public readonly List<string> m_SkillList = [];

        public CSkillMenu() => m_bPageScroll = true;

        public void OpenMenu(CDebugMenu parent)
        {
            // The list is rebuilt at each opening; without the clear, a second opening would
            // append every name again.
            m_SkillList.Clear();
            for (int i = 0; i < SkillParam.m_Param.Length; i++)
            {
                m_SkillList.Add(SkillParam.GetFromIdx(i).GetName());
            }

            OpenBeside(this, parent, m_SkillList.Count, 320f);
        }

        public override void Menu(int cursor)
        {
            if (cursor == (int)eMENU.TITLE)
            {
                PrintMenuRGBA("スキルメニュー", 1f, 1f, 1f, 1f);
            }
            else if (cursor is >= (int)eMENU.DRAW and < (int)eMENU.OK && cursor - (int)eMENU.DRAW < m_SkillList.Count)
            {
                // Removing the DRAW offset gives the row, which is also the skill's index in
                // SkillParam and in the learn flags.
                int i = cursor - (int)eMENU.DRAW;
                // Green and blue drop to 0 for a learned skill, leaving pure red; otherwise all
                // three are 1, which is white.
                float gb = SkillData.GetLearnFlag(i) ? 0f : 1f;
                PrintMenuRGBA(m_SkillList[i], 1f, gb, gb, 1f);
            }
            else if (cursor == (int)eMENU.OK)
            {
                // The range test keeps an empty list, or a cursor beyond its end, from reaching
                // Toggle.
                if (SubOk() && m_Cursor < m_SkillList.Count)
                {
                    Toggle(m_Cursor);
                }
                else if (SubCancel())
                {
                    CloseSubMenu();
                }
            }
        }

        private static void Toggle(int i)
        {
            CSkillData skills = SkillData;
            // The new state is worked out once, before any write, so that all three flags receive
            // the same value.
            bool on = !skills._GetFlag(i);
            skills._SetFlag(i, on);
            skills.SetLearnFlag(i, on);
            skills.SetNewLearnFlag(i, on);
            // The rebuild follows the flag changes so that it works from the new skills; with no
            // controlled character only the flags change.
            CChara.GetControlChara()?.RebuildForEquipment();
        }
    }

    /// <summary>Puts one status effect on the controlled character, and closes.</summary>
    public sealed class CBadStatusMenu : CDebugMenu
    {
        /// <summary>From the boosts on, effects take the second slot.</summary>
        private const int SecondSlotFrom = (int)CEquipData.eADDEFF.ATKUP;

        /// <summary>
        /// Enum.GetNames sorts by value, so cutting at NUM keeps the effects before it. A row
        /// equals its effect's value only while the members run from 0 without gaps or duplicates.
        /// </summary>
        public readonly string[] m_BadstatusList = Enum.GetNames<CEquipData.eADDEFF>()[..(int)CEquipData.eADDEFF.NUM];

        public CBadStatusMenu() => m_bPageScroll = true;

        public void OpenMenu(CDebugMenu parent) => OpenBeside(this, parent, m_BadstatusList.Length, 320f);

        public override void Menu(int cursor)
        {
            if (cursor == (int)eMENU.TITLE)
            {
                PrintMenuRGBA("バッドステータスメニュー", 1f, 1f, 1f, 1f);
            }
            else if (cursor is >= (int)eMENU.DRAW and < (int)eMENU.OK)
            {
                PrintMenuRGBA(m_BadstatusList[cursor - (int)eMENU.DRAW], 1f, 1f, 1f, 1f);
            }
            else if (cursor == (int)eMENU.OK)
            {
                if (SubOk())
                {
                    // The row is cast straight to the effect. Rows before ATKUP go to slot 0,
                    // ATKUP and later ones to slot 1. With no controlled character nothing is
                    // applied, yet the menu still closes.
                    CChara.GetControlChara()?.SetAddEffect(m_Cursor >= SecondSlotFrom ? 1 : 0, (CEquipData.eADDEFF)m_Cursor, 0, null, Vector3.Zero, Vector3.Zero, true, false);
                    CloseSubMenu();
                }
                else if (SubCancel())
                {
                    CloseSubMenu();
                }
            }
        }
    }
}
