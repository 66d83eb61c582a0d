/*
 * Runs the walker's four entrances, each an action that steps through m_ActStep, with step 0
 * setting flags, speed and clip. ActEvent1 loops with no end of its own, while the other three
 * finish through EndToKamae. The first two belong together: ActEvent1 starts the gathering sound
 * and ActEvent2 fades it out, so a script that leaves the dormant state another way must stop that
 * sound itself.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>The entrance, as scripts request it: dormant with its furnace gathering, rising with a roar, dropping in, or fading in.</summary>
public partial class CChara_Boss006
{
    [FigureClip] private const string CLIP_EVENT1 = "event1";
    [FigureClip] private const string CLIP_EVENT2 = "event2";
    [FigureClip] private const string CLIP_EVENT3 = "event3";

    /// <summary>
    /// Both rise frames count from the start of the action, so the roar follows the landing by 95
    /// frames.
    /// </summary>
    private const float RiseLandFrame = 58f, RiseRoarFrame = 153f, ConvergeFadeFrames = 40f;

    /// <summary>
    /// One value drives both the colour fade and the wait in ActEvent4, so the walker cannot leave
    /// the entrance before the fade has run.
    /// </summary>
    private const float FadeInFrames = 35f;
    private static readonly Color FadeFrom = new(0.5f, 0.5f, 0.5f, 0f), FadeTo = new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>Dormant: the furnace in its hip gathers heat, for as long as the script leaves it so.</summary>
    protected override bool ActEvent1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                ResetSpdAll();
                PlayAnim(CLIP_EVENT1);
                // Only these two kinds show the start-up effect; the sound below plays for any
                // kind.
                if (m_CodeTypeIndex is VariantA or VariantB)
                {
                    CEffectManager.Create(CEffectManager.eEFTID.BOSS6_STARTUP, GetNodePos(NODE_HIP), Transform.Rotation)?
                        .SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, NODE_HIP, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
                }

                SE_CONVERGE();
                AddActStep();
                break;
            // The step is not advanced, so the clip starts again at each end until another action
            // takes over.
            case 1 when IsAnimEnd():
                PlayAnim(CLIP_EVENT1);
                break;
        }

        return true;
    }

    /// <summary>Rises off its knees, comes down hard and roars.</summary>
    protected override bool ActEvent2()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                ResetSpdAll();
                PlayAnim(CLIP_EVENT2);
                STOP_CONVERGE(ConvergeFadeFrames);
                AddActStep();
                break;
            case 1 when IsActionTime(RiseLandFrame):
                CGIndPlayerGauge.SetShake();
                HeavyLanding();
                AddActStep();
                break;
            // The roar is timed apart from the clip, and the clip's end is looked at only after
            // it, so the roar is not skipped.
            case 2 when IsActionTime(RiseRoarFrame):
                Howl();
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Drops from above and lands hard.</summary>
    protected override bool ActEvent3()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT);
                SetFloat();
                PlayAnim(CLIP_FALL);
                // The drop starts from rest and gravity alone speeds it up.
                SetYSpd(0f, -Gravity);
                // The landing action is this one, since step 1 has to be running here when the
                // float flag clears.
                m_ActTakeOnRev = eACT.EVENT3;
                AddActStep();
                break;
            // SetFloat in step 0 must come first, or this test could pass before the drop. The
            // fall speed is cleared here, after touchdown.
            case 1 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                PlayAnim(CLIP_EVENT3);
                ResetSpdAll();
                HeavyLanding();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Fades in where it stands.</summary>
    protected override bool ActEvent4()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                PlayAnim(CLIP_STAND);
                ResetSpdAll();
                m_ColorAnim[(int)eCOLORANIM.NORMAL].SetAnim(CColorAnim.eTYPE.NORMAL, FadeFrom, FadeTo, FadeInFrames, 0f, true);
                AddActStep();
                break;
            // The wait is on time, not on the standing clip's end, which has no bearing on the
            // fade.
            case 1 when IsActionTime(FadeInFrames):
                return EndToKamae();
        }

        return true;
    }
}
