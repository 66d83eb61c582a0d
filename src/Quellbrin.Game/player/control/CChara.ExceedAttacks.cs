using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using WT = Quellbrin.Game.Foundation.CEquipParamData.eWEAPONTYPE;

namespace Quellbrin.Game.Chara;

/// <summary>B in the exceed state: the equipped part's attack, a sweep, a burst of decoys or a tendril.</summary>
public partial class CChara
{
    /// <summary>Scratch slots of the exceed attacks: DOWN at the press, the snared target, the phase mark and the lunge.</summary>
    private const int ExceedLeverScratch = 4, SnakeTargetScratch = 1, SnakeMarkScratch = 0, SnakeDirX = 1, SnakeDirY = 2;

    /// <summary>SP costs of the sweep, the decoys and the tendril.</summary>
    private const float SweepCost = 150f, DecoyCost = 100f, SnakeCost = 50f;

    private const int DecoyBurst = 3, DecoyMax = 6;

    /// <summary>The sweep's blade: nine wide spheres along the weapon node and a small one at the tip.</summary>
    private const int SweepSpheres = 9;

    private const float SweepRadius = 2.5f, SweepStep = 0.6f, SweepTipRadius = 0.75f, SweepTipX = 5.4f;

    private const float SnakeRange = 15f, SnakeCone = 120f, SnakeSpeed = 0.85f, SnakeLungeShort = 2.5f, SnakeBrake = 0.2f, SnakeBrakeAcc = -0.02f;

    private const float SnakeGrowTime = 11f, SnakeRetractWait = 10f, SnakeMissWait = 20f, SnakeDecide = 20f;

    private static readonly Vector3 SnakeLift = new(0f, 0.5f, 0f);

    /// <summary>Steps of the tendril.</summary>
    private const int SnakeStepDecide = 1, SnakeStepArrive = 2, SnakeStepRetract = 3, SnakeStepCaught = 4, SnakeStepMissed = 5,
        SnakeStepEnd = 6, SnakeStepLand = 7;

    private static readonly Vector3 SweepShake = new(0f, 0.525f, 0f), SweepShakeStep = new(0f, 45f, 0f), SweepShakeDecay = new(0f, 0.9f, 0f);

    private const float SweepShakeTime = 16f;

    /// <summary>The render queue below the figure's own at which the sweep's effect draws behind it.</summary>
    private const int BehindFigure = 2;

    public bool ActExceedAttack() => (WT)GetExceedType() switch
    {
        WT.EXCEED_DECOY => ActExceedAttack_EXCEED_DECOY(),
        WT.EXCEED_LEVIATHAN => ActExceedAttack_EXCEED_LEVIATHAN(),
        WT.EXCEED_DEATHSCYTHE or WT.EXCEED_KERBEROS_DECOY => ActExceedAttack_EXCEED_KERBEROS_DECOY(),
        WT.EXCEED_KERBEROS_LEVIATHAN => ActExceedAttack_EXCEED_KERBEROS_LEVIATHAN(),
        WT.EXCEED_DECOY_LEVIATHAN => ActExceedAttack_EXCEED_DECOY_LEVIATHAN(),
        WT.EXCEED_DECOY_DEATHSCYTHE => ActExceedAttack_EXCEED_DECOY_DEATHSCYTHE(),
        WT.EXCEED_LEVIATHAN_DEATHSCYTHE => ActExceedAttack_EXCEED_LEVIATHAN_DEATHSCYTHE(),
        _ => ActExceedAttack_EXCEED_KERBEROS(),
    };

    private void ActExceedAttack_CheckLever()
    {
        if (m_ActStep == 0)
        {
            m_ScripteTmp[ExceedLeverScratch] = (m_Pad.normal & ePAD.DOWN) != 0 ? 1 : 0;
        }
    }

    private bool ExceedLeverDown() => m_ScripteTmp[ExceedLeverScratch] != 0;

    public bool ActExceedAttack_EXCEED_KERBEROS_DECOY()
    {
        ActExceedAttack_CheckLever();
        return ExceedLeverDown() ? ActExceedAttack_EXCEED_DECOY() : ActExceedAttack_EXCEED_KERBEROS();
    }

    public bool ActExceedAttack_EXCEED_KERBEROS_LEVIATHAN()
    {
        ActExceedAttack_CheckLever();
        return ExceedLeverDown() ? ActExceedAttack_EXCEED_LEVIATHAN() : ActExceedAttack_EXCEED_KERBEROS();
    }

    public bool ActExceedAttack_EXCEED_DECOY_LEVIATHAN()
    {
        ActExceedAttack_CheckLever();
        return ExceedLeverDown() ? ActExceedAttack_EXCEED_DECOY() : ActExceedAttack_EXCEED_LEVIATHAN();
    }

