using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Player;
using Bank = Quellbrin.Game.Chara.CCharaData.eEQUIPWEAPONTYPE;

namespace Quellbrin.Game.Chara;

/// <summary>
/// The bow: the archer fights with kicks on the attack button, the bow only lending its stats; the shot button draws
/// and looses arrows (see the aimed shots); down and attack springs into a spin that looses single arrows.
/// </summary>
public partial class CChara
{
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwAttack1Clip = "attack1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwAttack2Clip = "attack2";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwAttack3Clip = "attack3";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwAttack4Clip = "attack4";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwAttack41Clip = "attack4_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwAttack5Clip = "attack5";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwAttack51Clip = "attack5_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwUpAttack1Clip = "upattack1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwUpAttack11Clip = "upattack1_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwDownAttack1Clip = "downattack1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwDownAttack11Clip = "downattack1_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwDownAttack12Clip = "downattack1_2";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwDownAttack13Clip = "downattack1_3";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwFAttack1Clip = "fattack1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwFAttack2Clip = "fattack2";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwFAttack3Clip = "fattack3";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwFUpAttack1Clip = "fupattack1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwFDownAttack1Clip = "fdownattack1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwFDownAttack11Clip = "fdownattack1_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.ARROW)] private const string BwFDownAttack12Clip = "fdownattack1_2";

    /// <summary>The near foot, which the dive kick lands with; the far one carries the other kicks.</summary>
    [FigureNode(For = typeof(CChara_Human001))] private const string RightFootNode = "r_foot";

    /// <summary>The spheres a kick lays.</summary>
    private enum eKickSpheres
    {
        /// <summary>A column along the far foot.</summary>
        LeftColumn,

        /// <summary>A column along each foot.</summary>
        BothColumns,

        /// <summary>The hop kick: one below the far foot and a wide one on it.</summary>
        Hop,

        /// <summary>The dive kick: four along the near foot, wide in exceed, with no extension.</summary>
        Dive,
    }

    /// <summary>One kick of the bow: clip, posture, flags, rates, launch angle, stiffness, window, spheres and exceed trail.</summary>
    private sealed record KickRow
    {
        public required string Anim { get; init; }

        public bool Air { get; init; }

        public required ATK_FLAG Flags { get; init; }

        public float Atk { get; init; } = 1f;

        public float Tec { get; init; } = 1f;

        public required float Angle { get; init; }

        /// <summary>The kick stiffens its victim a little longer.</summary>
        public bool Stiff { get; init; }

        public required float Start { get; init; }

        public required float End { get; init; }

        public required eKickSpheres Spheres { get; init; }

        public float Radius { get; init; } = KickRadius;

        public CEffectManager.eEFTID Trail { get; init; } = CEffectManager.eEFTID.EXCEED_THRUST;

        public Vector3 TrailOffset { get; init; }

        /// <summary>The dive kick leaves the right hand's flags alone.</summary>
        public bool RightHandFlags { get; init; } = true;
    }

    private const ATK_FLAG QuickKick = ATK_FLAG.POW_W | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL;

    private const float KickRadius = 0.65f, RisingKickRadius = 0.75f, ExceedColumnRadius = 0.65f;
    private const float HopKickRadius = 0.75f, HopKickExceedRadius = 1.5f, DiveKickExceedRadius = 1f;
    private const float KickStiffGap = 10f;

    /// <summary>Offsets of a column along a foot, and of its extension in exceed.</summary>
    private static readonly float[] ColumnSteps = [0f, 0.5f, 0.75f, 1f];
    private static readonly float[] ExceedColumnSteps = [1.25f, 1.5f, 1.75f, 2f];

    private static readonly Vector3 HopKickLowOffset = new(0f, -0.5f, 0f);

    private static readonly KickRow BwAttack1Row = new()
    {
        Anim = BwAttack1Clip,
        Flags = QuickKick,
        Angle = 80,
        Stiff = true,
        Start = 9,
        End = 12,
        Spheres = eKickSpheres.LeftColumn,
    };

