/*
 * Turns the current action number into a call on this object's own handler. CreateActionTable must
 * run first to size the table, then SetupDelegateActionTbl fills it, and from then on
 * UpdateActionScripte goes through InvokeAction once per action pass. UpdateAction runs before
 * that in both ActionMain and ActionPostMain, so a handler entered by a change of action starts
 * with m_ActStep and m_ActionTime at zero. The bool a handler returns decides whether the action
 * goes on or the character falls back to KAMAE.
 */
namespace Quellbrin.Game.Chara;

/// <summary>The action table: every action number bound to this object's own, possibly overridden, handler.</summary>
public partial class CChara
{
    /// <summary>An action handler: true to stay in the action, false when it is over.</summary>
    public delegate bool DelegateAction();

    /// <summary>
    /// Indexed by the integer value of eACT, where a null entry means no handler. The delegates
    /// hold this object as their target, so the table belongs to one character and cannot be shared
    /// between two. It starts empty rather than null, so a lookup before CreateActionTable finds no
    /// handler instead of throwing.
    /// </summary>
    public DelegateAction?[] m_ActionDelegateTbl = [];

    /// <summary>
    /// Allocates a fresh array with all entries null, so calling it again drops the bindings made
    /// before, and SetupDelegateActionTbl has to follow. Valid indexes run from 0 to eACT.NUM - 1.
    /// </summary>
    private void CreateActionTable() => m_ActionDelegateTbl = new DelegateAction?[(int)eACT.NUM];

    /// <summary>Runs the handler of an action; an action without one ends at once.</summary>
    private bool InvokeAction(eACT act)
    {
        // The cast to uint lets one comparison reject both ends of the range: an action value of
        // -1 becomes 4294967295, which is not below any array length, so it yields null just as a
        // value past the end does.
        DelegateAction? handler = (uint)act < (uint)m_ActionDelegateTbl.Length ? m_ActionDelegateTbl[(int)act] : null;
        // A missing handler gives the same false as a finished one, and UpdateActionScripte then
        // switches to KAMAE and sets REACT. The exception is a handler that called NextAction:
        // m_ActNoOld is NONE by then, so the action it chose stands even if it returns false.
        return handler != null && handler();
    }

