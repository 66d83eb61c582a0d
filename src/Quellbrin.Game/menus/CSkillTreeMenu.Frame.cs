using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>Setting the screen up, its step machine, and leaving it.</summary>
public sealed partial class CSkillTreeMenu
{
    public const string SceneName = "skilltreemenu";

    /// <summary>The camera that draws the tree's field of nodes and that its touches are cast from.</summary>
    private const string TreeCameraName = "UICamera3D";

    private const float FadeFrames = 30f;

    /// <summary>The main camera's place while the screen shows.</summary>
    private static readonly Vector3 CameraPos = new(0f, 0f, -30f);

    /// <summary>The link line: 20 triangles, drawn over the nodes' parent lines.</summary>
    private const int EditLinkLineTriangles = 20, EditLinkLineQueue = 3201;

    /// <summary>How far, from the starting scroll, the view may be dragged right, up, left and down, in content units.</summary>
    private static readonly Vector2 ScrollMaxReach = new(2600f, 7000f), ScrollMinReach = new(-2200f, -250f);

    /// <summary>-0.5 times the width of the moving content; the tree's nodes are placed from it.</summary>
    public float BaseScrollOffset => -0.5f * (m_MoveContent?.SizeDelta.X ?? 0f);

    /// <summary>The object the nodes are built under.</summary>
    public Transform? NodeContentTransform => m_NodeContent?.Transform;

    protected override void Created()
    {
        AwakeComponent();
        CCameraHelper.EnablePostEffect(false);
        CCameraHelper.SetReverbZone(CCameraHelper.ReverbOff);
        StInfoTextSkillTree?.GameObject.SetActive(false);
        StInfoText?.GameObject.SetActive(false);
    }

    private void AwakeComponent()
    {
        FindSceneParts();
        SetPanelTouch(ePANEL.CONTENT, false);
        SetPanelTouch(ePANEL.STATUS, false);
        SetPanelTouch(ePANEL.MODE, false);
        SetPanelTouch(ePANEL.BUTTON, false);
        SetPanelTouch(ePANEL.NODEBUTTON, false);
        SetNodeContentTouch(false);
        SetScrollTouch(false);
        InitScrollRange();
        for (int p = 0; p < (int)ePANEL.NUM; p++)
        {
            ShowPanel((ePANEL)p, false);
        }

        bool dual = CGameManager.SkillData.IsLearnSkillType(CSkillParamData.eTYPE.DUALWEAPON);
        GetStatusButton(eSTATUSBUTTON.WEAPON_LEFT)?.GameObject.SetActive(dual);
        GetStatusButton(eSTATUSBUTTON.WEAPON_RIGHT)?.GameObject.SetActive(dual);
        GetStatusButton(eSTATUSBUTTON.SLOT_LEFT)?.GameObject.SetActive(true);
        GetStatusButton(eSTATUSBUTTON.SLOT_RIGHT)?.GameObject.SetActive(true);
        for (int b = 0; b < (int)eBUTTON.NUM; b++)
        {
            SetButtonShown((eBUTTON)b, true);
        }

        SetButtonShown(eBUTTON.ZOOMIN, false);
        GetText(eTEXT.ST_BUTTON_INFO_TEXT)?.GameObject.SetActive(false);
        for (int n = 0; n < LvPolicyNum; n++)
        {
            GetModeFrameBlinkImage(n)?.GameObject.SetActive(false);
        }
    }

    /// <summary>The view starts at the base scroll offset and may be dragged within a fixed reach of it.</summary>
    private void InitScrollRange()
    {
        m_ScrollCenter = new Vector3(BaseScrollOffset, 0f, 0f);
        if (m_Scroller is { } scroller)
        {
            scroller.Position = m_ScrollCenter;
            scroller.Max = new Vector2(m_ScrollCenter.X, m_ScrollCenter.Y) + ScrollMaxReach;
            scroller.Min = new Vector2(m_ScrollCenter.X, m_ScrollCenter.Y) + ScrollMinReach;
        }
    }

    protected override void Start()
    {
        CCharaData chara = CGameManager.CharaData;
        chara.m_CurrentWeaponSlot = 0;
        chara.UpdateEquipWeaponType();
        m_EditLinkLineMesh = new CMesh();
        m_EditLinkLineMesh.Alloc(EditLinkLineTriangles, CShaderManager.eSHADER.DEFAULT);
        m_EditLinkLineMesh.SetLayer(m_NodeContent?.Layer ?? GameObject.Layer);
        m_EditLinkLineMesh.SetRenderQueue(EditLinkLineQueue);
        m_TreeNodeManager = m_NodeContent?.GetComponent<CSkillTreeNodeManager>() ?? GameObject.World.FindComponent<CSkillTreeNodeManager>();
        if (m_TreeNodeManager is { } manager)
        {
            manager.m_Menu = this;
        }

        m_CurrentSkillId = 0;
        SetNodeContentDepth(m_DefTreeNodePosZ);
        InitMotGfx();
        m_Mode = eMODE.ONOFF;
        m_CursorMoveType = eCURSORMOVETYPE.PAD;
        SetCamMode(eCAMMODE.NORMAL);
        m_TmpLvPolicyNo = -1;
        m_TreeNodeManager?.SetTreeNodeTextVisibility(false);
        chara.m_CurrentWeaponSlot = 0;
        SetHelp("");
        m_TreeNodeManager?.SetEnable(false);
        UpdateCharactorParameter();
        AddPos(Vector3.Zero);
        SetFrameButtonColor((int)chara.m_LvPolicy);
        SetStep(eSTEP.DEMO);
        AttachCameras();
        SetTextString(ButtonZoomOutText, CStringParam.eSTRING.SKILLTREE_BUTTON_STYLE);
    }

