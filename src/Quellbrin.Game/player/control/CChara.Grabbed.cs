/*
 * Plays out a grab from the victim's side, as steps on m_ActStep that watch the grabber's current
 * action. ActTDmgRev1 starts the hold, deals one early tick, waits for the grabber to reach its
 * second attack, then hands over to UpdateGrabHold for the repeated ticks and the struggle. A
 * grabber that vanishes or leaves the expected action sends the victim to GrabStepLeave, which
 * waits for the clip to end. The tick timer and the struggle count both use slot 0, but of
 * separate float and int arrays.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Held by a grabbing enemy: repeated damage and a status effect, until ten presses struggle free.</summary>
public partial class CChara
{
    /// <summary>Scratch slots of the hold: the tick timer and the struggle count.</summary>
    private const int GrabTimerScratch = 0, GrabStruggleScratch = 0;

    /// <summary>
    /// The first two are action times measured from the start of the grab; GrabTickFrames is an
    /// interval counted by the hold's own timer.
    /// </summary>
    private const float GrabFirstTick = 21f, GrabHoldStart = 41f, GrabTickFrames = 19f, GrabPowRate = 0.5f;

    private const int GrabHoldKey = 2, GrabFreePresses = 10;

    private const float GrabHoldKeyFrames = 10f;

    /// <summary>Every pad bit a struggle counts: the lever, the face buttons and the shoulders.</summary>
    private const ePAD StruggleBits = ePAD.LEVER | ePAD.BUTTON;

    /// <summary>The push out of a hold broken by the last tick.</summary>
    private const float GrabFreeSpd = -0.125f, GrabFreeAcc = 0.005f;

    /// <summary>Resistance above which a status of the grab does not take, and the skill total that does the same.</summary>
    private const int GrabResistMax = 99, GrabResistSkillMax = 3;

    private const int GrabStepFirst = 1, GrabStepSecond = 2, GrabStepHold = 3, GrabStepLeave = 4;

    /// <summary>
    /// Returns true while the hold goes on and false once NextAction has chosen death or the
    /// stance.
    /// </summary>
    protected virtual bool ActTDmgRev1()
    {
        CChara? grabber = GetObjectFromUniqueId(m_LastDmgUniqueId);
        switch (m_ActStep)
        {
            case 0:
                BeginGrabbed(grabber);
                break;
            case GrabStepFirst:
                // The pattern also fails on a null grabber, so a vanished one ends the hold here
                // and the other branch can use it without a check.
                if (grabber is not { m_ActNo: eACT.ATTACK1 or eACT.ATTACK2 })
                {
                    m_ActStep = GrabStepLeave;
                }
                else if (IsActionTime(GrabFirstTick))
                {
                    GrabTick(grabber);
                    m_ScripteFTmp[GrabTimerScratch] = 0f;
                    m_ScripteTmp[GrabStruggleScratch] = 0;
                    m_ActStep = GrabStepSecond;
                }

                break;
            case GrabStepSecond:
                // Stricter than the step before: by now the grabber must have moved on from
                // ATTACK1 to ATTACK2, or the victim is let go.
                if (grabber is not { m_ActNo: eACT.ATTACK2 })
                {
                    m_ActStep = GrabStepLeave;
                }
                else if (IsActionTime(GrabHoldStart))
                {
                    // Starting the timer full makes the first update of the hold deal a tick at
                    // once instead of 19 frames later.
                    m_ScripteFTmp[GrabTimerScratch] = GrabTickFrames;
                    // Presses made before this point do not count towards breaking free.
                    m_ScripteTmp[GrabStruggleScratch] = 0;
                    m_ActStep = GrabStepHold;
                }

                break;
            case GrabStepHold:
                UpdateGrabHold(grabber);
                break;
            case GrabStepLeave when IsAnimEnd():
                NextAction(IsDead() ? eACT.DEAD : eACT.KAMAE);
                return false;
        }

        return true;
    }

    /// <summary>
    /// Puts the victim into the damage posture and clip, then fixes it in front of the grabber. The
    /// clip starts before the null check because GrabStepLeave, used when there is no grabber,
    /// waits for an animation to end.
    /// </summary>
    private void BeginGrabbed(CChara? grabber)
    {
        m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.DAMAGE | ACT_FLAG.TDOWN;
        m_DmgAddKeyframeTimeIndex = GrabHoldKey;
        m_DmgAddKeyframeTime = GrabHoldKeyFrames;
        PlayAnimNotBaseMtxUpdate("damage");
        SetHeadAnim(eHEADANIMTYPE.DAMAGE, false);
        StopEverySpeed();
        m_FloatDirXSpd = 0f;
        PlayDamageVoice(eACT.DAMAGE);
        SetWeaponDefaultAnim();
        orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
        if (grabber == null)
        {
            m_ActStep = GrabStepLeave;
            return;
        }

        HoldBefore(grabber);
        ForceTakeOn(true);
        m_ActStep = GrabStepFirst;
    }

    /// <summary>One squeeze of the grab: the clip again, the damage and the sound.</summary>
    private void GrabTick(CChara grabber)
    {
        m_DmgAddKeyframeTimeIndex = GrabHoldKey;
        m_DmgAddKeyframeTime = GrabHoldKeyFrames;
        PlayAnim("damage");
        PlaySE(CSoundManager.eID.SLASH1, false);
        ActTDmgRev1_Damage(grabber);
    }

    /// <summary>
    /// Presses and ticks feed the same count, so the hold ends by itself after ten ticks, and four
    /// ticks leave only six presses to make. Without input the tenth tick comes about 9 x 19 = 171
    /// frames after the first one of the hold.
    /// </summary>
    private void UpdateGrabHold(CChara? grabber)
    {
        if (grabber is not { m_ActNo: eACT.ATTACK2 })
        {
            m_ActStep = GrabStepLeave;
            return;
        }

        m_ScripteFTmp[GrabTimerScratch] += libdef.GetDeltaTimeCount();
        // One update adds at most one, however many buttons go down together.
        if ((m_Pad.trigger & StruggleBits) != 0)
        {
            m_ScripteTmp[GrabStruggleScratch]++;
        }

        // Checked before the tick, so a tenth press escapes the damage due in the same update, and
        // without the push that a final tick gives.
        if (m_ScripteTmp[GrabStruggleScratch] >= GrabFreePresses)
        {
            clrDMGFLG(DMG_FLAG.DMGREV);
            m_ActStep = GrabStepLeave;
            return;
        }

        if (m_ScripteFTmp[GrabTimerScratch] < GrabTickFrames)
        {
            return;
        }

        GrabTick(grabber);
        // Any time beyond 19 frames is dropped, not carried into the next interval.
        m_ScripteFTmp[GrabTimerScratch] = 0f;
        m_ScripteTmp[GrabStruggleScratch]++;
        if (m_ScripteTmp[GrabStruggleScratch] >= GrabFreePresses)
        {
            SetXSpd(GrabFreeSpd, GrabFreeAcc);
            clrDMGFLG(DMG_FLAG.DMGREV);
            m_ActStep = GrabStepLeave;
        }
    }

    /// <summary>A squeeze's damage, and outside the exceed state the grabber's kind of status effect.</summary>
    public void ActTDmgRev1_Damage(CChara tChara)
    {
        // Dealt before the exceed check, so the exceed state blocks only the status effect; the
        // amount is also passed on to that effect.
        int dmg = AddThrowDamage(GrabPowRate);
        if (IsExceedState())
        {
            return;
        }

        // The grabber's m_CodeTypeIndex picks the status. A resisted kind fails its guard and
        // falls through to NONE, while kind 0 has no resistance test.
        CEquipData.eADDEFF eff = tChara.m_CodeTypeIndex switch
        {
            0 => CEquipData.eADDEFF.VAMPIRE,
            1 when !Resists(m_BaseParam.m_AntiParalysis, m_Param?.GetTotalAntiParalysis() ?? 0, CSkillParamData.eTYPE.PARALYSISRESIST) => CEquipData.eADDEFF.PARALYSIS,
            2 when !Resists(m_BaseParam.m_AntiConf, m_Param?.GetTotalAntiConf() ?? 0, CSkillParamData.eTYPE.CONFRESIST) => CEquipData.eADDEFF.CONF,
            3 when !Resists(m_BaseParam.m_AntiDefDown, m_Param?.GetTotalAntiDefDown() ?? 0, CSkillParamData.eTYPE.DEFDOWNRESIST) => CEquipData.eADDEFF.DEFDOWN,
            _ => CEquipData.eADDEFF.NONE,
        };
        if (eff != CEquipData.eADDEFF.NONE)
        {
            // The first argument relies on the numeric order of eADDEFF: values above DEFDOWN pass
            // 1, the rest 0, so reordering that enum changes it.
            SetAddEffect(eff > CEquipData.eADDEFF.DEFDOWN ? 1 : 0, eff, dmg, tChara, tChara.GetNodePos("head"), Vector3.Zero, true, false);
        }
    }

    /// <summary>
    /// Both limits are exclusive: 60 + 39 = 99 still lets the status in, 60 + 40 = 100 stops it,
    /// and a skill total must reach 4.
    /// </summary>
    private bool Resists(int baseResist, int equipResist, CSkillParamData.eTYPE skill) =>
        baseResist + equipResist > GrabResistMax || GetSkillTotalParam(skill) > GrabResistSkillMax;
}
