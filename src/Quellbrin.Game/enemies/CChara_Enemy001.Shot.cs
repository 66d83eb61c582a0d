using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The arm weapon: the arm comes up level at frame 55 and fires until frame 120, by kind.</summary>
public partial class CChara_Enemy001
{
    private const float ArmLevelFrame = 55f, ArmDropFrame = 120f, ShotRecover = 161f;

    /// <summary>The gun's first window opens with the arm and lasts a frame.</summary>
    private const float FirstGunWindow = 1f;

    /// <summary>The rapid gun: grazing range hits, each window 8 frames, reopened whenever the last has closed.</summary>
    private const ATK_FLAG GunFlags = ATK_FLAG.POW_W | ATK_FLAG.GRAZE | ATK_FLAG.RANGE | ATK_FLAG.SHOT | ATK_FLAG.NBACK;
    private const float GunAngle = 48f, GunRange = 8f, GunRangeAngle = 20f, GunWindow = 8f, GunHitRev = 0.25f;
    private const float GunPow = 0.09f, GunStiffGap = -1f, GunShotVolume = 0.5f;

    /// <summary>Scratch slots of the emitting kinds: the attack id, the emission counter and the breath's id counter.</summary>
    private const int AttackIdSlot = 0, EmitSlot = 1, IdAgeSlot = 2;

    private const float BreathPow = 0.35f, BreathIdInterval = 10f;
    private static readonly Vector3 BreathSpeed = new(0.125f, 0f, 0f);

    /// <summary>The breath hits one target once per attack id.</summary>
    private const int BreathRefCount = 1;

    private const float BubbleInterval = 10f, BubblePow = 0.35f, BubbleAngle = 45f;
    private const float MissileInterval = 15f, MissileTopSpeed = 0.185f, MissileTurn = 0.75f, MissileLife = 600f;
    private static readonly Vector3 MissileSpeed = new(0.2f, 0f, 0f);

    protected override bool ActShot1() => m_CodeTypeIndex == GunKind ? GunShot() : EmitShot();

    /// <summary>The rapid gun. The first window opens with the arm and shows no flash; each later one flashes and sounds.</summary>
    private bool GunShot()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                setATKFLG(GunFlags);
                orNOTFLG(NOT_FLAG.BACKSTAB);
                SetAttackAngle(0f, GunAngle);
                SetRangeAttack(GunRange, GunRangeAngle);
                SetAttackTime(ArmLevelFrame, ArmLevelFrame + FirstGunWindow);
                m_AtkHitRev = GunHitRev;
                SetAttackHitSERev(CSoundManager.eID.SHOTHIT, CSoundManager.eID.NONE);
                SetAtkPowRate(GunPow, GunPow, eATKTYPE.SHOT);
                PlayAnim(CLIP_SHOT1);
                StandToShoot();
                m_AtkStiffGap = GunStiffGap;
                CheckTutorialOffset();
                AddActStep();
                break;
            case 1 when IsActionTime(ArmDropFrame):
                clrNOTFLG(NOT_FLAG.BACKSTAB);
                AddActStep();
                break;
            case 1 when IsActionTime(ArmLevelFrame) && tstPRGFLG(PRG_FLAG.ATTACKEND) != 0:
                FireGun();
                break;
            case 2 when IsActionTime(ShotRecover):
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The arm fires from a standstill: the walk it may cut short would carry the soldier on through its target.</summary>
    private void StandToShoot() => SetXSpd(0f, 0f);

    private void FireGun()
    {
        // The flash turns by the aim that the action's scratch slot holds, whatever left it there.
        CEffectManager.Create(CEffectManager.eEFTID.MUZUL_NORMAL, GetNodePos(NODE_L_WEAPON_TOP), Quaternion.Euler(0f, 0f, CWeaponGun.CalcRolZ(this)));
        if (!m_bBack)
        {
            CSoundManager.PlaySE(CSoundManager.eID.SHOT, Transform.Position, GunShotVolume);
        }

        SetAttackTime(m_ActionTime, m_ActionTime + GunWindow);
    }

