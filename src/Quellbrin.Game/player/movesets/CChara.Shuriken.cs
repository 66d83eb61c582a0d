/*
 * Drives the shuriken's melee actions as step machines: each action method is called again and
 * again, m_ActStep picks the work of that call, and action time or the end of a clip moves it on.
 * StarRow records hold the numbers of the blows, and BeginStar or BeginStarQuiet puts a row into
 * force at step 0. StarCut, AirStarCut and StarWhirl each serve several actions, while the rising
 * cuts, the tackle and the wheel have steps of their own. m_bShurikenOff lowers the rates and
 * suppresses the blade's effects. The actions share the scratch arrays, so each must set its slots
 * in step 0 before reading them.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Player;
using Bank = Quellbrin.Game.Chara.CCharaData.eEQUIPWEAPONTYPE;

namespace Quellbrin.Game.Chara;

/// <summary>
/// The great shuriken held as a blade: cuts along its edge, a whirl that spins it before the character while X is held,
/// a rising cut, a shoulder-first tackle and, in the air, a wheel ridden down and steered by the stick. While the
/// shuriken is thrown the character fights bare-handed at three tenths of the power.
/// </summary>
public partial class CChara
{
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkAttack1Clip = "attack1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkAttack2Clip = "attack2";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkAttack3Clip = "attack3";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkAttack4Clip = "attack4";
    /// <summary>
    /// The clip of one whirl turn, started anew for each turn; attack4_1 then closes the whirl.
    /// </summary>
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkAttack40Clip = "attack4_0";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkAttack41Clip = "attack4_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkUpAttack1Clip = "upattack1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkUpAttack11Clip = "upattack1_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkDownAttackClip = "downattack";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkDashAttackClip = "dashattack";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkFAttack1Clip = "fattack1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkFAttack2Clip = "fattack2";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkFAttack3Clip = "fattack3";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkFAttack30Clip = "fattack3_0";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkFAttack31Clip = "fattack3_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkFUpAttack1Clip = "fupattack1";
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkFDownAttack1Clip = "fdownattack1";
    /// <summary>
    /// The clip of a repeated wheel turn; the first turn belongs to SkFDownAttack1Clip.
    /// </summary>
    [FigureClip(For = typeof(CChara_Human001), Bank = Bank.SHURIKEN)] private const string SkFDownAttack11Clip = "fdownattack1_1";

    /// <summary>The hand the bare-handed blows land with while the shuriken is away.</summary>
    [FigureNode(For = typeof(CChara_Human001))] private const string RightHandNode = "r_hand";

    /// <summary>The shuriken figure's own clips: opened out for a whirl and closed again.</summary>
    private const string ShurikenOpenClip = "open", ShurikenCloseClip = "close";

    /// <summary>Blows while the shuriken is thrown keep this share of their rates.</summary>
    private const float ThrownShurikenRate = 0.3f;

    /// <summary>
    /// One blow of the shuriken: clip, posture, flags, window, rates in hand, launch angle, head, exceed trail, and the
    /// frame and push of its lunge.
    /// </summary>
    private sealed record StarRow
    {
        public required string Anim { get; init; }

        public ACT_FLAG Posture { get; init; } = ACT_FLAG.STAND_ATTACK;

        public required ATK_FLAG Flags { get; init; }

        /// <summary>
        /// Start and End are frames of the action's time between which the blow can hit. For the
        /// whirls and the wheel they cover the first swing only, as later turns set or shift the
        /// window.
        /// </summary>
        public required float Start { get; init; }

        public required float End { get; init; }

        /// <summary>
        /// Atk and Tec are the rates with the shuriken in hand. SetShurikenAtkPow scales them when
        /// it is away, unless FullRatesThrown is set.
        /// </summary>
        public float Atk { get; init; } = 1f;

        public float Tec { get; init; } = 0.75f;

        /// <summary>The dash attack keeps its whole rates when the shuriken is away.</summary>
        public bool FullRatesThrown { get; init; }

        public required float Angle { get; init; }

        public bool Head { get; init; }

        /// <summary>
        /// NONE means that BeginStar draws no trail. BeginStarQuiet does not test for it, so a row
        /// given to that method needs a real trail.
        /// </summary>
        public CEffectManager.eEFTID Trail { get; init; } = CEffectManager.eEFTID.NONE;

        public Vector3 TrailOffset { get; init; }

        public Vector3 TrailRotation { get; init; }

        /// <summary>
        /// The lunge values and EndFrom are read by StarCut alone; the other actions set their
        /// speeds themselves and ignore them.
        /// </summary>
        public float LungeAt { get; init; }

        public float LungeSpd { get; init; }

        /// <summary>
        /// The change of speed per frame, negative to slow the lunge down.
        /// </summary>
        public float LungeAcc { get; init; } = ComboBrake;

        /// <summary>The first frame on which the blow may end with its clip.</summary>
        public float EndFrom { get; init; }
    }

    /// <summary>
    /// Shared by the first two ground cuts. The third spells its flags out because it differs in
    /// one of them, POW_M in place of POW_W.
    /// </summary>
    private const ATK_FLAG StarLightCut = ATK_FLAG.POW_W | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL;

    private static readonly StarRow SkAttack1Row = new()
    {
        Anim = SkAttack1Clip,
        Flags = StarLightCut,
        Start = 10,
        End = 13,
        Angle = 70,
        Head = true,
        Trail = CEffectManager.eEFTID.EXCEED_BLADE,
        LungeAt = 8,
        LungeSpd = 0.15f,
    };

    /// <summary>
    /// Takes over the flags, angle, head and brake of the first cut. Static fields are initialised
    /// in the order they are written, so SkAttack1Row must stay above this one or the copy would
    /// fail on null.
    /// </summary>
    private static readonly StarRow SkAttack2Row = SkAttack1Row with
    {
        Anim = SkAttack2Clip,
        Start = 12,
        End = 16,
        Trail = CEffectManager.eEFTID.EXCEED_BLADE2,
        LungeAt = 4,
        LungeSpd = 0.18f,
        EndFrom = 10,
    };

    private static readonly StarRow SkAttack3Row = new()
    {
        Anim = SkAttack3Clip,
        Flags = ATK_FLAG.POW_M | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL,
        Start = 9,
        End = 14,
        Angle = 70,
        Trail = CEffectManager.eEFTID.EXCEED_BLADE,
        LungeAt = 9,
        LungeSpd = 0.18f,
    };

    /// <summary>
    /// FullRatesThrown also steers StarCut: the lunge starts at step 0 instead of at LungeAt, and
    /// the posture loses its DASH flag at the end. Here LungeAt therefore times only the dust. By
    /// frame 6 the speed has fallen from 0.1425 to about 0.1125.
    /// </summary>
    private static readonly StarRow SkDashAttackRow = new()
    {
        Anim = SkDashAttackClip,
        Posture = ACT_FLAG.STAND | ACT_FLAG.ATTACK | ACT_FLAG.DASH,
        Flags = ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL,
        Start = 6,
        End = 10,
        FullRatesThrown = true,
        Angle = 15,
        Head = true,
        Trail = CEffectManager.eEFTID.EXCEED_BLADE,
        LungeAt = 6,
        LungeSpd = 0.1425f,
        LungeAcc = -0.005f,
    };

    private static readonly StarRow SkUpAttack1Row = new()
    {
        Anim = SkUpAttack1Clip,
        Flags = ATK_FLAG.POW_M | ATK_FLAG.UKI | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL,
        Start = 10,
        End = 20,
        Tec = 0.5f,
        Angle = 80,
        Trail = CEffectManager.eEFTID.EXCEED_THRUST,
        TrailOffset = new Vector3(1f, 2.25f, 0f),
        TrailRotation = new Vector3(0f, 0f, 30f),
    };

    /// <summary>
    /// No trail is named, because the whirl shows its own flash through WhirlExceedFlash. With the
    /// shuriken away the rates 0.6 and 1 become 0.18 and 0.3.
    /// </summary>
    private static readonly StarRow SkAttack4Row = new()
    {
        Anim = SkAttack4Clip,
        Posture = ACT_FLAG.STAND | ACT_FLAG.ATTACK | ACT_FLAG.SHOTGUARD,
        Flags = ATK_FLAG.POW_M | ATK_FLAG.UKI | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL,
        Start = 16,
        End = 23,
        Atk = 0.6f,
        Tec = 1f,
        Angle = 90,
    };

    private static readonly StarRow SkFAttack1Row = new()
    {
        Anim = SkFAttack1Clip,
        Posture = ACT_FLAG.FLOAT_ATTACK,
        Flags = ATK_FLAG.POW_W | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.NBACK,
        Start = 8,
        End = 11,
        Angle = 40,
        Head = true,
        Trail = CEffectManager.eEFTID.EXCEED_BLADE2,
    };

    private static readonly StarRow SkFAttack2Row = new()
    {
        Anim = SkFAttack2Clip,
        Posture = ACT_FLAG.FLOAT_ATTACK,
        Flags = ATK_FLAG.POW_M | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.NBACK,
        Start = 6,
        End = 9,
        Angle = 45,
        Head = true,
        Trail = CEffectManager.eEFTID.EXCEED_BLADE,
    };

    /// <summary>
    /// Shares the flags and rates of the ground whirl, so a change there also changes the air
    /// whirl. SkAttack4Row must stay above it, since the copy needs it initialised.
    /// </summary>
    private static readonly StarRow SkFAttack3Row = SkAttack4Row with
    {
        Anim = SkFAttack3Clip,
        Posture = ACT_FLAG.FLOAT | ACT_FLAG.ATTACK | ACT_FLAG.SHOTGUARD,
        Start = 14,
        End = 23,
        Angle = 85,
    };

    /// <summary>
    /// The window opens on frame 15, the same frame on which ActFUpAttack1_SHURIKEN starts its
    /// climb.
    /// </summary>
    private static readonly StarRow SkFUpAttack1Row = new()
    {
        Anim = SkFUpAttack1Clip,
        Posture = ACT_FLAG.FLOAT_ATTACK,
        Flags = ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.OFFSET,
        Start = 15,
        End = 19,
        Atk = 2f,
        Tec = 1f,
        Angle = 24,
        Head = true,
        Trail = CEffectManager.eEFTID.EXCEED_BLADE2,
        TrailOffset = new Vector3(0f, 2f, 0f),
    };

    /// <summary>
    /// Read value by value in ActFDownAttack1_SHURIKEN, not through BeginStar, so setting Head or
    /// Trail here would have no effect. The low rates apply to each of the wheel's turns.
    /// </summary>
    private static readonly StarRow SkFDownAttack1Row = new()
    {
        Anim = SkFDownAttack1Clip,
        Posture = ACT_FLAG.FLOAT_ATTACK,
        Flags = ATK_FLAG.POW_M | ATK_FLAG.UKI | ATK_FLAG.OFFSET,
        Start = 21,
        End = 30,
        Atk = 0.4f,
        Tec = 0.4f,
        Angle = 65,
        Head = true,
    };

    /// <summary>
    /// Must stay above ShurikenCombos, which stores this array while it is being initialised and
    /// would otherwise hold null.
    /// </summary>
    private static readonly eACT[] StarGroundOpeners = [eACT.ATTACK1, eACT.ATTACK2, eACT.ATTACK3, eACT.ATTACK4];

    private static readonly eACT[] StarAirOpeners = [eACT.FATTACK1, eACT.FATTACK2, eACT.FATTACK3, eACT.FATTACK4];

    /// <summary>
    /// Plain X leads from ATTACK1 through ATTACK2 and ATTACK3 to ATTACK4, and in the air from
    /// FATTACK1 to FATTACK3. The last cut of either chain has no plain X row and goes on only with
    /// the lever up or down. A slide also enters the ground chain, at its second cut.
    /// </summary>
    private static readonly ComboRow[] ShurikenCombos =
    [
        new() { Act = eACT.UPATTACK1, Lever = ePAD.UP, Button = ePAD.X, Cancel = 5, From = StarGroundOpeners },
        new() { Act = eACT.DOWNATTACK1, Lever = ePAD.DOWN, Button = ePAD.X, Cancel = 5, From = StarGroundOpeners },
        new() { Act = eACT.ATTACK2, Button = ePAD.X, Cancel = 3, From = [eACT.ATTACK1, eACT.SLIDING] },
        new() { Act = eACT.ATTACK3, Button = ePAD.X, Cancel = 3, From = [eACT.ATTACK2] },
        new() { Act = eACT.ATTACK4, Button = ePAD.X, Cancel = 7, From = [eACT.ATTACK3] },
        new() { Act = eACT.FDOWNATTACK1, Lever = ePAD.DOWN, Button = ePAD.X, Cancel = 5, Float = true, From = StarAirOpeners },
        new() { Act = eACT.FUPATTACK1, Lever = ePAD.UP, Button = ePAD.X, Cancel = 5, Float = true, From = StarAirOpeners },
        new() { Act = eACT.FATTACK2, Button = ePAD.X, Cancel = 5, Float = true, From = [eACT.FATTACK1] },
        new() { Act = eACT.FATTACK3, Button = ePAD.X, Cancel = 5, Float = true, From = [eACT.FATTACK2] },
    ];

    public void SetupCommboCommand_SHURIKEN() => AddComboRows(ShurikenCombos);

    /// <summary>The shuriken has no commands of its own: only the common ones of the human.</summary>
    public void SetupCommand_SHURIKEN()
    {
    }

    /// <summary>The rates of a shuriken blow: three tenths of them while the shuriken is thrown.</summary>
    public void SetShurikenAtkPow(float pow, float tec)
    {
        // The share is taken when the blow is set up: a cut with rates 1 and 0.75 begins at 0.3
        // and 0.225 while the shuriken is away, and nothing in these actions recomputes it if the
        // shuriken comes back during the blow.
        float share = m_bShurikenOff ? ThrownShurikenRate : 1f;
        SetAtkPowRate(pow * share, tec * share, eATKTYPE.NORMAL);
    }

    /// <summary>
    /// The figure in the right weapon slot; the opening, holding and closing clips are played on
    /// it, apart from the character's own clip.
    /// </summary>
    private eMOTGFXTYPE ShurikenFigure() => RightWeaponFigure();

    /// <summary>Step 0 of a shuriken blow: the window through the shuriken, its stats, the rates by where it is, clip and trail.</summary>
    private void BeginStar(StarRow row)
    {
        // Posture and flags come first because PlayAttackVoice below is given m_AtkFlag and would
        // otherwise use the flags of the previous action.
        m_ActFlag = row.Posture;
        m_AtkFlag = row.Flags;
        SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, row.Start, row.End);
        SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
        if (row.FullRatesThrown)
        {
            SetAtkPowRate(row.Atk, row.Tec, eATKTYPE.NORMAL);
        }
        else
        {
            SetShurikenAtkPow(row.Atk, row.Tec);
        }

        SetAttackAngle(0f, row.Angle);
        // Stops whatever movement came before. Callers that want a lunge or a glide have to set
        // their speed after BeginStar, or it would be wiped here.
        SetXSpd(0f, 0f);
        PlayAnim(row.Anim);
        if (row.Head)
        {
            SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
        }

        PlayAttackVoice(m_AtkFlag, false);
        // The trail belongs to the blade, so a bare-handed blow shows none.
        if (!m_bShurikenOff && row.Trail != CEffectManager.eEFTID.NONE)
        {
            EFT_EXCEED(row.Trail, row.TrailOffset, row.TrailRotation);
        }
    }

    /// <summary>The ground cuts and the dash cut: one lunge with dust, then the stance once the clip has ended.</summary>
    private bool StarCut(StarRow row)
    {
        // Only one case runs per call, so a step entered here is first tested on the next call.
        switch (m_ActStep)
        {
            case 0:
                BeginStar(row);
                // The dash cut carries its rush straight on from the first frame, while the other
                // cuts stand still until LungeAt.
                if (row.FullRatesThrown)
                {
                    SetXSpd(row.LungeSpd, row.LungeAcc);
                }

                AddActStep();
                break;
            case 1 when IsActionTime(row.LungeAt):
                if (!row.FullRatesThrown)
                {
                    SetXSpd(row.LungeSpd, row.LungeAcc);
                }

                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                AddActStep();
                break;
            // Both conditions must hold. With the default EndFrom of 0 the end of the clip decides
            // alone; the second cut also waits for frame 10.
            case 2 when IsActionTime(row.EndFrom) && IsAnimEnd():
                if (row.FullRatesThrown)
                {
                    m_ActFlag = ACT_FLAG.STAND_ATTACK;
                }

                return EndToKamae();
        }

        return true;
    }

    public bool ActAttack1_SHURIKEN() => StarCut(SkAttack1Row);

    public bool ActAttack2_SHURIKEN() => StarCut(SkAttack2Row);

    public bool ActAttack3_SHURIKEN() => StarCut(SkAttack3Row);

    public bool ActDashAttack_SHURIKEN() => StarCut(SkDashAttackRow);

    /// <summary>The air cuts: a glide through the cut, then a fall steered by the player.</summary>
    private bool AirStarCut(StarRow row, bool resetLanding)
    {
        switch (m_ActStep)
        {
            case 0:
                BeginStar(row);
                // Set after BeginStar, together with the glide speeds, as BeginStar zeroes the
                // sideways speed.
                orPRGFLG(PRG_FLAG.FATKLEVERMOVE);
                SetXSpd(HangXSpd, 0f);
                SetYSpd(HangYSpd, 0f);
                // The first air cut clears the landing action, while the second passes false and
                // keeps whatever value is already there.
                if (resetLanding)
                {
                    m_ActTakeOnRev = eACT.NONE;
                }

                AddActStep();
                break;
            // Does nothing but hold the end-of-clip test back until this frame has been reached.
            case 1 when IsActionTime(AirSlashFire):
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                m_ActFlag = ACT_FLAG.FLOAT;
                // The attack posture is dropped before the fall begins. The step then passes
                // beyond the last case, and the action only waits.
                StartAirFall();
                PlayAnim(FallClip);
                AddActStep();
                break;
        }

        return true;
    }

    public bool ActFAttack1_SHURIKEN() => AirStarCut(SkFAttack1Row, resetLanding: true);

    public bool ActFAttack2_SHURIKEN() => AirStarCut(SkFAttack2Row, resetLanding: false);

    /// <summary>The rising cut: a lunge, then a leap carried by the blow, settling into a fall.</summary>
    public bool ActUpAttack1_SHURIKEN()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginStarQuiet(SkUpAttack1Row);
                m_ActTakeOnRev = eACT.NONE;
                AddActStep();
                break;
            default:
                // Runs on every call after the first, so LauncherHop carries the rest of the
                // action, including its later steps and its leap.
                LauncherHop(SkUpAttack11Clip, false);
                break;
        }

        return true;
    }

    /// <summary>A blow's set-up whose attack voice comes later.</summary>
    private void BeginStarQuiet(StarRow row)
    {
        // Differs from BeginStar in more than the voice: it ignores Head and FullRatesThrown, and
        // it draws the trail without testing for NONE. ActUpAttack1_SHURIKEN passes a row that
        // fits these limits.
        m_ActFlag = row.Posture;
        m_AtkFlag = row.Flags;
        SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, row.Start, row.End);
        SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
        SetShurikenAtkPow(row.Atk, row.Tec);
        SetAttackAngle(0f, row.Angle);
        SetXSpd(0f, 0f);
        PlayAnim(row.Anim);
        if (!m_bShurikenOff)
        {
            EFT_EXCEED(row.Trail, row.TrailOffset, row.TrailRotation);
        }
    }

    /// <summary>The rushing tackle: the tackle's reach on the hip, and the frames of its rush and its end.</summary>
    private const float TackleRadius = 1f, TackleRushAt = 12f, TackleEndAt = 28f;

    private static readonly Vector3 TackleTrailOffset = new(2f, 0f, 0f);

    /// <summary>The rushing tackle: a crouch, a burst through the foes shoulder first, and the recovery.</summary>
    public virtual bool ActDownAttack1_SHURIKEN()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.ATTACK | ACT_FLAG.SHOTGUARD;
                m_AtkFlag = ATK_FLAG.POW_S | ATK_FLAG.KIRI | ATK_FLAG.OFFSET | ATK_FLAG.OIUCHI;
                // Added with OR so that other bits already in m_AtkFlag2 survive, unlike
                // m_AtkFlag, which is replaced whole.
                m_AtkFlag2 |= ATK_FLAG2.OIUCHICHECK;
                // The window is set by time and the reach is a sphere on the hip, laid below, so
                // the tackle does not depend on the blade's spheres. It opens on frame 10, two
                // frames before the burst.
                SetAttackTime(10f, 17f);
                SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
                // Even this blow is scaled: 2 and 1 become 0.6 and 0.3 with the shuriken away.
                SetShurikenAtkPow(2f, 1f);
                SetAttackAngle(0f, 80f);
                SetXSpd(0f, 0f);
                PlayAnim(SkDownAttackClip);
                SetAttackCollision(HipNode, TackleRadius, Vector3.Zero);
                PlayAttackVoice(m_AtkFlag, false);
                if (!m_bShurikenOff)
                {
                    EFT_EXCEED(CEffectManager.eEFTID.EXCEED_THRUST, TackleTrailOffset, Vector3.Zero);
                }

                AddActStep();
                break;
            case 1 when IsActionTime(TackleRushAt):
                CEffectManager.Create(CEffectManager.eEFTID.BOOST, GetNodePos(HipNode), Quaternion.Euler(0f, Transform.EulerAngles.Y, m_RollZ));
                EFT_GroundBreak(Transform.Position, true);
                PlaySE(CSoundManager.eID.DOWN, false);
                SHAKE_S();
                // The burst loses 0.0636 a frame, so 0.82 is used up after about 13 frames, near
                // frame 25 and shortly before the recovery at 28.
                SetXSpd(0.82f, -0.0636f);
                // The BODY flag is raised only for the rush; step 2 clears it again, so the two
                // steps must stay paired.
                orNOTFLG(NOT_FLAG.BODY);
                AddActStep();
                break;
            case 2 when IsActionTime(TackleEndAt):
                m_ActFlag = ACT_FLAG.STAND_ATTACK;
                // The opening flags hold neither CANCEL nor JCANCEL. Both arrive only here, along
                // with the weaker POW_W, once the rush is over.
                m_AtkFlag = ATK_FLAG.POW_W | ATK_FLAG.UKI | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL;
                clrNOTFLG(NOT_FLAG.BODY);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>A whirl turns at most this many times after its first, each turn's window from 3 to 10 frames into it.</summary>
    private const int WhirlExtraTurns = 6;

    private const float WhirlTurnStart = 3f, WhirlTurnEnd = 10f, WhirlPushAt = 5f;

    private const float WhirlwindScale = 0.325f;

    /// <summary>
    /// The same slot 0 of m_ScripteTmp serves the wheel's hit mark, which is why the whirl zeroes
    /// it in step 0.
    /// </summary>
    private const int WhirlTurnsScratch = 0;

    private static readonly Vector3 WhirlwindTilt = new(90f, 0f, 0f);

    public bool ActAttack4_SHURIKEN() => StarWhirl(SkAttack4Row, SkAttack40Clip, SkAttack41Clip, air: false);

    public bool ActFAttack3_SHURIKEN() => StarWhirl(SkFAttack3Row, SkFAttack30Clip, SkFAttack31Clip, air: true);

    /// <summary>The whirl: the shuriken opens and spins before the character while X is held, seven turns at most.</summary>
    private bool StarWhirl(StarRow row, string turnClip, string endClip, bool air)
    {
        // Kept outside the switch, so the first call sets the whirl up and then already tests step
        // 1.
        if (m_ActStep == 0)
        {
            BeginStar(row);
            PlayMotGfxAnim(ShurikenFigure(), ShurikenOpenClip, 0f, false);
            m_ScripteTmp[WhirlTurnsScratch] = 0;
            // The air whirl glides from the start; the ground whirl stands until its push at frame
            // 5.
            if (air)
            {
                SetXSpd(HangXSpd, 0f);
                SetYSpd(HangYSpd, 0f);
                m_ActTakeOnRev = eACT.NONE;
            }

            AddActStep();
        }

        switch (m_ActStep)
        {
            case 1 when IsActionTime(WhirlPushAt):
                if (!air)
                {
                    // At a loss of 0.01 a frame the push of 0.18 lasts about 18 frames.
                    SetXSpd(0.18f, -0.01f);
                }

                WhirlExceedFlash();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                // The wind is made once, after the opening swing, and only with the shuriken in
                // hand. Create may yield null, in which case the whirl goes on without it.
                if (!m_bShurikenOff && CEffectManager.Create(CEffectManager.eEFTID.CIRCLEWIND, GetNodePos(HipNode), Quaternion.Euler(WhirlwindTilt)) is { } wind)
                {
                    wind.Transform.LocalScale = new Vector3(WhirlwindScale, WhirlwindScale, WhirlwindScale);
                    // Tied to the weapon's node so that it follows the spin, and marked with the
                    // current action's id to go with the ACTIONID link flag.
                    wind.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, RightWeaponNode, Vector3.Zero, Quaternion.Euler(WhirlwindTilt),
                        CEffectInstance.eLINKFLAG.DAMAGE | CEffectInstance.eLINKFLAG.ACTIONID);
                    wind.m_LinkActionId = m_ActionId;
                }

                StartWhirlTurn(turnClip);
                AddActStep();
                break;
            // The first turn always plays to its end, because X is not looked at before step 4.
            case 3 when IsAnimEnd():
                AddActStep();
                break;
            case 4:
                // Letting go of X closes the whirl at once, even in the middle of a turn. While X
                // is held, the running turn must end before the next one starts.
                if ((m_Pad.normal & ePAD.X) != 0)
                {
                    if (!IsAnimEnd())
                    {
                        break;
                    }

                    // The counter holds the turns after the first: it goes from 0 to 6 as six more
                    // are started, making seven. At 6 the held button no longer helps and control
                    // drops through to the close.
                    if (m_ScripteTmp[WhirlTurnsScratch] != WhirlExtraTurns)
                    {
                        StartWhirlTurn(turnClip);
                        m_ScripteTmp[WhirlTurnsScratch]++;
                        break;
                    }

                    m_ScripteTmp[WhirlTurnsScratch]++;
                }

                // No reference to the wind was kept, so it is found by its kind and this
                // character's id. Its particles stop looping here instead of being cut off.
                CEffectManager.SetOnTriggerAllCharaUniqueIdInstance(CEffectManager.eEFTID.CIRCLEWIND, m_UniqueId);
                CEffectManager.SetParticleLoopAllCharaUniqueIdInstance(CEffectManager.eEFTID.CIRCLEWIND, m_UniqueId, false);
                PlayAnim(endClip);
                PlayMotGfxAnim(ShurikenFigure(), ShurikenCloseClip, 0f, false);
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                // On the ground the whirl returns to the stance; in the air it becomes a plain
                // fall.
                if (!air)
                {
                    return EndToKamae();
                }

                m_ActFlag = ACT_FLAG.FLOAT;
                StartAirFall();
                PlayAnim(FallClip);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>One turn of a whirl or the wheel: its clip, the shuriken's spheres laid anew, its window and the exceed flash.</summary>
    private void StartWhirlTurn(string clip)
    {
        // Called by StarWhirl for its first turn and the later ones. The wheel lays out its own
        // turns, as it shifts its window by a fixed step.
        PlayAnim(clip);
        // Clearing has to come before laying the new spheres, or it would remove them as well.
        ClearAttackCollision();
        SetShurikenAttackCollision();
        // Counted from now, not from the start of the action: a turn begun at frame 50 can hit
        // from frame 53 to 60.
        m_AttackTime = m_ActionTime + WhirlTurnStart;
        m_AttackTimeEnd = m_ActionTime + WhirlTurnEnd;
        WhirlExceedFlash();
    }

    /// <summary>In exceed, with the shuriken in hand, the blade flashes at the hip.</summary>
    private void WhirlExceedFlash()
    {
        if (!m_bShurikenOff && tstPRGFLG(PRG_FLAG.EXCEED) != 0)
        {
            CEffectManager.Create(CEffectManager.eEFTID.EXCEED_BLADE2, GetNodePos(HipNode), Transform.Rotation);
        }
    }

    /// <summary>The rising spin in the air: a hover, then a climb that settles into a fall.</summary>
    public bool ActFUpAttack1_SHURIKEN()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginStar(SkFUpAttack1Row);
                m_ActTakeOnRev = eACT.NONE;
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(15f):
                // After five frames at a loss of 0.108 each, 0.65 has come down to about 0.11, so
                // the 0.108 set at frame 20 follows on almost without a jolt.
                SetYSpd(0.65f, -0.108f);
                AddActStep();
                break;
            case 2 when IsActionTime(20f):
                SetYSpd(0.108f, -0.0108f);
                AddActStep();
                break;
            // At a loss of 0.0108 a frame the climb takes about ten frames to fade. Below
            // SettleSpeed the common fall acceleration takes over.
            case 3 when m_YSpd < SettleSpeed:
                SetYSpd(SettleSpeed, FallAcc);
                AddActStep();
                break;
            case 4 when IsActionTime(50f):
                // The row has no CANCEL flag, so the blow gains it only here, from frame 50 on,
                // together with a weaker power.
                m_AtkFlag = ATK_FLAG.POW_W | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.NBACK;
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                PlayAnim(FallClip);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>The wheel rides for this many frames; each turn moves its window this much later.</summary>
    private const float WheelFrames = 90f, WheelTurnShift = 10f;

    /// <summary>The steering: the stick's pull a frame, its cap, and the sinking always added.</summary>
    private const float WheelSteerX = 0.0065f, WheelSteerUp = 0.0075f, WheelSteerDown = 0.005f, WheelSpeedCap = 0.15f, WheelSink = 0.02f;

    /// <summary>The wheel's fall stays an attack until it has sunk this far below its start.</summary>
    private const float WheelSinkDepth = 0.5f;

    private static readonly Vector3 WheelFlashDrop = new(0f, -1f, 0f);

    /// <summary>
    /// WheelHitScratch indexes m_ScripteTmp and the rest index m_ScripteFTmp, so the two zeros are
    /// different slots. The last two keep the steered speeds from one frame to the next.
    /// </summary>
    private const int WheelHitScratch = 0, WheelStartXScratch = 0, WheelStartYScratch = 1, WheelXScratch = 2, WheelYScratch = 3;

    /// <summary>The wheel: the character rides the spinning shuriken down, steered by the stick, for up to 90 frames.</summary>
    public bool ActFDownAttack1_SHURIKEN()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = SkFDownAttack1Row.Posture;
                m_AtkFlag = SkFDownAttack1Row.Flags;
                // TAKEON stays set for the whole ride and is cleared at frame 90, when the fall
                // begins.
                orNOTFLG(NOT_FLAG.TAKEON);
                SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, SkFDownAttack1Row.Start, SkFDownAttack1Row.End);
                SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
                SetShurikenAtkPow(SkFDownAttack1Row.Atk, SkFDownAttack1Row.Tec);
                SetAttackAngle(0f, SkFDownAttack1Row.Angle);
                PlayAnim(SkFDownAttack1Row.Anim);
                PlayMotGfxAnim(ShurikenFigure(), ShurikenOpenClip, 0f, false);
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                m_ActTakeOnRev = eACT.NONE;
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                m_ScripteTmp[WheelHitScratch] = 0;
                m_ScripteFTmp[WheelStartXScratch] = Transform.Position.X;
                // Stores the height to be passed, not the start itself: begun at height 12 with
                // upright gravity, the wheel counts as sunk at 11.5 or lower.
                m_ScripteFTmp[WheelStartYScratch] = Transform.Position.Y - WheelSinkDepth;
                m_ScripteFTmp[WheelXScratch] = m_ScripteFTmp[WheelYScratch] = 0f;
                AddActStep();
                PlayAttackVoice(m_AtkFlag, false);
                break;
            case 1 when IsActionTime(SkFDownAttack1Row.Start):
                WheelFlash();
                AddActStep();
                break;
            case 2:
                // Steering comes first on each call of the ride, including the last, so the fall
                // sets out with the speeds steered last.
                ActFDownAttack1_SHURIKEN_UpdateSpd();
                // Tested before the end of the clip, so at frame 90 the ride ends even when a
                // further turn would be due.
                if (IsActionTime(WheelFrames))
                {
                    m_ActTakeOnRev = eACT.NONE;
                    m_YAcc = FallAcc;
                    clrNOTFLG(NOT_FLAG.TAKEON);
                    PlayAnim(FallClip);
                    PlayMotGfxAnim(ShurikenFigure(), ShurikenCloseClip, 0f, false);
                    AddActStep();
                }
                else if (IsAnimEnd())
                {
                    PlayAnim(SkFDownAttack11Clip);
                    ClearAttackCollision();
                    SetShurikenAttackCollision();
                    // Adds to the present window instead of counting from the current time: 21 to
                    // 30 becomes 31 to 40, then 41 to 50. The clip's length and this shift
                    // therefore have to be changed together.
                    m_AttackTime += WheelTurnShift;
                    m_AttackTimeEnd += WheelTurnShift;
                    WheelFlash();
                    // Notes a hit at the end of a turn, so that step 3 still knows of it if the
                    // flags no longer show it by then.
                    if (tstPRGFLG(PRG_FLAG.HIT | PRG_FLAG.GHIT) != 0)
                    {
                        m_ScripteTmp[WheelHitScratch] = 1;
                    }
                }

                break;
            // Any one of the three ends the attack posture: enough depth, a hit shown now, or a
            // hit noted during the ride.
            case 3 when WheelSunk() || tstPRGFLG(PRG_FLAG.HIT | PRG_FLAG.GHIT) != 0 || m_ScripteTmp[WheelHitScratch] == 1:
                m_ActFlag = ACT_FLAG.FLOAT;
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>
    /// The wheel's counterpart to WhirlExceedFlash, with another effect, placed one unit below the
    /// hip.
    /// </summary>
    private void WheelFlash()
    {
        if (!m_bShurikenOff && tstPRGFLG(PRG_FLAG.EXCEED) != 0)
        {
            CEffectManager.Create(CEffectManager.eEFTID.EXCEED_BLADE, GetNodePos(HipNode) + WheelFlashDrop, Transform.Rotation);
        }
    }

    /// <summary>Below the wheel's start along the gravity; with a slanted gravity never.</summary>
    private bool WheelSunk()
    {
        Vector3 p = Transform.Position;
        float x = m_ScripteFTmp[WheelStartXScratch], y = m_ScripteFTmp[WheelStartYScratch];
        // m_RollZ is compared with a tolerance, as it is a float angle. At a roll that matches
        // none of the four, only a hit can end the attack posture in step 3.
        return m_RollZ switch
        {
            _ when libdef.IsDelta(m_RollZ, 0f) => p.Y <= y,
            _ when libdef.IsDelta(m_RollZ, 180f) => p.Y >= y,
            _ when libdef.IsDelta(m_RollZ, 90f) => p.X >= x,
            _ when libdef.IsDelta(m_RollZ, 270f) => p.X <= x,
            _ => false,
        };
    }

    /// <summary>The wheel's steering: the stick pulls the speeds a little a frame within their cap, and it always sinks.</summary>
    public void ActFDownAttack1_SHURIKEN_UpdateSpd()
    {
        // The stick is mirrored when the character is reversed, so that the stored speed is
        // relative to the facing.
        float ax = IsRev() ? -m_Pad.analogx : m_Pad.analogx;
        // The speed builds up and stays when the stick is let go, as nothing wears it off. A stick
        // value of 1 adds 0.0065 a frame and meets the cap of 0.15 on the 24th.
        float h = Math.Clamp(m_ScripteFTmp[WheelXScratch] + WheelSteerX * ax, -WheelSpeedCap, WheelSpeedCap);
        float ay = m_Pad.analogy;
        // A positive analogy pulls down and a negative one up. Upward the pull is stronger: a full
        // stick needs about 20 frames to the cap, against about 30 downward.
        float v = Math.Clamp(m_ScripteFTmp[WheelYScratch] - ay * (ay > 0f ? WheelSteerDown : WheelSteerUp), -WheelSpeedCap, WheelSpeedCap);
        m_ScripteFTmp[WheelXScratch] = h;
        m_ScripteFTmp[WheelYScratch] = v;
        SetXSpd(h, 0f);
        // The sink is taken off only here and not from the stored value, so it does not add up.
        // The speed ranges from -0.17 to 0.13: a centred stick from the start sinks at 0.02, while
        // a long upward pull climbs.
        SetYSpd(v - WheelSink, 0f);
    }
}
