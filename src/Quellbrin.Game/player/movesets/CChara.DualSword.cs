using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Player;

namespace Quellbrin.Game.Chara;

/// <summary>
/// The dual sword: the right sword swings as the gun-and-sword's does, the left sword has strikes of its own that the
/// shot button weaves into the chain, a rising slash to end it, a launch, an air dash and a dive.
/// </summary>
public partial class CChara
{
    /// <summary>The dual sword's own clips, in the dual sword's bank of the body.</summary>
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALSWORD)] private const string DsShot1Clip = "shot1";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALSWORD)] private const string DsShot2Clip = "shot2";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALSWORD)] private const string DsShot21Clip = "shot2_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALSWORD)] private const string DsShot3Clip = "shot3";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALSWORD)] private const string DsShot4Clip = "shot4";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALSWORD)] private const string DsShot5Clip = "shot5";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALSWORD)] private const string DsShot6Clip = "shot6";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALSWORD)] private const string DsAttack4Clip = "attack4";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALSWORD)] private const string DsAttack41Clip = "attack4_1";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALSWORD)] private const string DsFShot1Clip = "fshot1";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALSWORD)] private const string DsFShot2Clip = "fshot2";
    [FigureClip(For = typeof(CChara_Human001), Bank = CCharaData.eEQUIPWEAPONTYPE.DUALSWORD)] private const string DsFShot21Clip = "fshot2_1";

    /// <summary>
    /// One strike of the left sword on the ground: posture, flags and clip, the left window, rates and launch angle, the
    /// sword clip (on both swords or the left alone), the frame it fires at and the push that goes with the blow.
    /// </summary>
    private sealed record LeftStrikeRow
    {
        public required string Anim { get; init; }

        public ACT_FLAG Posture { get; init; } = ACT_FLAG.STAND_ATTACK;

        public required ATK_FLAG Flags { get; init; }

        public required float Start { get; init; }

        public required float End { get; init; }

        public required float Atk { get; init; }

        public float Tec { get; init; } = 1f;

        public required float Angle { get; init; }

        public required string WeaponAnim { get; init; }

        public bool BothSwords { get; init; }

        public required float FireAt { get; init; }

        public required float PushSpd { get; init; }

        public required float PushAcc { get; init; }
    }

    /// <summary>One of the two launchers: a crouching cut, then a leap off the floor carried by the blow.</summary>
    private sealed record LauncherRow
    {
        public required ACT_FLAG Posture { get; init; }

        public required ATK_FLAG Flags { get; init; }

        public required string Anim { get; init; }

        public required string RiseAnim { get; init; }

        public required eWEAPONHANDTYPE Hand { get; init; }

        public required float Start { get; init; }

        public required float End { get; init; }

        public required float Atk { get; init; }

        public required float Tec { get; init; }

        public required string WeaponAnim { get; init; }

        public bool BothSwords { get; init; }

        public required float XSpd { get; init; }

        public required float XAcc { get; init; }

        public required float YSpd { get; init; }

        public required float YAcc { get; init; }

        public required float BrakeAt { get; init; }

        public required ACT_FLAG FallPosture { get; init; }
    }

    /// <summary>The posture of a strike that turns shots aside.</summary>
    private const ACT_FLAG GuardedStrike = ACT_FLAG.STAND | ACT_FLAG.ATTACK | ACT_FLAG.SHOTGUARD;

    private const ATK_FLAG QuickLeftCut = ATK_FLAG.POW_W | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL | ATK_FLAG.OIUCHI;

    private const float LeftCutPushSpd = 0.15f, LeftCutPushAcc = -0.0175f, LeftSweepPushSpd = 0.45f, LeftSweepPushAcc = -0.045f;

    private static readonly LeftStrikeRow DsShot1Row = new()
    {
        Anim = DsShot1Clip,
        Posture = GuardedStrike,
        Flags = ATK_FLAG.POW_W | ATK_FLAG.TATAB | ATK_FLAG.OFFSET | ATK_FLAG.OIUCHI,
        Start = 30,
        End = 34,
        Atk = 1.5f,
        Angle = -50,
        WeaponAnim = "dualswordshot1",
        BothSwords = true,
        FireAt = 30,
        PushSpd = LeftSweepPushSpd,
        PushAcc = LeftSweepPushAcc,
    };

    private static readonly LeftStrikeRow DsShot4Row = new()
    {
        Anim = DsShot4Clip,
        Flags = QuickLeftCut,
        Start = 8,
        End = 11,
        Atk = 1f,
        Angle = 70,
        WeaponAnim = "attack1",
        FireAt = 8,
        PushSpd = LeftCutPushSpd,
        PushAcc = LeftCutPushAcc,
    };

    private static readonly LeftStrikeRow DsShot5Row = new()
    {
        Anim = DsShot5Clip,
        Flags = QuickLeftCut,
        Start = 15,
        End = 17,
        Atk = 1f,
        Angle = 70,
        WeaponAnim = "attack4",
        FireAt = 12,
        PushSpd = LeftCutPushSpd,
        PushAcc = LeftCutPushAcc,
    };

    private static readonly LeftStrikeRow DsShot6Row = new()
    {
        Anim = DsShot6Clip,
        Flags = ATK_FLAG.POW_W | ATK_FLAG.TATAB | ATK_FLAG.OFFSET,
        Start = 14,
        End = 16,
        Atk = 1.5f,
        Angle = -50,
        WeaponAnim = "dualswordshot6",
        BothSwords = true,
        FireAt = 12,
        PushSpd = LeftSweepPushSpd,
        PushAcc = LeftSweepPushAcc,
    };

    private static readonly LauncherRow DsAttack4Row = new()
    {
        Posture = ACT_FLAG.STAND_ATTACK,
        Flags = ATK_FLAG.POW_W | ATK_FLAG.KIRI | ATK_FLAG.OFFSET | ATK_FLAG.OIUCHI | ATK_FLAG.BCANCEL,
        Anim = DsAttack4Clip,
        RiseAnim = DsAttack41Clip,
        Hand = eWEAPONHANDTYPE.RIGHT,
        Start = 12,
        End = 15,
        Atk = 1f,
        Tec = 0.75f,
        WeaponAnim = "dualswordattack4",
        XSpd = 0.115f,
        XAcc = -0.0015f,
        YSpd = 0.85f,
        YAcc = -0.108f,
        BrakeAt = 14,
        FallPosture = ACT_FLAG.FLOAT_ATTACK,
    };

    private static readonly LauncherRow DsShot2Row = new()
    {
        Posture = GuardedStrike,
        Flags = ATK_FLAG.POW_W | ATK_FLAG.KIRI | ATK_FLAG.OFFSET | ATK_FLAG.OIUCHI,
        Anim = DsShot2Clip,
        RiseAnim = DsShot21Clip,
        Hand = eWEAPONHANDTYPE.LEFT,
        Start = 20,
        End = 24,
        Atk = 1.5f,
        Tec = 1f,
        WeaponAnim = "dualswordshot2",
        BothSwords = true,
        XSpd = 0.095f,
        XAcc = -0.0015f,
        YSpd = 0.65f,
        YAcc = -0.108f,
        BrakeAt = 23,
        FallPosture = ACT_FLAG.FLOAT,
    };

    /// <summary>The launch angle of both launchers, the brake that ends the rise and the slow rise after it.</summary>
    private const float LauncherAngle = 80f, LaunchBrakeYSpd = 0.108f, LaunchBrakeYAcc = -0.005f;

    /// <summary>The sphere that the air dash and the dive lay on the head.</summary>
    private const float DiveHeadRadius = 0.75f;

    /// <summary>The tilt of the dive's boost trail, and its speeds down and ahead.</summary>
    private const float DiveTrailTilt = 30f, DiveXSpd = 0.9f, DiveYSpd = -0.64f;

    /// <summary>Frames after the dive's landing before its recovery may be cut short.</summary>
    private const float DiveRecoveryCancel = 40f;

    /// <summary>The scratch slot that the dive keeps its landing time in.</summary>
    private const int DiveLandScratch = 0;

    private static readonly ComboRow[] DualSwordCombos =
    [
        .. SwordCombos.Levers,
        new() { Act = eACT.SHOT4, Button = ePAD.Y, Cancel = 2, From = [eACT.ATTACK1] },
        new() { Act = eACT.SHOT5, Button = ePAD.Y, Cancel = 2, From = [eACT.ATTACK2] },
        new() { Act = eACT.SHOT6, Button = ePAD.Y, Cancel = 6, From = [eACT.ATTACK3] },
        new() { Act = eACT.ATTACK2, Button = ePAD.X, Cancel = 5, From = [eACT.ATTACK1, eACT.SLIDING] },
        new() { Act = eACT.ATTACK2, Button = ePAD.X, Cancel = 7, From = [eACT.SHOT4] },
        new() { Act = eACT.ATTACK3, Button = ePAD.X, Cancel = 5, From = [eACT.ATTACK2] },
        new() { Act = eACT.ATTACK3, Button = ePAD.X, Cancel = 5, From = [eACT.SHOT5] },
        new() { Act = eACT.ATTACK4, Button = ePAD.X, Cancel = 4, From = [eACT.ATTACK3] },
        .. SwordCombos.AirChain,
        new() { Act = eACT.SHOT2, Button = ePAD.Y, Cancel = 7, LeverDir = false, From = [eACT.SHOT1, eACT.SHOT6] },
        new() { Act = eACT.SHOT3, Button = ePAD.Y, Cancel = 7, LeverDir = false, Float = true, From = [eACT.SHOT2] },
        new() { Act = eACT.ATTACK1, Button = ePAD.X, Cancel = 9, LeverDir = false, From = [eACT.SHOT1] },
        new() { Act = eACT.FSHOT2, Button = ePAD.Y, Cancel = 7, LeverDir = false, Float = true, From = [eACT.FSHOT1] },
        new() { Act = eACT.FATTACK1, Button = ePAD.X, Cancel = 9, Float = true, From = [eACT.FSHOT1] },
    ];

    public void SetupCommboCommand_DUALSWORD() => AddComboRows(DualSwordCombos);

    /// <summary>The dual sword starts nothing by a command: its skills and guard are the gun-and-sword's alone.</summary>
    public void SetupCommand_DUALSWORD()
    {
    }

    /// <summary>Plays a sword clip on the left sword, or on both.</summary>
    private void PlaySwordAnims(string anim, bool both, eWEAPONHANDTYPE hand)
    {
        if (both || hand == eWEAPONHANDTYPE.LEFT)
        {
            PlayMotGfxAnim(LeftWeaponFigure(), anim, 0f, false);
        }

        if (both || hand == eWEAPONHANDTYPE.RIGHT)
        {
            PlayMotGfxAnim(RightWeaponFigure(), anim, 0f, false);
        }
    }

    /// <summary>The left sword's blow, from the tip of its own blade.</summary>
    private void FireLeftSword() => FireWeapon(eWEAPONHANDTYPE.LEFT, GetWeaponNodePos(eWEAPONHANDTYPE.LEFT, SwordFireNode), 0);

    /// <summary>A left-sword strike on the ground: the blow at its frame with a push, and the end of the clip ends it.</summary>
    private bool LeftStrike(LeftStrikeRow row)
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = row.Posture;
                m_AtkFlag = row.Flags;
                PlayAnim(row.Anim);
                SetWeaponFlag(eWEAPONHANDTYPE.LEFT, row.Start, row.End);
                SetWeaponAtkParam(eWEAPONHANDTYPE.LEFT, eWEAPONHANDTYPE.NONE);
                SetAtkPowRate(row.Atk, row.Tec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, row.Angle);
                SetXSpd(0f, 0f);
                PlaySwordAnims(row.WeaponAnim, row.BothSwords, eWEAPONHANDTYPE.LEFT);
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                AddActStep();
                break;
            case 1 when IsActionTime(row.FireAt):
                FireLeftSword();
                SetXSpd(row.PushSpd, row.PushAcc);
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>A launcher: the cut, the leap when its first clip ends, the brake, the slow rise and the fall to the landing.</summary>
    private bool Launcher(LauncherRow row)
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = row.Posture;
                m_AtkFlag = row.Flags;
                PlayAnim(row.Anim);
                SetWeaponFlag(row.Hand, row.Start, row.End);
                SetWeaponAtkParam(row.Hand, eWEAPONHANDTYPE.NONE);
                SetAtkPowRate(row.Atk, row.Tec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, LauncherAngle);
                SetXSpd(0f, 0f);
                m_ActTakeOnRev = eACT.NONE;
                PlaySwordAnims(row.WeaponAnim, row.BothSwords, row.Hand);
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                PlayAnim(row.RiseAnim);
                Effect(CEffectManager.eEFTID.SMOKE_JUMP);
                m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                LeaveFloor();
                SetXSpd(row.XSpd, row.XAcc);
                SetYSpd(row.YSpd, row.YAcc);
                AddActStep();
                break;
            case 2 when IsActionTime(row.BrakeAt):
                SetYSpd(LaunchBrakeYSpd, LaunchBrakeYAcc);
                AddActStep();
                break;
            case 3 when m_YSpd < SettleSpeed:
                SetYSpd(SettleSpeed, FallAcc);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                m_ActFlag = row.FallPosture;
                PlayAnim(FallClip);
                AddActStep();
                break;
        }

        return true;
    }

    public bool ActShot1_DUALSWORD() => LeftStrike(DsShot1Row);

    public bool ActShot4_DUALSWORD() => LeftStrike(DsShot4Row);

    public bool ActShot5_DUALSWORD() => LeftStrike(DsShot5Row);

    public bool ActShot6_DUALSWORD() => LeftStrike(DsShot6Row);

    /// <summary>The rising slash that ends the ground chain, carrying the character up with the right sword.</summary>
    public bool ActAttack4_DUALSWORD() => Launcher(DsAttack4Row);

    /// <summary>The launch of the left sword.</summary>
    public bool ActShot2_DUALSWORD() => Launcher(DsShot2Row);

    /// <summary>The air dash: a hang, a burst up and ahead with the left sword out, a brake and the fall.</summary>
    public virtual bool ActShot3_DUALSWORD()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                m_AtkFlag = ATK_FLAG.POW_W | ATK_FLAG.BUTT | ATK_FLAG.OFFSET;
                PlayAnim(DsShot3Clip);
                SetWeaponFlag(eWEAPONHANDTYPE.LEFT, 20f, 24f);
                SetWeaponAtkParam(eWEAPONHANDTYPE.LEFT, eWEAPONHANDTYPE.NONE);
                SetAttackCollision(HeadNode, DiveHeadRadius, Vector3.Zero);
                SetAtkPowRate(1.85f, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, 15f);
                SetXSpd(HangXSpd, 0f);
                SetYSpd(HangYSpd, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(15f):
                SetXSpd(0.75f, -0.108f);
                SetYSpd(0.5f, -0.108f);
                AddActStep();
                break;
            case 2 when IsActionTime(21f):
                SetXSpd(0.124f, -0.005f);
                SetYSpd(0.0826f, -0.005f);
                AddActStep();
                break;
            case 3 when m_YSpd < 0f:
                m_YAcc = FallAcc;
                AddActStep();
                break;
            case 4 when IsActionTime(26f):
                m_ActFlag = ACT_FLAG.FLOAT;
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                m_YAcc = FallAcc;
                PlayAnim(FallClip);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>The air strike: a downward cut of both swords while hanging, then the fall steered by the player.</summary>
    public bool ActFShot1_DUALSWORD()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                m_AtkFlag = ATK_FLAG.POW_W | ATK_FLAG.TATAB | ATK_FLAG.OFFSET | ATK_FLAG.OIUCHI;
                PlayAnim(DsFShot1Clip);
                SetWeaponFlag(eWEAPONHANDTYPE.LEFT, 20f, 24f);
                SetWeaponAtkParam(eWEAPONHANDTYPE.LEFT, eWEAPONHANDTYPE.NONE);
                SetAtkPowRate(1.5f, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, -65f);
                SetXSpd(HangXSpd, 0f);
                SetYSpd(HangYSpd, 0f);
                m_ActTakeOnRev = eACT.NONE;
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                PlaySwordAnims("dualswordfshot1", true, eWEAPONHANDTYPE.LEFT);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                m_ActFlag = ACT_FLAG.FLOAT;
                PlayAnim(FallClip);
                StartAirFall();
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>
    /// The dive: the body vanishes into a boost trail, dives down and ahead with the left sword out to the floor, and
    /// lands with a slam and a short slide; the recovery may be cut short once it has lasted a while.
    /// </summary>
    public bool ActFShot2_DUALSWORD()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                m_AtkFlag = ATK_FLAG.POW_W | ATK_FLAG.KIRI | ATK_FLAG.GRAZE | ATK_FLAG.OFFSET | ATK_FLAG.OIUCHI;
                PlayAnim(DsFShot2Clip);
                SetWeaponFlag(eWEAPONHANDTYPE.LEFT, 18f, 60f);
                SetWeaponAtkParam(eWEAPONHANDTYPE.LEFT, eWEAPONHANDTYPE.NONE);
                SetAtkPowRate(1.85f, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, 80f);
                SetXSpd(HangXSpd, 0f);
                SetYSpd(HangYSpd, 0f);
                SetAttackCollision(HeadNode, DiveHeadRadius, Vector3.Zero);
                m_ActTakeOnRev = eACT.FSHOT2;
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                CEffectManager.Create(CEffectManager.eEFTID.BOOST, GetNodePos(HipNode),
                    Quaternion.Euler(0f, Transform.EulerAngles.Y, m_RollZ - DiveTrailTilt));
                PlaySE(CSoundManager.eID.BOOST, false);
                SetForceUpdate();
                GetMotGfx(eMOTGFXTYPE.BODY)?.SetDraw(false);
                SetXSpd(DiveXSpd, 0f);
                SetYSpd(DiveYSpd, 0f);
                orNOTFLG(NOT_FLAG.BODY);
                AddActStep();
                break;
            case 2 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                ResetAttackParam();
                GetMotGfx(eMOTGFXTYPE.BODY)?.SetDraw(true);
                m_ActFlag = ACT_FLAG.STAND_ATTACK;
                clrNOTFLG(NOT_FLAG.BODY);
                PlayAnim(DsFShot21Clip);
                LandingImpact();
                SetXSpd(0.25f, -0.0115f);
                SetYSpd(0f, 0f);
                m_ScripteFTmp[DiveLandScratch] = m_ActionTime;
                AddActStep();
                break;
            case 3 when IsActionTime(m_ScripteFTmp[DiveLandScratch] + DiveRecoveryCancel):
                orATKFLG(ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
