/*
 * Runs two gun actions as step machines on m_ActStep: rapid fire that lasts while its button is
 * held, and a single pile blow. Both set themselves up in step 0, and on the ground return false
 * once their last clip ends. In the air they pass through EndAirShot to a step that has no case
 * here, and go on returning true. Rapid fire reads its gun from m_ShotSide, which must be set
 * before the call, while the pile takes its hand as an argument.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The continuous fire of a rapid gun, and the pile strikes at close range.</summary>
public partial class CChara
{
    /// <summary>Steps of the rapid fire.</summary>
    private const int RapidStepOpen = 1, RapidStepFire = 2, RapidStepClose = 3, RapidStepLand = 4;

    /// <summary>The scratch slot that keeps the lever aim index of the rapid fire.</summary>
    private const int RapidAimScratch = 1;

    public bool ActShot1_GUNSWORD_GunRapid() => RapidFire(false);

    public bool ActFShot1_GUNSWORD_GunRapid() => RapidFire(true);

    /// <summary>
    /// Nothing fires during the opening clip, so a button let go before that clip ends leads from
    /// RapidStepFire to the closing clip without a FireWeapon call.
    /// </summary>
    private bool RapidFire(bool air)
    {
        switch (m_ActStep)
        {
            case 0:
                BeginRapid(air);
                m_ActStep = RapidStepOpen;
                break;
            case RapidStepOpen when IsAnimEnd():
                m_ActStep = RapidStepFire;
                break;
            case RapidStepFire:
                UpdateRapid(air);
                break;
            case RapidStepClose when IsAnimEnd():
                if (!air)
                {
                    return false;
                }

                // Sets the step to ShotStepLand, which is 4 like RapidStepLand; no case matches
                // it, so the fall clip is not started again on later frames.
                EndAirShot();
                break;
        }

        return true;
    }

    private void BeginRapid(bool air)
    {
        ArmShot(air);
        int i = LeverAimIndex();
        // Kept so that UpdateRapid can notice a lever change and close with the matching clip. Up
        // and forward held give index 2, an angle of 30 degrees and, for the left gun on the
        // ground, "shotrapid2".
        m_ScripteTmp[RapidAimScratch] = i;
        m_ScripteFTmp[ShotAimScratch] = LeverAims[i];
        PlayAnim((air ? m_ShotSide.FRapidOpen : m_ShotSide.RapidOpen)[i]);
        SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
    }

    private void UpdateRapid(bool air)
    {
        if (air)
        {
            KeepRapidHover();
        }

        string[] loop = air ? m_ShotSide.FRapidLoop : m_ShotSide.RapidLoop;
        int i = m_ScripteTmp[RapidAimScratch];
        // Tested before firing, so the frame that finds the button up fires nothing; the closing
        // clip follows the stored aim even if the lever has just moved.
        if ((m_Pad.normal & ShotButtons()) == 0)
        {
            PlayAnim((air ? m_ShotSide.FRapidClose : m_ShotSide.RapidClose)[i]);
            LetShotGo();
            m_ActStep = RapidStepClose;
            return;
        }

        // Also true on the first pass, when the opening clip has just ended, so this starts the
        // loop as well as repeating it.
        if (IsAnimEnd())
        {
            PlayAnim(loop[i]);
        }

        int aim = LeverAimIndex();
        if (aim != i)
        {
            m_ScripteTmp[RapidAimScratch] = aim;
            m_ScripteFTmp[ShotAimScratch] = LeverAims[aim];
            PlayAnim(loop[aim]);
        }

        FireWeapon(m_ShotSide.Hand, GetWeaponNodePos(m_ShotSide.Hand, GunMuzzleNode), 0);
    }

    /// <summary>Hovers while bullets last and falls once they are gone.</summary>
    private void KeepRapidHover()
    {
        bool bullets = IsBullet(m_ShotSide.Hand);
        // Zero m_YAcc stands for hovering, as Hover passes no vertical acceleration; bullets
        // regained during a fall bring the hover back.
        if (bullets && m_YAcc != 0f)
        {
            Hover();
        }
        else if (!bullets && m_YAcc == 0f)
        {
            StartAirFall();
        }
    }

    public bool ActShot1_GUNSWORD_Pile() => PileStrike(eWEAPONHANDTYPE.LEFT, false);

    public bool ActFShot1_GUNSWORD_Pile() => PileStrike(eWEAPONHANDTYPE.LEFT, true);

    public bool ActAttack1_GUNSWORD_Pile() => PileStrike(eWEAPONHANDTYPE.RIGHT, false);

    public bool ActFAttack1_GUNSWORD_Pile() => PileStrike(eWEAPONHANDTYPE.RIGHT, true);

    /// <summary>A close blow of the pile gun, thrown back by its recoil.</summary>
    private bool PileStrike(eWEAPONHANDTYPE hand, bool air)
    {
        switch (m_ActStep)
        {
            case 0:
                BeginPile(hand, air);
                m_ActStep = ShotStepFire;
                break;
            case ShotStepFire when IsActionTime(GetWeaponGunAttackStartTime(hand)):
                // A false result keeps the step, so the blow is tried again and the recoil comes
                // only after one that fired.
                if (FireWeapon(hand, GetWeaponNodePos(hand, GunMuzzleNode), 0))
                {
                    PileRecoil(hand, air);
                    m_ActStep = ShotStepEnd;
                }

                break;
            case ShotStepEnd when IsActionTime(GetWeaponGunAttackEndTime(hand)):
                PlaySE(CSoundManager.eID.REFLECT, false);
                m_ActStep = ShotStepAnim;
                break;
            case ShotStepAnim when IsAnimEnd():
                if (!air)
                {
                    return false;
                }

                EndAirShot();
                break;
        }

        return true;
    }

    private void BeginPile(eWEAPONHANDTYPE hand, bool air)
    {
        bool shot = hand == eWEAPONHANDTYPE.LEFT;
        ClearCommandFromActNo(shot ? eACT.CHARGESHOT1 : eACT.CHARGEATTACK);
        m_ActFlag = air ? ACT_FLAG.FLOAT_ATTACK : ACT_FLAG.STAND_ATTACK;
        if (air)
        {
            // Unlike ArmShot, this hovers without asking whether bullets remain.
            Hover();
        }
        else
        {
            SetXSpd(0f, 0f);
        }

        orNOTFLG(NOT_FLAG.COMBO);
        ResetShotScratch();
        m_AtkFlag = air ? ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.CANCEL : ATK_FLAG.POW_S | ATK_FLAG.KIRI | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL;
        SetAttackAngle(0f, air ? 5f : 75f);
        SetWeaponFlag(hand, 0f, 0f);
        SetWeaponAtkParam(hand, eWEAPONHANDTYPE.NONE);
        PlayAnim(shot ? air ? "fshotpile" : "shotpile" : air ? "fattackpile" : "attackpile");
        PlayMotGfxAnim(shot ? LeftWeaponFigure() : RightWeaponFigure(), "attack1", 0f, false);
        SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
    }

    private void PileRecoil(eWEAPONHANDTYPE hand, bool air)
    {
        Vector3 p = GetWeaponNodePos(hand, GunMuzzleNode);
        // Yaw 0 or 300 counts as ahead, 180 as back; on the ground the back roll mirrors the ahead
        // one, 180 - 43 = 137.
        bool ahead = MathF.Abs(Transform.EulerAngles.Y) <= 90f || Transform.EulerAngles.Y >= 270f;
        float roll = air ? (ahead ? 0f : PileRollBackAir) : (ahead ? PileRollAheadGround : PileRollBackGround);
        p.Y += air ? -PileFlashDrop : PileFlashRaise;
        CEffectManager.Create(CEffectManager.eEFTID.HIT_OFFSET, p, Quaternion.Euler(0f, 0f, roll));
        // Negative speed drives the body backward and the positive acceleration works against it.
        // GroundShot skips UpdateShotWalk for the pile, which would otherwise overwrite this
        // speed.
        SetXSpd(PileRecoilSpd, PileRecoilAcc);
        if (!air)
        {
            Effect(CEffectManager.eEFTID.SMOKE_DOWN);
        }
    }
}
