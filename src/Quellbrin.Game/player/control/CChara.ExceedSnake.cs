/*
 * Runs the tendril attack as a step machine on m_ActStep, advanced once per call. BeginSnake picks
 * a target and starts the effect; DecideSnake later chooses a miss, a snare or a lunge, and these
 * lead through their own waits to SnakeStepEnd. The waits share m_ScripteFTmp[SnakeMarkScratch],
 * an action time that must be stamped before the step reading it is entered. Once an airborne
 * ending has started the fall, SnakeStepLand matches no case, so later calls just return true.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The tendril of the exceed part: it lashes at the nearest enemy, then pulls the character to it or snares it.</summary>
public partial class CChara
{
    public bool ActExceedAttack_EXCEED_LEVIATHAN()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginSnake();
                m_ActStep = SnakeStepDecide;
                break;
            case SnakeStepDecide when IsActionTime(SnakeDecide):
                DecideSnake();
                break;
            // The mark is already the arrival time worked out by LungeToSnake, so no wait is added
            // to it here.
            case SnakeStepArrive when IsActionTime(m_ScripteFTmp[SnakeMarkScratch]):
                ArriveSnake();
                break;
            case SnakeStepRetract when IsActionTime(m_ScripteFTmp[SnakeMarkScratch] + SnakeRetractWait):
                CEffectSnake.SetEndAction(this);
                StopEverySpeed();
                m_ActStep = SnakeStepEnd;
                break;
            // The guard covers both labels: decided at frame 20, a snare or a miss retracts the
            // tendril at frame 40.
            case SnakeStepCaught or SnakeStepMissed when IsActionTime(m_ScripteFTmp[SnakeMarkScratch] + SnakeMissWait):
                CEffectSnake.SetEndAction(this);
                m_ActStep = SnakeStepEnd;
                break;
            case SnakeStepEnd when IsAnimEnd():
                if (!IsFloatState())
                {
                    return EndToKamae();
                }

                // Undoes the two flags LungeToSnake set for the flight before the fall to the
                // ground begins.
                clrNOTFLG(NOT_FLAG.TAKEON | NOT_FLAG.NOUPDATESPDXYZROLL);
                m_ActFlag = ACT_FLAG.FLOAT;
                StartAirFall();
                m_YSpd = 0f;
                PlayAnim("fall");
                m_ActStep = SnakeStepLand;
                break;
        }

        return true;
    }

    /// <summary>
    /// Sets up the attack, its target and its effect in one call. The search uses the same range
    /// and cone as the attack itself, and the SP is charged here, so a miss costs as much as a hit.
    /// </summary>
    private void BeginSnake()
    {
        m_AtkFlag = ATK_FLAG.POW_W | ATK_FLAG.KIRI | ATK_FLAG.OFFSET | ATK_FLAG.NBACK | ATK_FLAG.SNAKE;
        SetRangeAttack(SnakeRange, SnakeCone);
        SetTmpVal(m_No ^ 1, 0);
        float result = 0f;
        Vector3 pos = Vector3.Zero;
        // Stays -1 unless the search fills it in; LungeToSnake checks the index before using it.
        int sphere = -1;
        if (CCharaManager.GetNearCharaDmgCollFromDistRange(this, SnakeRange, SnakeCone, ref result, ref pos, ref sphere, null) is { } target)
        {
            m_AttackSnakeUniqueId = target.m_UniqueId;
            m_AttackSnakeNodeIdx = sphere;
        }

        var snake = new GameObject("snake").AddComponent<CEffectSnake>();
        snake.Setup(this);
        snake.SetMove(CEffectSnake.eACTION.START, Vector3.Zero, Vector3.Right, SnakeGrowTime);
        CEffectManager.Create(CEffectManager.eEFTID.EXCEED_ATK2_1, GetNodePos(BodyNode), Transform.Rotation)
            ?.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, BodyNode, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
        ExceedAttackStart();
        SetAtkPowRate(1f, 1f, eATKTYPE.EXCEED);
        SetAttackAngle(0f, 80f);
        // The attack time starts at 11, matching SnakeGrowTime, so the two need changing together.
        SetAttackTime(11f, 12f);
        StopEverySpeed();
        m_AddSp = -SnakeCost;
        SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
        PlayVoice(eVOICEID.EXCEEDATK);
    }

    /// <summary>At frame 20: a miss waits, B held snares the target where it is, otherwise the character lunges to it.</summary>
    private void DecideSnake()
    {
        CChara? t = GetObjectFromUniqueId(m_AttackSnakeUniqueId);
        // Stamped before branching because the miss and the snare both count their wait from this
        // moment; a lunge overwrites it with its arrival time.
        m_ScripteFTmp[SnakeMarkScratch] = m_ActionTime;
        if (tstPRGFLG(PRG_FLAG.HIT | PRG_FLAG.GHIT) == 0 || t == null)
        {
            m_ActStep = SnakeStepMissed;
            return;
        }

        if ((m_Pad.normal & ePAD.B) != 0)
        {
            // The target is snared only while it is still in tendril damage dealt by this
            // character. Otherwise the catch clip and its wait still run, but the target is left
            // untouched.
            if (t.m_LastDmgUniqueId == m_UniqueId && t.tstPRGFLG(PRG_FLAG.DAMAGE) != 0 && t.tstDMGFLG(DMG_FLAG.SNAKE) != 0)
            {
                t.m_AttackSnakeUniqueId = m_UniqueId;
                t.orDMGFLG(DMG_FLAG.SNAKE_STEP1);
            }

            PlayAnim(IsFloatState() ? "fexceedattack_end" : "exceedattack_end");
            m_ActStep = SnakeStepCaught;
            return;
        }

        LungeToSnake(t);
        m_ActStep = SnakeStepArrive;
    }

    private void LungeToSnake(CChara t)
    {
        // Read first, because m_ActFlag is replaced below and the foot offset applies only to a
        // character that was standing.
        bool stood = tstACTFLG(ACT_FLAG.STAND) != 0;
        SetFloat();
        if (stood)
        {
            SetTakeOnOffset(FOOT_OFFSET, false);
        }

        m_ActFlag = ACT_FLAG.FLOAT | ACT_FLAG.ATTACK;
        m_ActTakeOnRev = eACT.NONE;
        orNOTFLG(NOT_FLAG.TAKEON | NOT_FLAG.NOUPDATESPDXYZROLL);
        PlayAnim("exceed_snake");
        // The stored value indexes the target's damage spheres, not its nodes, so it is translated
        // here; an index outside the list gives node -1.
        int node = m_AttackSnakeNodeIdx >= 0 && m_AttackSnakeNodeIdx < t.m_DamageCollision.Count ? t.m_DamageCollision[m_AttackSnakeNodeIdx].m_NodeIdx : -1;
        Vector3 to = t.GetNodePosFromIdx(node) + t.CalcVectorFromRollZ(SnakeLift);
        Vector3 from = GetFootPos() + CalcVectorFromRollZ(SnakeLift);
        Vector3 d = to - from;
        // Dropping Z keeps both the direction and the distance in the X-Y plane of the movement.
        d.Z = 0f;
        Vector3 n = d.Normalized;
        // X speed is relative to the facing. Reversed with the target at n.X = -1, the two signs
        // cancel and the speed is +0.85, which is forward.
        float sign = IsRev() ? -1f : 1f;
        SetXSpd(SnakeSpeed * n.X * sign, 0f);
        SetYSpd(SnakeSpeed * n.Y, 0f);
        m_ScripteFTmp[SnakeDirX] = n.X;
        m_ScripteFTmp[SnakeDirY] = n.Y;
        // The flight stops 2.5 short of the target. At distance 11 it takes 8.5 / 0.85 = 10
        // frames, so a decision at frame 20 arrives at 30; at 2.5 or less the wait is zero.
        m_ScripteFTmp[SnakeMarkScratch] = m_ActionTime + MathF.Max(0f, d.Magnitude - SnakeLungeShort) / SnakeSpeed;
        m_ScripteTmp[SnakeTargetScratch] = (int)t.m_UniqueId;
    }

    /// <summary>
    /// Swaps the lunge for a short brake along the stored direction, which is kept unsigned so that
    /// the current facing can be applied again. If the target is gone, the lunge speeds stay until
    /// the retract step stops them.
    /// </summary>
    private void ArriveSnake()
    {
        PlayAnim("exceed_snake_1");
        if (GetObjectFromUniqueId((uint)m_ScripteTmp[SnakeTargetScratch]) != null)
        {
            float sign = IsRev() ? -1f : 1f;
            float nx = m_ScripteFTmp[SnakeDirX], ny = m_ScripteFTmp[SnakeDirY];
            // A speed of 0.2 losing 0.02 a frame reaches zero after ten frames, the length of
            // SnakeRetractWait, when the speeds are stopped.
            SetXSpd(SnakeBrake * nx * sign, SnakeBrakeAcc * nx * sign);
            SetYSpd(SnakeBrake * ny, SnakeBrakeAcc * ny);
        }

        m_ScripteFTmp[SnakeMarkScratch] = m_ActionTime;
        m_ActStep = SnakeStepRetract;
    }
}
