using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Menus;
using static Quellbrin.Game.Hud.CGIndHelper;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The screen of a failed or abandoned mission: the failure title, the failure tips the first time, the retry offer
/// of the tutorial mission, then an auto-save and the way back to the base menu, the lobby or the title.
/// </summary>
public sealed class CMissionFaild : Component
{
    public enum eSTEP
    {
        INIT = 0,
        MAIN = 1,
        EXIT = 2,
    }

    public enum eTEXT
    {
        TITLE_TEXT = 0,
        BUTTON_INFO_TEXT = 1,
        KEPT_TEXT = 2,
    }

    /// <summary>The scene's name and its root object's.</summary>
    public const string SceneName = "missionfaild";

    /// <summary>Missions below this one never show failure tips.</summary>
    public const int FirstTipMission = 3;

    private const float OpenFadeFrames = 1f;
    private const float RetryFadeFrames = 90f;
    private const float ExitFadeFrames = 60f;

    [PanelNames(typeof(Text), Under = VantelUtil.ui.BaseName)]
    private static readonly string[] TextNames = ["title_text", "button_info_text", "kept_text"];

    /// <summary>The failure tips in the order they are given: the flag that marks each as shown, its title and body.</summary>
    private static readonly (CGameManager.eFLAG Flag, CStringParam.eSTRING Title, CStringParam.eSTRING Body)[] Tips =
    [
        (CGameManager.eFLAG.TUTORIAL_MISSIONFAILED_1, CStringParam.eSTRING.TUTORIAL_TITLE_MISSIONFAILED_1, CStringParam.eSTRING.TUTORIAL_BODY_MISSIONFAILED_1),
        (CGameManager.eFLAG.TUTORIAL_MISSIONFAILED_2, CStringParam.eSTRING.TUTORIAL_TITLE_MISSIONFAILED_2, CStringParam.eSTRING.TUTORIAL_BODY_MISSIONFAILED_2),
    ];

    private Animator? m_Animator;
    private GameObject? m_BaseObject;
    private Text?[] m_TextArray = [];
    private eSTEP m_Step = eSTEP.INIT;
    private int m_SubStep;

    /// <summary>Whether this mission gives failure tips, read from the mission table the first time it is asked.</summary>
    private bool? m_bTipMission;

    public eSTEP Step => m_Step;

    public Text? TitleText => m_TextArray[(int)eTEXT.TITLE_TEXT];

    public Text? ButtonInfoText => m_TextArray[(int)eTEXT.BUTTON_INFO_TEXT];

    /// <summary>Says that the mission's place is saved, when mission select will offer to resume it.</summary>
    public Text? KeptText => m_TextArray[(int)eTEXT.KEPT_TEXT];

    /// <summary>The tutorial mission cannot be retired: it offers a retry and leaves for the title.</summary>
    private static bool IsNotRetire => CSceneManager.TryGetInstance() is { m_bNotRetire: true };

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        if (m_BaseObject is not null)
        {
            VantelUtil.ui.GetComponentArray(m_BaseObject, out m_TextArray, TextNames);
        }

        if (m_TextArray.Length < TextNames.Length)
        {
            m_TextArray = new Text?[TextNames.Length];
        }

