using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The root strider: a great crusted beast on four heavy limbs, with a split head and a two-part tail, whose broad back
/// carries two plates of crust that the Warden can climb onto and ride. It claws, hammers down from a leap, stomps,
/// swings its head up at a rider, sweeps behind, runs geyser rows along the floor, fires homing mechs and, last, a
/// charge laser from a far jump. Three phases, at 65 and 40 per cent of its life.
/// </summary>
public partial class CChara_Boss009 : EnemyChara
{
    public const string CODE_BOSS009A = "boss009a";
    public const string CODE_BOSS009B = "boss009b";
    public const string CODE_BOSS009C = "boss009c";
    public const string CODE_BOSS009D = "boss009d";
    public const string CODE_BOSS009E = "boss009e";

    private static readonly string[] Codes = [CODE_BOSS009A, CODE_BOSS009B, CODE_BOSS009C, CODE_BOSS009D, CODE_BOSS009E];

    public const int BOSS009_TYPE1_ATTACKCOUNT_MAX = 4;
    public const int BOSS009_TYPE2_ATTACKCOUNT_MAX = 3;
    public const int BOSS009_TYPE3_LASERCOUNT_MAX = 5;
    public const int BOSS009_TURNCOUNT_MAX = 2;

    /// <summary>Attacks since the last four-hit combo or mech volley.</summary>
    public int m_Boss009_AttackCount;

    /// <summary>Attacks since the last laser.</summary>
    public int m_Boss009_LaserCount;

    /// <summary>Turns since the last forced attack.</summary>
    public int m_Boss009_TurnCount;

    /// <summary>Geyser rows in a row; a third waits for a hammer leap.</summary>
    public int m_Boss009_GeyserCount;

    public const ePAD PAD_COMBO4 = ePAD.X;
    public const ePAD PAD_HAMMERKNUCKLE = ePAD.X | ePAD.FORWARD;
    public const ePAD PAD_UPCOMBO2 = ePAD.X | ePAD.UP;
    public const ePAD PAD_DOWNCOMBO2 = ePAD.X | ePAD.DOWN;
    public const ePAD PAD_BACKSTEP = ePAD.B;
    public const ePAD PAD_HEADATTACK = ePAD.B | ePAD.UP;
    public const ePAD PAD_STANP = ePAD.B | ePAD.DOWN;
    public const ePAD PAD_BACKATTACK = ePAD.B | ePAD.FORWARD;
    public const ePAD PAD_SHOTLASER = ePAD.Y;
    public const ePAD PAD_SHOTMECH = ePAD.Y | ePAD.UP;
    public const ePAD PAD_SHOTGEYSER = ePAD.Y | ePAD.DOWN;
    public const ePAD PAD_JUMPRETURN = ePAD.Y | ePAD.FORWARD;

    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_HIP2 = "hip2";
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_HEAD = "head";
    [FigureNode] public const string NODE_FRONT_HEAD = "front_head";
    [FigureNode] public const string NODE_BACK_HEAD = "back_head";
    [FigureNode] public const string NODE_FRONT_HEAD_TOP = "front_head_top";
    [FigureNode] public const string NODE_BACK_HEAD_TOP = "back_head_top";
    [FigureNode] public const string NODE_L_ARM = "l_arm";
    [FigureNode] public const string NODE_R_ARM = "r_arm";
    [FigureNode] public const string NODE_L_HAND = "l_hand";
    [FigureNode] public const string NODE_R_HAND = "r_hand";
    [FigureNode] public const string NODE_L_HAND_TOP = "l_hand_top";
    [FigureNode] public const string NODE_R_HAND_TOP = "r_hand_top";
    [FigureNode] public const string NODE_L_THIGH = "l_thigh";
    [FigureNode] public const string NODE_R_THIGH = "r_thigh";
    [FigureNode] public const string NODE_L_LEG = "l_leg";
    [FigureNode] public const string NODE_R_LEG = "r_leg";
    [FigureNode] public const string NODE_L_FOOT = "l_foot";
    [FigureNode] public const string NODE_R_FOOT = "r_foot";
    [FigureNode] public const string NODE_TAIL1 = "tail1";
    [FigureNode] public const string NODE_TAIL2 = "tail2";
    [FigureNode] public const string NODE_MOVE = "move";

    /// <summary>The two back plates that riders stand on: nodes of the figure, and child objects of the same names.</summary>
    [FigureNode] public const string NODE_COLL0 = "coll0";
    [FigureNode] public const string NODE_COLL1 = "coll1";

    private static readonly string[] BackPlates = [NODE_COLL0, NODE_COLL1];