    private static readonly KickRow BwAttack2Row = BwAttack1Row with { Anim = BwAttack2Clip, Start = 13, End = 17 };

    private static readonly KickRow BwAttack3Row = BwAttack1Row with { Anim = BwAttack3Clip, Start = 13, End = 17 };

    private static readonly KickRow BwAttack4Row = new()
    {
        Anim = BwAttack4Clip,
        Flags = ATK_FLAG.POW_M | ATK_FLAG.UKI | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL,
        Angle = 60,
        Stiff = true,
        Start = 10,
        End = 19,
        Spheres = eKickSpheres.Hop,
        TrailOffset = new Vector3(0f, 1f, 0f),
    };

    private static readonly KickRow BwAttack5Row = new()
    {
        Anim = BwAttack5Clip,
        Air = true,
        Flags = ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.OFFSET,
        Angle = 5,
        Stiff = true,
        Start = 16,
        End = 19,
        Spheres = eKickSpheres.LeftColumn,
        TrailOffset = new Vector3(0f, -0.5f, 0f),
    };

    private static readonly KickRow BwUpAttack1Row = new()
    {
        Anim = BwUpAttack1Clip,
        Flags = ATK_FLAG.POW_M | ATK_FLAG.KIRI | ATK_FLAG.OFFSET,
        Atk = 1.5f,
        Angle = 80,
        Start = 11,
        End = 17,
        Spheres = eKickSpheres.BothColumns,
        Radius = RisingKickRadius,
        Trail = CEffectManager.eEFTID.EXCEED_BLADE2,
        TrailOffset = new Vector3(0f, 2f, 0f),
    };

    private static readonly KickRow BwFAttack1Row = new()
    {
        Anim = BwFAttack1Clip,
        Air = true,
        Flags = QuickKick | ATK_FLAG.NBACK,
        Angle = 80,
        Stiff = true,
        Start = 9,
        End = 12,
        Spheres = eKickSpheres.LeftColumn,
    };

    private static readonly KickRow BwFAttack2Row = BwFAttack1Row with { Anim = BwFAttack2Clip };

    private static readonly KickRow BwFAttack3Row = BwFAttack1Row with { Anim = BwFAttack3Clip };

    private static readonly KickRow BwFAttack4Row = BwUpAttack1Row with
    {
        Anim = BwFUpAttack1Clip,
        Air = true,
        Flags = ATK_FLAG.POW_M | ATK_FLAG.UKI | ATK_FLAG.OFFSET,
    };

    private static readonly KickRow BwFDownAttack1Row = new()
    {
        Anim = BwFDownAttack1Clip,
        Air = true,
        Flags = ATK_FLAG.POW_M | ATK_FLAG.TATAB | ATK_FLAG.OFFSET,
        Atk = 1.25f,
        Angle = -60,
        Start = 23,
        End = 60,
        Spheres = eKickSpheres.Dive,
        Trail = CEffectManager.eEFTID.NONE,
        RightHandFlags = false,
    };

    private static readonly eACT[] BowGroundOpeners = [eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.SHOT1];

    private static readonly eACT[] BowAirOpeners = [eACT.FATTACK1, eACT.FATTACK2, eACT.FATTACK3, eACT.FATTACK4, eACT.FSHOT1];

