/*
 * Writes an enemy's journal page into the shared builder m_Text, which this code only appends to.
 * AppendEnemyText sets the order of the page: stats, the three item names, the place of first
 * appearance, then the weak and strong elements. Line looks up a localized string and appends it,
 * and the other helpers build on it. The sequence of calls is therefore the layout, and moving a
 * call moves its text.
 */
using System.Globalization;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Menus;

/// <summary>An enemy's page of the journal: its stats, drops, where it is first met, and its weak and strong elements.</summary>
public sealed partial class CGIndJournalMenu
{
    private void AppendEnemyText(CCharaParamData chara)
    {
        Line(CStringParam.eSTRING.JOURNAL_ENEMY_STR_1).Append('\n').Append(Tab);
        Stat(CStringParam.eSTRING.JOURNAL_ENEMY_HP, chara.m_Hp);
        Stat(CStringParam.eSTRING.JOURNAL_ENEMY_ATK, chara.m_Atk);
        Stat(CStringParam.eSTRING.JOURNAL_ENEMY_TEC, chara.m_Tec);
        m_Text.Append('\n').Append(Tab);
        Stat(CStringParam.eSTRING.JOURNAL_ENEMY_DEF, chara.m_Def);
        Stat(CStringParam.eSTRING.JOURNAL_ENEMY_LUC, chara.m_Luc);
        Stat(CStringParam.eSTRING.JOURNAL_ENEMY_MIN, chara.m_Min);
        m_Text.Append('\n').Append(Tab);
        Stat(CStringParam.eSTRING.JOURNAL_ENEMY_EXP, chara.m_Exp);
        // The amount shown is a product: a m_MoneyNum of 3 with a m_Money of 50 reads 150.
        Stat(CStringParam.eSTRING.JOURNAL_ENEMY_EN, chara.m_MoneyNum * chara.m_Money);
        m_Text.Append('\n');
        Line(CStringParam.eSTRING.JOURNAL_ENEMY_STR_2);
        foreach (int item in (ReadOnlySpan<int>)[chara.m_Item1, chara.m_Item2, chara.m_Item3])
        {
            m_Text.Append('\n').Append(Tab).Append(CGameManager.ItemParam.GetName(item));
        }

        m_Text.Append('\n');
        Line(CStringParam.eSTRING.JOURNAL_ENEMY_STR_3).Append('\n');
        AppendPlace(chara.m_FirstAppMission);
        Line(CStringParam.eSTRING.JOURNAL_ENEMY_STR_4).Append('\n').Append(Tab);
        AppendElements(chara, weak: true);
        Line(CStringParam.eSTRING.JOURNAL_ENEMY_STR_5).Append('\n').Append(Tab);
        AppendElements(chara, weak: false);
    }

    /// <summary>
    /// Returns the builder itself, so callers can chain breaks, tabs and values after the localized
    /// text.
    /// </summary>
    private System.Text.StringBuilder Line(CStringParam.eSTRING id) => m_Text.Append(CStringParam.Text(id));

    /// <summary>
    /// The invariant culture keeps the sign and digits the same whatever the system's regional
    /// settings are.
    /// </summary>
    private void Stat(CStringParam.eSTRING label, int value) =>
        Line(label).Append(' ').Append(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The mission of first appearance and its battle line; Japanese keeps them on one line.</summary>
    private void AppendPlace(int missionId)
    {
        CMissionParamData mission = CGameManager.MissionParam.Get(missionId);
        int line = mission.m_Id == -1 ? 0 : mission.m_BattleLine;
        m_Text.Append(Tab).Append(CGameManager.MissionParam.GetName(missionId, true));
        if (CGameManager.ConfigData.m_Language != CConfigData.eLANGUAGE.JP)
        {
            m_Text.Append('\n').Append(Tab);
        }

        Line(CStringParam.eSTRING.JOURNAL_KAKKO_0).Append(CStringParam.Text(CMissionSelectMenu.BattleLineString(line)));
        Line(CStringParam.eSTRING.JOURNAL_KAKKO_1).Append('\n');
    }

    /// <summary>The elements at or below -50 (weak) or at or above 50 (strong), joined; "none" when there are none.</summary>
    private void AppendElements(CCharaParamData chara, bool weak)
    {
        // The order must match the run of string ids from JOURNAL_ELEMENT_1, because the position
        // is added to that id: m_AntiIce, at 3, is named by JOURNAL_ELEMENT_1 + 3.
        ReadOnlySpan<int> values = [chara.m_AntiFight, chara.m_AntiShot, chara.m_AntiFire, chara.m_AntiIce, chara.m_AntiElectric, chara.m_AntiShine];
        bool any = false;
        for (int e = 0; e < values.Length; e++)
        {
            // Both limits are inclusive: -50 is listed as weak and -49 is passed over, while 50 is
            // listed as strong and 49 is not.
            if (weak ? values[e] > -ElementLimit : values[e] < ElementLimit)
            {
                continue;
            }

            // The separator goes before each element but the first, so none is left trailing at
            // the end.
            if (any)
            {
                Line(CStringParam.eSTRING.JOURNAL_ENEMY_COMMA).Append(' ');
            }

            Line(CStringParam.eSTRING.JOURNAL_ELEMENT_1 + e);
            any = true;
        }

        if (!any)
        {
            Line(CStringParam.eSTRING.NONE);
        }

        m_Text.Append('\n');
    }
}
