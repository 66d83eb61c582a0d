using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The furnace ram: a squat twin-headed creature that paces from one end of its arena to the other, charges a Warden
/// who comes close, and after every one or two patrol runs leaps at the Warden and lands with a crash. Its plating
/// turns every blow while it stands, runs, backs off or turns: only its attacks and its reactions open it to hits.
/// </summary>
public partial class CChara_Enemy007 : EnemyChara
{
    /// <summary>Patrol legs started since the last leap.</summary>
    public int m_Enemy007_AIAttackCounter;

    /// <summary>Patrol legs after which the next choice is a leap; drawn again as 1 or 2 after each leap.</summary>
    public int m_Enemy007_AIAttackCounterMax = 2;

    /// <summary>The left end of the patrol; its x is what counts.</summary>
    public Vector3 m_Enemy007_TgtKabePosMin;

    /// <summary>The right end of the patrol.</summary>
    public Vector3 m_Enemy007_TgtKabePosMax;

    /// <summary>The nodes of its own figure that its spheres and breaks hang on.</summary>
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_HEAD_1 = "head_1";
    [FigureNode] public const string NODE_HEAD_2 = "head_2";

    /// <summary>The clips that the ram plays on its own figure.</summary>
    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_RUN_END = "run_end";
    [FigureClip] private const string CLIP_TURN = "turn";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_UPATTACK1 = "upattack1";
    [FigureClip] private const string CLIP_UPATTACK1_1 = "upattack1_1";
    [FigureClip] private const string CLIP_UPATTACK1_2 = "upattack1_2";
    [FigureClip] private const string CLIP_FDAMAGE = "fdamage";
    [FigureClip] private const string CLIP_DOWNBOUND = "downbound";
    [FigureClip] private const string CLIP_WAKEUP = "wakeup";

    private const float SphereRadius = 0.75f;

    private static readonly string[] BodySphereNodes = [NODE_BODY, NODE_HEAD_1];
    private static readonly string[] DamageSphereNodes = [NODE_BODY, NODE_HEAD_2];

    /// <summary>What breaks off when the ram dies or is finished.</summary>
    private static readonly string[] DeathParts = [NODE_BODY, NODE_HEAD_1, NODE_HEAD_2];

    protected override void SetupAtkOperator()
    {
        foreach (string node in BodySphereNodes)
        {
            SetBodyCollision(node, SphereRadius, Vector3.Zero);
        }

        foreach (string node in DamageSphereNodes)
        {
            SetDamageCollision(node, SphereRadius, Vector3.Zero);
        }

        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.UPATTACK1);
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    protected override void InitCharaCallback()
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return;
        }

        for (int i = 0; i < body.m_NodeList.Length; i++)
        {
            body.SetNodeVisibilityFromIdx(i, true);
        }
    }

    /// <summary>Standing, running, backing off and turning, its plating turns every blow.</summary>
    public override bool IsDamageCheck() => m_ActNo is not (eACT.KAMAE or eACT.RUN or eACT.BACK or eACT.TURN);

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_BODY, CommonDropDelay);

    public override eENDCONTENTRET GetEndContentStartAct(ref eACT act)
    {
        act = eACT.KAMAE;
        return eENDCONTENTRET.NORMAL;
    }
}
