using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Chara;

/// <summary>The exceed mode: its aura on every swing, and the two last hits of the ground combo.</summary>
public partial class CChara
{
    /// <summary>The aura shows this many frames before the swing's window opens.</summary>
    private const float ExceedAuraLead = 3f;

    private static readonly Vector3 AuraScale = Vector3.One;

    /// <summary>The exceed aura of the current swing, in exceed mode only.</summary>
    public void EFT_EXCEED(CEffectManager.eEFTID eftId, Vector3 offset, Vector3 rotation)
    {
        if (tstPRGFLG(PRG_FLAG.EXCEED) == 0)
        {
            return;
        }

        ReqDelayEffect(eftId, MathF.Max(0f, m_AttackTime - ExceedAuraLead - m_ActionTime), offset, rotation, AuraScale);
    }

    private static readonly SwingRow Attack6Row = new()
    {
        Anim = "attack6",
        WeaponAnim = "attack4",
        Start = 12,
        End = 14,
        Flags = LightCut,
        Tec = 1f,
        Angle = 70,
        Exceed = CEffectManager.eEFTID.EXCEED_THRUST,
        FireAt = 6,
        PushAt = 6,
        PushSpd = 0.1f,
        PushAcc = ComboBrake,
    };

    /// <summary>The sixth hit of the ground combo.</summary>
    protected virtual bool ActAttack6() => GroundSwing(Attack6Row, ACT_FLAG.STAND | ACT_FLAG.ATTACK);

    private static readonly Vector3 Attack7Aura = new(2f, 0f, 0f);

    /// <summary>The last hit of the ground combo: a long lunging thrust that passes through bodies.</summary>
    protected virtual bool ActAttack7()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.ATTACK;
                m_AtkFlag = ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.SPCANCEL | ATK_FLAG.OFFSET;
                SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, 16f, 20f);
                SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
                SetAtkPowRate(1f, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, 15f);
                SetXSpd(0f, 0f);
                PlayAnim("attack7");
                PlayAttackVoice(m_AtkFlag, false);
                EFT_EXCEED(CEffectManager.eEFTID.EXCEED_THRUST, Attack7Aura, Vector3.Zero);
                PlayMotGfxAnim(RightWeaponFigure(), "attack7", 0f, false);
                AddActStep();
                break;
            case 1 when IsActionTime(16f):
                FireSword();
                SetXSpd(0.62f, -0.0636f);
                if (m_ControlMode == eCONTROLMODE.PAD)
                {
                    SHAKE_S();
                }

                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                orNOTFLG(NOT_FLAG.BODY);
                AddActStep();
                break;
            case 2 when IsActionTime(28f):
                m_AtkFlag = ATK_FLAG.POW_W | ATK_FLAG.UKI | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL;
                clrNOTFLG(NOT_FLAG.BODY);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
