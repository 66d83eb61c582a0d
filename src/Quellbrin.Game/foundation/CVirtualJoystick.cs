/*
 * Holds the state of the on-screen stick and buttons and binds it to the scene tree. Created
 * publishes the instance; Start then finds the objects, fills the tap ring pool and ends in mode
 * OFF, so the controls stay hidden until another SetType. The per-button arrays run in parallel,
 * indexed by eBUTTONANMY. The frame update writes m_Analog and m_bTouch, and a mode switch clears
 * them. Scene objects that are not found stay null, and the steps that use them are skipped.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// The touch controls: a floating stick and up to ten on-screen buttons that fit the character and the screen. Buttons
/// brighten and pulse while held and fade to half after release; every new touch shows a tap ring.
/// </summary>
public sealed partial class CVirtualJoystick : Singleton<CVirtualJoystick>
{
    public enum eTYPE
    {
        GAMEPAD = 0,
        DEMOPAD = 1,
        OFF = 2,
        DEBUG = 3,
    }

    /// <summary>
    /// The values index ButtonNames and the per-button arrays, so their order must match the names,
    /// and NUM must stay last as the length.
    /// </summary>
    public enum eBUTTONANMY
    {
        ANALOG = 0,
        ATTACK = 1,
        SUBATTACK = 2,
        JUMP = 3,
        EXCEED = 4,
        WEAPONCHANGE = 5,
        REFLECT = 6,
        DOWNFALL = 7,
        BOOST = 8,
        PAUSE = 9,
        SELECT = 10,
        NUM = 11,
    }

    /// <summary>The alpha of a button at rest.</summary>
    public const float RELEASE_BTN_ALPHA = 0.5f;

    /// <summary>Knob travel and capture radius, in units of the stick canvas.</summary>
    private const float Travel = 140f;
    /// <summary>
    /// Wider than Travel, so a finger 140 to 300 units out still holds the stick at full tilt; past
    /// 300 the stick lets go.
    /// </summary>
    private const float Capture = 300f;
    private const float ZoomHeld = 0.675f;
    private const float ZoomRest = 0.5f;
    private const float PressPulse = 1.1f;
    private const float EaseTime = 8f;
    /// <summary>
    /// Unscaled frame units, 60 to the second: a third of a second from the last press call to the
    /// start of the fade.
    /// </summary>
    private const float BrightTime = 20f;
    private const int TapPoolSize = 10;

    /// <summary>The button objects by control, "" for the stick.</summary>
    private static readonly string[] ButtonNames =
    [
        "", "Fire1Button", "Fire2Button", "JumpButton", "ExceedButton", "WeaponChangeButton", "ReflectButton", "DownFloorButton",
        "BoostButton", "PauseButton", "SelectButton",
    ];

    public Canvas? m_MobileStickCanvas;
    public Canvas? m_SystemCanvas;
    public Canvas? m_RaycastSystemCanvas;
    public GameObject? m_BaseObject;
    public GameObject? m_JoystickObject;
    public GameObject? m_JoystickBase;
    public GameObject? m_CrossObject;
    public GameObject? m_ForcusObject;
    public GameObject? m_DownFloorButtonObject;
    public GameObject? m_ExceedAddButton;
    public CanvasGroup? m_AnalogCanvasGroup;
    /// <summary>
    /// Index 0 stays null, because the stick fades through its canvas group.
    /// </summary>
    public Image?[] m_ButtonImageArray = new Image?[(int)eBUTTONANMY.NUM];
    public List<CVirtualButtonHandler> m_ButtonArray = [];
    public Vector2 m_Analog;
    public bool m_bTouch;
    public bool m_bDownFloor;
    public bool m_bEnable;
    public bool m_bExceed;
    public CPoint3F m_ForcusZoom = new();
    /// <summary>
    /// The X part of each point is the control's alpha.
    /// </summary>
    public CPoint3F[] m_BtnAnimArray = NewPoints(true);
    public CPoint3F[] m_BtnScaleAnimArray = NewPoints(true);
    /// <summary>
    /// Scales found in the scene, to which the press pulse returns.
    /// </summary>
    public Vector3[] m_BtnBaseScaleArray = new Vector3[(int)eBUTTONANMY.NUM];
    public CanvasGroup?[] m_BtnCanvasGroupArray = new CanvasGroup?[(int)eBUTTONANMY.NUM];
    public List<GameObject> m_TapEffectPool = [];
    public int m_TapEffectCurrentPoolCount;
    /// <summary>
    /// Frame units left until the fade starts; 0 or less means none is waiting.
    /// </summary>
    public float[] m_BtnAnimDelay = new float[(int)eBUTTONANMY.NUM];
    public eTYPE m_Type = eTYPE.OFF;

    /// <summary>The tap ring's template, set in the scene.</summary>
    public GameObject? m_TapTemplate;

    private static CPoint3F[] NewPoints(bool unscaled)
    {
        var points = new CPoint3F[(int)eBUTTONANMY.NUM];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new CPoint3F();
            if (unscaled)
            {
                // Unscaled time lets the fades and pulses run on while game time is slowed or
                // stopped.
                points[i].SetDeltaType(CPoint3F.eDELTATYPE.UNSCALE);
            }
        }

        return points;
    }

    /// <summary>The stick, each part -1 to 1.</summary>
    public Vector2 Analog => m_Analog;

    /// <summary>
    /// Runs before the input manager at -70, so the stick's value is already this frame's when that
    /// one's turn comes.
    /// </summary>
    public override int FrameOrder => FrameOrders.OnScreenControls;

    protected override void Created()
    {
        ms_Instance = this;
        m_Analog = Vector2.Zero;
    }

    protected override void Start()
    {
        FindTree();
        // Under pad control the pool stays empty, and InstantiateTapEffect then does nothing.
        if (!CGameManager.IsEnablePadControl() && m_TapTemplate is not null && m_SystemCanvas is not null)
        {
            for (int i = 0; i < TapPoolSize; i++)
            {
                GameObject tap = World.Current.Instantiate(m_TapTemplate, m_SystemCanvas.Transform);
                tap.SetActive(false);
                m_TapEffectPool.Add(tap);
            }

            m_TapEffectCurrentPoolCount = 0;
        }

        // SetType returns early under pad control, so the alphas and m_bEnable are set here first.
        ResetButtonColor();
        m_bEnable = true;
        SetType(eTYPE.OFF);
    }

    private void FindTree()
    {
        m_MobileStickCanvas = GetComponent<Canvas>();
        m_SystemCanvas = World.Current.FindObject("sysCanvas")?.GetComponent<Canvas>();
        m_RaycastSystemCanvas = World.Current.FindObject("RaycastSystemCanvas")?.GetComponent<Canvas>();
        m_BaseObject = Transform.Find("base")?.GameObject;
        Transform? baseTs = m_BaseObject?.Transform;
        m_JoystickObject = baseTs?.Find("Joystick")?.GameObject;
        m_JoystickBase = m_JoystickObject?.Transform.Find("base")?.GameObject;
        m_ForcusObject = m_JoystickObject?.Transform.Find("forcus")?.GameObject;
        m_CrossObject = m_ForcusObject?.Transform.Find("cross")?.GameObject;
        m_DownFloorButtonObject = baseTs?.Find("DownFloorButton")?.GameObject;
        m_ExceedAddButton = baseTs?.Find("ExceedButton/Exceed2")?.GameObject;
        m_AnalogCanvasGroup = m_JoystickObject?.GetComponent<CanvasGroup>();
        m_SightGroup = m_BaseObject?.GetComponent<CanvasGroup>();
        for (int i = 1; i < ButtonNames.Length; i++)
        {
            GameObject? button = baseTs?.Find(ButtonNames[i])?.GameObject;
            m_ButtonImageArray[i] = button?.GetComponent<Image>();
            m_BtnCanvasGroupArray[i] = button?.GetComponent<CanvasGroup>();
            // Read before any pulse has run; a scale taken in the middle of one would become the
            // size that later pulses return to.
            m_BtnBaseScaleArray[i] = button?.Transform.LocalScale ?? Vector3.One;
        }

        // Gives index 0 a group, so ResetButtonColor reaches the stick in the same loop as the
        // buttons.
        m_BtnCanvasGroupArray[0] = m_AnalogCanvasGroup;
        m_ButtonArray.Clear();
        if (m_BaseObject is not null)
        {
            // Inactive buttons are collected as well, or SetType could not show or release them
            // later.
            m_BaseObject.GetComponentsInChildren(m_ButtonArray, includeInactive: true);
        }
    }
}
