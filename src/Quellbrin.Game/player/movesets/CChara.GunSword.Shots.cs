using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The shots of a gun by its motion type: the left gun of the gun-and-sword and the dual wield, and the dual wield's right gun.</summary>
public partial class CChara
{
    /// <summary>The gun's muzzle node.</summary>
    public const string GunMuzzleNode = "gun_1";

    /// <summary>Aim angles, degrees: ahead, up-ahead by the lever, up-ahead at a target, straight up, down-ahead.</summary>
    private const float AimAhead = 0f, AimLeverUp = 30f, AimTargetUp = 45f, AimUp = 90f, AimLeverDown = -30f, AimTargetDown = -45f;

    /// <summary>Bounds of the angle at which the plain gun turns its aim toward a target, on the ground and in the air.</summary>
    private const float AimMinGround = 30f, AimMinAir = 15f, AimMax = 120f, AimSteep = 70f;

    /// <summary>Speeds of the walk under a ground shot, ahead and back.</summary>
    private const float ShotWalkSpeed = 0.035f, ShotBackSpeed = -0.025f;

    /// <summary>The animation layer the legs walk on while the arms shoot.</summary>
    private const int ShotWalkLayer = 1;

    /// <summary>Scratch slots of a shot action: the attack id, the aim, the gun's own counters.</summary>
    private const int ShotIdScratch = 0, ShotAimScratch = 0, ShotCounterFirst = 1, ShotCounterLast = 3;

    /// <summary>The pile's recoil and its flash.</summary>
    private const float PileRecoilSpd = -0.12f, PileRecoilAcc = 0.025f, PileFlashRaise = 0.45f, PileFlashDrop = 0.15f;

    private const float PileRollAheadGround = 43f, PileRollBackGround = 137f, PileRollBackAir = 180f;

    /// <summary>Steps of the shot pattern.</summary>
    private const int ShotStepFire = 1, ShotStepEnd = 2, ShotStepAnim = 3, ShotStepLand = 4;

    /// <summary>
    /// The gun that a shot action fires, and what goes with it: its charged actions, its fall, its buttons and the
    /// clips of its aims (index 1 to 4: ahead, up-ahead, up, down-ahead) and of its rapid fire.
    /// </summary>
    private sealed record ShotSide
    {
        public required eWEAPONHANDTYPE Hand { get; init; }

        public required eACT ChargeGround { get; init; }

        public required eACT ChargeAir { get; init; }

        /// <summary>The air action whose empty gun starts the fall at once; NONE when it waits for the end of its clip.</summary>
        public required eACT FallAtOnce { get; init; }

        public required string[] GroundAnims { get; init; }

        public required string[] AirAnims { get; init; }

        public required string[] RapidOpen { get; init; }

        public required string[] RapidLoop { get; init; }

        public required string[] RapidClose { get; init; }

        public required string[] FRapidOpen { get; init; }

        public required string[] FRapidLoop { get; init; }

        public required string[] FRapidClose { get; init; }
    }

    /// <summary>The clips of a side by aim: the prefix, then the aim's number and the suffix.</summary>
    private static string[] AimClips(string prefix, string suffix) => ["", prefix + "1" + suffix, prefix + "2" + suffix, prefix + "3" + suffix, prefix + "4" + suffix];

    /// <summary>The left gun, on the shot button: the gun-and-sword's and the dual wield's.</summary>
    private static readonly ShotSide LeftGunSide = new()
    {
        Hand = eWEAPONHANDTYPE.LEFT,
        ChargeGround = eACT.CHARGESHOT1,
        ChargeAir = eACT.CHARGEFSHOT1,
        FallAtOnce = eACT.FSHOT1,
        GroundAnims = AimClips("shot", ""),
        AirAnims = AimClips("fshot", ""),
        RapidOpen = AimClips("shotrapid", ""),
        RapidLoop = AimClips("shotrapid", "_1"),
        RapidClose = AimClips("shotrapid", "_2"),
        FRapidOpen = AimClips("fshotrapid", ""),
        FRapidLoop = AimClips("fshotrapid", "_1"),
        FRapidClose = AimClips("fshotrapid", "_2"),
    };

