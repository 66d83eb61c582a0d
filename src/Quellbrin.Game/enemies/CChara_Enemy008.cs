using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The slag roller: a beetle of the works that pushes a great ball of cooled slag. While the ball is whole it is the
/// roller's shield and its weapon: nothing staggers it, and it rolls the ball at the Warden. The ball is a part with
/// half the roller's life; broken, it blows the roller into the air, and from then on the bare beetle fights with a
/// beam from its head and a homing missile.
/// </summary>
public partial class CChara_Enemy008 : EnemyChara
{
    public const string CODE_ENEMY001A = "enemy001a";
    public const string CODE_ENEMY001B = "enemy001b";
    public const string CODE_ENEMY001C = "enemy001c";
    public const string CODE_ENEMY001D = "enemy001d";

    /// <summary>The kinds whose codes set the super armour after the break, in index order.</summary>
    private static readonly string[] Codes = [CODE_ENEMY001A, CODE_ENEMY001B, CODE_ENEMY001C, CODE_ENEMY001D];

    /// <summary>The super armour of each kind once the ball is gone.</summary>
    private static readonly int[] BrokenSuperArmour = [180, 550, 800, 2200];

    /// <summary>The ball is broken.</summary>
    public bool m_bEnemy008_DungBreak;

    [FigureNode] private const string DungNode = "dung";

    /// <summary>The node of the ball on the body figure.</summary>
    public string NODE_DUNG = DungNode;

    /// <summary>The AI's waits while the ball is whole, slower than the base's: lower and upper bound by difficulty.</summary>
    public readonly int[,] ai_tbl = { { 80, 120 }, { 40, 80 }, { 10, 40 } };

    /// <summary>The nodes of its own figure that its spheres, beam, missile and breaks hang on.</summary>
    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_BODY = "body";
    [FigureNode] public const string NODE_HEAD_TOP = "head_top";
    [FigureNode] public const string NODE_BULLET_0 = "bullet_0";
    [FigureNode] public const string NODE_BACK_FOOT1 = "back_foot1";
    [FigureNode] public const string NODE_BACK_FOOT2 = "back_foot2";

    private const float HipBodyRadius = 0.75f, SmallRadius = 0.5f, DungRadius = 2f;

    /// <summary>The hip's damage spheres: at the node, under it, over it and over it behind.</summary>
    private static readonly Vector3[] HipDamageOffsets = [Vector3.Zero, new(0f, -0.5f, 0f), new(0f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)];

    /// <summary>The ball has this share of the roller's life.</summary>
    private const float DungLifeShare = 0.5f;

    /// <summary>What breaks off when the roller dies or is finished.</summary>
    private static readonly string[] DeathParts = [NODE_BODY, NODE_BACK_FOOT1, NODE_BACK_FOOT2];

    /// <summary>The fields where it enters standing fixed; everywhere else it drops in from above.</summary>
    private const string FixedEntryFields = "field_004_";

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK2);
        SetBodyCollision(NODE_HIP, HipBodyRadius, Vector3.Zero);
        SetBodyCollision(NODE_BODY, SmallRadius, Vector3.Zero);
        foreach (Vector3 offset in HipDamageOffsets)
        {
            SetDamageCollision(NODE_HIP, SmallRadius, offset);
        }

        SetDamageCollision(NODE_BODY, SmallRadius, Vector3.Zero);
        if (SetDamageCollision(NODE_DUNG, DungRadius, Vector3.Zero) is { } dung)
        {
            dung.m_Life = dung.m_LifeMax = (int)(GetTotalHp() * DungLifeShare);
        }

        SetupCodeTypeIndex(Codes);
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    /// <summary>A re-pop pushes a whole ball again, behind which nothing staggers it.</summary>
    protected override void InitCharaCallback()
    {
        m_AIType = eAITYPE.TYPE1;
        m_bEnemy008_DungBreak = false;
        m_bNotTDown = true;
        m_bNotFloatDamage = true;
        m_SuperArmMaxDmg = -1;
        ResetDamageCollision();
        EnableNodeVisibility();
    }

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_HIP, CommonDropDelay);

    public override eENDCONTENTRET GetEndContentStartAct(ref eACT act)
    {
        act = eACT.EVENT2;
        return CSceneManager.GetInstance()?.m_FieldName.Contains(FixedEntryFields, StringComparison.Ordinal) == true
            ? eENDCONTENTRET.FIX : eENDCONTENTRET.FLOAT;
    }

    protected override int GetAIWaitTime(int level, int idx) =>
        m_AIType == eAITYPE.TYPE2 ? base.GetAIWaitTime(level, idx) : ai_tbl[level, idx];

    /// <summary>The ball roll, or the beam once the ball is gone: X.</summary>
    public void PAD_ATTACK1() => PressPad(ePAD.X);

    /// <summary>The missile once the ball is gone: Y.</summary>
    public void PAD_ATTACK2() => PressPad(ePAD.Y);

    /// <summary>The variant's super armour after the break; an index past the table leaves it unlimited.</summary>
    private int BrokenArmour() => m_CodeTypeIndex >= 0 && m_CodeTypeIndex < BrokenSuperArmour.Length ? BrokenSuperArmour[m_CodeTypeIndex] : -1;
}
