using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Hud.CGIndHelper;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The panel that trails the player: the face of whoever speaks on the radio, the salvage notice and the analysis
/// notice, each a sub-panel with its own steps.
/// </summary>
public sealed partial class CGIndPlayerHUD : Singleton<CGIndPlayerHUD>
{
    /// <summary>The three indicators, and the parts of the radio's and the enemy's that the HUD fills.</summary>
    [PanelChild] private const string CommuPath = "btl_main_indicator", ItemPath = "btl_item_indicator", MonsterPath = "btl_monster_indicator";
    [PanelChild(Under = CommuPath)] private const string CharaImagePath = "indicator_chara", SoundOnly0Path = "soundonly_0", SoundOnly1Path = "soundonly_1";
    [PanelChild(Under = MonsterPath)] private const string MonsterNamePath = "monster_name";

    public enum eSTEP
    {
        NONE = -1,
        INIT = 0,
        OPENING = 1,
        MAIN = 100,
        EXIT = 200,
        CLOSING = 201,
    }

    /// <summary>The radio speaker heard but not seen.</summary>
    public const int SoundOnlyCharaId = 4;

    /// <summary>Notices stay this long once open (frames).</summary>
    private const float ItemTime = 120f;
    private const float MonsterTime = 240f;

    /// <summary>Beside and above the figure's root, in units.</summary>
    private static readonly Vector3 FollowOffset = new(1.25f, -2f, 0f);

    /// <summary>Faces by radio speaker id, set in the scene.</summary>
    public Sprite?[] m_FaceSpriteArray = [];

    private readonly HudFollower m_Follower = new();
    private RectTransform? m_RectTransform;
    private SubPanel m_Commu;
    private SubPanel m_Item;
    private SubPanel m_Monster;
    private Image? m_CharaImage;
    private Text? m_SoundOnldy0;
    private Text? m_SoundOnldy1;
    private Text? m_MonsterName;
    private float m_BaseRollY;
    private int m_CommuCharaId = -1;

    public eSTEP CommuStep => m_Commu.Step;

    public eSTEP ItemStep => m_Item.Step;

    public eSTEP MonsterStep => m_Monster.Step;

    /// <summary>The radio face, the salvage notice and the analysis notice, by index, while each shows on screen.</summary>
    internal RectTransform? ShownNotice(int index) =>
        (index switch { 0 => m_Commu.Root, 1 => m_Item.Root, _ => m_Monster.Root }) is { ActiveInHierarchy: true } notice ? notice.GetComponent<RectTransform>() : null;

    /// <summary>How many notices <see cref="ShownNotice"/> reads.</summary>
    internal const int NoticeCount = 3;

    public Image? CharaImage => m_CharaImage;

    /// <summary>Hides the three sub-panels and switches the panel on or off.</summary>
    public static void SetEnable(bool flag)
    {
        if (TryGetInstance() is not { } hud)
        {
            return;
        }

        hud.m_Commu.Clear();
        hud.m_Item.Clear();
        hud.m_Monster.Clear();
        hud.Enabled = flag;
        SetText(hud.m_SoundOnldy0, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_SOUNDONLY_0));
        SetText(hud.m_SoundOnldy1, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_SOUNDONLY_1));
    }

    /// <summary>Shows the face of a radio speaker; the face already open stays as it is.</summary>
    public static void OpenCommu(int id)
    {
        if (!CGIndHelper.IsUiOn() || TryGetInstance() is not { } hud || (hud.m_Commu.IsShown && hud.m_CommuCharaId == id && hud.m_Commu.Step <= eSTEP.MAIN))
        {
            return;
        }

        if (hud.m_CharaImage is not null)
        {
            if ((uint)id < (uint)hud.m_FaceSpriteArray.Length)
            {
                hud.m_CharaImage.Sprite = hud.m_FaceSpriteArray[id];
            }
            else
            {
                hud.m_CharaImage.Sprite = null;
                Quellbrin.Engine.Log.Info("CGIndPlayerHUD: no face for radio speaker " + id);
            }
        }

        bool soundOnly = id == SoundOnlyCharaId;
        hud.m_SoundOnldy0?.GameObject.SetActive(soundOnly);
        hud.m_SoundOnldy1?.GameObject.SetActive(soundOnly);
        hud.m_CommuCharaId = id;
        hud.m_Follower.ResetRate();
        hud.m_Commu.Step = eSTEP.INIT;
    }

    public static void CloseCommu()
    {
        if (TryGetInstance() is { } hud && hud.m_Commu.IsShown && hud.m_Commu.Step < eSTEP.EXIT)
        {
            hud.m_Commu.Step = eSTEP.EXIT;
        }
    }

    public static void ClearCommu() => TryGetInstance()?.m_Commu.Clear();

    public static void OpenItem()
    {
        if (CGIndHelper.IsUiOn() && TryGetInstance() is { } hud)
        {
            hud.m_Item.Step = eSTEP.INIT;
        }
    }

    public static void ClearItem() => TryGetInstance()?.m_Item.Clear();

    /// <summary>The analysis notice for an enemy kind, named by its table row.</summary>
    public static void OpenMonster(string code)
    {
        if (!CGIndHelper.IsUiOn() || TryGetInstance() is not { } hud)
        {
            return;
        }

        int idx = CGameManager.CharaParam.GetIdxFromCode(code);
        SetText(hud.m_MonsterName, idx >= 0 ? CGameManager.CharaParam.GetFromIdx(idx).GetName() : "");
        hud.m_Monster.Step = eSTEP.INIT;
    }

    public static void ClearMonster() => TryGetInstance()?.m_Monster.Clear();

    /// <summary>The next frame places the panel at its target at once.</summary>
    public static void Warp()
    {
        if (TryGetInstance() is { } hud)
        {
            hud.m_Follower.m_bWarpPos = true;
        }
    }

    protected override void Created()
    {
        m_RectTransform = GetComponent<RectTransform>();
        m_Commu = new SubPanel(Transform.Find(CommuPath)?.GameObject);
        m_Item = new SubPanel(Transform.Find(ItemPath)?.GameObject);
        m_Monster = new SubPanel(Transform.Find(MonsterPath)?.GameObject);
        if (m_Commu.Root is { } commu)
        {
            m_CharaImage = commu.Transform.Find(CharaImagePath)?.GameObject.GetComponent<Image>();
            m_SoundOnldy0 = commu.Transform.Find(SoundOnly0Path)?.GameObject.GetComponent<Text>();
            m_SoundOnldy1 = commu.Transform.Find(SoundOnly1Path)?.GameObject.GetComponent<Text>();
        }

        m_MonsterName = m_Monster.Root?.Transform.Find(MonsterNamePath)?.GameObject.GetComponent<Text>();
    }

    protected override void Start()
    {
        m_BaseRollY = Transform.Rotation.EulerAngles.Y;
        SetEnable(false);
        m_Follower.ResetRate();
    }

    protected override void Update()
    {
        if (CChara.GetControlChara() is { } chara)
        {
            if (chara.GetMotGfx(CChara.eMOTGFXTYPE.BODY) is not { } body)
            {
                return;
            }

            float roll = chara.GetRoll();
            Transform.Rotation = Quaternion.Euler(0f, roll > 90f || roll < -90f ? -m_BaseRollY : m_BaseRollY, 0f);
            if (m_RectTransform is not null)
            {
                m_Follower.Follow(m_RectTransform, chara, body, FollowOffset);
            }
        }

        m_Commu.StepRadio();
        m_Item.StepNotice(ItemTime);
        m_Monster.StepNotice(MonsterTime);
    }
}
