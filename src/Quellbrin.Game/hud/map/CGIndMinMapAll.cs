/*
 * Runs the full map as a state machine: Open accepts the request and pauses the game, and Update
 * then walks m_Step from INIT through OPENING, MAIN, EXIT and CLOSING. Show takes the world object
 * from CGIndMinMap and hangs it under the scroll content; SetEnable(false) hands it back. While
 * the map is open, m_Center is the offset that counts: CentreOn sets it once and Scroll moves it
 * through the scroller each frame. The corner map is switched off in Show and comes back on after
 * the world has been returned.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>
/// The full map: it borrows the corner map's world into a scroll view centred on the current area, with a legend and
/// the world's completion, and keeps the game paused while it is open. The map is dragged within the reach of its
/// areas. The back key closes it, as its close button does, and so does the map button that opened it.
/// </summary>
public sealed class CGIndMinMapAll : Singleton<CGIndMinMapAll>
{
    /// <summary>
    /// NONE is the resting state, for which Update has no case. OPENING and CLOSING have guarded
    /// cases, so they hold until the animation ends, while INIT and EXIT last a single Update.
    /// </summary>
    public enum eSTEP
    {
        NONE = -1,
        INIT = 0,
        OPENING = 1,
        MAIN = 100,
        EXIT = 200,
        CLOSING = 201,
    }

    /// <summary>
    /// Each value is an index into TextNames and so into m_TextArray: MAP_TEXT_05 = 7 is
    /// "map_text_05". The two orders have to change together.
    /// </summary>
    public enum eTEXT
    {
        COMP_TEXT = 0,
        COMP_PERCENT = 1,
        MAP_TEXT_00 = 2,
        MAP_TEXT_05 = 7,
        MISSION_TEXT = 8,
        BUTTON_INFO_TEXT = 9,
        HELP_TEXT = 10,
    }

    [PanelNames(typeof(Text), Under = VantelUtil.ui.BaseName)]
    private static readonly string[] TextNames =
        ["complete_text", "complete_percent", "map_text_00", "map_text_01", "map_text_02", "map_text_03", "map_text_04", "map_text_05", "mission_text", "button_info_text", "help_text"];

    /// <summary>
    /// Open writes entry i to MAP_TEXT_00 + i, so these five fill texts 2 to 6. A sixth entry would
    /// land on MAP_TEXT_05 (7), which ShowPipwickCount fills with a count.
    /// </summary>
    private static readonly CStringParam.eSTRING[] Legend =
    [
        CStringParam.eSTRING.MINMAPALL_ICON_BOSS, CStringParam.eSTRING.MINMAPALL_ICON_AREA, CStringParam.eSTRING.MINMAPALL_ICON_ITEM,
        CStringParam.eSTRING.MINMAPALL_ICON_TARGET, CStringParam.eSTRING.MINMAPALL_ICON_RESCUE,
    ];

    /// <summary>How far, in pixels, the map may be dragged past the centring of its outermost areas.</summary>
    private static readonly Vector2 DragSlack = new(100f, 100f);

    private Animator? m_Animator;
    private CanvasGroup? m_CanvasGroup;
    private GameObject? m_BaseObject;
    private RectTransform? m_ContentRt;
    private RectTransform? m_CurrentMapRt;
    private CUGUIScroller? m_Scroller;
    private GameObject? m_PlayerIcon;
    /// <summary>
    /// The world on loan from CGIndMinMap, null while none is held; SetEnable(false) goes by it to
    /// know whether there is something to give back.
    /// </summary>
    private GameObject? m_MinmapObject;
    /// <summary>
    /// Filled by CreatePipwickIcon in Show and owned here: SetEnable(false) destroys the icons and
    /// empties the list.
    /// </summary>
    private readonly List<GameObject> m_IconObjectList = [];
    private Text?[] m_TextArray = new Text?[TextNames.Length];
    private readonly HudPause m_Pause = new();

    [Runtime]
    public eSTEP m_Step = eSTEP.NONE;

    /// <summary>The content's anchored position: the map's offset in the view.</summary>
    [Runtime]
    public Vector3 m_Center;

    /// <summary>The bounds of <see cref="m_Center"/>.</summary>
    [Runtime]
    public Vector2 m_Min, m_Max;

    public Text? GetText(eTEXT id) => m_TextArray[(int)id];

    public bool IsShown => m_BaseObject is { ActiveSelf: true };

    /// <summary>Opens the map and pauses the game; refused, and the game left running, without a world to show.</summary>
    public static bool Open()
    {
        // The tests come before the first change, so a refusal leaves the step, touch and pause as
        // they were. A missing corner map also yields null here and refuses.
        if (TryGetInstance() is not { } map || CSceneManager.TryGetInstance() is not { } scene || scene.m_MissionId == CGameManager.SPMISSIONID
            || CGIndMinMap.TryGetInstance()?.GetCurrentMinmapObject() is null)
        {
            return false;
        }

        // The real work waits for Show, which Update calls in the INIT step. Enabled has to be set
        // for that, since SetEnable(false) switches it off.
        map.m_Step = eSTEP.INIT;
        map.Enabled = true;
        SetTouch(map, false);
        for (int i = 0; i < Legend.Length; i++)
        {
            map.SetText((eTEXT)((int)eTEXT.MAP_TEXT_00 + i), CStringParam.Text(Legend[i]));
        }

        map.SetText(eTEXT.COMP_TEXT, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_COMPLETE));
        // The matching End comes in the CLOSING step, once the closing animation is over.
        map.m_Pause.Begin();
        return true;
    }

    public static void Clear() => TryGetInstance()?.SetEnable(false);

    /// <summary>The close button.</summary>
    public void OnClickButton_Close()
    {
        // A click during the opening, or a second one while the map is closing, is dropped, so the
        // close starts and sounds once.
        if (m_Step != eSTEP.MAIN)
        {
            return;
        }

        m_Step = eSTEP.EXIT;
        SetTouch(this, false);
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
    }

    /// <summary>
    /// Disabling undoes what Show set up: the panel registration, the icons and the loan of the
    /// world. A repeated call finds the list empty and m_MinmapObject null, so nothing is destroyed
    /// or returned twice.
    /// </summary>
    public void SetEnable(bool flag)
    {
        Enabled = flag;
        m_BaseObject?.SetActive(flag);
        if (flag)
        {
            return;
        }

        InputState.Current.ClosePanel(this);
        foreach (GameObject icon in m_IconObjectList)
        {
            icon.Destroy();
        }

        m_IconObjectList.Clear();
        if (m_MinmapObject is not null)
        {
            CGIndMinMap.TryGetInstance()?.BackMinmapObject(m_MinmapObject);
            m_MinmapObject = null;
        }

        m_Step = eSTEP.NONE;
    }

    protected override void Created()
    {
        m_Animator = GetComponent<Animator>();
        // The lookups below start from the base object; where one finds nothing its field stays
        // null, and the later steps skip it.
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        m_CanvasGroup = m_BaseObject?.GetComponent<CanvasGroup>();
        m_Scroller = m_BaseObject?.Transform.Find("map_base/Scroll View")?.GameObject.GetComponent<CUGUIScroller>();
        m_ContentRt = m_BaseObject?.Transform.Find("map_base/Scroll View/Viewport/Content")?.GameObject.GetComponent<RectTransform>();
        m_PlayerIcon = m_ContentRt?.Transform.Find("map_player")?.GameObject;
        if (m_BaseObject is not null)
        {
            VantelUtil.ui.GetComponentArray(m_BaseObject, out m_TextArray, TextNames);
        }

        GetText(eTEXT.HELP_TEXT)?.GameObject.SetActive(false);
        GetText(eTEXT.BUTTON_INFO_TEXT)?.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        // If Open has already run, the step is INIT, and hiding the map here would cancel that
        // opening.
        if (m_Step == eSTEP.NONE)
        {
            SetEnable(false);
        }
    }

    protected override void OnManagerDestroyed()
    {
        InputState.Current.ClosePanel(this);
    }

    protected override void Update()
    {
        switch (m_Step)
        {
            case eSTEP.INIT:
                Show();
                break;
            case eSTEP.OPENING when IsAnimEnd():
                SetTouch(this, true);
                m_Step = eSTEP.MAIN;
                break;
            case eSTEP.MAIN:
                Scroll();
                if (InputState.Current.TryConsumeBack(this) || CInputManager.IsPadTrigger(ePAD.SELECT))
                {
                    // The back key and the pad share the button's path, and with it the step
                    // check, the touch lock and the sound.
                    OnClickButton_Close();
                }

                break;
            case eSTEP.EXIT:
                m_Animator?.SetTrigger(VantelUtil.animator.close());
                m_Step = eSTEP.CLOSING;
                break;
            case eSTEP.CLOSING when IsAnimEnd():
                // This hands the world back first, so the corner map has it again when it is
                // switched on below. With the interface off, the corner map stays off.
                SetEnable(false);
                m_Pause.End();
                if (CGIndHelper.IsUiOn())
                {
                    CGIndMinMap.TryGetInstance()?.SetEnable(true);
                }

                break;
        }
    }

    /// <summary>Borrows the world map, centres it on the player's area and fills the texts.</summary>
    private void Show()
    {
        m_BaseObject?.SetActive(true);
        InputState.Current.OpenPanel(this);
        m_Animator?.SetTrigger(VantelUtil.animator.open());
        // Set before the early return below, so the panel still opens and can be closed again if
        // there turns out to be no world to borrow.
        m_Step = eSTEP.OPENING;
        CSoundManager.PlaySE(CSoundManager.eID.WINOPEN, Vector3.Zero);
        if (CGIndMinMap.TryGetInstance() is not { } mini || mini.GetCurrentMinmapObject() is not { } world || m_ContentRt is null)
        {
            return;
        }

        mini.SetEnable(false);
        m_MinmapObject = world;
        world.Transform.SetParent(m_ContentRt.Transform, false);
        // Any offset, scale or turn the world had under the corner map is dropped, so the
        // content's position alone decides what the view shows.
        world.Transform.LocalPosition = Vector3.Zero;
        world.Transform.LocalScale = Vector3.One;
        world.Transform.LocalRotation = Quaternion.Identity;
        // CalcFieldPos takes the map's size from this field, so it has to be set before CentreOn.
        m_CurrentMapRt = world.GetComponent<RectTransform>();
        CentreOn(mini);

        if (m_PlayerIcon is not null && mini.GetPlayerNode() is { } node)
        {
            Vector2 size = node.GetComponent<RectTransform>()?.Rect.Size ?? Vector2.Zero;
            // Shifts by half the node's size to the right and down: a node of 40 by 20 gives (20,
            // -10). The node's world position is used, so the world must already sit under the
            // content.
            m_PlayerIcon.Transform.Position = node.Transform.Position + new Vector3(size.X / 2f, -size.Y / 2f, 0f);
            // Later siblings are drawn on top, and the world has just been added to the same
            // parent, after the icon.
            m_PlayerIcon.Transform.SetAsLastSibling();
        }

        mini.CreatePipwickIcon(m_IconObjectList);
        bool free = CSceneManager.TryGetInstance() is { m_MissionType: CMissionParamData.eTYPE.FREE };
        GetText(eTEXT.MISSION_TEXT)?.GameObject.SetActive(free);
        if (free && CSceneManager.TryGetInstance() is { } s)
        {
            SetText(eTEXT.MISSION_TEXT, CStringParam.Text(CStringParam.eSTRING.MINMAPALL_MISSION_SUMMARY) + CGameManager.MissionParam.Get(s.m_MissionId).GetSummary());
        }

        SetText(eTEXT.COMP_PERCENT, HudText.D3(mini.CalcCompleteRate()) + "%");
        ShowPipwickCount(mini);
    }

    /// <summary>
    /// The content position that centres an area node in the view, from the borrowed map's size and the node's
    /// anchored position and size.
    /// </summary>
    public Vector2 CalcFieldPos(RectTransform node)
    {
        // Negates the node's midpoint, taken as half its size right of and below its anchored
        // position, then shifts by half the map. For a map of 1000 by 600 and a node of 40 by 20
        // at (200, -100), x = -200 - 500 - 20 = -720 and y = 300 + 100 + 10 = 410. Without a
        // borrowed map the map's size counts as zero.
        Vector2 map = m_CurrentMapRt?.Rect.Size ?? Vector2.Zero;
        Vector2 at = node.AnchoredPosition, size = node.Rect.Size;
        return new Vector2(-at.X - (map.X / 2f) - (size.X / 2f), (map.Y / 2f) - at.Y + (size.Y / 2f));
    }

    /// <summary>Centres the current area, within the bounds that the world's areas and the slack give.</summary>
    private void CentreOn(CGIndMinMap mini)
    {
        mini.GetMinMapMinMax(out m_Min, out m_Max);
        // The slack widens the range at both ends: x from -720 to 0 becomes -820 to 100.
        m_Min -= DragSlack;
        m_Max += DragSlack;
        // Without a current area the map starts from zero, which the clamp below may still move.
        m_Center = mini.GetCurrentAreaNode()?.GetComponent<RectTransform>() is { } area ? ToCenter(CalcFieldPos(area)) : Vector3.Zero;
        if (m_Scroller is { } scroller)
        {
            // Clamp works on the scroller's own position and bounds, so these are set first and
            // the result is read back into m_Center.
            scroller.Position = m_Center;
            scroller.Max = m_Max;
            scroller.Min = m_Min;
            scroller.Clamp();
            m_Center = scroller.Position;
        }

        if (m_ContentRt is not null)
        {
            m_ContentRt.AnchoredPosition = new Vector2(m_Center.X, m_Center.Y);
        }
    }

    private static Vector3 ToCenter(Vector2 p) => new(p.X, p.Y, 0f);

    /// <summary>The drag and its coasting move the map.</summary>
    private void Scroll()
    {
        if (m_Scroller is not { } scroller || m_ContentRt is null)
        {
            return;
        }

        // The offset goes in and comes back out each frame, so m_Center stays the record that the
        // content follows.
        scroller.Position = m_Center;
        scroller.UpdateDelta();
        m_Center = scroller.Position;
        m_ContentRt.AnchoredPosition = new Vector2(m_Center.X, m_Center.Y);
    }

    /// <summary>Once the story is cleared, the legend's last line counts the world's pipwicks found, as "found/all".</summary>
    private void ShowPipwickCount(CGIndMinMap mini)
    {
        bool cleared = CGameManager.GameData.GetFlag(CGameManager.eFLAG.CLEARSAVE);
        // The parent is switched, so the whole legend row comes and goes, not just its text.
        GetText(eTEXT.MAP_TEXT_05)?.Transform.Parent?.GameObject.SetActive(cleared);
        if (cleared)
        {
            mini.GetCoinParam(out int getNum, out int maxNum);
            SetText(eTEXT.MAP_TEXT_05, CStringParam.Text(CStringParam.eSTRING.MINMAPALL_ICON_COIN) + HudText.Count(getNum) + "/" + HudText.Count(maxNum));
        }
    }

    private static void SetTouch(CGIndMinMapAll map, bool on)
    {
        if (map.m_CanvasGroup is not null)
        {
            map.m_CanvasGroup.BlocksRaycasts = on;
        }
    }

    /// <summary>
    /// Without an animator the animation counts as ended, so OPENING and CLOSING can't get stuck.
    /// </summary>
    private bool IsAnimEnd() => m_Animator is null || VantelUtil.animator.IsEnd(m_Animator, 0);

    private void SetText(eTEXT id, string value) => CGIndHelper.SetText(GetText(id), value);
}
