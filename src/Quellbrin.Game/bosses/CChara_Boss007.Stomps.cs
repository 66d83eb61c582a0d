using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The stomps: a foot comes down out of the sky onto marked ground and strikes what stands there for a few frames.
/// Two come down in fixed places, one once where the giant stands, and one hunts the Warden again and again.
/// </summary>
public partial class CChara_Boss007
{
    private const CGameManager.eFLAG LeftStompShown = CGameManager.eFLAG.MISSION_TMP82, RightStompShown = CGameManager.eFLAG.MISSION_TMP83;

    private const float StompPow = 1.5f, StompTec = 1f, StompAngle = -90f, StompRadius = 5f;

    /// <summary>The stomp strikes from the foot down through five units, in three spheres.</summary>
    private static readonly Vector3[] StompSpheres = [Vector3.Zero, new(0f, -2.5f, 0f), new(0f, -5f, 0f)];

    /// <summary>The fixed stomps: marks for 60 frames from the first frame, smoke at 60, the landing at 75, striking to 85.</summary>
    private const float FixedStart = 75f, FixedEnd = 85f, FixedMarkTime = 60f, FixedSmokeFrame = 60f, FixedSmokeDrop = -6f;

    /// <summary>Where the fixed stomp's marks lie, from the foot high above.</summary>
    private static readonly Vector3[] FixedMarks = [new(-4f, -15f, 0f), new(-2f, -15f, 0f), new(0f, -15f, 0f), new(2f, -15f, 0f)];

    /// <summary>Where the single stomp's marks lie about the giant.</summary>
    private static readonly Vector3[] SingleMarks = [new(-4f, 0f, 0f), new(-2f, 0f, 0f), new(0f, 0f, 0f), new(2f, 0f, 0f)];

    /// <summary>Where the hunting stomp's marks lie about the place it picked.</summary>
    private static readonly Vector3[] HuntMarks = [new(2f, 0f, 0f), new(0f, 0f, 0f), new(-2f, 0f, 0f), new(-4f, 0f, 0f)];

    private void StompAttack(string foot, float start, float end)
    {
        setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.TATAB | ATK_FLAG.NOFFSET);
        SetAtkPowRate(StompPow, StompTec, eATKTYPE.NORMAL);
        SetAttackAngle(0f, StompAngle);
        SetAttackTime(start, end);
        foreach (Vector3 offset in StompSpheres)
        {
            SetAttackCollision(foot, StompRadius, offset);
        }
    }

    private static void Marks(Vector3 origin, Vector3[] offsets, float time, bool toGround, CChara giant)
    {
        foreach (Vector3 offset in offsets)
        {
            Vector3 at = toGround ? giant.GetGroundPos(origin + offset) : origin + offset;
            CGIndScreenManager.CreateLandingArea(at, time, 0f, false);
        }
    }

    protected override bool ActAttack3() => FixedStomp(CLIP_ATTACK3, NODE_R_FOOT, RightStompShown);

    protected override bool ActAttack4() => FixedStomp(CLIP_ATTACK4, NODE_L_FOOT_COL, LeftStompShown);

    /// <summary>A stomp in the clip's own place; its marks and smoke show the first time in the mission only.</summary>
    private bool FixedStomp(string clip, string foot, CGameManager.eFLAG shown)
    {
        bool warned = CGameManager.GameData.GetFlag(shown);
        switch (m_ActStep)
        {
            case 0:
                BeginMove(clip);
                StompAttack(foot, FixedStart, FixedEnd);
                break;
            case 1:
                if (!warned)
                {
                    Marks(GetNodePos(foot), FixedMarks, FixedMarkTime, true, this);
                }

                AddActStep();
                break;
            case 2 when IsActionTime(FixedSmokeFrame):
                if (!warned)
                {
                    SmokeAt(foot, FixedSmokeDrop);
                }

                AddActStep();
                break;
            case 3 when IsActionTime(FixedStart):
                if (!warned)
                {
                    CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, GetNodeGroundPos(foot), Transform.Rotation);
                    CGameManager.GameData.SetFlag(shown, true);
                }

                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>The single stomp where the giant stands: the shadow sinks, the foot lands at 78, and it lifts again.</summary>
    private const float SingleSinkUntil = 60f, SingleSmokeFrame = 78f, SingleLiftFrame = 180f, ShadowSpeed = 2f;

    protected override bool ActAttack7()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginMove(CLIP_ATTACK7);
                StompAttack(NODE_L_FOOT_COL, FixedStart, FixedEnd);
                InitEventShadowProjector(0f);
                Marks(Transform.Position, SingleMarks, FixedMarkTime, false, this);
                break;
            case 1:
                UpdateEventShadowProjector(-ShadowSpeed);
                if (IsActionTime(SingleSinkUntil))
                {
                    AddActStep();
                }

                break;
            case 2 when IsActionTime(SingleSmokeFrame):
                SmokeAt(NODE_L_FOOT);
                AddActStep();
                break;
            case 3 when IsActionTime(SingleLiftFrame):
                AddActStep();
                break;
            case 4:
                UpdateEventShadowProjector(ShadowSpeed);
                break;
        }

        return true;
    }

    /// <summary>
    /// The hunting stomp, over and over: placed over the Warden with a little scatter, marked for 95 frames, landing 100
    /// after the cycle's start and striking to 104; lifted at the clip's end, and the next cycle 315 frames later.
    /// </summary>
    private const float HuntStart = 96f, HuntEnd = 100f, HuntMarkTime = 95f, HuntSinkUntil = 75f, HuntSmoke = 100f, HuntRest = 315f, HuntScatter = 1f;

    /// <summary>The start mark of the current cycle.</summary>
    private const int CycleSlot = 0;

    protected override bool ActAttack2()
    {
        float m = m_ScripteFTmp[CycleSlot];
        switch (m_ActStep)
        {
            case 0:
                BeginMove(CLIP_ATTACK2);
                m = m_ScripteFTmp[CycleSlot] = m_ActionTime;

                // Each cycle strikes with the foot's three spheres alone, not with those of the cycles before it.
                ClearAttackCollision();
                StompAttack(NODE_L_FOOT_COL, m + HuntStart, m + HuntEnd);
                InitEventShadowProjector(0f);
                if (GetControlChara() is { } player)
                {
                    Transform.Position = GetGroundPos(player.Transform.Position + new Vector3(Quellbrin.Engine.Scenes.World.Current.Random.Range(-HuntScatter, HuntScatter), 0f, 0f));
                }

                Marks(Transform.Position, HuntMarks, HuntMarkTime, false, this);
                break;
            case 1:
                UpdateEventShadowProjector(-ShadowSpeed);
                if (IsActionTime(m + HuntSinkUntil))
                {
                    AddActStep();
                }

                break;
            case 2 when IsActionTime(m + HuntSmoke):
                SmokeAt(NODE_L_FOOT);
                AddActStep();
                break;
            case 3:
                AddActStep();
                break;
            case 4:
                UpdateEventShadowProjector(ShadowSpeed);
                if (IsAnimEnd())
                {
                    m_ScripteFTmp[CycleSlot] = m_ActionTime;
                    AddActStep();
                }

                break;
            case 5 when IsActionTime(m + HuntRest):
                m_ActStep = 0;
                break;
        }

        return true;
    }
}
