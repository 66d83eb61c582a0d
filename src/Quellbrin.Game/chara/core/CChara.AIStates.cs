using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The AI's state machine, its default approach-and-attack, and the queries it makes of the others.</summary>
public partial class CChara
{
    /// <summary>Rank of a character that is not among those able to attack.</summary>
    public const int NoDamageCharaIdxNone = 9999;

    /// <summary>Characters closer than this on every axis stand on one spot.</summary>
    private const float SameSpot = 0.01f;

    private static readonly List<CChara> _aiCandidates = [];

    /// <summary>One step of the AI: pressed bits go into the held pad word, which MakePad cleared.</summary>
    protected virtual void UpdateAI()
    {
        CChara? player = GetControlChara();
        if (player == null || (m_No == EnemySide && (player.IsDead() || IsHeldByLock())))
        {
            return;
        }

        if (IsAsleep(player))
        {
            return;
        }

        m_bAIActiveRange = true;
        m_AI.m_BetweenNum = AICalcBetweenCharaNum(player);
        if (m_bEscAction && !m_bRide && tstPRGFLG(PRG_FLAG.ACTIVE | PRG_FLAG.FLOAT) == 0 && m_AI.CheckEsc(this, player))
        {
            return;
        }

        if (m_AI.m_Act != CCharaAI.eACT.DAMAGE && IsAIHit())
        {
            m_AI.m_Act = CCharaAI.eACT.DAMAGE;
            ClearAIAttackChara();
        }

        StepAI();
    }

    /// <summary>During a locked fight only event characters and mission targets fight.</summary>
    private bool IsHeldByLock() =>
        CSceneManager.TryGetInstance() is { } sm && sm.IsFieldLockCollision() && !m_bEventChara && !m_bMissionTarget;

    /// <summary>A sleeper with an active range stays asleep while the player is far and its life is whole.</summary>
    private bool IsAsleep(CChara player)
    {
        if (!m_bActiveRange || m_bAIActiveRange || m_AIActiveRange <= 0f || m_bBack || m_Life != GetTotalHp())
        {
            return false;
        }

        Vector3 d = player.Transform.Position - Transform.Position;
        return d.X * d.X + d.Y * d.Y > m_AIActiveRange * m_AIActiveRange;
    }

    private bool IsAIHit() =>
        tstACTFLG(ACT_FLAG.DAMAGE | ACT_FLAG.DOWN | ACT_FLAG.DOWNB | ACT_FLAG.TDOWN) != 0
        || (tstFLG(FLAG.ACTREQ) != 0 && m_ActNoReq is eACT.DAMAGE or eACT.FDAMAGE);

    private void StepAI()
    {
        float dt = libdef.GetDeltaTimeCount();
        switch (m_AI.m_Act)
        {
            case CCharaAI.eACT.WAITINIT:
                int level = DifficultyIndex();
                m_AI.m_Wait = Random.Range(GetAIWaitTime(level, 0), GetAIWaitTime(level, 1));
                m_AI.m_Act = CCharaAI.eACT.WAIT;
                goto case CCharaAI.eACT.WAIT;
            case CCharaAI.eACT.WAIT:
                m_AI.m_Wait -= dt;
                if (m_AI.m_Wait <= 0f)
                {
                    m_AI.m_Act = CCharaAI.eACT.ACTION;
                    m_AI.SetActionType(eACTIONTYPE.NONE);
                    m_AI.m_bOneTimeEscStop = false;
                    m_AI.m_TimeOut = AIActionTimeOut;
                }

                break;
            case CCharaAI.eACT.ACTION:
                StepAIAction(dt);
                break;
            case CCharaAI.eACT.ESC:
                if (tstPRGFLG(PRG_FLAG.ACTIVE) == 0)
                {
                    m_AI.m_Act = m_AI.m_PrevAct == CCharaAI.eACT.WAIT ? CCharaAI.eACT.WAIT : CCharaAI.eACT.WAITINIT;
                }

                break;
            case CCharaAI.eACT.DAMAGE or CCharaAI.eACT.ACTIVEWAIT:
                if (tstPRGFLG(PRG_FLAG.ACTIVE) == 0)
                {
                    ClearAIAttackChara();
                    m_AI.SetActionType(eACTIONTYPE.NONE);
                    m_AI.m_bOneTimeEscStop = false;
                    m_AI.m_Act = CCharaAI.eACT.WAITINIT;
                }

                break;
        }
    }

    private void StepAIAction(float dt)
    {
        bool timedOut = false;
        if (m_AI.m_TimeOut > 0f)
        {
            m_AI.m_TimeOut -= dt;
            timedOut = m_AI.m_TimeOut <= 0f;
        }

        if (!UpdateAIAction() || timedOut)
        {
            m_AI.m_Act = CCharaAI.eACT.ACTIVEWAIT;
        }
    }

    /// <summary>The default action: turn to the target, walk up to it, and attack when first in line.</summary>
    protected virtual bool UpdateAIAction()
    {
        CChara? target = GetAIBaseTargetChara();
        if (target == null)
        {
            return false;
        }

        Vector3 v = target.Transform.Position - Transform.Position;
        v.Y = 0f;
        m_Pad.analogx = v.X;
        m_Pad.analogy = 0f;
        if (!IsFront(target))
        {
            m_Pad.normal |= ePAD.BACK;
            return true;
        }

        if (tstPRGFLG(PRG_FLAG.ACTIVE) == 0 && m_AI.m_ActionType == eACTIONTYPE.NONE)
        {
            m_AI.SetActionType(v.Magnitude < AIAttackDist ? eACTIONTYPE.ATTACK_S : eACTIONTYPE.MOVE_S);
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.MOVE_S or eACTIONTYPE.MOVE_M or eACTIONTYPE.MOVE_L:
                if (!m_AI.Move(this, target, AIApproachBack, AIApproachForward, true, null))
                {
                    m_AI.SetActionType(eACTIONTYPE.ATTACK_S);
                }

                return true;
            case eACTIONTYPE.ATTACK_S or eACTIONTYPE.ATTACK_M or eACTIONTYPE.ATTACK_L:
                return AIAttackInLine(target);
            default:
                return true;
        }
    }

