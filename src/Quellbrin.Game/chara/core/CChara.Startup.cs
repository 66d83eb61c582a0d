/*
 * Runs a character's start-up pose, revival, escape swing and weapon change as actions that
 * m_ActStep carries forward, mostly when an action time or the end of an animation is reached.
 * ActStartup1 sets up through BeginStartup, then hands later calls to the method for the equipped
 * weapon, which finishes through EndToKamae. SlotWeapon finds the weapon figure they animate. The
 * long sword also keeps its progress in m_ScripteTmp, which other actions share.
 */
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The start-up pose that shows the weapon off, the revival after a respawn, the re-pop, the escape and the weapon change.</summary>
public partial class CChara
{
    /// <summary>The start-up flourish hits in this window.</summary>
    private const float StartupAttackStart = 43f, StartupAttackEnd = 45f;

    private const float ShurikenOpenTime = 6f, ShurikenCloseTime = 145f;
    private const float BowDrawTime = 14f, BowHoldUntil = 65f, BowCloseTime = 117f;
    private const float PlainStartupTime = 60f;

    /// <summary>Action times at which the long sword clanks into its reload.</summary>
    private static readonly float[] LongSwordReloadTimes = [12f, 41f, 76f];

    private const float RespawnLieTime = 60f, RespawnVoiceVolume = 0.5f, RespawnMuteki = 120f;

    /// <summary>The escape is a quick swing started part way into "attack1".</summary>
    private const float EscapeStartFrame = 0.23f, EscapeAttackStart = 4f, EscapeAttackEnd = 8f;

    private const float WeaponChangeDustTime = 10f, WeaponChangeCancelTime = 16f;

    protected virtual bool ActStartup1()
    {
        CCharaData.eEQUIPWEAPONTYPE type = m_Param?.m_EquipWeaponType ?? CCharaData.eEQUIPWEAPONTYPE.NONE;
        // Step 0 only sets the pose up, so the weapon methods start from step 1 on a later call.
        if (m_ActStep == 0)
        {
            BeginStartup(type);
            AddActStep();
            return true;
        }

        return type switch
        {
            CCharaData.eEQUIPWEAPONTYPE.SHURIKEN => StartupShuriken(),
            CCharaData.eEQUIPWEAPONTYPE.ARROW => StartupBow(),
            CCharaData.eEQUIPWEAPONTYPE.LONGSWORD => StartupLongSword(),
            _ => StartupPlain(),
        };
    }

    /// <summary>
    /// Slot 0 gives the hand's own entry and slot 1 the entry two further on, so the enum must keep
    /// the two hands' weapons in pairs, slot after slot. No record counts as slot 0.
    /// </summary>
    private eMOTGFXTYPE SlotWeapon(eMOTGFXTYPE hand) => hand + 2 * (m_Param?.m_CurrentWeaponSlot ?? 0);

    private void BeginStartup(CCharaData.eEQUIPWEAPONTYPE type)
    {
        setACTFLG(ACT_FLAG.STAND_ATTACK);
        PlayAnim("startup1");
        if (type != CCharaData.eEQUIPWEAPONTYPE.ARROW)
        {
            SetWeaponDefaultAnim();
        }

        SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
        // The long sword leaves before the attack flag and hit window are set. Its count is zeroed
        // because the slot may hold another action's value; a leftover 3 would silence all the
        // clanks.
        if (type == CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)
        {
            m_ScripteTmp[0] = 0;
            return;
        }

        setATKFLG(ATK_FLAG.POW_W);
        SetAttackTime(StartupAttackStart, StartupAttackEnd);
        if (type == CCharaData.eEQUIPWEAPONTYPE.ARROW)
        {
            PlayMotGfxAnim(SlotWeapon(eMOTGFXTYPE.WEAPON_L), "shot1", 0f, false);
        }
    }

    private bool StartupShuriken()
    {
        switch (m_ActStep)
        {
            case 1 when IsActionTime(ShurikenOpenTime):
                PlayMotGfxAnim(SlotWeapon(eMOTGFXTYPE.WEAPON_R), "open", 0f, false);
                AddActStep();
                break;
            case 2 when IsActionTime(ShurikenCloseTime):
                PlayMotGfxAnim(SlotWeapon(eMOTGFXTYPE.WEAPON_R), "close", 0f, false);
                AddActStep();
                break;
        }

        // The end of the body animation alone ends the pose, whichever step has been reached.
        return !IsAnimEnd() || EndToKamae();
    }

