using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The claw arm's five swings: the two combo rakes, the low sweep, the rising uppercut and the diving slash.</summary>
public partial class CChara_Enemy004
{
    /// <summary>One swing's opening: posture, flags, clip, angle, live window and the action a landing keeps.</summary>
    private readonly record struct ClawRow(ACT_FLAG Posture, ATK_FLAG Flags, string Clip, float Angle, float Start, float End, eACT Landing);

    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_DOWNATTACK1 = "downattack1";
    [FigureClip] private const string CLIP_UPATTACK1 = "upattack1";
    [FigureClip] private const string CLIP_UPATTACK1_1 = "upattack1_1";
    [FigureClip] private const string CLIP_UPATTACK1_2 = "upattack1_2";
    [FigureClip] private const string CLIP_FDOWNATTACK1 = "fdownattack1";

    /// <summary>A swing that leaves the landing action as an earlier action set it.</summary>
    private const eACT KeepLanding = (eACT)(-2);

    private static readonly ClawRow Rake1 = new(ACT_FLAG.STAND_ATTACK, ATK_FLAG.POW_S | ATK_FLAG.OFFSET, CLIP_ATTACK1, 45f, 12f, 15f, eACT.ATTACK1);
    private static readonly ClawRow Rake2 = new(ACT_FLAG.STAND_ATTACK, ATK_FLAG.POW_S | ATK_FLAG.OFFSET, CLIP_ATTACK2, 45f, 12f, 15f, eACT.ATTACK2);
    private static readonly ClawRow LowSweep = new(ACT_FLAG.STAND_ATTACK, ATK_FLAG.POW_S | ATK_FLAG.BUTT, CLIP_DOWNATTACK1, 15f, 31f, 34f, KeepLanding);
    private static readonly ClawRow Uppercut = new(ACT_FLAG.STAND_ATTACK, ATK_FLAG.POW_S | ATK_FLAG.UKI, CLIP_UPATTACK1, 45f, 27f, 35f, eACT.UPATTACK1);
    private static readonly ClawRow DivingSlash = new(ACT_FLAG.FLOAT_ATTACK, ATK_FLAG.POW_W | ATK_FLAG.TATA | ATK_FLAG.OFFSET, CLIP_FDOWNATTACK1, -45f, 31f, 34f, KeepLanding);

    /// <summary>The rakes lunge from frame 11, fast and braking.</summary>
    private const float RakeLungeFrame = 11f, RakeLunge = 0.18f, RakeLungeBrake = -0.0175f;

    /// <summary>The uppercut carries it up and forward after the swing.</summary>
    private const float UppercutRise = 0.125f, UppercutCarry = 0.23f, UppercutCarryDrag = -0.002f;

    /// <summary>The diving slash sinks slowly, then kicks back and up at frame 53.</summary>
    private const float DiveSink = -0.01f, DiveKickFrame = 53f, DiveKickBack = -0.15f, DiveKickDrag = 0.003f, DiveKickRise = 0.095f;

    /// <summary>The opening of every swing, and the three claw spheres along the arm.</summary>
    private void BeginClaw(in ClawRow row)
    {
        setACTFLG(row.Posture);
        setATKFLG(row.Flags);
        PlayAnim(row.Clip);
        SetAtkPowRate(1f, 1f, eATKTYPE.NORMAL);
        SetAttackAngle(0f, row.Angle);
        SetAttackTime(row.Start, row.End);
        m_AtkStiffGap = 0f;
        SetXSpd(0f, 0f);
        foreach (string node in ClawNodes)
        {
            SetAttackCollision(node, ClawRadius, Vector3.Zero);
        }

        if (row.Landing != KeepLanding)
        {
            m_ActTakeOnRev = row.Landing;
        }

        AddActStep();
    }

    protected override bool ActAttack1() => Rake(Rake1, Quaternion.Identity);

    protected override bool ActAttack2() => Rake(Rake2, Transform.Rotation);

    /// <summary>A combo rake: a lunge that kicks up dust, and the swing.</summary>
    private bool Rake(in ClawRow row, Quaternion dustRotation)
    {
        switch (m_ActStep)
        {
            case 0:
                BeginClaw(row);
                break;
            case 1 when IsActionTime(RakeLungeFrame):
                SetXSpd(RakeLunge, RakeLungeBrake);
                CEffectManager.Create(CEffectManager.eEFTID.SMOKE_FOOT, Transform.Position, dustRotation);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    protected override bool ActDownAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginClaw(LowSweep);
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The uppercut, which carries it up after the target and lands it with a crouch.</summary>
    protected override bool ActUpAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginClaw(Uppercut);
                break;
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                SetFloat();
                LiftOff();
                PlayAnim(CLIP_UPATTACK1_1);
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                PlaySE(CSoundManager.eID.JUMP, false);
                PlaySE(CSoundManager.eID.ENEMYVOICE1, false);
                SetYSpd(UppercutRise, -Gravity);
                SetXSpd(UppercutCarry, UppercutCarryDrag);
                AddActStep();
                break;
            case 2 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_UPATTACK1_2);
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                PlayFootSE();
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The diving slash in the air; once it has kicked back, the ordinary landing takes over.</summary>
    protected override bool ActFDownAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginClaw(DivingSlash);
                SetYSpd(DiveSink, 0f);
                break;
            case 1 when IsActionTime(DiveKickFrame):
                SetXSpd(DiveKickBack, DiveKickDrag);
                SetYSpd(DiveKickRise, -Gravity);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                setACTFLG(ACT_FLAG.FLOAT);
                PlayAnim(CLIP_FALL);
                AddActStep();
                break;
        }

        return true;
    }
}