    /// <summary>The kinds that emit shot objects: breath, bubbles or missiles, from the arm's tip.</summary>
    private bool EmitShot()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                setATKFLG(0);
                PlayAnim(CLIP_SHOT1);
                StandToShoot();
                SetForceUpdate();
                AddActStep();
                break;
            case 1 when IsActionTime(ArmLevelFrame):
                m_ScripteTmp[AttackIdSlot] = unchecked((int)GetAttackId());
                m_ScripteFTmp[EmitSlot] = CEffectManager.Instance?.m_BreathEmitFrame ?? 0f;
                m_ScripteFTmp[IdAgeSlot] = 0f;
                AddActStep();
                break;
            case 2 when IsActionTime(ArmDropFrame):
                SetBackStabStiff();
                AddActStep();
                break;
            case 2:
                Emit(libdef.GetDeltaTimeCount());
                break;
            case 3 when IsActionTime(ShotRecover):
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void Emit(float dt)
    {
        switch (m_CodeTypeIndex)
        {
            case BreathKind:
                EmitBreath();
                m_ScripteFTmp[IdAgeSlot] += dt;
                break;
            case BubbleKind:
                EmitBubble();
                break;
            case MissileKind:
                EmitMissile();
                break;
        }

        m_ScripteFTmp[EmitSlot] += dt;
    }

    /// <summary>Fire breath: a puff every breath interval, and a fresh attack id every 10 frames so it hits again.</summary>
    private void EmitBreath()
    {
        if (m_ScripteFTmp[IdAgeSlot] >= BreathIdInterval)
        {
            m_ScripteTmp[AttackIdSlot] = unchecked((int)GetAttackId());
            m_ScripteFTmp[IdAgeSlot] = 0f;
        }

        float interval = CEffectManager.Instance?.m_BreathEmitFrame ?? 0f;
        if (m_ScripteFTmp[EmitSlot] < interval)
        {
            return;
        }

        CShotManager.CreateBREATH(this, CEquipData.eELEMENT.FIRE, eWEAPONHANDTYPE.NONE, GetNodePos(NODE_L_WEAPON_TOP), BreathSpeed, m_RollZ, BreathPow, Transform.EulerAngles.Y + 180f, unchecked((uint)m_ScripteTmp[AttackIdSlot]), BreathRefCount);
        m_ScripteFTmp[EmitSlot] -= interval;
    }

    private void EmitBubble()
    {
        if (m_ScripteFTmp[EmitSlot] < BubbleInterval)
        {
            return;
        }

        var element = (CEquipData.eELEMENT)m_BaseParam.m_DefAtkElement;
        var addEff = (CEquipData.eADDEFF)m_BaseParam.m_DefAtkAddEff;
        if (CShotManager.CreateBUBBLE(this, eWEAPONHANDTYPE.NONE, element, addEff, GetNodePos(NODE_L_WEAPON_TOP), 0f, BubblePow, BubbleAngle) != null)
        {
            PlaySE(CSoundManager.eID.BUBBLE, false);
        }

        m_ScripteFTmp[EmitSlot] -= BubbleInterval;
    }

    private void EmitMissile()
    {
        if (m_ScripteFTmp[EmitSlot] < MissileInterval)
        {
            return;
        }

        CShotInstance? shot = CShotManager.CreateInductorMech(this, CEquipData.eELEMENT.SHINE, CEquipData.eADDEFF.DEFDOWN, GetNodePos(NODE_L_WEAPON_TOP), 0f, MissileTopSpeed);
        if (shot != null)
        {
            shot.m_AddMoveAngle = MissileTurn;
            shot.m_TimeMax = MissileLife;
            shot.m_Spd = MissileSpeed;
            shot.m_MaxSpd = MissileSpeed;
            shot.m_Acc = Vector3.Zero;
            shot.m_bReflect = true;
            PlaySE(CSoundManager.eID.MISSILE, false);
        }

        m_ScripteFTmp[EmitSlot] -= MissileInterval;
    }
}
