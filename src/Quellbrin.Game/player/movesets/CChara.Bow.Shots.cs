using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Player;
using Bank = Quellbrin.Game.Chara.CCharaData.eEQUIPWEAPONTYPE;

namespace Quellbrin.Game.Chara;

/// <summary>
/// The bow's aimed shot: the shot button draws, the lever picks one of four aims, holding keeps the bow drawn (and lets
/// the archer walk on the ground), letting go looses the arrows. The mender bow with arrows left always looses upward.
/// </summary>
public partial class CChara
{
    /// <summary>Draw, hold and release of each aim: 1 ahead, 2 up-ahead, 3 down-ahead, 4 up; 5 the mender bow's wind-up.</summary>
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwShot1Clip = "shot1", BwShot12Clip = "shot1_2", BwShot13Clip = "shot1_3";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwShot2Clip = "shot2", BwShot22Clip = "shot2_2", BwShot23Clip = "shot2_3";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwShot3Clip = "shot3", BwShot32Clip = "shot3_2", BwShot33Clip = "shot3_3";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwShot4Clip = "shot4", BwShot42Clip = "shot4_2", BwShot43Clip = "shot4_3";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwShot52Clip = "shot5_2";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwFShot1Clip = "fshot1", BwFShot12Clip = "fshot1_2", BwFShot13Clip = "fshot1_3";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwFShot2Clip = "fshot2", BwFShot22Clip = "fshot2_2", BwFShot23Clip = "fshot2_3";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwFShot3Clip = "fshot3", BwFShot32Clip = "fshot3_2", BwFShot33Clip = "fshot3_3";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwFShot4Clip = "fshot4", BwFShot42Clip = "fshot4_2", BwFShot43Clip = "fshot4_3";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwFShot52Clip = "fshot5_2";

    /// <summary>The bow figure's own clips: drawn on the ground or in the air, held, loosed, and closed again.</summary>
    private const string BowShotWeaponClip = "shot1", BowAirShotWeaponClip = "fshot1", BowHoldWeaponClip = "shot1_2", BowLooseWeaponClip = "shot1_3";
    private const string BowCloseWeaponClip = "close";

    /// <summary>The body's clips of each aim, indexed by the aim less one: draw, hold and release, on the ground and in the air.</summary>
    private static readonly string?[][] BowGroundShotClips =
    [
        [BwShot1Clip, BwShot12Clip, BwShot13Clip],
        [BwShot2Clip, BwShot22Clip, BwShot23Clip],
        [BwShot3Clip, BwShot32Clip, BwShot33Clip],
        [BwShot4Clip, BwShot42Clip, BwShot43Clip],
        [null, BwShot52Clip, null],
    ];

    private static readonly string?[][] BowAirShotClips =
    [
        [BwFShot1Clip, BwFShot12Clip, BwFShot13Clip],
        [BwFShot2Clip, BwFShot22Clip, BwFShot23Clip],
        [BwFShot3Clip, BwFShot32Clip, BwFShot33Clip],
        [BwFShot4Clip, BwFShot42Clip, BwFShot43Clip],
        [null, BwFShot52Clip, null],
    ];

    private enum eBowPart
    {
        Draw = 0,
        Hold = 1,
        Release = 2,
    }

    /// <summary>The aims: ahead, up-ahead, down-ahead, straight up, and the mender bow's wind-up.</summary>
    private const int AimAheadPose = 1, AimUpAheadPose = 2, AimDownAheadPose = 3, AimUpPose = 4, AimWindUpPose = 5;

    private const float AimUpAheadAngle = 30f, AimDownAheadAngle = -30f, AimUpAngle = 90f;

    /// <summary>Frames after the release until the chain may go on, and until the bow closes.</summary>
    private const float BowChainAfter = 10f, BowCloseAfter = 23f;

    /// <summary>While the bow is drawn on an empty magazine the reload runs this many times as fast.</summary>
    private const float DrawnReloadRate = 3f;

