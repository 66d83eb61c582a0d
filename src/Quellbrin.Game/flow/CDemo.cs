using System.Collections;
using System.Globalization;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>
/// The cut-scene player on the root "demo" of a cut-scene scene: it runs the cut-scene's script, lets a caption tap
/// advance the dialogue, offers to skip, and ends the cut-scene. A STANDALONE cut-scene is the DEMO status and asks
/// for GAME when its script ends; an OUTSIDE one plays inside a hub menu, which removes it.
/// </summary>
public sealed partial class CDemo : Component
{
    public enum eSTEP
    {
        NONE = -1,
        INIT = 0,
        MAIN = 100,
        EXIT = 200,
        SKIPDIALOG = 300,
    }

    public enum eTYPE
    {
        STANDALONE = 0,
        OUTSIDE = 1,
    }

    /// <summary>The name of every cut-scene's root object.</summary>
    public const string RootName = "demo";

    /// <summary>A skip fades to black over this many frames.</summary>
    private const float SkipFadeTime = 30f;

    /// <summary>The string ids of the skip dialog's title and body.</summary>
    private const int SkipTitle = 182;
    private const int SkipBody = 183;

    /// <summary>The scene of the loaded cut-scene; set by whoever loads it.</summary>
    public static string m_CurrentDemoName = "";

    public eSTEP m_Step = eSTEP.INIT;
    public eSTEP m_SubStep = eSTEP.INIT;
    public eTYPE m_Type;

    /// <summary>The name of the cut-scene's script.</summary>
    public string m_TextAsset = "";

    /// <summary>A skip also fades the music out.</summary>
    public bool m_bSkipBgmFade;

    /// <summary>A caption tap may advance; it re-arms half a second after each tap.</summary>
    public bool IsNextable = true;

    public readonly CEventScripte m_Scripte = new();

    private static readonly Wait WaitSecond = Wait.Seconds(0.5f);
    private static readonly List<Canvas> s_Canvases = [];

    /// <summary>The interface camera's place while a cut-scene plays: far enough back to frame its layers.</summary>
    private static readonly Vector3 GuiCameraPos = new(0f, 0f, -10.4f);

    public bool IsRuning() => m_Scripte.m_Pc != -1;

    public void SetStep(eSTEP step)
    {
        m_Step = step;
        m_SubStep = eSTEP.INIT;
    }

    /// <summary>A tap on the caption.</summary>
    public void NextDialog()
    {
        if (!IsNextable)
        {
            return;
        }

        IsNextable = false;
        StartRoutine(Rearm());
        m_Scripte.Next();
    }

    private IEnumerator Rearm()
    {
        yield return WaitSecond;
        IsNextable = true;
    }

    protected override void Start()
    {
        BlackScreen.Instance?.SetActive(true);
        SetupCamera();
        DrawPicturesUnderPortraits();
        CGIndCaption.ClearCaption();
        SetupFigures();
        if (!m_Scripte.Load(m_TextAsset))
        {
            SetStep(eSTEP.NONE);
            return;
        }

        m_Scripte.SetCurrentMotGfx(m_MotGfx);
        m_Scripte.StartScript();
        CVirtualJoystick.TryGetInstance()?.SetType(CVirtualJoystick.eTYPE.DEMOPAD);
        SetStep(eSTEP.MAIN);
    }

    /// <summary>The main camera stands still at the origin, the interface camera steps back, and the room is dry.</summary>
    private static void SetupCamera()
    {
        CCameraHelper.SetState(CCamera.eSTATE.FIX);
        CCameraHelper.SetGUI3DPos(GuiCameraPos);
        CCameraHelper.SetPos(Vector3.Zero);
        CCameraHelper.SetRot(Quaternion.Identity);
        CCameraHelper.EnablePostEffect(true);
        CCameraHelper.SetReverbZone(CCameraHelper.ReverbOff);
    }

    /// <summary>The cut-scene's own canvases lie under its portraits, which the 2D overlay camera draws.</summary>
    private void DrawPicturesUnderPortraits()
    {
        GameObject.GetComponentsInChildren(s_Canvases);
        foreach (Canvas canvas in s_Canvases)
        {
            if (canvas.IsRoot)
            {
                MainCameraCanvas.Attach(canvas);
            }
        }

        s_Canvases.Clear();
    }

