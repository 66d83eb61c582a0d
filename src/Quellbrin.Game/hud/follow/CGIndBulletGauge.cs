/*
 * Shows two weapon panels beside the controlled character, each with an icon, a round count and a
 * cooldown fill. Open only enables the component; from then on LateUpdate reads the character,
 * places the panels and passes each weapon's values to UpdateHand, which decides whether that hand
 * shows. Hand index 0 carries the right weapon's values and 1 the left's. The last number and type
 * handled are remembered so that text and icon are rewritten only on a change, and ClearGauge
 * resets them.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>Rounds left and the reload of each hand's weapon, trailing the player on the other side from the follow panel.</summary>
public sealed class CGIndBulletGauge : Singleton<CGIndBulletGauge>
{
    /// <summary>The rows of bullets of the two guns.</summary>
    [PanelChild(Under = VantelUtil.ui.BaseName)] private const string LeftBulletsPath = "barrett_1", RightBulletsPath = "barrett_2";

    /// <summary>
    /// The values index the array filled from ImageNames, so both must keep the same order. Each
    /// pair must also stay adjacent, because UpdateHand adds the hand index to the first: ICON1 + 1
    /// is ICON2.
    /// </summary>
    public enum eIMAGE
    {
        EMPTY1 = 0,
        EMPTY2 = 1,
        ICON1 = 2,
        ICON2 = 3,
    }

    public enum eTEXT
    {
        NUM1 = 0,
        NUM2 = 1,
    }

    private const int Hands = 2;

    /// <summary>The right hand's panel sits this far beside the left one (pixels), toward the way the player faces.</summary>
    private const float HandGap = 6f;

    /// <summary>The panels turn a little toward the player's facing (degrees).</summary>
    private const float FaceTurn = 20f;

    private static readonly Vector3 FollowOffset = new(-0.85f, -1.5f, 0f);
    [PanelNames(typeof(Image), Under = VantelUtil.ui.BaseName)]
    private static readonly string[] ImageNames = ["empty1", "empty2", "icon1", "icon2"];
    [PanelNames(typeof(Text), Under = VantelUtil.ui.BaseName)]
    private static readonly string[] TextNames = ["num1", "num2"];

    /// <summary>Weapon icons: sword, long sword, gun, bow, shuriken; set in the scene.</summary>
    public Sprite?[] m_IconSpriteArray = [];

    private readonly HudFollower m_Follower = new();
    private readonly GameObject?[] m_BulletObjectArray = new GameObject?[Hands];
    /// <summary>
    /// -1 means no count drawn yet, so even a count of 0 differs from it and gets written.
    /// </summary>
    private readonly int[] m_OldNum = [-1, -1];
    private readonly CEquipParamData.eEQUIPTYEP[] m_OldEquipType = [CEquipParamData.eEQUIPTYEP.NONE, CEquipParamData.eEQUIPTYEP.NONE];
    private GameObject? m_BaseObject;
    private RectTransform? m_RectTransform;
    /// <summary>
    /// Sized up front so that GetImage returns null rather than running out of range when Created
    /// finds no root and leaves early.
    /// </summary>
    private Image?[] m_ImageArray = new Image?[ImageNames.Length];
    private Text?[] m_TextArray = new Text?[TextNames.Length];

    public Text? GetText(eTEXT id) => m_TextArray[(int)id];

    public Image? GetImage(eIMAGE id) => m_ImageArray[(int)id];

    public bool IsHandShown(int hand) => m_BulletObjectArray[hand] is { ActiveSelf: true };

    /// <summary>The plate of a hand while it shows on screen; none while hidden.</summary>
    internal RectTransform? ShownHand(int hand) =>
        m_BulletObjectArray[hand] is { ActiveInHierarchy: true } panel ? panel.GetComponent<RectTransform>() : null;

    public static void Open()
    {
        if (TryGetInstance() is { } gauge)
        {
            gauge.Enabled = true;
        }
    }

    public static void Clear() => TryGetInstance()?.ClearGauge();

    public static void Warp()
    {
        if (TryGetInstance() is { } gauge)
        {
            gauge.m_Follower.m_bWarpPos = true;
        }
    }

    /// <summary>The icon of a weapon type; none for types without one.</summary>
    public static Sprite? GetIcon(CEquipParamData.eEQUIPTYEP type)
    {
        int index = type switch
        {
            CEquipParamData.eEQUIPTYEP.SWORD => 0,
            CEquipParamData.eEQUIPTYEP.LONGSWORD => 1,
            CEquipParamData.eEQUIPTYEP.GUN => 2,
            CEquipParamData.eEQUIPTYEP.ARROW => 3,
            CEquipParamData.eEQUIPTYEP.SHURIKEN => 4,
            _ => -1,
        };
        // With no gauge present, or fewer sprites than types, the caller gets null instead of an
        // index error.
        Sprite?[] icons = TryGetInstance()?.m_IconSpriteArray ?? [];
        return index >= 0 && index < icons.Length ? icons[index] : null;
    }

    /// <summary>Shows or hides both hands' panels.</summary>
    public void SetEnabled(bool flag)
    {
        foreach (GameObject? hand in m_BulletObjectArray)
        {
            hand?.SetActive(flag);
        }

        m_Follower.ResetRate();
    }

    protected override void Created()
    {
        m_RectTransform = GetComponent<RectTransform>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        if (m_BaseObject is null)
        {
            return;
        }

        m_BulletObjectArray[0] = m_BaseObject.Transform.Find(LeftBulletsPath)?.GameObject;
        m_BulletObjectArray[1] = m_BaseObject.Transform.Find(RightBulletsPath)?.GameObject;
        VantelUtil.ui.GetComponentArray(m_BaseObject, out m_ImageArray, ImageNames);
        VantelUtil.ui.GetComponentArray(m_BaseObject, out m_TextArray, TextNames);
    }

    protected override void Start() => ClearGauge();

    protected override void LateUpdate()
    {
        // Just the panels are hidden here; the component stays enabled, so they can return by
        // themselves once an active character without the GAUGE flag is in control.
        if (CChara.GetControlChara() is not { m_bActive: true } chara || chara.tstNOTFLG(CChara.NOT_FLAG.GAUGE) != 0)
        {
            HideHands();
            return;
        }

        if (chara.GetMotGfx(CChara.eMOTGFXTYPE.BODY) is not { } body || m_RectTransform is null)
        {
            return;
        }

        float roll = chara.GetRoll();
        // A roll from -90 to 90, both ends included, counts as upright; 120 or -120 mirrors the
        // panels' gap and turn.
        bool upright = roll <= 90f && roll >= -90f;
        PlaceHands(upright);
        m_Follower.Follow(m_RectTransform, chara, body, FollowOffset);
        FollowerClearance.KeepBesidePrompt(m_RectTransform);
        FollowerClearance.KeepOffLabels(m_RectTransform);
        // Without parameters the slot falls back to 0 and the weapons passed below are null, which
        // UpdateHand treats as type NONE.
        int slot = chara.m_Param?.m_CurrentWeaponSlot ?? 0;
        UpdateHand(0, chara.m_RWeaponBulletMax[slot], chara.m_RWeaponBulletNum[slot], chara.m_RWeaponCollTime[slot], chara.m_RWeaponCollTimeMax[slot], chara.m_Param?.m_WeaponR?[slot]);
        UpdateHand(1, chara.m_LWeaponBulletMax[slot], chara.m_LWeaponBulletNum[slot], chara.m_LWeaponCollTime[slot], chara.m_LWeaponCollTimeMax[slot], chara.m_Param?.m_WeaponL?[slot]);
    }

    private void ClearGauge()
    {
        HideHands();
        Enabled = false;
        m_OldNum[0] = m_OldNum[1] = -1;
        m_OldEquipType[0] = m_OldEquipType[1] = CEquipParamData.eEQUIPTYEP.NONE;
    }

    private void HideHands()
    {
        foreach (GameObject? hand in m_BulletObjectArray)
        {
            hand?.SetActive(false);
        }
    }

    private void PlaceHands(bool upright)
    {
        if (m_BulletObjectArray[0] is { } right && m_BulletObjectArray[1] is { } left)
        {
            Vector3 l = left.Transform.LocalPosition;
            // Takes X and Z from the other panel and keeps its own height: with that panel at X
            // 10, this one goes to 16 when upright and to 4 otherwise. The other panel is not
            // moved here, so the gap does not add up from frame to frame.
            right.Transform.LocalPosition = new Vector3(l.X + (upright ? HandGap : -HandGap), right.Transform.LocalPosition.Y, l.Z);
        }

        if (m_BaseObject is not null)
        {
            m_BaseObject.Transform.Rotation = Quaternion.Euler(0f, upright ? -FaceTurn : FaceTurn, 0f);
        }
    }

    private void UpdateHand(int hand, int max, int num, float coolTime, float coolTimeMax, CEquipData? weapon)
    {
        if (m_BulletObjectArray[hand] is not { } panel)
        {
            return;
        }

        // A hand whose maximum is 0 has no rounds to count and is hidden. The remembered number
        // and type are left as they are, like the text and icon on the hidden panel.
        if (max == 0)
        {
            panel.SetActive(false);
            return;
        }

        panel.SetActive(true);
        CEquipParamData.eEQUIPTYEP type = weapon?.GetEquipType() ?? CEquipParamData.eEQUIPTYEP.NONE;
        if (type != m_OldEquipType[hand] && GetImage(eIMAGE.ICON1 + hand) is { } icon)
        {
            icon.Sprite = GetIcon(type);
        }

        if (num != m_OldNum[hand] && GetText(eTEXT.NUM1 + hand) is { } text)
        {
            text.Value = HudText.D3(num);
        }

        if (GetImage(eIMAGE.EMPTY1 + hand) is { } cool)
        {
            // The fill is the share of the cooldown time: 30 of 120 gives 0.25. A maximum of 0
            // gives an empty fill instead of a division by zero.
            cool.FillAmount = coolTimeMax > 0f ? coolTime / coolTimeMax : 0f;
        }

        // Stored after both comparisons above; any earlier, a change would go unseen and the old
        // count or icon would stay.
        m_OldNum[hand] = num;
        m_OldEquipType[hand] = type;
    }
}
