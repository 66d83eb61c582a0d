/*
 * Runs the shuriken's shot action on the ground and in the air as one step machine, with m_ActStep
 * choosing the work of a call. StarShot handles wind-up, hold and release itself, then hands the
 * steps from 4 up to StarLeap and those from 100 up to StarSpecial. Whether IsBullet holds at the
 * moment of release decides between the two paths. Ground and air share the code and differ in
 * clip set, posture and ending. Step 0 has to run first, because it clears the release mark that
 * step 1 latches.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Player;
using Bank = Quellbrin.Game.Chara.CCharaData.eEQUIPWEAPONTYPE;

namespace Quellbrin.Game.Chara;

/// <summary>
/// The shuriken's shot button: held, the character winds up; let go with charges left, the shuriken's own skill goes
/// off (mines, geysers, lightning or an attack boost) until it is done; let go without, the character leaps back and
/// throws the shuriken itself, which comes back to the hand.
/// </summary>
public partial class CChara
{
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkShot1Clip = "shot1", SkShot10Clip = "shot1_0", SkShot11Clip = "shot1_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkShot12Clip = "shot1_2", SkShot13Clip = "shot1_3", SkShot14Clip = "shot1_4";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkShot15Clip = "shot1_5";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkFShot1Clip = "fshot1", SkFShot10Clip = "fshot1_0", SkFShot11Clip = "fshot1_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkFShot13Clip = "fshot1_3", SkFShot14Clip = "fshot1_4", SkFShot15Clip = "fshot1_5";

    /// <summary>The clips of the throw on the ground and in the air: wind-up, hold, release without and with charges, lightning, close.</summary>
    private sealed record StarShotClips(string WindUp, string Hold, string Release, string Special, string Lightning, string Close);

    /// <summary>
    /// The clip of the leap is in neither set: StarLeap plays SkShot12Clip for the ground and the
    /// air alike.
    /// </summary>
    private static readonly StarShotClips GroundStarShot = new(SkShot1Clip, SkShot10Clip, SkShot11Clip, SkShot13Clip, SkShot14Clip, SkShot15Clip);

    private static readonly StarShotClips AirStarShot = new(SkFShot1Clip, SkFShot10Clip, SkFShot11Clip, SkFShot13Clip, SkFShot14Clip, SkFShot15Clip);

    /// <summary>The shuriken figure's clips of the throw: its hold and its release.</summary>
    private const string ShurikenHoldClip = "shot1_0", ShurikenReleaseClip = "shot1_1";

    /// <summary>The throw leaves from just below the hip.</summary>
    private static readonly Vector3 StarThrowDrop = new(0f, -0.5f, 0f);

    /// <summary>Frames after the leap until it settles, and after the release until the special goes off.</summary>
    private const float StarLeapSettle = 5f, StarSpecialAfter = 6f;

    /// <summary>
    /// The first two index m_ScripteTmp and the other three index m_ScripteFTmp, so the repeated 0
    /// and 1 do not collide.
    /// </summary>
    private const int StarSpecialScratch = 0, StarReleasedScratch = 1, StarTimeScratch = 0, StarTimerScratch = 1, StarPointScratch = 2;

    /// <summary>Steps of the throw and the special.</summary>
    private const int StarHoldStep = 2, StarReleaseStep = 3, StarThrowStep = 4, StarSpecialStep = 100, StarCloseStep = 101, StarEndStep = 102;

    public bool ActShot1_SHURIKEN() => StarShot(air: false);

    public bool ActFShot1_SHURIKEN() => StarShot(air: true);

    /// <summary>
    /// The steps are separate ifs rather than a switch, so one call can run several of them: a
    /// button let go during the wind-up leads from step 1 straight into the release block of the
    /// same call.
    /// </summary>
    private bool StarShot(bool air)
    {
        StarShotClips clips = air ? AirStarShot : GroundStarShot;
        if (m_ActStep == 0)
        {
            m_ActFlag = air ? ACT_FLAG.FLOAT_ATTACK : ACT_FLAG.STAND_ATTACK;
            m_AtkFlag = ATK_FLAG.POW_S | ATK_FLAG.CANCEL | ATK_FLAG.ALWAYJCANCEL;
            SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
            m_ScripteTmp[StarSpecialScratch] = m_ScripteTmp[StarReleasedScratch] = 0;
            m_ScripteFTmp[StarTimeScratch] = m_ScripteFTmp[StarTimerScratch] = 0f;
            m_ScripteFTmp[StarPointScratch] = 1f;
            PlayMotGfxAnim(ShurikenFigure(), ShurikenOpenClip, 0f, false);
            PlayAnim(clips.WindUp);
            if (air)
            {
                SetXSpd(0f, 0f);
                SetYSpd(HangYSpd, 0f);
            }
            else
            {
                SetXSpd(0f, 0f);
            }

            SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
            m_ActTakeOnRev = eACT.NONE;
            AddActStep();
        }

        if (m_ActStep == 1)
        {
            // The release is latched, not acted on, so the wind-up clip plays out first. Pressing
            // Y again before it ends does not take the release back.
            if ((m_Pad.normal & ePAD.Y) == 0)
            {
                m_ScripteTmp[StarReleasedScratch] = 1;
            }

            if (IsAnimEnd())
            {
                if (m_ScripteTmp[StarReleasedScratch] != 0)
                {
                    m_ActStep = StarReleaseStep;
                }
                else
                {
                    PlayStarHold(clips);
                    m_ActStep = StarHoldStep;
                }
            }
        }

        if (m_ActStep == StarHoldStep)
        {
            // The hold clip is started again whenever it ends, so the hold lasts as long as Y is
            // down.
            if (IsAnimEnd())
            {
                PlayStarHold(clips);
            }

            if ((m_Pad.normal & ePAD.Y) == 0)
            {
                m_ActStep = StarReleaseStep;
            }
            else if (!IsBullet(eWEAPONHANDTYPE.RIGHT))
            {
                // Reload time runs here only while Y is held and no charge is ready. Holding on
                // until IsBullet turns true therefore changes what letting go will do.
                UpdateBulletCollTime(DrawnReloadRate, false);
            }
        }

        if (m_ActStep == StarReleaseStep)
        {
            PlayAttackVoice(m_AtkFlag, false);
            // This is the fork of the action: with a charge the step jumps to 100 and the
            // shuriken's skill, without one it goes to 4 and the leap.
            if (IsBullet(eWEAPONHANDTYPE.RIGHT))
            {
                PlayAnim(clips.Special);
                PlayMotGfxAnim(ShurikenFigure(), ShurikenReleaseClip, 0f, false);
                SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, 0f, 0f);
                // The release time is kept because the special is timed from it, not from the
                // start of the action: let go at frame 40, it may first go off at frame 46.
                m_ScripteFTmp[StarTimeScratch] = m_ActionTime;
                m_ActStep = StarSpecialStep;
                return true;
            }

            PlayAnim(clips.Release);
            PlayMotGfxAnim(ShurikenFigure(), ShurikenReleaseClip, 0f, false);
            m_ActStep = StarThrowStep;
            return true;
        }

        // During wind-up and hold this reaches StarLeap, which has no case for steps 1 and 2 and
        // simply returns true.
        return m_ActStep >= StarSpecialStep ? StarSpecial(clips, air) : StarLeap(air);
    }

    private void PlayStarHold(StarShotClips clips)
    {
        PlayAnim(clips.Hold);
        PlayMotGfxAnim(ShurikenFigure(), ShurikenHoldClip, 0f, false);
    }

    /// <summary>The leap back and, with the shuriken in hand, its throw from below the hip; then the fall to the landing.</summary>
    private bool StarLeap(bool air)
    {
        switch (m_ActStep)
        {
            // The release clip has to finish before the character leaves the ground.
            case StarThrowStep when IsAnimEnd():
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                // In the air the posture is already FLOAT_ATTACK and there is no floor to leave.
                if (!air)
                {
                    m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                    LeaveFloor();
                }

                PlayAnim(SkShot12Clip);
                // With the shuriken already away the leap still happens, but nothing is thrown.
                if (!m_bShurikenOff)
                {
                    SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, 0f, 0f);
                    FireWeapon(eWEAPONHANDTYPE.RIGHT, GetNodePos(HipNode) + StarThrowDrop, 0);
                }

                SetXSpd(-0.04f, 0f);
                // The leap starts fast and brakes hard: after the 5 frames of StarLeapSettle, 0.5
                // has lost 5 x 0.108 = 0.54, and the next step sets a gentler arc.
                SetYSpd(0.5f, -0.108f);
                m_ScripteFTmp[StarTimeScratch] = m_ActionTime;
                AddActStep();
                break;
            case 5 when IsActionTime(m_ScripteFTmp[StarTimeScratch] + StarLeapSettle):
                SetYSpd(0.108f, -0.0108f);
                AddActStep();
                break;
            // The gentle arc hands over to the common fall acceleration once the speed has dropped
            // below SettleSpeed.
            case 6 when m_YSpd < SettleSpeed:
                SetYSpd(SettleSpeed, FallAcc);
                AddActStep();
                break;
            // No later step follows, so from here the character just falls and this code does not
            // end the action itself.
            case 7 when IsAnimEnd():
                m_ActFlag = ACT_FLAG.FLOAT;
                m_YAcc = FallAcc;
                PlayAnim(FallClip);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>The special: the shuriken's skill, called each frame until it is done; the close and the end.</summary>
    private bool StarSpecial(StarShotClips clips, bool air)
    {
        switch (m_ActStep)
        {
            case StarSpecialStep when IsActionTime(m_ScripteFTmp[StarTimeScratch] + StarSpecialAfter):
                // Without the shuriken in hand the skill is skipped and the action goes on to its
                // close.
                if (m_bShurikenOff)
                {
                    m_ActStep = StarCloseStep;
                    break;
                }

                // For SHURIKEN3 the lightning clip is replayed each time it ends, which keeps the
                // character moving while the skill goes on.
                if (GetEquipWeaponType(eWEAPONHANDTYPE.RIGHT) == CEquipParamData.eWEAPONTYPE.SHURIKEN3 && IsAnimEnd())
                {
                    PlayAnim(clips.Lightning);
                }

                // The last argument is 1 here and 0 for the plain throw. The step stays at 100,
                // and the call repeats, until FireWeapon returns true.
                if (FireWeapon(eWEAPONHANDTYPE.RIGHT, Transform.Position, 1))
                {
                    m_ActStep = StarCloseStep;
                }

                break;
            case StarCloseStep when IsAnimEnd():
                PlayAnim(clips.Close);
                PlayMotGfxAnim(ShurikenFigure(), ShurikenCloseClip, 0f, false);
                m_ActStep = StarEndStep;
                break;
            case StarEndStep when IsAnimEnd():
                // On the ground the action ends in the stance. In the air it turns into a fall
                // instead.
                if (!air)
                {
                    NextAction(eACT.KAMAE);
                    break;
                }

                m_ActFlag = ACT_FLAG.FLOAT;
                m_YAcc = FallAcc;
                PlayAnim(FallClip);
                // Step 103 matches no case, so the fall clip is started only once.
                m_ActStep = StarEndStep + 1;
                break;
        }

        return true;
    }
}