    /// <summary>The overlay is drawn by the screen's camera, which also draws the tree and casts its touches.</summary>
    private void AttachCameras()
    {
        if (GameObject.World.FindObject(TreeCameraName)?.GetComponent<Camera>() is not { } camera)
        {
            Log.Error("skilltreemenu: no camera " + TreeCameraName);
            return;
        }

        m_TreeCamera = camera;
        if (Transform.Find(OverlayCanvasPath)?.GameObject.GetComponent<Canvas>() is { } overlay)
        {
            overlay.WorldCamera = camera;
        }

        if (Transform.Find(WorldCanvasPath)?.GameObject.GetComponent<Canvas>() is { } world)
        {
            world.WorldCamera = camera;
        }
    }

    [PanelChild] private const string WorldCanvasPath = "canvas_world";

    /// <summary>The camera of the board, which also tells how far a drag moves it.</summary>
    private Camera? m_TreeCamera;

    public void SetStep(eSTEP step)
    {
        m_Step = step;
        m_SubStep = 0;
        m_InnerStep = 0;
    }

    protected override void Update()
    {
        switch (m_Step)
        {
            case eSTEP.DEMO:
                UpdateDemo();
                break;
            case eSTEP.INIT:
                UpdateInit();
                break;
            case eSTEP.MAIN when m_MenuType == eMENUTYPE.SET:
                SET_Update();
                break;
            case eSTEP.MAIN:
                LVPOLICY_Update();
                break;
            case eSTEP.EXIT:
                UpdateExit();
                break;
        }

        UpdateScroll();
        UpdateBackKey();
        UpdatePinchZoom();
    }

    /// <summary>Builds the nodes a share a frame, then plays the cut-scenes due on this screen one after the other.</summary>
    private void UpdateDemo()
    {
        if (m_SubStep == 0)
        {
            if (m_TreeNodeManager is { m_bInit: false } manager)
            {
                StartRoutine(manager.Setup());
                return;
            }

            CGIndNowLoading.m_bForceDisp = false;
            if (CDemo.ReqBaseDemo())
            {
                m_SubStep = eSTEP.MAIN;
            }
            else
            {
                SetStep(eSTEP.INIT);
            }
        }
        else if (GameObject.World.FindObject(CDemo.RootName)?.GetComponent<CDemo>() is { } demo && !demo.IsRuning())
        {
            CDemo.Term();
            m_SubStep = 0;
        }
    }

    private void UpdateInit()
    {
        if (m_SubStep == 0)
        {
            CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, new Color(0f, 0f, 0f, 0f), FadeFrames, bNotPause: false);
            CCameraHelper.EnablePostEffect(false);
            CCameraHelper.SetGUIType(CCameraGUI3D.eTYPE.SKILL);
            CCameraHelper.SetState(CCamera.eSTATE.FIX);
            CCameraHelper.SetPos(CameraPos);
            ShowPanel(ePANEL.COMMON, true);
            ShowPanel(ePANEL.CONTENT, true);
            ShowPanel(ePANEL.MODE, true);
            SetPanelTrigger(ePANEL.MODE, WaitTrigger);
            m_BgAnimStartPos = m_BgAnimEndPos = m_ScrollCenter;
            m_TreeNodeManager?.SetEnable(true);
            CVirtualJoystick.TryGetInstance()?.SetType(CVirtualJoystick.eTYPE.OFF);
            m_SubStep = eSTEP.MAIN;
        }
        else if (!CFade.IsFade())
        {
            SetStep(eSTEP.MAIN);
            m_MenuType = eMENUTYPE.SET;
        }
    }

    /// <summary>Saves once if anything changed, fades out, and hands the game manager its next screen.</summary>
    private void UpdateExit()
    {
        if (m_SubStep == 0)
        {
            if (m_bDirty)
            {
                CSaveLoad.AutoSaveReq();
            }

            CFade.SetFade(CFade.eTYPE.NORMAL, new Color(0f, 0f, 0f, 0f), Color.Black, FadeFrames, bNotPause: false);
            m_SubStep = eSTEP.MAIN;
        }
        else if (m_SubStep == eSTEP.MAIN && !CFade.IsFade() && CGameManager.TryGetInstance() is { } manager)
        {
            manager.SetGameStatus(manager.IsLobbyStartMode ? CGameManager.eGAMESTATUS.LOBBY : CGameManager.eGAMESTATUS.BASEMENU);
            m_SubStep = eSTEP.EXIT;
        }
    }

    /// <summary>The policy panel's trigger that holds it hidden until it opens.</summary>
    private static readonly int WaitTrigger = Engine.Animation.Animator.ParameterId("wait");
}