        // The info line serves pad control, which this game never turns on.
        ButtonInfoText?.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        SetText(ButtonInfoText, "");
        SetText(TitleText, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_RLT_MISSION_FAILED));
        ShowPlaceKept();
        m_Step = eSTEP.INIT;
        m_SubStep = 0;
        CCameraHelper.EnablePostEffect(false);
        CCameraHelper.SetReverbZone(CCameraHelper.ReverbOff);
        CGameManager.ItemData.ClearMissionItem();
        CVirtualJoystick.TryGetInstance()?.SetType(CVirtualJoystick.eTYPE.OFF);
        if (GameObject.World.FindObject("UICamera3D")?.GetComponent<Camera>() is { } camera && GetComponent<Canvas>() is { } canvas)
        {
            canvas.WorldCamera = camera;
        }
    }

    /// <summary>A mission left by save and leave (or retired after one) is resumable: the screen says so.</summary>
    private void ShowPlaceKept()
    {
        bool kept = CSceneManager.TryGetInstance() is { } scene
            && CMissionSelectMenu.IsContinuable(CMissionSelectMenu.ReadContinueFile(), scene.m_MissionId);
        SetText(KeptText, kept ? CStringParam.Text(CStringParam.eSTRING.MISSIONFAILD_PLACE_KEPT) : "");
        KeptText?.GameObject.SetActive(kept);
    }

    protected override void Update()
    {
        switch (m_Step)
        {
            case eSTEP.INIT:
                UpdateInit();
                break;
            case eSTEP.MAIN when IsNotRetire:
                UpdateRetryOffer();
                break;
            case eSTEP.MAIN:
                UpdateTipsAndTap();
                break;
            case eSTEP.EXIT:
                UpdateExit();
                break;
        }
    }

    private void UpdateInit()
    {
        if (m_SubStep == 0)
        {
            CCameraHelper.SetBackGroundColor(Color.Black);
            CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, new Color(0f, 0f, 0f, 0f), OpenFadeFrames, true);
            m_Animator?.SetTrigger(VantelUtil.animator.open());
            CSoundManager.PlaySE(CSoundManager.eID.FAILD, Vector3.Zero);
            m_SubStep = 1;
        }
        else if (IsAnimEnd())
        {
            if (!IsNotRetire)
            {
                SetText(ButtonInfoText, CStringParam.Text(CStringParam.eSTRING.INFO_BUTTON_MISSIONFAILD_0));
            }

            Go(eSTEP.MAIN);
        }
    }

    /// <summary>The tutorial's retry question; yes restarts the first mission after a fade, no leaves.</summary>
    private void UpdateRetryOffer()
    {
        switch (m_SubStep)
        {
            case 0:
                CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, CStringParam.Text(CStringParam.eSTRING.MISSIONFAILD_RETRY_TITLE), CStringParam.Text(CStringParam.eSTRING.MISSIONFAILD_RETRY_BODY));
                m_SubStep = 1;
                break;
            case 1 when !CGIndCommonDialog.IsRuning():
                if (CGIndCommonDialog.GetResult() == (int)CGIndCommonDialog.eRESULT.YES)
                {
                    CFade.SetFade(CFade.eTYPE.NORMAL, new Color(0f, 0f, 0f, 0f), Color.Black, RetryFadeFrames, true);
                    m_SubStep = 2;
                }
                else
                {
                    Go(eSTEP.EXIT);
                }

                break;
            case 2 when !CFade.IsFade():
                CSceneManager.SetupFirstMission(false);
                // The set-up changes the game status, which unloads this screen; nothing more runs here.
                m_SubStep = 3;
                break;
        }
    }

    /// <summary>The first failure tip not yet shown, each in its own dialog; then a tap leaves.</summary>
    private void UpdateTipsAndTap()
    {
        if (CGIndCommonDialog.IsRuning())
        {
            return;
        }

        if (NextTip() is { } tip)
        {
            CGameManager.GameData.SetFlag(tip.Flag, true);
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, CStringParam.Text(tip.Title), CStringParam.Text(tip.Body));
            return;
        }

        if (CInputManager.IsPadTrigger(ePAD.TOUCH))
        {
            CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
            Go(eSTEP.EXIT);
        }
    }

    private (CGameManager.eFLAG Flag, CStringParam.eSTRING Title, CStringParam.eSTRING Body)? NextTip()
    {
        m_bTipMission ??= IsTipMission();
        if (!m_bTipMission.Value)
        {
            return null;
        }

        foreach (var tip in Tips)
        {
            if (!CGameManager.GameData.GetFlag(tip.Flag))
            {
                return tip;
            }
        }

        return null;
    }

    /// <summary>Tips are for missions from the third on whose row counts toward the counter-attack.</summary>
    private static bool IsTipMission()
    {
        int id = CSceneManager.TryGetInstance()?.m_MissionId ?? 0;
        return id >= FirstTipMission && CGameManager.MissionParam.Get(id).m_CounterAttackCount != -1;
    }

    private void UpdateExit()
    {
        if (m_SubStep == 0)
        {
            if (!IsNotRetire)
            {
                CSaveLoad.AutoSaveReq();
            }

            CFade.SetFade(CFade.eTYPE.NORMAL, new Color(0f, 0f, 0f, 0f), Color.Black, ExitFadeFrames, true);
            m_SubStep = 1;
        }
        else if (m_SubStep == 1 && !CFade.IsFade())
        {
            m_SubStep = 2;
            CGameManager? game = CGameManager.GetInstance();
            if (game is { IsLobbyStartMode: true })
            {
                game.SetGameStatus(CGameManager.eGAMESTATUS.LOBBY);
            }
            else if (IsNotRetire)
            {
                game?.SetGameStatus(CGameManager.eGAMESTATUS.TITLE);
            }
            else
            {
                CGameManager.GameData.m_BaseMenuStep = CGameData.eBASEMENUSTEP.START;
                game?.SetGameStatus(CGameManager.eGAMESTATUS.BASEMENU);
            }
        }
    }

    private void Go(eSTEP step)
    {
        m_Step = step;
        m_SubStep = 0;
    }

    private bool IsAnimEnd() => m_Animator is null || VantelUtil.animator.IsEnd(m_Animator, 0);
}
