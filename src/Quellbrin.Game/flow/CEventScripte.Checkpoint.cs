/*
 * Runs the checkpoint as a small state machine inside one script command. The handler returns -1
 * on each call until the player goes on, and keeps its place between calls in m_EndContentStep,
 * with m_bCmdExecuting marking that it has begun. The first question leads on with yes, or to the
 * second question with any other answer. The second leads to the award, the save request and the
 * fade with yes, or back to the first. When the fade ends, the game returns to the base.
 */
using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>
/// The checkpoint between wave tiers: the game stands still while the player chooses to go on, or, asked twice, to
/// take what the run has won and leave.
/// </summary>
public sealed partial class CEventScripte
{
    private enum eCHECKPOINT
    {
        ASK = 0,
        WAIT_GO_ON = 1,
        WAIT_LEAVE = 2,
        FADE_OUT = 3,
    }

    private const float CheckpointFadeTime = 60f;
    /// <summary>
    /// The wave number divided by this gives the tier shown in the title.
    /// </summary>
    private const int WavesPerCheckpoint = 20;

    /// <summary>Holds until the player chooses to go on; a skip pass does not release it.</summary>
    private static int UpdateCheckEndContentCmd(CEventScripte s, int p)
    {
        // Runs on the first call only; repeating it would throw the step back to ASK and reopen
        // the dialog on each call.
        if (!s.m_bCmdExecuting)
        {
            GameTime.Scale = 0f;
            s.m_EndContentStep = (int)eCHECKPOINT.ASK;
            s.m_bCmdExecuting = true;
        }

        // A step whose guard fails, with a dialog still open or a fade still running, falls to the
        // default and holds.
        switch ((eCHECKPOINT)s.m_EndContentStep)
        {
            case eCHECKPOINT.ASK:
                AskCheckpoint();
                s.m_EndContentStep = (int)eCHECKPOINT.WAIT_GO_ON;
                return -1;
            case eCHECKPOINT.WAIT_GO_ON when !CGIndCommonDialog.IsRuning():
                if (CGIndCommonDialog.GetResult() == (int)CGIndCommonDialog.eRESULT.YES)
                {
                    // Both must be undone before the script moves on: time would otherwise stay
                    // stopped, and the next checkpoint would miss its set-up.
                    GameTime.Scale = 1f;
                    s.m_bCmdExecuting = false;
                    return p + 1;
                }

                OpenYesNo(CStringParam.eSTRING.ENDCONTENT_CHECKPOINT_TITLE_DIALOG_2, CStringParam.Text(CStringParam.eSTRING.ENDCONTENT_CHECKPOINT_BODY_DIALOG_2));
                s.m_EndContentStep = (int)eCHECKPOINT.WAIT_LEAVE;
                return -1;
            case eCHECKPOINT.WAIT_LEAVE when !CGIndCommonDialog.IsRuning():
                // LeaveWaves does its work once, here, as the step changes to FADE_OUT. With any
                // other answer the first question opens again on the next call.
                s.m_EndContentStep = (int)(CGIndCommonDialog.GetResult() == (int)CGIndCommonDialog.eRESULT.YES ? LeaveWaves() : eCHECKPOINT.ASK);
                return -1;
            case eCHECKPOINT.FADE_OUT when !CFade.IsFade():
                CGameManager.GetInstance()?.ReturnToBase();
                return -1;
            default:
                return -1;
        }
    }

    private static void AskCheckpoint()
    {
        // Whole division: wave 40 gives tier 2, and so does 59. Without a scene manager the tier
        // is 0.
        int tier = (CSceneManager.GetInstance()?.m_WaveNo ?? 0) / WavesPerCheckpoint;
        string title = CStringParam.Text(CStringParam.eSTRING.ENDCONTENT_CHECKPOINT_TITLE_DIALOG_1) + tier.ToString(CultureInfo.InvariantCulture);
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, title, CStringParam.Text(CStringParam.eSTRING.ENDCONTENT_CHECKPOINT_BODY_DIALOG_1));
        CGIndCommonDialog.SetCursor((int)CGIndCommonDialog.eRESULT.YES);
    }

    private static void OpenYesNo(CStringParam.eSTRING title, string body)
    {
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, CStringParam.Text(title), body);
        CGIndCommonDialog.SetCursor((int)CGIndCommonDialog.eRESULT.YES);
    }

    /// <summary>Awards the run's items, fades music and screen to black and asks for a save.</summary>
    private static eCHECKPOINT LeaveWaves()
    {
        // The award comes before the save request, so the items have been handed out by the time
        // the save is asked for.
        CSceneManager.AwardEndContentItem();
        CSoundManager.StopBGMFade(CSoundManager.eBGMCHANNEL.BGM_0, CheckpointFadeTime, true);
        CSoundManager.StopBGMFade(CSoundManager.eBGMCHANNEL.BGM_1, CheckpointFadeTime, true);
        CFade.SetFade(CFade.eTYPE.NORMAL, new Color(0f, 0f, 0f, 0f), new Color(0f, 0f, 0f, 1f), CheckpointFadeTime, true);
        CSaveLoad.AutoSaveReq();
        return eCHECKPOINT.FADE_OUT;
    }
}
