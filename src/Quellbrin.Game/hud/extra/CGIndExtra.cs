using System.Text;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>
/// A mission's extra objective and its counters: a time limit, N of one enemy kind, N of one item, N people rescued, or
/// the wave mission's bonus-item chance. The panel shows two titles and a row of up to eleven digit images.
/// </summary>
public sealed partial class CGIndExtra : HudPanel<CGIndExtra>
{
    /// <summary>The group shown when the extra objective is done, below the root.</summary>
    [PanelChild(Under = VantelUtil.ui.BaseName)] private const string EndContentPath = "endcontent_base";

    public enum eTYPE
    {
        NONE = -1,
        TIME = 0,
        ENEMY = 1,
        ITEM = 2,
        RESCUE = 3,
        TIME_STOP = 4,
        ENDCONTENTS = 5,
    }

    public enum eTEXT
    {
        TEXT_00 = 0,
        TEXT_01 = 1,
        ENDCONTENT_TEXT = 2,
        ENDCONTENT_NUM = 3,
    }

    /// <summary>Digit images NUM0 to NUM10, then their backgrounds BG0 to BG10.</summary>
    public const int DigitNum = 11;

    /// <summary>The elements of only this many collected target items are recorded.</summary>
    public const int ElementRecordNum = 32;

    [PanelNames(typeof(Text), Under = VantelUtil.ui.BaseName)]
    private static readonly string[] TextNames = ["timelimit_text_00", "timelimit_text_01", "endcontent_text", "endcontent_num"];
    [PanelNames(typeof(Image), Under = VantelUtil.ui.BaseName)]
    private static readonly string[] ImageNames = BuildImageNames();

    /// <summary>The digits 0 to 9, then ".", ":" and "/" last; set in the scene.</summary>
    public Sprite?[] m_Cmn05_SpriteArray = [];

    [Runtime]
    public eTYPE m_Type = eTYPE.NONE;

    private int m_ParamI0;
    private int m_ParamI1;
    private int m_ParamI2;
    private bool m_bCondEnable;
    private float m_ParamF;
    private readonly StringBuilder m_StringBuilder = new(64);
    private readonly int[] m_GetItemElementArray = new int[ElementRecordNum];
    private GameObject? m_BaseObject;
    private GameObject? m_EndcontentBaseObject;
    private Text?[] m_TextArray = new Text?[TextNames.Length];
    private Image?[] m_ImageArray = new Image?[ImageNames.Length];

    public int Count => m_ParamI2;

    public int Goal => m_ParamI1;

    public Text? GetText(eTEXT id) => m_TextArray[(int)id];

    /// <summary>The panel shows at the top of the screen.</summary>
    public bool IsShown => Enabled && m_BaseObject is { ActiveInHierarchy: true };

    /// <summary>The waves' progress line that hangs under the panel, while it shows.</summary>
    public RectTransform? ShownProgressLine => IsShown && m_EndcontentBaseObject is { ActiveInHierarchy: true } line ? line.GetComponent<RectTransform>() : null;

    public Image? GetNumImage(int no) => no < ImageNames.Length ? m_ImageArray[no] : null;

    public Image? GetBgImage(int no) => GetNumImage(no + DigitNum);

    /// <summary>The text that the digit row shows.</summary>
    public string DigitText => m_StringBuilder.ToString();

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        if (m_BaseObject is null)
        {
            return;
        }

        m_EndcontentBaseObject = m_BaseObject.Transform.Find(EndContentPath)?.GameObject;
        VantelUtil.ui.GetComponentArray(m_BaseObject, out m_TextArray, TextNames);
        VantelUtil.ui.GetComponentArray(m_BaseObject, out m_ImageArray, ImageNames);
    }

    protected override void Start()
    {
        if (m_Step == eSTEP.NONE)
        {
            ClearPanel();
        }
    }

    protected override void Update() => UpdateMotGfx();

    private void UpdateMotGfx()
    {
        if (StepPanel() && m_Type == eTYPE.TIME)
        {
            UpdateTime();
        }
    }

    protected override void OnOpen() => m_BaseObject?.SetActive(true);

    protected override void OnClosed() => ClearPanel();

    private void ClearPanel()
    {
        m_Type = eTYPE.NONE;
        m_Step = eSTEP.NONE;
        m_BaseObject?.SetActive(false);
        Enabled = false;
    }


    private static string[] BuildImageNames()
    {
        var names = new string[DigitNum * 2];
        for (int i = 0; i < DigitNum; i++)
        {
            names[i] = "num" + i;
            names[DigitNum + i] = "bg" + i;
        }

        return names;
    }
}
