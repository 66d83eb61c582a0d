using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The heart of the Root: a colossus of crust grown up out of the floor, its head and chest an armour shell over a
/// magenta core. Its arms strike, its right hand throws a charge ball, its head fires a charge ray and eye lasers, its
/// left hand's fingers launch missiles, and thunder falls from the ring on its back. Broken armour bares the core for
/// a short time before it grows back; once the core's own life is spent, the core tears free, charges to the hall's
/// end and pours out a timed barrage, and when the time is up it waits, spent, for the Warden's hand.
/// </summary>
public partial class CChara_Boss008 : EnemyChara
{
    public enum eBOSS008MODE
    {
        PARTS = 0,
        BODY = 1,
        CORE = 2,
        COREATTACK = 3,
        COREEND = 4,
    }

    public const string CODE_BOSS008A = "boss008a";
    public const string CODE_BOSS008B = "boss008b";
    public const string CODE_BOSS008C = "boss008c";

    private static readonly string[] Codes = [CODE_BOSS008A, CODE_BOSS008B, CODE_BOSS008C];

    /// <summary>The player stands in the arena's far area: the full set of attacks.</summary>
    public static bool ms_bArea0;

    /// <summary>The player stands under the giant: only the right-arm strike.</summary>
    public static bool ms_bArea1;

    public eBOSS008MODE m_Boss008Mode = eBOSS008MODE.BODY;
    public int m_ThunderStep;
    public bool m_bThunderLandingArea;
    public float m_ThunderCounter0;
    public float m_ThunderCounter1;
    public float m_ThunderEffectCounter;
    public int m_ChargeRayCount;
    public Vector3 m_ThunderPos;

    /// <summary>The power rate of the next thunder strike.</summary>
    public float m_ThunderRadius;

    /// <summary>Busy flags of the animation lanes 0..3, cleared at every change of action.</summary>
    public bool[] m_bAnimEntryActiveArray = new bool[LaneCount];

    public int m_Boss008_CoreMaxLife;
    public int m_Boss008_CoreLife;
    public float m_Boss008_ShotCounter0;
    public float m_Boss008_ShotCounter;
    public int m_Boss008_FinalStep;
    public float m_Boss008_FinalStepCounter;
    public float m_Boss008_FinalInterval;

    [FigureNode] public const string NODE_HEAD_TOP = "head_top";
    [FigureNode] public const string NODE_L_EYE = "l_eye";
    [FigureNode] public const string NODE_R_EYE = "r_eye";
    [FigureNode] public const string NODE_R_HAND_TOP = "r_hand_top";
    [FigureNode] public const string NODE_L_HAND_TOP = "l_hand_top";
    [FigureNode] public const string NODE_CORE1 = "core1";
    [FigureNode] public const string NODE_CORE2 = "core2";
    [FigureNode] public const string NODE_CORE_CENTER = "core_center";
    [FigureNode] public const string NODE_RING2_TOP = "ring2_top";

    /// <summary>The armour: the helm and the chest shell.</summary>
    [FigureNode] public const string NODE_HEAD = "head";
    [FigureNode] public const string NODE_BODY1 = "body1";

    [FigureNode] public const string NODE_BODY_COLL1 = "body_coll1";
    [FigureNode] public const string NODE_BODY_COLL2 = "body_coll2";

    /// <summary>The ring on its back, which breaks off carrying the drop when the barrage is spent.</summary>
    [FigureNode] public const string NODE_RING2 = "ring2";

    /// <summary>Its front: on HARD nobody passes this x.</summary>
    [FigureNode] public const string NODE_COLL = "coll";

    /// <summary>The gauge anchors: over the helm while the armour stands, over the core while it is bare.</summary>
    [FigureNode] private const string NODE_GAUGE0 = "gauge0";
    [FigureNode] private const string NODE_GAUGE1 = "gauge1";
    private const string NODE_GAUGE = "gauge";

    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_DAMAGE = "damage";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_STARTUP2 = "startup2";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_ATTACK3 = "attack3";
    [FigureClip] private const string CLIP_ATTACK4 = "attack4";
    [FigureClip] private const string CLIP_ATTACK5 = "attack5";
    [FigureClip] private const string CLIP_ATTACK6 = "attack6";
    [FigureClip] private const string CLIP_ATTACK7 = "attack7";
    [FigureClip] private const string CLIP_ATTACK7_1 = "attack7_1";

