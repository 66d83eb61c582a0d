using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The character's own frame work, and the post steps that the manager calls for every character.</summary>
public partial class CChara
{
    /// <summary>Frames of accumulated super-armour damage before it is forgotten.</summary>
    private const float SuperArmForgetTime = 300f;

    /// <summary>The first half of the frame; false when the frame must go no further.</summary>
    public virtual bool PreProc()
    {
        if (tstFLG(FLAG.DESTROY) != 0)
        {
            DeathPath();
            return false;
        }

        float dt = libdef.GetDeltaTimeCount();
        if (m_SuperArmNowDmg >= 1)
        {
            m_SuperArmCounter += dt;
            if (m_SuperArmCounter > SuperArmForgetTime)
            {
                m_SuperArmNowDmg = 0;
                m_SuperArmCounter = 0f;
            }
        }

        m_PrevDmgCounter = MathF.Max(0f, m_PrevDmgCounter - dt);
        MakePad();
        m_OldPos = Transform.Position;
        UpdateNotEventChara();
        UpdateHeadAnim();
        UpdateCommand();
        UpdateCombo();
        DestroyAttackExec();
        ThrowExec();
        if (tstDMGFLG(DMG_FLAG.SNAKE_STEP1) != 0)
        {
            clrDMGFLG(DMG_FLAG.SNAKE_STEP1);
            orDMGFLG(DMG_FLAG.SNAKE_STEP2);
        }

        return true;
    }

    /// <summary>The action work of the frame: a handler that ends or hands over starts its successor at once, once.</summary>
    public void MainProc()
    {
        if (m_Sleep > 0f)
        {
            return;
        }

        ActionMain();
        if (tstFLG(FLAG.REACT) != 0)
        {
            ActionMain();
            clrFLG(FLAG.REACT);
        }
    }

    /// <summary>Moves the character by its speeds.</summary>
    public virtual void MoveProc()
    {
        if (m_Sleep > 0f)
        {
            return;
        }

        tmpUpdateSpd = Vector3.Zero;
        UpdateParentLinkSpd();
        UpdateXSpd();
        UpdateYSpd();
        UpdateZSpd();
        UpdateDSpd();
        UpdateBSpd();
        UpdateAnySpd();
        if (IsCharacterControllerEnable())
        {
            MovePos(tmpUpdateSpd);
        }
        else
        {
            Transform.Position += tmpUpdateSpd;
        }

        UpdateMoveCallback(tmpUpdateSpd);
        UpdateKabeClip();
        UpdateColor();
        UpdateCondition();
    }

    /// <summary>Manager pass 4: attack windows, and the damage spheres forget their last hit.</summary>
    public void PostProc0()
    {
        UpdateAttackTime();
        ClearDamageCollisionHitIds();
    }

    /// <summary>Manager pass 6: the hit tests.</summary>
    public void PostProc1()
    {
        AttackExec();
        ShotExec();
        BreakPartsAttackExec();
    }

    /// <summary>Manager pass 8: what the frame's hits and floors did, committed once.</summary>
    public void PostProc2()
    {
        UpdateAddEffect();
        UpdateFieldDamage();
        UpdateLife();
        UpdateRespawnTime();
        UpdateBulletCollTime(1, true);
        UpdateDelayEffect();
        ActionPostMain();
        PostProc2Callback();
        float dt = libdef.GetDeltaTimeCount();
        CommitHitStopAndInvulnerability(dt);
        if (m_OverKill > 0f)
        {
            m_OverKill -= dt;
        }

        UpdateHitReset(dt);
        UpdateTorchLightRates(dt);
        if (m_bCheckLearn)
        {
            CheckLearn();
        }

        UpdateShake();
    }

    private void CommitHitStopAndInvulnerability(float dt)
    {
        if (m_SleepRev > 0f)
        {
            m_Sleep = m_SleepRev;
            m_SleepRev = 0f;
        }
        else if (m_Sleep > 0f)
        {
            m_Sleep -= dt;
        }

        CommitCountdown(ref m_Muteki, ref m_MutekiRev, dt);
        CommitCountdown(ref m_ShotMuteki, ref m_ShotMutekiRev, dt);
    }

    private static void CommitCountdown(ref float value, ref float pending, float dt)
    {
        if (pending > 0f)
        {
            value = pending;
            pending = 0f;
        }
        else
        {
            value = MathF.Max(0f, value - dt);
        }
    }

    private void UpdateTorchLightRates(float dt)
    {
        m_TorchLightRate = StepTorchRate(m_TorchLightRate, m_TorchLigthRateEnabel, dt);
        m_TorchLightHeadRate = StepTorchRate(m_TorchLightHeadRate, m_TorchLigthHeadRateEnabel, dt);
    }

    private static float StepTorchRate(float rate, bool rising, float dt) =>
        rising ? MathF.Min(TorchLightMax, rate + dt) : MathF.Max(0f, rate - dt);

    private const float TorchLightMax = 120f;
}