    /// <summary>The five mech launchers along its spine, fired in this order.</summary>
    [FigureNode] private const string NODE_BULLET_0 = "bullet_0";
    [FigureNode] private const string NODE_BULLET_1 = "bullet_1";
    [FigureNode] private const string NODE_BULLET_2 = "bullet_2";
    [FigureNode] private const string NODE_BULLET_3 = "bullet_3";
    [FigureNode] private const string NODE_BULLET_4 = "bullet_4";

    private static readonly string[] Launchers = [NODE_BULLET_0, NODE_BULLET_1, NODE_BULLET_2, NODE_BULLET_3, NODE_BULLET_4];

    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_RUN_START = "run_start";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_RUN_END = "run_end";
    [FigureClip] private const string CLIP_BACK = "back";
    [FigureClip] private const string CLIP_SJUMP_TAKEON = "sjump_takeon";
    [FigureClip] private const string CLIP_SJUMP_TAKEON2 = "sjump_takeon2";
    [FigureClip] private const string CLIP_TAKEON = "takeon";
    [FigureClip] private const string CLIP_DAMAGE = "damage";
    [FigureClip] private const string CLIP_WAKEUP = "wakeup";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_STARTUP2 = "startup2";
    [FigureClip] private const string CLIP_JUMPSIT = "jumpsit";
    [FigureClip] private const string CLIP_JUMPSIT2 = "jumpsit2";
    [FigureClip] private const string CLIP_JUMP = "jump";
    [FigureClip] private const string CLIP_FALL = "fall";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_ATTACK3 = "attack3";
    [FigureClip] private const string CLIP_ATTACK4 = "attack4";
    [FigureClip] private const string CLIP_ATTACK5 = "attack5";
    [FigureClip] private const string CLIP_UPATTACK1 = "upattack1";
    [FigureClip] private const string CLIP_DOWNATTACK1 = "downattack1";
    [FigureClip] private const string CLIP_SHOT1 = "shot1";
    [FigureClip] private const string CLIP_SHOT2 = "shot2";
    [FigureClip] private const string CLIP_SHOT3 = "shot3";
    [FigureClip] private const string CLIP_BACKSTEP = "backstep";

    /// <summary>The big spheres on the trunk and limbs, then the small ones down the legs, the heads and the tail.</summary>
    private const float BigDamageRadius = 1.5f, SmallDamageRadius = 1f;

    private static readonly string[] BigDamageNodes = [NODE_HEAD, NODE_BODY, NODE_L_HAND, NODE_R_HAND, NODE_L_LEG, NODE_R_LEG, NODE_HIP];

    private static readonly string[] SmallDamageNodes =
        [NODE_R_THIGH, NODE_R_LEG, NODE_R_FOOT, NODE_L_THIGH, NODE_L_LEG, NODE_L_FOOT, NODE_FRONT_HEAD_TOP, NODE_BACK_HEAD_TOP, NODE_TAIL1, NODE_TAIL2];

    /// <summary>Frames before its crystals and money appear after death.</summary>
    private const float DestroyDropDelay = 75f;

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.FORWARD, ACT_FLAG.STAND, eACT.ATTACK2);
        AddHeldOperator(ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.UPATTACK1);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.DOWNATTACK1);
        AddHeldOperator(ePAD.B, ePAD.NONE, ACT_FLAG.STAND, eACT.ESCAPE);
        AddHeldOperator(ePAD.B, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK3);
        AddHeldOperator(ePAD.B, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK4);
        AddHeldOperator(ePAD.B, ePAD.FORWARD, ACT_FLAG.STAND, eACT.ATTACK5);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.SHOT1);
        AddHeldOperator(ePAD.Y, ePAD.UP, ACT_FLAG.STAND, eACT.SHOT2);
        AddHeldOperator(ePAD.Y, ePAD.DOWN, ACT_FLAG.STAND, eACT.SHOT3);
        AddHeldOperator(ePAD.Y, ePAD.FORWARD, ACT_FLAG.STAND, eACT.SHOT4);
        foreach (string node in BigDamageNodes)
        {
            SetDamageCollision(node, BigDamageRadius, Vector3.Zero);
        }

        foreach (string node in SmallDamageNodes)
        {
            SetDamageCollision(node, SmallDamageRadius, Vector3.Zero);
        }

        SetupCodeTypeIndex(Codes);
        if (CSceneManager.TryGetInstance()?.m_MissionId == CGameManager.SPMISSIONID)
        {
            m_CharacterController = GameObject.AddComponent<CharacterController>();
            SetDefaultCharacterControllerSetting();
        }
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_BODY, DestroyDropDelay);
}