    /// <summary>The right gun of the dual wield, on the attack button.</summary>
    private static readonly ShotSide RightGunSide = new()
    {
        Hand = eWEAPONHANDTYPE.RIGHT,
        ChargeGround = eACT.CHARGEATTACK,
        ChargeAir = eACT.CHARGEFATTACK,
        FallAtOnce = eACT.NONE,
        GroundAnims = AimClips("attack", ""),
        AirAnims = AimClips("fattack", ""),
        RapidOpen = AimClips("attackrapid", ""),
        RapidLoop = AimClips("attackrapid", "_1"),
        RapidClose = AimClips("attackrapid", "_2"),
        FRapidOpen = AimClips("fattackrapid", ""),
        FRapidLoop = AimClips("fattackrapid", "_1"),
        FRapidClose = AimClips("fattackrapid", "_2"),
    };

    /// <summary>The gun of the shot action running; set by the action's handler on each of its frames.</summary>
    private ShotSide m_ShotSide = LeftGunSide;

    /// <summary>The buttons that hold a rapid gun's fire: the left gun's shot buttons, or X and L2 for the right gun.</summary>
    private ePAD ShotButtons() => m_ShotSide.Hand == eWEAPONHANDTYPE.LEFT ? LeftShotButtons() : RightGunButtons;

    /// <summary>The ground shot, with the walk of the legs beneath it.</summary>
    public bool ActShot1_GUNSWORD()
    {
        m_ShotSide = LeftGunSide;
        return GroundShot();
    }

    /// <summary>A ground shot of the side's gun by its motion type; the legs walk beneath every kind but the pile.</summary>
    private bool GroundShot()
    {
        CWeapon.eMOTIONTYPE type = GetWeaponMotionType(m_ShotSide.Hand);
        if (!RunShotVariant(type, false))
        {
            return false;
        }

        if (type != CWeapon.eMOTIONTYPE.PILE)
        {
            UpdateShotWalk();
        }

        return true;
    }

    /// <summary>The air shot lasts until the landing, whatever its variant says.</summary>
    public bool ActFShot1_GUNSWORD()
    {
        m_ShotSide = LeftGunSide;
        RunShotVariant(GetWeaponMotionType(eWEAPONHANDTYPE.LEFT), true);
        return true;
    }

    private bool RunShotVariant(CWeapon.eMOTIONTYPE type, bool air) => type switch
    {
        CWeapon.eMOTIONTYPE.NORMAL => air ? ActFShot1_GUNSWORD_Normal() : ActShot1_GUNSWORD_Normal(),
        CWeapon.eMOTIONTYPE.BULLET => air ? ActFShot1_GUNSWORD_Bullet() : ActShot1_GUNSWORD_Bullet(),
        CWeapon.eMOTIONTYPE.GUNRAPID => air ? ActFShot1_GUNSWORD_GunRapid() : ActShot1_GUNSWORD_GunRapid(),
        CWeapon.eMOTIONTYPE.NONEDIR or CWeapon.eMOTIONTYPE.SNIPE => air ? ActFShot1_GUNSWORD_NoneDir_Snipe() : ActShot1_GUNSWORD_NoneDir_Snipe(),
        CWeapon.eMOTIONTYPE.PILE when m_ShotSide.Hand == eWEAPONHANDTYPE.RIGHT => air ? ActFAttack1_GUNSWORD_Pile() : ActAttack1_GUNSWORD_Pile(),
        CWeapon.eMOTIONTYPE.PILE => air ? ActFShot1_GUNSWORD_Pile() : ActShot1_GUNSWORD_Pile(),
        _ => true,
    };

    public bool ActShot1_GUNSWORD_Normal() => ShotPattern(eShotAim.Target, false);

    public bool ActFShot1_GUNSWORD_Normal() => ShotPattern(eShotAim.Target, true);

    public bool ActShot1_GUNSWORD_Bullet() => ShotPattern(eShotAim.Lever, false);

