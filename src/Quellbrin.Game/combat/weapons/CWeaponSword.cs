using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using WT = Quellbrin.Game.Foundation.CEquipParamData.eWEAPONTYPE;

namespace Quellbrin.Game.Combat;

/// <summary>
/// The weapon of swords and long swords: it hits through spheres that it puts on the character, leaves a swing trail
/// for the player's side, and some kinds throw sword waves, raise geysers or break the ground.
/// </summary>
public partial class CWeaponSword : CWeapon
{
    /// <summary>The blade's two ends on every sword's figure, between which its swing trail runs.</summary>
    [FigureNode] private const string BladeBaseNode = "sword_0", BladeTipNode = "sword_1";

    /// <summary>Trail samples, buffers and subdivisions, and how fast it fades and narrows.</summary>
    private const int LocusPoints = 2, LocusBuffers = 40, LocusDivisions = 8;
    private const float BellowsWidth = 0.35f, KnifeWidth = 1f, SwordWidth = 2f;

    /// <summary>
    /// The trail reads as motion, not as a second blade: its newest edge covers the outer part of the blade only, each
    /// point behind keeps this share of the alpha and width before it (gone within four or five frames), and only a
    /// swing near the full speed of the tip (units a frame) shows at full strength.
    /// </summary>
    private const float LocusHeadScale = 0.6f, LocusFade = 0.92f, LocusNarrow = 0.9f, LocusFullSpeed = 0.4f;

    /// <summary>The trail's tint by element, over the element's own texture: the corps' amber, fire, ice, electric and shine.</summary>
    private static readonly Color[] LocusTints =
    [
        new(1f, 0.78f, 0.42f, 1f), new(1f, 0.55f, 0.25f, 1f), new(0.65f, 0.85f, 1f, 1f),
        new(0.78f, 0.55f, 1f, 1f), new(1f, 0.92f, 0.6f, 1f),
    ];

    /// <summary>The swing trail; none for long swords and AI characters.</summary>
    [Runtime] public CLocus? m_Locus;

    /// <summary>The trail texture of each element; shine swords trail dark.</summary>
    private static readonly CEffectManager.eTEXID[] LocusTextures =
    [
        CEffectManager.eTEXID.LOCUS_NORMAL, CEffectManager.eTEXID.LOCUS_FIRE, CEffectManager.eTEXID.LOCUS_ICE,
        CEffectManager.eTEXID.LOCUS_ELEC, CEffectManager.eTEXID.LOCUS_DARK,
    ];

    private WT Type => (WT)m_WeaponType;

    private bool IsLongSword => CEquipParamData.IsLongSwordWeaponType(Type);

    public override void Setup(int slot, CChara.eWEAPONHANDTYPE weaponHandType, CChara chara)
    {
        base.Setup(slot, weaponHandType, chara);
        if (IsLongSword || chara.m_ControlMode == CChara.eCONTROLMODE.AI || m_MotGfx == null)
        {
            return;
        }

        var obj = new GameObject("locus");
        obj.Transform.SetParent(Transform, keepWorldPose: false);
        obj.Transform.Position = Transform.Position;
        m_Locus = obj.AddComponent<CLocus>();
        if (Type == WT.BELLOWS)
        {
            m_Locus.Setup(CLocus.eTYPE.NODEOFSET, LocusPoints, LocusBuffers, LocusDivisions, CShaderManager.eSHADER.DEFAULT_ADD);
            m_Locus.SetMotGfxNodeIdx(m_MotGfx.GetNodeIndexFromName(BladeTipNode, 0), -1);
            m_Locus.SetWidth(BellowsWidth);
        }
        else
        {
            m_Locus.Setup(CLocus.eTYPE.NODE2, LocusPoints, LocusBuffers, LocusDivisions, CShaderManager.eSHADER.DEFAULT_ADD);
            m_Locus.SetWidth(Type == WT.KNIFE ? KnifeWidth : SwordWidth);
            m_Locus.SetMotGfxNodeIdx(m_MotGfx.GetNodeIndexFromName(BladeBaseNode, 0), m_MotGfx.GetNodeIndexFromName(BladeTipNode, 0));
        }

        m_Locus.SetMotGfx(m_MotGfx);
        m_Locus.SetAlphaRate(LocusFade);
        m_Locus.SetScaleRate(LocusNarrow);
        m_Locus.SetHeadScale(LocusHeadScale);
        m_Locus.SetFullSpeed(LocusFullSpeed);
        int element = (int)chara.GetWeaponElement(weaponHandType, slot);
        int look = (uint)element < LocusTextures.Length ? element : 0;
        m_Locus.SetTexture(CEffectManager.GetTexture(LocusTextures[look]));
        m_Locus.SetColor(LocusTints[look]);
        CMotGfx2? body = chara.GetMotGfx(CChara.eMOTGFXTYPE.BODY);
        string handNode = weaponHandType == CChara.eWEAPONHANDTYPE.LEFT ? "l_weapon" : "r_weapon";
        m_Locus.SetVisibleMotGfx(body, body?.GetNodeIndexFromName(handNode, 0) ?? -1);
    }

    public override void Reset() => m_Locus?.Reset();

    public override void SetLocusDraw(bool bDraw)
    {
        if (m_Locus != null)
        {
            m_Locus.m_bDraw = bDraw;
        }
    }

    /// <summary>The window counted from the current action time.</summary>
    public override void SetFlagNext(CChara chara, CChara.eWEAPONHANDTYPE hand, float atkStart, float atkEnd) =>
        SetFlag(chara, hand, chara.m_ActionTime + atkStart, chara.m_ActionTime + atkEnd);
}
