/*
 * Runs the leaping shot as a sequence of steps held in m_ActStep: crouch, take off, fire in
 * mid-air, then fall. The take-off step stores its time in a scratch slot, and the firing step
 * measures its delay from that, so the slot must be written first. FireNextWeapon reads
 * m_Enemy004_Shot1WeaponCount to pick a weapon and then advances it, so the choice carries over
 * from one shot to the next. Each weapon launches from the right hand's position at the moment of
 * firing.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The leap and shot of the stronger kinds, which fires the next of its three weapons at the top of the leap.</summary>
public partial class CChara_Enemy004
{
    /// <summary>
    /// The numbers are also the firing order: FireNextWeapon adds one each time and wraps from the
    /// grenades to the mines, so the mines must stay lowest and the grenades highest.
    /// </summary>
    private const int MineWeapon = 0, MissileWeapon = 1, GrenadeWeapon = 2;

    /// <summary>The shot's leap: up from a crouch, fire 24 frames in, kicked back and up by the recoil.</summary>
    private const float ShotLeapRise = 0.255f, ShotLeapGravity = -0.01486f, ShotFireAfter = 24f;
    /// <summary>
    /// The drag has the opposite sign to the backward speed, so it works against the recoil.
    /// </summary>
    private const float RecoilBack = -0.1f, RecoilDrag = 0.0025f, RecoilRise = 0.0845f;

    /// <summary>The scratch slot of the frame at which the leap began.</summary>
    private const int LeapStartSlot = 0;

    /// <summary>The mines: thrown forward in three arcs and drifting on the air.</summary>
    private static readonly Vector3[] MineSpeeds = [new(0.03f, 0.09f, 0f), new(0.05f, 0.178f, 0f), new(0.08f, 0.14f, 0f)];
    private static readonly Vector3 MineAcc = new(0.00125f, -Gravity, 0f);
    private const float MineLife = 600f;

    private const float MissileAngle = 15f, MissileTop = 0.185f, MissileTurn = 0.75f, MissileLife = 600f;
    private static readonly Vector3 MissileSpeed = new(0.2f, 0f, 0f);

    /// <summary>The grenades: a high throw and a short lob, each drawn within its range.</summary>
    private const float HighLobXMin = 0.105f, HighLobXMax = 0.125f, HighLobYMin = 0.3f, HighLobYMax = 0.4f;
    private const float ShortLobXMin = 0.065f, ShortLobXMax = 0.085f, ShortLobYMin = 0.15f, ShortLobYMax = 0.2f;

    protected override bool ActShot1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(0);
                PlayAnim(CLIP_JUMPSIT);
                SetForceUpdate();
                SetXSpd(0f, 0f);
                // Leap stores its own act here and plays its own landing; this shot stores none,
                // as it has no landing step.
                m_ActTakeOnRev = eACT.NONE;
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                // This case calls no AddActStep, so reaching step 2 depends on TakeOff advancing
                // it.
                TakeOff(ACT_FLAG.FLOAT_ATTACK, CLIP_SHOT1, ShotLeapRise, ShotLeapGravity, 0f);
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                m_ScripteFTmp[LeapStartSlot] = m_ActionTime;
                break;
            // The delay counts from take-off, not from the start of the act: a leap begun at 20
            // fires at 44, however long the crouch took.
            case 2 when IsActionTime(m_ScripteFTmp[LeapStartSlot] + ShotFireAfter):
                FireNextWeapon();
                SetXSpd(RecoilBack, RecoilDrag);
                // Replaces what is left of the leap's rise, and swaps the leap's own gravity for
                // the ordinary one.
                SetYSpd(RecoilRise, -Gravity);
                SetBackStabStiff();
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                setACTFLG(ACT_FLAG.FLOAT);
                PlayAnim(CLIP_FALL);
                // Step 4 has no case, so the fall clip runs on and the method only returns true.
                AddActStep();
                break;
        }

        return true;
    }

    private void FireNextWeapon()
    {
        switch (m_Enemy004_Shot1WeaponCount)
        {
            case GrenadeWeapon:
                ActShot1_Grenade();
                break;
            case MissileWeapon:
                ActShot1_Mech();
                break;
            default:
                ActShot1_Mine();
                break;
        }

        // Runs 0, 1, 2, then 0 again, and moves on even when no missile could be created.
        m_Enemy004_Shot1WeaponCount = m_Enemy004_Shot1WeaponCount == GrenadeWeapon ? MineWeapon : m_Enemy004_Shot1WeaponCount + 1;
    }

    protected void ActShot1_Mine()
    {
        Vector3 hand = GetNodePos(NODE_R_HAND);
        foreach (Vector3 local in MineSpeeds)
        {
            // The speeds are written in the creature's own axes, with X forward, and are turned to
            // its facing here.
            CShotManager.CreateFMine(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, hand,
                Transform.TransformDirection(local), MineAcc, MineLife);
        }

        PlaySE(CSoundManager.eID.PARALYSIS, false);
    }

    protected void ActShot1_Mech()
    {
        // On null the setup is skipped but the sound still plays. Unlike the mines and grenades,
        // the missile carries no element or added effect.
        if (CShotManager.CreateInductorMech(this, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, GetNodePos(NODE_R_HAND), MissileAngle, MissileTop) is { } missile)
        {
            missile.m_AddMoveAngle = MissileTurn;
            missile.m_TimeMax = MissileLife;
            missile.m_Spd = MissileSpeed;
            // The cap equals the starting speed and the acceleration is zero, so it flies at 0.2
            // from the start.
            missile.m_MaxSpd = MissileSpeed;
            missile.m_bReflect = true;
            missile.m_Acc = Vector3.Zero;
        }

        PlaySE(CSoundManager.eID.MISSILE, false);
    }

    protected void ActShot1_Grenade()
    {
        Vector3 hand = GetNodePos(NODE_R_HAND);
        // The two X ranges do not overlap, so the high throw always starts with more forward speed
        // than the lob.
        Lob(hand, HighLobXMin, HighLobXMax, HighLobYMin, HighLobYMax);
        Lob(hand, ShortLobXMin, ShortLobXMax, ShortLobYMin, ShortLobYMax);
    }

    private void Lob(Vector3 hand, float xMin, float xMax, float yMin, float yMax)
    {
        float x = DrawBetween(xMin, xMax);
        float y = DrawBetween(yMin, yMax);
        CShotManager.CreateGrenade(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, hand, new Vector3(x, y, 0f), true);
    }
}
