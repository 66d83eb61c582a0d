using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The spitter: a crust growth rooted in the cold core, a great head with a mouth, two tentacles and nothing to walk
/// on. It only attacks: it slams and sweeps with its tentacles, raises geysers along one, fires a charge laser from
/// its mouth, blasts a player who lingers close away with a howl, and spits missiles, mines and the young it keeps
/// waiting in the field under the ids after its own. Its head carries its one hurt sphere. It fights in three phases
/// by its remaining life, and when it dies the young it spat go with it.
/// </summary>
public partial class CChara_Boss010 : EnemyChara
{
    [FigureNode] public const string NODE_HEAD = "head";
    [FigureNode] public const string NODE_MOUTH = "mouth";
    [FigureNode] public const string NODE_R_EYE = "r_eye";
    [FigureNode] public const string NODE_GAUGE = "gauge";
    [FigureNode] public const string NODE_L_TENTACLE = "l_tentacle";
    [FigureNode] public const string NODE_L_TENTACLE_TOP = "l_tentacle_top";
    [FigureNode] public const string NODE_R_TENTACLE = "r_tentacle";

    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_DAMAGE = "damage";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_ATTACK3 = "attack3";
    [FigureClip] private const string CLIP_ATTACK3_1 = "attack3_1";
    [FigureClip] private const string CLIP_ATTACK3_2 = "attack3_2";
    [FigureClip] private const string CLIP_ATTACK4 = "attack4";
    [FigureClip] private const string CLIP_ATTACK5 = "attack5";

    /// <summary>The last random pick was the tentacle slam; a second slam in a row is never picked.</summary>
    public bool m_bBoss010_AttackS;

    /// <summary>Decisions taken with the player within 13 units along x since the last howl.</summary>
    public int m_Boss010_NearCount;

    /// <summary>Attacks since the last missile or mine volley.</summary>
    public int m_Boss010_AttackCount;

    /// <summary>Attacks since the last tentacle geysers.</summary>
    public int m_Boss010_AttackCount2;

    /// <summary>Attacks since the last mouth laser.</summary>
    public int m_Boss010_AttackCount3;

    /// <summary>The pad words that name its attacks: X and its levers for the tentacles and the howl, Y for the rest.</summary>
    public const ePAD PAD_LASER = ePAD.X, PAD_ARMATK = ePAD.X | ePAD.DOWN, PAD_SIDEATK = ePAD.X | ePAD.UP, PAD_HOWLING = ePAD.X | ePAD.FORWARD;
    public const ePAD PAD_UPATK = ePAD.Y, PAD_SPITENEMY = ePAD.Y | ePAD.DOWN, PAD_SPITMECH = ePAD.Y | ePAD.UP, PAD_SPITMINE = ePAD.Y | ePAD.FORWARD;

    /// <summary>Its one hurt sphere, on the head, reports hits where they land.</summary>
    private const float HeadRadius = 5f;
    private static readonly Vector3 HeadOffset = new(1.25f, 0f, 0f);

    /// <summary>The shares of its life at which it enters its second and its third phase.</summary>
    private const double SecondPhaseShare = 0.7, ThirdPhaseShare = 0.4;

    /// <summary>Entering the second phase, its geyser count stands full, so its first choice there is the geysers.</summary>
    private const int GeyserCountOnEntry = 4;

    private const int BreakItemRate = 5;

    /// <summary>The crystals of its death wait this long before they move.</summary>
    private const float DestroyDropDelay = 75f;

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK2);
        AddHeldOperator(ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK3);
        AddHeldOperator(ePAD.X, ePAD.FORWARD, ACT_FLAG.STAND, eACT.STARTUP1);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK4);
        AddHeldOperator(ePAD.Y, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK5);
        AddHeldOperator(ePAD.Y, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK6);
        AddHeldOperator(ePAD.Y, ePAD.FORWARD, ACT_FLAG.STAND, eACT.ATTACK7);
        if (SetDamageCollision(NODE_HEAD, HeadRadius, HeadOffset) is { } head)
        {
            head.m_bHitPosUseResult = true;
        }

        // Either gauge may be missing; each one there is anchored on the figure's gauge node.
        int gauge = GetMotGfx(eMOTGFXTYPE.BODY)?.GetNodeIndexFromName(NODE_GAUGE, 0) ?? -1;
        m_EnemyGauge?.SetGaugeNodeIndex(gauge);
        m_EnemyGaugeOffScreen?.SetGaugeNodeIndex(gauge);
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_HEAD, DestroyDropDelay);

    public override string? GetAddEffectAttachNode() => NODE_R_EYE;

    public override Vector3 GetAddEffectStringPos() => GetNodePos(NODE_R_EYE);

    /// <summary>One phase on when its life falls to a threshold, with the common break and a stagger.</summary>
    protected override void UpdateLifeCallback()
    {
        double share = GetLifePercent(1f);
        switch (m_AIType)
        {
            case eAITYPE.TYPE1 when share <= SecondPhaseShare:
                m_AIType = eAITYPE.TYPE2;
                m_bBoss010_AttackS = false;
                m_Boss010_AttackCount2 = GeyserCountOnEntry;
                break;
            case eAITYPE.TYPE2 when share <= ThirdPhaseShare:
                m_AIType = eAITYPE.TYPE3;
                m_bBoss010_AttackS = false;
                break;
            default:
                return;
        }

        SetBossBreakDamageCommon(GetNodePos(NODE_HEAD));
        CGIndExtra.AddEndContentGetItemRate(BreakItemRate);
        ActNoReq(eACT.DAMAGE);
    }
}
