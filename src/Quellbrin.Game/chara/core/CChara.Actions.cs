using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Chara;

/// <summary>Action state, action changes and the two action passes.</summary>
public partial class CChara
{
    /// <summary>PRG bits that survive an action change; the others describe the action that ended.</summary>
    private const PRG_FLAG ActionChangeKeep = ~(PRG_FLAG.ATTACK | PRG_FLAG.ATTACKEND | PRG_FLAG.HIT | PRG_FLAG.GHIT
        | PRG_FLAG.FATKLEVERMOVE | PRG_FLAG.ATKSPARM | PRG_FLAG.COLLIDERTAKEON | PRG_FLAG.DRAWBACK | PRG_FLAG.REFLECT
        | PRG_FLAG.EXCEEDMOVE | PRG_FLAG.FITFLOOR);

    public eACT m_ActNo = eACT.KAMAE;

    /// <summary>The action whose handler last started; NONE forces a restart of <see cref="m_ActNo"/>.</summary>
    public eACT m_ActNoOld = eACT.NONE;

    public eACT m_LastActNo = eACT.NONE;

    /// <summary>The requested action, valid while FLAG ACTREQ is set.</summary>
    public eACT m_ActNoReq = eACT.KAMAE;

    /// <summary>The action that a reset and the return home request; NONE and KAMAE request nothing.</summary>
    public eACT m_DefaultAct = eACT.KAMAE;

    public int m_ActStep;

    /// <summary>Frame units since the current action started.</summary>
    public float m_ActionTime;

    public uint m_ActionId;
    public uint m_PrevActionId;
    public eACT m_ThrowActReq = eACT.NONE;
    public eACT m_ThrowDmgActReq = eACT.NONE;
    public bool m_bOldMotGfxForceUpdate;

    /// <summary>Requests an action for the next action change; it restarts the action even when it is current.</summary>
    public void ActNoReq(eACT act)
    {
        m_ActNoReq = act;
        orFLG(FLAG.ACTREQ);
    }

    /// <summary>Changes the action now and runs another action pass in this frame.</summary>
    public void NextAction(eACT actno)
    {
        m_ActNo = actno;
        m_ActNoOld = eACT.NONE;
        orFLG(FLAG.REACT);
    }

    public void AddActStep(int add = 1) => m_ActStep += add;

    /// <summary>Whether the action has run for at least time frame units.</summary>
    public bool IsActionTime(float time) => m_ActionTime >= time;

    /// <summary>A whole handler for an action that is one body animation long.</summary>
    public bool DefaultAction(string animName)
    {
        if (m_ActStep == 0)
        {
            PlayAnim(animName);
            AddActStep();
        }

        return m_ActStep > 1 || !IsAnimEnd();
    }

    /// <summary>Whether the character counts as dead.</summary>
    public bool IsDead()
    {
        if (IsSquad())
        {
            return false;
        }

        if (tstFLG(FLAG.DEAD) != 0 || m_Life == 0)
        {
            return true;
        }

        return !m_bBoss && m_Life + m_AddLife + m_JointAddLife <= 0;
    }

    /// <summary>Whether the character is in a damage reaction that counts as hit-stunned.</summary>
    public bool IsDamageAction()
    {
        if (tstPRGFLG(PRG_FLAG.DAMAGE) == 0)
        {
            return false;
        }

        if (IsDead())
        {
            return true;
        }

        bool downPosture = tstACTFLG(ACT_FLAG.DAMAGE | ACT_FLAG.DOWN | ACT_FLAG.DOWNB) != 0;
        if (tstDMGFLG(DMG_FLAG.GRAZE) != 0)
        {
            return downPosture && tstPRGFLG(PRG_FLAG.FLOAT) != 0;
        }

        int max = m_SuperArmMaxDmg;
        if (downPosture)
        {
            return max != SuperArmEndless;
        }

        return max == 0 || (m_SuperArmNowDmg >= max && max != SuperArmEndless);
    }

    /// <summary>The main pass, in the character's own step.</summary>
    public void ActionMain()
    {
        UpdateCondition();
        eACT act = CheckAction();
        if (act != eACT.NONE)
        {
            m_ActNo = act;
        }

        UpdateAction();
        UpdateActionScripte();
        UpdateCondition();
        m_ActionTime += libdef.GetDeltaTimeCount();
    }

    /// <summary>The post pass: reacts to what the frame's hits and floors did, and catches up on the figure passes.</summary>
    public void ActionPostMain()
    {
        UpdateCondition();
        eACT act = CheckPostAction();
        if (act == eACT.NONE)
        {
            return;
        }

        m_ActNo = act;
        UpdateAction();
        UpdateActionScripte();
        UpdateCondition();
        UpdateTakeOn();
        MoveProc();
        UpdateMotGfx1();
        if (m_Sleep <= 0f)
        {
            GetMotGfx(eMOTGFXTYPE.BODY)?.UpdateMtx();
        }

        UpdateMotGfx2();
    }

