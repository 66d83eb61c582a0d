using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The frame that every sword swing of the gun-and-sword shares, and the rows of its plain swings.</summary>
public partial class CChara
{
    /// <summary>The sword's node from which its blows fire.</summary>
    public const string SwordFireNode = "sword_1";

    /// <summary>The hip node of every character's figure, where launch and finisher effects rise.</summary>
    [FigureNode] public const string HipNode = "hip";

    /// <summary>Extra spheres that a swing lays on the body besides the blade's.</summary>
    private enum eSwingSpheres
    {
        None,

        /// <summary>One on the hip, reaching ahead.</summary>
        Hip,

        /// <summary>A wide pair on the weapon node, for the thrusts in the air.</summary>
        WeaponPair,
    }

    /// <summary>
    /// One plain swing: the clips of body and sword, the window, flags, rates and launch angle, and the frames at which
    /// the blade fires and the body lunges (a lunge at frame 0 starts with the swing, and its dust goes with the blow).
    /// </summary>
    private sealed record SwingRow
    {
        public required string Anim { get; init; }

        public required string WeaponAnim { get; init; }

        /// <summary>The blade's attack window, in action frames.</summary>
        public required float Start { get; init; }

        public required float End { get; init; }

        public required ATK_FLAG Flags { get; init; }

        public float Atk { get; init; } = 1f;

        public float Tec { get; init; } = 0.75f;

        public required float Angle { get; init; }

        public eSwingSpheres Spheres { get; init; }

        public CEffectManager.eEFTID Exceed { get; init; } = CEffectManager.eEFTID.EXCEED_BLADE;

        /// <summary>The head takes its attack look.</summary>
        public bool Head { get; init; }

        public required float FireAt { get; init; }

        public float PushAt { get; init; }

        public float PushSpd { get; init; }

        public float PushAcc { get; init; }
    }

    private const ATK_FLAG LightCut = ATK_FLAG.POW_W | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL;
    private const ATK_FLAG MiddleCut = ATK_FLAG.POW_M | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL;
    private const float ComboBrake = -0.0175f;

    private static readonly SwingRow Attack1Row = new()
    {
        Anim = "attack1",
        WeaponAnim = "attack1",
        Start = 10,
        End = 13,
        Flags = LightCut,
        Angle = 70,
        Spheres = eSwingSpheres.Hip,
        Head = true,
        FireAt = 8,
        PushAt = 8,
        PushSpd = 0.15f,
        PushAcc = ComboBrake,
    };

    private static readonly SwingRow Attack2Row = new()
    {
        Anim = "attack2",
        WeaponAnim = "attack2",
        Start = 12,
        End = 16,
        Flags = LightCut,
        Angle = 70,
        Spheres = eSwingSpheres.Hip,
        Exceed = CEffectManager.eEFTID.EXCEED_BLADE2,
        Head = true,
        FireAt = 10,
        PushAt = 4,
        PushSpd = 0.18f,
        PushAcc = ComboBrake,
    };

    private static readonly SwingRow Attack3Row = new()
    {
        Anim = "attack3",
        WeaponAnim = "attack3",
        Start = 9,
        End = 14,
        Flags = MiddleCut,
        Angle = 70,
        Spheres = eSwingSpheres.Hip,
        FireAt = 9,
        PushAt = 9,
        PushSpd = 0.18f,
        PushAcc = ComboBrake,
    };

    private static readonly SwingRow Attack4Row = new()
    {
        Anim = "attack4",
        WeaponAnim = "attack4",
        Start = 12,
        End = 14,
        Flags = LightCut,
        Tec = 0.5f,
        Angle = 70,
        Exceed = CEffectManager.eEFTID.EXCEED_THRUST,
        FireAt = 6,
        PushAt = 6,
        PushSpd = 0.21f,
        PushAcc = ComboBrake,
    };

    private static readonly SwingRow Attack5Row = Attack4Row with { Anim = "attack5", Tec = 0.75f, PushSpd = 0.1f };

    private static readonly SwingRow DashAttackRow = new()
    {
        Anim = "dashattack",
        WeaponAnim = "attack2",
        Start = 6,
        End = 10,
        Flags = ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL,
        Angle = 15,
        Head = true,
        FireAt = 6,
        PushAt = 0,
        PushSpd = 0.1425f,
        PushAcc = -0.005f,
    };

    /// <summary>The hip sphere of a swing: radius, and its offset ahead.</summary>
    private const float SwingHipRadius = 0.75f;

    private static readonly Vector3 SwingHipOffset = new(1f, 0f, 0f);

    /// <summary>The thrusts' pair on the weapon node.</summary>
    private const float ThrustNearRadius = 1f, ThrustFarRadius = 1.25f;

    private static readonly Vector3 ThrustNearOffset = new(1f, 0f, 0f), ThrustFarOffset = new(0.75f, 0f, 0f);

