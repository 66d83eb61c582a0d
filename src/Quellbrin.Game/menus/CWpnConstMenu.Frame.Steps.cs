/*
 * Advances the screen once per frame as a two-level state machine: m_Step picks the phase, and
 * m_SubStep, which reuses the same eSTEP values, marks how far that phase has got. Waiting is done
 * by polling, so a phase that needs a fade, an animation or a cut-scene to end tests it again each
 * frame and returns at once while it is not ready. Control runs from DEMO through INIT to MAIN,
 * where m_MenuType chooses the mode to run, and EXIT hands over to the game manager.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The screen's steps: the cut-scenes due here, the fade-in with the common panel, the running mode, and the fade-out
/// to the lobby or the base menu with one save when something changed.
/// </summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>
    /// Passed to both the opening and the closing fade, so the two last equally long.
    /// </summary>
    private const float FadeFrames = 30f;

    /// <summary>Where the main camera rests while the menu runs.</summary>
    private static readonly Vector3 MenuCameraPos = new(0f, 0f, -36f);

    /// <summary>The player's figure draws after the menu's panels, and only through the preview camera's layer.</summary>
    private const int PlayerCharaId = 0;
    private const int PlayerRenderQueueRev = 200;
    private const int PreviewLayer = 11;

    /// <summary>
    /// Black with zero alpha: fading between this and Color.Black changes only the opacity, with no
    /// tint on the way.
    /// </summary>
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// The step is read once per call, so a step set inside a handler first runs in the next
    /// Update.
    /// </summary>
    protected override void Update()
    {
        switch (m_Step)
        {
            case eSTEP.DEMO:
                DEMO_Update();
                break;
            case eSTEP.INIT:
                INIT_Update();
                break;
            case eSTEP.MAIN:
                MAIN_Update();
                break;
            case eSTEP.EXIT:
                EXIT_Update();
                break;
        }
    }

    /// <summary>Plays every cut-scene due at this screen, one after the other, before the menu opens.</summary>
    private void DEMO_Update()
    {
        // Each pass through INIT asks for one cut-scene. With two due, the request answers true,
        // true, then false, and only that false lets the menu open.
        if (m_SubStep == eSTEP.INIT)
        {
            if (CDemo.ReqBaseDemo())
            {
                m_SubStep = eSTEP.MAIN;
            }
            else
            {
                SetStep(eSTEP.INIT);
            }
        }
        else if (m_SubStep == eSTEP.MAIN && GameObject.World.FindObject(CDemo.RootName)?.GetComponent<CDemo>() is { } demo && !demo.IsRuning())
        {
            // Reached only when the demo object is found and has stopped running; until then the
            // sub-step stays at MAIN. The finished demo is ended before INIT asks for the next
            // one.
            CDemo.Term();
            m_SubStep = eSTEP.INIT;
        }
    }

    /// <summary>
    /// Goes through INIT, MAIN and EXIT as sub-steps. Each case carries a guard, and when it fails
    /// no case matches, so the frame does nothing and the same sub-step is tried again.
    /// </summary>
    private void INIT_Update()
    {
        switch (m_SubStep)
        {
            case eSTEP.INIT when CSceneManager.IsActive():
                // The fade starts from full black, so the camera and player changes below are made
                // behind it.
                CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, Clear, FadeFrames, bNotPause: false);
                CCameraHelper.SetState(CCamera.eSTATE.FIX);
                CCameraHelper.SetPos(MenuCameraPos);
                CCameraHelper.SetGUIType(CCameraGUI3D.eTYPE.NORMAL);
                CCameraHelper.EnablePostEffect(false);
                CCameraHelper.SetReverbZone(CCameraHelper.ReverbOff);
                CCharaHelper.SetRenderQueueRev(PlayerCharaId, PlayerRenderQueueRev);
                CCharaHelper.SetActive(PlayerCharaId, false);
                CCharaHelper.SetLayer(PlayerCharaId, PreviewLayer);
                m_CommonBaseObject?.SetActive(true);
                CVirtualJoystick.TryGetInstance()?.SetType(CVirtualJoystick.eTYPE.OFF);
                SetSubStep(eSTEP.MAIN, eSTEP.INIT);
                break;
            case eSTEP.MAIN when !CFade.IsFade():
                // Waits for the fade to finish, so the panel's opening animation is not played
                // under the black.
                m_CommonAnimator?.SetTrigger(animator.open());
                UpdateMoney();
                ClearHelp();
                ClearInfo();
                SetSubStep(eSTEP.EXIT, eSTEP.INIT);
                break;
            case eSTEP.EXIT when IsAnimEnd(m_CommonAnimator):
                // Set before MAIN begins, because MAIN_Update dispatches on it from its first
                // frame.
                m_MenuType = eMENUTYPE.TOP;
                SetStep(eSTEP.MAIN);
                break;
        }
    }

    /// <summary>Runs the mode; the back key then acts like the mode's back button, in whatever sub-step it is.</summary>
    private void MAIN_Update()
    {
        switch (m_MenuType)
        {
            case eMENUTYPE.TOP:
                TOP_Update();
                break;
            case eMENUTYPE.WEAPONBUILD:
                WEAPONBUILD_Update();
                break;
            case eMENUTYPE.WEAPONSTRENGTHEN:
                WEAPONSTRENGTHEN_Update();
                break;
            case eMENUTYPE.WEAPONDISMANTLE:
                WEAPONDISMANTLE_Update();
                break;
            case eMENUTYPE.MATERIALDISMANTLE:
                MATDISMANTLE_Update();
                break;
            case eMENUTYPE.WEAPONEQUIPMENT:
                WEAPONEQUIPMENT_Update();
                break;
        }

        // The mode that just ran may have left MAIN, so the step is tested first; the short
        // circuit then leaves the back press unconsumed. m_MenuType is also read afresh, so a mode
        // changed in this frame decides which button the key stands for.
        if (m_Step == eSTEP.MAIN && InputState.Current.TryConsumeBack())
        {
            if (m_MenuType == eMENUTYPE.TOP)
            {
                OnClick_TopButtonCommon((int)eCURSOR_TOP.RETURN);
            }
            else
            {
                OnClick_ItemListBack();
            }
        }
    }

    private void EXIT_Update()
    {
        if (m_SubStep == eSTEP.INIT)
        {
            if (m_bDirty)
            {
                // Requested once per exit, since the sub-step leaves INIT in this same frame, and
                // before the status change that ends the screen.
                CSaveLoad.AutoSaveReq();
            }

            m_CommonAnimator?.SetTrigger(animator.close());
            CFade.SetFade(CFade.eTYPE.NORMAL, Clear, Color.Black, FadeFrames, bNotPause: false);
            m_SubStep = eSTEP.MAIN;
        }
        else if (m_SubStep == eSTEP.MAIN && !CFade.IsFade() && CGameManager.TryGetInstance() is { } manager)
        {
            // Waits for the black to be complete; if no manager is available yet, the next frame
            // tries again.
            manager.SetGameStatus(manager.IsLobbyStartMode ? CGameManager.eGAMESTATUS.LOBBY : CGameManager.eGAMESTATUS.BASEMENU);
        }
    }

    /// <summary>
    /// A missing panel counts as finished, matching the null-conditional triggers, so INIT cannot
    /// wait for ever on an animation that was never started.
    /// </summary>
    private static bool IsAnimEnd(Engine.Animation.Animator? panel) => panel is null || animator.IsEnd(panel, 0);
}