    /// <summary>The damage spheres: the helm, the chest, the belly and the core's cage all wear the armour's life.</summary>
    private const float HeadTopRadius = 1.5f, BodyCollRadius = 2.5f, CoreCageRadius = 4f, CoreRadius = 2f, CoreCentreRadius = 2f;

    /// <summary>The core's pool is this share of the armour's.</summary>
    private const double CorePoolShare = 0.7;

    /// <summary>The total shown while the core's time runs out, and the life set on entering the barrage.</summary>
    public const int CoreTimeTotal = 4800, CoreAttackLife = 48000;

    protected override void InitCharaCallbackBefore() => m_Boss008_CoreMaxLife = (int)(base.GetTotalHp() * CorePoolShare);

    public override int GetTotalHp() => m_Boss008Mode switch
    {
        eBOSS008MODE.COREATTACK or eBOSS008MODE.COREEND => CoreTimeTotal,
        eBOSS008MODE.BODY or eBOSS008MODE.CORE => m_Boss008_CoreMaxLife,
        _ => base.GetTotalHp(),
    };

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.FORWARD, ACT_FLAG.STAND, eACT.ATTACK2);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK3);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK4);
        AddHeldOperator(ePAD.Y, ePAD.FORWARD, ACT_FLAG.STAND, eACT.ATTACK5);
        AddHeldOperator(ePAD.Y, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK6);
        SetupCodeTypeIndex(Codes);

        if (GetMotGfx(eMOTGFXTYPE.BODY) is { } body)
        {
            for (int lane = 1; lane < LaneCount; lane++)
            {
                body.CreateAnimationEntry(lane).m_bEnable = false;
            }
        }

        m_RenderQueueRev = -1;
        m_bAnimEntryActiveArray = new bool[LaneCount];
        SetBoss008Mode(eBOSS008MODE.PARTS);

        int armour = base.GetTotalHp();
        CCollision? head = SetDamageCollision(NODE_HEAD_TOP, HeadTopRadius, Vector3.Zero);
        if (head != null)
        {
            head.m_Life = armour;
            head.m_LifeMax = armour;
        }

        foreach ((string node, float radius) in (ReadOnlySpan<(string, float)>)[(NODE_BODY_COLL1, BodyCollRadius), (NODE_BODY_COLL2, BodyCollRadius), (NODE_CORE1, CoreCageRadius)])
        {
            if (SetDamageCollision(node, radius, Vector3.Zero) is { } forwarder && head != null)
            {
                forwarder.m_DmgColl = head;
            }
        }

        if (SetDamageCollision(NODE_CORE2, CoreRadius, Vector3.Zero) is { } core)
        {
            core.m_bEnable = false;
            core.m_Life = m_Boss008_CoreMaxLife;
            core.m_LifeMax = m_Boss008_CoreMaxLife;
        }

        if (SetDamageCollision(NODE_CORE_CENTER, CoreCentreRadius, Vector3.Zero) is { } centre)
        {
            centre.m_bEnable = false;
        }

        ShowCoreCage(false);

        // A giant left standing in an area box by a mission that ended there must not steer this fight.
        ms_bArea0 = false;
        ms_bArea1 = false;
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    public override string? GetAddEffectAttachNode() => m_Boss008Mode switch
    {
        eBOSS008MODE.PARTS => NODE_HEAD_TOP,
        eBOSS008MODE.BODY or eBOSS008MODE.CORE => NODE_CORE2,
        _ => NODE_CORE_CENTER,
    };

    public override Vector3 GetAddEffectStringPos() => GetNodePos(GetAddEffectAttachNode()!);

    /// <summary>Shows or hides the core's cage with what hangs on it.</summary>
    private void ShowCoreCage(bool show) => GetMotGfx(eMOTGFXTYPE.BODY)?.SetNodeVisibilityFromName(NODE_CORE1, show, true);

    private static bool InMission(int mission) => CSceneManager.TryGetInstance()?.m_MissionId == mission;
}
