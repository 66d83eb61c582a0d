using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The lasher: a floating boss with two long whip arms. It spins its body into the player, lashes with either arm,
/// dashes off and looses bubbles, and sends lightning through its cells, ten crust pods it sheds as it is hurt, which
/// settle on the floor and the ceiling. At half its life it retreats into the back of the arena, heals half of what it
/// has lost and regrows its arms, three times at most. Each arm is a part that breaks; with both gone, or later in the
/// fight, it tours its cells and strikes them all with lightning. It shrinks as its life falls.
/// </summary>
public partial class CChara_Boss003 : EnemyChara
{
    public const string CODE_BOSS003A = "boss003a";
    public const string CODE_BOSS003B = "boss003b";
    public const string CODE_BOSS003C = "boss003c";
    public const string CODE_BOSS003D = "boss003d";

    private static readonly string[] Codes = [CODE_BOSS003A, CODE_BOSS003B, CODE_BOSS003C, CODE_BOSS003D];

    /// <summary>The kinds whose lashes spray bubbles: both arms, and the right arm only.</summary>
    private const int BothSprayKind = 1, RightSprayKind = 2;

    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_HEAD = "head";
    [FigureNode] public const string NODE_RHAND = "rhand";
    [FigureNode] public const string NODE_LHAND = "lhand";
    [FigureNode] public const string NODE_RIGHTLARM2 = "rightlarm2";
    [FigureNode] public const string NODE_RIGHTUARM2 = "rightuarm2";
    [FigureNode] public const string NODE_LEFTLARM2 = "leftlarm2";
    [FigureNode] public const string NODE_LEFTUARM2 = "leftuarm2";

    /// <summary>The cell a whole arm counts from: its main sphere, then the spheres linked to it.</summary>
    private const float ArmLifeShare = 0.15f;

    public float m_FloatFlyDeg;
    public int m_Boss003_AttackCount;
    public int m_Boss003_SmlCount;
    public int m_Boos003_MOVE_M_Type;
    public bool m_Boos003_MOVE_MDamage;
    public int m_Boss003_StoreDamage;
    public int m_Boss003_MoveTgtCellId = NoCell;
    public float m_Boss003_MoveTgtCellAttackTime;
    public float m_Boss003_MoveTgtCellRollZ;
    public bool[] m_bBoss003_MoveTgtCellIdUseTbl = [];
    public bool m_bBoss003_CellAttack;
    public int m_RecoverLifePoint;
    public int m_RecoverNum;
    public int m_ThunderCount;
    public int m_ThunderMoveCount;

    /// <summary>No cell.</summary>
    public const int NoCell = -1;

    /// <summary>The ten cells, by id from the first.</summary>
    public const int CellCount = 10;

    private const int FirstCellId = 200;

    /// <summary>The main sphere of each arm, which holds its life.</summary>
    private CCollision? _rightArm, _leftArm;

    public void PAD_WHIP() => PressPad(ePAD.X);

    public void PAD_R_WHIP() => PressPad(ePAD.X | ePAD.BACK);

    public void PAD_L_WHIP() => PressPad(ePAD.X | ePAD.FORWARD);

    public void PAD_HISPDMOVE() => PressPad(ePAD.X | ePAD.DOWN);

    public void PAD_THUNDER() => PressPad(ePAD.X | ePAD.UP);

    public void PAD_BUBBLE1() => PressPad(ePAD.Y);

    public void PAD_BUBBLE2() => PressPad(ePAD.Y | ePAD.BACK);

    public void PAD_BUBBLE3() => PressPad(ePAD.Y | ePAD.FORWARD);