    /// <summary>Only the nearest able attacker strikes, and only while no slot is taken; the others press Y.</summary>
    private bool AIAttackInLine(CChara target)
    {
        if (GetNoDamageCharaIdx(this, target) > 0)
        {
            m_Pad.normal |= ePAD.Y;
            return false;
        }

        if (GetAIAttackCharaNum() > 0)
        {
            return true;
        }

        SetAIAttackChara(this);
        m_Pad.normal |= ePAD.X;
        return false;
    }

    /// <summary>The dodge roll against an attacker at playerVec.</summary>
    protected virtual bool IsEsc(float par, Vector3 playerVec) => CCharaAI.RollEsc(par, playerVec);

    /// <summary>The move to a target and the drop through a floor that subclasses ask for; always true.</summary>
    public bool UpdateDefualtActionType()
    {
        if (tstPRGFLG(PRG_FLAG.FLOAT) != 0)
        {
            return true;
        }

        if (m_AI.m_ActionType == eACTIONTYPE.MOVE_TARGET)
        {
            if (IsFrontVector(m_AI.m_MoveTarget))
            {
                if (!m_AI.MovePos(this, m_AI.m_MoveTarget, 0f, 0.5f, true, false))
                {
                    PadRideOnJump();
                    m_AI.SetActionType(m_AI.m_NextActionType);
                }
            }
            else
            {
                m_Pad.normal |= ePAD.BACK;
                m_AI.m_TimeOut += AIActionTimeOut;
            }
        }
        else if (m_AI.m_ActionType == eACTIONTYPE.GETDOWN)
        {
            m_Pad.normal |= ePAD.R_DOWN;
            m_AI.SetActionType(m_AI.m_NextActionType);
        }

        return true;
    }

    /// <summary>The player, and the vector to it (y dropped on request); null and zero without a player.</summary>
    public CChara? GetAITargetChara(ref Vector3 tgtVec, bool bYReset)
    {
        CChara? player = GetControlChara();
        tgtVec = Vector3.Zero;
        if (player != null)
        {
            tgtVec = player.Transform.Position - Transform.Position;
            if (bYReset)
            {
                tgtVec.Y = 0f;
            }
        }

        return player;
    }

    /// <summary>The player; while confused, the nearest other character of either side.</summary>
    public CChara? GetAIBaseTargetChara()
    {
        if (!IsAddEffConf())
        {
            return GetControlChara();
        }

        CChara? best = null;
        float bestDist = float.MaxValue;
        foreach (CChara c in m_ObjectList)
        {
            if (c != this && c.m_bActive && c.m_ObjectType == eOBJTYPE.CHARA)
            {
                float d = Vector3.SqrDistance(c.Transform.Position, Transform.Position);
                if (d < bestDist)
                {
                    bestDist = d;
                    best = c;
                }
            }
        }

        return best;
    }

    /// <summary>Rank of chara by distance to tgtchara among the enemies able to attack (0 nearest); 9999 when it is not one.</summary>
    public int GetNoDamageCharaIdx(CChara chara, CChara tgtchara)
    {
        _aiCandidates.Clear();
        foreach (CChara c in m_ObjectList)
        {
            if (c != tgtchara && c.m_bActive && c.m_ObjectType == eOBJTYPE.CHARA && c.m_No != 0
                && c.tstACTFLG(ACT_FLAG.DAMAGE | ACT_FLAG.DOWN | ACT_FLAG.DOWNB | ACT_FLAG.TDOWN) == 0
                && !c.IsAddEffSleep() && !c.IsAddEffFreeze() && !c.IsAddEffBlindness())
            {
                c.m_TmpFVal = Vector3.Distance(c.Transform.Position, tgtchara.Transform.Position);
                _aiCandidates.Add(c);
            }
        }

        CCharaManager.SortByTmpFVal(_aiCandidates);
        int rank = _aiCandidates.IndexOf(chara);
        _aiCandidates.Clear();
        return rank < 0 ? NoDamageCharaIdxNone : rank;
    }

    /// <summary>Allies of this character's side and lane that stand between it and tgtChara.</summary>
    public int CalcBetweenCharaNum(CChara? tgtChara)
    {
        if (tgtChara == null)
        {
            return 0;
        }

        int n = 0;
        Vector3 self = Transform.Position, tgt = tgtChara.Transform.Position;
        foreach (CChara c in m_ObjectList)
        {
            if (c == this || c.m_No != m_No || !c.m_bAI || !c.m_bActive || c.m_bBack != m_bBack
                || (c.GetMotGfx(eMOTGFXTYPE.BODY) is { } body && !body.m_bDraw && !body.m_bForceUpdate))
            {
                continue;
            }

            Vector3 p = c.Transform.Position;
            bool sameSpot = MathF.Abs(p.X - self.X) < SameSpot && MathF.Abs(p.Y - self.Y) < SameSpot && MathF.Abs(p.Z - self.Z) < SameSpot;
            if (sameSpot ? c.m_Id < m_Id : Vector3.Dot(tgt - p, self - p) < 0f)
            {
                n++;
            }
        }

        return n;
    }
}
