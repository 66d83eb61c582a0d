using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// What the second and third serpents of the slag serpent's fight share: they rise out of the slag where the field
/// puts them and do not travel; they slam the ground with the end of their chain, howl the Warden away and fire from
/// the mouth. The three serpents share one life, and each of these two counts the damage it took itself: at a share
/// of its life it breaks, drops crystals and an item, and lies stunned for 600 frames before it rises again.
/// </summary>
public abstract partial class RisenSerpent : EnemyChara
{
    [FigureNode] public const string NODE_MOUTH = "mouth";
    [FigureNode] private const string NODE_GAUGE = "gauge";
    [FigureNode] protected const string NODE_JOINT0 = "joint0";
    [FigureNode] protected const string NODE_JOINT23 = "joint23";

    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] protected const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_ATTACK3 = "attack3";
    [FigureClip] private const string CLIP_DAMAGE = "damage";

    /// <summary>The point of the last hit on this serpent.</summary>
    public Vector3 m_LastHitPos;

    /// <summary>Attacks chosen since the last shot from the mouth.</summary>
    public int m_Boss011_LaserCount;

    /// <summary>The AI's waits by difficulty: lower and upper bound.</summary>
    public readonly int[,] ai_tbl = { { 150, 210 }, { 90, 150 }, { 30, 60 } };

    /// <summary>Damage taken since the last break.</summary>
    protected abstract int StoredDamage { get; set; }

    /// <summary>The ids of the other two of the fight, which share its life.</summary>
    protected abstract int[] Partners { get; }

    /// <summary>The share of its life that breaks it.</summary>
    protected abstract float BreakShare { get; }

    /// <summary>The hurt sphere on the tail end: its offset.</summary>
    protected abstract Vector3 TailHurtOffset { get; }

    /// <summary>The slam: the nodes that strike, their attack direction and the node where it lands.</summary>
    protected abstract string[] SlamNodes { get; }

    protected abstract float SlamDirection { get; }

    protected abstract string SlamNode { get; }

    /// <summary>The howl: the node of its blast and the knock-back it gives.</summary>
    protected abstract string HowlNode { get; }

    protected abstract float HowlPush { get; }

    protected abstract float HowlPushBrake { get; }

    /// <summary>Where the crystals of a break fall.</summary>
    protected virtual Vector3 BreakDropPos => m_LastHitPos;

    /// <summary>A serpent of the fight that counts its attacks to a howl before its volley.</summary>
    protected virtual bool HowlBeforeVolley => false;

    private const float HurtRadius = 3f, SlamRadius = 3f, HowlRadius = 8f;
    private const int HurtJoints = 5;

    protected override void SetupAtkOperator()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK2);
        AddHeldOperator(ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK3);
        for (int i = 0; i < HurtJoints; i++)
        {
            SetDamageCollision(CChara_Boss002.JointNodes[i], HurtRadius, Vector3.Zero);
        }

        SetDamageCollision(NODE_JOINT23, HurtRadius, TailHurtOffset);

        // Either gauge may be missing; each one there is anchored on the figure's gauge node.
        int gauge = GetMotGfx(eMOTGFXTYPE.BODY)?.GetNodeIndexFromName(NODE_GAUGE, 0) ?? -1;
        m_EnemyGauge?.SetGaugeNodeIndex(gauge);
        m_EnemyGaugeOffScreen?.SetGaugeNodeIndex(gauge);
    }

    protected override void SetupCommand()
    {
    }

    protected override void SetupCommboCommand()
    {
    }

    public override void UpdateJointLifeCallback()
    {
        foreach (int id in Partners)
        {
            SetJointAddLife(id);
        }
    }

    protected override void SetAttackResultDamageCallBack(sAttackResultDesc desc, CChara? Chara, CChara tChara, Vector3 HitPos)
    {
        m_LastHitPos = HitPos;
        StoredDamage += desc.m_AtkPow;
    }

    protected override int GetAIWaitTime(int level, int idx) => ai_tbl[level, idx];

    /// <summary>The break, once the damage it took itself reaches its share of its life.</summary>
    protected override void UpdateLifeCallback()
    {
        if (StoredDamage < (int)(GetTotalHp() * BreakShare))
        {
            return;
        }

        StoredDamage = 0;
        SetBossBreakDamageCommon(BreakDropPos);
        SetBossBreakDamageExplosion(m_LastHitPos);
        CGIndExtra.AddEndContentGetItemRate(BreakItemRate);
        ActNoReq(eACT.DAMAGE);
        OnBreak();
    }

    private const int BreakItemRate = 5;

    /// <summary>What a break does beyond the common: nothing unless the class says.</summary>
    protected virtual void OnBreak()
    {
    }

    private const int VolleyAt = 6, HowlAt = 5, DrawMax = 15, SlamAtMost = 9;

    private const PRG_FLAG ChoiceBusyFlags = PRG_FLAG.ACTIVE | PRG_FLAG.GUARD | PRG_FLAG.TAKEONREV | PRG_FLAG.COLLIDERTAKEON;

    /// <summary>Slams and howls at random, and its shot after every six; the third serpent howls just before it.</summary>
    protected override bool UpdateAIAction()
    {
        if (GetControlChara() == null)
        {
            return false;
        }

        if (tstPRGFLG(ChoiceBusyFlags) == 0 && !IsDamageAction() && m_AI.m_ActionType == eACTIONTYPE.NONE)
        {
            m_AI.SetActionType(
                m_Boss011_LaserCount >= VolleyAt ? eACTIONTYPE.ATTACK_M
                : HowlBeforeVolley && m_Boss011_LaserCount == HowlAt ? eACTIONTYPE.ATTACK_L
                : RANDAI(DrawMax) <= SlamAtMost ? eACTIONTYPE.ATTACK_S : eACTIONTYPE.ATTACK_L);
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.ATTACK_S:
                PressAttack(ePAD.X);
                m_Boss011_LaserCount++;
                return false;
            case eACTIONTYPE.ATTACK_L:
                PressAttack(ePAD.X | ePAD.UP);
                m_Boss011_LaserCount++;
                return false;
            case eACTIONTYPE.ATTACK_M:
                PressAttack(ePAD.X | ePAD.DOWN);
                m_Boss011_LaserCount = 0;
                return false;
            default:
                return true;
        }
    }

    private const float RoarFrame = 42f;

    /// <summary>It rises out of the slag and roars.</summary>
    protected override bool ActStartup1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_STARTUP1);
                AddActStep();
                break;
            case 1 when IsActionTime(RoarFrame):
                EFT_Howling2(NODE_MOUTH, Vector3.Zero, CSoundManager.eID.ENEMYVOICE4);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                NextAction(eACT.KAMAE);
                return false;
        }

        return true;
    }

    /// <summary>The attacks wait for the clip that plays to end; their times count from then.</summary>
    private const int StartSlot = 0;

    protected float SinceStart => m_ActionTime - m_ScripteFTmp[StartSlot];

    /// <summary>Step 0 of an attack: waits for the clip that plays and marks the start; true once started.</summary>
    protected bool AttackStarted()
    {
        if (m_ActStep != 0)
        {
            return true;
        }

        setACTFLG(ACT_FLAG.STAND_ATTACK);
        if (!IsAnimEnd())
        {
            return false;
        }

        m_ScripteFTmp[StartSlot] = m_ActionTime;
        AddActStep();
        return false;
    }

    protected bool IsSinceStart(float frames) => SinceStart >= frames;

    private const float SlamStart = 122f, SlamEnd = 127f, SlamFrame = 125f, SlamAngle = -70f;
    private const float SlamBlur = 2f, SlamBlurTime = 6f;

    protected override bool ActAttack1()
    {
        if (!AttackStarted())
        {
            return true;
        }

        switch (m_ActStep)
        {
            case 1:
                setATKFLG(ATK_FLAG.TATAB | ATK_FLAG.POW_S);
                PlayAnim(CLIP_ATTACK1);
                SetAtkPowRate(1f, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(SlamDirection, SlamAngle);
                float t0 = m_ScripteFTmp[StartSlot];
                SetAttackTime(t0 + SlamStart, t0 + SlamEnd);
                SetXSpd(0f, 0f);
                foreach (string node in SlamNodes)
                {
                    SetAttackCollision(node, SlamRadius, Vector3.Zero);
                }

                AddActStep();
                break;
            case 2 when IsSinceStart(SlamFrame):
                Vector3 at = GetNodePos(SlamNode);
                CGIndPlayerGauge.SetShake();
                SHAKE_L();
                RadialBlurAt(at, SlamBlur, SlamBlurTime, SlamBlurTime, SlamBlurTime);
                CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, GetGroundPos(at), Transform.Rotation);
                PlaySE(CSoundManager.eID.BOSSTAKEON, at, 1f, false);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                NextAction(eACT.KAMAE);
                return false;
        }

        return true;
    }

    private const float HowlStart = 53f, HowlEnd = 58f;

    protected override bool ActAttack3()
    {
        if (!AttackStarted())
        {
            return true;
        }

        switch (m_ActStep)
        {
            case 1:
                PlayAnim(CLIP_ATTACK3);
                SetAttackCollision(HowlNode, HowlRadius, Vector3.Zero);
                float t0 = m_ScripteFTmp[StartSlot];
                SetAttackTime(t0 + HowlStart, t0 + HowlEnd);
                SetAtkBSpdRev(HowlPush, HowlPushBrake);
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 2 when IsSinceStart(HowlStart):
                EFT_Howling2(NODE_MOUTH, Vector3.Zero, CSoundManager.eID.ENEMYVOICE4);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                NextAction(eACT.KAMAE);
                return false;
        }

        return true;
    }

    /// <summary>The shot from the mouth, once the attack has started.</summary>
    protected abstract bool Attack2Steps();

    protected override bool ActAttack2()
    {
        if (!AttackStarted())
        {
            return true;
        }

        if (m_ActStep == 1)
        {
            setACTFLG(ACT_FLAG.STAND_ATTACK);
            PlayAnim(CLIP_ATTACK2);
            SetXSpd(0f, 0f);
            AddActStep();
            return true;
        }

        return Attack2Steps();
    }

    private const float StunWake = 300f, StunEnd = 600f, StunShakeTime = 110f;
    private static readonly Vector3 StunShake = new(0.15f, 0f, 0f), StunShakeStep = new(60f, 0f, 0f), StunShakeDecay = new(1f, 0f, 0f);

    /// <summary>The stun after a break: nothing hits it for 600 frames, then it rises again.</summary>
    protected override bool ActDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_DAMAGE);
                orNOTFLG(NOT_FLAG.DAMAGE);
                PlayAnim(CLIP_DAMAGE);
                m_Shake.SetShake(StunShake, Vector3.Zero, StunShakeStep, StunShakeDecay, StunShakeTime);
                PlaySE(CSoundManager.eID.ENEMYVOICE4, GetNodePos(NODE_MOUTH), 1f, false);
                AddActStep();
                break;
            case 1 when IsActionTime(StunWake):
                OnStunWake();
                AddActStep();
                break;
            case 2 when IsActionTime(StunEnd):
                NextAction(eACT.STARTUP1);
                return false;
        }

        return true;
    }

    /// <summary>What happens 300 frames into the stun: nothing unless the class says.</summary>
    protected virtual void OnStunWake()
    {
    }
}