    private static readonly ComboRow[] BowCombos =
    [
        new() { Act = eACT.UPATTACK1, Lever = ePAD.UP, Button = ePAD.X, Cancel = 5, From = BowGroundOpeners },
        new() { Act = eACT.DOWNATTACK1, Lever = ePAD.DOWN, Button = ePAD.X, Cancel = 5, From = BowGroundOpeners },
        new() { Act = eACT.ATTACK2, Button = ePAD.X, Cancel = 3, From = [eACT.ATTACK1, eACT.SLIDING] },
        new() { Act = eACT.ATTACK3, Button = ePAD.X, Cancel = 3, From = [eACT.ATTACK2] },
        new() { Act = eACT.ATTACK4, Button = ePAD.X, Cancel = 3, From = [eACT.ATTACK3] },
        // The hop of the fourth kick leaves the floor: the fifth is pressed in the air.
        new() { Act = eACT.ATTACK5, Button = ePAD.X, Cancel = 3, Float = true, From = [eACT.ATTACK4] },
        new() { Act = eACT.FDOWNATTACK1, Lever = ePAD.DOWN, Button = ePAD.X, Cancel = 5, Float = true, From = BowAirOpeners },
        new() { Act = eACT.FUPATTACK1, Lever = ePAD.UP, Button = ePAD.X, Cancel = 20, Float = true, From = BowAirOpeners },
        new() { Act = eACT.FATTACK2, Button = ePAD.X, Cancel = 5, Float = true, From = [eACT.FATTACK1] },
        new() { Act = eACT.FATTACK3, Button = ePAD.X, Cancel = 5, Float = true, From = [eACT.FATTACK2] },
        new() { Act = eACT.FATTACK4, Button = ePAD.X, Cancel = 5, Float = true, From = [eACT.FATTACK3] },
        new() { Act = eACT.SHOT1, Button = ePAD.Y, Cancel = 1, From = [eACT.SHOT1] },
        new() { Act = eACT.ATTACK1, Button = ePAD.X, Cancel = 10, LeverDir = false, From = [eACT.SHOT1] },
        new() { Act = eACT.FSHOT1, Button = ePAD.Y, Cancel = 1, Float = true, From = [eACT.FSHOT1] },
        new() { Act = eACT.FATTACK1, Button = ePAD.X, Cancel = 10, Float = true, From = [eACT.FSHOT1] },
    ];

    public void SetupCommboCommand_ARROW() => AddComboRows(BowCombos);

    /// <summary>The lunge of the first three kicks, the frame it comes at, and its push.</summary>
    private const float KickLungeAt = 9f, KickLungeSpd = 0.15f;

    /// <summary>The air kicks' turn to fall, and the stomp's frames from its landing until it may be cancelled.</summary>
    private const float AirKickFallAt = 9f, StompSettleFrames = 8f;

    /// <summary>The stomp's landing reach, a little below the feet.</summary>
    private const float StompTakeOnY = 0.31f;

    /// <summary>The rising double kick turns to a fall once sinking at this speed.</summary>
    private const float RisingKickFallSpeed = -0.0393f;

    /// <summary>Step 0 of every kick: posture, flags, the bow's stats, rates, window, clip, spheres, voice and trail.</summary>
    private void BeginKick(KickRow row)
    {
        m_ActFlag = row.Air ? ACT_FLAG.FLOAT_ATTACK : ACT_FLAG.STAND_ATTACK;
        m_AtkFlag = row.Flags;
        if (row.RightHandFlags)
        {
            SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, 0f, 0f);
        }

        SetWeaponAtkParam(eWEAPONHANDTYPE.LEFT, eWEAPONHANDTYPE.RIGHT);
        SetAtkPowRate(row.Atk, row.Tec, eATKTYPE.NORMAL);
        SetAttackAngle(0f, row.Angle);
        SetAttackTime(row.Start, row.End);
        if (row.Stiff)
        {
            SetAttackStiff(KickStiffGap);
        }

