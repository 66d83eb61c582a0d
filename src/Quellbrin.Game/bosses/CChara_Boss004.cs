using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The brawler: a hulking husk that runs on its knuckles, punches (a straight, an upper, a two-handed slam and a
/// spinning double lariat), roars the player back, leaps to the middle of the arena, jumps and slams the floor, sends
/// rows of geysers along it and fires a salvo of five homing mechs. Its AI has three phases, at 70 and 30 per cent of its
/// life. The player's finisher takes its head.
/// </summary>
public partial class CChara_Boss004 : EnemyChara
{
    public const string CODE_BOSS004A = "boss004a";
    public const string CODE_BOSS004B = "boss004b";
    public const string CODE_BOSS004C = "boss004c";
    public const string CODE_BOSS004D = "boss004d";
    public const string CODE_BOSS004E = "boss004e";

    private static readonly string[] Codes = [CODE_BOSS004A, CODE_BOSS004B, CODE_BOSS004C, CODE_BOSS004D, CODE_BOSS004E];

    /// <summary>A mech turn of the third phase fires one salvo for the first kind and two for every other.</summary>
    public const int MECHCOUNT_MAX = 4;
    public const int JUMPATTACKCOUNT_MAX = 4;
    public const int TURNCOUNT_MAX = 2;

    /// <summary>Position in the current attack cycle: the punch combo, or the second phase's pattern.</summary>
    public int m_Boss004_AIAttackCount;

    /// <summary>Whole attack cycles since the last jump slam.</summary>
    public int m_Boss004_AIJumpAttackCount;

    /// <summary>AI frames in which it had to turn toward the player; only attacks reset it.</summary>
    public int m_Boss004_TurnCount;

    /// <summary>Attacks since the last mech salvo (third phase).</summary>
    public int m_Boss004_MechCount;

    /// <summary>Salvos fired in the current mech turn.</summary>
    public int m_Boss004_MechAttackCount;

    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_HEAD = "head";
    [FigureNode] public const string NODE_L_HAND = "l_hand";
    [FigureNode] public const string NODE_R_HAND = "r_hand";
    [FigureNode] public const string NODE_L_HAND_TOP = "l_hand_top";
    [FigureNode] public const string NODE_R_HAND_TOP = "r_hand_top";
    [FigureNode] public const string NODE_L_LEG = "l_leg";
    [FigureNode] public const string NODE_R_LEG = "r_leg";
    [FigureNode] public const string NODE_L_FOOT = "l_foot";
    [FigureNode] public const string NODE_MOVE = "move";

    /// <summary>The five mech launchers on its back, fired in this order.</summary>
    [FigureNode] private const string NODE_BULLET_0 = "bullet_0";
    [FigureNode] private const string NODE_BULLET_1 = "bullet_1";
    [FigureNode] private const string NODE_BULLET_2 = "bullet_2";
    [FigureNode] private const string NODE_BULLET_3 = "bullet_3";
    [FigureNode] private const string NODE_BULLET_4 = "bullet_4";

    private static readonly string[] Launchers = [NODE_BULLET_0, NODE_BULLET_1, NODE_BULLET_2, NODE_BULLET_3, NODE_BULLET_4];

    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_TURN = "turn";
    [FigureClip] private const string CLIP_TAKEON = "takeon";
    [FigureClip] private const string CLIP_DAMAGE = "damage";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_ATTACK3 = "attack3";
    [FigureClip] private const string CLIP_ATTACK4 = "attack4";
    [FigureClip] private const string CLIP_UPATTACK1 = "upattack1";
    [FigureClip] private const string CLIP_UPATTACK1_1 = "upattack1_1";
    [FigureClip] private const string CLIP_UPATTACK1_2 = "upattack1_2";
    [FigureClip] private const string CLIP_DOWNATTACK1 = "downattack1";
    [FigureClip] private const string CLIP_SHOT1 = "shot1";
    [FigureClip] private const string CLIP_JUMPSIT = "jumpsit";
    [FigureClip] private const string CLIP_JUMP = "jump";

    /// <summary>Every damage sphere is this big and sits on its node.</summary>
    private const float DamageRadius = 1.5f;

    private static readonly string[] DamageNodes = [NODE_HEAD, NODE_BODY, NODE_L_HAND, NODE_R_HAND, NODE_L_LEG, NODE_R_LEG];

    /// <summary>A fist row: four spheres down the forearm from the fist.</summary>
    private const float FistRadius = 1.5f, FistStep = -0.625f;

    private const int FistSpheres = 4;

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK2);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK3);
        AddHeldOperator(ePAD.X, ePAD.FORWARD, ACT_FLAG.STAND, eACT.ATTACK4);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.SHOT1);
        AddHeldOperator(ePAD.Y, ePAD.UP, ACT_FLAG.STAND, eACT.UPATTACK1);
        AddHeldOperator(ePAD.Y, ePAD.DOWN, ACT_FLAG.STAND, eACT.DOWNATTACK1);
        AddHeldOperator(ePAD.B, ePAD.NONE, ACT_FLAG.STAND, eACT.ESCAPE);
        foreach (string node in DamageNodes)
        {
            SetDamageCollision(node, DamageRadius, Vector3.Zero);
        }

        SetupCodeTypeIndex(Codes);
        if (CSceneManager.TryGetInstance()?.m_MissionId == CGameManager.SPMISSIONID)
        {
            m_CharacterController = GameObject.GetComponent<CharacterController>() ?? GameObject.AddComponent<CharacterController>();
            SetDefaultCharacterControllerSetting();
        }

        m_JumpInLandingSe = CSoundManager.eID.BOSSTAKEON;
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    protected override void InitCharaCallback()
    {
        m_AIType = eAITYPE.TYPE1;
        m_Boss004_AIAttackCount = 0;
        m_Boss004_AIJumpAttackCount = 0;
        m_Boss004_TurnCount = 0;
        m_Boss004_MechCount = 0;
        m_Boss004_MechAttackCount = 0;
        EnableNodeVisibility();
    }

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_BODY, CommonDropDelay);

    /// <summary>In the endless waves it jumps in from the back lane.</summary>
    public override eENDCONTENTRET GetEndContentStartAct(ref eACT act)
    {
        act = eACT.EVENT1;
        return eENDCONTENTRET.BACKZ;
    }

    public override bool IsEndContentForceTakeOn() => false;

    /// <summary>Salvos in a mech turn: one for the first kind, two for the others.</summary>
    public int GetMechAttackNum() => m_CodeTypeIndex == 0 ? 1 : 2;

    /// <summary>One step on in the attack cycle of that length; a whole cycle counts toward the jump slam.</summary>
    public void UpdateAIAttackCount(int max)
    {
        m_Boss004_AIAttackCount++;
        if (m_Boss004_AIAttackCount == max)
        {
            m_Boss004_AIAttackCount = 0;
            m_Boss004_AIJumpAttackCount++;
        }
    }

    /// <summary>A fist row down the forearm from the fist at the node.</summary>
    private void AddFistRow(string node)
    {
        for (int i = 0; i < FistSpheres; i++)
        {
            SetAttackCollision(node, FistRadius, new Vector3(0f, i * FistStep, 0f));
        }
    }
}
