/*
 * Holds the summoner's movement and reaction actions, each a small state machine driven by
 * m_ActStep and by the end of the current clip. Clips come in seen and unseen pairs chosen through
 * Seen, so hovering and gliding look right in either mode. ActRun and ActBack share Glide and
 * leave their direction in the action flags, which ActKamae reads to choose the matching stopping
 * clip. ActDamage turns the unseen mode off and the light back on, undoing what ActAttack3 did.
 * The entrance attaches the lasting smoke and face effects, and the smoke is removed again in
 * ActDestroyDamage.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>Hovering, gliding in and away, the flinch that shows it, the entrance and the scripted pose.</summary>
public partial class CChara_Boss005
{
    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_RUN_START = "run_start";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_RUN_END = "run_end";
    [FigureClip] private const string CLIP_BACK_START = "back_start";
    [FigureClip] private const string CLIP_BACK = "back";
    [FigureClip] private const string CLIP_BACK_END = "back_end";
    [FigureClip] private const string CLIP_DAMAGE = "damage";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_STARTUP2 = "startup2";
    [FigureClip] private const string CLIP_INV_STAND = "inv_stand";
    [FigureClip] private const string CLIP_INV_RUN_START = "inv_run_start";
    [FigureClip] private const string CLIP_INV_RUN = "inv_run";
    [FigureClip] private const string CLIP_INV_RUN_END = "inv_run_end";
    [FigureClip] private const string CLIP_INV_BACK_START = "inv_back_start";
    [FigureClip] private const string CLIP_INV_BACK = "inv_back";
    [FigureClip] private const string CLIP_INV_BACK_END = "inv_back_end";

    /// <summary>
    /// The opening clip covers the gap from 0.05 to 0.1: at 0.001282 a frame that takes about 39
    /// frames.
    /// </summary>
    private const float GlideStartSpeed = 0.05f, GlideAccel = 0.001282f, GlideSpeed = 0.1f;

    /// <summary>The entrance's own tremble: amplitude, phase step, decay and frames.</summary>
    private static readonly Vector3 EntranceShake = new(0.05f, 0f, 0f), EntranceShakeStep = new(45f, 0f, 0f), EntranceShakeDecay = new(0.985f, 1f, 1f);
    private const float EntranceShakeTime = 120f;

    protected override bool ActKamae()
    {
        switch (m_ActStep)
        {
            case 0:
                // The flags still describe the previous action here, so they must be read before
                // setACTFLG below replaces them. Coming out of ActBack, for example, BACK is set
                // and the back_end clip plays; with neither direction set it simply stands.
                PlayAnim(tstACTFLG(ACT_FLAG.FORWARD) != 0 ? Seen(CLIP_RUN_END, CLIP_INV_RUN_END)
                    : tstACTFLG(ACT_FLAG.BACK) != 0 ? Seen(CLIP_BACK_END, CLIP_INV_BACK_END)
                    : Seen(CLIP_STAND, CLIP_INV_STAND));
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                setACTFLG(ACT_FLAG.STAND);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                // By now the flags say STAND, so the next hover picks the standing clip and not a
                // stopping clip again.
                return EndToKamae();
        }

        return true;
    }

    protected override bool ActRun() => Glide(ACT_FLAG.STAND_FORWARD, Seen(CLIP_RUN_START, CLIP_INV_RUN_START), Seen(CLIP_RUN, CLIP_INV_RUN));

    protected override bool ActBack() => Glide(ACT_FLAG.STAND | ACT_FLAG.BACK, Seen(CLIP_BACK_START, CLIP_INV_BACK_START), Seen(CLIP_BACK, CLIP_INV_BACK));

    /// <summary>A glide that gathers speed through its opening clip and holds it; it never ends by itself.</summary>
    private bool Glide(ACT_FLAG posture, string startClip, string loopClip)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(posture);
                PlayAnim(startClip);
                SetXSpd(GlideStartSpeed, GlideAccel);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                setACTFLG(posture);
                PlayAnim(loopClip);
                // Sets the cruising speed outright and drops the acceleration, so the glide holds
                // 0.1 whatever speed the opening clip reached.
                SetXSpd(GlideSpeed, 0f);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                // The step is not advanced, so the loop clip restarts each time it runs out, until
                // another action takes over.
                PlayAnim(loopClip);
                break;
        }

        return true;
    }

    /// <summary>The flinch: it shows itself again and lights up.</summary>
    protected override bool ActDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_DAMAGE);
                // The flinch has no unseen clip, because the same step makes the summoner visible.
                PlayAnim(CLIP_DAMAGE);
                ResetSpdAll();
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                // Clearing the mode also steers the AI: in its first type, a visible summoner next
                // chooses to call its shades or vanish again.
                m_bBoss005_InvisibleMode = false;
                m_TorchLigthRateEnabel = true;
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                // Ends the action by returning false, where the hover and the entrance go through
                // EndToKamae.
                return false;
        }

        return true;
    }

    /// <summary>The entrance: it settles to the floor trembling, smoke trailing under it and its face aglow, dark at first.</summary>
    protected override bool ActStartup1()
    {
        switch (m_ActStep)
        {
            case 0:
                ForceTakeOn(true);
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                orNOTFLG(NOT_FLAG.DAMAGE);
                PlayAnim(CLIP_STARTUP1);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                m_Shake.SetShake(EntranceShake, Vector3.Zero, EntranceShakeStep, EntranceShakeDecay, EntranceShakeTime);
                // Both light rates start from zero once, at the opening step; later frames of the
                // entrance leave them alone, unlike ActStartup2.
                m_TorchLightRate = 0f;
                m_TorchLightHeadRate = 0f;
                LinkedAura(CEffectManager.eEFTID.BOSS5_SMOKE, NODE_MOVE);
                LinkedAura(CEffectManager.eEFTID.BOSS5_FACE, NODE_HEAD);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>An effect that rides a node for as long as the summoner lives, through every clear of its effects.</summary>
    private void LinkedAura(CEffectManager.eEFTID id, string node) =>
        CEffectManager.Create(id, GetNodePos(node), Quaternion.Identity)
            ?.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, node, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NOTCLEAR);

    /// <summary>A pose held for a scene, dark and without a gauge; it never ends by itself.</summary>
    protected override bool ActStartup2()
    {
        // Zeroed on every call, ahead of the step check, so the light stays out for the whole pose
        // even if something raises the rates between frames.
        m_TorchLightRate = 0f;
        m_TorchLightHeadRate = 0f;
        if (m_ActStep == 0)
        {
            ForceTakeOn(true);
            setACTFLG(ACT_FLAG.STAND_ATTACK);
            orNOTFLG(NOT_FLAG.GAUGE);
            PlayAnim(CLIP_STARTUP2);
            AddActStep();
        }

        return true;
    }
}
