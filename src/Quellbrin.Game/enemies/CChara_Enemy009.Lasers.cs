using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The lasers: after a roar the two lenses charge and fire one after the other, level or fanned; and the row of pillars
/// of light, five points marked along the floor around it and a laser straight up out of each in turn.
/// </summary>
public partial class CChara_Enemy009
{
    /// <summary>The frames, after the shot clip starts, of each lens's charge and shot, and the shots' move angles.</summary>
    private readonly record struct LaserPair(string Clip, float RightCharge, float RightFire, float LeftCharge, float LeftFire, float RightAngle, float LeftAngle);

    private static readonly LaserPair StraightPair = new(CLIP_SHOT1, 15f, 63f, 100f, 123f, 0f, 0f);
    private static readonly LaserPair AngledPair = new(CLIP_SHOT2, 15f, 64f, 74f, 97f, 35f, -35f);

    /// <summary>The lens's charge glow lasts 20 frames.</summary>
    private const float LensGlowTime = 20f;

    /// <summary>Where the double laser's shot clip began.</summary>
    private const int ShotStartSlot = 0;

    /// <summary>The level pair; sunk into the floor it only stirs and fires nothing.</summary>
    protected override bool ActShot1() => m_bEnemy009_GroundMode ? GroundOnly(CLIP_GROUND_SHOT1) : DoubleLaser(StraightPair);

    protected override bool ActShot2() => DoubleLaser(AngledPair);

    private bool DoubleLaser(LaserPair pair)
    {
        float t0 = m_ScripteFTmp[ShotStartSlot];
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_STARTUP1);
                SetForceUpdate();
                AddActStep();
                break;
            case 1 when IsActionTime(HowlFrame):
                Howl();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(pair.Clip);
                SetXSpd(0f, 0f);
                m_ScripteFTmp[ShotStartSlot] = m_ActionTime;
                AddActStep();
                break;
            case 3 when IsActionTime(t0 + pair.RightCharge):
                ConvergeAt(NODE_R_TENTACLE1_TOP, LensGlowTime);
                AddActStep();
                break;
            case 4 when IsActionTime(t0 + pair.RightFire):
                STOP_CONVERGE(0f);
                ChargedLaser(GetNodePos(NODE_R_TENTACLE1_TOP), pair.RightAngle);
                AddActStep();
                break;
            case 5 when IsActionTime(t0 + pair.LeftCharge):
                ConvergeAt(NODE_L_TENTACLE1_TOP, LensGlowTime);
                AddActStep();
                break;
            case 6 when IsActionTime(t0 + pair.LeftFire):
                STOP_CONVERGE(0f);
                ChargedLaser(GetNodePos(NODE_L_TENTACLE1_TOP), pair.LeftAngle);
                AddActStep();
                break;
            case 7 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The pillars: the tentacles dig in at 50, the five marks show in turn, the pillars rise at their frames.</summary>
    private const float DigFrame = 50f, PullFrame = 230f;

    private static readonly float[] PillarFrames = [120f, 150f, 170f, 190f, 210f];

    /// <summary>Each pillar's x offset is drawn in this span around the beast, measured from it when the pillar rises.</summary>
    private const float PillarSpread = 10f;

    /// <summary>A mark shows 50 frames, the first after 20 and each 20 after the one before.</summary>
    private const float MarkTime = 50f, MarkDelayStep = 20f;

    private static readonly Vector3 PillarRise = new(0f, 1f, 0f);

    /// <summary>A pillar rises straight up.</summary>
    private const float PillarAngle = 90f;

    protected override bool ActShot3()
    {
        int pillar = m_ActStep - 2;
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_SHOT3);
                SetForceUpdate();
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(DigFrame):
                DigTentacles();
                AddActStep();
                MarkPillars();
                break;
            case >= 2 and <= 6 when IsActionTime(PillarFrames[pillar]):
                Vector3 p = Transform.Position + new Vector3(m_ScripteFTmp[pillar], PillarRise.Y, 0f);
                ChargedLaser(GetGroundPos(p), PillarAngle);
                GroundBreakAt(p);
                AddActStep();
                break;
            case 7 when IsActionTime(PullFrame):
                DigTentacles();
                AddActStep();
                break;
            case 8 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The two tentacles strike into the floor, or tear out of it.</summary>
    private void DigTentacles()
    {
        GroundBreakAt(GetNodePos(NODE_R_TENTACLE2_1));
        GroundBreakAt(GetNodePos(NODE_L_TENTACLE1_2_2));
        PlaySE(CSoundManager.eID.DOWN, false);
    }

    private void MarkPillars()
    {
        for (int i = 0; i < PillarFrames.Length; i++)
        {
            m_ScripteFTmp[i] = DrawBetween(-PillarSpread, PillarSpread);
            Vector3 at = GetGroundPos(Transform.Position + new Vector3(m_ScripteFTmp[i], PillarRise.Y, 0f));
            CGIndScreenManager.CreateLandingArea(at, MarkTime, MarkDelayStep * (i + 1), false);
        }
    }
}
