/*
 * Pins a small life bar to the screen's edge for one enemy that the camera does not see, with one
 * arrow toward it. Update projects the enemy's anchor to canvas coordinates, lets SideOf choose a
 * side from them, and uses that side both to decide whether the gauge shows and to pick the arrow.
 * A shown gauge then refreshes its life, is clamped inside the edge margins and is handed to
 * CGIndScreenManager. The active flags copy the state of the scene objects from Created onward, so
 * SetShown and SetArrow switch objects only when something changes.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>A small life bar pinned to the screen's edge, with an arrow toward a near enemy that the camera does not see.</summary>
public sealed class CGIndEnemyGaugeOffScreen : Component
{
    public enum eIMAGE
    {
        GAUGE = 0,
        OBJ0 = 1,
        OBJ1 = 2,
    }

    public enum eGAUGECOLORTYPE
    {
        NONE = -1,
        FULL = 0,
        DAMAGE = 1,
    }

    /// <summary>Arrows by the side the enemy is on.</summary>
    private enum eSIDE
    {
        /// <summary>
        /// Equals no arrow index, so the loop at the end of Update turns the arrows off for it. The
        /// other values must match the order of ArrowNames.
        /// </summary>
        NONE = -1,
        UP = 0,
        RIGHT = 1,
        LEFT = 2,
        DOWN = 3,
    }

    /// <summary>How far in from the screen's edges the gauge is pinned, in pixels.</summary>
    private const float EdgeMarginX = 160f;
    private const float EdgeMarginY = 85f;

    [PanelNames(typeof(Image), Under = VantelUtil.ui.BaseName)]
    private static readonly string[] ImageNames = ["gage", "obj0", "obj1"];
    [PanelNames(typeof(Image), Under = VantelUtil.ui.BaseName)]
    private static readonly string[] ArrowNames = ["arrow_0", "arrow_1", "arrow_2", "arrow_3"];

    private CChara? m_Chara;
    private GameObject? m_BaseObject;
    private RectTransform? m_RectTransform;
    private Image?[] m_ImageArray = new Image?[ImageNames.Length];
    private Image?[] m_ArrowArray = new Image?[ArrowNames.Length];
    /// <summary>
    /// Mirrors each arrow object's own active state. SetArrow trusts it and skips equal values, so
    /// arrows must be switched only through SetArrow.
    /// </summary>
    private readonly bool[] m_bArrowActiveArray = new bool[ArrowNames.Length];
    private bool m_bActive;
    private int m_GaugeNodeIndex = -1;
    private int m_OldHp = -1;
    private eGAUGECOLORTYPE m_GaugeColorType = eGAUGECOLORTYPE.NONE;
    private Canvas? m_canvas;

    public bool IsShown => m_bActive;

    public Image? GetImage(eIMAGE id) => m_ImageArray[(int)id];

    /// <summary>The arrow toward up 0, right 1, left 2 or down 3.</summary>
    public bool IsArrowShown(int side) => m_bArrowActiveArray[side];

    public bool CheckChara(CChara chara) => m_Chara == chara;

    internal bool IsOwner(CChara chara) => CheckChara(chara);

    public void SetChara(CChara chara) => m_Chara = chara;

    public void SetGaugeNodeIndex(int index) => m_GaugeNodeIndex = index;

    /// <summary>The node of its character's body figure that it hangs from; -1 for the feet.</summary>
    public int GaugeNodeIndex => m_GaugeNodeIndex;

    protected override void Created()
    {
        m_RectTransform = GetComponent<RectTransform>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        // Read from the scene because the base object may start either way; a wrong start value
        // would make SetShown skip a needed switch.
        m_bActive = m_BaseObject is { ActiveSelf: true };
        if (m_BaseObject is null)
        {
            return;
        }

        VantelUtil.ui.GetComponentArray(m_BaseObject, out m_ImageArray, ImageNames);
        VantelUtil.ui.GetComponentArray(m_BaseObject, out m_ArrowArray, ArrowNames);
        for (int i = 0; i < m_ArrowArray.Length; i++)
        {
            m_bArrowActiveArray[i] = m_ArrowArray[i] is { GameObject.ActiveSelf: true };
        }
    }

    protected override void Start()
    {
        // Searches upward from the parent. With no parent or canvas this stays null, and Update
        // then passes a null camera to the projection.
        m_canvas = Transform.Parent?.GameObject.GetComponentInParent<Canvas>();
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnDestroyed() => CGIndScreenManager.GetInstance()?.RemoveGaugeList(GameObject);

    protected override void Update()
    {
        if (m_Chara is not { IsAlive: true } chara)
        {
            return;
        }

        Vector3 p = EnemyGaugeChecks.Anchor(chara, m_GaugeNodeIndex);
        Vector2 pos = Vector2.Zero;
        eSIDE side = eSIDE.NONE;
        // The last enemy of the special mission is exempt from the distance test, but no enemy in
        // view gets past this condition. Failing it leaves the side at NONE, which hides the gauge
        // below.
        if ((EnemyGaugeChecks.IsNear(p) || IsLastWaveEnemy()) && !EnemyGaugeChecks.IsInView(p))
        {
            // The result is measured from the screen's centre, as SideOf and the clamp below
            // compare it with plus and minus half the screen.
            pos = CCameraHelper._CalcWorldToCanvas(m_RectTransform, p, m_canvas?.WorldCamera);
            side = SideOf(pos);
        }

        // During loading or a fade the visibility is not decided anew: the gauge keeps its last
        // state and the code goes on to the drawing below.
        if (!CGIndNowLoading.IsLoading() && !CFade.IsFade() && !CFade.IsFadeOut())
        {
            bool show = CGIndHelper.IsUiOn() && chara.m_bAI && side != eSIDE.NONE && EnemyGaugeChecks.MayShow(chara);
            SetShown(show);
            // A hidden gauge skips the rest; m_OldHp keeps the last drawn life, so UpdateLife
            // catches up once the gauge shows again.
            if (!show)
            {
                return;
            }
        }

        UpdateLife(chara);
        (float halfW, float halfH) = HalfScreen();
        // At 1920 by 1080 the limits are 800 and 455, so (1200, 100) is pinned at (800, 100). The
        // screen must be at least 320 by 170, because Math.Clamp throws when its minimum exceeds
        // its maximum.
        pos = new Vector2(Math.Clamp(pos.X, -(halfW - EdgeMarginX), halfW - EdgeMarginX), Math.Clamp(pos.Y, -(halfH - EdgeMarginY), halfH - EdgeMarginY));
        Transform.LocalPosition = new Vector3(pos.X, pos.Y, 0f);
        if (m_RectTransform is not null)
        {
            CGIndScreenManager.GetInstance()?.AddPlacedEdgeGauge(m_RectTransform);
        }

        // Goes through all the arrows so that the one for the previous side goes out when the
        // enemy changes sides.
        for (int i = 0; i < m_ArrowArray.Length; i++)
        {
            SetArrow(i, i == (int)side);
        }
    }

    /// <summary>
    /// True only in the mission with SPMISSIONID while the manager's m_CharaNo1Num is exactly 1; a
    /// missing scene or screen manager gives false.
    /// </summary>
    private static bool IsLastWaveEnemy() =>
        CSceneManager.TryGetInstance() is { m_MissionId: CGameManager.SPMISSIONID } && CGIndScreenManager.GetInstance() is { m_CharaNo1Num: 1 };

    /// <summary>
    /// Both divisions are between integers, so an odd size rounds down: a height of 1081 gives 540.
    /// </summary>
    private static (float HalfW, float HalfH) HalfScreen() => ((int)Canvas.ScreenWidth / 2, (int)Canvas.ScreenHeight / 2);

    /// <summary>
    /// Uses the same margins as the clamp in Update, so a side is chosen exactly when the clamp
    /// would move the point. A point within the margins gives NONE.
    /// </summary>
    private static eSIDE SideOf(Vector2 pos)
    {
        (float halfW, float halfH) = HalfScreen();
        // Left and right are tested before down and up, so a corner counts as a side: at 1920 by
        // 1080, (900, 500) is beyond both limits and gives RIGHT.
        if (pos.X < -(halfW - EdgeMarginX))
        {
            return eSIDE.LEFT;
        }

        if (pos.X > halfW - EdgeMarginX)
        {
            return eSIDE.RIGHT;
        }

        if (pos.Y < -(halfH - EdgeMarginY))
        {
            return eSIDE.DOWN;
        }

        return pos.Y > halfH - EdgeMarginY ? eSIDE.UP : eSIDE.NONE;
    }

    private void UpdateLife(CChara chara)
    {
        if (chara.m_Life == m_OldHp)
        {
            return;
        }

        // The colours change only on crossing between full and damaged; life above the total
        // changes neither.
        bool full = chara.m_Life == chara.GetTotalHp();
        if (full && m_GaugeColorType != eGAUGECOLORTYPE.FULL)
        {
            SetColours(EnemyGaugeChecks.FullColour, EnemyGaugeChecks.FullColour);
            m_GaugeColorType = eGAUGECOLORTYPE.FULL;
        }
        else if (!full && chara.m_Life < chara.GetTotalHp() && m_GaugeColorType != eGAUGECOLORTYPE.DAMAGE)
        {
            // Bar and arrows get separate colours once the enemy is damaged, while at full life
            // they share one.
            SetColours(EnemyGaugeChecks.DamageColour, EnemyGaugeChecks.DamageArrowColour);
            m_GaugeColorType = eGAUGECOLORTYPE.DAMAGE;
        }

        if (GetImage(eIMAGE.GAUGE) is { } fill)
        {
            fill.FillAmount = chara.GetLifePercent(1f);
        }

        m_OldHp = chara.m_Life;
    }

    private void SetColours(Color bar, Color arrows)
    {
        // Colours the obj0 and obj1 images along with the bar itself.
        foreach (Image? image in m_ImageArray)
        {
            if (image is not null)
            {
                image.Color = bar;
            }
        }

        foreach (Image? arrow in m_ArrowArray)
        {
            if (arrow is not null)
            {
                arrow.Color = arrows;
            }
        }
    }

    private void SetShown(bool shown)
    {
        if (m_bActive != shown)
        {
            m_bActive = shown;
            m_BaseObject?.SetActive(shown);
        }
    }

    private void SetArrow(int index, bool shown)
    {
        if (m_bArrowActiveArray[index] != shown)
        {
            m_bArrowActiveArray[index] = shown;
            m_ArrowArray[index]?.GameObject.SetActive(shown);
        }
    }
}
