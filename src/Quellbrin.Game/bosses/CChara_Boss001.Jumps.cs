using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// Its only ways to move: the short hop onto the player and the high stomp that comes down on them, both landing at
/// least four units inside the lock area; the stomp of the later kinds aims again at its apex and raises geyser rows.
/// </summary>
public partial class CChara_Boss001
{
    /// <summary>The short jumps (the hop, the lane jumps): rise and gravity.</summary>
    private const float HopRise = 0.195f, HopGravity = -0.01286f;

    /// <summary>The stomp: rise and gravity, and the steeper fall with which the later kinds re-aim at the apex.</summary>
    private const float StompRise = 0.595f, StompGravity = -0.01286f, StompReaimGravity = -0.021f, StompReaimFrames = 28.333336f;

    /// <summary>The heights at which the boss's feet are held clear of the floor during a jump.</summary>
    private const float JumpTakeOnOffset = 1.8f;

    /// <summary>A hop or stomp lands at least this far inside the lock area.</summary>
    private const float LandingMargin = 4f;

    private const ATK_FLAG JumpFlags = ATK_FLAG.POW_S | ATK_FLAG.KIRI;
    private const ATK_FLAG StompFlags = ATK_FLAG.POW_S | ATK_FLAG.TATAB | ATK_FLAG.NOFFSET;
    private const float StompPow = 1f, StompTec = 1f, StompAngle = -90f, StompWindow = 5f, StompRadius = 3f;
    private static readonly Vector3 StompLowOffset = new(0f, -2f, 0f);

    /// <summary>The stomp's geysers: a pair a frame for eight frames, marching outward from the forefeet.</summary>
    private const int GeyserPairs = 8;

    private const int GeyserPairSlot = 0, GeyserCatchUpSlot = 0;

    private const int FirstReaimKind = 1, FirstGeyserKind = 2;

    /// <summary>The hop.</summary>
    protected override bool ActAttack4()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginJump(JumpFlags, CLIP_JUMP_SML, eACT.ATTACK4);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                TakeOff(CLIP_FALL_SML, HopRise, HopGravity);
                AimAtPlayer(HopRise, HopGravity);
                AddActStep();
                break;
            case 2 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                PlayAnim(CLIP_TAKEON_SML);
                HeavyLanding();
                FootSmoke();
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The stomp.</summary>
    protected override bool ActAttack7()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                PlayAnim(CLIP_JUMP);
                SetXSpd(0f, 0f);
                m_ActTakeOnRev = eACT.ATTACK7;
                SetExclamation();
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                TakeOff(CLIP_FALL, StompRise, StompGravity);
                AimAtPlayer(StompRise, StompGravity);
                AddActStep();
                break;
            case 2 when tstPRGFLG(PRG_FLAG.FALL) != 0:
                if (m_CodeTypeIndex >= FirstReaimKind && LandingX() is { } x)
                {
                    m_YAcc = StompReaimGravity;
                    SetXSpdToward(x - Transform.Position.X, StompReaimFrames);
                }

                AddActStep();
                break;
            case 3 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                SetYSpd(0f, 0f);
                SetXSpd(0f, 0f);
                PlayAnim(CLIP_TAKEON);
                setATKFLG(StompFlags);
                SetAtkPowRate(StompPow, StompTec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, StompAngle);
                SetAttackTime(m_ActionTime, m_ActionTime + StompWindow);
                SetAttackCollision(NODE_HEADCENTER, StompRadius, Vector3.Zero);
                SetAttackCollision(NODE_HEADCENTER, StompRadius, StompLowOffset);
                CheckTutorialNOffset();
                HeavyLanding();
                BossSmoke();
                m_ScripteTmp[GeyserPairSlot] = 0;
                m_ScripteFTmp[GeyserCatchUpSlot] = 0f;
                AddActStep();
                if (m_CodeTypeIndex < FirstGeyserKind)
                {
                    AddActStep();
                    break;
                }

                GeyserPair();
                break;
            case 4:
                GeyserPair();
                break;
            case 5 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>One pair of the stomp's geysers, each rising the manager's interval after the pair before it.</summary>
    private void GeyserPair()
    {
        int k = m_ScripteTmp[GeyserPairSlot];
        if (k > 0)
        {
            m_ScripteFTmp[GeyserCatchUpSlot] += libdef.GetDeltaTimeCount();
        }

        CShotManager? manager = CShotManager.TryGetInstance();
        float o = manager?.m_GeyserGenerateOffsetX ?? 0f, g = manager?.m_GeyserGenerateTime ?? 0f;
        float reach = o + (o * k);
        float delay = (g * k) - m_ScripteFTmp[GeyserCatchUpSlot];
        var element = (CEquipData.eELEMENT)m_BaseParam.m_DefAtkElement;
        var addeff = (CEquipData.eADDEFF)m_BaseParam.m_DefAtkAddEff;
        Vector3 ahead = GetGroundPosAndNormal(GetNodePos(NODE_R_FRONTFOOT_1) + new Vector3(reach, 0f, 0f), out _);
        Vector3 behind = GetGroundPosAndNormal(GetNodePos(NODE_L_FRONTFOOT_1) - new Vector3(reach, 0f, 0f), out _);
        foreach (Vector3 at in (ReadOnlySpan<Vector3>)[ahead, behind])
        {
            if (CShotManager.CreateGeyser(this, eWEAPONHANDTYPE.NONE, element, addeff, at, false) is { } geyser)
            {
                geyser.m_Delay = delay;
            }
        }

        m_ScripteTmp[GeyserPairSlot] = k + 1;
        if (k + 1 >= GeyserPairs)
        {
            AddActStep();
        }
    }

    /// <summary>The first step of a jump: it crouches in the clip, and the landing comes back to the move.</summary>
    private void BeginJump(ATK_FLAG flags, string clip, eACT move)
    {
        setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
        setATKFLG(flags);
        PlayAnim(clip);
        SetXSpd(0f, 0f);
        m_ActTakeOnRev = move;
    }

    /// <summary>Leaves the floor in the falling clip with the rise and gravity given.</summary>
    private void TakeOff(string clip, float rise, float gravity)
    {
        setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
        PlayAnim(clip);
        SetYSpd(rise, gravity);
        SetTakeOnOffset(JumpTakeOnOffset, false);
    }

    /// <summary>With a player to aim at, the forward speed that lands the jump at its place, kept inside the lock area.</summary>
    private void AimAtPlayer(float rise, float gravity)
    {
        if (LandingX() is { } x)
        {
            SetXSpdToward(x - Transform.Position.X, FlightFrames(rise, gravity));
        }
    }

    /// <summary>The player's x kept the margin inside the lock area; none without a player.</summary>
    private float? LandingX()
    {
        if (GetControlChara() is not { } target)
        {
            return null;
        }

        (float min, float max) = LockAreaX();
        float x = target.Transform.Position.X;
        return min + LandingMargin <= max - LandingMargin ? Math.Clamp(x, min + LandingMargin, max - LandingMargin) : x;
    }

    /// <summary>A world distance along x covered in the frames given, as a forward speed of the facing.</summary>
    private void SetXSpdToward(float dx, float frames)
    {
        float speed = dx / frames;
        SetXSpd(IsRev() ? -speed : speed, 0f);
    }
}