    /// <summary>These parts have no attack. Started as a cancel out of an attack, the attack's posture would keep every
    /// input shut until the gauge runs out, so the action ends at once there.</summary>
    public bool ActExceedAttack_EXCEED_DECOY_DEATHSCYTHE() => ExceedNoAttack();

    public bool ActExceedAttack_EXCEED_LEVIATHAN_DEATHSCYTHE() => ExceedNoAttack();

    private bool ExceedNoAttack() => tstACTFLG(ACT_FLAG.ATTACK) == 0 || ExceedAttackEnd(m_ActNo == eACT.EXCEED);

    /// <summary>The common start: posture and clip by the action.</summary>
    private void ExceedAttackStart()
    {
        bool ground = m_ActNo == eACT.EXCEED;
        m_ActFlag = (ground ? ACT_FLAG.STAND : ACT_FLAG.FLOAT) | ACT_FLAG.ATTACK;
        PlayAnim(ground ? "exceedattack" : "fexceedattack");
    }

    /// <summary>The common end: on the ground the action ends, in the air it falls to the landing.</summary>
    private bool ExceedAttackEnd(bool ground)
    {
        if (ground)
        {
            return EndToKamae();
        }

        m_ActFlag = ACT_FLAG.FLOAT;
        StartAirFall();
        m_YSpd = 0f;
        PlayAnim("fall");
        m_ActStep = int.MaxValue;
        return true;
    }

    private bool ExceedAttackEndAtAnim()
    {
        if (m_ActStep == int.MaxValue || !IsAnimEnd())
        {
            return true;
        }

        return ExceedAttackEnd(m_ActNo == eACT.EXCEED);
    }

    /// <summary>The sweep: a blade as long as a street, swung once.</summary>
    public bool ActExceedAttack_EXCEED_KERBEROS()
    {
        switch (m_ActStep)
        {
            case 0:
                m_AtkFlag = ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.OFFSET | ATK_FLAG.JCANCEL | ATK_FLAG.OIUCHI;
                ExceedAttackStart();
                SetAttackTime(27f, 35f);
                SetAtkPowRate(4f, 20f, eATKTYPE.EXCEED);
                SetAttackAngle(0f, 15f);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                for (int i = 0; i < SweepSpheres; i++)
                {
                    SetAttackCollision(RightWeaponNode, SweepRadius, new Vector3(i * SweepStep, 0f, 0f));
                }

                SetAttackCollision(RightWeaponNode, SweepTipRadius, new Vector3(SweepTipX, 0f, 0f));
                m_AddSp = -SweepCost;
                SweepEffect();
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                PlayVoice(eVOICEID.EXCEEDATK);
                AddActStep();
                break;
            case 1 when IsActionTime(28f):
                CCamera.GetCamera()?.m_Shake.SetShake(SweepShake, Vector3.Zero, SweepShakeStep, SweepShakeDecay, SweepShakeTime);
                AddActStep();
                break;
            case 2 when IsActionTime(40f):
                orATKFLG(ATK_FLAG.CANCEL);
                AddActStep();
                break;
            case 3:
                return ExceedAttackEndAtAnim();
        }

        return true;
    }

    private void SweepEffect()
    {
        CEffectManager.ClearCharaUniqueIdInstance(CEffectManager.eEFTID.EXCEEDATTACK1, m_UniqueId, true);
        CEffectInstance? e = CEffectManager.Create(CEffectManager.eEFTID.EXCEEDATTACK1, GetNodePos(BodyNode), Transform.Rotation);
        if (e == null)
        {
            return;
        }

        if (GetMotGfx(eMOTGFXTYPE.BODY) is { m_Material: [{ } material, ..] })
        {
            libdef.SetRenderQueueAll(e.Transform, material.RenderQueue - BehindFigure);
        }

        e.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, BodyNode, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.DAMAGE);
    }

    /// <summary>A burst of up to three decoys, never more than six alive.</summary>
    public bool ActExceedAttack_EXCEED_DECOY()
    {
        if (m_ActStep != 0)
        {
            return ExceedAttackEndAtAnim();
        }

        ExceedAttackStart();
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
        m_AddSp = -DecoyCost;
        int n = Math.Min(DecoyBurst, DecoyMax - CShotManager.GetMoveTypeNum(CShotInstance.eMOVTYPE.DECOY));
        Vector3 from = GetNodePos(BodyNode);
        for (int i = 0; i < n; i++)
        {
            CShotManager.CreateDecoy(this, eWEAPONHANDTYPE.NONE, from);
        }

        SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
        PlayVoice(eVOICEID.EXCEEDATK);
        AddActStep();
        return true;
    }
}
