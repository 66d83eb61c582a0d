/*
 * Runs the character creation screen as nested state machines: m_Step picks the phase, m_SubStep
 * the stage within it and m_InnerStep the first or waiting pass of a stage. Created binds the
 * widgets, starts the figures' scene and leaves input off; UpdateInit then waits for that scene,
 * fades in and hands over to MAIN with the MAKE menu. UpdateMake opens the menu, handles back and
 * confirmation, and finally moves to EXIT, where UpdateExit fades out and calls Leave. Both levels
 * use eSTEP, so EXIT as a sub-step is the confirmation dialog, while as a step it is the
 * departure.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>
/// Character creation: gender, head, voice, control type, difficulty and the letterbox switch, with the chosen Warden
/// shown as each choice is made. The confirmation writes the soldier into the record and saves it.
/// </summary>
public partial class CCharaMakeMenu : Component
{
    /// <summary>The menu, and the group of the character choices below its root.</summary>
    [PanelChild] private const string MenuPath = "menu";
    [PanelChild(Under = MenuPath + "/" + ui.BaseName)] private const string CharaBasePath = "select/chara_base";

    /// <summary>Set in the scene: the letterbox and 60-fps switches, the confirm button and the note of why it is greyed.</summary>
    public Toggle? m_CinemaScopeToggle;
    public Toggle? m_FPS60Toggle;
    public Button? m_StartButton;
    public GameObject? m_PriceNote;

    private eSTEP m_Step = eSTEP.INIT;
    protected int m_SubStep;
    protected int m_InnerStep;
    protected eMENUTYPE m_MenuType = eMENUTYPE.NONE;
    protected int m_AvatarHeadIdMan;
    protected int m_AvatarHeadIdWoman = 5;
    /// <summary>
    /// Zero-based here; Confirm writes it to the record plus one, so voice 0 is stored as 1.
    /// </summary>
    protected int m_VoiceType;
    private int m_VoiceIndex;
    /// <summary>
    /// Gathers frame time in UpdateExit once the fade-out has ended, and Leave runs when it reaches
    /// ExitWaitFrames.
    /// </summary>
    private float m_Counter;
    /// <summary>
    /// True for a re-make: UpdateOpen sets it while clearing the CLEARCHARAMAKE flag, and
    /// UpdateBack raises that flag again so the re-make stays owed.
    /// </summary>
    private bool m_bClearCharaMake;
    private bool m_bBack;
    /// <summary>
    /// Confirm compares the record's gender with this to decide whether a re-make must store the
    /// worn parts.
    /// </summary>
    protected int m_OldSex;

    protected Animator? m_Animator;
    private CanvasGroup? m_InputGroup;
    private CanvasGroup? m_CharaCanvasGroup;
    protected Text?[] m_TextArray = [];
    protected Image?[] m_HeadImageArray = [];
    protected Dropdown?[] m_DropdownArray = [];
    protected Button?[] m_ButtonArray = [];
    protected readonly GameObject?[] m_LockArray = new GameObject?[HeadNum];
    protected readonly GameObject?[] m_CheckArray = new GameObject?[HeadNum];
    /// <summary>
    /// Holds the men's HeadNum rows first, then the women's; it stays empty when loading fails.
    /// </summary>
    private List<BusinessModel.Param> m_FaceTable = [];

    public eSTEP Step => m_Step;

    public int SubStep => m_SubStep;

    public int VoiceIndex => m_VoiceIndex;

    protected static CCharaData CharaData => CGameManager.CharaData;

    protected static CGameData GameData => CGameManager.GameData;

    protected override void Created()
    {
        Transform? menu = Transform.Find(MenuPath);
        m_Animator = menu?.GameObject.GetComponent<Animator>();
        if (menu is null || ui.GetBaseObject(menu) is not { } baseObject)
        {
            Quellbrin.Engine.Log.Error("CCharaMakeMenu: no menu/base below " + GameObject.Name);
            return;
        }

        m_InputGroup = baseObject.GetComponent<CanvasGroup>();
        m_CharaCanvasGroup = baseObject.Transform.Find(CharaBasePath)?.GameObject.GetComponent<CanvasGroup>();
        ui.GetComponentArray(baseObject, out m_TextArray, TextNames);
        ui.GetComponentArray(baseObject, out m_HeadImageArray, HeadImageNames);
        ui.GetComponentArray(baseObject, out m_DropdownArray, DropdownNames);
        ui.GetComponentArray(baseObject, out m_ButtonArray, ButtonNames);
        for (int i = 0; i < HeadNum; i++)
        {
            // Each listener needs its own copy: a for loop shares one variable, so capturing i
            // would make every button report HeadNum after the loop.
            int n = i;
            m_ButtonArray[i]?.Click.AddListener(() => OnClick_HeadButton(n));
            Transform? slot = m_ButtonArray[i]?.Transform.Parent;
            m_LockArray[i] = slot?.Find("Lock")?.GameObject;
            m_CheckArray[i] = slot?.Find("chara_button_check")?.GameObject;
        }

        CSceneManager.InitScene2(Vector3.Zero);
        AddVoiceSource();
        DrawThroughMainCamera(menu.GameObject.GetComponent<Canvas>());
        // Input stays off through the fade and opening animation; UpdateOpen or UpdateClearDialog
        // turns it on when the menu reaches its MAIN sub-step.
        SetTouches(false);
        m_TextArray[(int)eTEXT.BUTTON_INFO]?.GameObject.SetActive(false);
        m_TextArray[(int)eTEXT.HELP]?.GameObject.SetActive(false);
        LoadFaceTable();
    }

    /// <summary>The menu is drawn among the main camera's draws, so that the figures in front of it show.</summary>
    private static void DrawThroughMainCamera(Canvas? canvas)
    {
        if (canvas is not null && Camera.Main is { } camera)
        {
            canvas.WorldCamera = camera;
            canvas.RenderMode = CanvasRenderMode.Camera;
        }
    }

    /// <summary>The figures' scene goes with the screen.</summary>
    protected override void OnDestroyed() => CSceneManager.TermScene();

    private void LoadFaceTable()
    {
        BusinessModel model = CGameManager.TableSource is { } source ? BusinessModel.Load(source) : new BusinessModel();
        // The sheet count is tested first so that the index after it is valid; HeadNum * 2 rows
        // are needed to cover both genders.
        if (model.sheets.Count <= FaceSheet || model.sheets[FaceSheet].list.Count < HeadNum * 2)
        {
            Quellbrin.Engine.Log.Error("CCharaMakeMenu: the business model has no face sheet of 16 rows");
            return;
        }

        m_FaceTable = model.sheets[FaceSheet].list;
    }

    /// <summary>The price in gems of head <paramref name="n"/> of a gender (1 man, 2 woman); 0 is free.</summary>
    public int FacePrice(int sex, int n)
    {
        // Any value other than MAN reads the second half: with 8 heads, woman's head 2 is row 10.
        // A row past the table's end costs 0.
        int row = sex == (int)CCharaData.eSEXTYPE.MAN ? n : n + HeadNum;
        return row < m_FaceTable.Count ? m_FaceTable[row].Value1 : 0;
    }

    protected void SetTouches(bool on)
    {
        if (m_InputGroup is { } group)
        {
            group.Interactable = on;
            group.BlocksRaycasts = on;
        }
    }

    protected override void Update()
    {
        switch (m_Step)
        {
            case eSTEP.INIT:
                UpdateInit();
                break;
            case eSTEP.MAIN when m_MenuType == eMENUTYPE.MAKE:
                UpdateMake();
                break;
            case eSTEP.EXIT:
                UpdateExit();
                break;
        }

        // Runs every frame after the step's own work, whichever step is active, so it also sees a
        // step changed in this same frame.
        MAKE_UpdateChara();
    }

    private void UpdateInit()
    {
        if (m_SubStep == 0)
        {
            // The sub-step stays 0 until the scene is active, so this test repeats each frame and
            // the fade starts only once there are figures to set up.
            if (!CSceneManager.IsActive())
            {
                return;
            }

            CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, new Color(0f, 0f, 0f, 0f), FadeInFrames, bNotPause: false);
            SetupCamera();
            SetupFigures();
            SetInfo("");
            m_SubStep = (int)eSTEP.MAIN;
        }
        else if (!CFade.IsFade())
        {
            // SetMenuType must follow, as it sets the sub-step to INIT; UpdateOpen then first runs
            // on the next frame.
            SetStep(eSTEP.MAIN);
            SetMenuType(eMENUTYPE.MAKE);
        }
    }

    public void SetStep(eSTEP step)
    {
        m_Step = step;
        // Restarting at 0 is what makes UpdateExit run its one-time part, the save request and
        // fade-out. m_InnerStep is left as it was.
        m_SubStep = 0;
    }

    public void SetMenuType(eMENUTYPE type)
    {
        m_MenuType = type;
        SetSubStep(eSTEP.INIT, 0);
    }

    /// <summary>
    /// Pass InnerFirst as inner to have the new sub-step run its one-time part, such as opening a
    /// dialog, before it starts waiting.
    /// </summary>
    public void SetSubStep(eSTEP step, int inner)
    {
        m_SubStep = (int)step;
        m_InnerStep = inner;
    }

    private void SetInfo(string text)
    {
        if (m_TextArray[(int)eTEXT.BUTTON_INFO] is { } info)
        {
            info.Value = text;
        }
    }
}
