/*
 * Runs the boss's moves as step machines: a pad press selects an action, and its Act method is
 * called again and again, with m_ActStep saying which beat comes next. Step 0 sets flags, clip
 * and, for a blow, its spheres and hit window; later steps wait on IsActionTime, and the last
 * waits for the clip's end and returns through EndToKamae. IsActionTime stays true once its frame
 * has passed, so AddActStep is what makes a beat happen once. The slash, combo and slams share the
 * blade spheres and call SlamImpact, which the phase-change flinch uses too.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Physics;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The battle moves: the blade's slash, thrust and rising cut, the war cry that hardens its blows, five slams in a
/// row, a row of eight geysers, the whirlwind bite, a spray of missiles and grenades, the laser breath and the howl.
/// </summary>
public partial class CChara_Boss013
{
    /// <summary>The pad combinations of the moves, which its AI presses.</summary>
    public const ePAD PAD_SLASH = ePAD.X, PAD_THRUST = ePAD.X | ePAD.DOWN, PAD_COMBO = ePAD.X | ePAD.UP;
    /// <summary>
    /// The names don't follow the action numbers: PAD_ATKUP leads to the war cry in ActAttack4, and
    /// PAD_SLASHCOMBO to the five slams in ActAttack5, while PAD_COMBO above is the slash with the
    /// rising cut.
    /// </summary>
    public const ePAD PAD_ATKUP = ePAD.B, PAD_SLASHCOMBO = ePAD.B | ePAD.DOWN, PAD_GEYSER = ePAD.B | ePAD.UP;
    /// <summary>
    /// PAD_HEADATTACK belongs to ATTACK7, the whirlwind bite, although it shares the Y button with
    /// the three SHOT moves.
    /// </summary>
    public const ePAD PAD_SHOT = ePAD.Y, PAD_LASER = ePAD.Y | ePAD.DOWN, PAD_HEADATTACK = ePAD.Y | ePAD.UP, PAD_HOWLING = ePAD.Y | ePAD.RIGHT;

    /// <summary>
    /// Ties each button and direction to an action, and only from ACT_FLAG.STAND. The PAD constants
    /// are the other half of this table, so a combination changed in one place must be changed in
    /// the other: X with DOWN, for example, is PAD_THRUST there and ATTACK2 here.
    /// </summary>
    private void SetupMoveOperators()
    {
        AddHeldOperator(ePAD.X, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK1);
        AddHeldOperator(ePAD.X, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK2);
        AddHeldOperator(ePAD.X, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK3);
        AddHeldOperator(ePAD.B, ePAD.NONE, ACT_FLAG.STAND, eACT.ATTACK4);
        AddHeldOperator(ePAD.B, ePAD.DOWN, ACT_FLAG.STAND, eACT.ATTACK5);
        AddHeldOperator(ePAD.B, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK6);
        AddHeldOperator(ePAD.Y, ePAD.NONE, ACT_FLAG.STAND, eACT.SHOT1);
        AddHeldOperator(ePAD.Y, ePAD.DOWN, ACT_FLAG.STAND, eACT.SHOT2);
        AddHeldOperator(ePAD.Y, ePAD.UP, ACT_FLAG.STAND, eACT.ATTACK7);
        AddHeldOperator(ePAD.Y, ePAD.FORWARD, ACT_FLAG.STAND, eACT.SHOT3);
    }

    /// <summary>
    /// Like the other PAD methods, it only presses buttons. The move itself starts through the
    /// operators of SetupMoveOperators, so a press made outside the standing state has no operator
    /// here to answer it.
    /// </summary>
    public void PAD_Slash() => PressPad(PAD_SLASH);

    public void PAD_Thrust() => PressPad(PAD_THRUST);

    public void PAD_Combo() => PressPad(PAD_COMBO);

    public void PAD_AtkUp() => PressPad(PAD_ATKUP);

    public void PAD_SlashCombo() => PressPad(PAD_SLASHCOMBO);

    public void PAD_Geyser() => PressPad(PAD_GEYSER);

    public void PAD_Shot() => PressPad(PAD_SHOT);

    public void PAD_Laser() => PressPad(PAD_LASER);

    public void PAD_HeadAttack() => PressPad(PAD_HEADATTACK);

    public void PAD_Howling() => PressPad(PAD_HOWLING);

    /// <summary>One blow's opening: its flags, clip, rates, angle and first window.</summary>
    private readonly record struct Blow(ATK_FLAG Flags, string Clip, float Pow, float Tec, float Angle, float WindowStart, float WindowEnd);

    /// <summary>
    /// The window of 60 to 71 has to contain SlashImpactFrame, 70, so that the smoke comes up while
    /// the blade can still hit. Downward blows have a negative angle, as here, and rising ones a
    /// positive angle.
    /// </summary>
    private static readonly Blow Slash = new(ATK_FLAG.NOFFSET | ATK_FLAG.TATAB | ATK_FLAG.POW_S, CLIP_ATTACK1, 1f, 1f, -45f, 60f, 71f);
    private static readonly Blow Thrust = new(ATK_FLAG.NOFFSET | ATK_FLAG.BUTT | ATK_FLAG.POW_S, CLIP_ATTACK2, 1f, 1f, 15f, 61f, 68f);
    /// <summary>
    /// Half the slash's power rate, since the move opens five windows. The 60 to 71 here is only
    /// the first; the other four come from SlamWindows.
    /// </summary>
    private static readonly Blow Slams = new(ATK_FLAG.NOFFSET | ATK_FLAG.TATAB | ATK_FLAG.POW_S, CLIP_ATTACK5, 0.5f, 1f, -65f, 60f, 71f);
    /// <summary>
    /// The power rate is a quarter because the window is moved on repeatedly while the whirlwind
    /// lasts. WindowStart also times the wind effect in ActAttack7, so moving it moves both.
    /// </summary>
    private static readonly Blow Bite = new(ATK_FLAG.NBACK | ATK_FLAG.POW_S, CLIP_ATTACK7, 0.25f, 1f, 45f, 56f, 66f);

    /// <summary>Every blow strikes back toward the facing's rear, as the figure is drawn.</summary>
    private const float BlowDirection = 180f;

    /// <summary>
    /// The rising cut has no Blow of its own because it replaces only the flags, clip, angle and
    /// window of a slash already under way.
    /// </summary>
    private const ATK_FLAG RisingCutFlags = ATK_FLAG.NOFFSET | ATK_FLAG.KIRI | ATK_FLAG.POW_S;
    private const float RisingCutAngle = 65f;

    /// <summary>The blade's spheres, from its root toward its point along the node's +x.</summary>
    private static readonly (float Radius, Vector3 Offset)[] BladeSpheres =
    [
        (4f, new Vector3(-1f, 2f, 0f)), (4f, Vector3.Zero), (2f, Vector3.Zero), (2f, new Vector3(2f, 0f, 0f)),
        (2f, new Vector3(4f, 0f, 0f)), (2f, new Vector3(6f, 0f, 0f)), (2f, new Vector3(8f, 0f, 0f)),
    ];

    /// <summary>
    /// Leaves out the two spheres of radius 4, so the thrust is slimmer than the slash. Its reach
    /// is the same: the last sphere, at 8 with radius 2, ends 10 along the node's x, and centres 2
    /// apart leave no gap between spheres.
    /// </summary>
    private static readonly (float Radius, Vector3 Offset)[] ThrustSpheres =
    [
        (3f, Vector3.Zero), (2f, new Vector3(2f, 0f, 0f)), (2f, new Vector3(4f, 0f, 0f)), (2f, new Vector3(6f, 0f, 0f)), (2f, new Vector3(8f, 0f, 0f)),
    ];

    private const float SlashImpactFrame = 70f, RisingCutFrame = 105f, RisingCutStart = 112f, RisingCutEnd = 124f;

    /// <summary>The five slams: the impact of each, and the frame at which the next window is set with its frames.</summary>
    private static readonly float[] SlamImpacts = [70f, 91f, 112f, 133f, 154f];

    /// <summary>
    /// Each At falls after the previous window has closed and before its own Start, so setting a
    /// window never cuts one short: the first closes at 71, the next is set at 77 and runs from 81
    /// to 93, around the impact at 91.
    /// </summary>
    private static readonly (float At, float Start, float End)[] SlamWindows = [(77f, 81f, 93f), (98f, 102f, 114f), (119f, 123f, 135f), (140f, 144f, 156f)];

    private const float WarCryFrame = 110f;

    /// <summary>
    /// The same slot is used for every war cry, so a second cry addresses the slot of the first.
    /// </summary>
    private const int AttackUpSlot = 1;

    /// <summary>
    /// Sets everything a Blow holds and stops the walk, but adds no spheres and no exclamation.
    /// Callers add those themselves, because the spheres differ from blow to blow and the bite
    /// opens without SetExclamation.
    /// </summary>
    private void OpenBlow(in Blow blow)
    {
        setACTFLG(ACT_FLAG.STAND_ATTACK);
        SetXSpd(0f, 0f);
        setATKFLG(blow.Flags);
        PlayAnim(blow.Clip);
        SetAtkPowRate(blow.Pow, blow.Tec, eATKTYPE.NORMAL);
        SetAttackAngle(BlowDirection, blow.Angle);
        SetAttackTime(blow.WindowStart, blow.WindowEnd);
        m_AtkStiffGap = 0f;
    }

    private void AddSpheres(string node, (float Radius, Vector3 Offset)[] spheres)
    {
        // Each call adds one more sphere to the node, so the whole table is live together during
        // the window.
        foreach ((float radius, Vector3 offset) in spheres)
        {
            SetAttackCollision(node, radius, offset);
        }
    }

    /// <summary>
    /// Shared by ActAttack1 and ActAttack3, so a change to the opening alters both the single slash
    /// and the combo.
    /// </summary>
    private void OpenSlash()
    {
        OpenBlow(Slash);
        AddSpheres(NODE_WEAPON, BladeSpheres);
        SetExclamation();
    }

    /// <summary>The blade comes down from on high.</summary>
    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                OpenSlash();
                AddActStep();
                break;
            case 1 when IsActionTime(SlashImpactFrame):
                SlamImpact();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The blade driven straight ahead along the floor.</summary>
    protected override bool ActAttack2()
    {
        switch (m_ActStep)
        {
            case 0:
                OpenBlow(Thrust);
                AddSpheres(NODE_WEAPON, ThrustSpheres);
                SetExclamation();
                AddActStep();
                break;
            // No beat is needed in between: OpenBlow has already set the window of 61 to 68, and
            // the thrust has no floor impact.
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The slash, and out of it a rising cut with the same blade and weight.</summary>
    protected override bool ActAttack3()
    {
        switch (m_ActStep)
        {
            case 0:
                OpenSlash();
                AddActStep();
                break;
            case 1 when IsActionTime(SlashImpactFrame):
                SlamImpact();
                AddActStep();
                break;
            case 2 when IsActionTime(RisingCutFrame):
                // Spheres and power rates are not set again, so the cut goes on with those of
                // OpenSlash; changing Slash's rates changes this cut as well.
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(RisingCutFlags);
                PlayAnim(CLIP_ATTACK3);
                SetAttackAngle(BlowDirection, RisingCutAngle);
                SetAttackTime(RisingCutStart, RisingCutEnd);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The war cry: its blows grow heavier for a while.</summary>
    protected override bool ActAttack4()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                SetXSpd(0f, 0f);
                // No attack flags, as the cry itself strikes nothing.
                setATKFLG(0);
                PlayAnim(CLIP_ATTACK4);
                AddActStep();
                break;
            case 1 when IsActionTime(WarCryFrame):
                // The effect comes only at frame 110, so a cry broken off earlier, by a phase
                // change for example, gives no bonus.
                SetAddEffect(AttackUpSlot, CEquipData.eADDEFF.ATKUP, 0, null, GetNodePos(NODE_BODY), Vector3.Zero, true, false);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Five slams of the blade, each with its own window and impact.</summary>
    protected override bool ActAttack5()
    {
        if (m_ActStep == 0)
        {
            OpenBlow(Slams);
            AddSpheres(NODE_WEAPON, BladeSpheres);
            SetExclamation();
            AddActStep();
            return true;
        }

        // Odd steps wait for an impact, even ones for the next window; the last waits for the clip's end.
        int step = m_ActStep;
        // Five impacts and four windows make nine beats, so step 10 is the wait for the end. This
        // test also keeps the indices below in range, which needs SlamImpacts to stay exactly one
        // longer than SlamWindows.
        if (step > SlamImpacts.Length + SlamWindows.Length)
        {
            return IsAnimEnd() ? EndToKamae() : true;
        }

        // Step 1 reads impact 0 at frame 70, step 2 window 0 at 77, step 3 impact 1 at 91, and so
        // on to step 9 with impact 4 at 154. One beat at most passes in a call, so a late frame
        // catches up over the next calls.
        if (step % 2 == 1 && IsActionTime(SlamImpacts[(step - 1) / 2]))
        {
            SlamImpact();
            AddActStep();
        }
        else if (step % 2 == 0 && IsActionTime(SlamWindows[(step / 2) - 1].At))
        {
            (_, float start, float end) = SlamWindows[(step / 2) - 1];
            SetAttackTime(start, end);
            AddActStep();
        }

        return true;
    }

    private const float GeyserCrackFrame = 17f, GeyserRiseFrame = 124f;

    /// <summary>
    /// The row of eight is made in two halves, on two successive runs of the action, so that no
    /// single frame has to create them all.
    /// </summary>
    private const int GeysersAFrame = 4;

    /// <summary>The blade cracks the ice, the front foot stamps, and eight geysers burst out along the floor toward -x.</summary>
    protected override bool ActAttack6()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                SetXSpd(0f, 0f);
                setATKFLG(0);
                PlayAnim(CLIP_ATTACK6);
                AddActStep();
                break;
            case 1 when IsActionTime(GeyserCrackFrame):
                EFT_GroundBreak(GetNodePos(NODE_WEAPON), true);
                CSoundManager.PlaySE(CSoundManager.eID.DOWN, GetNodePos(NODE_BODY));
                AddActStep();
                break;
            case 2 when IsActionTime(GeyserRiseFrame):
                Vector3 foot = GetNodePos(NODE_FRONT_FOOT_1_1);
                CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, foot, Transform.Rotation);
                CSoundManager.PlaySE(CSoundManager.eID.BOSSTAKEON, foot, 1f);
                GeyserRow(0, 0f);
                SHAKE_L();
                AddActStep();
                break;
            case 3:
                // This step has no frame to wait for and runs on the very next call. The time of
                // that call is passed on so that the second half keeps time with the first.
                GeyserRow(GeysersAFrame, libdef.GetDeltaTimeCount());
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Four geysers of the row toward -x from the front foot, each rising the manager's interval after the one before.</summary>
    private void GeyserRow(int first, float delayCatchUp)
    {
        CShotManager? manager = CShotManager.TryGetInstance();
        // Without a manager both values are 0, which puts the whole row at the foot with no
        // stagger.
        float spacing = manager?.m_GeyserGenerateOffsetX ?? 0f, interval = manager?.m_GeyserGenerateTime ?? 0f;
        Vector3 foot = GetNodePos(NODE_FRONT_FOOT_1_1);
        for (int i = first; i < first + GeysersAFrame; i++)
        {
            // Geyser 0 stands one spacing from the foot and geyser 7 eight spacings. The foot is
            // read afresh for each half, so the second half follows it if it has moved.
            var at = new Vector3(foot.X - (spacing * (i + 1)), foot.Y, 0f);
            if (CShotManager.CreateGeyser(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, at, false) is { } geyser)
            {
                // Delays count from the first half's creation: geyser 4 is due after four
                // intervals but is made one frame later, so that frame's time is taken off.
                geyser.m_Delay = (interval * i) - delayCatchUp;
            }
        }
    }

    private const float WhirlwindEndFrame = 120f, WindowRepeat = 10f, WhirlwindScale = 0.5f;

    private const float WhirlwindRadius = 4f;

    /// <summary>The whirlwind bite: the jaws spin a gale about themselves that keeps biting until it is spent.</summary>
    protected override bool ActAttack7()
    {
        switch (m_ActStep)
        {
            case 0:
                OpenBlow(Bite);
                SetAttackCollision(NODE_MOUTH, WhirlwindRadius, Vector3.Zero);
                AddActStep();
                break;
            case 1 when IsActionTime(Bite.WindowStart):
                // The same quarter turn about x goes to both the effect and its link, so the wind
                // keeps its tilt once it follows the jaws.
                Quaternion lie = Quaternion.Euler(90f, 0f, 0f);
                if (CEffectManager.Create(CEffectManager.eEFTID.CIRCLEWIND, GetNodePos(NODE_MOUTH), lie) is { } wind)
                {
                    wind.Transform.LocalScale = new Vector3(WhirlwindScale, WhirlwindScale, WhirlwindScale);
                    wind.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, NODE_MOUTH, Vector3.Zero, lie, CEffectInstance.eLINKFLAG.DAMAGE | CEffectInstance.eLINKFLAG.ACTIONID);
                    // Pairs with the ACTIONID link flag: the wind is tied to this run of the
                    // action as well as to the node.
                    wind.m_LinkActionId = m_ActionId;
                }

                AddActStep();
                break;
            case 2:
                if (IsActionTime(WhirlwindEndFrame))
                {
                    // The wind is found by its kind and this boss's id, so no reference to it has
                    // to be kept between steps.
                    CEffectManager.SetOnTriggerAllCharaUniqueIdInstance(CEffectManager.eEFTID.CIRCLEWIND, m_UniqueId);
                    CEffectManager.SetParticleLoopAllCharaUniqueIdInstance(CEffectManager.eEFTID.CIRCLEWIND, m_UniqueId, false);
                    AddActStep();
                }
                else if (tstPRGFLG(PRG_FLAG.ATTACKEND) != 0)
                {
                    // Moves the spent window on by its own length: 56 to 66 becomes 66 to 76, then
                    // 76 to 86, until frame 120 ends the step. The flag must be cleared as well,
                    // or the window would jump another 10 on every call.
                    m_AttackTime += WindowRepeat;
                    m_AttackTimeEnd += WindowRepeat;
                    clrPRGFLG(PRG_FLAG.ATTACKEND);
                }

                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The frames of the spray's shots: the first with a cry, then twelve more (the eighth at 110).</summary>
    private static readonly float[] SprayFrames = [63f, 69f, 75f, 81f, 87f, 93f, 99f, 105f, 110f, 117f, 123f, 129f, 135f];

    /// <summary>The spray of random shots out of the back.</summary>
    protected override bool ActShot1()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND_ATTACK);
            SetXSpd(0f, 0f);
            setATKFLG(0);
            PlayAnim(CLIP_SHOT1);
            AddActStep();
            return true;
        }

        // Step 1 is shot 0 at frame 63 and step 13 is shot 12 at 135; at step 14 the index equals
        // the table's length and only the clip's end is awaited. Shots can be added to SprayFrames
        // without touching this code, provided the frames stay in rising order.
        int shot = m_ActStep - 1;
        if (shot < SprayFrames.Length && IsActionTime(SprayFrames[shot]))
        {
            if (shot == 0)
            {
                CSoundManager.PlaySE(CSoundManager.eID.ENEMYVOICE4, GetNodePos(NODE_BODY));
            }

            BOSS013_RndShot();
            AddActStep();
        }
        else if (shot == SprayFrames.Length && IsAnimEnd())
        {
            return EndToKamae();
        }

        return true;
    }

    private const float SprayScatter = 2f, MissileTopSpeed = 0.15f, MissileLife = 300f, GrenadeScale = 1.5f;

    /// <summary>
    /// A draw of 5 or more makes a missile, a lower one a grenade; moving FirstMissileDraw shifts
    /// the balance.
    /// </summary>
    private const int SprayDraw = 10, FirstMissileDraw = 5;

    /// <summary>A homing missile or a grenade from about the middle of its back.</summary>
    public void BOSS013_RndShot()
    {
        RandomSource random = World.Current.Random;
        Vector3 centre = GetNodePos(NODE_BODYCENTER);
        // Scatters by up to 2 either way in x and y, and sets z to 0 to keep the shot in the plane
        // of play.
        var origin = new Vector3(centre.X + random.Range(-SprayScatter, SprayScatter), centre.Y + random.Range(-SprayScatter, SprayScatter), 0f);
        if (random.Range(0, SprayDraw) >= FirstMissileDraw)
        {
            if (CShotManager.CreateInductorMech(this, DefElement, DefAddEff, origin, random.Range(0f, 360f), MissileTopSpeed) is { } missile)
            {
                missile.m_TimeMax = MissileLife;
                missile.m_bIgnoreHitZPos = true;
                missile.m_bReflect = true;
            }

            CSoundManager.PlaySE(CSoundManager.eID.MISSILE, GetNodePos(NODE_BODY));
            return;
        }

        if (CShotManager.CreateGrenadePhysic(this, eWEAPONHANDTYPE.NONE, DefElement, DefAddEff, origin, false) is { } grenade)
        {
            // The push sideways goes either way, but its y is always negative, from -10 to -5. A
            // grenade without a Rigidbody gets no push and is still enlarged.
            grenade.GameObject.GetComponent<Rigidbody>()?.AddImpulse(new Vector3(random.Range(-10f, 10f), random.Range(-10f, -5f), 0f));
            grenade.Transform.LocalScale = new Vector3(GrenadeScale, GrenadeScale, GrenadeScale);
        }
    }
}
