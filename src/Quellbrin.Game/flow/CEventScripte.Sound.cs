/*
 * Starts and stops sound, shows captions with their voice lines and switches cut-scene layers for
 * a running script. UpdateCmd calls each handler with the position of its opcode; the arguments
 * follow from p + 1, and the answer is the position past the last of them, or -1 to run again next
 * frame. Apart from a failed lookup, only the music wait and the voice wait hold. UpdateCmd checks
 * the command's length first, so the plain word reads stay in range and only string and row
 * lookups can fail.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>The commands of sound effects, music, captions and the cut-scene's figures.</summary>
public sealed partial class CEventScripte
{
    private static int UpdatePlaySeCmd(CEventScripte s, int p)
    {
        Vector3 at = CCharaHelper.GetPos(s.GetCmd(p + 2));
        CSoundManager.PlaySE((CSoundManager.eID)s.GetCmd(p + 1), at, 1f, false, false, true);
        return p + 3;
    }

    /// <summary>
    /// Ignores m_bSkip, so a skip pass still starts the music that the script goes on with.
    /// </summary>
    private static int UpdatePlayBgmCmd(CEventScripte s, int p)
    {
        CSoundManager.PlayBGM(
            (CSoundManager.eBGMCHANNEL)s.GetCmd(p + 1), (CSoundManager.eBGM)s.GetCmd(p + 2), s.GetFloat(p + 3),
            s.GetCmd(p + 4) == 1, s.GetCmd(p + 5) == 1, s.GetFloat(p + 6));
        return p + 7;
    }

    /// <summary>Channel -1 stops every channel at once; a time of 0 stops the one channel at once, else it fades.</summary>
    private static int UpdateStopBgmCmd(CEventScripte s, int p)
    {
        int channel = s.GetCmd(p + 1);
        // The word is stored × 1000: 30000 gives 30, and only a word of 0 compares equal to 0
        // below.
        float time = s.GetFloat(p + 2);
        if (channel == -1)
        {
            CSoundManager.StopBGMAll();
        }
        else if (time == 0f)
        {
            CSoundManager.StopBGM((CSoundManager.eBGMCHANNEL)channel);
        }
        else
        {
            CSoundManager.StopBGMFade((CSoundManager.eBGMCHANNEL)channel, time, false);
        }

        return p + 3;
    }

    private static int UpdateWaitStopBgmCmd(CEventScripte s, int p)
    {
        var channel = (CSoundManager.eBGMCHANNEL)s.GetCmd(p + 1);
        // A skip pass cannot wait for a fade to run out, so it cuts the channel instead.
        if (s.m_bSkip)
        {
            CSoundManager.StopBGM(channel);
            return p + 2;
        }

        return CSoundManager.IsPlayBGM(channel) ? -1 : p + 2;
    }

    private static int UpdateTakeOverBattleBgm(CEventScripte s, int p)
    {
        CSceneManager.TryGetInstance()?.TakeOverBattleBgm((CSoundManager.eBGM)s.GetCmd(p + 1), s.GetFloat(p + 2));
        return p + 3;
    }

    private static int UpdateSetFieldBgmType(CEventScripte s, int p)
    {
        CSceneManager.TryGetInstance()?.SetFieldBgmType((CSceneManager.eFIELDBGMTYPE)s.GetCmd(p + 1));
        return p + 2;
    }

    private static int UpdateCaptionCmd(CEventScripte s, int p)
    {
        if (s.m_bSkip)
        {
            return p + 3;
        }

        int voice = s.GetCmd(p + 1);
        string text = s.GetString(p + 2);
        // After a bad string index the p + 3 below does not count: UpdateCmd sees _fault, answers
        // -1 and retries the command next frame.
        if (!s._fault)
        {
            ShowCaption(text, voice);
        }

        return p + 3;
    }

    /// <summary>A line of the radio table, by row.</summary>
    private static int UpdateCaption2Cmd(CEventScripte s, int p)
    {
        int row = s.GetCmd(p + 1);
        if (s.m_bSkip || CGameManager.GetInstance() is not { m_bUI: true })
        {
            return p + 2;
        }

        // As uint a negative row turns huge (-1 becomes 4294967295), so one comparison refuses
        // both ends. Setting _fault makes UpdateCmd log the position.
        if ((uint)row >= (uint)CGameManager.CommuParam.GetNum())
        {
            s._fault = true;
            return -1;
        }

        CCommuParamData line = CGameManager.CommuParam.m_Param[row];
        ShowCaption(line.GetMessage(), line.m_VoiceId);
        return p + 2;
    }

    /// <summary>
    /// Without the UI the text is dropped but the voice still plays; a voice of -1 means text only.
    /// </summary>
    private static void ShowCaption(string text, int voice)
    {
        if (CGameManager.GetInstance() is { m_bUI: true })
        {
            CGIndCaption.SetCaption(text);
        }

        if (voice != -1)
        {
            CSoundManager.PlayVoice(voice, Vector3.Zero);
        }
    }

    /// <summary>Holds while the voice plays, then clears the caption. With no voice the caption goes in the same frame.</summary>
    private static int UpdateWaitCaptionVoice(CEventScripte s, int p)
    {
        if (!s.m_bSkip && CSoundManager.IsPlayVoice())
        {
            return -1;
        }

        if (!s.m_bSkip)
        {
            Log.Info("not found -> next");
        }

        CGIndCaption.ClearCaption();
        return p + 1;
    }

    private static int UpdateSetDemoEnableMotGfxCmd(CEventScripte s, int p)
    {
        CDemo.EnableMotGfx(s.GetCmd(p + 1) == 1);
        return p + 2;
    }

    private static int UpdateSetDemoEnableBgCmd(CEventScripte s, int p)
    {
        CDemo.EnableBg(s.GetCmd(p + 1), s.GetCmd(p + 2) == 1);
        return p + 3;
    }
}
