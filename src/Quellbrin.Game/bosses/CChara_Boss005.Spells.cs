/*
 * Runs three spells as step machines timed against their clips: ActShot1 for the lightning,
 * ActFShot1 for the breath and ActFShot2 for the geysers. The first two charge, release, and then
 * do their work frame by frame in ThunderFrame and BreathFrame, while the geysers are all laid
 * down in a single step. Lightning and breath keep their timers and positions in the same scratch
 * arrays, m_ScripteFTmp and m_ScripteTmp, under overlapping indices, so each sets up its timers in
 * step 0 before using them. Within the lightning, a strike must be made before StrikePoint is
 * read, because the strike is what fills those slots.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>The second phase's spells: the line of lightning, the spiral breath and the rain of geysers.</summary>
public partial class CChara_Boss005
{
    /// <summary>
    /// Each spell has a single clip and does not go through Seen, so there is no unseen version to
    /// fall back on.
    /// </summary>
    [FigureClip] private const string CLIP_SHOT1 = "shot1";
    [FigureClip] private const string CLIP_SHOT2 = "shot2";
    [FigureClip] private const string CLIP_ATTACK5 = "attack5";

    /// <summary>The lightning: charged at the scythe's tip from 18, loosed at 90, a strike every 8 frames until 140.</summary>
    private const float ThunderChargeAt = 18f, ThunderChargeTime = 50f, ThunderLooseAt = 90f, ThunderEndAt = 140f;
    private const float StrikeEvery = 8f, BoltEvery = 6f, StrikeReach = 8f, BoltScatter = 0.25f;
    private const int BoltJoints = 20, BoltLifeMin = 15, BoltLifeMax = 25, BoltsPerVolley = 2;
    private const float StrikePow = 1f, StrikeAngle = 60f, StrikeLife = 45f;

    /// <summary>The scratch slots of the lightning: its timers, the last strike point and the first-strike mark.</summary>
    private const int BoltTimerSlot = 0, StrikeTimerSlot = 1, StrikeXSlot = 2, StrikeYSlot = 3, StrikeZSlot = 4, FirstStrikeSlot = 0;

    /// <summary>The camera's jolt and blur as the lightning is loosed.</summary>
    private static readonly Vector3 LooseShake = new(0f, 0.25f, 0f), LooseShakeStep = new(0f, 45f, 0f), LooseShakeDecay = new(0f, 0.95f, 0f);
    private const float LooseShakeTime = 60f, LooseBlurStrength = 1.05f, LooseBlurStart = 6f, LooseBlurLoop = 8f, LooseBlurEnd = 50f;

    /// <summary>The breath: charged at the head from 10, loosed at 60; a puff every 4 frames, each 30 degrees on and 0.26 out.</summary>
    private const float BreathChargeAt = 10f, BreathChargeTime = 30f, BreathLooseAt = 60f, BreathPuffEvery = 4f, BreathIdEvery = 10f;
    private const float BreathTurn = 30f, BreathWiden = 0.26f, BreathPow = 0.5f;

    /// <summary>The scratch slots of the breath: emission and id timers, the spiral's angle and radius, its attack id.</summary>
    private const int PuffTimerSlot = 0, IdTimerSlot = 1, SpiralAngleSlot = 2, SpiralRadiusSlot = 3, BreathIdSlot = 0;

    /// <summary>The geyser rain: the slam at 54 and five geysers within 8 either side, rising 60, 85, ... 160 frames later.</summary>
    private const float GeyserSlamAt = 54f, GeyserSpread = 8f, GeyserProbeRise = 3f, GeyserDelay = 60f, GeyserDelayStep = 25f;
    private const float MarkDelay = 10f, MarkDelayStep = 10f;
    private const int Geysers = 5;

    protected override bool ActShot1()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginBossAttack(CLIP_SHOT1);
                // Starting at 3 of the 6 needed sets the bolts off from the strikes: at one frame
                // a call the first volley comes 3 frames after the first strike, at 93, then at
                // 99, 105 and so on.
                m_ScripteFTmp[BoltTimerSlot] = 3f;
                // Zero makes the very first ThunderFrame strike, which also fills the strike point
                // slots before anything reads them.
                m_ScripteFTmp[StrikeTimerSlot] = 0f;
                m_ScripteTmp[FirstStrikeSlot] = 0;
                AddActStep();
                // Calling itself after advancing lets the next step be tested in the same frame,
                // so no frame is lost between steps. The step must be advanced first, or the
                // recursion would not end.
                return ActShot1();
            case 1 when IsActionTime(ThunderChargeAt):
                ConvergeAt(NODE_LOCUS_0, ThunderChargeTime);
                AddActStep();
                return ActShot1();
            case 2 when IsActionTime(ThunderLooseAt):
                STOP_CONVERGE(0f);
                PlaySE(CSoundManager.eID.THUNDERBREATH, false);
                CCamera.GetCamera()?.m_Shake.SetShake(LooseShake, Vector3.Zero, LooseShakeStep, LooseShakeDecay, LooseShakeTime);
                RadialBlurAt(GetNodePos(NODE_BODY), LooseBlurStrength, LooseBlurStart, LooseBlurLoop, LooseBlurEnd);
                AddActStep();
                return ActShot1();
            case 3:
                ThunderFrame();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>
    /// One frame of the loosed lightning, run until the clip reaches 140. At one frame a call the
    /// strikes fall at 90, 98, 106, 114, 122, 130 and 138, seven in all.
    /// </summary>
    private void ThunderFrame()
    {
        float dt = libdef.GetDeltaTimeCount();
        m_ScripteFTmp[StrikeTimerSlot] -= dt;
        if (m_ScripteFTmp[StrikeTimerSlot] <= 0f)
        {
            CreateThunderLineAttack();
            // The ground breaks for the first strike only; the mark is cleared again when the
            // spell next starts.
            if (m_ScripteTmp[FirstStrikeSlot] == 0)
            {
                EFT_GroundBreak(StrikePoint(), true);
                m_ScripteTmp[FirstStrikeSlot] = 1;
            }

            // The timer is reset to a full 8, so any overshoot is dropped, while the bolt timer
            // below subtracts its period and carries the remainder over.
            m_ScripteFTmp[StrikeTimerSlot] = StrikeEvery;
        }

        if (m_ScripteFTmp[BoltTimerSlot] >= BoltEvery)
        {
            // Without a target the volley is skipped but its period is still used up, so bolts do
            // not pile up for later.
            if (GetControlChara() != null)
            {
                BoltVolley();
            }

            m_ScripteFTmp[BoltTimerSlot] -= BoltEvery;
        }

        m_ScripteFTmp[BoltTimerSlot] += dt;
        if (IsActionTime(ThunderEndAt))
        {
            AddActStep();
        }
    }

    private Vector3 StrikePoint() => new(m_ScripteFTmp[StrikeXSlot], m_ScripteFTmp[StrikeYSlot], m_ScripteFTmp[StrikeZSlot]);

    /// <summary>Two bolts from the scythe's tip to one point by the last strike.</summary>
    private void BoltVolley()
    {
        RandomSource random = World.Current.Random;
        // The end point is drawn once, outside the loop, so both bolts meet there while each gets
        // its own direction and lifetime.
        Vector3 end = StrikePoint() + new Vector3(random.Range(-BoltScatter, BoltScatter), 0f, random.Range(-BoltScatter, BoltScatter));
        for (int i = 0; i < BoltsPerVolley; i++)
        {
            CThunder bolt = new GameObject("thunder").AddComponent<CThunder>();
            var dir = new Vector3(random.Range(-1, 1), random.Range(-1, 1), random.Range(-1, 1));
            bolt.SetupTargetThunder(BoltJoints, dir, GetNodePos(NODE_LOCUS_0), end, CShaderManager.eSHADER.DEFAULT_ADD);
            bolt.m_Time = random.Range(BoltLifeMin, BoltLifeMax);
        }
    }

    /// <summary>One strike: a line of lightning from the scythe's tip to the ground under the player, no more than 8 to either side.</summary>
    public void CreateThunderLineAttack()
    {
        Vector3 tip = GetNodePos(NODE_LOCUS_0);
        // The reach is measured from the scythe's tip, not the body: with the tip at X 10 and the
        // player at 25, the strike lands at 18. The height is the summoner's own, so a player's
        // jump does not change where the ground is looked for. With no target the strike aims at
        // the summoner's own position.
        Vector3 aim = GetControlChara() is { } player
            ? new Vector3(Math.Clamp(player.Transform.Position.X, tip.X - StrikeReach, tip.X + StrikeReach), Transform.Position.Y, player.Transform.Position.Z)
            : Transform.Position;
        Vector3 point = GetGroundPos(aim);
        // Kept for StrikePoint, which places the ground break and the bolts until the next strike
        // overwrites it.
        m_ScripteFTmp[StrikeXSlot] = point.X;
        m_ScripteFTmp[StrikeYSlot] = point.Y;
        m_ScripteFTmp[StrikeZSlot] = point.Z;
        // GetAttackId is asked again for each strike, so the strikes do not share one stored id as
        // the breath's puffs do.
        CShotInstance line = CShotManager.CreateLineShot(this, eWEAPONHANDTYPE.NONE, tip, point, ATK_FLAG.POW_W | ATK_FLAG.KIRI | ATK_FLAG.NBACK,
            StrikePow, 0f, StrikeAngle, GetAttackId(), -1, StrikeLife);
        line.m_WeaponElement = CEquipData.eELEMENT.ELEC;
        line.m_WeaponAddEff = CEquipData.eADDEFF.PARALYSIS;
    }

    /// <summary>The spiral breath: puffs laid on a widening spiral around the head, each attack id living ten frames.</summary>
    protected override bool ActFShot1()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginBossAttack(CLIP_ATTACK5);
                // The scratch array holds ints, so the unsigned id is stored bit for bit and cast
                // back when a puff is made.
                m_ScripteTmp[BreathIdSlot] = unchecked((int)GetAttackId());
                // Starts from the effect manager's own value, or 0 without a manager. From 0 the
                // first puff comes four frames after the release; from 4 or more it comes at once.
                m_ScripteFTmp[PuffTimerSlot] = CEffectManager.Instance?.m_BreathEmitFrame ?? 0f;
                m_ScripteFTmp[IdTimerSlot] = 0f;
                m_ScripteFTmp[SpiralAngleSlot] = 0f;
                m_ScripteFTmp[SpiralRadiusSlot] = 0f;
                AddActStep();
                return ActFShot1();
            case 1 when IsActionTime(BreathChargeAt):
                ConvergeAt(NODE_HEAD, BreathChargeTime);
                AddActStep();
                return ActFShot1();
            case 2 when IsActionTime(BreathLooseAt):
                STOP_CONVERGE(0f);
                PlaySE(CSoundManager.eID.SHINEBREATH, false);
                AddActStep();
                return ActFShot1();
            case 3:
                return BreathFrame();
        }

        return true;
    }

    /// <summary>
    /// One frame of the breath, repeated without advancing the step until the clip ends.
    /// </summary>
    private bool BreathFrame()
    {
        // Checked before the puff, so a puff due in the same frame already carries the new id.
        // With a puff every 4 frames, two or three share each id.
        if (m_ScripteFTmp[IdTimerSlot] >= BreathIdEvery)
        {
            m_ScripteTmp[BreathIdSlot] = unchecked((int)GetAttackId());
            m_ScripteFTmp[IdTimerSlot] = 0f;
        }

        if (m_ScripteFTmp[PuffTimerSlot] >= BreathPuffEvery)
        {
            // The spiral starts on the head itself: radius 0 at 0 degrees, then 0.26 at 30, 0.52
            // at 60. Twelve puffs, or 48 frames, make a full turn, and by then the radius is 3.12.
            float rad = m_ScripteFTmp[SpiralAngleSlot] * MathF.PI / 180f, r = m_ScripteFTmp[SpiralRadiusSlot];
            Vector3 head = GetNodePos(NODE_HEAD);
            var at = new Vector3(head.X + MathF.Cos(rad) * r, head.Y + MathF.Sin(rad) * r, 0f);
            if (CShotManager.CreateBREATH(this, DefElement, eWEAPONHANDTYPE.NONE, at, Vector3.Zero, 0f, BreathPow,
                    Transform.EulerAngles.Y + 180f, unchecked((uint)m_ScripteTmp[BreathIdSlot]), 1) is { } puff)
            {
                puff.m_WeaponAddEff = CEquipData.eADDEFF.BLINDNESS;
                puff.m_AtkFlag2 |= ATK_FLAG2.CALCFORCEADDEFF;
            }

            // The spiral advances even when no puff was created, so its shape follows time and not
            // the number of puffs made. One puff at most is laid per call.
            m_ScripteFTmp[SpiralAngleSlot] += BreathTurn;
            m_ScripteFTmp[SpiralRadiusSlot] += BreathWiden;
            m_ScripteFTmp[PuffTimerSlot] -= BreathPuffEvery;
        }

        float dt = libdef.GetDeltaTimeCount();
        m_ScripteFTmp[PuffTimerSlot] += dt;
        m_ScripteFTmp[IdTimerSlot] += dt;
        // True while the clip plays; once it ends, the result is whatever EndToKamae returns.
        return !IsAnimEnd() || EndToKamae();
    }

    /// <summary>The geyser rain: a slam, then five geysers along the ground, each announced by its landing mark.</summary>
    protected override bool ActFShot2()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginBossAttack(CLIP_SHOT2);
                AddActStep();
                break;
            case 1 when IsActionTime(GeyserSlamAt):
                EFT_GroundBreak(Transform.Position, true);
                PlaySE(CSoundManager.eID.DOWN, false);
                for (int k = 0; k < Geysers; k++)
                {
                    // Each place is drawn on its own, so geysers may land close together. The
                    // ground is looked for from 3 above the summoner, not from its own height.
                    Vector3 p = GetGroundPos(Transform.Position + new Vector3(DrawBetween(-GeyserSpread, GeyserSpread), GeyserProbeRise, 0f));
                    if (CShotManager.CreateGeyser(this, eWEAPONHANDTYPE.NONE, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, p, false) is { } geyser)
                    {
                        geyser.m_Delay = GeyserDelay + GeyserDelayStep * k;
                    }

                    // The mark gets the same wait as its geyser, 60 for the first and 160 for the
                    // fifth, and a delay of its own that grows from 10 to 50.
                    CGIndScreenManager.CreateLandingArea(p, GeyserDelay + GeyserDelayStep * k, MarkDelay + MarkDelayStep * k, false);
                }

                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
