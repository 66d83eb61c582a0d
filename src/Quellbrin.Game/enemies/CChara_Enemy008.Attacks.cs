/*
 * Runs the roller's two attack actions, with m_bEnemy008_DungBreak deciding what they mean. While
 * the ball is whole ActAttack1 is the roll and ActAttack2 ends at once; after the break they are
 * the beam and the missile. Each attack advances m_ActStep, mostly as clips end, and finishes
 * through EndToKamae. The roll also keeps its crumb switch and crumb timer in the shared scratch
 * arrays, and renews its hit window through Rearm as it goes.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The ball roll; and once the ball is gone, the beam from the horn and the homing missile from the back.</summary>
public partial class CChara_Enemy008
{
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK1_2 = "attack1_2";
    [FigureClip] private const string CLIP_ATTACK1_3 = "attack1_3";
    [FigureClip] private const string CLIP_ATTACK1_4 = "attack1_4";
    [FigureClip] private const string CLIP_ATTACK1_5 = "attack1_5";
    [FigureClip] private const string CLIP_DB_ATTACK1 = "db_attack1";
    [FigureClip] private const string CLIP_DB_ATTACK2 = "db_attack2";

    private const float RollPow = 0.25f, RollTec = 1f, RollAngle = 65f, RollStiffGap = -5f;

    /// <summary>The ball hits first from 106 to 116, then in 10-frame windows one after another; the late surge hits from 40 to 50 in.</summary>
    private const float RollStart = 106f, RollEnd = 116f, RollRearm = 10f, SurgeStart = 40f, SurgeEnd = 50f;

    /// <summary>The roll's speeds: the push off, the cap, the coast and the surge.</summary>
    private const float RollPushSpeed = 0.05f, RollPushAccel = 0.0035f, RollCap = 0.15f, RollCoast = -0.001f, RollSurge = 0.0015f;

    /// <summary>The roll's crumb switch and timer slots.</summary>
    private const int CrumbSwitchSlot = 0, RollCrumbSlot = 1;

    private const float BeamFrame = 27f, BeamRecoil = -0.18f, BeamRecoilBrake = 0.0175f, BeamPow = 1f, BeamAtkAngle = 45f;
    private const float MissileFrame = 34f, MissileAngle = 90f, MissileSpeed = 0.185f;

    protected override bool ActAttack1() => m_bEnemy008_DungBreak ? Beam() : Roll();

    private bool Roll()
    {
        // Set up outside the switch, so the first call also runs step 1.
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND_ATTACK);
            setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.UKI);
            SetForceUpdate();
            PlayAnim(CLIP_ATTACK1);
            SetAtkPowRate(RollPow, RollTec, eATKTYPE.NORMAL);
            SetAttackAngle(0f, RollAngle);
            SetAttackTime(RollStart, RollEnd);
            m_AtkStiffGap = RollStiffGap;
            SetXSpd(0f, 0f);
            // The hitting sphere hangs on the ball's node, not on the beetle's body.
            SetAttackCollision(NODE_DUNG, DungRadius, Vector3.Zero);
            m_ScripteTmp[CrumbSwitchSlot] = 1;
            // Starting from 0, the first crumb falls after a full period of 16 frames.
            m_ScripteFTmp[RollCrumbSlot] = 0f;
            AddActStep();
        }

        switch (m_ActStep)
        {
            case 1:
                Rearm();
                if (IsAnimEnd())
                {
                    PlayAnim(CLIP_ATTACK1_2);
                    // From 0.05 at 0.0035 a frame the cap of 0.15 is reached after about 29
                    // frames, if the clip lasts that long.
                    SetXSpd(RollPushSpeed, RollPushAccel);
                    AddActStep();
                }

                break;
            case 2:
                Rearm();
                HoldRollCap();
                if (IsAnimEnd())
                {
                    PlayAnim(CLIP_ATTACK1_3);
                    // Sets the cap outright, so the coast starts from 0.15 even if the push fell
                    // short of it, and then loses 0.001 a frame.
                    SetXSpd(RollCap, RollCoast);
                    AddActStep();
                }

                break;
            // There is no Rearm in this step: the coast opens no new window until its clip ends
            // and the surge's is set.
            case 3 when IsAnimEnd():
                PlayAnim(CLIP_ATTACK1_5);
                // Windows are counted in the time of the whole action, so the surge's frames are
                // added to the present time: begun at 200, it hits from 240 to 250.
                SetAttackTime(m_ActionTime + SurgeStart, m_ActionTime + SurgeEnd);
                // Just the acceleration changes, so the surge builds on whatever speed the coast
                // has left.
                m_XAcc = RollSurge;
                AddActStep();
                break;
            case 4:
                Rearm();
                HoldRollCap();
                if (IsAnimEnd())
                {
                    PlayAnim(CLIP_ATTACK1_2);
                    // Back at the cap with no acceleration, the ball rolls evenly until this clip
                    // ends.
                    SetXSpd(RollCap, 0f);
                    AddActStep();
                }

                break;
            case 5:
                Rearm();
                if (IsAnimEnd())
                {
                    PlayAnim(CLIP_ATTACK1_4);
                    m_XAcc = RollCoast;
                    AddActStep();
                }

                break;
            case 6 when IsAnimEnd():
                return EndToKamae();
        }

        // Runs after the switch in every step; the return in step 6 skips it, so no crumb falls on
        // the closing call.
        if (m_ScripteTmp[CrumbSwitchSlot] == 1)
        {
            Crumbs(RollCrumbSlot, CrumbEvery);
        }

        return true;
    }

    /// <summary>Once the last window has passed, the rolling ball opens another for 10 frames.</summary>
    private void Rearm()
    {
        if (tstPRGFLG(PRG_FLAG.ATTACKEND) != 0)
        {
            // The new window opens at the present time: called at 117, it runs from 117 to 127.
            SetAttackTime(m_ActionTime, m_ActionTime + RollRearm);
        }
    }

    private void HoldRollCap()
    {
        // Also clears the acceleration, so a capped roll stays at 0.15. Below the cap the speed
        // and its acceleration are left alone.
        if (m_XSpd >= RollCap)
        {
            SetXSpd(RollCap, 0f);
        }
    }

    private bool Beam()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_S);
                PlayAnim(CLIP_DB_ATTACK1);
                SetForceUpdate();
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(BeamFrame):
                // The recoil pushes it backwards, and the opposite brake uses that speed up in
                // about 10 frames (0.18 / 0.0175).
                SetXSpd(BeamRecoil, BeamRecoilBrake);
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                PlaySE(CSoundManager.eID.ENEMYVOICE1, false);
                CShotManager.CreateRay(this, eWEAPONHANDTYPE.NONE, GetNodePos(NODE_HEAD_TOP), 0f, BeamPow, BeamAtkAngle);
                SetBackStabStiff();
                // Moving on here is what limits each attack to one beam.
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    protected override bool ActAttack2()
    {
        // The missile belongs to the bare roller; with the ball whole the action ends before any
        // flag or clip is set.
        if (!m_bEnemy008_DungBreak)
        {
            return EndToKamae();
        }

        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_S);
                PlayAnim(CLIP_DB_ATTACK2);
                SetXSpd(0f, 0f);
                SetForceUpdate();
                AddActStep();
                break;
            case 1 when IsActionTime(MissileFrame):
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                PlaySE(CSoundManager.eID.ENEMYVOICE1, false);
                // If no missile comes back, just the reflect flag is skipped: the sound, the
                // stiffness and the step still follow, so the action can end.
                if (CShotManager.CreateInductorMech(this, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, GetNodePos(NODE_BULLET_0), MissileAngle, MissileSpeed) is { } missile)
                {
                    missile.m_bReflect = true;
                }

                PlaySE(CSoundManager.eID.MISSILE, false);
                SetBackStabStiff();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
