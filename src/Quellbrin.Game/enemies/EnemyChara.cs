using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// What every enemy and boss class shares: the variant read from the character code, the jump-in from the back lane,
/// the common AI pattern with its home area, the plain death, the victim's side of a finisher and the swing trail.
/// A class adds its operator table, spheres, handlers and AI choices, and overrides only the character's own hooks.
/// </summary>
public abstract partial class EnemyChara : CChara
{
    /// <summary>Frames before the pickups of a common enemy start to move.</summary>
    protected const float CommonDropDelay = 15f;

    /// <summary>The landing sound of the jump-in from the back lane.</summary>
    protected CSoundManager.eID m_JumpInLandingSe = CSoundManager.eID.DOWN;

    /// <summary>Stores the index of the first code that is the row's; with no match the index stays as it was.</summary>
    protected void SetupCodeTypeIndex(string[] codes)
    {
        for (int i = 0; i < codes.Length; i++)
        {
            if (m_BaseParam.m_Code == codes[i])
            {
                m_CodeTypeIndex = i;
                return;
            }
        }
    }

    /// <summary>Adds a row that tests the held word, as every enemy row does.</summary>
    protected CAttackOperator AddHeldOperator(ePAD button, ePAD lever, ACT_FLAG posture, eACT act)
    {
        CAttackOperator op = AddAttackOperator(button, lever, posture, act, false);
        op.buttontype = CAttackOperator.eBUTTONTYEP.NORMAL;
        return op;
    }

    /// <summary>The row's own element and status effect, which its shots carry.</summary>
    protected CEquipData.eELEMENT DefElement => (CEquipData.eELEMENT)m_BaseParam.m_DefAtkElement;

    protected CEquipData.eADDEFF DefAddEff => (CEquipData.eADDEFF)m_BaseParam.m_DefAtkAddEff;

    /// <summary>The row that drops a standing character through the floating floor under it when the AI presses down on the right stick.</summary>
    protected void AddGetDownOperator()
    {
        CAttackOperator op = AddAttackOperator(ePAD.NONE, ePAD.R_DOWN, ACT_FLAG.STAND, eACT.GETDOWN, false);
        op.floatfloorcheck = true;
        op.leverdir = false;
    }

    /// <summary>Presses pad bits for this frame, as the AI does.</summary>
    protected void PressPad(ePAD bits) => m_Pad.normal |= bits;

    /// <summary>A uniform value between two bounds, both included.</summary>
    protected static float DrawBetween(float min, float max) => World.Current.Random.Range(min, max);

