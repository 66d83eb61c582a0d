/*
 * Turns pad input and the character's state into the next action, with eACT.NONE meaning that a
 * check has nothing to offer. CheckUkemi, CheckJump, CheckKamae and CheckRespawn each judge one
 * group of actions; CheckJump and CheckKamae pass the finer choice to private helpers. Several
 * checks also change state as they decide, such as spending an air jump, consuming a dash command
 * or refilling life, so call them only when the result will be used.
 */
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The main pass's choice after the attacks: the recovery roll, jumps, locomotion and respawn.</summary>
public partial class CChara
{
    /// <summary>The face buttons, any of which rolls out of a knock-up.</summary>
    private const ePAD FaceButtons = ePAD.A | ePAD.B | ePAD.X | ePAD.Y;

    /// <summary>Damage kinds that pin the victim down, so that it cannot roll out.</summary>
    private const DMG_FLAG PinningDamage = DMG_FLAG.KIRI | DMG_FLAG.BUTT | DMG_FLAG.TATAB | DMG_FLAG.KIRI2;

    /// <summary>Frames of the vignette that greets a respawn.</summary>
    private const float RespawnVignetteTime = 20f;

    /// <summary>
    /// True when any one of the given bits is down, not only when all are.
    /// </summary>
    private bool IsHeld(ePAD bits) => (m_Pad.normal & bits) != 0;

    /// <summary>
    /// Needs a fresh press while falling from a hit. The posture test compares against the full
    /// mask because both DAMAGE and FLOAT must be set, and close to the floor the roll is refused.
    /// </summary>
    public eACT CheckUkemi()
    {
        bool able = (m_Pad.trigger & FaceButtons) != 0
            && !IsDead() && !IsAddEffFreeze() && !IsAddEffSleep()
            && tstACTFLG(ACT_FLAG.DAMAGE | ACT_FLAG.FLOAT) == (ACT_FLAG.DAMAGE | ACT_FLAG.FLOAT)
            && tstPRGFLG(PRG_FLAG.FALL) != 0
            && tstDMGFLG(PinningDamage) == 0
            && IsValidSkillType(CSkillParamData.eTYPE.PASSIVE)
            && !IsPostionTakeOn(NearFloorHeight);
        return able ? eACT.UKEMI : eACT.NONE;
    }

    /// <summary>
    /// The combo action is cleared only when a jump is really chosen, so a refused press leaves the
    /// combo as it was.
    /// </summary>
    public eACT CheckJump()
    {
        if (IsDead() || IsAddEffFreeze() || IsAddEffSleep() || !IsJumpOpen() || (m_Pad.trigger & ePAD.A) == 0)
        {
            return eACT.NONE;
        }

        eACT act = ChooseJump();
        if (act != eACT.NONE)
        {
            m_ComboActNo = eACT.NONE;
        }

        return act;
    }

    /// <summary>Whether the running action lets a jump through at all.</summary>
    private bool IsJumpOpen()
    {
        if (tstACTFLG(ACT_FLAG.ATTACK) == 0)
        {
            return tstPRGFLG(PRG_FLAG.ACTIVE) == 0;
        }

        // On the ground, holding DOWN opens a JCANCEL attack before it has progressed far enough
        // for an ordinary jump.
        bool slideOpen = !IsFloatState() && IsHeld(ePAD.DOWN);
        return (tstATKFLG(ATK_FLAG.JCANCEL) != 0 && (IsAttackProgressed() || slideOpen))
            || tstATKFLG(ATK_FLAG.ALWAYJCANCEL) != 0;
    }

    /// <summary>
    /// In the air each jump is counted against the skill's limit: with a limit of 1 the first press
    /// passes and the second gets NONE. Ground jumps are not counted, only refused when their
    /// number is zero, and the slide is tested earlier so that it works even then.
    /// </summary>
    private eACT ChooseJump()
    {
        bool forward = IsHeld(ePAD.FORWARD);
        if (IsFloatState())
        {
            if (m_FloatJumpNum >= m_SkillFloatJumpNum)
            {
                return eACT.NONE;
            }

            m_FloatJumpNum++;
            m_ActNoOld = eACT.NONE;
            return forward ? eACT.FLOATFJUMP : eACT.FLOATJUMP;
        }

        if (IsHeld(ePAD.DOWN) && IsValidSkillType(CSkillParamData.eTYPE.SLIDING))
        {
            return eACT.SLIDING;
        }

        if (m_SkillGroundJumpNum == 0)
        {
            return eACT.NONE;
        }

        return forward ? eACT.FJUMP : eACT.JUMP;
    }

    /// <summary>
    /// The order sets the priority: freeze or an ACTIVE action holds back even death, and death
    /// comes before sleep.
    /// </summary>
    public eACT CheckKamae()
    {
        if (IsAddEffFreeze() || tstPRGFLG(PRG_FLAG.ACTIVE) != 0)
        {
            return eACT.NONE;
        }

        if (IsDead())
        {
            // The player's death waits until it is no longer airborne; other characters take DEAD
            // in mid-air.
            if (m_Id == PlayerId && IsFloatState())
            {
                return eACT.NONE;
            }

            ClearAddEffSleep();
            return eACT.DEAD;
        }

        if (IsAddEffSleep())
        {
            return IsFloatState() ? eACT.NONE : eACT.KAMAE;
        }

        // BACK is tested before the general lever test so that it turns or steps back instead of
        // running. In FACEFRONTMOVE, forward or up wins over back or down.
        return m_MoveType switch
        {
            eMOVETYPE.NORMAL => ChooseNormalMove(),
            eMOVETYPE.FREEMOVE => IsHeld(ePAD.BACK) ? BackOrTurn() : IsHeld(ePAD.LEVER) ? eACT.RUN : eACT.KAMAE,
            eMOVETYPE.NOTURNFREEMOVE => IsHeld(ePAD.LEVER) ? eACT.RUN : eACT.KAMAE,
            eMOVETYPE.FACEFRONTMOVE => IsHeld(ePAD.FORWARD | ePAD.UP) ? eACT.RUN
                : IsHeld(ePAD.BACK | ePAD.DOWN) ? eACT.BACK : eACT.KAMAE,
            _ => eACT.KAMAE,
        };
    }

    private eACT ChooseNormalMove()
    {
        if (IsFloatState())
        {
            return eACT.NONE;
        }

        // Consumed on use, so one command starts one dash. In the air the method returns earlier
        // and the command stays pending.
        if (m_CommandActNo == eACT.DASH)
        {
            m_CommandActNo = eACT.NONE;
            return eACT.DASH;
        }

        if (IsHeld(ePAD.FORWARD))
        {
            // A running dash continues while FORWARD is held, but DIRLOCK is tested first and
            // drops it to a walk.
            return IsHeld(ePAD.DIRLOCK) ? eACT.WALK : m_ActNo == eACT.DASH ? eACT.DASH : eACT.RUN;
        }

        return IsHeld(ePAD.BACK) ? BackOrTurn() : eACT.KAMAE;
    }

    private eACT BackOrTurn() => IsHeld(ePAD.DIRLOCK) ? eACT.BACK : eACT.TURN;

    /// <summary>
    /// Restores life and starts the vignette as part of the check, so a second call would repeat
    /// both if IsRespawn still held.
    /// </summary>
    public eACT CheckRespawn()
    {
        if (!IsRespawn())
        {
            return eACT.NONE;
        }

        InitLife(true);
        CCameraHelper.VignettingDefaultAnim(RespawnVignetteTime);
        return eACT.RESPAWN;
    }
}
