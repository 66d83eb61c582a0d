using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The moves of the jaws: the laser breath, which rumbles the ice while it gathers, and the howl that blasts the
/// Warden away and, in the second form, roars its guards in.
/// </summary>
public partial class CChara_Boss013
{
    /// <summary>The breath: the rumbles from 17, the gathering from 37 to 100, the ray at 119.</summary>
    private const float RumbleFrom = 17f, GatherFrom = 37f, GatherUntil = 100f, RayFrame = 119f;

    private const float RumbleEvery = 15f, RumbleSpread = 3f, BreathGatherTime = 60f;

    private const float BreathRadius = 5f, BreathWindowStart = 119f, BreathWindowEnd = 124f;

    private static readonly Vector2 BreathPush = new(-0.25f, 0.005f), HowlPush = new(-0.25f, 0.003f);

    private const float RayAngle = 180f, RayRadiusScale = 1.5f, RayLengthScale = 2f;

    /// <summary>The scratch slots of the breath: the rumble countdown, and whether the gathering's first shake was large.</summary>
    private const int RumbleScratch = 0, ShakeScratch = 0;

    /// <summary>The howl's blast: a wide sphere on the jaws and one on the chest, and its window.</summary>
    private const float HowlMouthRadius = 9f, HowlBodyRadius = 7f, HowlWindowStart = 68f, HowlWindowEnd = 96f;

    private static readonly Vector3 HowlBodyOffset = new(0f, -2f, 0f);

    /// <summary>The laser breath. Its countdown carries over from the last breath, so the first rumble may come early.</summary>
    protected override bool ActShot2()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                SetXSpd(0f, 0f);
                setATKFLG(0);
                SetAtkBSpdRev(BreathPush.X, BreathPush.Y);
                SetAttackCollision(NODE_MOUTH, BreathRadius, Vector3.Zero);
                SetAttackTime(BreathWindowStart, BreathWindowEnd);
                PlayAnim(CLIP_SHOT2);
                AddActStep();
                break;
            case 1 when IsActionTime(RumbleFrom):
                if (CountDownRumble())
                {
                    SHAKE_L();
                }

                if (IsActionTime(GatherFrom))
                {
                    SE_CONVERGE(GetNodePos(NODE_MOUTH));
                    if (CEffectManager.Create(CEffectManager.eEFTID.CONVERGE, GetNodePos(NODE_MOUTH), Transform.Rotation) is { } glow)
                    {
                        glow.SetTime(BreathGatherTime, CEffectInstance.eTIMEENDTYPE.LOOP_OFF);
                        glow.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, NODE_MOUTH, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
                    }

                    m_ScripteFTmp[RumbleScratch] = 0f;
                    m_ScripteTmp[ShakeScratch] = 0;
                    AddActStep();
                }

                break;
            case 2:
                if (CountDownRumble())
                {
                    if (m_ScripteTmp[ShakeScratch] == 0)
                    {
                        SHAKE_L();
                        m_ScripteTmp[ShakeScratch] = 1;
                    }
                    else
                    {
                        SHAKE_S();
                    }
                }

                if (IsActionTime(GatherUntil))
                {
                    AddActStep();
                }

                break;
            case 3 when IsActionTime(RayFrame):
                STOP_CONVERGE(0f);
                if (CShotManager.CreateChargeRay(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, GetNodePos(NODE_MOUTH), RayAngle, false, RayRadiusScale, RayLengthScale, false) is { } ray)
                {
                    ray.m_AtkDir = RayAngle;
                    ray.m_bIgnoreHitZPos = true;
                }

                SHAKE_L();
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Runs the rumble countdown down; at its end the ice breaks under the front foot and it starts again. True on a rumble.</summary>
    private bool CountDownRumble()
    {
        m_ScripteFTmp[RumbleScratch] -= libdef.GetDeltaTimeCount();
        if (m_ScripteFTmp[RumbleScratch] > 0f)
        {
            return false;
        }

        Vector3 ground = GetNodeGroundPos(NODE_FRONT_FOOT_1_2);
        EFT_GroundBreak(ground + new Vector3(World.Current.Random.Range(0f, RumbleSpread), 0f, 0f), true);
        m_ScripteFTmp[RumbleScratch] = RumbleEvery;
        return true;
    }

    /// <summary>The howl's set-up, which the summoning roar shares: the blast spheres, the push and the window. It does no harm.</summary>
    private void BeginHowl()
    {
        setACTFLG(ACT_FLAG.STAND_ATTACK);
        PlayAnim(CLIP_SHOT3);
        SetAtkBSpdRev(HowlPush.X, HowlPush.Y);
        SetAttackCollision(NODE_MOUTH, HowlMouthRadius, Vector3.Zero);
        SetAttackCollision(NODE_BODY, HowlBodyRadius, HowlBodyOffset);
        SetAttackTime(HowlWindowStart, HowlWindowEnd);
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
    }

    /// <summary>The howl that blasts the Warden away.</summary>
    protected override bool ActShot3()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginHowl();
                AddActStep();
                break;
            case 1 when IsActionTime(HowlWindowStart):
                EFT_Howling(NODE_MOUTH, Vector3.Zero, CSoundManager.eID.ENEMYVOICE4);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
