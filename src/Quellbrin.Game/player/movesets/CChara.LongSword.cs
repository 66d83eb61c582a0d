/*
 * Runs the long sword's actions as step machines on the character: an action method does one slice
 * of work per call, resumes at m_ActStep, and returns true until it ends through EndToKamae. The
 * plain blows are data: LongBlow plays a LongBlowRow, using BeginLongBlow for the set-up and
 * RunLongEvent for its timed events. The plunge, leap, running cut, skills, guard and reload have
 * their own switches, where a step whose condition fails simply waits. The steps share the speeds,
 * flags, action time and scratch arrays, so an early step must set what a later one reads.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Player;

namespace Quellbrin.Game.Chara;

/// <summary>
/// The long sword: slow heavy blows that carry super armour while the magazine holds bullets, a kind that spends them
/// to hit harder, the reload on the shot button, a leap and slam, a stamp, a whirlwind and a guard held on X.
/// </summary>
public partial class CChara
{
    /// <summary>
    /// Clip names in the long sword's bank. A trailing _1, _2 or _3 marks a later stage, which the
    /// action starts itself once the clip before it has ended or the character has landed.
    /// </summary>
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsAttack1Clip = "attack1";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsAttack2Clip = "attack2";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsAttack3Clip = "attack3";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsDownAttack1Clip = "downattack1";
    /// <summary>
    /// The leap plays four clips in turn: this one is the crouch, _1 the rise, _2 the dive and _3
    /// the slam. The air version starts at _1.
    /// </summary>
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsUpAttack1Clip = "upattack1";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsUpAttack11Clip = "upattack1_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsUpAttack12Clip = "upattack1_2";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsUpAttack13Clip = "upattack1_3";
    /// <summary>
    /// Played twice in a row by the running cut, with dashattack_1 as the stop.
    /// </summary>
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsDashAttackClip = "dashattack";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsDashAttack1Clip = "dashattack_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsSkill1Clip = "attackskill1";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsSkill2Clip = "attackskill2";
    /// <summary>
    /// Raises the blade; guard_1 is replayed while X is held and guard_2 lowers it.
    /// </summary>
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsGuardClip = "guard";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsGuard1Clip = "guard_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsGuard2Clip = "guard_2";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsReloadClip = "reload";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsFReloadClip = "freload";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsFAttack1Clip = "fattack1";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsFAttack2Clip = "fattack2";
    /// <summary>
    /// The hop and the drop; fattack3_1 takes over at touchdown.
    /// </summary>
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsFAttack3Clip = "fattack3";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsFAttack31Clip = "fattack3_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.LONGSWORD)] private const string LsFDownAttack1Clip = "fdownattack1";

    /// <summary>What happens at a frame of a long-sword blow.</summary>
    private enum eLongEvent
    {
        /// <summary>The attack voice of the event's weight.</summary>
        Voice,

        /// <summary>A push ahead with dust.</summary>
        Push,

        /// <summary>The sword fires from its tip; a slam shakes the camera and thuds.</summary>
        Fire,

        /// <summary>The second window of a double blow opens, with its rates and its trail.</summary>
        Second,
    }

    /// <summary>One timed event of a blow.</summary>
    private sealed record LongEventRow
    {
        /// <summary>
        /// Action time of the event. An event is not tested until the one before it has run, so the
        /// times in a row must rise.
        /// </summary>
        public required float At { get; init; }

        public required eLongEvent Kind { get; init; }

        /// <summary>
        /// Read by Voice events only.
        /// </summary>
        public ATK_FLAG Weight { get; init; }

        /// <summary>
        /// Speed ahead of a Push, lowered by a negative Acc: 0.18 with -0.0175 is used up after
        /// about 10 frames.
        /// </summary>
        public float Spd { get; init; }

        public float Acc { get; init; }

        /// <summary>The fire comes 5 units ahead of the tip.</summary>
        public bool Ahead { get; init; }

        /// <summary>Only a sonic sword fires.</summary>
        public bool SonicOnly { get; init; }

        /// <summary>
        /// Adds the shake and the thud to a Fire event. They are skipped with the shot when
        /// SonicOnly holds it back.
        /// </summary>
        public bool Slam { get; init; }

        /// <summary>
        /// Handed on to FireWeapon as it is; 0 when the row leaves it out.
        /// </summary>
        public int Mode { get; init; }

        /// <summary>
        /// Window of a Second event, counted on the action's clock like At and not from the event:
        /// an event at 30 with Start 37 opens the blade 7 frames later.
        /// </summary>
        public float Start { get; init; }

        public float End { get; init; }
    }

    /// <summary>One blow of the long sword on the ground or in the air, and its events in the order of their frames.</summary>
    private sealed record LongBlowRow
    {
        public required string Anim { get; init; }

        /// <summary>
        /// Replaces m_AtkFlag outright at step 0, so a row has to list all the flags its blow
        /// needs.
        /// </summary>
        public required ATK_FLAG Flags { get; init; }

        /// <summary>
        /// Start and End bound the first hit window; a Second event sets another one after it.
        /// </summary>
        public required float Start { get; init; }

        public required float End { get; init; }

        public required float Angle { get; init; }

        /// <summary>
        /// Trail effect, shown at the set-up and shown again by a Second event.
        /// </summary>
        public required CEffectManager.eEFTID Exceed { get; init; }

        /// <summary>
        /// Turns the first trail only; the second cut of a double blow uses LongSecondTrail
        /// instead.
        /// </summary>
        public Vector3 ExceedRotation { get; init; }

        /// <summary>
        /// Plays the attack animation of the head at the set-up unless the row turns it off.
        /// </summary>
        public bool Head { get; init; } = true;

        /// <summary>The weight of the voice that comes with the set-up; none when an event gives it later.</summary>
        public ATK_FLAG SetupVoice { get; init; }

        /// <summary>An air blow: it hangs, lets the lever steer it and falls once its clip has ended.</summary>
        public bool Air { get; init; }

        /// <summary>An air blow that leaves the landing action as it was.</summary>
        public bool KeepLanding { get; init; }

        /// <summary>
        /// The position in this array is tied to the step number: event 0 runs in step 1, event 1
        /// in step 2, and the blow's end comes in the step after the last event.
        /// </summary>
        public required LongEventRow[] Events { get; init; }
    }

    /// <summary>
    /// Raised rate for the side that a spent bullet powers, against 1 for an ordinary blow.
    /// </summary>
    private const float LongSwordUpRate = 1.5f;

    /// <summary>
    /// The offset is in the character's own axes and is turned by its rotation before use, so it
    /// points ahead whichever way the character faces.
    /// </summary>
    private static readonly Vector3 LongFireAhead = new(5f, 0f, 0f), LongSecondTrail = Vector3.Zero;

    /// <summary>
    /// Must stay above the rows that use it: static fields are initialised in the order they are
    /// written, and a row built earlier would take the value before it is set.
    /// </summary>
    private static readonly Vector3 LongDownTrail = new(0f, 0f, 180f);

    /// <summary>
    /// A standing blow with no push. The shot and slam at 27 fall inside the window of 25 to 29, so
    /// the thud comes with the hit.
    /// </summary>
    private static readonly LongBlowRow LsAttack1Row = new()
    {
        Anim = LsAttack1Clip,
        Flags = ATK_FLAG.POW_S | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL | ATK_FLAG.OIUCHI,
        Start = 25,
        End = 29,
        Angle = 85,
        Exceed = CEffectManager.eEFTID.EXCEED_BLADE,
        Events =
        [
            new() { At = 17, Kind = eLongEvent.Voice, Weight = ATK_FLAG.POW_W },
            new() { At = 27, Kind = eLongEvent.Fire, Slam = true },
        ],
    };

    /// <summary>
    /// The push starts at 4 and is used up near frame 14 (0.18 / 0.0175 is about 10), so the step
    /// forward is over just before the window opens at 16.
    /// </summary>
    private static readonly LongBlowRow LsAttack2Row = new()
    {
        Anim = LsAttack2Clip,
        Flags = ATK_FLAG.POW_S | ATK_FLAG.UKI | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL | ATK_FLAG.OIUCHI,
        Start = 16,
        End = 19,
        Angle = 85,
        Exceed = CEffectManager.eEFTID.EXCEED_BLADE2,
        SetupVoice = ATK_FLAG.POW_M,
        Events =
        [
            new() { At = 4, Kind = eLongEvent.Push, Spd = 0.18f, Acc = -0.0175f },
            new() { At = 18, Kind = eLongEvent.Fire, SonicOnly = true, Ahead = true },
        ],
    };

    /// <summary>
    /// Here the push comes one frame before the window and lasts about 18 frames (0.18 / 0.01), so
    /// the character is still moving forward while the blade hits.
    /// </summary>
    private static readonly LongBlowRow LsAttack3Row = new()
    {
        Anim = LsAttack3Clip,
        Flags = ATK_FLAG.POW_S | ATK_FLAG.TATAB | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL | ATK_FLAG.OIUCHI,
        Start = 23,
        End = 27,
        Angle = -65,
        Exceed = CEffectManager.eEFTID.EXCEED_BLADE,
        Head = false,
        SetupVoice = ATK_FLAG.POW_S,
        Events =
        [
            new() { At = 22, Kind = eLongEvent.Push, Spd = 0.18f, Acc = -0.01f },
            new() { At = 26, Kind = eLongEvent.Fire, Slam = true },
        ],
    };

    /// <summary>
    /// Two cuts in one clip. The Second event at 30 has to lie after the first window has closed at
    /// 21 and before the new one opens at 37, because it replaces the window. The two shots use
    /// different modes, 2 and then 0.
    /// </summary>
    private static readonly LongBlowRow LsDownAttack1Row = new()
    {
        Anim = LsDownAttack1Clip,
        Flags = ATK_FLAG.POW_S | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL | ATK_FLAG.OIUCHI,
        Start = 19,
        End = 21,
        Angle = 45,
        Exceed = CEffectManager.eEFTID.EXCEED_BLADE2,
        ExceedRotation = LongDownTrail,
        Events =
        [
            new() { At = 10, Kind = eLongEvent.Voice, Weight = ATK_FLAG.POW_W },
            new() { At = 21, Kind = eLongEvent.Fire, Slam = true, Mode = 2 },
            new() { At = 30, Kind = eLongEvent.Second, Start = 37, End = 39 },
            new() { At = 39, Kind = eLongEvent.Fire, Slam = true },
        ],
    };

    /// <summary>
    /// With no Slam and SonicOnly set, a sword of another kind cuts without a shot, a shake or a
    /// thud.
    /// </summary>
    private static readonly LongBlowRow LsFAttack1Row = new()
    {
        Anim = LsFAttack1Clip,
        Flags = ATK_FLAG.POW_S | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.OIUCHI,
        Start = 27,
        End = 30,
        Angle = 85,
        Exceed = CEffectManager.eEFTID.EXCEED_BLADE,
        Air = true,
        Events =
        [
            new() { At = 16, Kind = eLongEvent.Voice, Weight = ATK_FLAG.POW_W },
            new() { At = 29, Kind = eLongEvent.Fire, SonicOnly = true },
        ],
    };

    /// <summary>
    /// Its one event does nothing for a sword that is not sonic, but it still uses up its step, so
    /// the end of the blow is reached in the same way for both.
    /// </summary>
    private static readonly LongBlowRow LsFAttack2Row = new()
    {
        Anim = LsFAttack2Clip,
        Flags = ATK_FLAG.POW_S | ATK_FLAG.UKI | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.OIUCHI,
        Start = 16,
        End = 20,
        Angle = 85,
        Exceed = CEffectManager.eEFTID.EXCEED_BLADE2,
        SetupVoice = ATK_FLAG.POW_M,
        Air = true,
        Events = [new() { At = 19, Kind = eLongEvent.Fire, SonicOnly = true, Ahead = true }],
    };

    /// <summary>
    /// The air form of the double cut: the event times match the ground row, but both windows stay
    /// open one frame longer (22 and 40) and the shots need a sonic sword. KeepLanding leaves
    /// m_ActTakeOnRev alone, where the other air rows clear it.
    /// </summary>
    private static readonly LongBlowRow LsFDownAttack1Row = new()
    {
        Anim = LsFDownAttack1Clip,
        Flags = ATK_FLAG.POW_S | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL | ATK_FLAG.OIUCHI,
        Start = 19,
        End = 22,
        Angle = 45,
        Exceed = CEffectManager.eEFTID.EXCEED_BLADE2,
        ExceedRotation = LongDownTrail,
        Air = true,
        KeepLanding = true,
        Events =
        [
            new() { At = 10, Kind = eLongEvent.Voice, Weight = ATK_FLAG.POW_W },
            new() { At = 21, Kind = eLongEvent.Fire, SonicOnly = true, Mode = 2 },
            new() { At = 30, Kind = eLongEvent.Second, Start = 37, End = 40 },
            new() { At = 39, Kind = eLongEvent.Fire, SonicOnly = true },
        ],
    };

    /// <summary>
    /// The ground chain runs ATTACK1, ATTACK2, ATTACK3 and then UP with X for the leap; the air
    /// chain runs FATTACK1 to FATTACK3. Nothing follows the leap or the plunge. LeverDir keeps its
    /// default, so these combos start facing the held lever.
    /// </summary>
    private static readonly ComboRow[] LongSwordCombos =
    [
        new() { Act = eACT.ATTACK2, Button = ePAD.X, Cancel = 3, From = [eACT.ATTACK1, eACT.SLIDING] },
        new() { Act = eACT.ATTACK3, Button = ePAD.X, Cancel = 3, From = [eACT.ATTACK2] },
        new() { Act = eACT.UPATTACK1, Lever = ePAD.UP, Button = ePAD.X, Cancel = 8, From = [eACT.ATTACK3] },
        new() { Act = eACT.FATTACK2, Button = ePAD.X, Cancel = 5, Float = true, From = [eACT.FATTACK1] },
        new() { Act = eACT.FATTACK3, Button = ePAD.X, Cancel = 5, Float = true, From = [eACT.FATTACK2] },
    ];

    public void SetupCommboCommand_LONGSWORD() => AddComboRows(LongSwordCombos);

    /// <summary>The guard held on X, then down, down, X for the whirlwind and forward, forward, X for the stamp.</summary>
    public void SetupCommand_LONGSWORD()
    {
        // The guard depends on a learned skill type, while the two skills below are checked by
        // their action.
        if (IsValidSkillType(CSkillParamData.eTYPE.LONGSWORDGUARD))
        {
            CCommand guard = AddCommand(eACT.SHOTGUARD, false, eCMDCONDTYPE.GROUND, false, true, false);
            // X has to stay down for GuardHoldFrames, so a short tap, which the combos use for
            // attacks, does not complete this command.
            guard.AddStep(eCMDSTEPTYPE.PRESS, ePADTYPE.NORMAL, ePAD.X, ePAD.X, GuardHoldFrames);
        }

        if (IsSkillValidAttackAct(eACT.ATTACKSKILL2))
        {
            AddTwiceThenX(eACT.ATTACKSKILL2, eCMDCONDTYPE.GROUND, ePAD.DOWN);
        }

        if (IsSkillValidAttackAct(eACT.ATTACKSKILL1))
        {
            AddTwiceThenX(eACT.ATTACKSKILL1, eCMDCONDTYPE.GROUND, ePAD.FORWARD);
        }
    }

    /// <summary>The rates of a blow: a loaded sword of the powered kinds spends a bullet for the raised rate on its side.</summary>
    public void LONGSWORD_SetAtkPowRate(float atkRate, float upAtkRate, float tecRate, float upTecRate)
    {
        // Without a bullet, or with a sword of another kind, the switch changes nothing: the plain
        // rates go through, no bullet is spent here and m_bUsedBulletAttack keeps its value.
        if (IsBullet(eWEAPONHANDTYPE.RIGHT))
        {
            switch (GetEquipWeaponType(eWEAPONHANDTYPE.RIGHT))
            {
                // With the rates of LongSwordRates, a loaded ATKUP sword gets 1.5 for attack and 1
                // for tec; a TECUP sword gets 1 and 1.5.
                case CEquipParamData.eWEAPONTYPE.ATKUP:
                    m_bUsedBulletAttack = UseBullet(eWEAPONHANDTYPE.RIGHT);
                    atkRate = upAtkRate;
                    break;
                case CEquipParamData.eWEAPONTYPE.TECUP:
                    m_bUsedBulletAttack = UseBullet(eWEAPONHANDTYPE.RIGHT);
                    tecRate = upTecRate;
                    break;
            }
        }

        // The order differs from this method's own parameters: both final rates stand side by
        // side, attack first and tec second.
        SetAtkPowRate(atkRate, tecRate, eATKTYPE.NORMAL);
    }

    /// <summary>
    /// Each call may spend a bullet, so it belongs once to a window and not in code that runs every
    /// frame.
    /// </summary>
    private void LongSwordRates() => LONGSWORD_SetAtkPowRate(1f, LongSwordUpRate, 1f, LongSwordUpRate);

    /// <summary>The long sword's fire from the tip of its blade, 5 units ahead of it when asked; a slam shakes and thuds.</summary>
    private void FireLongSword(bool ahead, bool sonicOnly, bool slam, int mode)
    {
        // Leaves before the slam part too, so a held-back shot makes no shake or thud.
        if (sonicOnly && GetEquipWeaponType(eWEAPONHANDTYPE.RIGHT) != CEquipParamData.eWEAPONTYPE.SONIC)
        {
            return;
        }

        // The position is read at the moment of firing, so the shot follows the blade's pose on
        // that frame.
        Vector3 p = GetWeaponNodePos(eWEAPONHANDTYPE.RIGHT, SwordFireNode);
        if (ahead)
        {
            p += Transform.Rotation * LongFireAhead;
        }

        FireWeapon(eWEAPONHANDTYPE.RIGHT, p, mode);
        if (slam)
        {
            SHAKE_S();
            PlaySE(CSoundManager.eID.DOWN, false);
        }
    }

    /// <summary>Step 0 of a blow of the long sword: posture, flags, super armour by bullets, clip, window, rates and trail.</summary>
    private void BeginLongBlow(ACT_FLAG posture, ATK_FLAG flags, string anim, float start, float end, float angle)
    {
        // Both flag fields are overwritten, not merged. SetBulletAtkSArm comes after them, so that
        // these assignments cannot wipe out what it sets.
        m_ActFlag = posture;
        m_AtkFlag = flags;
        SetBulletAtkSArm();
        PlayAnim(anim);
        SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, start, end);
        SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
        // A bullet of a powered sword is spent here, at the start of the blow, whether or not the
        // blow goes on to hit.
        LongSwordRates();
        SetAttackAngle(0f, angle);
    }

    /// <summary>A blow of the table: its set-up, its events frame by frame, and its end on the ground or its fall in the air.</summary>
    private bool LongBlow(LongBlowRow row)
    {
        if (m_ActStep == 0)
        {
            BeginLongBlow(row.Air ? ACT_FLAG.FLOAT_ATTACK : ACT_FLAG.STAND_ATTACK, row.Flags, row.Anim, row.Start, row.End, row.Angle);
            EFT_EXCEED(row.Exceed, Vector3.Zero, row.ExceedRotation);
            // Zero means the row gives no voice here, so its voice comes from an event or not at
            // all.
            if (row.SetupVoice != 0)
            {
                PlayAttackVoice(row.SetupVoice, false);
            }

            if (row.Head)
            {
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
            }

            if (row.Air)
            {
                // Lets the lever steer the blow while the two hang speeds, set without
                // acceleration, hold the character in the air.
                orPRGFLG(PRG_FLAG.FATKLEVERMOVE);
                SetXSpd(HangXSpd, 0f);
                SetYSpd(HangYSpd, 0f);
                if (!row.KeepLanding)
                {
                    // Clears the landing action so that one left by an earlier action does not
                    // apply to this blow.
                    m_ActTakeOnRev = eACT.NONE;
                }
            }
            else
            {
                SetXSpd(0f, 0f);
            }

            AddActStep();
            return true;
        }

        // Step 0 was the set-up, so step 1 maps to event 0. For a row with two events, steps 1 and
        // 2 run them and step 3 gives e = 2, the wait for the clip's end.
        int e = m_ActStep - 1;
        if (e < row.Events.Length)
        {
            // At most one event runs per call, and the next waits for a later call even if its
            // time has come. Events of one row therefore need separate times.
            if (IsActionTime(row.Events[e].At))
            {
                RunLongEvent(row, row.Events[e]);
                AddActStep();
            }

            return true;
        }

        // Testing for equality makes this run once for an air blow: after the fall starts, e is
        // one past the length and later calls only return true.
        if (e == row.Events.Length && IsAnimEnd())
        {
            if (!row.Air)
            {
                return EndToKamae();
            }

            // The attack posture is dropped before the fall starts, so the character goes down in
            // plain FLOAT with the fall clip.
            m_ActFlag = ACT_FLAG.FLOAT;
            StartAirFall();
            PlayAnim(FallClip);
            AddActStep();
        }

        return true;
    }

    private void RunLongEvent(LongBlowRow row, LongEventRow ev)
    {
        // The row is needed beside the event because a Second event reuses the blow's own trail
        // effect.
        switch (ev.Kind)
        {
            case eLongEvent.Voice:
                PlayAttackVoice(ev.Weight, false);
                break;
            case eLongEvent.Push:
                SetXSpd(ev.Spd, ev.Acc);
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                break;
            case eLongEvent.Fire:
                FireLongSword(ev.Ahead, ev.SonicOnly, ev.Slam, ev.Mode);
                break;
            case eLongEvent.Second:
                // The second cut works out its rates afresh and may spend another bullet. If an
                // ATKUP sword used its last one on the first cut, that cut has 1.5 and this one 1.
                LongSwordRates();
                SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, ev.Start, ev.End);
                EFT_EXCEED(row.Exceed, Vector3.Zero, LongSecondTrail);
                break;
        }
    }

    public bool ActAttack1_LONGSWORD() => LongBlow(LsAttack1Row);

    public bool ActAttack2_LONGSWORD() => LongBlow(LsAttack2Row);

    public bool ActAttack3_LONGSWORD() => LongBlow(LsAttack3Row);

    public bool ActDownAttack1_LONGSWORD() => LongBlow(LsDownAttack1Row);

    public bool ActFAttack1_LONGSWORD() => LongBlow(LsFAttack1Row);

    public bool ActFAttack2_LONGSWORD() => LongBlow(LsFAttack2Row);

    public virtual bool ActFDownAttack1_LONGSWORD() => LongBlow(LsFDownAttack1Row);

    /// <summary>Frames after the plunge's landing before its blow is over.</summary>
    private const float LongPlungeStrikeFrames = 2f;

    /// <summary>How near the floor must be for the plunge to stretch its landing reach down to it, and the reach otherwise.</summary>
    private const float LongPlungeFloorNear = 3f;

    /// <summary>
    /// Slot of m_ScripteFTmp that holds the landing time. The whirlwind uses the same slot, which
    /// works because either action writes it before reading it.
    /// </summary>
    private const int LongLandScratch = 0;

    /// <summary>The plunge: a hop forward, a drop blade first and a blow on landing.</summary>
    public bool ActFAttack3_LONGSWORD()
    {
        switch (m_ActStep)
        {
            case 0:
                // The window from 24 to 85 opens with the drop and is long enough for a deep fall;
                // step 4 cuts it short after landing.
                BeginLongBlow(ACT_FLAG.FLOAT_ATTACK, ATK_FLAG.POW_S | ATK_FLAG.TATA | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.OIUCHI,
                    LsFAttack3Clip, 24f, 85f, -45f);
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                // The landing action is the plunge itself, so touchdown stays in this action and
                // step 3 can play the blow.
                m_ActTakeOnRev = eACT.FATTACK3;
                EFT_EXCEED(CEffectManager.eEFTID.EXCEED_BLADE, Vector3.Zero, Vector3.Zero);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                PlayAttackVoice(ATK_FLAG.POW_S, false);
                AddActStep();
                break;
            // The character hangs still until 17, then hops up and forward. The landing reach is
            // set here, before the drop at 24, so that it is in place when the floor comes near.
            case 1 when IsActionTime(17f):
                SetXSpd(0.12f, -0.002f);
                SetYSpd(0.05f, -0.00986f);
                StretchLandingToFloor();
                AddActStep();
                break;
            // Swaps the rise for a fast drop on the same frame as the window opens.
            case 2 when IsActionTime(24f):
                SetYSpd(-0.21f, FallAcc);
                AddActStep();
                break;
            // The FLOAT program flag is clear once the character is on the ground; however long
            // the fall takes, the step waits for that and not for a time.
            case 3 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                m_ActFlag = ACT_FLAG.STAND_ATTACK;
                PlayAnim(LsFAttack31Clip);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                // The shake is kept to the PAD control mode, which is why FireLongSword below is
                // called with slam off and the thud is played here.
                if (m_ControlMode == eCONTROLMODE.PAD)
                {
                    SHAKE_S();
                }

                PlaySE(CSoundManager.eID.DOWN, false);
                FireLongSword(false, false, false, 0);
                // Keeps the landing time, since the length of the fall is not known beforehand: a
                // landing at 40 lets step 4 end the blow at 42.
                m_ScripteFTmp[LongLandScratch] = m_ActionTime;
                AddActStep();
                break;
            case 4 when IsActionTime(m_ScripteFTmp[LongLandScratch] + LongPlungeStrikeFrames):
                ResetAttackParam();
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Stretches the landing reach down to a floor that is near, along the gravity; else reaches 3 down.</summary>
    private void StretchLandingToFloor()
    {
        // Near means within 3 of the character on the side gravity pulls to. With no roll, y = 10,
        // reach 1 and floor 8 pass the test (8 > 7) and give 1 + |10 - 1 - 8| = 2, which puts the
        // foot point exactly on the floor. At 180 the signs turn over; at 90 and 270 the floor
        // value is compared with X.
        float o = m_TakeOnOffsetY, f = m_FloorY, x = Transform.Position.X, y = Transform.Position.Y;
        (bool near, float offset) = m_RollZ switch
        {
            _ when libdef.IsDelta(m_RollZ, 180f) => (f < y + LongPlungeFloorNear, o + MathF.Abs(y + o - f)),
            _ when libdef.IsDelta(m_RollZ, 90f) => (f < x + LongPlungeFloorNear, o + MathF.Abs(x + o - f)),
            _ when libdef.IsDelta(m_RollZ, 270f) => (f > x - LongPlungeFloorNear, o + MathF.Abs(x - o - f)),
            _ => (f > y - LongPlungeFloorNear, o + MathF.Abs(y - o - f)),
        };
        if (near)
        {
            // Stores the stretched reach in the field as well; the other branch only makes the
            // call.
            m_TakeOnOffsetY = offset;
            SetTakeOnOffsetY(offset, false);
        }
        else
        {
            SetTakeOnOffsetY(LongPlungeFloorNear, false);
        }
    }

    /// <summary>The leap and slam from the ground: a crouch, a leap with the blade high, the dive and the slam.</summary>
    public virtual bool ActUpAttack1_LONGSWORD() => LeapAndSlam(false);

    /// <summary>The same from the air, without the crouch.</summary>
    public virtual bool ActFUpAttack1_LONGSWORD() => LeapAndSlam(true);

    /// <summary>
    /// Raise of the slam's shot in the character's axes, used only while the sword is loaded.
    /// </summary>
    private static readonly Vector3 LongSlamFireRaise = new(1.5f, 2.5f, 0f);

    /// <summary>
    /// Forced stiff gap for the way up and the dive; LongSlam sets it back to -1.
    /// </summary>
    private const float LongSlamStiffGap = 30f;

    /// <summary>
    /// The ground version goes through steps 0 to 5; the air version skips step 1, the crouch and
    /// take-off. Landing is found by the FLOAT flag in step 4, which hands over to LongSlam.
    /// </summary>
    private bool LeapAndSlam(bool air)
    {
        switch (m_ActStep)
        {
            case 0:
                // The window of 0 to 0 opens no lasting cut for the rise; the dive sets a real one
                // in step 3. The rates are fixed here and may cost a bullet at the very start of
                // the leap.
                BeginLongBlow(air ? ACT_FLAG.FLOAT_ATTACK : ACT_FLAG.STAND_ATTACK,
                    (air ? ATK_FLAG.POW_S : ATK_FLAG.POW_M) | ATK_FLAG.TATA | ATK_FLAG.OFFSET | ATK_FLAG.OIUCHI, air ? LsUpAttack11Clip : LsUpAttack1Clip, 0f, 0f, -70f);
                m_AtkFlag2 = ATK_FLAG2.FORCESTIFFGAP;
                m_AtkStiffGap = LongSlamStiffGap;
                // Names the running action as the landing action, so that touchdown is handled by
                // step 4 here.
                m_ActTakeOnRev = air ? eACT.FUPATTACK1 : eACT.UPATTACK1;
                PlayAttackVoice(air ? ATK_FLAG.POW_W : ATK_FLAG.POW_M, false);
                if (air)
                {
                    SetXSpd(0.325f, -0.054f);
                    SetYSpd(0.65f, -0.108f);
                    // Jumps over step 1: the character is already off the floor, so there is no
                    // LeaveFloor and the rise speeds are set right here, with half the forward
                    // speed.
                    m_ActStep = 2;
                }
                else
                {
                    SetXSpd(0f, 0f);
                    AddActStep();
                }

                break;
            case 1 when IsAnimEnd():
                PlayAnim(LsUpAttack11Clip);
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                // The posture changes to FLOAT_ATTACK together with LeaveFloor, because from here
                // on the action is an air attack.
                m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                LeaveFloor();
                SetXSpd(0.65f, -0.108f);
                SetYSpd(0.65f, -0.108f);
                AddActStep();
                break;
            // Turns the fast leap into a slow drift near the top: 0.65 / 0.108 brakes in about 6
            // frames, 0.108 / 0.0108 in about 10. The ground time is later because the action's
            // clock has also counted the crouch.
            case 2 when IsActionTime(air ? 5f : 23f):
                SetXSpd(air ? 0.054f : 0.108f, air ? -0.0054f : -0.0108f);
                SetYSpd(0.108f, -0.0108f);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                // The end of 9999 keeps the blade live for a dive of any usual length; LongSlam
                // replaces the window on landing.
                SetWeaponFlagNext(eWEAPONHANDTYPE.RIGHT, 1f, 9999f);
                PlayAnim(LsUpAttack12Clip);
                SetXSpd(0f, 0f);
                // Straight down at a constant speed, with no acceleration.
                SetYSpd(-0.48f, 0f);
                AddActStep();
                break;
            case 4 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                LongSlam(air);
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>
    /// Sets no rates of its own, so the slam hits with those chosen in step 0 and spends no second
    /// bullet for them.
    /// </summary>
    private void LongSlam(bool air)
    {
        // Undoes the forced stiff gap of step 0, together with m_AtkStiffGap below, so that it
        // covers the leap and dive but not the slam.
        m_AtkFlag2 = 0;
        m_ActFlag = ACT_FLAG.STAND_ATTACK;
        m_AtkFlag = ATK_FLAG.POW_W | ATK_FLAG.BUTT | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL | ATK_FLAG.OIUCHI;
        PlayAnim(LsUpAttack13Clip);
        SetAttackAngle(0f, 20f);
        m_AtkStiffGap = -1f;
        SetWeaponFlagNext(eWEAPONHANDTYPE.RIGHT, 20f, 23f);
        EFT_EXCEED(air ? CEffectManager.eEFTID.EXCEED_BLADE : CEffectManager.eEFTID.EXCEED_BLADE2, Vector3.Zero, Vector3.Zero);
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
        // The leap from the ground shakes in any control mode; the air version shakes only under
        // PAD.
        if (!air || m_ControlMode == eCONTROLMODE.PAD)
        {
            SHAKE_S();
        }

        Vector3 p = GetWeaponNodePos(eWEAPONHANDTYPE.RIGHT, SwordFireNode);
        // Asked before FireWeapon, so that the choice of the point rests on the magazine as it
        // stood before the shot.
        if (IsBullet(eWEAPONHANDTYPE.RIGHT))
        {
            p += Transform.Rotation * LongSlamFireRaise;
        }

        // The point is dropped onto the ground, so the shot starts at floor level; the normal is
        // not needed.
        FireWeapon(eWEAPONHANDTYPE.RIGHT, GetGroundPosAndNormal(p, out _), 1);
        // The air slam shows both trails, the ground slam only the second kind.
        if (air)
        {
            EFT_EXCEED(CEffectManager.eEFTID.EXCEED_BLADE2, Vector3.Zero, Vector3.Zero);
        }

        PlaySE(CSoundManager.eID.DOWN, false);
    }

    /// <summary>The running cut: through bodies at a run with the blade out, twice round its clip, then the stop.</summary>
    public bool ActDashAttack_LONGSWORD()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.ATTACK | ACT_FLAG.DASH;
                m_AtkFlag = ATK_FLAG.POW_S | ATK_FLAG.KIRI | ATK_FLAG.OFFSET | ATK_FLAG.OIUCHI | ATK_FLAG.BCANCEL;
                SetBulletAtkSArm();
                // Lets the run pass through bodies. Step 2 clears the flag again for the stop, so
                // the two calls belong together.
                orNOTFLG(NOT_FLAG.BODY);
                SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, 1f, 26f);
                SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
                // Fixed rates: this does not go through LONGSWORD_SetAtkPowRate, so a powered
                // sword spends no bullet for a raised rate.
                SetAtkPowRate(0.5f, 0.5f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, 70f);
                PlayAnim(LsDashAttackClip);
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                PlayAttackVoice(0, false);
                PlayMotGfxAnim(RightWeaponFigure(), "attack2", 0f, false);
                // No acceleration, so the run keeps its speed through both rounds of the clip.
                SetXSpd(0.1425f, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                PlayAnim(LsDashAttackClip);
                // A sonic sword fires once, between the two rounds.
                FireLongSword(false, true, false, 0);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                clrNOTFLG(NOT_FLAG.BODY);
                PlayAnim(LsDashAttack1Clip);
                // Carries on at the running speed and brakes, reaching zero after about 18 frames
                // (0.1425 / 0.008).
                SetXSpd(0.1425f, -0.008f);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                m_ActFlag = ACT_FLAG.STAND_ATTACK;
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The stamp: a step in and the blade driven down, breaking the ground.</summary>
    public bool ActAttackSkill1_LONGSWORD()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = ACT_FLAG.STAND_ATTACK;
                m_AtkFlag = ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.OFFSET | ATK_FLAG.OIUCHI | ATK_FLAG.BCANCEL;
                SetBulletAtkSArm();
                PlayAnim(LsSkill1Clip);
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, 13f, 14f);
                SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
                // Very low attack against a very high tec rate, fixed whatever the sword's kind or
                // magazine.
                SetAtkPowRate(0.1f, 6f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, 15f);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                PlayAttackVoice(ATK_FLAG.POW_M, false);
                AddActStep();
                break;
            // A short lunge: 0.25 / 0.083 is used up in about 3 frames, so the step that starts at
            // 10 is over as the blade comes down at 13.
            case 1 when IsActionTime(10f):
                SetXSpd(0.25f, -0.083f);
                AddActStep();
                break;
            case 2 when IsActionTime(13f):
                // The shot needs a sonic sword, but the broken ground at the left foot and the
                // thud come with any kind.
                FireLongSword(false, true, false, 0);
                EFT_GroundBreak(GetNodePos(LeftFootNode), true);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Frames of each window of the whirlwind, when it ends, and how often it raises dust.</summary>
    private const float WhirlWindow = 5f, WhirlEnd = 145f, WhirlSmoke = 10f, WhirlSteer = 0.025f, WhirlMaxSpd = 0.03f;

    /// <summary>
    /// Both are slot 0 but of different arrays: the dust timer lies in the float array
    /// m_ScripteFTmp, the window count in m_ScripteTmp.
    /// </summary>
    private const int WhirlSmokeScratch = 0, WhirlCountScratch = 0;

    /// <summary>The whirlwind: a long spin in a wind that guards shots, a window after every window, steered slowly by the lever.</summary>
    public bool ActAttackSkill2_LONGSWORD()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.ATTACK | ACT_FLAG.SHOTGUARD;
                m_AtkFlag = ATK_FLAG.POW_S | ATK_FLAG.UKI | ATK_FLAG.OFFSET | ATK_FLAG.OIUCHI;
                SetBulletAtkSArm();
                PlayAnim(LsSkill2Clip);
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                // The first window is as long as WhirlWindow and opens with the wind at 49; the
                // later ones are opened by Whirl.
                SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, 49f, 54f);
                SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
                SetAtkPowRate(0.3f, 0.2f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, 60f);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(49f):
                // When no effect is created, the pattern fails and the spin goes on without the
                // wind.
                if (CEffectManager.Create(CEffectManager.eEFTID.CIRCLEWIND, GetNodePos(HipNode), Quaternion.Identity) is { } wind)
                {
                    wind.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, HipNode, Vector3.Zero, Quaternion.Identity,
                        CEffectInstance.eLINKFLAG.DAMAGE | CEffectInstance.eLINKFLAG.ACTIONID);
                    // Gives the wind the id of the running action to go with its ACTIONID link
                    // flag, so it is tied to this action and not just to the character.
                    wind.m_LinkActionId = m_ActionId;
                }

                // Starts the timer full, so that the first call of Whirl, on this same frame,
                // raises dust at once.
                m_ScripteFTmp[WhirlSmokeScratch] = WhirlSmoke;
                m_ScripteTmp[WhirlCountScratch] = 0;
                PlayAttackVoice(ATK_FLAG.POW_S, false);
                AddActStep();
                Whirl();
                break;
            case 2:
                Whirl();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>One frame of the spin.</summary>
    private void Whirl()
    {
        // Ends the spin: the wind linked to this character is triggered, the last drift is set to
        // brake over about 30 frames (0.03 / 0.001), and the step moves on to wait for the clip.
        if (IsActionTime(WhirlEnd))
        {
            CEffectManager.SetOnTriggerAllCharaUniqueIdInstance(CEffectManager.eEFTID.CIRCLEWIND, m_UniqueId);
            SetXSpd(WhirlMaxSpd, -0.001f);
            AddActStep();
        }
        else if ((m_Pad.normal & ePAD.FORWARD) != 0)
        {
            // The lever changes the acceleration only. Once it is let go, the last value stays,
            // and the clamp below is what bounds the speed.
            m_XAcc = WhirlSteer;
        }
        else if ((m_Pad.normal & ePAD.BACK) != 0)
        {
            m_XAcc = -WhirlSteer;
        }

        // Counts by delta time and keeps the remainder, so the rhythm holds at uneven frame
        // lengths: 10 + 1 gives dust and leaves 1.
        m_ScripteFTmp[WhirlSmokeScratch] += libdef.GetDeltaTimeCount();
        if (m_ScripteFTmp[WhirlSmokeScratch] >= WhirlSmoke)
        {
            CEffectManager.Create(CEffectManager.eEFTID.SMOKE_DOWN, Transform.Position, Quaternion.Identity);
            m_ScripteFTmp[WhirlSmokeScratch] -= WhirlSmoke;
        }

        m_XSpd = Math.Clamp(m_XSpd, -WhirlMaxSpd, WhirlMaxSpd);
        // Once a window has run out, the next opens at the present action time, which lets one
        // spin hit again and again: closed at 54, the next runs from 54 to 59.
        if (tstPRGFLG(PRG_FLAG.ATTACKEND) != 0)
        {
            SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, m_ActionTime, m_ActionTime + WhirlWindow);
            int n = ++m_ScripteTmp[WhirlCountScratch];
            // Alternates the side of the hit. The first window used 0, so the count of 1 turns to
            // HalfTurn, 2 back to 0, and so on.
            SetAttackAngle(n % 2 != 0 ? HalfTurn : 0f, 60f);
        }
    }

    /// <summary>The long sword's guard: raised, held while X is, and lowered.</summary>
    public bool ActShotGuard_LONGSWORD()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.GUARD;
                m_AtkFlag = 0;
                DelayEffectClearAll();
                PlayAnim(LsGuardClip);
                PlayMotGfxAnim(RightWeaponFigure(), WeaponRestAnim, 0f, false);
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                SetXSpd(0f, 0f);
                PlaySE(CSoundManager.eID.WIND1, false);
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                AddActStep();
                // Tests the button on the first frame already, so a guard whose X has been let go
                // starts to lower without a frame's wait.
                goto case 1;
            case 1:
                // Death lowers the guard as well, even while X is held.
                if ((m_Pad.normal & ePAD.X) == 0 || IsDead())
                {
                    PlayAnim(LsGuard2Clip);
                    AddActStep();
                }
                else if (IsAnimEnd())
                {
                    // Replayed at each end of the clip, so the pose lasts as long as the button is
                    // down.
                    PlayAnim(LsGuard1Clip);
                }

                break;
            case 2 when IsAnimEnd():
                // Clears the guard's command before the return to the stance, since holding X is
                // also what fills that command.
                ClearCommandFromActNo(eACT.SHOTGUARD);
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The reload on the shot button, on the ground or hanging in the air.</summary>
    public bool ActShot1_LONGSWORD() => LongReload(false);

    public virtual bool ActFShot1_LONGSWORD() => LongReload(true);

    /// <summary>
    /// Action time at which the bullets go in. An action broken off before it reloads nothing.
    /// </summary>
    private const float LongReloadAt = 12f;

    /// <summary>
    /// Both versions share the steps and differ in the set-up and the end: the ground one returns
    /// to the stance, the air one hangs and then falls.
    /// </summary>
    private bool LongReload(bool air)
    {
        switch (m_ActStep)
        {
            case 0:
                m_AtkFlag = 0;
                if (air)
                {
                    m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                    // Clears the landing action, as the air blows do, so that none from an earlier
                    // action is left in force.
                    m_ActTakeOnRev = eACT.NONE;
                    orPRGFLG(PRG_FLAG.FATKLEVERMOVE);
                    PlayAnim(LsFReloadClip);
                    SetXSpd(HangXSpd, 0f);
                    SetYSpd(HangYSpd, 0f);
                }
                else
                {
                    m_ActFlag = ACT_FLAG.STAND_ATTACK;
                    PlayAnim(LsReloadClip);
                    SetXSpd(0f, 0f);
                }

                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                AddActStep();
                break;
            case 1 when IsActionTime(LongReloadAt):
                ReloadBullet(eWEAPONHANDTYPE.RIGHT, -1);
                PlaySE(CSoundManager.eID.RELOAD, false);
                SHAKE_S();
                // Called after ReloadBullet, so it works with the magazine as the reload left it.
                LONGSWORD_ReloadParamUpEffect();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                if (!air)
                {
                    return EndToKamae();
                }

                // The step after this has no case, so later calls just return true while the
                // character falls.
                m_ActFlag = ACT_FLAG.FLOAT;
                StartAirFall();
                PlayAnim(FallClip);
                AddActStep();
                break;
        }

        return true;
    }
}
