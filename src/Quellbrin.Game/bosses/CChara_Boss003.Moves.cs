/*
 * Runs the boss's standing, gliding, flinching, entrance and finisher actions as step machines on
 * m_ActStep: step 0 sets flags, clip and position or speed once, and later steps wait for the
 * clip's end or a frame of the action. Glide, shared by ActRun and ActBack, and ActKamae hand over
 * to each other through the posture flags and the clip still playing, so a glide stopped or
 * resumed midway picks up from a matching pose.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>Floating still, gliding in and away, the flinch, the long entrance and the finisher's end.</summary>
public partial class CChara_Boss003
{
    /// <summary>
    /// IsPlaying compares the figure's current clip with these same strings, so each glide clip is
    /// both started and recognised by its constant.
    /// </summary>
    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_RUN_START = "run_start";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_RUN_END = "run_end";
    [FigureClip] private const string CLIP_BACK_START = "back_start";
    [FigureClip] private const string CLIP_BACK = "back";
    [FigureClip] private const string CLIP_BACK_END = "back_end";
    [FigureClip] private const string CLIP_DAMAGE = "damage";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";

    /// <summary>
    /// From 0.065, gaining 0.001282 a frame, the speed meets the top after about 39 frames: 0.065 +
    /// 39 * 0.001282 = 0.115. The loop step sets the top outright, so values that no longer agree
    /// would show as a jump in speed.
    /// </summary>
    private const float GlideStart = 0.065f, GlideAccel = 0.001282f, GlideTop = 0.115f;

    /// <summary>The entrance lights the body at 375.</summary>
    private const float EntranceGlowFrame = 375f;

    /// <summary>Where it is finished, and its size then.</summary>
    private static readonly Vector3 FinishSpot = new(-5.110576f, 5.4f, 0.75f);
    /// <summary>
    /// Equals what Boss003_UpdateScale gives at no life: 1 - 0.45 = 0.55.
    /// </summary>
    private const float FinishScale = 0.55f;

    protected override bool ActKamae()
    {
        switch (m_ActStep)
        {
            case 0:
                // The posture left by a glide must be read before setACTFLG below changes it, as
                // it alone picks the end clip.
                if (tstACTFLG(ACT_FLAG.FORWARD) != 0)
                {
                    // With a 40-frame start clip cut off at frame 10, the end clip enters at 40 -
                    // 10 = 30. If the loop clip was already playing, the end clip runs from 0.
                    PlayMirroredEnd(CLIP_RUN_END, CLIP_RUN_START);
                }
                else if (tstACTFLG(ACT_FLAG.BACK) != 0)
                {
                    PlayMirroredEnd(CLIP_BACK_END, CLIP_BACK_START);
                }
                else
                {
                    PlayAnim(CLIP_STAND);
                }

                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                setACTFLG(ACT_FLAG.STAND);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>An end clip begun where the start clip left off, so that a glide cut short settles from where it was.</summary>
    private void PlayMirroredEnd(string endClip, string startClip) =>
        PlayAnim(endClip, 1f, IsPlaying(startClip) ? MathF.Max(0f, PlayLength() - PlayTime()) : 0f);

    /// <summary>
    /// False without a figure, since null equals no clip name; the clips then start from their
    /// beginning.
    /// </summary>
    private bool IsPlaying(string clip) => GetMotGfx(eMOTGFXTYPE.BODY)?.GetPlayAnimName(0) == clip;

    private float PlayTime() => GetMotGfx(eMOTGFXTYPE.BODY)?.GetAnimationTime(0) ?? 0f;

    /// <summary>
    /// Measures the clip playing now, so the mirrored offsets fit only while a start clip and its
    /// end clip are equally long.
    /// </summary>
    private float PlayLength() => GetMotGfx(eMOTGFXTYPE.BODY)?.GetCurrentAnimationMaxTime(0) ?? 0f;

    protected override bool ActRun() => Glide(ACT_FLAG.STAND | ACT_FLAG.FORWARD, CLIP_RUN_START, CLIP_RUN, CLIP_RUN_END);

    protected override bool ActBack() => Glide(ACT_FLAG.STAND | ACT_FLAG.BACK, CLIP_BACK_START, CLIP_BACK, CLIP_BACK_END);

    /// <summary>
    /// Returns true at every step, so a glide does not end itself; another action has to take over.
    /// </summary>
    private bool Glide(ACT_FLAG posture, string startClip, string loopClip, string endClip)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(posture);
                if (IsPlaying(endClip))
                {
                    // Read before PlayAnim, which replaces the clip being measured. An end clip
                    // caught at frame 10 of 40 puts the start clip at frame 30.
                    float t = PlayTime();
                    PlayAnim(startClip, 1f, MathF.Max(0f, PlayLength() - t));
                    SetXSpd(GlideStart + GlideAccel * t, GlideAccel);
                }
                else
                {
                    PlayAnim(startClip);
                    SetXSpd(GlideStart, GlideAccel);
                }

                AddActStep();
                break;
            case 1 when IsAnimEnd():
                PlayAnim(loopClip);
                SetXSpd(GlideTop, 0f);
                AddActStep();
                break;
            // The step is not advanced here, so the loop clip is started again each time it runs
            // out.
            case 2 when IsAnimEnd():
                PlayAnim(loopClip);
                break;
        }

        return true;
    }

    protected override bool ActDamage()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND | ACT_FLAG.DAMAGE);
            PlayAnim(CLIP_DAMAGE);
            ResetSpdAll();
            PlaySE(CSoundManager.eID.ENEMYVOICE5, false);
            AddActStep();
        }

        // The clip is started above before this test, so the flinch lasts exactly as long as its
        // clip.
        return !IsAnimEnd();
    }

    /// <summary>The long entrance, untouchable: the core wakes at the start and the body lights at 375.</summary>
    protected override bool ActStartup1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                orNOTFLG(NOT_FLAG.DAMAGE);
                PlayAnim(CLIP_STARTUP1);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                CEffectManager.Create(CEffectManager.eEFTID.BOSS3_STARTUP, GetNodePos(NODE_BODY), Quaternion.Identity);
                AddActStep();
                break;
            // The clip's end is looked at only in step 2, so the entrance cannot finish before the
            // glow has been made.
            case 1 when IsActionTime(EntranceGlowFrame):
                CEffectManager.Create(CEffectManager.eEFTID.BOSS3_BODY, GetNodePos(NODE_HEAD), Quaternion.Identity)
                    ?.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, NODE_HEAD, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NOTCLEAR | CEffectInstance.eLINKFLAG.SCALE);
                PlaySE(CSoundManager.eID.PARALYSIS, false);
                PlaySE(CSoundManager.eID.ENEMYVOICE5, false);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The finisher's victim: set down small at its spot, its cells switched off, and gone at the clip's end.</summary>
    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginDestroyDamage();
                Transform.Position = FinishSpot;
                Transform.LocalScale = new Vector3(FinishScale, FinishScale, FinishScale);
                // The ids run from start to start + 9, for example 200 to 209 outside the endless
                // waves.
                int start = GetCellStartId();
                for (int id = start; id < start + CellCount; id++)
                {
                    CCharaHelper.SetActive(id, false);
                }

                AddActStep();
                break;
            // Moving on to a step with no case keeps the drop and the destroy flag from being
            // repeated if the action is called again.
            case 1 when IsAnimEnd():
                DirectDropItem(Vector3.Zero);
                orFLG(FLAG.DESTROY);
                AddActStep();
                break;
        }

        return true;
    }
}
