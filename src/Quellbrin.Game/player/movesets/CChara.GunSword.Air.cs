using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Player;

namespace Quellbrin.Game.Chara;

/// <summary>The gun-and-sword's sword attacks in the air: the slash chain, the air launcher and the plunge.</summary>
public partial class CChara
{
    /// <summary>The body clips of these moves, which a human's figure carries.</summary>
    [FigureClip(For = typeof(CChara_Human001))] private const string Fupattack1Clip = "fupattack1";
    [FigureClip(For = typeof(CChara_Human001))] private const string Fdownattack1Clip = "fdownattack1";
    [FigureClip(For = typeof(CChara_Human001))] private const string Fdownattack11Clip = "fdownattack1_1";
    [FigureClip(For = typeof(CChara_Human001))] private const string Fdownattack12Clip = "fdownattack1_2";

    private const ATK_FLAG AirLightCut = ATK_FLAG.POW_W | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.NBACK;
    private const ATK_FLAG AirMiddleCut = ATK_FLAG.POW_M | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.NBACK;

    /// <summary>During a slash the character drifts ahead and sinks slowly; after it, it falls steered by the player.</summary>
    private const float HangXSpd = 0.015f, HangYSpd = -0.01f, AirFallXSpd = 0.1f;

    private const float AirSlashFire = 9f;

    private static readonly SwingRow FAttack1Row = new()
    {
        Anim = "fattack1",
        WeaponAnim = "fattack1",
        Start = 8,
        End = 11,
        Flags = AirLightCut,
        Angle = 40,
        Spheres = eSwingSpheres.Hip,
        Exceed = CEffectManager.eEFTID.EXCEED_BLADE2,
        Head = true,
        FireAt = AirSlashFire,
    };

    private static readonly SwingRow FAttack2Row = new()
    {
        Anim = "fattack2",
        WeaponAnim = "fattack2",
        Start = 6,
        End = 9,
        Flags = AirMiddleCut,
        Angle = 40,
        Spheres = eSwingSpheres.Hip,
        Head = true,
        FireAt = AirSlashFire,
    };

    private static readonly SwingRow FAttack3Row = new()
    {
        Anim = "fattack3",
        WeaponAnim = "fattack3",
        Start = 8,
        End = 11,
        Flags = AirLightCut,
        Angle = 40,
        Spheres = eSwingSpheres.WeaponPair,
        Exceed = CEffectManager.eEFTID.EXCEED_THRUST,
        FireAt = AirSlashFire,
    };

    private static readonly SwingRow FAttack4Row = FAttack3Row with { Anim = "fattack4" };
    private static readonly SwingRow FAttack5Row = FAttack3Row with { Anim = "fattack5" };
    private static readonly SwingRow FAttack6Row = FAttack3Row with { Anim = "fattack6" };

    private static readonly Vector3 AirLauncherAura = new(0f, 2f, 0f);
    private static readonly Vector3 LowHipOffset = new(1f, -1f, 0f);

    /// <summary>The plunge: its dives, the aura's drop below the hip, and the landing strike.</summary>
    private const float PlungeDive = -0.32f, PlungeLoopDive = -0.21f, PlungeLoopShift = 10f, PlungeAuraDrop = 1f;

    private const float PlungeStrikeRadius = 2f, PlungeStrikeWindow = 3f;

