using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// What the strider fires: two beams from the tail's nozzle, forward and then upward, and the stream from its jaws.
/// Which shots they are is the row's code, read when they fire.
/// </summary>
public partial class CChara_Enemy006
{
    /// <summary>The frames at which the forward and the upward beam leave the nozzle.</summary>
    private const float ForwardBeamFrame = 34f, UpBeamFrame = 9f;

    /// <summary>The plain beams of the first kind: their move angles and attack angles.</summary>
    private const float ForwardBeamAngle = 0f, ForwardBeamAtkAngle = 45f, UpBeamAngle = 30f, UpBeamAtkAngle = 65f, BeamPow = 1f;

    private const float RicochetBeamSpeed = 1.25f;

    /// <summary>The jaws open at frame 44 and pour for 60 frames.</summary>
    private const float JawsOpenFrame = 44f, BreathLength = 60f;

    /// <summary>Scratch slots: the attack id, the emission timer, the id's age and the stream's age.</summary>
    private const int AttackIdSlot = 0, EmitSlot = 1, IdAgeSlot = 2, StreamAgeSlot = 3;

    private const float BreathIdInterval = 10f, BreathPow = 0.35f;
    private static readonly Vector3 BreathSpeed = new(0.125f, 0f, 0f);
    private const int BreathRefCount = 1;

    /// <summary>The second kind breathes homing embers instead: one every 12 frames, slow, curling as they go.</summary>
    private const float EmberInterval = 12f, EmberSpeed = 0.125f, EmberCurl = 2.5f, EmberLife = 120f;

    protected override bool ActAttack3() => Beam(CLIP_ATTACK3, ForwardBeamFrame, ActAttack3_Fire);

    protected override bool ActAttack4() => Beam(CLIP_ATTACK4, UpBeamFrame, ActAttack4_Fire);

    private bool Beam(string clip, float fireFrame, Action fire)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_S);
                PlayAnim(clip);
                SetXSpd(0f, 0f);
                SetForceUpdate();
                AddActStep();
                break;
            case 1 when IsActionTime(fireFrame):
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                PlaySE(CSoundManager.eID.ENEMYVOICE2, false);
                fire();
                SetBackStabStiff();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    public void ActAttack3_Fire() => FireBeam(ForwardBeamAngle, ForwardBeamAtkAngle);

    public void ActAttack4_Fire() => FireBeam(UpBeamAngle, UpBeamAtkAngle);

    private void FireBeam(float moveAngle, float atkAngle)
    {
        Vector3 nozzle = GetNodePos(NODE_TAIL_TOP);
        switch (Code)
        {
            case CODE_ENEMY006A:
                CShotManager.CreateRay(this, eWEAPONHANDTYPE.NONE, nozzle, moveAngle, BeamPow, atkAngle);
                break;
            case CODE_ENEMY006B or CODE_ENEMY006C or CODE_ENEMY006D:
                CShotManager.CreateRicochetRay(this, eWEAPONHANDTYPE.NONE, DefaultElement, DefaultAddEff, nozzle, RicochetBeamSpeed);
                break;
        }
    }

    private CEquipData.eELEMENT DefaultElement => (CEquipData.eELEMENT)m_BaseParam.m_DefAtkElement;

    private CEquipData.eADDEFF DefaultAddEff => (CEquipData.eADDEFF)m_BaseParam.m_DefAtkAddEff;

    protected override bool ActShot1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_S);
                PlayAnim(CLIP_SHOT1);
                SetXSpd(0f, 0f);
                SetForceUpdate();
                AddActStep();
                break;
            case 1 when IsActionTime(JawsOpenFrame):
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                PlaySE(CSoundManager.eID.ENEMYVOICE2, false);
                m_ScripteTmp[AttackIdSlot] = unchecked((int)GetAttackId());
                m_ScripteFTmp[IdAgeSlot] = 0f;
                m_ScripteFTmp[StreamAgeSlot] = 0f;
                ActShot1_Init();
                AddActStep();
                goto case 2;
            case 2:
                Breathe(libdef.GetDeltaTimeCount());
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private static float BreathInterval() => CEffectManager.Instance?.m_BreathEmitFrame ?? 0f;

    /// <summary>Primes the emission timer so that the first shot leaves at once; an unknown code keeps the old value.</summary>
    public void ActShot1_Init()
    {
        switch (Code)
        {
            case CODE_ENEMY006A or CODE_ENEMY006C or CODE_ENEMY006D:
                m_ScripteFTmp[EmitSlot] = BreathInterval();
                break;
            case CODE_ENEMY006B:
                m_ScripteFTmp[EmitSlot] = EmberInterval;
                break;
        }
    }

    private void Breathe(float dt)
    {
        ActShot1_Fire();
        m_ScripteFTmp[EmitSlot] += dt;
        m_ScripteFTmp[IdAgeSlot] += dt;
        m_ScripteFTmp[StreamAgeSlot] += dt;
        if (m_ScripteFTmp[StreamAgeSlot] >= BreathLength)
        {
            SetBackStabStiff();
            AddActStep();
        }
    }

    public void ActShot1_Fire()
    {
        if (Code == CODE_ENEMY006B)
        {
            if (m_ScripteFTmp[EmitSlot] < EmberInterval)
            {
                return;
            }

            CShotInstance? ember = CShotManager.CreateInductor(this, eWEAPONHANDTYPE.NONE, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, GetNodePos(NODE_MOUTH), 0f, EmberSpeed);
            PlaySE(CSoundManager.eID.ENGUN, false);
            if (ember != null)
            {
                ember.m_AddMoveAngle = EmberCurl;
                ember.m_TimeMax = EmberLife;
            }

            m_ScripteFTmp[EmitSlot] -= EmberInterval;
            return;
        }

        // Puffs within one id period share their attack id, so each period hits a target once.
        if (m_ScripteFTmp[IdAgeSlot] >= BreathIdInterval)
        {
            m_ScripteTmp[AttackIdSlot] = unchecked((int)GetAttackId());
            m_ScripteFTmp[IdAgeSlot] = 0f;
        }

        float interval = BreathInterval();
        if (m_ScripteFTmp[EmitSlot] >= interval)
        {
            CShotManager.CreateBREATH(this, DefaultElement, eWEAPONHANDTYPE.NONE, GetNodePos(NODE_MOUTH), BreathSpeed, 0f, BreathPow,
                Transform.EulerAngles.Y + 180f, unchecked((uint)m_ScripteTmp[AttackIdSlot]), BreathRefCount);
            m_ScripteFTmp[EmitSlot] -= interval;
        }
    }
}