    private bool StartupBow()
    {
        switch (m_ActStep)
        {
            case 1 when IsActionTime(BowDrawTime):
                AddActStep();
                break;
            // This case must stand before the animation-end case: on the call that reaches 65 the
            // step moves on and "shot1_2" is not started again.
            case 2 when IsActionTime(BowHoldUntil):
                AddActStep();
                break;
            // Until the hold ends, "shot1_2" starts afresh whenever the bow's animation has ended;
            // a missing bow figure just skips this.
            case 2 when GetMotGfx(SlotWeapon(eMOTGFXTYPE.WEAPON_L)) is { } bow && bow.IsAnimEnd(BodyAnimSlot):
                PlayMotGfxAnim(SlotWeapon(eMOTGFXTYPE.WEAPON_L), "shot1_2", 0f, false);
                break;
            case 3 when IsActionTime(BowCloseTime):
                PlayMotGfxAnim(SlotWeapon(eMOTGFXTYPE.WEAPON_L), "close", 0f, false);
                AddActStep();
                break;
        }

        return !IsAnimEnd() || EndToKamae();
    }

    /// <summary>The reload count is kept in the first scratch slot.</summary>
    private bool StartupLongSword()
    {
        int done = m_ScripteTmp[0];
        // The length test comes first and guards the index: count 0 waits for 12, 1 for 41, 2 for
        // 76, and at 3 no time is looked up.
        if (done < LongSwordReloadTimes.Length && IsActionTime(LongSwordReloadTimes[done]))
        {
            PlaySE(CSoundManager.eID.RELOAD, false);
            SHAKE_S();
            m_ScripteTmp[0] = done + 1;
        }

        return !IsAnimEnd() || EndToKamae();
    }

    private bool StartupPlain()
    {
        if (m_ActStep == 1 && IsActionTime(PlainStartupTime))
        {
            AddActStep();
        }

        return !IsAnimEnd() || EndToKamae();
    }

    /// <summary>Left to the classes that have a second pose.</summary>
    protected virtual bool ActStartup2() => true;

    /// <summary>
    /// Lies down, gets up at 60, and leaves for KAMAE when the wake-up animation ends. It returns
    /// true throughout, as NextAction makes the change of action.
    /// </summary>
    protected virtual bool ActRespawn()
    {
        const ACT_FLAG lyingUp = ACT_FLAG.STAND | ACT_FLAG.WAKEUP;
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(lyingUp);
                PlayAnim("down");
                PlaySE(CSoundManager.eID.SHOCK, false);
                CSoundManager.PlaySE(CSoundManager.eID.VREVIVAL, Transform.Position, RespawnVoiceVolume, false, false);
                AddActStep();
                break;
            case 1 when IsActionTime(RespawnLieTime):
                setACTFLG(lyingUp);
                PlayAnim("wakeup");
                PlayVoice(eVOICEID.WAKEUP);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                CSaveLoad.MarkSeen(CGameManager.eFLAG.TUTORIAL_RESPAWN);
                // While this is above 0, GetNearCharaDmgCollFromDistRange passes the character
                // over.
                m_Muteki = RespawnMuteki;
                NextAction(eACT.KAMAE);
                break;
        }

        return true;
    }

    /// <summary>
    /// With no pose of its own, it goes straight to EndToKamae unless a class overrides it.
    /// </summary>
    protected virtual bool ActRePop() => EndToKamae();

    protected virtual bool ActEscape()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND_ATTACK);
            PlayAnim("attack1", 1f, EscapeStartFrame);
            SetAttackTime(EscapeAttackStart, EscapeAttackEnd);
            AddActStep();
        }

        if (m_ActStep == 1 && IsActionTime(EscapeAttackStart))
        {
            AddActStep();
        }

        // Turns false only when the attack start was reached and the animation has ended; unlike
        // the poses, it does not call EndToKamae.
        return !(m_ActStep == 2 && IsAnimEnd());
    }

    protected virtual bool ActWeaponChange()
    {
        // Tested before the steps on every call, so a noticed cancel wins at any step: it is
        // counted, WeaponChange runs at once and the attack takes over.
        if (tstATKFLG2(ATK_FLAG2.NOTICECANCEL) != 0)
        {
            m_CancelWeaponChangeNum++;
            WeaponChange();
            NextAction(eACT.ATTACK1);
            return false;
        }

        switch (m_ActStep)
        {
            case 0:
                // No attack flags at first, so ALWAYCANCEL comes in only with step 3.
                setATKFLG(0);
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim("weaponchange_start");
                SetWeaponDefaultAnim();
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                WeaponChange();
                PlayAnim("weaponchange_end");
                AddActStep();
                break;
            case 2 when IsActionTime(WeaponChangeDustTime):
                CEffectManager.Create(CEffectManager.eEFTID.SMOKE_FOOT, GetNodeGroundPos("r_foot"), Transform.Rotation);
                AddActStep();
                break;
            case 3 when IsActionTime(WeaponChangeCancelTime):
                setATKFLG(ATK_FLAG.ALWAYCANCEL);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
