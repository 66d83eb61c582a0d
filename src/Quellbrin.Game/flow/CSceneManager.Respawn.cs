using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.TOVRAMINE.NETWORK.ADS;
using Quellbrin.Game.TOVRAMINE.UI;

namespace Quellbrin.Game.Flow;

/// <summary>
/// When the player dies: a respawn while respawns are left, else the continue offer (gems, an ad, or giving up), and
/// on giving up a fade to black and the mission-failed screen. The time limit ends a mission the same way.
/// </summary>
public sealed partial class CSceneManager
{
    /// <summary>The continue dialog: the gems the player holds, and the price of getting back up.</summary>
    private static readonly StringFormat1 ContinueTitleText = new(CStringParam.eSTRING.RESPAWN_CONTINUE_TITLE_DIALOG_0), ContinueBodyText = new(CStringParam.eSTRING.RESPAWN_CONTINUE_BODY_DIALOG_0);

    /// <summary>The body when only some ways back are open: it names only those, and what paying would take when it cannot.</summary>
    private static readonly StringFormat1 ContinueAdOnlyText = new(CStringParam.eSTRING.RESPAWN_CONTINUE_BODY_AD_ONLY), ContinueNoWayText = new(CStringParam.eSTRING.RESPAWN_CONTINUE_BODY_NO_WAY);

    public enum eRESPAWNSTEP
    {
        NONE = -1,
        INIT = 0,
        MAIN = 1,
        CONTINUE = 2,
        CONTINUE_WAIT = 3,
        CONTINUE_RESPAWN = 4,
    }

    public enum eTIMELIMITSTEP
    {
        NONE = -1,
        MAIN = 0,
        EXIT = 1,
    }

    /// <summary>A respawn count of exactly this never changes.</summary>
    public const int RESPAWN_INFINITY = 100;

    /// <summary>The fades of a lost mission and of a time-out, in frame units.</summary>
    private const float LostFadeTime = 240f;
    private const float TimeOutFadeTime = 120f;

    /// <summary>A paid continue costs 5 gems a time up to the fifth, 25 after.</summary>
    private const int GemsPerContinue = 5;
    private const int ContinueCostMax = 25;

    /// <summary>The body of the continue offer is given this number, not the cost.</summary>
    private const int ContinueBodyNumber = 10;

    public eRESPAWNSTEP m_RespawnStep = eRESPAWNSTEP.NONE;
    public eTIMELIMITSTEP m_TimeLimitStep = eTIMELIMITSTEP.NONE;
    public int m_RespawnNum;
    public int m_RespawnMax;

    /// <summary>The last revival came from an ad; the character clears it.</summary>
    public bool IsRespawnAD;

    private static readonly Color ClearBlack = new(0f, 0f, 0f, 0f);
    private static readonly Color OpaqueBlack = new(0f, 0f, 0f, 1f);

    /// <summary>Counts a respawn; once none is left the continue offer opens. False while a sequence runs.</summary>
    public static bool AddRespawnNum(int add)
    {
        if (Instance is not { } scene || scene.m_RespawnStep != eRESPAWNSTEP.NONE)
        {
            return false;
        }

        if (scene.m_RespawnNum != RESPAWN_INFINITY)
        {
            scene.m_RespawnNum += add;
        }

        if (scene.m_RespawnNum >= 0)
        {
            return true;
        }

        scene.m_RespawnStep = eRESPAWNSTEP.CONTINUE;
        return false;
    }

    public static bool IsMissionFaild() => GetInstance() is { } scene && scene.m_RespawnStep != eRESPAWNSTEP.NONE;

    /// <summary>A continue was granted: the player revives now.</summary>
    public static bool UpdateRespawnConitnue()
    {
        if (GetInstance() is not { m_RespawnStep: eRESPAWNSTEP.CONTINUE_RESPAWN } scene)
        {
            return false;
        }

        scene.m_RespawnStep = eRESPAWNSTEP.NONE;
        return true;
    }

    public int RevivalUseGem(int iRevivalCount) => iRevivalCount is >= 1 and <= 5 ? GemsPerContinue * iRevivalCount : ContinueCostMax;

    public void OnClickContinueOK()
    {
        UIPanelDialog.Close();
        CGameData data = CGameManager.GameData;
        if (data.UseGem(RevivalUseGem(data.GemRevivalCount)))
        {
            data.GemRevivalCount++;
            m_RespawnStep = eRESPAWNSTEP.CONTINUE_RESPAWN;
            CSaveLoad.SaveReq(CSaveLoad.eSAVEDATATYPE.DATA0, null);
        }
        else
        {
            m_RespawnStep = eRESPAWNSTEP.INIT;
        }
    }

