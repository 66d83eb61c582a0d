using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>
/// A field whose characters came up without a body cannot be played: the load stops, the player is told, and once the
/// message is answered the mission is left as a retire leaves it.
/// </summary>
public sealed partial class CSceneManager
{
    /// <summary>True when the field cannot start; the message is then open and the manager waits in EXIT. Screens that show only the avatar go on.</summary>
    private bool FailLoadWithoutBody()
    {
        if (!m_bField || CCharaManager.FindBodyMissing() is not { } chara)
        {
            return false;
        }

        Log.Error("CSceneManager: field " + m_FieldName + " cannot start: character " + chara.GetCode() + " has no body");

        // The screen stays dark, but under the HUD, so that the message shows over it.
        CFade.SetFade(CFade.eTYPE.NORMAL_FB, CFade.GetColor(), Color.Black, 1f, true);
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, CStringParam.Text(CStringParam.eSTRING.FIELDLOAD_FAILED_TITLE), CStringParam.Text(CStringParam.eSTRING.FIELDLOAD_FAILED_BODY));
        m_Step = eSTEP.EXIT;
        return true;
    }

    /// <summary>Once the message is answered the mission is left for the lobby; a lobby that cannot start goes back to the title.</summary>
    private bool Update_StepEXIT()
    {
        if (CGIndCommonDialog.IsRuning() || CGameManager.GetInstance() is not { } game)
        {
            return false;
        }

        m_Step = eSTEP.NONE;
        game.LeaveMission(IsLobbyField ? CGameManager.eGAMESTATUS.TITLE : null);
        return false;
    }
}