    public bool ActFShot1_GUNSWORD_Bullet() => ShotPattern(eShotAim.Lever, true);

    public virtual bool ActShot1_GUNSWORD_NoneDir_Snipe() => ShotPattern(eShotAim.Ahead, false);

    public bool ActFShot1_GUNSWORD_NoneDir_Snipe() => ShotPattern(eShotAim.Ahead, true);

    private enum eShotAim
    {
        Ahead,
        Lever,
        Target,
    }

    /// <summary>One aimed shot: set up, fire at the gun's start frame, let combos through at its end frame.</summary>
    private bool ShotPattern(eShotAim aim, bool air)
    {
        switch (m_ActStep)
        {
            case 0:
                BeginShot(air);
                (string anim, float angle) = ChooseShotAim(aim, air);
                PlayAnim(anim);
                m_ScripteFTmp[ShotAimScratch] = angle;
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                m_ActStep = ShotStepFire;
                break;
            case ShotStepFire when IsActionTime(GetWeaponGunAttackStartTime(m_ShotSide.Hand)):
                if (FireShot(air))
                {
                    m_ActStep = ShotStepEnd;
                }

                break;
            case ShotStepEnd when IsActionTime(GetWeaponGunAttackEndTime(m_ShotSide.Hand)):
                LetShotGo();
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

    /// <summary>Step 0 of a one-shot: the shared arming, and in the air an empty gun that is not charged starts the fall.</summary>
    private void BeginShot(bool air)
    {
        if (!ArmShot(air) && air && m_ActNo == m_ShotSide.FallAtOnce && m_YAcc == 0f)
        {
            StartAirFall();
        }
    }

    /// <summary>
    /// Step 0 shared by every shot: posture, a fresh attack id, the gun armed, and in the air the lever's steering and
    /// the hover while bullets remain. True when it hovers.
    /// </summary>
    private bool ArmShot(bool air)
    {
        eWEAPONHANDTYPE hand = m_ShotSide.Hand;
        ClearCommandFromActNo(m_ShotSide.ChargeGround);
        m_ActFlag = air ? ACT_FLAG.FLOAT_ATTACK : ACT_FLAG.STAND_ATTACK;
        orNOTFLG(NOT_FLAG.COMBO);
        ResetShotScratch();
        SetWeaponFlag(hand, 0f, 0f);
        SetWeaponAtkParam(hand, eWEAPONHANDTYPE.NONE);
        if (!air)
        {
            return false;
        }

        orPRGFLG(PRG_FLAG.FATKLEVERMOVE);
        m_ActTakeOnRev = eACT.NONE;
        if (!IsBullet(hand))
        {
            return false;
        }

        Hover();
        return true;
    }

    private void ResetShotScratch()
    {
        m_ScripteTmp[ShotIdScratch] = (int)GetAttackId();
        for (int i = ShotCounterFirst; i <= ShotCounterLast; i++)
        {
            m_ScripteFTmp[i] = 0f;
        }
    }

    /// <summary>Hangs in the air, drifting slowly down.</summary>
    private void Hover()
    {
        SetXSpd(HangXSpd, 0f);
        SetYSpd(HangYSpd, 0f);
    }

    private bool IsChargedShot(bool air) => m_ActNo == (air ? m_ShotSide.ChargeAir : m_ShotSide.ChargeGround);

    private bool FireShot(bool air)
    {
        eWEAPONHANDTYPE hand = m_ShotSide.Hand;
        Vector3 p = GetWeaponNodePos(hand, GunMuzzleNode);
        return IsChargedShot(air) ? ChargeFireWeaponGun(hand, p) : FireWeapon(hand, p, 0);
    }

    /// <summary>The shot has let go: combos may fire from here.</summary>
    private void LetShotGo()
    {
        orPRGFLG(PRG_FLAG.ATTACKEND);
        clrNOTFLG(NOT_FLAG.COMBO);
    }

    private void EndAirShot()
    {
        m_ActFlag = ACT_FLAG.FLOAT;
        if (m_YAcc == 0f)
        {
            StartAirFall();
        }

        PlayAnim("fall");
        m_ActStep = ShotStepLand;
    }

    private (string Anim, float Angle) ChooseShotAim(eShotAim aim, bool air) => aim switch
    {
        eShotAim.Lever => LeverAim(air),
        eShotAim.Target => air ? TargetAimAir() : TargetAimGround(),
        _ => ((air ? m_ShotSide.AirAnims : m_ShotSide.GroundAnims)[1], AimAhead),
    };

    /// <summary>The lever's aim: index 1 ahead, 2 up-ahead, 3 up, 4 down-ahead.</summary>
    private int LeverAimIndex()
    {
        ePAD held = m_Pad.normal;
        if ((held & ePAD.DOWN) != 0)
        {
            return 4;
        }

        if ((held & ePAD.UP) == 0)
        {
            return 1;
        }

        return (held & (ePAD.FORWARD | ePAD.BACK)) != 0 ? 2 : 3;
    }

    private static readonly float[] LeverAims = [AimAhead, AimAhead, AimLeverUp, AimUp, AimLeverDown];

    private (string, float) LeverAim(bool air)
    {
        int i = LeverAimIndex();
        return ((air ? m_ShotSide.AirAnims : m_ShotSide.GroundAnims)[i], LeverAims[i]);
    }

    private (string, float) TargetAimGround()
    {
        CChara? t = GetNearCharaDmgCollFromDistRange(m_AtkRangeDist, m_AtkRangeAngle);
        float a = t == null ? 0f : AngleToTarget(t);
        if (t == null || a > AimMax || a < AimMinGround || GetNodePos(HipNode).Y > t.GetNodePos(HipNode).Y)
        {
            return (m_ShotSide.GroundAnims[1], AimAhead);
        }

        return a < AimSteep ? (m_ShotSide.GroundAnims[2], AimTargetUp) : (m_ShotSide.GroundAnims[3], AimUp);
    }

    private (string, float) TargetAimAir()
    {
        CChara? t = GetNearCharaDmgCollFromDistRange(m_AtkRangeDist, m_AtkRangeAngle);
        if (t != null)
        {
            float a = AngleToTarget(t);
            if (a >= AimMinAir && a <= AimMax && Transform.Position.Y > t.Transform.Position.Y)
            {
                return (m_ShotSide.AirAnims[4], AimTargetDown);
            }
        }

        return (m_ShotSide.AirAnims[1], AimAhead);
    }

    /// <summary>Degrees between the facing and the target's nearest damage sphere.</summary>
    private float AngleToTarget(CChara t)
    {
        Vector3 to = (t.GetNearDamageCollPos(Transform.Position) - Transform.Position).Normalized;
        float cos = Math.Clamp(Vector3.Dot(Transform.Right.Normalized, to), -1f, 1f);
        return MathF.Acos(cos) * Mathf.Rad2Deg;
    }

    /// <summary>The legs walk ahead or back under a ground shot, or stand.</summary>
    private void UpdateShotWalk()
    {
        ePAD held = m_Pad.normal;
        bool ahead = (held & ePAD.FORWARD) != 0;
        if (ahead || (held & ePAD.BACK) != 0)
        {
            ePAD dir = ahead ? ePAD.FORWARD : ePAD.BACK;
            var body = GetMotGfx(eMOTGFXTYPE.BODY);
            bool walking = body != null && body.GetPlayAnimName(ShotWalkLayer) != null && !body.IsAnimEnd(ShotWalkLayer);
            if (walking && (m_Pad.old & dir) != 0)
            {
                return;
            }

            SetXSpd(ahead ? ShotWalkSpeed : ShotBackSpeed, 0f);
            SetAnimIdFilter(eMOTGFXFLAGTYPE.DOUBLE);
            body?.Play(ShotWalkLayer, ahead ? "walk" : "back", 0f, false, false);
            return;
        }

        SetAnimIdFilter(eMOTGFXFLAGTYPE.NORMAL);
        GetMotGfx(eMOTGFXTYPE.BODY)?.SetNodeDirtyAll(0);
        SetXSpd(0f, 0f);
    }
}
