using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The lance knight: a heavy four-legged knight of crust and reactor plate, with a shield on its arm and a lance as
/// long as a crane's jib. It thrusts and sweeps, charges across the arena, leaps and crashes down and raises rows of
/// geysers. Its shield breaks off, and then it spins. At half life it staggers and adds a volley of lances from the sky
/// and long charges. It takes an attack slot whenever it attacks, however many others hold one.
/// </summary>
public partial class CChara_Enemy011 : EnemyChara
{
    /// <summary>While above 0 a close target always gets a close attack; a leap sets it to 3.</summary>
    public int m_Enemy011_JumpCounter;

    /// <summary>Attack choices; in the second phase above 1 it throws the lance volley.</summary>
    public int m_Enemy011_LanceShotCounter;

    /// <summary>Approaches from far; below 3 a far target is always approached.</summary>
    public int m_Enemy011_OutRangeAttackCounter;

    /// <summary>Close attacks; above 1 with the target on the floor it raises the geyser row.</summary>
    public int m_Enemy011_BreathCounter;

    /// <summary>Far choices; in the second phase above 3 it charges the length of the arena.</summary>
    public int m_Enemy011_DashAttackCounter;

    /// <summary>Close attacks; above 2 with the shield broken it spins.</summary>
    public int m_Enemy011_RotAttackCounter;

    public bool m_ShieldBreak;

    /// <summary>The presses of each attack, the bits of its operator row, as the AI presses them.</summary>
    public void PAD_FRONT_ATTACK() => PressPad(ePAD.X);

    public void PAD_DOWN_ATTACK() => PressPad(ePAD.X | ePAD.DOWN);

    public void PAD_UP_ATTACK() => PressPad(ePAD.X | ePAD.UP);

    public void PAD_JUMP_ATTACK() => PressPad(ePAD.X | ePAD.FORWARD);

    public void PAD_LANCE_SHOT() => PressPad(ePAD.Y);

    public void PAD_DASH_ATTACK() => PressPad(ePAD.Y | ePAD.FORWARD);

    public void PAD_TURN_ATTACK() => PressPad(ePAD.Y | ePAD.DOWN);

    public void PAD_BACKSTEP() => PressPad(ePAD.B);

    public void PAD_GEYSER() => PressPad(ePAD.B | ePAD.DOWN);

    public void PAD_ROT_ATTACK() => PressPad(ePAD.B | ePAD.UP);

    /// <summary>The nodes of its own figure.</summary>
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_SHIELD = "shield";
    [FigureNode] public const string NODE_MOVE = "move";
    [FigureNode] public const string NODE_L_ARM = "l_arm";
    [FigureNode] public const string NODE_L_WEAPON = "l_weapon";
    [FigureNode] public const string NODE_L_WEAPON_TOP = "l_weapon_top";
    [FigureNode] public const string NODE_FRONT_L_FOOT = "front_l_foot";
    [FigureNode] public const string NODE_FRONT_R_FOOT = "front_r_foot";
    [FigureNode] public const string NODE_BACK_L_FOOT = "back_l_foot";
    [FigureNode] public const string NODE_BACK_R_FOOT = "back_r_foot";

    /// <summary>The clips that it plays on its own figure.</summary>
    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_RUN_START = "run_start";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_BACK = "back";
    [FigureClip] private const string CLIP_JUMPSIT = "jumpsit";
    [FigureClip] private const string CLIP_JUMP = "jump";
    [FigureClip] private const string CLIP_TAKEON = "takeon";
    [FigureClip] private const string CLIP_DAMAGE = "damage";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_ATTACK3 = "attack3";
    [FigureClip] private const string CLIP_ATTACK4 = "attack4";
    [FigureClip] private const string CLIP_ATTACK4_1 = "attack4_1";
    [FigureClip] private const string CLIP_ATTACK5 = "attack5";
    [FigureClip] private const string CLIP_ATTACK6 = "attack6";
    [FigureClip] private const string CLIP_UPATTACK1 = "upattack1";
    [FigureClip] private const string CLIP_SHOT1 = "shot1";
    [FigureClip] private const string CLIP_SHOT2 = "shot2";
    [FigureClip] private const string CLIP_BACKSTEP = "backstep";

    private const float SphereRadius = 1f, HeadRadius = 0.75f, ShieldRadius = 2f;

    private static readonly (string Node, Vector3 Offset)[] BodySpheres =
    [
        (NODE_BODY, Vector3.Zero), (NODE_HIP, Vector3.Zero), (NODE_HIP, new Vector3(0f, 1f, 0f)),
    ];

