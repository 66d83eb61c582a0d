/*
 * Drives the player character, the Warden, through scripted key presses and checks which action
 * starts, whether an enemy is hurt, and whether the Warden comes out of the action again. The
 * tests share one pattern: place a target, press keys, check m_ActNo, then run frames while the
 * target is put back where the blow should land. PlayKeys turns a table row into presses and
 * AssertHitsAndEnds runs the action out; tests whose hit rule differs carry their own loop. The
 * Warden and the helpers that advance frames are inherited from the base class, and the loops here
 * are bounded, so a stuck action fails an assert instead of hanging.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Player;

/// <summary>Every move of the gun-and-sword from its keys: the action starts, hits an enemy where it reaches, and ends.</summary>
public sealed class MovesetTests : MovesetTest
{
    /// <summary>How a move's keys are played: one press, a command's presses a frame apart, or a button tapped until the chain gets there.</summary>
    public enum eKeys
    {
        /// <summary>
        /// PlayKeys has no separate branch for this: it runs the same loop as Command, over an
        /// array with a single entry.
        /// </summary>
        Tap,
        Command,
        /// <summary>
        /// Just the first entry of the key array is read in this mode; further entries would be
        /// ignored.
        /// </summary>
        Mash,
    }

    /// <summary>Taps of the chain's button after which its last move must have begun.</summary>
    private const int ChainLimit = 120;

    /// <summary>
    /// Upper bound in frames for an action to finish or a shot to land. It must exceed the longest
    /// action under test, because AssertHitsAndEnds fails if the action is still running when the
    /// bound is reached.
    /// </summary>
    private const int EndLimit = 400;

    /// <summary>Frames the key is kept down for a gun that fires while it is held.</summary>
    private const int HeldFireFrames = 40;

    /// <summary>The height the Warden falls from for the air moves, and the frames of fall before the first key.</summary>
    private const float FallHeight = 4f;

    /// <summary>
    /// Frames let pass after FALL is requested, so that the keys are read while the Warden is
    /// already falling.
    /// </summary>
    private const int AirLead = 3;

    /// <summary>
    /// Offsets added to the Warden's position, with +X being the way the Warden faces in these
    /// tests. With the Warden at (0, 4, 0), Ahead gives (1.8, 4, 0) and JuggledAhead gives (1, 3,
    /// 0).
    /// </summary>
    private static readonly Vector3 Ahead = new(1.8f, 0f, 0f), JuggledAhead = new(1f, -1f, 0f);

    /// <summary>
    /// The columns are label, expected action, keys, way of playing them, whether the Warden falls
    /// first, and the height at which the enemy is held. The last two are independent: "plunge"
    /// starts in the air but strikes an enemy on the ground. In a command, ePAD.NONE is a step with
    /// nothing pressed, which separates two presses of the same direction.
    /// </summary>
    public static TheoryData<string, eACT, ePAD[], eKeys, bool, eReach> Moves => new()
    {
        { "slash", eACT.ATTACK1, [ePAD.X], eKeys.Tap, false, eReach.Ground },
        { "return cut", eACT.ATTACK2, [ePAD.X], eKeys.Mash, false, eReach.Ground },
        { "heavy cut", eACT.ATTACK3, [ePAD.X], eKeys.Mash, false, eReach.Ground },
        { "lunge", eACT.ATTACK4, [ePAD.X], eKeys.Mash, false, eReach.Ground },
        { "second lunge", eACT.ATTACK5, [ePAD.X], eKeys.Mash, false, eReach.Ground },
        { "crosscut", eACT.ATTACK6, [ePAD.X], eKeys.Mash, false, eReach.Ground },
        { "breaker", eACT.ATTACK7, [ePAD.X], eKeys.Mash, false, eReach.Ground },
        { "riser", eACT.UPATTACK1, [ePAD.UP | ePAD.X], eKeys.Tap, false, eReach.Ground },
        { "hop slam", eACT.DOWNATTACK1, [ePAD.DOWN | ePAD.X], eKeys.Tap, false, eReach.Ground },
        { "snap shot", eACT.SHOT1, [ePAD.Y], eKeys.Tap, false, eReach.Ground },
        { "crater", eACT.ATTACKSKILL1, [ePAD.DOWN, ePAD.NONE, ePAD.DOWN, ePAD.X], eKeys.Command, false, eReach.Ground },
        { "flurry", eACT.ATTACKSKILL3, [ePAD.RIGHT, ePAD.NONE, ePAD.RIGHT, ePAD.X], eKeys.Command, false, eReach.Ground },
        { "air slash", eACT.FATTACK1, [ePAD.X], eKeys.Tap, true, eReach.Air },
        { "air return", eACT.FATTACK2, [ePAD.X], eKeys.Mash, true, eReach.Air },
        { "air thrust", eACT.FATTACK3, [ePAD.X], eKeys.Mash, true, eReach.Air },
        { "air fourth", eACT.FATTACK4, [ePAD.X], eKeys.Mash, true, eReach.Air },
        { "air fifth", eACT.FATTACK5, [ePAD.X], eKeys.Mash, true, eReach.Air },
        { "air sixth", eACT.FATTACK6, [ePAD.X], eKeys.Mash, true, eReach.Air },
        { "sky riser", eACT.FUPATTACK1, [ePAD.UP | ePAD.X], eKeys.Tap, true, eReach.Air },
        { "plunge", eACT.FDOWNATTACK1, [ePAD.DOWN | ePAD.X], eKeys.Tap, true, eReach.Ground },
        { "air shot", eACT.FSHOT1, [ePAD.Y], eKeys.Tap, true, eReach.Air },
        { "dive slash", eACT.ATTACKSKILL4, [ePAD.DOWN, ePAD.NONE, ePAD.DOWN, ePAD.X], eKeys.Command, true, eReach.Air },
    };

    /// <summary>
    /// Runs in three stages: get the Warden on the ground or into a fall, play the keys until the
    /// action shows, then hold the enemy in reach until the action ends. The target is placed
    /// before the Warden is lifted, so in a falling case it starts out below.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_starts_from_its_keys_hits_what_it_reaches_and_ends(string move, eACT act, ePAD[] keys, eKeys how, bool jump, eReach reach)
    {
        CChara target = Target(Ahead);
        if (jump)
        {
            // Airborne from a fall: the jump's crouch clip belongs to the body's own bank of moves.
            Warden.Transform.Position = new Vector3(0f, FallHeight, 0f);
            // The position has to be raised before the request and the frames run after it;
            // otherwise the keys would be read before any fall had taken place.
            Warden.ActNoReq(eACT.FALL);
            Release(AirLead);
        }

        PlayKeys(keys, how, act);
        // A command may begin a little after its last press, so up to 60 more frames are allowed.
        // A chain that used up its taps without reaching the action also fails here, and the
        // message names the action it got stuck in.
        Assert.True(FramesUntil(() => Warden.m_ActNo == act, 60), $"{move}: {act} never started, {Warden.m_ActNo} instead");
        // Taken once, after the action has begun, so it includes any distance moved while the keys
        // were played. A Warden at (0.5, 3, 0) gives (2.3, 3, 0): an Air row holds the enemy
        // there, while a Ground row takes only the X of 2.3 and keeps the enemy's own height.
        Vector3 pin = Warden.Transform.Position + Ahead;
        AssertHitsAndEnds(move, act, target, reach == eReach.Air ? pin : target.Transform.Position with { X = pin.X });
    }

    /// <summary>
    /// The dash is requested directly and then kept up by three frames of RIGHT. RIGHT stays down
    /// together with X, so the press is read as part of the dash, and DASHATTACK must show at once.
    /// </summary>
    [Fact]
    public void The_running_slash_comes_out_of_a_dash()
    {
        CChara target = Target(new Vector3(3f, 0f, 0f));
        Warden.ActNoReq(eACT.DASH);
        Press(ePAD.RIGHT, 3);
        Press(ePAD.RIGHT | ePAD.X);
        Assert.Equal(eACT.DASHATTACK, Warden.m_ActNo);
        AssertHitsAndEnds("running cut", eACT.DASHATTACK, target, Warden.Transform.Position + Ahead);
    }

    /// <summary>The lever aims the first gun's shot: its pose, and an enemy standing, or hanging, where that aim reaches.</summary>
    public static TheoryData<string, ePAD, string, float, float> Aims => new()
    {
        { "ahead", ePAD.NONE, "shot1", 3f, 0f },
        { "up and ahead", ePAD.UP | ePAD.RIGHT, "shot2", 4f, 2.2f },
        { "straight up", ePAD.UP, "shot3", 0.6f, 4.5f },
        { "down and ahead", ePAD.DOWN, "shot4", 2.2f, -0.8f },
    };

    /// <summary>
    /// The hanging point is fixed from the Warden's position before the shot: for "up and ahead"
    /// from the origin it is (4, 2.2, 0). The test stops at the first loss of life and does not
    /// check how the shot ends.
    /// </summary>
    [Theory]
    [MemberData(nameof(Aims))]
    public void The_lever_aims_the_shot_at_an_enemy_where_it_points(string aim, ePAD lever, string pose, float ahead, float up)
    {
        CChara target = Target(new Vector3(ahead, 0f, 0f));
        Vector3 at = Warden.Transform.Position + new Vector3(ahead, up, 0f);
        int life = target.m_Life;
        Press(lever | ePAD.Y);
        Assert.Equal(eACT.SHOT1, Warden.m_ActNo);
        // Each aim shares the action SHOT1, so m_ActNo cannot tell them apart; the name of the
        // playing animation can.
        Assert.Equal(pose, Warden.GetMotGfx(eMOTGFXTYPE.BODY)!.GetPlayAnimName(0));
        bool hit = false;
        for (int i = 0; i < EndLimit && !hit; i++)
        {
            // Position and vertical speed are reset before each frame so that gravity cannot pull
            // the enemy off the aimed point. The lever stays held without Y, which keeps the aim
            // while no second shot is asked for.
            target.Transform.Position = at;
            target.m_YSpd = 0f;
            Press(lever);
            hit = target.m_Life < life;
        }

        Assert.True(hit, $"the shot {aim} never reached the enemy at {at}");
    }

    /// <summary>Each way a gun in the off hand fires, by the kind of gun: the shot starts, reaches the enemy ahead, and ends.</summary>
    public static TheoryData<string, int, CEquipParamData.eWEAPONTYPE, int, bool> Guns => new()
    {
        { "scatter at the nearest", 10601, CEquipParamData.eWEAPONTYPE.GRAZE, 20, false },
        { "straight ahead", 10603, CEquipParamData.eWEAPONTYPE.EXPLOSION, 6, false },
        { "careful aim", 10606, CEquipParamData.eWEAPONTYPE.SNIPE, 4, false },
        { "held fire", 10608, CEquipParamData.eWEAPONTYPE.RAPID, 45, true },
        { "pile strike", 10620, CEquipParamData.eWEAPONTYPE.SWORD, 6, false },
    };

    /// <summary>
    /// Life is read before the key goes down, so a hit in the very first frame counts. Unlike
    /// AssertHitsAndEnds, the loop places the enemy relative to the Warden's current position, so
    /// the gap stays 1.8 even if the shot moves the Warden.
    /// </summary>
    [Theory]
    [MemberData(nameof(Guns))]
    public void Every_kind_of_gun_fires_from_its_key_hits_what_it_reaches_and_ends(string move, int id, CEquipParamData.eWEAPONTYPE kind, int magazine, bool held)
    {
        ArmGun(id, kind, magazine);
        CChara target = Target(Ahead);
        int life = target.m_Life;
        Press(ePAD.Y);
        Assert.Equal(eACT.SHOT1, Warden.m_ActNo);
        bool hit = false;
        for (int i = 0; i < EndLimit && Warden.m_ActNo == eACT.SHOT1; i++)
        {
            target.Transform.Position = Warden.Transform.Position + Ahead;
            // For the held gun the key goes down once before the loop and again for i = 0 to 39,
            // which makes 41 presses in a row; the other guns get the first press only.
            Press(held && i < HeldFireFrames ? ePAD.Y : ePAD.NONE);
            hit |= target.m_Life < life;
        }

        // A shot may still be in flight when SHOT1 ends, so a miss inside the loop gets 60 more
        // frames, during which the enemy is no longer put back in place.
        Assert.True(hit || FramesUntil(() => target.m_Life < life, 60), $"{move}: the shot never hit the enemy ahead");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, EndLimit), $"{move}: the shot left the Warden in {Warden.m_ActNo}");
    }

    /// <summary>
    /// The moves of the body rather than the blade: the slide and the boost, each granted by its own skill. Their blows
    /// only catch a foe already tossed up in its reaction, so the enemy hangs hurt in the air at the body's height.
    /// </summary>
    public static TheoryData<string, eACT, CSkillParamData.eTYPE, ePAD> BodyMoves => new()
    {
        { "slide", eACT.SLIDING, CSkillParamData.eTYPE.SLIDING, ePAD.DOWN | ePAD.A },
        { "boost", eACT.BOOST, CSkillParamData.eTYPE.BOOST, ePAD.R2 },
    };

    /// <summary>
    /// The skill must be learned before the press, since that is what grants the action. The loop
    /// then gathers two facts over the whole action: that the enemy was struck, and that the BODY
    /// flag was set in at least one frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(BodyMoves))]
    public void A_body_move_starts_from_its_keys_hits_what_it_reaches_and_ends(string move, eACT act, CSkillParamData.eTYPE skill, ePAD keys)
    {
        Learn(skill);
        Warden.m_BoostNum = 1;
        CChara target = Target(Ahead);
        Press(keys);
        Assert.Equal(act, Warden.m_ActNo);
        bool hit = false, vanished = false;
        for (int i = 0; i < EndLimit && Warden.m_ActNo == act; i++)
        {
            target.Transform.Position = Warden.Transform.Position + JuggledAhead;
            target.m_YSpd = 0f;
            // The airborne and hurt marks are set again before every frame, so the enemy meets the
            // condition for being struck whatever its own update did to them.
            target.orPRGFLG(PRG_FLAG.FLOAT);
            target.m_ActFlag |= ACT_FLAG.DAMAGE;
            Release();
            // The hit is recognised by who last damaged the enemy, not by lost life as in the
            // other tests.
            hit |= target.m_LastDmgUniqueId == Warden.m_UniqueId;
            vanished |= Warden.tstNOTFLG(NOT_FLAG.BODY) != 0;
        }

        Assert.True(hit, $"{move} never hit the enemy ahead");
        Assert.True(vanished, $"{move} never let the body pass through");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, EndLimit), $"{move} never gave control back");
        // Checked after the return to KAMAE: a BODY or DAMAGE flag left behind would outlast the
        // action that set it.
        Assert.Equal((NOT_FLAG)0, Warden.tstNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE));
    }

    [Fact]
    public void With_a_gun_in_each_hand_the_shot_key_fires_the_left_gun_as_the_gun_and_sword_does()
    {
        // The shot is registered for the dual-wield style before the second gun is put in the
        // hand; the L2 test below keeps the same order.
        Warden.m_SkillAddActList.Add(new CSkillAddActParam { m_ActNo = eACT.SHOT1, m_EquipType = CSkillParamData.eEQUIPTYPE.DUALWIELD });
        ArmGun(10601, CEquipParamData.eWEAPONTYPE.GRAZE, 20, eWEAPONHANDTYPE.RIGHT);
        Assert.Equal(CCharaData.eEQUIPWEAPONTYPE.DUALWIELD, Warden.m_Param!.m_EquipWeaponType);
        CChara target = Target(Ahead);
        int life = target.m_Life;
        Press(ePAD.Y);
        Assert.Equal(eACT.SHOT1, Warden.m_ActNo);
        Assert.True(FramesUntil(() => target.m_Life < life, EndLimit), "the left gun's shot never hit");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, EndLimit), "the shot never gave control back");
    }

    [Fact]
    public void A_gun_in_the_right_hand_also_fires_from_L2_on_the_ground_but_not_in_the_air()
    {
        foreach (eACT act in new[] { eACT.ATTACK1, eACT.FATTACK1 })
        {
            Warden.m_SkillAddActList.Add(new CSkillAddActParam { m_ActNo = act, m_EquipType = CSkillParamData.eEQUIPTYPE.DUALWIELD });
        }

        ArmGun(10601, CEquipParamData.eWEAPONTYPE.GRAZE, 20, eWEAPONHANDTYPE.RIGHT);
        // Takes the button of the first operator entry for the action, so this compares the
        // bindings themselves and plays no keys.
        ePAD ButtonOf(eACT act) => Warden.m_AtkOperator.Find(op => op.actno == act)!.button;
        Assert.Equal(ePAD.X | ePAD.L2, ButtonOf(eACT.ATTACK1));
        Assert.Equal(ePAD.X, ButtonOf(eACT.FATTACK1));
    }

    [Fact]
    public void A_charging_gun_held_and_let_go_fires_its_charged_shot_into_the_enemy_ahead()
    {
        ArmGun(10615, CEquipParamData.eWEAPONTYPE.CHARGE, 20);
        CChara target = Target(Ahead);
        Press(ePAD.Y, 95);
        // Read after the 95 frames of holding, so only damage dealt once the key is let go can
        // satisfy the check below.
        int life = target.m_Life;
        Release();
        Assert.Equal(eACT.CHARGESHOT1, Warden.m_ActNo);
        Assert.True(FramesUntil(() => target.m_Life < life, EndLimit), "the charged shot never hit");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, EndLimit), "the charged shot never gave control back");
    }

    [Fact]
    public void Holding_attack_with_the_guard_learned_raises_the_guard_until_it_is_let_go()
    {
        Learn(CSkillParamData.eTYPE.SWORDSHIELD);
        // The action is checked after 20 frames and again after 30 more, so a guard that rises but
        // drops while X is still down would fail.
        Press(ePAD.X, 20);
        Assert.Equal(eACT.SHOTGUARD, Warden.m_ActNo);
        Press(ePAD.X, 30);
        Assert.Equal(eACT.SHOTGUARD, Warden.m_ActNo);
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, EndLimit), "the guard never came down");
    }

    [Fact]
    public void A_finisher_takes_a_weak_enemy_plays_out_and_gives_control_back()
    {
        CChara target = Target(Ahead);
        // Three things set up the finisher: the action named on the enemy, its life at 1, and the
        // chance flag. The same X that would otherwise start ATTACK1 then moves both characters
        // into their paired actions in one press.
        target.m_DestroyAttack = (int)eACT.DESTROYATTACK1;
        target.m_Life = 1;
        target.orFLG(FLAG.DESTROYATKCHANCE);
        Press(ePAD.X);
        Assert.Equal(eACT.DESTROYATTACK1, Warden.m_ActNo);
        Assert.Equal(eACT.DESTROYDAMAGE, target.m_ActNo);
        Release();
        Assert.True(FramesUntil(() => Warden.m_ActNo != eACT.DESTROYATTACK1, 300), "the finisher never ended");
        Assert.Equal(eACT.KAMAE, Warden.m_ActNo);
        Assert.True(Warden.m_Muteki > 0f);
        // Reaching KAMAE alone would not prove that input is read again; turning round on LEFT
        // does.
        Press(ePAD.LEFT);
        Assert.Equal(eACT.TURN, Warden.m_ActNo);
    }

    [Fact]
    public void A_finisher_cut_into_a_swing_that_hit_starts_where_the_swing_stood()
    {
        CChara target = Target(Ahead);
        int life = target.m_Life;
        Press(ePAD.X);
        Assert.True(FramesUntil(() => target.m_Life < life, 40), "the slash never hit");
        // The enemy is made ready only after the slash has landed. Done earlier, the first X would
        // start the finisher and there would be no swing to cut into.
        Release(3);
        target.m_DestroyAttack = (int)eACT.DESTROYATTACK1;
        target.m_Life = 1;
        target.orFLG(FLAG.DESTROYATKCHANCE);
        float x = Warden.Transform.Position.X;
        Press(ePAD.X);
        Assert.Equal(eACT.DESTROYATTACK1, Warden.m_ActNo);
        // Compared to two decimals, so a jump to another starting spot fails while tiny rounding
        // differences pass.
        Assert.Equal(x, Warden.Transform.Position.X, 2);
    }

    [Fact]
    public void Weapon_changes_keep_one_set_of_body_and_damage_spheres()
    {
        int body = Warden.m_BodyCollision.Count, damage = Warden.m_DamageCollision.Count;
        // Without this, two empty lists would satisfy the equalities below.
        Assert.True(body > 0 && damage > 0, "the Warden has no default spheres");
        for (int i = 0; i < 3; i++)
        {
            Warden.ChangeWeaponSlot(0);
        }

        Assert.Equal(body, Warden.m_BodyCollision.Count);
        Assert.Equal(damage, Warden.m_DamageCollision.Count);
    }

    [Fact]
    public void A_weapon_change_while_the_shuriken_is_out_gives_the_hand_its_blade_back()
    {
        // The thrown state is built by hand from its two halves, the flag and the hidden node, and
        // the weapon change has to undo both.
        Warden.m_bShurikenOff = true;
        Warden.GetMotGfx(eMOTGFXTYPE.BODY)!.SetNodeVisibilityFromName(RightWeaponNode, false, false);
        Warden.WeaponChange();
        Assert.False(Warden.m_bShurikenOff);
        Assert.True(Warden.GetMotGfx(eMOTGFXTYPE.BODY)!.IsNodeVisibilityFromName(RightWeaponNode), "the hand stayed empty");
    }

    /// <summary>
    /// The setup matches the finisher test except for the action named. The press must fall back to
    /// the plain slash, leave the enemy out of DESTROYDAMAGE, and reset the enemy's m_DestroyAttack
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(eACT.DESTROYATTACK13)]
    [InlineData(eACT.DESTROYATTACK14)]
    [InlineData(eACT.DESTROYATTACK25)]
    public void An_enemy_naming_a_finisher_without_a_handler_is_never_taken(eACT finisher)
    {
        CChara target = Target(Ahead);
        target.m_DestroyAttack = (int)finisher;
        target.m_Life = 1;
        target.orFLG(FLAG.DESTROYATKCHANCE);
        Press(ePAD.X);
        Assert.Equal(eACT.ATTACK1, Warden.m_ActNo);
        Assert.NotEqual(eACT.DESTROYDAMAGE, target.m_ActNo);
        Assert.Equal(0, target.m_DestroyAttack);
    }

    /// <summary>
    /// The same keys give a throw at a gap of 1 and a plain slash at 2.5, so distance decides. The
    /// far case ends after the action check, as no throw follows.
    /// </summary>
    [Theory]
    [InlineData(1f, eACT.THROW1)]
    [InlineData(2.5f, eACT.ATTACK1)]
    public void Forward_and_X_beside_an_enemy_throws_it_and_gives_control_back(float gap, eACT expected)
    {
        Warden.m_bThrowAction = true;
        CChara target = Target(new Vector3(gap, 0f, 0f));
        Press(ePAD.RIGHT | ePAD.X);
        Assert.Equal(expected, Warden.m_ActNo);
        if (expected != eACT.THROW1)
        {
            return;
        }

        Assert.Equal(eACT.TDOWN1, target.m_ActNo);
        Release();
        Assert.True(FramesUntil(() => Warden.m_ActNo != eACT.THROW1, 200), "the throw never ended");
        // The wait above stops at the first action other than THROW1, so two more frames are given
        // for the Warden to settle into KAMAE.
        Release(2);
        Assert.Equal(eACT.KAMAE, Warden.m_ActNo);
        Assert.True(FramesUntil(() => target.m_ActNo != eACT.TDOWN1, 200), "the thrown enemy never came down");
    }

    [Fact]
    public void Forward_and_X_beside_an_enemy_in_the_air_throws_it_and_the_landing_gives_control_back()
    {
        Warden.m_bThrowAction = true;
        Warden.Transform.Position = new Vector3(0f, FallHeight, 0f);
        Warden.ActNoReq(eACT.FALL);
        CChara target = Target(new Vector3(1f, FallHeight, 0f));
        Release(AirLead);
        // Both have been falling for three frames and need not have dropped equally, so the enemy
        // is set level with the Warden again, one unit ahead, just before the throw.
        target.Transform.Position = Warden.Transform.Position + new Vector3(1f, 0f, 0f);
        Press(ePAD.RIGHT | ePAD.X);
        Assert.Equal(eACT.THROW2, Warden.m_ActNo);
        Assert.Equal(eACT.TDOWN2, target.m_ActNo);
        Release();
        Assert.True(FramesUntil(() => target.m_ActNo != eACT.TDOWN2, 200), "the thrown enemy was never let go");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 300), $"the air throw left the Warden in {Warden.m_ActNo}");
        Press(ePAD.X);
        Assert.Equal(eACT.ATTACK1, Warden.m_ActNo);
    }

    [Fact]
    public void A_press_shows_its_action_within_the_frame_that_reads_it()
    {
        Press(ePAD.X);
        Assert.Equal(eACT.ATTACK1, Warden.m_ActNo);
        Release(40);
        Press(ePAD.Y);
        Assert.Equal(eACT.SHOT1, Warden.m_ActNo);
    }

    /// <summary>A command's presses follow one another a frame apart; a chain taps its button until the move begins.</summary>
    private void PlayKeys(ePAD[] keys, eKeys how, eACT act)
    {
        if (how == eKeys.Mash)
        {
            // One turn is a press and a release, so that each tap is a new press and not a held
            // key. It stops as soon as the action shows, because another tap could carry the chain
            // past it.
            for (int i = 0; i < ChainLimit && Warden.m_ActNo != act; i++)
            {
                Press(keys[0]);
                Release();
            }

            return;
        }

        foreach (ePAD k in keys)
        {
            Press(k);
            // No release is played once the action has begun, so the caller takes over with as
            // little of it spent as possible.
            if (Warden.m_ActNo != act)
            {
                Release();
            }
        }
    }

    /// <summary>Runs the move to its end with the enemy held where it should reach; it must lose life on the way.</summary>
    private void AssertHitsAndEnds(string move, eACT act, CChara target, Vector3 at)
    {
        // Life is read on entry, so damage dealt earlier in a chain does not count for this
        // action. The result is latched, and the loop runs on after a hit because the end of the
        // action is checked too.
        int life = target.m_Life;
        bool hit = false;
        for (int i = 0; i < EndLimit && Warden.m_ActNo == act; i++)
        {
            target.Transform.Position = at;
            target.m_YSpd = 0f;
            Release();
            hit |= target.m_Life < life;
        }

        Assert.True(hit, $"{move}: {act} never hit the enemy at {at}; the Warden at {Warden.Transform.Position}");
        Assert.NotEqual(act, Warden.m_ActNo);
    }
}
