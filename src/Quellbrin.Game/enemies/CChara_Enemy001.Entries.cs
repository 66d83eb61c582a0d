using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The escape leap and the scripted entries: the fade-in and the leap from the back lane.</summary>
public partial class CChara_Enemy001
{
    /// <summary>The escape: a low, long leap forward over the attacker, then a skid back on landing.</summary>
    private const float EscapeRise = 0.145f, EscapeGravity = -0.01f, EscapeSpeed = 0.225f, EscapeDrag = -0.00375f;
    private const float EscapeSkid = -0.15f, EscapeSkidDrag = 0.0075f;

    /// <summary>The leap from the back lane: it drifts backward between these speeds while it climbs and falls to the front.</summary>
    private const float LaneLeapDriftMin = 0.045f, LaneLeapDriftMax = 0.085f;
    private const float LaneLeapRise = 0.275f, LaneLeapGravity = -0.00786f;

    /// <summary>The ground is sought below this height above the character.</summary>
    private const float LaneLeapProbe = 0.5f;

    /// <summary>Frames in the air after which a leap that never lands puts the soldier at the player.</summary>
    private const float LaneLeapGiveUp = 600f;

    /// <summary>Scratch slot of the frames spent in the air.</summary>
    private const int AirTimeSlot = 0;

    private static readonly List<Engine.Physics.RaycastHit> s_GroundHits = [];

    protected override bool ActEscape()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
                SetForceUpdate();
                setATKFLG(0);
                SetXSpd(0f, 0f);
                PlayAnim(CLIP_JUMPSIT);
                m_ActTakeOnRev = eACT.ESCAPE;
                SetNearAttackTargetRoll();
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                SetFloat();
                PlayAnim(CLIP_ESCAPE);
                SetTakeOnOffset(FOOT_OFFSET, false);
                SetYSpd(EscapeRise, EscapeGravity);
                SetXSpd(EscapeSpeed, EscapeDrag);
                AddActStep();
                break;
            case 2 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                clrNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
                PlayAnim(CLIP_ESCAPE_1);
                Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                PlaySE(CSoundManager.eID.DOWN, false);
                SetXSpd(EscapeSkid, EscapeSkidDrag);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The fade-in: it appears where it stands.</summary>
    protected override bool ActEvent2() => FadeInWhereItStands(CLIP_STAND);

    /// <summary>The leap from the back lane to the front, timed to reach depth 0 as it lands.</summary>
    protected override bool ActEvent6()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginLaneLeap();
                AddActStep();
                break;
            case 1 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                LandFromLaneLeap();
                AddActStep();
                break;
            case 1:
                m_ScripteFTmp[AirTimeSlot] += libdef.GetDeltaTimeCount();
                if (m_ScripteFTmp[AirTimeSlot] >= LaneLeapGiveUp && GetControlChara() is { } player)
                {
                    ClearBackCharaSeetting();
                    ResetSpdAll();
                    Transform.Position = player.Transform.Position;
                    ForceTakeOn(true);
                    return EndToKamae();
                }

                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void BeginLaneLeap()
    {
        setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
        setATKFLG(0);
        SetFloat();
        m_ActTakeOnRev = m_ActNo;
        PlayAnim(CLIP_EVENT6);
        SetXSpd(-DrawBetween(LaneLeapDriftMin, LaneLeapDriftMax), 0f);
        SetYSpd(LaneLeapRise, LaneLeapGravity);
        Vector3 pos = Transform.Position;
        Vector3 probe = new(pos.X, pos.Y + LaneLeapProbe, 0f);
        Vector3 ground = _GetGroundPosAndNormal(probe, out _, Vector3.Down, 0f, s_GroundHits);

        // Magnitudes throughout: with a rising speed and a falling pull the count would never end for a deep drop.
        float fall = libdef.CalcFallTimeFromLength(MathF.Abs(probe.Y - ground.Y), MathF.Abs(LaneLeapRise), MathF.Abs(LaneLeapGravity));
        float flight = fall + 2f * MathF.Abs(LaneLeapRise) / MathF.Abs(LaneLeapGravity);
        SetZSpd(-pos.Z / flight, 0f);
        SetTakeOnOffset(FOOT_OFFSET, false);
        m_bNotZFix = true;
        m_bBack = true;
        m_bForceNumCount = true;
        m_ScripteFTmp[AirTimeSlot] = 0f;
    }

    private void LandFromLaneLeap()
    {
        setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
        PlayAnim(CLIP_TAKEON);
        Vector3 pos = Transform.Position;
        Transform.Position = new Vector3(pos.X, pos.Y, 0f);
        ResetSpdAll();
        ClearBackCharaSeetting();
        Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
        PlaySE(CSoundManager.eID.DOWN, false);
    }
}
