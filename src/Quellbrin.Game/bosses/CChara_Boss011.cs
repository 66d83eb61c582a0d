using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The second serpent of the slag serpent's fight (character 101): it rises when the first hands over, slams with its
/// head, howls, and pours a long beam from its mouth after every six attacks. Its first break calls the third up.
/// </summary>
public sealed class CChara_Boss011 : RisenSerpent
{
    /// <summary>Damage taken since the last break.</summary>
    public int m_Boss011_StoreDamage;

    /// <summary>Breaks so far.</summary>
    public int m_Boss011_DamageCount;

    private static readonly int[] PartnerIds = [CChara_Boss002.SerpentId, CChara_Boss002.ThirdId];
    private static readonly string[] HeadSlam = [NODE_JOINT0, "joint1", "joint2", "joint3"];

    protected override int StoredDamage { get => m_Boss011_StoreDamage; set => m_Boss011_StoreDamage = value; }

    protected override int[] Partners => PartnerIds;

    protected override float BreakShare => 0.3f;

    protected override Vector3 TailHurtOffset => new(3f, 0f, 0f);

    protected override string[] SlamNodes => HeadSlam;

    protected override float SlamDirection => 0f;

    protected override string SlamNode => NODE_JOINT0;

    protected override string HowlNode => NODE_JOINT0;

    protected override float HowlPush => 0.25f;

    protected override float HowlPushBrake => -0.003f;

    protected override void OnBreak() => m_Boss011_DamageCount++;

    /// <summary>Well into its first stun it calls the third serpent up, unless it is up already.</summary>
    protected override void OnStunWake()
    {
        if (m_Boss011_DamageCount == 1 && !CCharaHelper.GetActive(CChara_Boss002.ThirdId))
        {
            CSceneManager.AddCharaActReq(CChara_Boss002.ThirdId, eACT.STARTUP1);
        }
    }

    private const float ChargeFrame = 22f, FireFrame = 86f, ConvergeLife = 60f, RayRadiusScale = 2f, RayLengthScale = 3f;

    /// <summary>The beam: the mouth gathers light from 22 and pours a long, thick ray from its foot at 86.</summary>
    protected override bool Attack2Steps()
    {
        switch (m_ActStep)
        {
            case 2 when IsSinceStart(ChargeFrame):
                ChargeAt(NODE_MOUTH, ConvergeLife);

                AddActStep();
                break;
            case 3 when IsSinceStart(FireFrame):
                ChargeRayFrom(NODE_MOUTH, RayRadiusScale, RayLengthScale);

                AddActStep();
                break;
            case 4 when IsAnimEnd():
                NextAction(eACT.KAMAE);
                return false;
        }

        return true;
    }
}
