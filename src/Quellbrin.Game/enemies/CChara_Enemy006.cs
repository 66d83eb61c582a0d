using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The slag strider: a heavy four-legged beast of the works whose tail ends in a furnace nozzle. It bites at close
/// range, springs onto the Warden with its claws out, howls when it may not attack and leaps clear; now and then it
/// pours a stream of its element from its jaws or fires two beams from the tail, forward and then upward. Three
/// counters decide when the breath and the beams come; its kinds differ only in what the breath and the beams are.
/// </summary>
public partial class CChara_Enemy006 : EnemyChara
{
    public const string CODE_ENEMY006A = "enemy006a";
    public const string CODE_ENEMY006B = "enemy006b";
    public const string CODE_ENEMY006C = "enemy006c";
    public const string CODE_ENEMY006D = "enemy006d";

    /// <summary>Bites since the last clawing jump.</summary>
    public int m_AIEnemy006JumpAttackCount;

    /// <summary>Attacks since the last pair of beams.</summary>
    public int m_AIEnemy006LaserCount;

    /// <summary>Attacks and refusals since the last breath.</summary>
    public int m_AIEnemy006BreathCount;

    /// <summary>The nodes of its own figure that its spheres, beams, breath, claws and breaks hang on.</summary>
    [FigureNode] public const string NODE_HIP = "hip";
    [FigureNode] public const string NODE_NECK = "neck";
    [FigureNode] public const string NODE_HEAD = "head";
    [FigureNode] public const string NODE_MOUTH = "mouth";
    [FigureNode] public const string NODE_TAIL_TOP = "tail_top";
    [FigureNode] public const string NODE_FRONT_F_FOOT = "front_f_foot3";
    [FigureNode] public const string NODE_FRONT_B_FOOT = "front_b_foot3";
    [FigureNode] public const string NODE_BACK_F_FOOT = "back_f_foot3";
    [FigureNode] public const string NODE_BACK_B_FOOT = "back_b_foot3";
    [FigureNode] public const string NODE_FRONT_F_FOOT_TOP = "front_f_foot_top";
    [FigureNode] public const string NODE_BACK_F_FOOT_TOP = "back_f_foot_top";

    /// <summary>The clips that the strider plays on its own figure.</summary>
    [FigureClip] private const string CLIP_RUN_START = "run_start";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_BACK = "back";
    [FigureClip] private const string CLIP_JUMPSIT = "jumpsit";
    [FigureClip] private const string CLIP_JUMP = "jump";
    [FigureClip] private const string CLIP_FALL = "fall";
    [FigureClip] private const string CLIP_TAKEON = "takeon";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK3 = "attack3";
    [FigureClip] private const string CLIP_ATTACK4 = "attack4";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_UPATTACK1 = "upattack1";
    [FigureClip] private const string CLIP_UPATTACK1_1 = "upattack1_1";
    [FigureClip] private const string CLIP_UPATTACK1_2 = "upattack1_2";
    [FigureClip] private const string CLIP_SHOT1 = "shot1";
    [FigureClip] private const string CLIP_ESCSIT = "escsit";
    [FigureClip] private const string CLIP_ESC = "esc";
    [FigureClip] private const string CLIP_EVENT1 = "event1";

    private const float HipRadius = 0.75f, NeckRadius = 0.5f, HeadRadius = 0.5f;

    /// <summary>The four push spheres of the hip: at the node, ahead of it, over it and behind it.</summary>
    private static readonly Vector3[] HipBodyOffsets = [Vector3.Zero, new(0.75f, 0f, 0f), new(0f, 0.75f, 0f), new(-0.75f, 0f, 0f)];

    /// <summary>The three damage spheres of the hip: at the node, ahead of it and behind it.</summary>
    private static readonly Vector3[] HipDamageOffsets = [Vector3.Zero, new(0.75f, 0f, 0f), new(-0.75f, 0f, 0f)];

    /// <summary>What breaks off when the strider dies; the finisher takes the head first.</summary>
    private static readonly string[] DeathParts = [NODE_HIP, NODE_NECK, NODE_HEAD];
    private static readonly string[] BodyParts = [NODE_HIP, NODE_NECK];

    /// <summary>The nodes that the heavy footfalls raise dust at.</summary>
    private static readonly string[] FeetNodes = [NODE_FRONT_F_FOOT, NODE_FRONT_B_FOOT, NODE_BACK_F_FOOT, NODE_BACK_B_FOOT];

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.UPATTACK1);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.STARTUP1);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.SHOT1);
        AddHeldOperator(ePAD.Y, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK3);
        AddHeldOperator(ePAD.Y, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK4);
        AddHeldOperator(ePAD.B, ePAD.NONE, ACT_FLAG.STAND, eACT.ESCAPE);
        AddGetDownOperator();
        foreach (Vector3 offset in HipBodyOffsets)
        {
            SetBodyCollision(NODE_HIP, HipRadius, offset);
        }

        SetBodyCollision(NODE_NECK, NeckRadius, Vector3.Zero);
        foreach (Vector3 offset in HipDamageOffsets)
        {
            SetDamageCollision(NODE_HIP, HipRadius, offset);
        }

        SetDamageCollision(NODE_NECK, NeckRadius, Vector3.Zero);
        SetDamageCollision(NODE_HEAD, HeadRadius, Vector3.Zero);
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    protected override void InitCharaCallback() => EnableNodeVisibility();

    protected override void DestoryCallback(CChara chara) => DropDestoryGassCrystal(NODE_HIP, CommonDropDelay);

    /// <summary>Sent in by a wave it comes from the back lane.</summary>
    public override eENDCONTENTRET GetEndContentStartAct(ref eACT act)
    {
        act = eACT.EVENT2;
        return eENDCONTENTRET.BACKZ;
    }

    /// <summary>The parameter row's code, which the breath and the beams read when they fire.</summary>
    private string Code => m_BaseParam.m_Code;

    /// <summary>The bite: X.</summary>
    public void PAD_BITE() => PressPad(ePAD.X);

    /// <summary>The clawing jump: X and up.</summary>
    public void PAD_CRAW() => PressPad(ePAD.X | ePAD.UP);

    /// <summary>The howl: X and down.</summary>
    public void PAD_HOWLING() => PressPad(ePAD.X | ePAD.DOWN);

    /// <summary>The breath: Y.</summary>
    public void PAD_SHOTBREATH() => PressPad(ePAD.Y);

    /// <summary>The forward beam: Y and down.</summary>
    public void PAD_SHOTFORWARDLASER() => PressPad(ePAD.Y | ePAD.DOWN);

    /// <summary>The upward beam: Y and up.</summary>
    public void PAD_SHOTUPLASER() => PressPad(ePAD.Y | ePAD.UP);

    /// <summary>The dodge leap: B.</summary>
    public void PAD_ESC() => PressPad(ePAD.B);
}
