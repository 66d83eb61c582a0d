using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>The commands of time and flow: the hold point, waits, dialogs, flags, fades and hand-overs.</summary>
public sealed partial class CEventScripte
{
    /// <summary>The hold point: only a tap moves past it, also in a skip pass.</summary>
    private static int UpdateMsgCmd(CEventScripte s, int p)
    {
        s.m_bCmdExecuting = true;
        return -1;
    }

    private static int UpdateCommonDialogCmd(CEventScripte s, int p) =>
        s.DialogCmd(p, s.GetCmd(p + 1), s.GetString(p + 2), s.GetString(p + 3));

    private static int UpdateCommonDialog2Cmd(CEventScripte s, int p) =>
        s.DialogCmd(p, s.GetCmd(p + 1), CGameManager.StringParam.GetString(s.GetCmd(p + 2)), CGameManager.StringParam.GetString(s.GetCmd(p + 3)));

    /// <summary>Opens the dialog on the first run and holds while it is open; the answer is not used.</summary>
    private int DialogCmd(int p, int kind, string title, string message)
    {
        if (_fault)
        {
            return -1;
        }

        if (!m_bCmdExecuting)
        {
            CGIndCommonDialog.Open((CGIndCommonDialog.eFLAG)kind, title, message);
            m_bCmdExecuting = true;
            return -1;
        }

        if (CGIndCommonDialog.IsRuning())
        {
            return -1;
        }

        m_bCmdExecuting = false;
        return p + 4;
    }

    private static int UpdateWaitCmd(CEventScripte s, int p)
    {
        if (s.m_bSkip)
        {
            return p + 2;
        }

        return s.TimedWait(s.GetCmd(p + 1)) ? p + 2 : -1;
    }

    /// <summary>
    /// The shared timer: an empty timer loads the duration and holds; later frames count down at double speed and go
    /// on at 0. A duration of -1 holds without loading, and one of 0 or less never counts down.
    /// </summary>
    private bool TimedWait(int duration)
    {
        if (m_Wait <= 0f)
        {
            if (duration != -1)
            {
                m_Wait = duration;
            }

            return false;
        }

        m_Wait -= ForFastPlaySpeed * libdef.GetDeltaTimeCount();
        return m_Wait <= 0f;
    }

    private static int UpdateSetFlagCmd(CEventScripte s, int p)
    {
        CGameManager.GameData.SetFlag(s.GetCmd(p + 1), s.GetCmd(p + 2) == 1);
        return p + 3;
    }

    private static int UpdateWaitFlagCmd(CEventScripte s, int p)
    {
        if (s.m_bSkip)
        {
            return p + 3;
        }

        bool wanted = s.GetCmd(p + 2) == 1;
        return CGameManager.GameData.GetFlag(s.GetCmd(p + 1)) == wanted ? p + 3 : -1;
    }

    private static int UpdateSetFadeCmd(CEventScripte s, int p)
    {
        var start = new Color(s.GetFloat(p + 2), s.GetFloat(p + 3), s.GetFloat(p + 4), s.GetFloat(p + 5));
        var end = new Color(s.GetFloat(p + 6), s.GetFloat(p + 7), s.GetFloat(p + 8), s.GetFloat(p + 9));
        if (!s._fault)
        {
            CFade.SetFade((CFade.eTYPE)s.GetCmd(p + 1), start, end, s.GetCmd(p + 10), false);
        }

        return p + 11;
    }

    private static int UpdateSetFadeBackupFlagCmd(CEventScripte s, int p)
    {
        CFade.SetBackup(s.GetCmd(p + 1) == 1);
        return p + 2;
    }

    /// <summary>Asks for the cut-scene every frame until the status change tears the script's owner down.</summary>
    private static int UpdateReqDemoCmd(CEventScripte s, int p)
    {
        if (CGameManager.Instance is { } manager)
        {
            manager.m_ReqDemoNo = s.GetCmd(p + 1);
            manager.SetGameStatus(CGameManager.eGAMESTATUS.DEMO);
        }

        return -1;
    }

    private static int UpdateSetGameStatus(CEventScripte s, int p)
    {
        CGameManager.Instance?.SetGameStatus((CGameManager.eGAMESTATUS)s.GetCmd(p + 1));
        return -1;
    }

    private static int UpdateFieldChangeCmd(CEventScripte s, int p)
    {
        string field = s.GetString(p + 1);
        if (!s._fault && CSceneManager.Instance is { } scene)
        {
            scene.m_bUseCharaEntryPoint = true;
            CSceneManager.FieldChange(field, Vector3.Zero, false);
        }

        return -1;
    }

    /// <summary>The scripts' one conditional: ends the script unless the flag is set.</summary>
    private static int UpdateFlagEndCmd(CEventScripte s, int p)
    {
        if (CGameManager.GameData.GetFlag(s.GetCmd(p + 1)))
        {
            Log.Info("UpdateFlagEndCmd");
            return p + 2;
        }

        s.m_Pc = -1;
        return -1;
    }
}