        SetXSpd(0f, 0f);
        PlayAnim(row.Anim);
        AddKickSpheres(row);
        PlayAttackVoice(m_AtkFlag, false);
        if (row.Trail != CEffectManager.eEFTID.NONE)
        {
            EFT_EXCEED(row.Trail, row.TrailOffset, Vector3.Zero);
        }
    }

    private void AddKickSpheres(KickRow row)
    {
        bool exceed = tstPRGFLG(PRG_FLAG.EXCEED) != 0;
        switch (row.Spheres)
        {
            case eKickSpheres.LeftColumn:
                AddFootColumn(LeftFootNode, row.Radius);
                break;
            case eKickSpheres.BothColumns:
                AddFootColumn(LeftFootNode, row.Radius);
                AddFootColumn(RightFootNode, row.Radius);
                break;
            case eKickSpheres.Hop:
                SetAttackCollision(LeftFootNode, row.Radius, HopKickLowOffset);
                SetAttackCollision(LeftFootNode, exceed ? HopKickExceedRadius : HopKickRadius, Vector3.Zero);
                break;
            case eKickSpheres.Dive:
                foreach (float y in ColumnSteps)
                {
                    SetAttackCollision(RightFootNode, exceed ? DiveKickExceedRadius : row.Radius, new Vector3(0f, y, 0f));
                }

                break;
        }
    }

    /// <summary>Four spheres along a foot, and four wider ones beyond it in exceed.</summary>
    private void AddFootColumn(string node, float radius)
    {
        foreach (float y in ColumnSteps)
        {
            SetAttackCollision(node, radius, new Vector3(0f, y, 0f));
        }

        if (tstPRGFLG(PRG_FLAG.EXCEED) == 0)
        {
            return;
        }

        foreach (float y in ExceedColumnSteps)
        {
            SetAttackCollision(node, ExceedColumnRadius, new Vector3(0f, y, 0f));
        }
    }

    /// <summary>The first three kicks: a lunge, then the stance once the clip has ended.</summary>
    private bool LungeKick(KickRow row)
    {
        switch (m_ActStep)
        {
            case 0:
                BeginKick(row);
                AddActStep();
                break;
            case 1 when IsActionTime(KickLungeAt):
                SetXSpd(KickLungeSpd, ComboBrake);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    public bool ActAttack1_ARROW() => LungeKick(BwAttack1Row);

    public bool ActAttack2_ARROW() => LungeKick(BwAttack2Row);

    public bool ActAttack3_ARROW() => LungeKick(BwAttack3Row);

    /// <summary>The kick and hop: once the kick's clip has ended the archer springs off the floor.</summary>
    public bool ActAttack4_ARROW()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginKick(BwAttack4Row);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                Effect(CEffectManager.eEFTID.SMOKE_JUMP);
                m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                LeaveFloor();
                PlayAnim(BwAttack41Clip);
                SetXSpd(0.16f, -0.003f);
                SetYSpd(0.1f, FallAcc);
                m_ActTakeOnRev = eACT.NONE;
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>The stomp out of the hop: it falls on the foe, lands hard, and may be cancelled a moment after.</summary>
    public bool ActAttack5_ARROW()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginKick(BwAttack5Row);
                SetTakeOnOffsetY(StompTakeOnY, true);
                SetXSpd(0.14f, -0.003f);
                SetYSpd(0.095f, FallAcc);
                m_ActTakeOnRev = eACT.ATTACK5;
                AddActStep();
                break;
            case 1 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                m_ActFlag = ACT_FLAG.STAND_ATTACK;
                PlayAnim(BwAttack51Clip);
                LandHard();
                m_ScripteFTmp[0] = m_ActionTime;
                AddActStep();
                break;
            case 2 when IsActionTime(m_ScripteFTmp[0] + StompSettleFrames):
                AddActStep();
                break;
            case 3:
                m_AtkFlag = ATK_FLAG.POW_W | ATK_FLAG.BUTT | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL;
                if (IsAnimEnd())
                {
                    return EndToKamae();
                }

                break;
        }

        return true;
    }

    /// <summary>A landing that shakes the camera for the player, raises dust and thuds; it stops the body where it is.</summary>
    private void LandHard()
    {
        if (m_ControlMode == eCONTROLMODE.PAD)
        {
            SHAKE_S();
        }

        Effect(CEffectManager.eEFTID.SMOKE_DOWN);
        PlaySE(CSoundManager.eID.DOWN, false);
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
    }

    public bool ActUpAttack1_ARROW() => RisingKick(BwUpAttack1Row, fromGround: true);

    public bool ActFAttack4_ARROW() => RisingKick(BwFAttack4Row, fromGround: false);

    /// <summary>The rising double kick: from the ground it leaves the floor; in the air it is already off it.</summary>
    private bool RisingKick(KickRow row, bool fromGround)
    {
        switch (m_ActStep)
        {
            case 0:
                BeginKick(row);
                m_ActTakeOnRev = eACT.NONE;
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                PlayAnim(BwUpAttack11Clip);
                Effect(CEffectManager.eEFTID.SMOKE_JUMP);
                if (fromGround)
                {
                    m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                    LeaveFloor();
                }

                SetXSpd(0.085f, -0.001f);
                SetYSpd(0.45f, -0.065f);
                AddActStep();
                break;
            case 2 when m_YSpd < SettleSpeed:
                SetYSpd(SettleSpeed, FallAcc);
                AddActStep();
                break;
            case 3 when m_YSpd <= RisingKickFallSpeed:
                m_AtkFlag = ATK_FLAG.POW_W | ATK_FLAG.KIRI | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL;
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                m_ActFlag = ACT_FLAG.FLOAT;
                m_YAcc = FallAcc;
                PlayAnim(FallClip);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>The air kicks: a glide through the kick, then a fall steered by the player.</summary>
    private bool AirKick(KickRow row)
    {
        switch (m_ActStep)
        {
            case 0:
                BeginKick(row);
                SetXSpd(HangXSpd, 0f);
                SetYSpd(HangYSpd, 0f);
                m_ActTakeOnRev = eACT.NONE;
                AddActStep();
                break;
            case 1 when IsActionTime(AirKickFallAt):
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                m_ActFlag = ACT_FLAG.FLOAT;
                StartAirFall();
                PlayAnim(FallClip);
                AddActStep();
                break;
        }

        return true;
    }

    public bool ActFAttack1_ARROW() => AirKick(BwFAttack1Row);

    public bool ActFAttack2_ARROW() => AirKick(BwFAttack2Row);

    public bool ActFAttack3_ARROW() => AirKick(BwFAttack3Row);

    /// <summary>The dive kick: a short rise, a steep dive foot first, and a skid on landing.</summary>
    public bool ActFDownAttack1_ARROW()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginKick(BwFDownAttack1Row);
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                m_ActTakeOnRev = eACT.FDOWNATTACK1;
                SetXSpd(-0.02f, 0.01f);
                SetYSpd(0.15f, FallAcc);
                AddActStep();
                break;
            case 1 when IsActionTime(15f):
                SetXSpd(0.2f, 0f);
                SetYSpd(-0.28f, 0f);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                PlayAnim(BwFDownAttack11Clip);
                AddActStep();
                DiveKickLanding();
                break;
            case 3:
                DiveKickLanding();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>On landing from the dive kick: the skid, its dust and thud.</summary>
    private void DiveKickLanding()
    {
        if (tstPRGFLG(PRG_FLAG.FLOAT) != 0)
        {
            return;
        }

        m_ActFlag = ACT_FLAG.STAND_ATTACK;
        ClearAttackCollision();
        PlayAnim(BwFDownAttack12Clip);
        LandHard();
        SetXSpd(0.15f, -0.0115f);
        AddActStep();
    }

    /// <summary>The spin's turn of the aim a frame, and the dive's aim straight down.</summary>
    private const float SpinAimTurn = 18f, DiveAim = -90f;

    private const float DiveWindowFrames = 60f;

    /// <summary>The bow's single-arrow mode, which the bow reads when it fires.</summary>
    private const int BowSingleArrow = 1;

    private const int BowAttackIdScratch = 0, BowModeScratch = 3, BowAimScratch = 0;

    /// <summary>The spin jump from the ground: a crouch, then the spring up and the spin.</summary>
    public bool ActDownAttack1_ARROW()
    {
        if (m_ActStep == 0)
        {
            SetXSpd(0f, 0f);
            m_ActFlag = ACT_FLAG.STAND_ATTACK;
            m_AtkFlag = ATK_FLAG.OFFSET;
            PlayAnim(BwDownAttack1Clip);
            m_ActTakeOnRev = eACT.DOWNATTACK1;
            PlayVoice(eVOICEID.JUMP);
            AddActStep();
        }

        if (m_ActStep == 1)
        {
            if (!IsAnimEnd())
            {
                return true;
            }

            PlayAnim(BwDownAttack11Clip);
            Effect(CEffectManager.eEFTID.SMOKE_JUMP);
            m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
            LeaveFloor();
            StartSpin();
            AddActStep();
        }

        return SpinJump(2);
    }

    /// <summary>The spin jump in the air: it starts at the spin.</summary>
    public bool ActFUpAttack1_ARROW()
    {
        if (m_ActStep == 0)
        {
            m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
            m_AtkFlag = ATK_FLAG.OFFSET;
            PlayAnim(BwDownAttack11Clip);
            SetWeaponAtkParam(eWEAPONHANDTYPE.LEFT, eWEAPONHANDTYPE.NONE);
            m_ActTakeOnRev = eACT.FUPATTACK1;
            StartSpin();
            AddActStep();
            return true;
        }

        return SpinJump(1);
    }

    private void StartSpin()
    {
        SetXSpd(0.025f, 0f);
        SetYSpd(0.3f, FallAcc);
        m_ScripteTmp[BowModeScratch] = BowSingleArrow;
        m_ScripteFTmp[BowAimScratch] = 0f;
    }

    /// <summary>The spin, the head-first dive and the landing, from the step given as the spin's.</summary>
    private bool SpinJump(int spin)
    {
        int s = m_ActStep - spin;
        if (s == 0)
        {
            if (tstPRGFLG(PRG_FLAG.FALL) == 0)
            {
                m_ScripteFTmp[BowAimScratch] -= SpinAimTurn * libdef.GetDeltaTimeCount();
                FireSpinArrowOnPress();
                if (IsAnimEnd())
                {
                    m_ScripteFTmp[BowAimScratch] = 0f;
                    PlayAnim(BwDownAttack11Clip);
                }

                return true;
            }

            m_AtkFlag = ATK_FLAG.POW_M | ATK_FLAG.UKI | ATK_FLAG.BCANCEL;
            SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, 0f, 0f);
            SetWeaponAtkParam(eWEAPONHANDTYPE.LEFT, eWEAPONHANDTYPE.RIGHT);
            SetAtkPowRate(1f, 1f, eATKTYPE.NORMAL);
            SetAttackAngle(0f, 60f);
            SetAttackTime(m_ActionTime, m_ActionTime + DiveWindowFrames);
            SetAttackCollision(HeadNode, DiveHeadRadius, Vector3.Zero);
            PlayAnim(BwDownAttack12Clip);
            PlayMotGfxAnim(LeftWeaponFigure(), BowShotWeaponClip, 0f, false);
            m_ScripteFTmp[BowAimScratch] = DiveAim;
            AddActStep();
            s++;
        }

        if (s == 1)
        {
            if (tstPRGFLG(PRG_FLAG.FALL) != 0)
            {
                FireSpinArrowOnPress();
                return true;
            }

            m_ActFlag = ACT_FLAG.STAND_ATTACK;
            ClearAttackCollision();
            PlayAnim(BwDownAttack13Clip);
            PlayMotGfxAnim(LeftWeaponFigure(), BowCloseWeaponClip, 0f, false);
            LandHard();
            m_FloatDirXSpd = 1f;
            AddActStep();
            s++;
        }

        if (s == 2 && IsAnimEnd())
        {
            return EndToKamae();
        }

        return true;
    }

    /// <summary>A press of the shot button looses one arrow from the bow hand along the spin's aim.</summary>
    private void FireSpinArrowOnPress()
    {
        if ((m_Pad.trigger & ePAD.Y) == 0)
        {
            return;
        }

        m_ScripteTmp[BowAttackIdScratch] = (int)GetAttackId();
        SetWeaponFlag(eWEAPONHANDTYPE.LEFT, 0f, 0f);
        FireWeapon(eWEAPONHANDTYPE.LEFT, GetNodePos(eMOTGFXTYPE.BODY, LeftWeaponNode), 0);
    }
}