    /// <summary>One air slash; the landing ends it through the landing action.</summary>
    private bool AirSwing(SwingRow row, bool resetLanding, bool exactWindow)
    {
        switch (m_ActStep)
        {
            case 0:
                BeginSwing(row, ACT_FLAG.FLOAT_ATTACK);
                orPRGFLG(PRG_FLAG.FATKLEVERMOVE);
                if (exactWindow)
                {
                    SetAttackTime(row.Start, row.End);
                }

                if (resetLanding)
                {
                    m_ActTakeOnRev = eACT.NONE;
                }

                SetXSpd(HangXSpd, 0f);
                SetYSpd(HangYSpd, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(row.FireAt):
                FireSword();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                m_ActFlag = ACT_FLAG.FLOAT;
                StartAirFall();
                PlayAnim("fall");
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>Falls from where it hangs, steered by the player again.</summary>
    private void StartAirFall()
    {
        m_YAcc = FallAcc;
        m_XSpd = AirFallXSpd;
        m_XAcc = 0f;
        m_FloatDirXSpd = 0f;
    }

    public bool ActFAttack1_GUNSWORD() => AirSwing(FAttack1Row, true, false);

    public bool ActFAttack2_GUNSWORD() => AirSwing(FAttack2Row, false, false);

    public bool ActFAttack3_GUNSWORD() => AirSwing(FAttack3Row, false, true);

    public bool ActFAttack4_GUNSWORD() => AirSwing(FAttack4Row, false, false);

    public bool ActFAttack5_GUNSWORD() => AirSwing(FAttack5Row, false, false);

    public bool ActFAttack6_GUNSWORD() => AirSwing(FAttack6Row, false, false);

    /// <summary>The air launcher: a pause, then a rising blow that carries the character higher.</summary>
    public bool ActFUpAttack1_GUNSWORD()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                m_AtkFlag = ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.OFFSET;
                SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, 15f, 19f);
                SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
                SetAtkPowRate(2f, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, 24f);
                PlayAnim(Fupattack1Clip);
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                SetAttackCollision(HipNode, SwingHipRadius, SwingHipOffset);
                SetAttackCollision(HipNode, SwingHipRadius, LowHipOffset);
                PlayAttackVoice(m_AtkFlag, false);
                EFT_EXCEED(CEffectManager.eEFTID.EXCEED_BLADE2, AirLauncherAura, Vector3.Zero);
                PlayMotGfxAnim(RightWeaponFigure(), "fupattack1", 0f, false);
                m_ActTakeOnRev = eACT.NONE;
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(15f):
                FireSword();
                SetYSpd(0.65f, -0.108f);
                AddActStep();
                break;
            case 2 when IsActionTime(20f):
                SetYSpd(0.108f, -0.0108f);
                AddActStep();
                break;
            case 3 when m_YSpd < SettleSpeed:
                SetYSpd(SettleSpeed, FallAcc);
                AddActStep();
                break;
            case 4 when IsActionTime(50f):
                m_AtkFlag = AirLightCut;
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                PlayAnim("fall");
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>The plunge: a dive that strikes on every loop of its clip, and a heavy blow on landing.</summary>
    public bool ActFDownAttack1_GUNSWORD()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                m_AtkFlag = ATK_FLAG.POW_M | ATK_FLAG.OFFSET | ATK_FLAG.NBACK;
                SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, 21f, 30f);
                SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
                SetAtkPowRate(0.8f, 0.5f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, -30f);
                PlayAnim(Fdownattack1Clip);
                PlayMotGfxAnim(RightWeaponFigure(), "fdownattack1", 0f, false);
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                m_ActTakeOnRev = eACT.FDOWNATTACK1;
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(21f):
                FireSword();
                PlungeAura();
                SetYSpd(PlungeDive, 0f);
                AddActStep();
                break;
            case 2 when UpdatePlungeDive(true, ATK_FLAG.POW_W | ATK_FLAG.TATAB | ATK_FLAG.OFFSET):
                PlungeStrike();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void PlungeAura()
    {
        if (tstPRGFLG(PRG_FLAG.EXCEED) != 0)
        {
            CEffectManager.Create(CEffectManager.eEFTID.EXCEED_BLADE, GetNodePos(HipNode) - new Vector3(0f, PlungeAuraDrop, 0f), Transform.Rotation);
        }
    }

    /// <summary>
    /// The dive of a plunge, which the air attack and the hop skill share: while airborne, each loop of the dive clip moves
    /// the window on by a loop (the air attack's blade fires again and dives on); on landing, the heavy landing clip, the
    /// flags of the landing and its impact. True on the landing frame, which goes on to step 3.
    /// </summary>
    private bool UpdatePlungeDive(bool bladeLoops, ATK_FLAG landFlags)
    {
        if (tstPRGFLG(PRG_FLAG.FLOAT) != 0)
        {
            if (IsAnimEnd())
            {
                PlayAnim(Fdownattack11Clip);
                m_AttackTime += PlungeLoopShift;
                m_AttackTimeEnd += PlungeLoopShift;
                if (bladeLoops)
                {
                    FireSword();
                    PlungeAura();
                    SetYSpd(PlungeLoopDive, 0f);
                }
            }

            return false;
        }

        m_ActFlag = ACT_FLAG.STAND_ATTACK;
        m_AtkFlag = landFlags;
        PlayAnim(Fdownattack12Clip);
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
        LandingImpact();
        m_ActStep = 3;
        return true;
    }

    /// <summary>The air attack's landing strike: a wide low blow that knocks down.</summary>
    private void PlungeStrike()
    {
        SetAttackAngle(0f, -70f);
        SetAttackTime(m_ActionTime, m_ActionTime + PlungeStrikeWindow);
        PlayAttackVoice(m_AtkFlag, false);
        ClearAttackCollision();
        SetAttackCollision(HipNode, PlungeStrikeRadius, SwingHipOffset);
        SetAttackCollision(HipNode, PlungeStrikeRadius, LowHipOffset);
        PlayMotGfxAnim(RightWeaponFigure(), "fdownattack1_2", 0f, false);
    }
}
