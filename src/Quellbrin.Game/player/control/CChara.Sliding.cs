/*
 * Runs the slide as a step machine on m_ActStep: a call does the work of one step at most, and a
 * step whose frame has not come falls through to return true. The hit spheres and attack window
 * are set up front, and NOT_FLAG.BODY stays set past the window's end at 16, until frame 32.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The low slide along the ground that knocks foes up.</summary>
public partial class CChara
{
    private const ATK_FLAG SlideFlags = ATK_FLAG.POW_W | ATK_FLAG.UKI | ATK_FLAG.SONIC | ATK_FLAG.BLOW;

    /// <summary>The slide's window, the launch angle, and the frame its body goes solid again.</summary>
    private const float SlideWindowStart = 8f, SlideWindowEnd = 16f, SlideAngle = 70f, SlideSolidAt = 32f;

    /// <summary>The push off at frame 3 and its brake.</summary>
    private const float SlidePushAt = 3f, SlideSpeed = 0.28f, SlideBrake = -0.00875f;

    private const float SlideSphereRadius = 0.4f;

    private const string LeftLegNode = "l_leg";

    protected virtual bool ActSliding()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = ACT_FLAG.SIT | ACT_FLAG.ATTACK;
                m_AtkFlag = SlideFlags;
                orNOTFLG(NOT_FLAG.BODY);
                PlayAnim("sliding");
                SetWeaponDefaultAnim();
                SetAttackAngle(0f, SlideAngle);
                SetAttackTime(SlideWindowStart, SlideWindowEnd);
                SetAtkPowRate(0f, 1f, eATKTYPE.NORMAL);
                SetAttackCollision(HipNode, SlideSphereRadius, Vector3.Zero);
                SetAttackCollision(LeftLegNode, SlideSphereRadius, Vector3.Zero);
                // Drops any speed left from the previous move, so the slide stands still until the
                // push at frame 3.
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                AddActStep();
                break;
            case 1 when IsActionTime(SlidePushAt):
                PlaySE(CSoundManager.eID.BOOST, false);
                // Taken per frame, the brake uses up the speed in 0.28 / 0.00875 = 32 frames, so
                // the slide stops near frame 35.
                SetXSpd(SlideSpeed, SlideBrake);
                AddActStep();
                break;
            case 2 when IsActionTime(SlideSolidAt):
                clrNOTFLG(NOT_FLAG.BODY);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