    /// <summary>
    /// Needs the table from CreateActionTable, since writing into the initial empty array throws.
    /// Each method group is bound to this instance, and for a virtual handler the most derived
    /// override is picked, so subclasses change an action without touching the table. A new action
    /// needs its own line here or another assignment to its entry; otherwise it ends on its first
    /// pass.
    /// </summary>
    private void SetupDelegateActionTbl()
    {
        // The fallback when another handler ends, so this entry must stay bound: without it KAMAE
        // itself would end at once and set REACT again on every pass.
        m_ActionDelegateTbl[(int)eACT.KAMAE] = ActKamae;
        m_ActionDelegateTbl[(int)eACT.WALK] = ActWalk;
        m_ActionDelegateTbl[(int)eACT.RUN] = ActRun;
        m_ActionDelegateTbl[(int)eACT.DASH] = ActDash;
        m_ActionDelegateTbl[(int)eACT.BACK] = ActBack;
        // MarkBodyForAction forces body updates during this action and during the one that follows
        // it.
        m_ActionDelegateTbl[(int)eACT.TURN] = ActTurn;
        m_ActionDelegateTbl[(int)eACT.JUMP] = ActJump;
        // Shares its handler with JUMP, but the two remain separate actions: going from one to the
        // other changes m_ActNo, so UpdateAction still resets the step and the timer.
        m_ActionDelegateTbl[(int)eACT.FJUMP] = ActJump;
        m_ActionDelegateTbl[(int)eACT.FLOATJUMP] = ActFloatJump;
        m_ActionDelegateTbl[(int)eACT.FLOATFJUMP] = ActFloatJump;
        m_ActionDelegateTbl[(int)eACT.FALL] = ActFall;
        m_ActionDelegateTbl[(int)eACT.TAKEON] = ActTakeOn;
        m_ActionDelegateTbl[(int)eACT.SLIDING] = ActSliding;
        m_ActionDelegateTbl[(int)eACT.BOOST] = ActBoost;
        m_ActionDelegateTbl[(int)eACT.DAMAGE] = ActDamage;
        m_ActionDelegateTbl[(int)eACT.BDAMAGE] = ActBDamage;
        m_ActionDelegateTbl[(int)eACT.FDAMAGE] = ActFDamage;
        m_ActionDelegateTbl[(int)eACT.REFLECTDAMAGE] = ActReflectDamage;
        m_ActionDelegateTbl[(int)eACT.FREFLECTDAMAGE] = ActFReflectDamage;
        m_ActionDelegateTbl[(int)eACT.DOWNB] = ActDownB;
        m_ActionDelegateTbl[(int)eACT.DOWN] = ActDown;
        m_ActionDelegateTbl[(int)eACT.TATADOWNB] = ActTataDownB;
        m_ActionDelegateTbl[(int)eACT.WAKEUP] = ActWakeUp;
        // Besides direct requests, CheckOverKillDeath leads here from the post pass, after the
        // damage, landing and take-off checks have all returned NONE.
        m_ActionDelegateTbl[(int)eACT.DEAD] = ActDead;
        m_ActionDelegateTbl[(int)eACT.UKEMI] = ActUkemi;
        m_ActionDelegateTbl[(int)eACT.BACKSTEP] = ActBackStep;
        m_ActionDelegateTbl[(int)eACT.EXCEED] = ActExceed;
        m_ActionDelegateTbl[(int)eACT.FEXCEED] = ActFExceed;
        m_ActionDelegateTbl[(int)eACT.EXCEED2] = ActExceed2;
        m_ActionDelegateTbl[(int)eACT.RUNFALL] = ActRunFall;
        m_ActionDelegateTbl[(int)eACT.REFLECT] = ActReflect;
        m_ActionDelegateTbl[(int)eACT.WEAPONCHANGE] = ActWeaponChange;
        m_ActionDelegateTbl[(int)eACT.GRAVITYCHANGE] = ActGravityChange;
        m_ActionDelegateTbl[(int)eACT.AUTOMOVE] = ActAutoMove;
        m_ActionDelegateTbl[(int)eACT.REPOP] = ActRePop;
        // Not to be confused with eACTIONTYPE.GETDOWN, an AI goal that presses R_DOWN on the pad
        // and does not request this action itself.
        m_ActionDelegateTbl[(int)eACT.GETDOWN] = ActGetDown;
        m_ActionDelegateTbl[(int)eACT.RESPAWN] = ActRespawn;
        // The order of these lines has no effect, because each one writes to the index of its own
        // eACT value; EVENT1 to EVENT4 are bound further down.
        m_ActionDelegateTbl[(int)eACT.EVENT5] = ActEvent5;
        m_ActionDelegateTbl[(int)eACT.EVENT6] = ActEvent6;
        m_ActionDelegateTbl[(int)eACT.EVENT7] = ActEvent7;
        m_ActionDelegateTbl[(int)eACT.EVENT8] = ActEvent8;
        m_ActionDelegateTbl[(int)eACT.EVENT9] = ActEvent9;
        m_ActionDelegateTbl[(int)eACT.CHARGEATTACK] = ActChargeAttack;
        m_ActionDelegateTbl[(int)eACT.CHARGEFATTACK] = ActChargeFAttack;
        m_ActionDelegateTbl[(int)eACT.STARTUP1] = ActStartup1;
        m_ActionDelegateTbl[(int)eACT.STARTUP2] = ActStartup2;
        m_ActionDelegateTbl[(int)eACT.SHOTGUARD] = ActShotGuard;
        m_ActionDelegateTbl[(int)eACT.ATTACK1] = ActAttack1;
        m_ActionDelegateTbl[(int)eACT.ATTACK2] = ActAttack2;
        m_ActionDelegateTbl[(int)eACT.ATTACK3] = ActAttack3;
        m_ActionDelegateTbl[(int)eACT.ATTACK4] = ActAttack4;
        m_ActionDelegateTbl[(int)eACT.ATTACK5] = ActAttack5;
        m_ActionDelegateTbl[(int)eACT.ATTACK6] = ActAttack6;
        m_ActionDelegateTbl[(int)eACT.ATTACK7] = ActAttack7;
        m_ActionDelegateTbl[(int)eACT.UPATTACK1] = ActUpAttack1;
        m_ActionDelegateTbl[(int)eACT.DOWNATTACK1] = ActDownAttack1;
        m_ActionDelegateTbl[(int)eACT.FATTACK1] = ActFAttack1;
        m_ActionDelegateTbl[(int)eACT.FATTACK2] = ActFAttack2;
        m_ActionDelegateTbl[(int)eACT.FATTACK3] = ActFAttack3;
        m_ActionDelegateTbl[(int)eACT.FATTACK4] = ActFAttack4;
        m_ActionDelegateTbl[(int)eACT.FATTACK5] = ActFAttack5;
        m_ActionDelegateTbl[(int)eACT.FATTACK6] = ActFAttack6;
        m_ActionDelegateTbl[(int)eACT.FUPATTACK1] = ActFUpAttack1;
        m_ActionDelegateTbl[(int)eACT.FDOWNATTACK1] = ActFDownAttack1;
        m_ActionDelegateTbl[(int)eACT.ATTACKSKILL1] = ActAttackSkill1;
        m_ActionDelegateTbl[(int)eACT.ATTACKSKILL2] = ActAttackSkill2;
        m_ActionDelegateTbl[(int)eACT.ATTACKSKILL3] = ActAttackSkill3;
        m_ActionDelegateTbl[(int)eACT.ATTACKSKILL4] = ActAttackSkill4;
        m_ActionDelegateTbl[(int)eACT.EVENT1] = ActEvent1;
        m_ActionDelegateTbl[(int)eACT.EVENT2] = ActEvent2;
        m_ActionDelegateTbl[(int)eACT.EVENT3] = ActEvent3;
        m_ActionDelegateTbl[(int)eACT.EVENT4] = ActEvent4;
        m_ActionDelegateTbl[(int)eACT.SHOT1] = ActShot1;
        m_ActionDelegateTbl[(int)eACT.SHOT2] = ActShot2;
        m_ActionDelegateTbl[(int)eACT.SHOT3] = ActShot3;
        m_ActionDelegateTbl[(int)eACT.SHOT4] = ActShot4;
        m_ActionDelegateTbl[(int)eACT.SHOT5] = ActShot5;
        m_ActionDelegateTbl[(int)eACT.SHOT6] = ActShot6;
        m_ActionDelegateTbl[(int)eACT.CHARGESHOT1] = ActChargeShot1;
        m_ActionDelegateTbl[(int)eACT.FSHOT1] = ActFShot1;
        m_ActionDelegateTbl[(int)eACT.FSHOT2] = ActFShot2;
        m_ActionDelegateTbl[(int)eACT.FSHOT3] = ActFShot3;
        m_ActionDelegateTbl[(int)eACT.FSHOT4] = ActFShot4;
        m_ActionDelegateTbl[(int)eACT.FSHOT5] = ActFShot5;
        m_ActionDelegateTbl[(int)eACT.FSHOT6] = ActFShot6;
        m_ActionDelegateTbl[(int)eACT.CHARGEFSHOT1] = ActChargeFShot1;
        m_ActionDelegateTbl[(int)eACT.GUARD] = ActGuard;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK1] = ActDestroyAttack1;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK2] = ActDestroyAttack2;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK3] = ActDestroyAttack3;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK4] = ActDestroyAttack4;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK5] = ActDestroyAttack5;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK6] = ActDestroyAttack6;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK7] = ActDestroyAttack7;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK8] = ActDestroyAttack8;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK9] = ActDestroyAttack9;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK10] = ActDestroyAttack10;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK11] = ActDestroyAttack11;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK12] = ActDestroyAttack12;
        // The numbering skips from 12 to 15: this method binds nothing for 13 or 14.
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK15] = ActDestroyAttack15;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK16] = ActDestroyAttack16;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK17] = ActDestroyAttack17;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK18] = ActDestroyAttack18;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK19] = ActDestroyAttack19;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK20] = ActDestroyAttack20;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK21] = ActDestroyAttack21;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK22] = ActDestroyAttack22;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK23] = ActDestroyAttack23;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK24] = ActDestroyAttack24;
        m_ActionDelegateTbl[(int)eACT.DESTROYATTACK25] = ActDestroyAttack25;
        // While this action, TDOWN1, TDOWN2 or EXCEEDDESTROYDAMAGE is current, CheckOverKillDeath
        // returns NONE, so the OVERKILL flag does not cut it short with DEAD.
        m_ActionDelegateTbl[(int)eACT.DESTROYDAMAGE] = ActDestroyDamage;
        m_ActionDelegateTbl[(int)eACT.ESCAPE] = ActEscape;
        m_ActionDelegateTbl[(int)eACT.CRYSTALBREAK] = ActCrystalBreak;
        m_ActionDelegateTbl[(int)eACT.THROW1] = ActThrow1;
        m_ActionDelegateTbl[(int)eACT.THROW2] = ActThrow2;
        m_ActionDelegateTbl[(int)eACT.TDOWN1] = ActTDown1;
        m_ActionDelegateTbl[(int)eACT.TDOWN2] = ActTDown2;
        m_ActionDelegateTbl[(int)eACT.TDMGREV1] = ActTDmgRev1;
        m_ActionDelegateTbl[(int)eACT.DASHATTACK] = ActDashAttack;
        m_ActionDelegateTbl[(int)eACT.EXCEEDDESTROY] = ActExceedDestroy;
        m_ActionDelegateTbl[(int)eACT.FEXCEEDDESTROY] = ActFExceedDestroy;
        m_ActionDelegateTbl[(int)eACT.EXCEEDDESTROYDAMAGE] = ActExceedDestroyDamage;
        m_ActionDelegateTbl[(int)eACT.FEXCEED2] = ActFExceed2;
    }
}