    public void PAD_RECOVER() => PressPad(ePAD.B);

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.BACK, ACT_FLAG.STAND, eACT.ATTACK2);
        AddHeldOperator(ePAD.X, ePAD.FORWARD, ACT_FLAG.STAND, eACT.ATTACK3);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK4);
        AddHeldOperator(ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK5);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.SHOT1);
        AddHeldOperator(ePAD.Y, ePAD.BACK, ACT_FLAG.STAND, eACT.SHOT2);
        AddHeldOperator(ePAD.Y, ePAD.FORWARD, ACT_FLAG.STAND, eACT.SHOT3);
        AddHeldOperator(ePAD.B, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK6);
        SetDamageCollision(NODE_HIP, 1.5f, new Vector3(0f, 0.5f, 0f));
        SetDamageCollision(NODE_BODY, 1.5f, new Vector3(0f, -1f, 0f));
        SetDamageCollision(NODE_HEAD, 1f, new Vector3(0f, -0.5f, 0f));
        int armLife = (int)(GetTotalHp() * ArmLifeShare);
        _rightArm = AddArm(NODE_RIGHTLARM2, NODE_RIGHTUARM2, new Vector3(-0.75f, 0f, 0f), armLife);
        _leftArm = AddArm(NODE_LEFTLARM2, NODE_LEFTUARM2, new Vector3(0.5f, 0f, 0f), armLife);
        m_DestroyAttackAlways = true;
        SetupCodeTypeIndex(Codes);
        m_bBoss003_MoveTgtCellIdUseTbl = new bool[CellCount];
    }

    /// <summary>An arm: the forearm's main sphere with the part's life, two more along it and one on the upper arm, linked to it.</summary>
    private CCollision? AddArm(string forearm, string upperArm, Vector3 upperOffset, int life)
    {
        CCollision? main = SetDamageCollision(forearm, 1f, Vector3.Zero);
        if (main == null)
        {
            return null;
        }

        main.m_Life = life;
        main.m_LifeMax = life;
        foreach ((string node, Vector3 offset) in (ReadOnlySpan<(string, Vector3)>)[(forearm, new Vector3(0f, 2f, 0f)), (forearm, new Vector3(0f, 4f, 0f)), (upperArm, upperOffset)])
        {
            if (SetDamageCollision(node, 1f, offset) is { } linked)
            {
                linked.m_DmgColl = main;
            }
        }

        return main;
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    protected override void InitCharaCallback() => m_RecoverLifePoint = (int)(GetTotalHp() * RecoverShare);

    private const float RecoverShare = 0.5f;

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_BODY, CommonDropDelay);

    /// <summary>The same waits on every difficulty.</summary>
    protected override int GetAIWaitTime(int level, int idx) => idx == 0 ? WaitLower : WaitUpper;

    private const int WaitLower = 90, WaitUpper = 120;

    /// <summary>The id of the first cell: the ids after its own in the endless waves, 200 elsewhere.</summary>
    public int GetCellStartId() => CSceneManager.TryGetInstance()?.m_MissionId == CGameManager.SPMISSIONID ? m_Id + 1 : FirstCellId;

    /// <summary>A length of its AI, shrunk with the boss: to three quarters at no life.</summary>
    public float Boss003_CalcScale(float value) => value * (1f - 0.25f * (1f - GetLifePercent(1f)));

    /// <summary>The boss's size: down to 0.55 at no life.</summary>
    public void Boss003_UpdateScale()
    {
        float s = 1f - 0.45f * (1f - GetLifePercent(1f));
        Transform.LocalScale = new Vector3(s, s, s);
    }

    private bool IsArmStanding(string forearm) => GetMotGfx(eMOTGFXTYPE.BODY)?.IsNodeVisibilityFromName(forearm) ?? false;

    /// <summary>The floating bob, while it stands or reels.</summary>
    protected override void UpdateAnySpd()
    {
        if (tstPRGFLG(PRG_FLAG.ACTIVE) != 0 && m_ActNo != eACT.DAMAGE)
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        m_FloatFlyDeg += BobStep * dt;
        Transform.Position += new Vector3(0f, MathF.Sin(m_FloatFlyDeg * MathF.PI / 180f) * BobHeight * dt, 0f);
    }

    private const float BobStep = 2.5f, BobHeight = 0.008f;

    /// <summary>An arm whose life is spent breaks off: its spheres go, it shrinks, and it reels.</summary>
    protected override void UpdateLifeCallback()
    {
        foreach (CCollision c in m_DamageCollision)
        {
            if (!c.m_bEnable || c.m_LifeMax == 0 || c.m_Life > 0)
            {
                continue;
            }

            HidePart(c);
            foreach (CCollision linked in m_DamageCollision)
            {
                if (linked != c && linked.m_DmgColl == c)
                {
                    HidePart(linked);
                }
            }

            Vector3 node = GetNodePosFromIdx(c.m_NodeIdx);
            SetBossBreakDamageCommon(new Vector3(node.X, node.Y, 0f));
            SetBossBreakDamageExplosion(node);
            CGIndExtra.AddEndContentGetItemRate(ArmItemRate);
            Boss003_UpdateScale();
            ActNoReq(eACT.DAMAGE);
        }
    }

    private const int ArmItemRate = 5;

    private void HidePart(CCollision c)
    {
        GetMotGfx(eMOTGFXTYPE.BODY)?.SetNodeVisibility(c.m_NodeIdx, false, false);
        c.m_bEnable = false;
    }
}
