/*
 * Drives the gauge that follows one enemy, given through SetChara before Start reads it for the
 * name, status icons and marks. Each frame Update works out the anchor point and whether the gauge
 * shows; only a shown gauge refreshes its finisher mark, life and armour, is placed on the canvas
 * and is handed to CGIndScreenManager. Fields such as m_OldHp and m_bActive remember what was last
 * applied, so images and objects are touched only on a change. The name and status icons lie
 * outside that loop: they change only when SetName and UpdateEftIcon are called.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The gauge that follows an enemy: name and level, life, super-armour, status effects, target and finisher marks.</summary>
public sealed partial class CGIndEnemyGauge : Component
{
    public enum eLAYERINDEX
    {
        BASE = 0,
        ST = 1,
    }

    public enum eTEXT
    {
        NAME = 0,
        DESTROYATTACK = 1,
        TARGET = 2,
    }

    /// <summary>
    /// The values index ImageNames and therefore m_ImageArray, so both must keep the same order.
    /// SetAddEftIcon adds the slot to STBG0, ST0 and STADD0, which is why each pair must stay
    /// adjacent: ST0 + 1 is 7, ST1.
    /// </summary>
    public enum eIMAGE
    {
        ENEMY_GAGE = 0,
        ARMOR_GAGE = 1,
        ARMOR_GAGEBG = 2,
        ENEMY_FINISH_ICON = 3,
        STBG0 = 4,
        STBG1 = 5,
        ST0 = 6,
        ST1 = 7,
        STADD0 = 8,
        STADD1 = 9,
    }

    public enum eGAUGECOLORTYPE
    {
        NONE = -1,
        FULL = 0,
        DAMAGE = 1,
    }

    private const string NoRowCode = "none";

    /// <summary>While downed or reeling, an enemy's super-armour shows empty.</summary>
    private const CChara.ACT_FLAG ArmourBroken = CChara.ACT_FLAG.DAMAGE | CChara.ACT_FLAG.DOWN | CChara.ACT_FLAG.DOWNB | CChara.ACT_FLAG.TDOWN;

    [PanelNames(typeof(Text), Under = VantelUtil.ui.BaseName)]
    private static readonly string[] TextNames = ["name", "finish_destroyattack", "enemy_target"];
    [PanelNames(typeof(Image), Under = VantelUtil.ui.BaseName)]
    private static readonly string[] ImageNames =
        ["enemy_gage", "armor_gage", "armor_gage_bg", "enemy_finish_icon", "stbg0", "stbg1", "st0", "st1", "stadd0", "stadd1"];

    private GameObject? m_BaseObject;
    private RectTransform? m_RectTransform;
    private Animator? m_Animator;
    private Text?[] m_TextArray = new Text?[TextNames.Length];
    private Image?[] m_ImageArray = new Image?[ImageNames.Length];
    /// <summary>
    /// -1 means that no life has been drawn yet, so the first UpdateLife does not return early.
    /// </summary>
    private int m_OldHp = -1;
    private float m_OldArmPar = -1f;
    /// <summary>
    /// Starts as NONE so that the first full or damaged reading sets a colour.
    /// </summary>
    private eGAUGECOLORTYPE m_GaugeColorType = eGAUGECOLORTYPE.NONE;
    private bool m_bActive = true;
    private bool m_bFinishIcon;
    private CChara? m_Chara;
    private int m_GaugeNodeIndex = -1;

    public bool IsShown => m_bActive;

    public Text? GetText(eTEXT id) => m_TextArray[(int)id];

    public Image? GetImage(eIMAGE id) => m_ImageArray[(int)id];

    public bool CheckChara(CChara chara) => m_Chara == chara;

    internal bool IsOwner(CChara chara) => CheckChara(chara);

    public void SetChara(CChara chara) => m_Chara = chara;

    public void SetGaugeNodeIndex(int index) => m_GaugeNodeIndex = index;

    /// <summary>The node of its character's body figure that it hangs from; -1 for the feet.</summary>
    public int GaugeNodeIndex => m_GaugeNodeIndex;

    /// <summary>The name, with the level when the enemy has one; bosses also show the finisher label.</summary>
    public void SetName()
    {
        if (m_Chara is null)
        {
            return;
        }

        // An index of -1 means the enemy goes by its own row; any other index picks the row whose
        // name it shows instead.
        CCharaParamData row = m_Chara.m_NameChangeCodeIdx == -1 ? m_Chara.m_BaseParam : CGameManager.CharaParam.GetFromIdx(m_Chara.m_NameChangeCodeIdx);
        if (row.m_Code != NoRowCode && GetText(eTEXT.NAME) is { } text)
        {
            string name = row.GetName();
            int level = m_Chara.m_Param?.m_Lv ?? 0;
            if (name.Length > 0)
            {
                // With the name "Golem", a level label of "Lv" and level 12 this gives "Golem
                // Lv.12"; at level 0, or with no m_Param, just "Golem".
                text.Value = level > 0 ? name + " " + CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_ENEMYLV) + "." + level : name;
            }
        }

        // Runs even when the row gave no name, so the label depends on the boss flag alone.
        GetText(eTEXT.DESTROYATTACK)?.GameObject.SetActive(m_Chara.m_bBoss);
    }

    /// <summary>The two status-effect slots from the enemy's effects.</summary>
    public void UpdateEftIcon()
    {
        int filled = 0;
        if (m_Chara is not null)
        {
            // Takes effects in array order, skipping NONE, until the slots are full. With two
            // slots, [NONE, A, B, C] puts A in slot 0 and B in slot 1, and C is not shown.
            foreach (CChara.sAddEffectDesc desc in m_Chara.m_AddEffectDescArray)
            {
                if (desc.m_DamageAddEffect != CEquipData.eADDEFF.NONE && filled < StatusIcons.SlotNum)
                {
                    SetAddEftIcon(desc.m_DamageAddEffect, filled++);
                }
            }
        }

        // Clears the slots left over; without this an icon would stay after its effect had ended.
        for (int slot = filled; slot < StatusIcons.SlotNum; slot++)
        {
            SetAddEftIcon(CEquipData.eADDEFF.NONE, slot);
        }

        m_Animator?.SetLayerWeight((int)eLAYERINDEX.ST, filled > 0 ? 1f : 0f);
    }

    public void SetAddEftIcon(CEquipData.eADDEFF effect, int slot) =>
        StatusIcons.Set(effect, GetImage(eIMAGE.STBG0 + slot), GetImage(eIMAGE.ST0 + slot), GetImage(eIMAGE.STADD0 + slot), CGIndPlayerGauge.GetAddEffSprites());

    protected override void Created()
    {
        m_RectTransform = GetComponent<RectTransform>();
        m_Animator = GetComponent<Animator>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        if (m_BaseObject is not null)
        {
            // Replaces the arrays made by the field initialisers. Without a base object those
            // stay, full of nulls, and the null checks on GetText and GetImage skip the drawing.
            VantelUtil.ui.GetComponentArray(m_BaseObject, out m_TextArray, TextNames);
            VantelUtil.ui.GetComponentArray(m_BaseObject, out m_ImageArray, ImageNames);
        }
    }

    protected override void Start()
    {
        SetName();
        UpdateEftIcon();
        // A maximum of 0 means no super-armour, and so does a missing enemy; UpdateArmour leaves
        // such gauges alone as well.
        bool armour = m_Chara is { m_SuperArmMaxDmg: > 0 };
        GetText(eTEXT.TARGET)?.GameObject.SetActive(m_Chara is { m_bMissionTarget: true } or { m_bBoss: true });
        GetImage(eIMAGE.ARMOR_GAGE)?.GameObject.SetActive(armour);
        GetImage(eIMAGE.ARMOR_GAGEBG)?.GameObject.SetActive(armour);
        GetImage(eIMAGE.ENEMY_FINISH_ICON)?.GameObject.SetActive(false);
        // SetShown acts only when its argument differs from this flag, so the flag has to agree
        // with the base object's real state; the base object is taken to be active here.
        m_bActive = true;
        m_bFinishIcon = false;
    }

    protected override void OnDestroyed() => CGIndScreenManager.GetInstance()?.RemoveGaugeList(GameObject);

    protected override void Update()
    {
        // Without a living enemy the gauge stays exactly as the last frame left it.
        if (m_Chara is not { IsAlive: true } chara)
        {
            return;
        }

        Vector3 p = EnemyGaugeChecks.Anchor(chara, m_GaugeNodeIndex);
        bool drawn = chara.GetMotGfx(CChara.eMOTGFXTYPE.BODY) is { } body && body.GetDraw();
        // The view test applies only to enemies that pass IsNear. A near enemy out of view loses
        // this gauge, and that same condition lets CGIndEnemyGaugeOffScreen take over at the
        // screen's edge.
        bool seen = !EnemyGaugeChecks.IsNear(p) || EnemyGaugeChecks.IsInView(p);
        SetShown(drawn && seen && EnemyGaugeChecks.MayShow(chara));
        // Nothing is lost by skipping a hidden gauge: if life falls from 80 to 50 meanwhile,
        // m_OldHp still holds 80 and the first shown frame redraws.
        if (!m_bActive)
        {
            return;
        }

        SetFinishIcon(chara.tstFLG(CChara.FLAG.DESTROYATKCHANCE) != 0);
        UpdateLife(chara);
        UpdateArmour(chara);
        // Placing comes before the hand-over below, so the manager receives the rectangle at this
        // frame's position.
        CCameraHelper.CalcWorldToCanvas(m_RectTransform, p, CCamera.GetCamera()?.m_Camera);
        if (m_RectTransform is not null)
        {
            CGIndScreenManager.GetInstance()?.AddPlacedGauge(m_RectTransform);
        }
    }

    private void UpdateLife(CChara chara)
    {
        if (chara.m_Life == m_OldHp)
        {
            return;
        }

        UpdateColour(chara);
        if (GetImage(eIMAGE.ENEMY_GAGE) is { } fill)
        {
            fill.FillAmount = chara.GetLifePercent(1f);
        }

        m_OldHp = chara.m_Life;
    }

    private void UpdateArmour(CChara chara)
    {
        if (chara.m_SuperArmMaxDmg <= 0)
        {
            return;
        }

        // The damage taken so far counts down from a full bar: 50 of 200 gives 1 - 0.25 = 0.75.
        // The cast matters, as integer division would give 0 and leave the bar full.
        float armour = chara.tstACTFLG(ArmourBroken) != 0 ? 0f : 1f - (chara.m_SuperArmNowDmg / (float)chara.m_SuperArmMaxDmg);
        // An exact float comparison is enough, since unchanged inputs give the same value again.
        if (armour != m_OldArmPar)
        {
            if (GetImage(eIMAGE.ARMOR_GAGE) is { } fill)
            {
                fill.FillAmount = armour;
            }

            m_OldArmPar = armour;
        }
    }

    private void UpdateColour(CChara chara)
    {
        // Life above the total matches neither branch, so the colour stays as it was.
        bool full = chara.m_Life == chara.GetTotalHp();
        if (full && m_GaugeColorType != eGAUGECOLORTYPE.FULL)
        {
            SetFillColour(EnemyGaugeChecks.FullColour);
            m_GaugeColorType = eGAUGECOLORTYPE.FULL;
        }
        else if (chara.m_Life < chara.GetTotalHp() && m_GaugeColorType != eGAUGECOLORTYPE.DAMAGE)
        {
            SetFillColour(EnemyGaugeChecks.DamageColour);
            m_GaugeColorType = eGAUGECOLORTYPE.DAMAGE;
        }
    }

    private void SetFillColour(Color colour)
    {
        if (GetImage(eIMAGE.ENEMY_GAGE) is { } fill)
        {
            fill.Color = colour;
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

    private void SetFinishIcon(bool shown)
    {
        if (m_bFinishIcon != shown)
        {
            m_bFinishIcon = shown;
            GetImage(eIMAGE.ENEMY_FINISH_ICON)?.GameObject.SetActive(shown);
        }
    }
}