    /// <summary>Bits of the swing's scratch word: the blade has fired, the body has lunged.</summary>
    private const int SwingFired = 1, SwingPushed = 2;

    private const int SwingScratch = 0;

    /// <summary>Steps of a plain ground swing.</summary>
    private const int SwingStepBlow = 1, SwingStepEnd = 2;

    private eMOTGFXTYPE RightWeaponFigure() => WeaponFigure(eWEAPONHANDTYPE.RIGHT, CurrentSlot());

    private eMOTGFXTYPE LeftWeaponFigure() => WeaponFigure(eWEAPONHANDTYPE.LEFT, CurrentSlot());

    /// <summary>Step 0 of a swing: posture, flags, blade, stats, rates, clips, spheres, voice and aura.</summary>
    private void BeginSwing(SwingRow row, ACT_FLAG posture)
    {
        m_ActFlag = posture;
        m_AtkFlag = row.Flags;
        PlayAnim(row.Anim);
        SetWeaponFlag(eWEAPONHANDTYPE.RIGHT, row.Start, row.End);
        SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
        AddSwingSpheres(row.Spheres);
        SetAtkPowRate(row.Atk, row.Tec, eATKTYPE.NORMAL);
        SetAttackAngle(0f, row.Angle);
        SetXSpd(0f, 0f);
        PlayAttackVoice(m_AtkFlag, false);
        EFT_EXCEED(row.Exceed, Vector3.Zero, Vector3.Zero);
        PlayMotGfxAnim(RightWeaponFigure(), row.WeaponAnim, 0f, false);
        if (row.Head)
        {
            SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
        }

        m_ScripteTmp[SwingScratch] = 0;
        if (row.PushAt <= 0f)
        {
            SetXSpd(row.PushSpd, row.PushAcc);
            m_ScripteTmp[SwingScratch] = SwingPushed;
        }
    }

    private void AddSwingSpheres(eSwingSpheres spheres)
    {
        if (spheres == eSwingSpheres.Hip)
        {
            SetAttackCollision(HipNode, SwingHipRadius, SwingHipOffset);
        }
        else if (spheres == eSwingSpheres.WeaponPair)
        {
            SetAttackCollision(RightWeaponNode, ThrustNearRadius, ThrustNearOffset);
            SetAttackCollision(RightWeaponNode, ThrustFarRadius, ThrustFarOffset);
        }
    }

    /// <summary>The sword's blow, from its fire node.</summary>
    private void FireSword() => FireWeapon(eWEAPONHANDTYPE.RIGHT, GetWeaponNodePos(eWEAPONHANDTYPE.RIGHT, SwordFireNode), 0);

    /// <summary>Fires and lunges when their frames come; true once both are done.</summary>
    private bool UpdateSwingBlow(SwingRow row)
    {
        int done = m_ScripteTmp[SwingScratch];
        if ((done & SwingFired) == 0 && IsActionTime(row.FireAt))
        {
            FireSword();
            if (row.PushAt <= 0f)
            {
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
            }

            done |= SwingFired;
        }

        if ((done & SwingPushed) == 0 && IsActionTime(row.PushAt))
        {
            SetXSpd(row.PushSpd, row.PushAcc);
            Effect(CEffectManager.eEFTID.SMOKE_FOOT);
            done |= SwingPushed;
        }

        m_ScripteTmp[SwingScratch] = done;
        return done == (SwingFired | SwingPushed);
    }

    /// <summary>A plain ground swing from start to its end in KAMAE.</summary>
    private bool GroundSwing(SwingRow row, ACT_FLAG posture)
    {
        switch (m_ActStep)
        {
            case 0:
                BeginSwing(row, posture);
                m_ActStep = SwingStepBlow;
                break;
            case SwingStepBlow when UpdateSwingBlow(row):
                m_ActStep = SwingStepEnd;
                break;
            case SwingStepEnd when IsAnimEnd():
                m_ActFlag = ACT_FLAG.STAND_ATTACK;
                return EndToKamae();
        }

        return true;
    }

    public bool ActAttack1_GUNSWORD() => GroundSwing(Attack1Row, ACT_FLAG.STAND_ATTACK);

    public bool ActAttack2_GUNSWORD() => GroundSwing(Attack2Row, ACT_FLAG.STAND_ATTACK);

    public bool ActAttack3_GUNSWORD() => GroundSwing(Attack3Row, ACT_FLAG.STAND_ATTACK);

    public bool ActAttack4_GUNSWORD() => GroundSwing(Attack4Row, ACT_FLAG.STAND_ATTACK);

    public bool ActAttack5_GUNSWORD() => GroundSwing(Attack5Row, ACT_FLAG.STAND_ATTACK);

    /// <summary>The running slash keeps the dash in its posture.</summary>
    public bool ActDashAttack_GUNSWORD() => GroundSwing(DashAttackRow, ACT_FLAG.STAND | ACT_FLAG.ATTACK | ACT_FLAG.DASH);
}
