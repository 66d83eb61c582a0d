using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// What the scripts have it do besides stomping: stand, hover a foot over the field, stamp, set a foot down, slam the
/// tentacle and lower the eye. Each move's warning smoke shows once a mission.
/// </summary>
public partial class CChara_Boss007
{
    /// <summary>The move flags whose warning shows once a mission: eye, tentacle, left stomp, right stomp.</summary>
    private const CGameManager.eFLAG EyeShown = CGameManager.eFLAG.MISSION_TMP80, TentacleShown = CGameManager.eFLAG.MISSION_TMP81;

    private const float HoverShadowOffset = 6.1f, StampSmokeFrame = 121f, StepSmokeFrame = 15f, TentacleDownFrame = 15f;

    private const float TentacleSmokeDrop = -6f, EyeSmokeDrop = -3f;

    /// <summary>The posture and marks that every move of it starts with: airborne, attacking, no gauge, not counted.</summary>
    private void BeginMove(string clip)
    {
        setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
        orNOTFLG(NOT_FLAG.GAUGE | NOT_FLAG.AREANUM);
        PlayAnim(clip);
        AddActStep();
    }

    /// <summary>The great puff of dust at a node, level with its own feet or dropped below them, and the thud.</summary>
    private void SmokeAt(string node, float dy = 0f)
    {
        Vector3 n = GetNodePos(node);
        var at = new Vector3(n.X, Transform.Position.Y + dy, n.Z);
        CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, at, Transform.Rotation);
        CSoundManager.PlaySE(CSoundManager.eID.BOSSTAKEON, at, 1f);
    }

    protected override bool ActKamae()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginMove(CLIP_STAND);
                break;
            case 1 when IsAnimEnd():
                NextAction(eACT.KAMAE);
                return false;
        }

        return true;
    }

    /// <summary>A foot hovering over the field, its shadow sinking; it never ends.</summary>
    protected override bool ActEvent1()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginMove(CLIP_EVENT1);
                InitEventShadowProjector(HoverShadowOffset);
                break;
            case 1:
                UpdateEventShadowProjector(-1f);
                if (IsAnimEnd())
                {
                    PlayAnim(CLIP_EVENT1);
                }

                break;
        }

        return true;
    }

    /// <summary>The stamp: the foot held high, a puff at 121, and the floor breaking under it as it lands.</summary>
    protected override bool ActEvent2()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginMove(CLIP_STANP_WAIT);
                break;
            case 1 when IsActionTime(StampSmokeFrame):
                SmokeAt(NODE_L_FOOT);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                Vector3 ground = GetNodeGroundPos(NODE_L_FOOT);
                EFT_GroundBreak(ground, true);
                CSoundManager.PlaySE(CSoundManager.eID.DOWN, ground, 1f);
                AddActStep();
                break;
        }

        return true;
    }

    protected override bool ActEvent3() => StepDown(CLIP_EVENT3, NODE_L_FOOT);

    protected override bool ActEvent4() => StepDown(CLIP_EVENT4, NODE_R_FOOT);

    /// <summary>A foot set down, with its puff at 15; it holds there.</summary>
    private bool StepDown(string clip, string foot)
    {
        switch (m_ActStep)
        {
            case 0:
                BeginMove(clip);
                break;
            case 1 when IsActionTime(StepSmokeFrame):
                SmokeAt(foot);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>The tentacle slams down out of the sky, then sways there.</summary>
    protected override bool ActAttack5()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginMove(CLIP_ATTACK5);
                break;
            case 1:
                WarnOnce(TentacleShown, NODE_L_TENTACLE_TOP, TentacleSmokeDrop);
                AddActStep();
                break;
            case 2 when IsActionTime(TentacleDownFrame):
                CEffectManager.Create(CEffectManager.eEFTID.SMOKE_DOWN, GetNodeGroundPos(NODE_L_TENTACLE_TOP), Transform.Rotation);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                PlayAnim(CLIP_ATTACK5_1);
                break;
        }

        return true;
    }

    /// <summary>The eye comes down to look, then hangs there.</summary>
    protected override bool ActAttack6()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginMove(CLIP_ATTACK6);
                break;
            case 1:
                WarnOnce(EyeShown, NODE_LEFT_EYE, EyeSmokeDrop);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                PlayAnim(CLIP_ATTACK6_1);
                break;
        }

        return true;
    }

    /// <summary>The move's puff, the first time in the mission only.</summary>
    private void WarnOnce(CGameManager.eFLAG shown, string node, float dy)
    {
        if (CGameManager.GameData.GetFlag(shown))
        {
            return;
        }

        SmokeAt(node, dy);
        CGameManager.GameData.SetFlag(shown, true);
    }
}
