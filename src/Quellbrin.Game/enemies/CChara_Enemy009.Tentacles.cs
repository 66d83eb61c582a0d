using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The three tentacle stabs at close range, and the lash behind it at a Warden who keeps slipping round it.</summary>
public partial class CChara_Enemy009
{
    private const float TentaclePow = 1f, TentacleTec = 1f, StabAngle = 45f;

    /// <summary>The three stabs' windows: 47 to 48, 51 to 52 and 55 to 57.</summary>
    private const float Stab1Start = 47f, Stab1End = 48f, Stab2Frame = 50f, Stab2Start = 51f, Stab2End = 52f, Stab3Frame = 54f, Stab3Start = 55f, Stab3End = 57f;

    /// <summary>The stab's spheres, from a unit beyond the lens back along the tentacle, widening toward the body.</summary>
    private static readonly (Vector3 Offset, float Radius)[] StabSpheres =
    [
        (new Vector3(1f, 0f, 0f), 1f),
        (Vector3.Zero, 1.5f),
        (new Vector3(-1f, 0f, 0f), 2f),
        (new Vector3(-2f, 0f, 0f), 2f),
        (new Vector3(-3f, 0f, 0f), 2f),
    ];

    /// <summary>The back lash knocks toward its back, in the window 20 to 23.</summary>
    private const float LashDir = 180f, LashAngle = 10f, LashStart = 20f, LashEnd = 23f, LashRadius = 0.4f;

    private static readonly (string Node, Vector3 Offset)[] LashSpheres =
    [
        (NODE_R_TENTACLE1, new Vector3(0.8f, 0f, 0f)),
        (NODE_R_TENTACLE1, Vector3.Zero),
        (NODE_R_TENTACLE2, Vector3.Zero),
        (NODE_R_TENTACLE2_1, Vector3.Zero),
        (NODE_R_TENTACLE2_2, Vector3.Zero),
        (NODE_R_TENTACLE3, Vector3.Zero),
    ];

    /// <summary>The stabs; sunk into the floor it only stirs the tentacles and harms nothing.</summary>
    protected override bool ActAttack1()
    {
        if (m_bEnemy009_GroundMode)
        {
            return GroundOnly(CLIP_GROUND_ATTACK1);
        }

        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_S);
                PlayAnim(CLIP_ATTACK1);
                SetAtkPowRate(TentaclePow, TentacleTec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, StabAngle);
                SetAttackTime(Stab1Start, Stab1End);
                SetXSpd(0f, 0f);
                foreach ((Vector3 offset, float radius) in StabSpheres)
                {
                    SetAttackCollision(NODE_R_TENTACLE1_TOP, radius, offset);
                }

                AddActStep();
                break;
            case 1 when IsActionTime(Stab2Frame):
                SetAttackTime(Stab2Start, Stab2End);
                AddActStep();
                break;
            case 2 when IsActionTime(Stab3Frame):
                SetAttackTime(Stab3Start, Stab3End);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    protected override bool ActAttack2()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.BUTT);
                PlayAnim(CLIP_ATTACK2);
                SetAtkPowRate(TentaclePow, TentacleTec, eATKTYPE.NORMAL);
                SetAttackAngle(LashDir, LashAngle);
                SetAttackTime(LashStart, LashEnd);
                foreach ((string node, Vector3 offset) in LashSpheres)
                {
                    SetAttackCollision(node, LashRadius, offset);
                }

                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>An attack's form while sunk: its clip in the floor, standing still, nothing fired or struck.</summary>
    private bool GroundOnly(string clip)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(clip);
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
