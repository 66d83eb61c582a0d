/*
 * Shows and edits a page of saved numbers from the table Other2Lines, which holds one row per
 * eOTHER2MENUNO value. MenuOther2 receives a code: the title code prints the heading, a draw code
 * prints a label with its value, and a plain line number reads the lever for that line. Printing
 * goes through Other2Value and editing through LeverLine, which reach GameData or CharaData by the
 * row's Get and Set. The counter-attack time is a float, so both its printing and its editing
 * bypass the row.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Flow.CGameManager;

namespace Quellbrin.Game.Debug;

/// <summary>The second "other" page: money, levels, play and clear counts, the counter-attack clock and the weapon use counters.</summary>
public sealed partial class CGameManagerDebugMenu
{
    /// <summary>
    /// The values index Other2Lines directly, so a new line needs its row at the same position
    /// there.
    /// </summary>
    public enum eOTHER2MENUNO
    {
        MONEY = 0, EXCEEDLV, KEYPLAYNUM, FREEPLAYNUM, KEYCLEARNUM, FREECLEARNUM, CHARALV, COUNTERATTACKCOUNT,
        COUNTERATTACKTIME, PLAYTIME, SWORDMST, GUNMST, LONGSWORDMST, ARROWMST, SHURIKENMST,
    }

    /// <summary>Frames in an hour, a minute and a second of play time.</summary>
    private const int PlayHour = 12960000, PlayMinute = 216000, PlaySecond = 3600;

    /// <summary>An integer line: its label, where its value lives, and its lever's range and steps.</summary>
    private sealed record IntLine(string Label, Func<int> Get, Action<int> Set, int Min, int Max, int Add1, int Add2, int Add3);

    /// <summary>
    /// The level row calls UpdateLvUp right after storing the level. The COUNTERATTACKTIME row only
    /// holds its place so that later rows keep their index: its getter gives 0 and its setter does
    /// nothing.
    /// </summary>
    private static readonly IntLine[] Other2Lines =
    [
        new("所持金[", () => GameData.m_Money, v => GameData.m_Money = v, 0, int.MaxValue, 1, 100, 1000),
        new("エクシードLv[", () => GameData.m_ExceedLv, v => GameData.m_ExceedLv = v, 0, 10, 1, 2, 3),
        new("KEYプレイ回数[", () => GameData.m_MissionPlayNum[0], v => GameData.m_MissionPlayNum[0] = v, 0, 1000, 1, 10, 20),
        new("FREEプレイ回数[", () => GameData.m_MissionPlayNum[1], v => GameData.m_MissionPlayNum[1] = v, 0, 1000, 1, 10, 20),
        new("KEYクリア回数[", () => GameData.m_MissionClearNum[0], v => GameData.m_MissionClearNum[0] = v, 0, 1000, 1, 10, 20),
        new("FREEクリア回数[", () => GameData.m_MissionClearNum[1], v => GameData.m_MissionClearNum[1] = v, 0, 1000, 1, 10, 20),
        new("キャラクターLv[", () => CharaData.m_Lv, v => { CharaData.m_Lv = v; CChara.UpdateLvUp(CharaData); }, 0, 99, 1, 10, 20),
        new("反攻作戦カウンター[", () => GameData.m_CounterAttackCount, v => GameData.m_CounterAttackCount = v, 0, 1000, 1, 10, 20),
        new("次の反攻作戦まで残り[", () => 0, _ => { }, 0, 0, 0, 0, 0),
        new("プレイ時間[", () => GameData.m_PlayTime, v => GameData.m_PlayTime = v, 0, CGameData.PLAYTIME_MAX, PlaySecond, PlayMinute, PlayHour),
        new("片手剣使用回数[", () => CountTbl(0), v => CountTbl(0, v), 0, 8000, 1, 10, 100),
        new("銃使用回数[", () => CountTbl(1), v => CountTbl(1, v), 0, 8000, 1, 10, 100),
        new("大剣使用回数[", () => CountTbl(2), v => CountTbl(2, v), 0, 8000, 1, 10, 100),
        new("弓使用回数[", () => CountTbl(3), v => CountTbl(3, v), 0, 8000, 1, 10, 100),
        new("手裏剣回数[", () => GameData.GetVal(eVAL.SHURIKENMST), v => GameData.SetVal(eVAL.SHURIKENMST, v), 0, SHURIKENMST_NUM, 1, 10, 100),
    ];

    /// <summary>
    /// Reads 0 when the character has no count table or the table is shorter than the index.
    /// </summary>
    private static int CountTbl(int i) => CharaData.m_CountTbl is { } t && i < t.Length ? t[i] : 0;

    /// <summary>
    /// Drops the write in the same cases where the reader gives 0; it never creates or grows the
    /// table.
    /// </summary>
    private static void CountTbl(int i, int v)
    {
        if (CharaData.m_CountTbl is { } t && i < t.Length)
        {
            t[i] = v;
        }
    }

    /// <summary>The counter-attack countdown in hours of frames.</summary>
    private const float CounterAttackHour = 216000f;

    private void MenuOther2(int cursor)
    {
        if (cursor == (int)eMENU.TITLE)
        {
            PrintMenuRGBA(PageTitle("その他メニュー２["), 1f, 1f, 1f, 1f);
        }
        else if (DrawnLine(cursor) is >= 0 and var line)
        {
            PrintMenuRGBA(Other2Lines[line].Label + Other2Value((eOTHER2MENUNO)line) + "]", 1f, 1f, 1f, 1f);
        }
        else if (cursor == (int)eOTHER2MENUNO.COUNTERATTACKTIME)
        {
            // Edited in hours and stored in frames: 324000 shows as 1.5, and if the lever makes
            // that 2.5, 540000 is stored. This branch must stay ahead of the general one, which
            // would edit the placeholder row.
            float hours = GameData.m_CounterAttackRemainingTime / CounterAttackHour;
            if (LeverFloat(ref hours, 0f, 1000f, 1f, 10f, 20f))
            {
                GameData.m_CounterAttackRemainingTime = hours * CounterAttackHour;
            }
        }
        else if (cursor is >= 0 and < (int)eMENU.TITLE)
        {
            LeverLine(Other2Lines[cursor]);
        }
    }

    private static void LeverLine(IntLine line)
    {
        // The lever needs a variable to change by ref, so the value is copied out and handed to
        // Set only when the lever reports a change.
        int value = line.Get();
        if (LeverInt(ref value, line.Min, line.Max, line.Add1, line.Add2, line.Add3))
        {
            line.Set(value);
        }
    }

    private static string Other2Value(eOTHER2MENUNO line) => line switch
    {
        eOTHER2MENUNO.COUNTERATTACKTIME => (GameData.m_CounterAttackRemainingTime / CounterAttackHour).ToString(),
        eOTHER2MENUNO.PLAYTIME => PlayTimeText(GameData.m_PlayTime),
        _ => Other2Lines[(int)line].Get().ToString(),
    };

    /// <summary>
    /// Each remainder feeds the next smaller unit and fractions are cut off: 26143200 gives 2
    /// hours, 1 minute and 2 seconds, printed as 02:01:02. Hours above 99 simply take more digits.
    /// </summary>
    public static string PlayTimeText(int time) =>
        string.Format("{0:D2}:{1:D2}:{2:D2}", time / PlayHour, time % PlayHour / PlayMinute, time % PlayMinute / PlaySecond);
}
