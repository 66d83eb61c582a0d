using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The one modal message box of the game: a title, a message, and OK, No and Yes, or no button, with an optional
/// number picker. Callers open it, poll <see cref="IsRuning"/> each frame, then read the result and the number.
/// </summary>
public sealed partial class CGIndCommonDialog : Singleton<CGIndCommonDialog>
{
    /// <summary>The row of number buttons below the dialog's root.</summary>
    [PanelChild(Under = VantelUtil.ui.BaseName)] private const string NumberSelectPath = "number_base";

    /// <summary>Unscaled seconds after an open, or after an answer by the back key, before the back key answers.</summary>
    public const float BackKeyDelay = 0.7f;

    /// <summary>In the first mission a tap beside an OK dialog does not close it.</summary>
    private const int TutorialMissionId = 1;

    private const int NumberLayer = 1;

    /// <summary>Pictures that the tutorial pages show in the dialog.</summary>
    public GameObject? CrystalBlue;
    public GameObject? CrystalMoney;
    public GameObject? EnemyMaterial;

    private static readonly int s_NumSelect = Animator.ParameterId("numselect");

    private eFLAG m_Flag;
    private eSTEP m_Step = eSTEP.NONE;
    private int m_Cursor;
    private int m_Number;
    private int m_MinNumber;
    private int m_MaxNumber;
    private int m_NgNumber = -1;
    private CSoundManager.eID m_OkSe = CSoundManager.eID.OK;
    private Animator? m_Animator;
    private CanvasGroup? m_CanvasGroup;
    private GameObject? m_BaseObject;
    private Text?[] m_TextArray = [];
    private Button?[] m_ButtonArray = [];
    private GameObject? m_NumberSelectObject;
    private float ElasedTime;

    public Text? Title => m_TextArray[(int)eTEXT.TITLE];

    public Text? TitleText => m_TextArray[(int)eTEXT.TITLE_TEXT];

    public Text? DialogText => m_TextArray[(int)eTEXT.DIALOG_TEXT];

    public Text? ButtonLText => m_TextArray[(int)eTEXT.BUTTON_L_TEXT];

    public Text? ButtonRText => m_TextArray[(int)eTEXT.BUTTON_R_TEXT];

    public Text? ButtonCText => m_TextArray[(int)eTEXT.BUTTON_C_TEXT];

    public Text? NumberText => m_TextArray[(int)eTEXT.NUMBER];

    public Button? Button_L => m_ButtonArray[(int)eBUTTON.BUTTON_L];

    public Button? Button_R => m_ButtonArray[(int)eBUTTON.BUTTON_R];

    public Button? Button_C => m_ButtonArray[(int)eBUTTON.BUTTON_C];

    public Button? ArrowLeft => m_ButtonArray[(int)eBUTTON.ARROW_LEFT];

    public Button? ArrowRight => m_ButtonArray[(int)eBUTTON.ARROW_RIGHT];

    /// <summary>The step, for screens that wait on it.</summary>
    public eSTEP Step => m_Step;

    public static void Open(eFLAG flag, string title, string message)
    {
        if (Instance is { } dialog)
        {
            dialog.ElasedTime = 0f;
            dialog.OpenDialog(flag, title, message);
        }
    }

    /// <summary>True from the open call through the end of the close animation.</summary>
    public static bool IsRuning() => Instance is { } dialog && dialog.Enabled;

    public static int GetResult() => Instance?.m_Cursor ?? (int)eRESULT.NO;

    /// <summary>The result that stands when the dialog closes without a button.</summary>
    public static void SetCursor(int cursor)
    {
        if (Instance is { } dialog)
        {
            dialog.m_Cursor = cursor;
        }
    }

    /// <summary>The sound of the Yes button; call after <see cref="Open"/>.</summary>
    public static void SetOkSe(CSoundManager.eID se)
    {
        if (Instance is { } dialog)
        {
            dialog.m_OkSe = se;
        }
    }

    /// <summary>The picker's value, range and skipped value (-1 for none); call after <see cref="Open"/>.</summary>
    public static void SetNumber(int number, int min, int max, int ng)
    {
        if (Instance is { } dialog)
        {
            dialog.m_Number = number;
            dialog.m_MinNumber = min;
            dialog.m_MaxNumber = max;
            dialog.m_NgNumber = ng;
            dialog.UpdateNumber(0);
        }
    }

    public static int GetNumber() => Instance?.m_Number ?? 0;

    public static void Close()
    {
        if (Instance is { } dialog)
        {
            dialog.m_Step = eSTEP.EXIT;
        }
    }

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        m_CanvasGroup = m_BaseObject?.GetComponent<CanvasGroup>() ?? GetComponent<CanvasGroup>();
        if (m_BaseObject is null)
        {
            Quellbrin.Engine.Log.Error("CGIndCommonDialog: no child 'base' below " + GameObject.Name);
            return;
        }

        m_NumberSelectObject = m_BaseObject.Transform.Find(NumberSelectPath)?.GameObject;
        VantelUtil.ui.GetComponentArray(m_BaseObject, out m_TextArray, TextNames);
        VantelUtil.ui.GetComponentArray(m_BaseObject, out m_ButtonArray, ButtonNames);
    }

    protected override void Start() => SetEnable(false);

    protected override void OnManagerDestroyed()
    {
        GameObject.World.GetSystem<InputState>()?.ClosePanel(this);
    }

    /// <summary>Hides the tutorial pictures.</summary>
    public void TutorialItemOff()
    {
        CrystalMoney?.SetActive(false);
        CrystalBlue?.SetActive(false);
        EnemyMaterial?.SetActive(false);
    }
}