    protected override void Update()
    {
        switch (m_Step)
        {
            case eSTEP.SKIPDIALOG:
                UpdateSkipDialog();
                break;
            case eSTEP.MAIN:
                UpdateMain();
                break;
            case eSTEP.NONE when m_Type == eTYPE.STANDALONE:
                RequestGame();
                break;
        }
    }

    private void UpdateMain()
    {
        // The phone's back key offers the skip too, though the frame still runs.
        if (GamePlatform.Current.Device.Platform == DeviceInfo.PhonePlatform && InputState.Current.TryConsumeBack())
        {
            CGameManager.SetPause(true);
            SetStep(eSTEP.SKIPDIALOG);
        }

        if (CInputManager.IsPadTrigger(ePAD.START))
        {
            CGameManager.SetPause(true);
            SetStep(eSTEP.SKIPDIALOG);
            return;
        }

        m_Scripte.UpdateScript();
        if (IsRuning())
        {
            UpdateFigures();
        }
        else if (m_Type == eTYPE.STANDALONE)
        {
            RequestGame();
        }
    }

    private static void RequestGame() => CGameManager.GetInstance()?.SetGameStatus(CGameManager.eGAMESTATUS.GAME);

    private void UpdateSkipDialog()
    {
        switch (m_SubStep)
        {
            case eSTEP.INIT:
                CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, CGameManager.StringParam.GetString(SkipTitle), CGameManager.StringParam.GetString(SkipBody));
                m_SubStep = eSTEP.MAIN;
                break;
            case eSTEP.MAIN when !CGIndCommonDialog.IsRuning():
                if ((CGIndCommonDialog.GetResult() == (int)CGIndCommonDialog.eRESULT.YES))
                {
                    BeginSkip();
                }
                else
                {
                    CGameManager.SetPause(false);
                    SetStep(eSTEP.MAIN);
                }

                break;
            case eSTEP.EXIT when !CFade.IsFade():
                FinishSkip();
                break;
        }
    }

    private void BeginSkip()
    {
        if (m_bSkipBgmFade)
        {
            CSoundManager.StopBGMFade(CSoundManager.eBGMCHANNEL.BGM_0, SkipFadeTime, true);
            CSoundManager.StopBGMFade(CSoundManager.eBGMCHANNEL.BGM_1, SkipFadeTime, true);
            CSoundManager.StopBGMFade(CSoundManager.eBGMCHANNEL.BGM_2, SkipFadeTime, true);
        }

        CFade.SetFade(CFade.eTYPE.NORMAL, CFade.GetColor(), new Color(0f, 0f, 0f, 1f), SkipFadeTime, true);
        CSoundManager.SetSeInstanceFadeOutAll(CSoundSeInstance.eTYPE.NONE, SkipFadeTime);
        m_SubStep = eSTEP.EXIT;
    }

    /// <summary>Runs the script through in one pass behind a black screen; a command that holds even then resumes play.</summary>
    private void FinishSkip()
    {
        m_Scripte.Skip();
        var black = new Color(0f, 0f, 0f, 1f);
        CFade.SetFade(CFade.eTYPE.NORMAL, black, black, 1f, true);
        if (IsRuning())
        {
            SetStep(eSTEP.MAIN);
        }
        else
        {
            SetStep(eSTEP.NONE);
        }

        CSoundManager.StopSEAll();
        CGameManager.SetPause(false);
    }

    /// <summary>Shows or hides the background "demo_bg" + number.</summary>
    public static void EnableBg(int number, bool enable)
    {
        Transform? bg = World.Current.FindObject(RootName)?.Transform.Find("demo_bg" + number.ToString(CultureInfo.InvariantCulture));
        bg?.GameObject.SetActive(enable);
    }

    /// <summary>Removes the cut-scene; after the opening one it sets the first mission up.</summary>
    public static void Term()
    {
        if (World.Current.FindObject(RootName) is not { } root)
        {
            return;
        }

        BlackScreen.Instance?.SetActive(false);
        CGIndCaption.ClearCaption();
        root.Destroy();
        CSceneLoader.Unload(m_CurrentDemoName);
        if (CGameManager.GetInstance() is { IsOpening: true } manager)
        {
            manager.IsOpening = false;
            CSceneManager.SetupFirstMission(true);
        }
    }
}
