/*
 * Supplies this serpent's values for the behaviour it inherits from RisenSerpent and scripts the
 * volley from its mouth. Attack2Steps walks through m_ActStep: each timed step fires through
 * Missile and moves on, and the last waits for the animation to end before it hands over to KAMAE.
 * Missile gives each shot the same flight, so only the angle and the element differ within a
 * volley.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The third serpent of the slag serpent's fight (character 102): called up by the second's first break, it slams
/// with its tail end, howls, and after five attacks and a howl looses a volley of five homing missiles from its mouth.
/// </summary>
public sealed class CChara_Boss012 : RisenSerpent
{
    /// <summary>Damage taken since the last break.</summary>
    public int m_Boss012_StoreDamage;

    private static readonly int[] PartnerIds = [CChara_Boss002.SerpentId, CChara_Boss002.SecondId];
    private static readonly string[] TailSlam = [NODE_JOINT23, "joint4", "joint3", "joint2"];

    protected override int StoredDamage { get => m_Boss012_StoreDamage; set => m_Boss012_StoreDamage = value; }

    protected override int[] Partners => PartnerIds;

    protected override float BreakShare => 0.5f;

    protected override Vector3 TailHurtOffset => Vector3.Zero;

    protected override string[] SlamNodes => TailSlam;

    protected override float SlamDirection => 180f;

    protected override string SlamNode => NODE_JOINT23;

    protected override string HowlNode => NODE_JOINT23;

    protected override float HowlPush => -0.25f;

    /// <summary>
    /// The brake's sign is opposite to that of the push, so turning the push round means changing
    /// both signs.
    /// </summary>
    protected override float HowlPushBrake => 0.003f;

    protected override bool HowlBeforeVolley => true;

    protected override Vector3 BreakDropPos => new(m_LastHitPos.X, m_LastHitPos.Y, 0f);

    private const float FirstFrame = 74f, SecondFrame = 94f, LastFrame = 115f;
    private const float FirstAngle = 210f, SecondAngle = 190f, LastAngle = 140f, LastScatter = 15f, MissileTop = 0.185f;
    private const int LastMissiles = 3;

    /// <summary>Every missile of the volley: curling, long-lived, slow and steady, and reflectable.</summary>
    private const float MissileCurl = 2f, MissileLife = 600f;
    private static readonly Vector3 MissileSpeed = new(0.2f, 0f, 0f);

    /// <summary>
    /// Acts on steps 2 to 5 only and returns true on the others. Each firing step advances
    /// m_ActStep at once, so the next call cannot fire the same shot again.
    /// </summary>
    protected override bool Attack2Steps()
    {
        switch (m_ActStep)
        {
            case 2 when IsSinceStart(FirstFrame):
                Missile(FirstAngle, true);
                AddActStep();
                break;
            case 3 when IsSinceStart(SecondFrame):
                Missile(SecondAngle, true);
                AddActStep();
                break;
            case 4 when IsSinceStart(LastFrame):
                // Each of the three draws its own scatter, so they leave at angles from 125 to
                // 155, and passing false leaves them without an element.
                for (int i = 0; i < LastMissiles; i++)
                {
                    Missile(LastAngle + DrawBetween(-LastScatter, LastScatter), false);
                }

                AddActStep();
                break;
            case 5 when IsAnimEnd():
                NextAction(eACT.KAMAE);
                return false;
        }

        return true;
    }

    private void Missile(float angle, bool rowElement)
    {
        Vector3 mouth = GetNodePos(NODE_MOUTH);
        var element = rowElement ? (CEquipData.eELEMENT)m_BaseParam.m_DefAtkElement : CEquipData.eELEMENT.NONE;
        var addEff = rowElement ? (CEquipData.eADDEFF)m_BaseParam.m_DefAtkAddEff : CEquipData.eADDEFF.NONE;
        // When no missile is created only that shot is lost: the caller still advances its step.
        if (CShotManager.CreateInductorMech(this, element, addEff, new Vector3(mouth.X, mouth.Y, 0f), angle, MissileTop) is not { } missile)
        {
            return;
        }

        missile.m_AddMoveAngle = MissileCurl;
        missile.m_TimeMax = MissileLife;
        // Starting speed and top speed are equal and the acceleration is zero, which holds the
        // missile at 0.2.
        missile.m_Spd = MissileSpeed;
        missile.m_MaxSpd = MissileSpeed;
        missile.m_Acc = Vector3.Zero;
        missile.m_bReflect = true;
    }
}