    public eACT CheckAction()
    {
        if (TakeRequest(ref m_ThrowActReq, out eACT thrown) || TakeRequest(ref m_ThrowDmgActReq, out thrown))
        {
            return thrown;
        }

        eACT act = CheckAttack();
        if (act == eACT.NONE)
        {
            act = CheckUkemi();
        }

        if (act == eACT.NONE)
        {
            act = CheckJump();
        }

        if (act == eACT.NONE)
        {
            act = CheckKamae();
        }

        return act == eACT.NONE ? CheckRespawn() : act;
    }

    private bool TakeRequest(ref eACT request, out eACT act)
    {
        act = request;
        if (act == eACT.NONE)
        {
            return false;
        }

        request = eACT.NONE;
        m_ActNoOld = eACT.NONE;
        return true;
    }

    public eACT CheckPostAction()
    {
        eACT act = CheckDamage();
        if (act == eACT.NONE)
        {
            act = CheckTakeOn();
        }

        if (act == eACT.NONE)
        {
            act = CheckTakeOff();
        }

        return act == eACT.NONE ? CheckOverKillDeath() : act;
    }

    private eACT CheckOverKillDeath()
    {
        if (m_ActNo is eACT.DESTROYDAMAGE or eACT.TDOWN1 or eACT.TDOWN2 or eACT.EXCEEDDESTROYDAMAGE
            || tstFLG(FLAG.OVERKILL) == 0)
        {
            return eACT.NONE;
        }

        bool floating = tstPRGFLG(PRG_FLAG.FLOAT) != 0;
        if ((floating && tstPRGFLG(PRG_FLAG.DEFAULT) == 0 && m_OverKill > 0f) || (m_Id == PlayerId && floating))
        {
            return eACT.NONE;
        }

        ClearAddEffSleep();
        return eACT.DEAD;
    }

    /// <summary>Applies a request or a change, and resets the per-action state on a change.</summary>
    public void UpdateAction()
    {
        if (tstFLG(FLAG.ACTREQ) != 0)
        {
            ApplyRequest();
        }

        if (m_ActNo == m_ActNoOld)
        {
            return;
        }

        m_ActNoOld = m_ActNo;
        m_ActStep = 0;
        m_ActionTime = 0f;
        ResetActionAttackParams();
        m_PrevActionId = m_ActionId;
        m_ActionId = GetActionId();
        m_AtkFlag2 = tstFLG(FLAG.CANCEL) != 0 ? ATK_FLAG2.NOTICECANCEL : 0;
        m_PrgFlag &= ActionChangeKeep;
        m_NotFlag = 0;
        m_AtkFlag = 0;
        m_AttackSnakeUniqueId = 0;
        m_AttackSnakeNodeIdx = -1;
        if (tstFLG(FLAG.CHANGEDESTROYWEAPON) != 0 && m_Param != null)
        {
            ChangeWeaponSlot(m_Param.m_CurrentWeaponSlot);
        }

        MarkBodyForAction();
        if (m_ActNo != m_LastActNo)
        {
            SetAnimIdFilter(eMOTGFXFLAGTYPE.NORMAL);
        }

        UpdateActionCallback();
        m_LastActNo = m_ActNo;
        ResetAttackState();
    }

    private void ApplyRequest()
    {
        m_ComboActNo = eACT.NONE;
        ClearCommand();
        m_ActNo = m_ActNoReq;
        m_ActNoOld = eACT.NONE;
        m_TakeOnActionId = 0;
        if (m_ActNoReq == eACT.KAMAE)
        {
            m_ActFlag = ACT_FLAG.STAND;
        }

        clrFLG(FLAG.ACTREQ);
    }

    /// <summary>The body is drawn, and kept updating through a turn and the action after it.</summary>
    private void MarkBodyForAction()
    {
        bool turn = m_ActNo == eACT.TURN;
        CMotGfx2? body = GetMotGfx(eMOTGFXTYPE.BODY);
        if (body != null)
        {
            body.m_bDraw = true;
            body.m_bForceUpdate = turn || m_bOldMotGfxForceUpdate;
        }

        m_bOldMotGfxForceUpdate = turn;
    }

    /// <summary>Runs the current handler; one that ends falls back to KAMAE with another pass this frame.</summary>
    public void UpdateActionScripte()
    {
        bool stay = InvokeAction(m_ActNo);
        if (!stay && m_ActNoOld != eACT.NONE)
        {
            m_ActNo = eACT.KAMAE;
            m_ActNoOld = eACT.NONE;
            orFLG(FLAG.REACT);
        }

        UpdateActionScripteCallback();
    }

    protected virtual void UpdateActionCallback()
    {
    }

    protected virtual void UpdateActionScripteCallback()
    {
    }
}