    private const int BowReleasedScratch = 1, BowPoseScratch = 2, BowReleaseTimeScratch = 1;

    /// <summary>Steps of the shot.</summary>
    private const int BowDraw = 1, BowHold = 2, BowRelease = 4, BowChain = 5, BowClose = 6, BowEnd = 7, BowFallen = 8;

    public bool ActShot1_ARROW() => BowShot(air: false);

    public bool ActFShot1_ARROW() => BowShot(air: true);

    private bool BowShot(bool air)
    {
        if (m_ActStep == 0)
        {
            BeginBowShot(air);
        }

        if (m_ActStep == BowDraw)
        {
            if ((m_Pad.normal & ePAD.Y) == 0)
            {
                m_ScripteTmp[BowReleasedScratch] = 1;
            }

            if (IsAnimEnd())
            {
                if (m_ScripteTmp[BowReleasedScratch] != 0)
                {
                    m_ActStep = BowRelease;
                }
                else
                {
                    PlayBowPose(air, eBowPart.Hold);
                    m_ActStep = BowHold;
                }
            }
        }

        if (m_ActStep == BowHold)
        {
            HoldBow(air);
        }

        if (m_ActStep == BowRelease)
        {
            ReleaseBow(air);
        }

        if (m_ActStep == BowChain && IsActionTime(m_ScripteFTmp[BowReleaseTimeScratch] + BowChainAfter))
        {
            orPRGFLG(PRG_FLAG.ATTACKEND);
            m_ActStep = BowClose;
        }

        if (m_ActStep == BowClose && IsActionTime(m_ScripteFTmp[BowReleaseTimeScratch] + BowCloseAfter))
        {
            PlayMotGfxAnim(LeftWeaponFigure(), BowCloseWeaponClip, 0f, false);
            m_ActStep = BowEnd;
        }

        if (m_ActStep == BowEnd && IsAnimEnd())
        {
            if (!air)
            {
                return EndToKamae();
            }

            m_ActFlag = ACT_FLAG.FLOAT;
            StartAirFall();
            PlayAnim(FallClip);
            m_ActStep = BowFallen;
        }

        int pose = m_ScripteTmp[BowPoseScratch];
        if (!air && pose != AimUpPose && pose != AimWindUpPose)
        {
            UpdateShotWalk();
        }

        return true;
    }

    private void BeginBowShot(bool air)
    {
        m_ActFlag = air ? ACT_FLAG.FLOAT_ATTACK : ACT_FLAG.STAND_ATTACK;
        m_AtkFlag = ATK_FLAG.CANCEL | ATK_FLAG.ALWAYJCANCEL;
        SetWeaponAtkParam(eWEAPONHANDTYPE.LEFT, eWEAPONHANDTYPE.NONE);
        m_ScripteTmp[BowAttackIdScratch] = (int)GetAttackId();
        m_ScripteTmp[BowReleasedScratch] = m_ScripteTmp[BowPoseScratch] = m_ScripteTmp[BowModeScratch] = 0;
        m_ScripteFTmp[BowAimScratch] = m_ScripteFTmp[BowReleaseTimeScratch] = 0f;
        if (air)
        {
            orPRGFLG(PRG_FLAG.FATKLEVERMOVE);
            m_ActTakeOnRev = eACT.NONE;
        }

        PlayMotGfxAnim(LeftWeaponFigure(), air ? BowAirShotWeaponClip : BowShotWeaponClip, 0f, false);
        (m_ScripteTmp[BowPoseScratch], m_ScripteFTmp[BowAimScratch]) = AimFromLever(allowUp: true);
        if (air)
        {
            SetXSpd(HangXSpd, 0f);
            SetYSpd(HangYSpd, 0f);
        }

        PlayBowPose(air, eBowPart.Draw);
        SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
        m_ActStep = BowDraw;
    }

