/*
 * Plays out the boss's attacks as small state machines on m_ActStep: step 0 sets flags, clip, hit
 * window and speed, and later steps wait for an action time or the end of the clip. Most of them
 * finish through EndToKamae; the dash instead chains into one of the three shot actions, which
 * share Volley. The lightning also reaches out to the cells, through ForEachCell for the warning
 * and StrikeCells for the hit. The dash and the volley keep their values between frames in the
 * same m_ScripteFTmp slots, so each must write them in its own step 0.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>The spinning charge, the two lashes, the dash, the lightning through the cells and the bubble volleys.</summary>
public partial class CChara_Boss003
{
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK2 = "attack2";
    [FigureClip] private const string CLIP_ATTACK3 = "attack3";
    /// <summary>
    /// The clip numbers do not follow the action numbers: ActAttack5, the lightning, plays this
    /// one, while ActAttack4, the dash, plays the smile.
    /// </summary>
    [FigureClip] private const string CLIP_ATTACK4 = "attack4";
    [FigureClip] private const string CLIP_SMILE = "smile";
    [FigureClip] private const string CLIP_SHOT1 = "shot1";
    [FigureClip] private const string CLIP_SHOT2 = "shot2";
    [FigureClip] private const string CLIP_SHOT3 = "shot3";

    /// <summary>The charge: live from 69, renewed every 7 frames as it steers after the player until 190.</summary>
    private const float ChargeStart = 69f, ChargeWindow = 7f, ChargeEnd = 190f, ChargeRadius = 4f, ChargeSpeed = 0.075f, ChargeBrake = -0.00035f;

    /// <summary>A lash: live from 50 to 54, its spray at 52, a sphere on the hand and one on the forearm.</summary>
    private const float LashStart = 50f, LashEnd = 54f, LashSprayAt = 52f, LashRadius = 2f, LashAngle = 10f;
    private const int LashTrailBuffer = 40, LashTrailDivisions = 4;
    private const float LashTrailWidth = 2f, LashTrailAlpha = 0.95f, LashTrailTime = 60f;

    /// <summary>The dash away, fast and braking; at its end the bubbles go where the player is.</summary>
    private const float AwaySpeed = 0.375f, AwayBrake = -0.0125f, DashLowHip = 5f, BehindAngle = 120f, AheadAngle = 60f;

    /// <summary>The lightning: live from 58 to 109, the bolts and spheres at the cells at 58.</summary>
    private const float ThunderStart = 58f, ThunderEnd = 109f, ThunderRadius = 3f, CellStrikeRadius = 2.5f, CellStrikePow = 0.4f, CellStrikeLife = 40f;
    /// <summary>
    /// Random.Range leaves out the upper end, so a bolt to a cell gets a life of 15 to 39 and a
    /// ring bolt one of 40 to 59.
    /// </summary>
    private const int CellBoltJoints = 30, RingBoltJoints = 6, RingBolts = 6, CellBoltLifeMin = 15, CellBoltLifeMax = 40, RingBoltLifeMin = 40, RingBoltLifeMax = 60;
    private const float RingRadius = 3.5f;

    /// <summary>The bubble volleys: three bubbles every 4 frames from 21 to 50.</summary>
    private const float VolleyFrom = 21f, VolleyTo = 50f, VolleyEvery = 4f, VolleyScatter = 2f, BubblePow = 0.5f, BubbleAngle = 80f, BubbleHitRate = 0.25f;
    private const int BubblesPerVolley = 3;
    private static readonly Vector3 BubbleTopSpeed = new(0.015f, 0.05f, 0f);

    /// <summary>The scratch slots: the dash's direction, the volley's angle and timer.</summary>
    private const int DashXSlot = 0, DashYSlot = 1, VolleyAngleSlot = 0, VolleyTimerSlot = 1;

    /// <summary>The spray of a lash: ten drops, each within a small scatter.</summary>
    private const int SprayDrops = 10;
    private const float SprayScatterX = 0.05f, SprayScatterY = 1f, SprayPow = 0.5f;

    /// <summary>
    /// Step 0 prepares the charge at rest, step 1 launches it at 69, step 2 steers until 190 and
    /// step 3 waits for the clip to end.
    /// </summary>
    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.FORWARD | ACT_FLAG.ATTACK);
                setATKFLG(ATK_FLAG.POW_W | ATK_FLAG.GRAZE);
                PlayAnim(CLIP_ATTACK1);
                SetAtkPowRate(0.5f, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, 80f);
                // The first hit window is shorter than the renewed ones: it runs from 69 to 74,
                // and step 2 then opens windows of 7.
                SetAttackTime(ChargeStart, ChargeStart + 5f);
                SetAttackCollision(NODE_BODY, ChargeRadius, Vector3.Zero);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(ChargeStart):
                CEffectManager.Create(CEffectManager.eEFTID.BOSS3_ATTACK, GetNodePos(NODE_BODY), Transform.Rotation)
                    ?.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, NODE_BODY, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.DAMAGE);
                SetXSpd(ChargeSpeed, ChargeBrake);
                AddActStep();
                break;
            // This case must stand before the plain case 2, which would otherwise catch each frame
            // and keep the charge from ending.
            case 2 when IsActionTime(ChargeEnd):
                AddActStep();
                break;
            case 2:
                // Once a window has run out, a new one opens at the current time, so the charge
                // can go on hitting: one that ends at 74 is followed by 74 to 81.
                if (tstPRGFLG(PRG_FLAG.ATTACKEND) != 0)
                {
                    SetAttackTime(m_ActionTime, m_ActionTime + ChargeWindow);
                }

                if (GetControlChara() is { } player)
                {
                    Vector3 d = player.GetNodePos(NODE_HIP) - GetNodePos(NODE_HIP);
                    // The direction to the player goes to the pad as a unit vector with its Y
                    // flipped, since the stick's Y runs against the world's: a player straight
                    // above gives (0, 1) and a stick of (0, -1).
                    var u = new Vector2(d.X, d.Y).Normalized;
                    m_Pad.analogx = u.X;
                    m_Pad.analogy = -u.Y;
                }

                break;
            case 3 when IsAnimEnd():
                // The flags are set again without FORWARD before the action hands back to the
                // stance.
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                return EndToKamae();
        }

        return true;
    }

    /// <summary>
    /// The right arm strikes toward 180 degrees, so its spray speeds are negative, from -0.1 to
    /// -0.05, and the spray is turned by 180 to match. Two kinds spray from this arm.
    /// </summary>
    protected override bool ActAttack2() => Lash(CLIP_ATTACK2, 180f, NODE_RHAND, NODE_RIGHTLARM2, m_CodeTypeIndex is BothSprayKind or RightSprayKind, -0.1f, -0.05f, 180f);

    /// <summary>
    /// The mirror of the right lash: direction 0, positive speeds and no turn. Only BothSprayKind
    /// sprays from this arm.
    /// </summary>
    protected override bool ActAttack3() => Lash(CLIP_ATTACK3, 0f, NODE_LHAND, NODE_LEFTLARM2, m_CodeTypeIndex == BothSprayKind, 0.05f, 0.1f, 0f);

    /// <summary>A lash of one arm, with its trail, and for the spraying kinds a spray of bubbles as it cracks.</summary>
    private bool Lash(string clip, float dir, string hand, string forearm, bool spray, float minSpd, float maxSpd, float sprayTurn)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.NOFFSET);
                PlayAnim(clip);
                SetAtkPowRate(1f, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(dir, LashAngle);
                SetAttackTime(LashStart, LashEnd);
                m_AtkStiffGap = 0f;
                SetExclamation();
                SetAttackCollision(hand, LashRadius, Vector3.Zero);
                SetAttackCollision(forearm, LashRadius, Vector3.Zero);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                // The trail needs the node's index in the body graphics; without a body it is left
                // out and the lash goes on.
                if (GetMotGfx(eMOTGFXTYPE.BODY) is { } body)
                {
                    AddNodeLocus(body.GetNodeIndexFromName(hand, 0), LashTrailBuffer, LashTrailDivisions, LashTrailWidth, LashTrailAlpha, LashTrailTime);
                }

                AddActStep();
                break;
            // The step advances whether or not this kind sprays, because step 2 is what ends the
            // action.
            case 1 when IsActionTime(LashSprayAt):
                if (spray)
                {
                    CreateHandBREATH(hand, minSpd, maxSpd, Transform.EulerAngles.Y + sprayTurn);
                }

                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Ten bubbles of the row's element from a hand, all under one attack id.</summary>
    public void CreateHandBREATH(string nodeName, float minSpd, float maxSpd, float atkDir)
    {
        RandomSource random = World.Current.Random;
        uint id = GetAttackId();
        for (int i = 0; i < SprayDrops; i++)
        {
            // The drops start in a tall, narrow strip around the hand, up to 1 above or below it
            // but only 0.05 to either side.
            Vector3 at = GetNodePos(nodeName) + new Vector3(random.Range(-SprayScatterX, SprayScatterX), random.Range(-SprayScatterY, SprayScatterY), 0f);
            // The sideways speed comes from the caller, sign included; SprayScatterX serves a
            // second time here, as the limit of the small vertical speed.
            var spd = new Vector3(random.Range(minSpd, maxSpd), random.Range(-SprayScatterX, SprayScatterX), 0f);
            if (CShotManager.CreateBREATH(this, DefElement, eWEAPONHANDTYPE.NONE, at, spd, 0f, SprayPow, atkDir, id, 1) is { } drop)
            {
                drop.m_bIgnoreHitZPos = true;
            }
        }
    }

    /// <summary>The dash away from the player, then the volley that fits where the player is.</summary>
    protected override bool ActAttack4()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.FORWARD | ACT_FLAG.ATTACK);
                setATKFLG(0);
                PlayAnim(CLIP_SMILE);
                SetXSpd(AwaySpeed, AwayBrake);
                SetYSpd(0f, 0f);
                if (GetControlChara() is { } player)
                {
                    Vector3 v = GetNodePos(NODE_HIP) - player.GetNodePos(NODE_HIP);
                    // Halving the height flattens the dash: an offset of (3, 4) from the player
                    // becomes (3, 2), and about (0.83, 0.55) once normalized.
                    v.Y *= 0.5f;
                    v.Z = 0f;
                    v = v.Normalized;
                    // With its hip below 5 the boss is near the floor, so a downward dash is
                    // turned upward.
                    if (GetNodePos(NODE_HIP).Y < DashLowHip)
                    {
                        v.Y = MathF.Abs(v.Y);
                    }

                    // The direction is fixed here and fed to the pad on each frame of step 1, so
                    // the dash does not bend when the player moves. Y is flipped for the stick,
                    // while the effect below uses the unflipped value.
                    m_ScripteFTmp[DashXSlot] = v.X;
                    m_ScripteFTmp[DashYSlot] = -v.Y;
                    CEffectManager.Create(CEffectManager.eEFTID.BOOST, GetNodePos(NODE_HIP), Quaternion.Euler(0f, 0f, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI));
                }

                PlaySE(CSoundManager.eID.ENEMYVOICE5, false);
                AddActStep();
                break;
            // The volley is chosen now and not at the start, so it answers to where the player
            // stands once the dash is over. This case has to come before the plain case 1.
            case 1 when IsAnimEnd():
                NextAction(VolleyToward());
                return false;
            case 1:
                m_Pad.analogx = m_ScripteFTmp[DashXSlot];
                m_Pad.analogy = m_ScripteFTmp[DashYSlot];
                break;
        }

        return true;
    }

    /// <summary>Bubbles back over its shoulder at a player behind, forward at one ahead, else straight down.</summary>
    private eACT VolleyToward()
    {
        if (GetControlChara() is not { } player)
        {
            return eACT.SHOT1;
        }

        // The angle is measured from the boss's own right axis, its facing, so 0 is straight ahead
        // and 180 straight behind. It has no sign: a player right below and one right above both
        // give 90 and get SHOT1, as do exactly 60 and 120.
        float a = Vector3.Angle(player.Transform.Position - Transform.Position, Transform.TransformDirection(Vector3.Right));
        return a > BehindAngle ? eACT.SHOT2 : a < AheadAngle ? eACT.SHOT3 : eACT.SHOT1;
    }

    /// <summary>Lightning from the body to every cell out, each cell ringed with bolts and bursting where it sits.</summary>
    protected override bool ActAttack5()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.KIRI | ATK_FLAG.NOFFSET);
                SetAtkPowRate(1f, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, 80f);
                // This window belongs to the sphere on the body, which stays live until 109; the
                // cells are struck once, at 58.
                SetAttackTime(ThunderStart, ThunderEnd);
                m_AtkStiffGap = 0f;
                // Element and paralysis are set here for the body's own hit; StrikeCells sets the
                // same pair on each sphere it creates.
                m_WeaponElement = CEquipData.eELEMENT.ELEC;
                m_WeaponAddEff = CEquipData.eADDEFF.PARALYSIS;
                PlayAnim(CLIP_ATTACK4);
                SetAttackCollision(NODE_BODY, ThunderRadius, Vector3.Zero);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                // The cells give their warning at the start, well before the strike. StrikeCells
                // looks them up again at 58, so a cell that has become active by then is struck
                // too.
                ForEachCell(cell => cell.SetExclamation());
                CEffectManager.Create(CEffectManager.eEFTID.BOSS3_THUNDER, GetNodePos(NODE_BODY), Transform.Rotation)
                    ?.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, NODE_BODY, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.DAMAGE);
                PlaySE(CSoundManager.eID.PARALYSIS, false);
                SetExclamation();
                AddActStep();
                break;
            case 1 when IsActionTime(ThunderStart):
                StrikeCells();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>
    /// Calls act for the cells that exist and are active, with ids from the start id up to
    /// CellCount - 1 above it.
    /// </summary>
    private void ForEachCell(Action<CChara> act)
    {
        int start = GetCellStartId();
        for (int id = start; id < start + CellCount; id++)
        {
            if (GetObjectFromId(id) is { m_bActive: true } cell)
            {
                act(cell);
            }
        }
    }

    private void StrikeCells()
    {
        RandomSource random = World.Current.Random;
        int start = GetCellStartId();
        for (int id = start; id < start + CellCount; id++)
        {
            CChara? cell = GetObjectFromId(id);
            // Only an existing, inactive cell matches this pattern. A null passes it, so the sound
            // below also plays for an id without an object, and the null test then skips the rest.
            if (cell is { m_bActive: false })
            {
                continue;
            }

            PlaySE(CSoundManager.eID.PARALYSIS, false);
            if (cell == null)
            {
                continue;
            }

            Vector3 hip = cell.GetNodePos(NODE_HIP);
            // The boss is the owner of the sphere, not the cell, and the sphere stays where the
            // cell's hip was at this moment, for a life of 40.
            CShotInstance strike = CShotManager.CreateSphereShot(this, eWEAPONHANDTYPE.NONE, hip, CellStrikeRadius, ATK_FLAG.POW_W | ATK_FLAG.UKI | ATK_FLAG.NBACK,
                CellStrikePow, 0f, 90f, GetAttackId(), -1, CellStrikeLife);
            strike.m_AtkPowRate = 1f;
            strike.m_TecPowRate = 1f;
            strike.m_WeaponElement = CEquipData.eELEMENT.ELEC;
            strike.m_WeaponAddEff = CEquipData.eADDEFF.PARALYSIS;
            Bolt(CellBoltJoints, GetNodePos(NODE_BODY), hip, random.Range(CellBoltLifeMin, CellBoltLifeMax));
            // Six bolts leave the hip 60 degrees apart, each 3.5 long: k = 0 ends at (3.5, 0) from
            // the hip and k = 1 at about (1.75, 3.03).
            for (int k = 0; k < RingBolts; k++)
            {
                float rad = k * 60f * MathF.PI / 180f;
                Bolt(RingBoltJoints, hip, hip + RingRadius * new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f), random.Range(RingBoltLifeMin, RingBoltLifeMax));
            }

            CEffectManager.Create(CEffectManager.eEFTID.SMOKE_DOWN, cell.GetNodeGroundPos(NODE_HIP), cell.Transform.Rotation);
        }
    }

    /// <summary>
    /// Each bolt is an object of its own with a random vector of up to 1 on each axis. No reference
    /// is kept here, so m_Time is the one place where its life is set.
    /// </summary>
    private static void Bolt(int joints, Vector3 from, Vector3 to, int life)
    {
        RandomSource random = World.Current.Random;
        CThunder bolt = new GameObject("thunder").AddComponent<CThunder>();
        bolt.SetupTargetThunder(joints, new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)), from, to, CShaderManager.eSHADER.DEFAULT_ADD);
        bolt.m_Time = life;
    }

    /// <summary>
    /// The three shots share one routine, which tells them apart by m_ActNo; another action sent
    /// through it would get the downward volley.
    /// </summary>
    protected override bool ActShot1() => Volley();

    protected override bool ActShot2() => Volley();

    protected override bool ActShot3() => Volley();

    /// <summary>Seven volleys of three bubbles from around the hip, drifting the way the action names.</summary>
    private bool Volley()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                setATKFLG(0);
                (string clip, float angle) = m_ActNo switch
                {
                    eACT.SHOT2 => (CLIP_SHOT2, -135f),
                    eACT.SHOT3 => (CLIP_SHOT3, -45f),
                    _ => (CLIP_SHOT1, -90f),
                };
                PlayAnim(clip);
                m_ScripteFTmp[VolleyAngleSlot] = angle;
                // Starting at 3 makes the first volley come one frame after 21. At one count per
                // frame they fall at 22, 26, 30, 34, 38, 42 and 46, and the eighth, due at 50, is
                // cut off by the end of the step.
                m_ScripteFTmp[VolleyTimerSlot] = 3f;
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            // From 50 on both time tests hold, so the end must be tested before the firing case.
            case 1 when IsActionTime(VolleyTo):
                AddActStep();
                break;
            case 1 when IsActionTime(VolleyFrom):
                if (m_ScripteFTmp[VolleyTimerSlot] >= VolleyEvery)
                {
                    // Taking off one interval instead of zeroing keeps the remainder, so uneven
                    // frame times do not slow the rhythm. At most one volley is fired per update.
                    m_ScripteFTmp[VolleyTimerSlot] -= VolleyEvery;
                    for (int i = 0; i < BubblesPerVolley; i++)
                    {
                        // The hip's depth already holds the boss's own; it is added once more.
                        Vector3 at = GetNodePos(NODE_HIP) + new Vector3(DrawBetween(-VolleyScatter, VolleyScatter), DrawBetween(-VolleyScatter, VolleyScatter), Transform.Position.Z);
                        // No bubble may come back from this call; the rates and the top speed are
                        // then skipped for that one and the loop goes on.
                        if (CShotManager.CreateBUBBLE(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, at, m_ScripteFTmp[VolleyAngleSlot], BubblePow, BubbleAngle) is { } bubble)
                        {
                            bubble.m_AtkPowRate = BubbleHitRate;
                            bubble.m_TecPowRate = BubbleHitRate;
                            bubble.m_MaxSpd = BubbleTopSpeed;
                        }
                    }

                    PlaySE(CSoundManager.eID.BUBBLE, false);
                }

                // The time is added after the test, so a volley that comes due on this frame is
                // fired on the next.
                m_ScripteFTmp[VolleyTimerSlot] += libdef.GetDeltaTimeCount();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
