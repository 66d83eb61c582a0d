using Quellbrin.Engine;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>The game-status machine: leave the current screen through its Term, then load the next screen's scene.</summary>
public sealed partial class CGameManager
{
    /// <summary>The scene of each status that is a screen; an empty name loads nothing.</summary>
    private static string ScreenScene(eGAMESTATUS status) => status switch
    {
        eGAMESTATUS.TITLE => "title",
        eGAMESTATUS.BASEMENU => "basemenu",
        eGAMESTATUS.WEAPONCONSTRUCTIONMENU => "weaponconstructionmenu",
        eGAMESTATUS.SKILLTREEMENU => "skilltreemenu",
        eGAMESTATUS.MISSIONMENU => "missionselectmenu",
        eGAMESTATUS.SYSTEMMENU => "systemmenu",
        eGAMESTATUS.RESULT => "result",
        eGAMESTATUS.MISSIONFAILD => "missionfaild",
        eGAMESTATUS.ENDING => "staffroll",
        eGAMESTATUS.CHARAMAKEMENU => "charamakemenu",
        eGAMESTATUS.LOBBY => "Lobby",
        eGAMESTATUS.SHOP => "VurelShop",
        eGAMESTATUS.CHARAFACECHANGE => "CharaFaceChange",
        _ => "",
    };

    /// <summary>Whether the screen of a status is in the content; a way to a screen that is not is shown disabled.</summary>
    public static bool HasScreen(eGAMESTATUS status) =>
        ScreenScene(status) is { Length: > 0 } scene && World.Current.Scenes.Source?.HasScene(scene) == true;

    /// <summary>The scene of a cut-scene number: demo 12 is "demo0012".</summary>
    public static string DemoSceneName(int demoNo) => "demo" + demoNo.ToString("D4", System.Globalization.CultureInfo.InvariantCulture);

    private void UpdateGameStatus()
    {
        if (m_NextGameStatus != eGAMESTATUS.NONE)
        {
            Log.Info("UpdateGameStatus() m_GameStatus : " + m_GameStatus);
            eGAMESTATUS left = m_GameStatus;
            TermStatus(left);
            m_Step = (int)eSTEP.INIT;
            m_GameStatus = m_NextGameStatus;
            m_NextGameStatus = eGAMESTATUS.NONE;
            SetPause(false);

            // A screen that the debug menu jumped to is played, not paused under a menu that still reads the pad.
            if (IsDebugMenuOpen())
            {
                m_DebugMenu!.End();
            }
            if (left is eGAMESTATUS.WEAPONCONSTRUCTIONMENU or eGAMESTATUS.CHARAMAKEMENU)
            {
                return;
            }
        }

        if (m_Step == (int)eSTEP.INIT)
        {
            UpdatePadConneccted();
            if (EnterStatus(m_GameStatus))
            {
                m_Step = (int)eSTEP.MAIN;
            }
        }
    }

    /// <summary>Leaves a status. Screens unload their own scenes; a screen whose code is not here is unloaded by name.</summary>
    private void TermStatus(eGAMESTATUS status)
    {
        switch (status)
        {
            case eGAMESTATUS.GAME:
                if (IsLobbyStartMode)
                {
                    Lobby.Lobby.Term();
                }

                CSceneManager.TermScene();
                break;
            case eGAMESTATUS.DEMO:
                CDemo.Term();
                CSceneLoader.Unload(DemoSceneName(m_ReqDemoNo));
                break;
            case eGAMESTATUS.ENDING:
                CStaffRoll.Term();
                break;
            case eGAMESTATUS.LOBBY when m_NextGameStatus == eGAMESTATUS.GAME:
                break;
            case eGAMESTATUS.LOBBY:
                Lobby.Lobby.Term();
                break;
            case eGAMESTATUS.SYSTEMMENU:
                Menus.CSystemMenu.Term();
                break;
            case eGAMESTATUS.CHARAFACECHANGE:
                Menus.UIPanelCharaFaceChange.Term();
                break;
            default:
                if (status is eGAMESTATUS.BASEMENU or eGAMESTATUS.WEAPONCONSTRUCTIONMENU or eGAMESTATUS.SKILLTREEMENU or eGAMESTATUS.MISSIONMENU)
                {
                    CDemo.Term();
                }

                if (ScreenScene(status) is { Length: > 0 } scene)
                {
                    CSceneLoader.Unload(scene);
                }

                break;
        }
    }

    /// <summary>Enters a status; false leaves it waiting to be entered (LOGO never is).</summary>
    private bool EnterStatus(eGAMESTATUS status)
    {
        switch (status)
        {
            case eGAMESTATUS.LOGO:
                return false;
            case eGAMESTATUS.DEBUG:
                CCameraHelper.EnablePostEffect(false);
                CVirtualJoystick.TryGetInstance()?.SetType(CVirtualJoystick.eTYPE.GAMEPAD);
                return true;
            case eGAMESTATUS.GAME:
                CCameraHelper.EnablePostEffect(m_bPostEffect);
                CSceneManager.InitScene();
                return true;
            case eGAMESTATUS.DEMO:
                string demo = DemoSceneName(m_ReqDemoNo);
                Log.Info(demo);
                CDemo.m_CurrentDemoName = demo;
                CSceneLoader.LoadLevelAdditiveAsync(demo);
                return true;
            default:
                if (ScreenScene(status) is { Length: > 0 } scene)
                {
                    CSceneLoader.LoadLevelAdditiveAsync(scene);
                }

                return true;
        }
    }
}