    private static readonly (string Node, Vector3 Offset)[] DamageSpheres =
    [
        (NODE_HIP, Vector3.Zero), (NODE_HIP, new Vector3(0f, 1f, 0f)), (NODE_HIP, new Vector3(0f, 2f, 0f)),
        (NODE_HIP, new Vector3(-1f, 0f, 0f)), (NODE_HIP, new Vector3(-2f, 0f, 0f)), (NODE_BODY, Vector3.Zero),
    ];

    private static readonly Vector3 HeadOffset = new(0f, -0.5f, 0f);

    /// <summary>The shield holds this share of the knight's total life.</summary>
    private const float ShieldShare = 0.35f;

    /// <summary>At half life it turns to its second phase.</summary>
    private const float PhaseShare = 0.5f;

    private const int PhaseItemRate = 5, ShieldItemRate = 5;

    /// <summary>The shield's damage sphere, which carries the part's life.</summary>
    private CCollision? m_ShieldCollision;

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK2);
        AddHeldOperator(ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK3);
        AddHeldOperator(ePAD.X, ePAD.FORWARD, ACT_FLAG.STAND, eACT.UPATTACK1);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.SHOT1);
        AddHeldOperator(ePAD.Y, ePAD.FORWARD, ACT_FLAG.STAND, eACT.ATTACK4);
        AddHeldOperator(ePAD.Y, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK5);
        AddHeldOperator(ePAD.B, ePAD.NONE, ACT_FLAG.STAND, eACT.ESCAPE);
        AddHeldOperator(ePAD.B, ePAD.DOWN, ACT_FLAG.STAND, eACT.SHOT2);
        AddHeldOperator(ePAD.B, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK6);
        foreach ((string node, Vector3 offset) in BodySpheres)
        {
            SetBodyCollision(node, SphereRadius, offset);
        }

        foreach ((string node, Vector3 offset) in DamageSpheres)
        {
            SetDamageCollision(node, SphereRadius, offset);
        }

        SetDamageCollision(HeadNode, HeadRadius, HeadOffset);
        m_ShieldCollision = SetDamageCollision(NODE_SHIELD, ShieldRadius, Vector3.Zero);
        if (m_ShieldCollision != null)
        {
            m_ShieldCollision.m_LifeMax = m_ShieldCollision.m_Life = (int)(GetTotalHp() * ShieldShare);
        }
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_HIP, CommonDropDelay);

    /// <summary>The half-life switch to the second phase, or else the shield's break.</summary>
    protected override void UpdateLifeCallback()
    {
        if (m_AIType == eAITYPE.TYPE1 && GetLifePercent(1f) <= PhaseShare)
        {
            m_AIType = eAITYPE.TYPE2;
            m_Enemy011_DashAttackCounter = m_Enemy011_JumpCounter = m_Enemy011_OutRangeAttackCounter = m_Enemy011_BreathCounter = 0;
            m_Enemy011_LanceShotCounter = LanceShotAfterPhase;
            SetBossBreakDamageCommon(GetNodePos(NODE_BODY));
            CGIndExtra.AddEndContentGetItemRate(PhaseItemRate);
            ActNoReq(eACT.DAMAGE);
            return;
        }

        if (m_ShieldCollision is { m_bEnable: true, m_LifeMax: > 0, m_Life: <= 0 } shield)
        {
            BreakParts(NODE_SHIELD, 0, true);
            shield.m_bEnable = false;
            CShotManager.ClearFromTargetCharaUniqueId(m_UniqueId);
            Vector3 at = GetNodePos(NODE_SHIELD);
            DropBossBreakDamageGassCrystal(at);
            DirectDropItem(at);
            SetBossBreakDamageExplosion(at);
            CGIndExtra.AddEndContentGetItemRate(ShieldItemRate);
            m_ShieldBreak = true;
            m_Enemy011_RotAttackCounter = SpinAfter + 1;
        }
    }

    /// <summary>Counts the leap's hold on close choices down by one.</summary>
    public void Enemy011_UpdateJumpCounter()
    {
        if (m_Enemy011_JumpCounter > 0)
        {
            m_Enemy011_JumpCounter--;
        }
    }

    /// <summary>The element and status effect of its row, which every shot of it carries.</summary>
    private CEquipData.eELEMENT RowElement => (CEquipData.eELEMENT)m_BaseParam.m_DefAtkElement;

    private CEquipData.eADDEFF RowAddEff => (CEquipData.eADDEFF)m_BaseParam.m_DefAtkAddEff;

    private void GroundBreakAt(string node) => EFT_GroundBreak(GetNodePos(node), true);
}
