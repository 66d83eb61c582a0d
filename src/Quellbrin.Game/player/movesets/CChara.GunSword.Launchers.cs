using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Player;

namespace Quellbrin.Game.Chara;

/// <summary>The gun-and-sword's launcher, hop-and-slam and sword guard on the ground.</summary>
public partial class CChara
{
    /// <summary>The body clips of these moves, which a human's figure carries.</summary>
    [FigureClip(For = typeof(CChara_Human001))] private const string Upattack1Clip = "upattack1";
    [FigureClip(For = typeof(CChara_Human001))] private const string Upattack11Clip = "upattack1_1";
    [FigureClip(For = typeof(CChara_Human001))] private const string Downattack1Clip = "downattack1";
    [FigureClip(For = typeof(CChara_Human001))] private const string Downattack11Clip = "downattack1_1";
    [FigureClip(For = typeof(CChara_Human001))] private const string Downattack12Clip = "downattack1_2";
    [FigureClip(For = typeof(CChara_Human001))] private const string ShotguardClip = "shotguard";
    [FigureClip(For = typeof(CChara_Human001))] private const string Shotguard1Clip = "shotguard_1";

    private const ATK_FLAG LauncherFlags = ATK_FLAG.POW_M | ATK_FLAG.UKI | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL;
    private const ATK_FLAG SlamFlags = ATK_FLAG.POW_S | ATK_FLAG.UKI | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL | ATK_FLAG.OIUCHI;

    /// <summary>Gravity of an ordinary fall, a frame.</summary>
    public const float FallAcc = -0.00786f;

    /// <summary>The slow rise that the end of a launch settles into.</summary>
    private const float SettleSpeed = 0.1f;

    private static readonly Vector3 LauncherAuraOffset = new(1f, 2.25f, 0f);
    private static readonly Vector3 LauncherAuraRotation = new(0f, 0f, 30f);

    /// <summary>How far the hop looks for a target, the narrow cone first; and the hop's length without one.</summary>
    private const float HopSearchDist = 8f, HopNarrowAngle = 30f, HopWideAngle = 90f, HopDefaultGap = 6f;

    /// <summary>Frames the hop takes to cover its gap.</summary>
    private const float HopFrames = 40f;

    private const float SlamRadius = 2f;
    private static readonly Vector3 SlamOffset = new(1f, -0.5f, 0f);

    /// <summary>Frames of the slam's window, from the landing.</summary>
    private const float SlamWindow = 3f;

    /// <summary>The guard loops at most this often while X is held, then holds its last pose this much longer.</summary>
    private const int GuardLoopMax = 7;

    private const int GuardStretchKey = 1;
    private const float GuardStretchFrames = 18f;

