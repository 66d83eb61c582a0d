using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The slag serpent: a flying head followed by a long body of joints that trails the head's path. It never lands; it
/// flies fixed routes of the field's locators, steering with a limited turn rate, and alternates plain flights with
/// charges in which every joint it still has burns. As the life that it shares with its two companions (characters
/// 101 and 102) falls, pieces of its body break away; at locator 15 it hands the fight to the second and leaves.
/// </summary>
public partial class CChara_Boss002 : EnemyChara
{
    /// <summary>How the trail follows the head: recorded sample by sample, or shifted whole with the head.</summary>
    public enum eZANTYPE
    {
        NORMAL = 0,
        OFFSETADD = 1,
    }

    /// <summary>The ring of recorded head positions and its length.</summary>
    public const int ZanMax = 1024;

    /// <summary>The joints of the body, head first, and the distance of trail between two of them.</summary>
    public const int JointNum = 24;
    public const float JointGap = 3.2f;

    /// <summary>The break thresholds of the shared life: 0.95 down to 0.15 in steps of 0.05.</summary>
    private const int PartsBreakNum = 19, PartsBreakUsed = 17;
    private const float FirstBreakAt = 0.95f, BreakStep = 0.05f;

    public eZANTYPE m_ZanType = eZANTYPE.NORMAL;
    public Vector3[] m_ZanPos;
    public float[] m_ZanRot;
    public int m_ZanPosOfs;
    public bool[] m_bPartsBreak;

    public int[] m_MovePath0 = [1, 2, 5, 7];
    public int[] m_MovePath1 = [6, 4, 8, 1, 3];
    public int[] m_MovePath2 = [11, 10, 12, 14, 13, 9];
    public int[] m_MovePath3 = [16, 15, 18];
    public int[] m_MovePath4 = [1, 3];
    public int[] m_MovePath5 = [11, 19, 13, 14, 2, 5, 7, 17, 15];
    public int[] m_MovePath6 = [6, 4];
    public int[] m_MovePath7 = [13];
    public int[] m_MovePath8 = [100, 101, 102, 103, 104, 105, 106, 107, 108, 101, 102, 103, 104, 105, 106, 107, 108, 101, 102, 103, 104, 105, 106, 107, 108, 100];
    public int[] m_MovePath9 = [100, 102, 101, 108, 100, 104, 105, 106, 100, 102, 101, 108, 100, 104, 105, 106, 100, 102, 101, 108, 100, 104, 105, 106, 100];
    public int[] m_MovePath10 = [11, 10, 12, 7];
    public int[] m_MovePath11 = [200];
    public int[] m_MovePath12 = [201];
    public int[] m_MovePath13 = [202];

    /// <summary>The route being flown, and the position in it.</summary>
    public int m_PathTypeIdx = 10;
    public int m_PathIdx;

    /// <summary>The id of the locator last reached.</summary>
    public int m_Boss002_NowLocator;

    /// <summary>The flight direction, degrees counter-clockwise from +x in the x-y plane.</summary>
    public float m_Boss002_MoveAngle;

    /// <summary>AI decisions since the last charge.</summary>
    public float m_Boss002_AttackCount;

    /// <summary>The turn rate: the most the flight direction may change, degrees a frame.</summary>
    public float m_Boss002_AddDeltaRot;

    /// <summary>A fast section is in force, and what it saved.</summary>
    public bool m_bBoss002_ChangeXSpd;
    public float m_Boss002_XSpd_Bak, m_Boss002_XAcc_Bak;
    public float m_Boss002_AddDeltaRot_Bak;

    /// <summary>The ids of the fight's three characters.</summary>
    public const int SerpentId = 100, SecondId = 101, ThirdId = 102;

    [FigureNode] public const string NODE_MOVE = "move";
    [FigureNode] private const string NODE_JOINT0 = "joint0";
    [FigureNode] private const string NODE_JOINT23 = "joint23";

    /// <summary>"joint{0}": the nodes of the body, 0 the head.</summary>
    public static readonly string[] JointNodes = BuildJointNodes();

    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";

    private const float JointRadius = 3f;
    private static readonly Vector3 JawOffset = new(3f, 0f, 0f);

    public CChara_Boss002()
    {
        m_ZanPos = new Vector3[ZanMax];
        m_ZanRot = new float[ZanMax];
        m_bPartsBreak = new bool[PartsBreakNum];
    }

    private static string[] BuildJointNodes()
    {
        var nodes = new string[JointNum];
        for (int i = 0; i < JointNum; i++)
        {
            nodes[i] = "joint" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return nodes;
    }

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.FLOAT, eACT.FATTACK1);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.FLOAT, eACT.FATTACK2);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.FLOAT, eACT.FATTACK3);
        ResetZanPos(0f);
        SetDamageCollision(NODE_JOINT0, JointRadius, Vector3.Zero);
        for (int i = 1; i < JointNum - 1; i++)
        {
            if (SetDamageCollision(JointNodes[i], JointRadius, Vector3.Zero) is { } joint)
            {
                joint.m_Life = joint.m_LifeMax = GetTotalHp();
            }
        }

        SetDamageCollision(NODE_JOINT23, JointRadius, Vector3.Zero);
        SetDamageCollision(NODE_JOINT0, JointRadius, JawOffset);
        Array.Clear(m_bPartsBreak);
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    /// <summary>The three share one life: what the serpent takes this frame, its companions take too.</summary>
    public override void UpdateJointLifeCallback()
    {
        SetJointAddLife(SecondId);
        SetJointAddLife(ThirdId);
    }

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_MOVE, CommonDropDelay);

    /// <summary>The waits between routes; none while it enters, a fixed spell before it leaves.</summary>
    protected override int GetAIWaitTime(int level, int idx) => m_AIType switch
    {
        eAITYPE.NPCTYPE1 => 0,
        eAITYPE.TYPE5 => idx == 0 ? LeaveWaitMin : LeaveWaitMax,
        _ => WaitTable[level, idx],
    };

    private const int LeaveWaitMin = 60, LeaveWaitMax = 120;
    private static readonly int[,] WaitTable = { { 190, 300 }, { 120, 240 }, { 60, 90 } };

    /// <summary>The locator id at a place in a route; 0 for a route that does not exist.</summary>
    public int GetPathLocatorId(int typeIndx, int pathIdx) => Route(typeIndx) is { } route && pathIdx >= 0 && pathIdx < route.Length ? route[pathIdx] : 0;

    /// <summary>The length of a route; 0 for one that does not exist.</summary>
    public int GetPathMax(int typeIdx) => Route(typeIdx)?.Length ?? 0;

    private int[]? Route(int n) => n switch
    {
        0 => m_MovePath0,
        1 => m_MovePath1,
        2 => m_MovePath2,
        3 => m_MovePath3,
        4 => m_MovePath4,
        5 => m_MovePath5,
        6 => m_MovePath6,
        7 => m_MovePath7,
        8 => m_MovePath8,
        9 => m_MovePath9,
        10 => m_MovePath10,
        11 => m_MovePath11,
        12 => m_MovePath12,
        13 => m_MovePath13,
        _ => null,
    };
}