    /// <summary>The aim that the held lever gives: straight up only for UP alone, and only where allowed.</summary>
    private (int Pose, float Angle) AimFromLever(bool allowUp)
    {
        ePAD held = m_Pad.normal;
        if (allowUp && (held & (ePAD.UP | ePAD.DOWN | ePAD.LEFT | ePAD.RIGHT)) == ePAD.UP)
        {
            return (AimUpPose, AimUpAngle);
        }

        if ((held & ePAD.UP) != 0)
        {
            return (AimUpAheadPose, AimUpAheadAngle);
        }

        return (held & ePAD.DOWN) != 0 ? (AimDownAheadPose, AimDownAheadAngle) : (AimAheadPose, 0f);
    }

    /// <summary>The mender bow with arrows left winds up and looses upward whatever the aim.</summary>
    private bool IsRecoverBowLoaded() =>
        GetEquipWeaponType(eWEAPONHANDTYPE.LEFT) == CEquipParamData.eWEAPONTYPE.ARROW_RECOVER && IsBullet(eWEAPONHANDTYPE.LEFT);

    private void PlayBowPose(bool air, eBowPart part)
    {
        string?[][] clips = air ? BowAirShotClips : BowGroundShotClips;
        if (clips[m_ScripteTmp[BowPoseScratch] - 1][(int)part] is { } clip)
        {
            PlayAnim(clip);
        }

        if (part == eBowPart.Hold)
        {
            PlayMotGfxAnim(LeftWeaponFigure(), BowHoldWeaponClip, 0f, false);
        }
    }

    /// <summary>The held draw: the aim follows the lever, the hold loops, and letting go looses.</summary>
    private void HoldBow(bool air)
    {
        int pose = m_ScripteTmp[BowPoseScratch];
        if (air || pose != AimUpPose)
        {
            int next;
            if (IsRecoverBowLoaded())
            {
                (_, m_ScripteFTmp[BowAimScratch]) = AimFromLever(allowUp: air);
                next = pose == AimWindUpPose && IsAnimEnd() ? AimUpPose : AimWindUpPose;
            }
            else
            {
                (next, m_ScripteFTmp[BowAimScratch]) = AimFromLever(allowUp: air);
            }

            if (next != pose)
            {
                m_ScripteTmp[BowPoseScratch] = next;
                PlayBowPose(air, eBowPart.Hold);
            }
        }

        if (IsAnimEnd())
        {
            PlayBowPose(air, eBowPart.Hold);
        }

        if ((m_Pad.normal & ePAD.Y) == 0)
        {
            m_ActStep = BowRelease;
            return;
        }

        if (!IsBullet(eWEAPONHANDTYPE.LEFT))
        {
            UpdateBulletCollTime(DrawnReloadRate, false);
        }
    }

    /// <summary>Looses the arrows from the bow hand; the mender bow first winds up into the upward aim.</summary>
    private void ReleaseBow(bool air)
    {
        int pose = m_ScripteTmp[BowPoseScratch];
        if (IsRecoverBowLoaded() && pose != AimUpPose)
        {
            if (pose != AimWindUpPose)
            {
                m_ScripteTmp[BowPoseScratch] = AimWindUpPose;
                PlayBowPose(air, eBowPart.Hold);
                return;
            }

            if (!IsAnimEnd())
            {
                return;
            }

            m_ScripteTmp[BowPoseScratch] = AimUpPose;
        }

        PlayBowPose(air, eBowPart.Release);
        PlayMotGfxAnim(LeftWeaponFigure(), BowLooseWeaponClip, 0f, false);
        SetWeaponFlag(eWEAPONHANDTYPE.LEFT, 0f, 0f);
        FireWeapon(eWEAPONHANDTYPE.LEFT, GetNodePos(eMOTGFXTYPE.BODY, LeftWeaponNode), 0);
        if (!air)
        {
            Effect(CEffectManager.eEFTID.SMOKE_FOOT);
        }

        m_ScripteFTmp[BowReleaseTimeScratch] = m_ActionTime;
        m_ActStep = BowChain;
    }
}