    /// <summary>The launcher: a rising slash that carries the character up with the blow.</summary>
    public virtual bool ActUpAttack1_GUNSWORD()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = ACT_FLAG.STAND_ATTACK;
                m_AtkFlag = LauncherFlags;
                SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, 10, 20);
                SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
                SetAtkPowRate(1f, 0.5f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, 80f);
                SetXSpd(0f, 0f);
                PlayAnim(Upattack1Clip);
                EFT_EXCEED(CEffectManager.eEFTID.EXCEED_THRUST, LauncherAuraOffset, LauncherAuraRotation);
                m_ActTakeOnRev = eACT.NONE;
                AddActStep();
                break;
            default:
                LauncherHop(Upattack11Clip, true);
                break;
        }

        return true;
    }

    /// <summary>A launcher after its cut: the hop at frame 10 (with the blade's shot when asked), the leap on the rise clip, the brake, the settle and the fall.</summary>
    private void LauncherHop(string riseClip, bool fireSword)
    {
        switch (m_ActStep)
        {
            case 1 when IsActionTime(10f):
                if (fireSword)
                {
                    FireSword();
                }

                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                SetXSpd(0.15f, ComboBrake);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                PlayAnim(riseClip);
                m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                LeaveFloor();
                SetXSpd(0.65f, -0.108f);
                SetYSpd(0.65f, -0.108f);
                PlayAttackVoice(m_AtkFlag, false);
                AddActStep();
                break;
            case 3 when IsActionTime(18f):
                SetXSpd(0.108f, -0.005f);
                SetYSpd(0.108f, -0.005f);
                AddActStep();
                break;
            case 4 when m_YSpd < SettleSpeed:
                SetYSpd(SettleSpeed, FallAcc);
                AddActStep();
                break;
            case 5 when IsActionTime(26f):
                m_ActFlag = ACT_FLAG.FLOAT;
                AddActStep();
                break;
            case 6 when IsAnimEnd():
                m_YAcc = FallAcc;
                PlayAnim(FallClip);
                AddActStep();
                break;
        }
    }

    /// <summary>Off the floor into the air, the pivot lifted to the feet.</summary>
    private void LeaveFloor()
    {
        SetFloat();
        SetTakeOnOffset(FOOT_OFFSET, false);
    }

    /// <summary>The hop and slam: a crouch, a hop onto the nearest enemy ahead, and a blow on landing.</summary>
    public virtual bool ActDownAttack1_GUNSWORD()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = ACT_FLAG.STAND_ATTACK;
                m_AtkFlag = SlamFlags;
                orATKFLG2(ATK_FLAG2.OIUCHICHECK);
                SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, 0f, 0f);
                SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
                SetAtkPowRate(2f, 6f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, 80f);
                SetXSpd(0f, 0f);
                PlayAnim(Downattack1Clip);
                m_ActTakeOnRev = eACT.DOWNATTACK1;
                PlayMotGfxAnim(RightWeaponFigure(), "downattack1", 0f, false);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                PlayAnim(Downattack11Clip);
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                LeaveFloor();
                SetYSpd(0.345f, -0.01986f);
                SetXSpd(HopGap() / HopFrames, 0f);
                AddActStep();
                break;
            case 2 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                LandSlam();
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The sideways gap to the nearest enemy ahead, narrow cone first.</summary>
    private float HopGap()
    {
        CChara? t = GetNearCharaDmgCollFromDistRange(HopSearchDist, HopNarrowAngle)
            ?? GetNearCharaDmgCollFromDistRange(HopSearchDist, HopWideAngle);
        return t == null ? HopDefaultGap : MathF.Abs(t.GetNearDamageCollPos(Transform.Position).X - Transform.Position.X);
    }

    private void LandSlam()
    {
        m_ActFlag = ACT_FLAG.STAND_ATTACK;
        FireSword();
        SetAttackTime(m_ActionTime, m_ActionTime + SlamWindow);
        SetAttackCollision(HipNode, SlamRadius, SlamOffset);
        PlayAttackVoice(m_AtkFlag, false);
        PlayAnim(Downattack12Clip);
        PlayMotGfxAnim(RightWeaponFigure(), "downattack1_1", 0f, false);
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
        LandingImpact();
    }

    /// <summary>A heavy landing: the small shake for the player, dust and a thud.</summary>
    private void LandingImpact()
    {
        if (m_ControlMode == eCONTROLMODE.PAD)
        {
            SHAKE_S();
        }

        Effect(CEffectManager.eEFTID.SMOKE_DOWN);
        PlaySE(CSoundManager.eID.DOWN, false);
    }

    /// <summary>The sword guard: held with X, it turns shots aside until released or seven loops are done.</summary>
    public bool ActShotGuard_GUNSWORD()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ScripteTmp[0] = 0;
                AddActStep();
                break;
            case 1:
                BeginGuardLoop();
                AddActStep();
                break;
            case 2:
                UpdateGuardLoop();
                break;
            case 3 when IsAnimEnd():
                ClearCommandFromActNo(eACT.SHOTGUARD);
                return EndToKamae();
        }

        return true;
    }

    private void BeginGuardLoop()
    {
        m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.SHOTGUARD;
        m_AtkFlag = ATK_FLAG.POW_W | ATK_FLAG.OFFSET;
        DelayEffectClearAll();
        PlayAnim(ShotguardClip);
        PlayMotGfxAnim(RightWeaponFigure(), WeaponRestAnim, 0f, false);
        SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
        SetXSpd(0f, 0f);
        PlaySE(CSoundManager.eID.WIND1, false);
        Effect(CEffectManager.eEFTID.SMOKE_FOOT);
    }

    private void UpdateGuardLoop()
    {
        if ((m_Pad.normal & ePAD.X) != 0)
        {
            if (!IsAnimEnd())
            {
                return;
            }

            m_ScripteTmp[0]++;
            if (m_ScripteTmp[0] < GuardLoopMax)
            {
                m_ActStep = 1;
                return;
            }

            m_DmgAddKeyframeTimeIndex = GuardStretchKey;
            m_DmgAddKeyframeTime = GuardStretchFrames;
        }

        m_ActFlag = ACT_FLAG.STAND_ATTACK;
        PlayAnim(Shotguard1Clip);
        m_ActStep = 3;
    }
}
