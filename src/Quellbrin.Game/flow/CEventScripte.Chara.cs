/*
 * Runs the script's character commands: most pass an id and operands to CCharaHelper and return
 * the next command's position at once. The waits return -1 while their condition fails, so the
 * script stays on them and they test again on the next call. A skip releases the waits on enemy
 * counts, movement and floating, but not the one on the default stance. The count-or-time-out wait
 * also keeps its remaining time in m_Wait between calls.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>The commands that switch, place, move and fade characters, and wait on them.</summary>
public sealed partial class CEventScripte
{
    /// <summary>Enemies are team 1.</summary>
    private const int EnemyTeam = 1;

    /// <summary>
    /// Reads three cells in a row, so a caller's next operand is three further on: a vector at p +
    /// 2 ends at p + 4 and the next operand is p + 5. The camera commands use it too.
    /// </summary>
    private Vector3 GetVector(int pos) => new(GetFloat(pos), GetFloat(pos + 1), GetFloat(pos + 2));

    private static int UpdateSetCharaControlCmd(CEventScripte s, int p)
    {
        // Zero turns control off and any other value turns it on, unlike the switches below that
        // compare with 1.
        if (s.GetCmd(p + 1) != 0)
        {
            CChara.OnControl();
        }
        else
        {
            CChara.OffControl();
        }

        return p + 2;
    }

    /// <summary>Does nothing: enemies are placed beforehand and switched on by scripts.</summary>
    private static int UpdateCreateCharaCmd(CEventScripte s, int p) => p + 8;

    /// <summary>
    /// Passes once the count is at or below the operand, so 0 waits until no enemy is counted and 2
    /// lets the script on with two left.
    /// </summary>
    private static int UpdateCharaNumWaitCmd(CEventScripte s, int p) =>
        s.m_bSkip || CCharaManager.GetAreaNum(EnemyTeam, null) <= s.GetCmd(p + 1) ? p + 2 : -1;

    private static int UpdateCharaNumWaitFromCodeCmd(CEventScripte s, int p)
    {
        // The skip is tested first, so the code string is not read at all during one.
        if (s.m_bSkip)
        {
            return p + 3;
        }

        string code = s.GetString(p + 1);
        return CCharaManager.GetAreaNum(EnemyTeam, code) <= s.GetCmd(p + 2) ? p + 3 : -1;
    }

    /// <summary>
    /// Counts with GetNum over the whole team, where the two waits above use GetAreaNum.
    /// </summary>
    private static int UpdateCharaAllNumWaitCmd(CEventScripte s, int p) =>
        s.m_bSkip || CCharaManager.GetNum(EnemyTeam) <= s.GetCmd(p + 1) ? p + 2 : -1;

    /// <summary>The area count or the time-out, whichever comes first; ending by count leaves the rest of the time.</summary>
    private static int UpdateCharaNumWaitOrTimeOutCmd(CEventScripte s, int p)
    {
        if (s.m_bSkip)
        {
            return p + 3;
        }

        // A wait at or below zero means that the time has not been started. This call only loads
        // it and holds, so the enemies are first counted on the next call.
        if (s.m_Wait <= 0f)
        {
            s.m_Wait = s.GetCmd(p + 2);
            return -1;
        }

        // With a product of 1 per call, a time of 60 passes on the 61st call at the latest: one
        // call loads it and sixty count it down.
        s.m_Wait -= ForFastPlaySpeed * libdef.GetDeltaTimeCount();
        if (s.m_Wait <= 0f)
        {
            return p + 3;
        }

        return CCharaManager.GetAreaNum(EnemyTeam, null) <= s.GetCmd(p + 1) ? p + 3 : -1;
    }

    private static int UpdateSetCharaActiveCmd(CEventScripte s, int p)
    {
        // Only exactly 1 switches the character on; any other value switches it off.
        CCharaHelper.SetActive(s.GetCmd(p + 1), s.GetCmd(p + 2) == 1);
        return p + 3;
    }

    private static int UpdateSetCharaAICmd(CEventScripte s, int p)
    {
        CCharaHelper.SetAI(s.GetCmd(p + 1), s.GetCmd(p + 2) == 1);
        return p + 3;
    }

    private static int UpdateSetCharaColl(CEventScripte s, int p)
    {
        CCharaHelper.SetCharaColl(s.GetCmd(p + 1), s.GetCmd(p + 2) == 1);
        return p + 3;
    }

    /// <summary>The roll is whole degrees here, not fixed point.</summary>
    private static int UpdateSetCharaDefaultKamae(CEventScripte s, int p)
    {
        CCharaHelper.SetDefaultKamae(s.GetCmd(p + 1), s.GetVector(p + 2), s.GetCmd(p + 5), false);
        return p + 6;
    }

    private static int UpdateSetCharaDefaultFloat(CEventScripte s, int p)
    {
        // Takes the same operands as the command above, the roll again as a plain cell; only the
        // last argument differs.
        CCharaHelper.SetDefaultKamae(s.GetCmd(p + 1), s.GetVector(p + 2), s.GetCmd(p + 5), true);
        return p + 6;
    }

    private static int UpdateCharaActNoReq(CEventScripte s, int p)
    {
        CCharaHelper.ActNoReq(s.GetCmd(p + 1), (CChara.eACT)s.GetCmd(p + 2));
        return p + 3;
    }

    private static int UpdateSetCharaPos(CEventScripte s, int p)
    {
        CCharaHelper.SetPos(s.GetCmd(p + 1), s.GetVector(p + 2));
        return p + 5;
    }

    private static int UpdateSetCharaRoll(CEventScripte s, int p)
    {
        // The roll is read through GetFloat here, not as the plain cell that the two default
        // stance commands take, so the same number in a script means a different angle.
        CCharaHelper.SetRoll(s.GetCmd(p + 1), s.GetFloat(p + 2));
        return p + 3;
    }

    private static int UpdateSetCharaTgtPos(CEventScripte s, int p)
    {
        CCharaHelper.SetTargetPos(s.GetCmd(p + 1), s.GetVector(p + 2));
        return p + 5;
    }

    private static int UpdateSetCharaFade(CEventScripte s, int p)
    {
        // The start colour fills p + 2 to p + 5 and the end colour p + 6 to p + 9, each as red,
        // green, blue, alpha.
        var start = new Color(s.GetFloat(p + 2), s.GetFloat(p + 3), s.GetFloat(p + 4), s.GetFloat(p + 5));
        var end = new Color(s.GetFloat(p + 6), s.GetFloat(p + 7), s.GetFloat(p + 8), s.GetFloat(p + 9));
        CCharaHelper.SetFade(s.GetCmd(p + 1), start, end, s.GetFloat(p + 10), s.GetFloat(p + 11), s.GetCmd(p + 12) == 1);
        return p + 13;
    }

    private static int UpdateCharaMoveTo(CEventScripte s, int p)
    {
        CCharaHelper.MoveTo(s.GetCmd(p + 1), s.GetVector(p + 2), s.GetCmd(p + 5) == 1);
        return p + 6;
    }

    private static int UpdateCharaStopMoveTo(CEventScripte s, int p)
    {
        CCharaHelper.StopMoveTo(s.GetCmd(p + 1));
        return p + 2;
    }

    /// <summary>
    /// A skip goes on even while the character is still moving.
    /// </summary>
    private static int UpdateCharaMoveWait(CEventScripte s, int p) =>
        s.m_bSkip || !CCharaHelper.IsMove(s.GetCmd(p + 1)) ? p + 2 : -1;

    private static int UpdateCharaTakeOnWait(CEventScripte s, int p) =>
        s.m_bSkip || !CCharaHelper.IsFloat(s.GetCmd(p + 1)) ? p + 2 : -1;

    /// <summary>Holds until the character stands in its default stance; a missing character lets it by. A skip does not.</summary>
    private static int UpdateCharaDefaultWaitCmd(CEventScripte s, int p)
    {
        CChara? chara = CChara.GetObjectFromId(s.GetCmd(p + 1));
        return chara == null || chara.tstPRGFLG(CChara.PRG_FLAG.DEFAULT) != 0 ? p + 2 : -1;
    }

    private static int UpdateSetCharaAdsorbItemCmd(CEventScripte s, int p)
    {
        // Any non-zero value turns it on. MissionClear turns it on as well, so a script that wants
        // it off after a clear has to say so again.
        if (s.GetCmd(p + 1) != 0)
        {
            CChara.OnAdsorbItem();
        }
        else
        {
            CChara.OffAdsorbItem();
        }

        return p + 2;
    }
}