    /// <summary>We report the phone platform, so the ad path is the one taken.</summary>
    public void OnClickContinueAD()
    {
        UIPanelDialog.Close();
        VideoAdService.ShowRevival(AdRevival);
    }

    public void OnClickContinueNO()
    {
        UIPanelDialog.Close();
        m_RespawnStep = eRESPAWNSTEP.INIT;
    }

    public void AdRevival()
    {
        IsRespawnAD = true;
        CGameManager.GameData.IsADRevival = true;
        m_RespawnStep = eRESPAWNSTEP.CONTINUE_RESPAWN;
    }

    /// <summary>One frame of the respawn sequence; true when it holds the frame.</summary>
    public bool UpdateRespawn()
    {
        if (!m_bField)
        {
            return false;
        }

        switch (m_RespawnStep)
        {
            case eRESPAWNSTEP.INIT:
                CFade.SetFade(CFade.eTYPE.NORMAL, ClearBlack, OpaqueBlack, LostFadeTime, false);
                CSoundManager.StopBGMFade(CSoundManager.eBGMCHANNEL.BGM_0, LostFadeTime, false);
                CSoundManager.StopBGMFade(CSoundManager.eBGMCHANNEL.BGM_1, LostFadeTime, false);
                m_RespawnStep = eRESPAWNSTEP.MAIN;
                return true;
            case eRESPAWNSTEP.MAIN:
                if (!CFade.IsFade())
                {
                    CGameManager.GetInstance()?.SetGameStatus(CGameManager.eGAMESTATUS.MISSIONFAILD);
                }

                return true;
            case eRESPAWNSTEP.CONTINUE:
                m_RespawnStep = eRESPAWNSTEP.CONTINUE_WAIT;
                OpenContinueDialog();
                return false;
            case eRESPAWNSTEP.CONTINUE_WAIT when !UIPanelDialog.IsOpen() && !VideoAdService.IsShowing():
                // The dialog did not open, or the ad ended without its reward: offer the continue again.
                m_RespawnStep = eRESPAWNSTEP.CONTINUE;
                return false;
            default:
                return false;
        }
    }

    private void OpenContinueDialog()
    {
        CGameData data = CGameManager.GameData;
        CStringParam strings = CGameManager.StringParam;
        string title = ContinueTitleText.Format(data.Gem);
        int cost = RevivalUseGem(data.GemRevivalCount);
        bool canPay = data.Gem >= cost, canWatch = !data.IsADRevival;
        string body = (canPay, canWatch) switch
        {
            (true, true) => ContinueBodyText.Format(ContinueBodyNumber),
            (true, false) => strings.GetString(CStringParam.eSTRING.RESPAWN_CONTINUE_BODY_GEMS_ONLY),
            (false, true) => ContinueAdOnlyText.Format(cost),
            _ => ContinueNoWayText.Format(cost),
        };
        UIPanelDialog.OpenADRevival(
            title, body, OnClickContinueOK, strings.GetString(CStringParam.eSTRING.TUTORIAL_TITLE_RESPAWN_1), OnClickContinueAD,
            strings.GetString(CStringParam.eSTRING.UILOCALIZE_AD), OnClickContinueNO, strings.GetString(CStringParam.eSTRING.UILOCALIZE_RETURN_LOBBY),
            data.IsADRevival, cost);
    }

    /// <summary>One frame of the time limit; a time-out also closes the continue offer, whose pay button would still take gems.</summary>
    public bool UpdateTimeLimit()
    {
        if (!m_bField)
        {
            return false;
        }

        switch (m_TimeLimitStep)
        {
            case eTIMELIMITSTEP.MAIN when CGIndExtra.IsFaild():
                CChara.OffControl();
                UIPanelDialog.Close();
                CFade.SetFade(CFade.eTYPE.NORMAL, ClearBlack, OpaqueBlack, TimeOutFadeTime, false);
                CSoundManager.StopBGMFade(CSoundManager.eBGMCHANNEL.BGM_0, TimeOutFadeTime, false);
                CSoundManager.StopBGMFade(CSoundManager.eBGMCHANNEL.BGM_1, TimeOutFadeTime, false);
                m_TimeLimitStep = eTIMELIMITSTEP.EXIT;
                return true;
            case eTIMELIMITSTEP.EXIT:
                if (!CFade.IsFade())
                {
                    CGameManager.GetInstance()?.SetGameStatus(CGameManager.eGAMESTATUS.MISSIONFAILD);
                }

                return true;
            default:
                return false;
        }
    }
}
