using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The slams: the tentacles rear and come down on the floor in front of it, once or twice.</summary>
public partial class CChara_Enemy014
{
    private const float SlamPow = 1f, SlamTec = 1f, SlamAngle = 45f;

    /// <summary>The first blow lands from 37 to 39; the second of the double slam from 60 to 62.</summary>
    private const float FirstStart = 37f, FirstEnd = 39f, SecondStart = 60f, SecondEnd = 62f;

    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginSlam(CLIP_ATTACK1);
                break;
            case 1 when IsActionTime(FirstEnd):
                SlamCrack();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    protected override bool ActAttack2()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginSlam(CLIP_ATTACK2);
                break;
            case 1 when IsActionTime(FirstEnd):
                SetAttackTime2(SecondStart, SecondEnd);
                SlamCrack();
                break;
            case 2 when IsActionTime(SecondEnd):
                SlamCrack();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void BeginSlam(string clip)
    {
        setACTFLG(ACT_FLAG.STAND_ATTACK);
        setATKFLG(ATK_FLAG.POW_S);
        PlayAnim(clip);
        SetAtkPowRate(SlamPow, SlamTec, eATKTYPE.NORMAL);
        SetAttackAngle(0f, SlamAngle);
        SetAttackTime(FirstStart, FirstEnd);
        foreach ((string node, Vector3 offset) in TentacleSpheres)
        {
            SetAttackCollision(node, TentacleRadius, offset);
        }

        SetXSpd(0f, 0f);
        AddActStep();
    }

    /// <summary>The floor cracks where the tentacle struck it.</summary>
    private void SlamCrack()
    {
        EFT_GroundBreak(GetNodePos(NODE_R_TENTACLE2), true);
        AddActStep();
    }
}