    /// <summary>Shows broken-off nodes of the body figure again, as a re-pop needs them.</summary>
    protected void ShowNodes(string[] nodes)
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return;
        }

        foreach (string node in nodes)
        {
            body.SetNodeVisibilityFromName(node, true, false);
        }
    }

    /// <summary>
    /// A gait that restarts its action at each end of its clip, so the step sound and the dust under the feet come once
    /// a cycle; NONE plays no sound.
    /// </summary>
    protected bool LoopedGait(ACT_FLAG posture, string clip, float speed, CSoundManager.eID stepSe)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(posture);
                PlayAnim(clip);
                SetXSpd(speed, 0f);
                if (stepSe != CSoundManager.eID.NONE)
                {
                    PlaySE(stepSe, false);
                }

                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                NextAction(m_ActNo);
                return false;
        }

        return true;
    }

    /// <summary>A walk that keeps its facing: the clip at a constant speed, the walk begun again at each end of it.</summary>
    protected bool RestartedWalk(string clip, float speed)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.WALK);
                PlayAnim(clip);
                SetXSpd(speed, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                NextAction(eACT.WALK);
                return false;
        }

        return true;
    }

    /// <summary>A run's strides once its start has played: the run clip at its speed, dust and a footfall, the dust timer at 0.</summary>
    protected void BeginRunStrides(string clip, float speed, int dustSlot)
    {
        setACTFLG(ACT_FLAG.STAND_FORWARD);
        PlayAnim(clip);
        SetXSpd(speed, 0f);
        Effect(CEffectManager.eEFTID.SMOKE_FOOT);
        PlayFootSE();
        m_ScripteFTmp[dustSlot] = 0f;
        AddActStep();
    }

    /// <summary>Each frame of a run that never ends by itself: dust at each interval, a footfall whenever the clip begins again.</summary>
    protected void KeepRunning(string clip, int dustSlot, float dustEvery)
    {
        m_ScripteFTmp[dustSlot] += libdef.GetDeltaTimeCount();
        if (m_ScripteFTmp[dustSlot] >= dustEvery)
        {
            Effect(CEffectManager.eEFTID.SMOKE_FOOT);
            m_ScripteFTmp[dustSlot] = 0f;
        }

        if (IsAnimEnd())
        {
            PlayAnim(clip);
            PlayFootSE();
        }
    }

    /// <summary>The idle: standing still in a clip, which restarts the action at its end.</summary>
    protected bool StandIdle(string clip)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND);
                PlayAnim(clip);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The guard stance: the clip in place, stopped or sliding to a stop, and at its end the stance again.</summary>
    protected bool StandKamae(string clip, float slide = 0f, float brake = 0f)
    {
        switch (m_ActStep)
        {
            case 0:
                PlayAnim(clip);
                SetXSpd(slide, brake);
                SetYSpd(0f, 0f);
                setACTFLG(ACT_FLAG.STAND);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                NextAction(eACT.KAMAE);
                return false;
        }

        return true;
    }

    /// <summary>The guard stance after a forward run: the run's end clip sliding to a stop; from any other gait, the stand.</summary>
    protected bool StandKamaeAfterRun(string stand, string runEnd, float slide, float brake = 0f) =>
        tstACTFLG(ACT_FLAG.FORWARD) != 0 ? StandKamae(runEnd, slide, brake) : StandKamae(stand);

    /// <summary>
    /// The first step of a run: its start clip gathering speed, or, for a scripted walk that skips the start, the run
    /// itself at its speed and held to the floor. True when the start plays.
    /// </summary>
    protected bool StartRun(string startClip, float startSpeed, float gain, string runClip, float runSpeed)
    {
        setACTFLG(ACT_FLAG.STAND_FORWARD);
        bool start = IsPlayRunStart();
        if (start)
        {
            PlayAnim(startClip);
            SetXSpd(startSpeed, gain);
        }
        else
        {
            orPRGFLG(PRG_FLAG.FITFLOOR);
            PlayAnim(runClip);
            SetXSpd(runSpeed, 0f);
        }

        AddActStep();
        return start;
    }

    /// <summary>A threat pose in place: a clip that does no harm, with a cry at one frame of it.</summary>
    protected bool ThreatPose(string clip, float cryFrame, CSoundManager.eID cry)
    {
        bool going = PoseInPlace(ACT_FLAG.STAND_ATTACK, clip, cryFrame, out bool cryNow);
        if (cryNow)
        {
            PlaySE(cry, false);
        }

        return going;
    }

    /// <summary>
    /// A roar in place, standing or hovering: a clip that does no harm, with the howl's blast and cry from a node at one
    /// frame of it.
    /// </summary>
    protected bool RoarPose(string clip, float howlFrame, string node, CSoundManager.eID cry, ACT_FLAG posture = ACT_FLAG.STAND_ATTACK)
    {
        bool going = PoseInPlace(posture, clip, howlFrame, out bool howlNow);
        if (howlNow)
        {
            EFT_Howling(node, Vector3.Zero, cry);
        }

        return going;
    }

    /// <summary>A harmless clip held in place to its end; the flag is up on the one frame that reaches the given frame.</summary>
    private bool PoseInPlace(ACT_FLAG posture, string clip, float frame, out bool atFrame)
    {
        atFrame = false;
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(posture);
                PlayAnim(clip);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(frame):
                atFrame = true;
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>
    /// A landing in place: seated in the clip and still, and at the clip's end the stance; the flag is up on the first
    /// frame, for the landing's own dust and thud.
    /// </summary>
    protected bool LandInPlace(string clip, out bool touchdown)
    {
        touchdown = false;
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.SIT | ACT_FLAG.JUMP);
                PlayAnim(clip);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                touchdown = true;
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The first step of a great enemy's stagger: set down on the floor, still, the clip and its cry.</summary>
    protected void BeginStagger(string clip, CSoundManager.eID cry)
    {
        ForceTakeOn(true);
        setACTFLG(ACT_FLAG.STAND_DAMAGE);
        PlayAnim(clip);
        ResetSpdAll();
        PlaySE(cry, false);
        AddActStep();
    }

    /// <summary>The crouch before a jump, in place; the landing goes to the given action (NONE: the base's choice).</summary>
    protected void CrouchToJump(string clip, eACT landing)
    {
        setACTFLG(ACT_FLAG.STAND | ACT_FLAG.JUMP);
        PlayAnim(clip);
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
        m_ActTakeOnRev = landing;
        AddActStep();
    }

    /// <summary>The take-off of a jump: airborne in a clip, feet lifted clear of the floor, with a climb and a forward speed.</summary>
    protected void TakeOff(ACT_FLAG posture, string clip, float rise, float gravity, float forward)
    {
        setACTFLG(posture);
        SetFloat();
        PlayAnim(clip);
        SetTakeOnOffset(FOOT_OFFSET, false);
        SetYSpd(rise, gravity);
        SetXSpd(forward, 0f);
        AddActStep();
    }

    protected override bool ActEvent1() => ActZJumpMove(m_JumpInLandingSe);

    protected override bool ActEvent7() => ActZJumpMove(m_JumpInLandingSe);

    protected override bool ActRePop() => ActZJumpMove(m_JumpInLandingSe);
}
