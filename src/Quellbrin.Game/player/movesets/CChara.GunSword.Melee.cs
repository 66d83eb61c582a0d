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
    private readonly record struct SwingRow(
        string Anim, string WeaponAnim, float Start, float End, ATK_FLAG Flags, float Atk, float Tec, float Angle,
        eSwingSpheres Spheres, CEffectManager.eEFTID Exceed, bool Head, float FireAt, float PushAt, float PushSpd, float PushAcc);

    private const ATK_FLAG LightCut = ATK_FLAG.POW_W | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL;
    private const ATK_FLAG MiddleCut = ATK_FLAG.POW_M | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL;
    private const float ComboBrake = -0.0175f;

    private static readonly SwingRow Attack1Row = new("attack1", "attack1", 10, 13, LightCut, 1f, 0.75f, 70, eSwingSpheres.Hip,
        CEffectManager.eEFTID.EXCEED_BLADE, true, 8, 8, 0.15f, ComboBrake);

    private static readonly SwingRow Attack2Row = new("attack2", "attack2", 12, 16, LightCut, 1f, 0.75f, 70, eSwingSpheres.Hip,
        CEffectManager.eEFTID.EXCEED_BLADE2, true, 10, 4, 0.18f, ComboBrake);

    private static readonly SwingRow Attack3Row = new("attack3", "attack3", 9, 14, MiddleCut, 1f, 0.75f, 70, eSwingSpheres.Hip,
        CEffectManager.eEFTID.EXCEED_BLADE, false, 9, 9, 0.18f, ComboBrake);

    private static readonly SwingRow Attack4Row = new("attack4", "attack4", 12, 14, LightCut, 1f, 0.5f, 70, eSwingSpheres.None,
        CEffectManager.eEFTID.EXCEED_THRUST, false, 6, 6, 0.21f, ComboBrake);

    private static readonly SwingRow Attack5Row = new("attack5", "attack4", 12, 14, LightCut, 1f, 0.75f, 70, eSwingSpheres.None,
        CEffectManager.eEFTID.EXCEED_THRUST, false, 6, 6, 0.1f, ComboBrake);

    private static readonly SwingRow DashAttackRow = new("dashattack", "attack2", 6, 10,
        ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.OFFSET | ATK_FLAG.CANCEL, 1f, 0.75f, 15, eSwingSpheres.None,
        CEffectManager.eEFTID.EXCEED_BLADE, true, 6, 0, 0.1425f, -0.005f);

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
    private void BeginSwing(in SwingRow row, ACT_FLAG posture)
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
    private bool UpdateSwingBlow(in SwingRow row)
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
    private bool GroundSwing(in SwingRow row, ACT_FLAG posture)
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
