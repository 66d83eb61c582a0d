/*
 * Plays the boss through its moves, phase changes and death, one frame at a time, and checks the
 * action, life and counters after each step. Most tests get their boss from Hauler, which brings
 * it through its rise into the stand and settles whether PressedHauler takes pad bits from the
 * test or leaves the choice to the real AI. A test then presses bits, requests an action, changes
 * life or sets a counter, and waits for each resulting action in turn, so the waits must keep the
 * order of the fight. The second-form test spawns its own boss, because there the start into
 * battle is itself under test.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Tests.Enemies;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Bosses;

/// <summary>
/// The floe hauler on its real rig against the Warden at the keys: each move that its AI presses reaches the Warden
/// where it is meant to, its phases turn at 70 and 30 per cent, its AI keeps its counters, and the Warden's finisher
/// takes its head and gives the Warden back control.
/// </summary>
public sealed class HaulerTests : EnemyClassTest
{
    private const string Code = "boss013a";

    /// <summary>The hauler with the pad bits of one frame pressed from outside, where its AI would press them.</summary>
    private sealed class PressedHauler : CChara_Boss013
    {
        /// <summary>
        /// Added to the pad on the next AI update and then cleared, so one assignment gives one
        /// press; it has no effect while Pressing is false.
        /// </summary>
        public ePAD Pressed;

        /// <summary>
        /// False leaves every choice to the real AI; true shuts that AI out, so that nothing but
        /// Pressed reaches the pad from here.
        /// </summary>
        public bool Pressing;

        protected override void UpdateAI()
        {
            if (!Pressing)
            {
                base.UpdateAI();
                return;
            }

            // The bits are added to what the pad already holds rather than replacing it, and
            // cleared at once so that the move isn't asked for again on the next update.
            m_Pad.normal |= Pressed;
            Pressed = ePAD.NONE;
        }
    }

    /// <summary>
    /// The test framework builds the class anew for each test case, so these game-data values are
    /// reset before every one and no case inherits the guard state left by another.
    /// </summary>
    public HaulerTests()
        : base(Code)
    {
        CGameManager.GameData.SetVal(CGameManager.eVAL.BOSS013_ENEMYAPPNO, 0);
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.BOSS013_ENEMYAPPOFF, false);
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.BOSS013_ENEMYAPPOFF2, false);

        SeenEveryLesson();
    }

    /// <summary>The hauler in battle this far ahead of the Warden, facing him (its figure faces -x unturned), settled.</summary>
    private PressedHauler Hauler(float ahead, bool pressing = true)
    {
        PressedHauler h = Spawn<PressedHauler>(new Vector3(ahead, 0f, 0f), 1, 0f, false, Code, RealFigure(Code));
        h.m_Id = CChara_Boss013.BODY_ID;
        h.m_bBoss = true;
        // The finisher test expects the Warden to go into this same action, so the two must change
        // together.
        h.m_DestroyAttack = (int)eACT.DESTROYATTACK24;
        h.m_bEventChara = true;
        Frames(2);

        // Into battle, as the scripts send it once its back is cleared.
        h.m_AIType = eAITYPE.TYPE2;
        // The phase is set before the rise is requested, and the wait for the stand means that
        // every test starts from the same action, ready to take a press.
        h.ActNoReq(eACT.WAKEUP);
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.KAMAE, 100));
        // Set only once the stand is reached; with pressing false, the boss begins to choose its
        // own moves from here.
        h.Pressing = pressing;
        h.m_bAI = true;
        return h;
    }

    /// <summary>Each move, its pad bits, its action, and how far ahead of the hauler the Warden stands to be struck.</summary>
    public static TheoryData<string, ePAD, eACT, float> Moves => new()
    {
        { "slash", CChara_Boss013.PAD_SLASH, eACT.ATTACK1, 6f },
        { "thrust", CChara_Boss013.PAD_THRUST, eACT.ATTACK2, 7f },
        { "slash and rising cut", CChara_Boss013.PAD_COMBO, eACT.ATTACK3, 5f },
        { "five slams", CChara_Boss013.PAD_SLASHCOMBO, eACT.ATTACK5, 6f },
        { "geysers", CChara_Boss013.PAD_GEYSER, eACT.ATTACK6, 6f },
        { "whirlwind bite", CChara_Boss013.PAD_HEADATTACK, eACT.ATTACK7, 7f },
        { "spray of shots", CChara_Boss013.PAD_SHOT, eACT.SHOT1, 8f },
        { "laser breath", CChara_Boss013.PAD_LASER, eACT.SHOT2, 10f },
    };

    /// <summary>
    /// The hauler is spawned at the row's distance and the Warden is held at the origin, so the
    /// distance in the table is the gap at the moment of the press. A changed reach shows up here
    /// as a move that never hits within 400 frames.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_move_its_AI_presses_hits_the_Warden_standing_where_it_reaches(string move, ePAD bits, eACT act, float distance)
    {
        PressedHauler h = Hauler(distance);
        // Read before the press, so that a hit on the move's very first frame still counts.
        int life = Warden.m_Life;
        h.Pressed = bits;
        Frames(1);
        Assert.Equal(act, h.m_ActNo);
        bool hit = PinnedUntilHit(Vector3.Zero, life, 400);

        Assert.True(hit, $"the {move} never hit the Warden {distance} ahead; the hauler in {h.m_ActNo} at {h.m_ActionTime}");
        // The return to the stand is checked as well as the hit, since a move that never ended
        // would leave the boss stuck.
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.KAMAE, 400), $"the {move} never ended");
    }

    [Fact]
    public void The_howl_blasts_the_Warden_away_without_harm_and_the_war_cry_hardens_its_blows()
    {
        PressedHauler h = Hauler(6f);
        int life = Warden.m_Life;
        h.Pressed = CChara_Boss013.PAD_HOWLING;
        Frames(1);
        Assert.Equal(eACT.SHOT3, h.m_ActNo);
        // The Warden starts at 0 with the hauler at +6, so being blown away means moving toward
        // -x; he isn't pinned here, as that would hide the push.
        Assert.True(FramesUntil(() => Warden.Transform.Position.X < -1f, 150), "the howl never blew the Warden away");
        Assert.Equal(life, Warden.m_Life);
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.KAMAE, 200), "the howl never ended");

        h.Pressed = CChara_Boss013.PAD_ATKUP;
        Frames(1);
        Assert.Equal(eACT.ATTACK4, h.m_ActNo);
        Assert.True(FramesUntil(() => h.GetAddEffSlot(1) == CEquipData.eADDEFF.ATKUP, 150), "the war cry never hardened it");
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.KAMAE, 200), "the war cry never ended");
    }

    /// <summary>The phase turns at 70 and at 30 per cent, one phase at most for each change of life.</summary>
    [Theory]
    [InlineData(eAITYPE.TYPE2, 0.7f, eAITYPE.TYPE3)]
    [InlineData(eAITYPE.TYPE2, 0.71f, eAITYPE.TYPE2)]
    [InlineData(eAITYPE.TYPE2, 0.2f, eAITYPE.TYPE3)]
    [InlineData(eAITYPE.TYPE3, 0.3f, eAITYPE.TYPE4)]
    [InlineData(eAITYPE.TYPE1, 0.2f, eAITYPE.TYPE1)]
    [InlineData(eAITYPE.TYPE4, 0.1f, eAITYPE.TYPE4)]
    public void The_phase_turns_at_its_life_marks_with_the_long_flinch(eAITYPE from, float share, eAITYPE to)
    {
        PressedHauler h = Hauler(12f);
        h.m_AIType = from;
        int hp = h.GetTotalHp();
        h.m_Life = hp;
        // The share is what should remain: with a total of 1000, a share of 0.7 takes 300 and
        // leaves 700, exactly on the mark, which already turns the phase, while 0.71 leaves 710
        // and does not. A share of 0.2 from TYPE2 passes both marks in one blow and still moves
        // only to TYPE3.
        h.AddLife(-(int)MathF.Round(hp * (1f - share)), false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
        Frames(2);
        Assert.Equal(to, h.m_AIType);
        // Rows that keep their phase must also show no long flinch, and the checks below apply
        // only to a real change.
        if (to == from)
        {
            Assert.NotEqual(eACT.DAMAGE, h.m_ActNo);
            return;
        }

        Assert.Equal(eACT.DAMAGE, h.m_ActNo);
        Assert.Equal(from, h.m_OldAIType);
        // Each new phase starts with its own counter loaded: TYPE3 expects 3 geysers and 0 slash
        // combos, TYPE4 expects 0 and 5.
        Assert.Equal(to == eAITYPE.TYPE3 ? 3 : 0, h.BOSS013_GeyserCounter);
        Assert.Equal(to == eAITYPE.TYPE4 ? 5 : 0, h.BOSS013_SlashComboCounter);
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.WAKEUP, 300), "the flinch never ended");
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.KAMAE, 200), "outside the second form the rise ends in the stand");
    }

    /// <summary>The AI's counters force their moves: the switch of blow, the howl combo and, in the last phase, the buff and slams.</summary>
    [Fact]
    public void Its_counters_force_the_switch_of_blow_the_howl_combo_and_the_buff_before_the_slams()
    {
        // The real AI plays here; each counter is set by hand to the value that forces its move,
        // which spares the test from playing out the moves that would raise it.
        PressedHauler h = Hauler(7f, pressing: false);
        h.BOSS013_SlashCounter = 2;
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.ATTACK2, 200), $"two slashes were not followed by a thrust; it is in {h.m_ActNo}");
        Assert.Equal(0, h.BOSS013_SlashCounter);
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.KAMAE, 300));

        // Set only after the thrust has ended in the stand, so that the next choice is the one
        // this counter decides.
        h.BOSS013_ComboCounter = 3;
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.SHOT3, 200), $"the howl combo never came; it is in {h.m_ActNo}");
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.ATTACK3, 300), "the howl was not followed by the combo");
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.KAMAE, 300));

        h.m_AIType = eAITYPE.TYPE4;
        h.BOSS013_SlashComboCounter = 5;
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.ATTACK4, 200), $"the last phase did not open with the buff; it is in {h.m_ActNo}");
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.ATTACK5, 300), "the buff was not followed by the slams");
    }

    [Fact]
    public void On_the_stages_it_shows_no_gauge_takes_no_hit_and_stands_in_its_stage()
    {
        PressedHauler h = Hauler(3f, pressing: false);
        h.m_AIType = eAITYPE.TYPE1;
        // The stage number is static and so shared by every hauler; it is set before the stand is
        // requested, because the stand picks its animation by it, \"stand4\" for 4 and plain
        // \"stand\" for NO_STAGE.
        CChara_Boss013.AppearanceNo = 4;
        h.ActNoReq(eACT.KAMAE);
        Frames(2);
        Assert.Equal("stand4", h.GetMotGfx(eMOTGFXTYPE.BODY)!.GetPlayAnimName(0));
        Assert.NotEqual(0, (int)h.tstNOTFLG(NOT_FLAG.GAUGE | NOT_FLAG.AREANUM | NOT_FLAG.DAMAGE));
        // Life is compared across a real cut from the keys, so the test covers the effect of the
        // flags and not just their presence.
        int life = h.m_Life;
        Press(ePAD.X, 2);
        Release(20);
        Assert.Equal(life, h.m_Life);

        CChara_Boss013.AppearanceNo = CChara_Boss013.NO_STAGE;
        h.ActNoReq(eACT.KAMAE);
        Frames(2);
        Assert.Equal("stand", h.GetMotGfx(eMOTGFXTYPE.BODY)!.GetPlayAnimName(0));
    }

    [Fact]
    public void The_Wardens_cuts_stop_at_one_and_the_finisher_takes_its_head_and_gives_the_Warden_back_control()
    {
        PressedHauler h = Hauler(2.5f);
        h.m_Life = 40;
        // Stops at the first cut that leaves 1, so no further press can set off the finisher
        // early; the limit of 40 ends the loop if the cuts never land.
        for (int i = 0; i < 40 && h.m_Life > 1; i++)
        {
            Press(ePAD.X, 2);
            Release(8);
        }

        Assert.Equal(1, h.m_Life);
        Release(60);
        Assert.True(h.tstFLG(FLAG.DESTROYATKCHANCE) != 0, "no finisher chance at life 1");
        // Taken before the finisher begins, so that only debris made after this point counts as
        // the flying head.
        var before = Debris();
        Press(ePAD.X);
        Release();
        Assert.Equal(eACT.DESTROYATTACK24, Warden.m_ActNo);
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.DESTROYDAMAGE, 5));
        // A missing figure gives null, which is not equal to false, so only a head that is really
        // hidden ends this wait.
        Assert.True(FramesUntil(() => h.GetMotGfx(eMOTGFXTYPE.BODY)?.IsNodeVisibilityFromName(CChara_Boss013.NODE_HEAD) == false, 400), "the head stayed on");
        Assert.True(NewDebris(before) > 0, "the head flew off as no debris");
        Assert.True(FramesUntil(() => Gone(h) || !m_ObjectList.Contains(h), 300), "the hauler never left after its finisher");
        Assert.True(FramesUntil(() => ms_bControl && Warden.m_ActNo == eACT.KAMAE, 600), $"the Warden never got control back; he is in {Warden.m_ActNo}");
    }

    /// <summary>
    /// In the mission of its second form it starts in battle with no stage; at each phase change the old phase's guards
    /// fall at the flinch's slam (the last of the second phase's four stays) and its roar calls up the new phase's four,
    /// one by one; its finisher turns it round and sends off the last phase's first guard.
    /// </summary>
    [Fact]
    public void In_its_second_form_each_phase_change_fells_the_old_guards_and_roars_up_the_new()
    {
        (CSceneManager.TryGetInstance() ?? MissionScene()).m_MissionId = CChara_Boss013.SECOND_FORM_MISSION;
        CChara[] guards = new CChara[12];
        for (int i = 0; i < guards.Length; i++)
        {
            guards[i] = Spawn(new Vector3(-6f - i, 0f, 0f));
            // Ids run in three groups of four, one for each phase: i = 0 gives 400, i = 5 gives
            // 501 and i = 11 gives 603.
            guards[i].m_Id = ((4 + (i / 4)) * 100) + (i % 4);
        }

        Frames(2);
        // All twelve are switched off first, so that a guard seen active later must have been
        // called up, apart from the first four, which are switched on again below as the opening
        // phase's guards.
        foreach (CChara g in guards)
        {
            g.SetActiveHelper(false);
        }

        PressedHauler h = Spawn<PressedHauler>(new Vector3(12f, 0f, 0f), 1, 0f, false, Code, RealFigure(Code));
        h.m_Id = CChara_Boss013.BODY_ID;
        h.m_bBoss = true;
        Frames(2);
        Assert.Equal(eAITYPE.TYPE2, h.m_AIType);
        Assert.Equal(CChara_Boss013.NO_STAGE, CChara_Boss013.AppearanceNo);
        Assert.Equal(0, (int)h.tstNOTFLG(NOT_FLAG.DAMAGE));
        // No bits are ever pressed in this test, so the boss makes no moves of its own and its
        // actions follow from the life changes alone.
        h.Pressing = true;
        h.m_bAI = true;
        for (int i = 0; i < 4; i++)
        {
            guards[i].SetActiveHelper(true);
        }

        int hp = h.GetTotalHp();
        // Looks at the four guards from the given index afresh on each call; one that is still
        // active but in its death action counts as fallen.
        bool[] Active(int first) => [.. guards.Skip(first).Take(4).Select(g => g.m_bActive && g.m_ActNo != eACT.DEAD)];

        // From a full life of 1000 this takes 350 and leaves 650, under the 70 per cent mark; the
        // later 45 per cent leaves 200, under the 30 per cent mark.
        h.AddLife(-(int)MathF.Round(hp * 0.35f), false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.DAMAGE, 3));
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.WAKEUP, 300), "the flinch never ended");
        Assert.Equal([false, false, false, false], Active(0));
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.SHOT4, 200), $"the rise did not lead into the summoning roar; it is in {h.m_ActNo}");
        // Stops partway through the roar, when just the first of the new guards may be up; the
        // full four are checked once it has ended.
        Assert.True(FramesUntil(() => h.m_ActionTime >= 70f, 80));
        Assert.Equal([true, false, false, false], Active(4));
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.KAMAE, 300), "the roar never ended");
        Assert.Equal([true, true, true, true], Active(4));

        h.AddLife(-(int)MathF.Round(hp * 0.45f), false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.DAMAGE, 3));
        Assert.Equal(eAITYPE.TYPE4, h.m_AIType);
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.SHOT4, 500), $"the second change did not roar; it is in {h.m_ActNo}");
        Assert.Equal([false, false, false, true], Active(4));
        Assert.True(FramesUntil(() => h.m_ActNo == eACT.KAMAE, 300), "the roar never ended");
        Assert.Equal([true, true, true, true], Active(8));

        // The finisher's damage action is requested directly, so the Warden need not cut the boss
        // down first; guards[8], id 600, is the last phase's first guard.
        h.ActNoReq(eACT.DESTROYDAMAGE);
        Frames(2);
        Assert.False(guards[8].m_bActive);
        Assert.Equal(180f, h.Transform.EulerAngles.Y, 0.5f);
    }

    /// <summary>
    /// With m_bBoss off, cuts can take the life below 1, so the boss dies from the combo without a
    /// finisher. The area wait is taken before the first cut, as the clearing is judged against it
    /// afterwards.
    /// </summary>
    [Fact]
    public void Without_the_boss_mark_a_plain_death_clears_its_area()
    {
        PressedHauler h = Hauler(2.5f);
        h.m_bBoss = false;
        h.m_Life = 5;
        var wait = AreaWait();
        Assert.True(ComboUntilDead(h, 30), "the combo never felled it");
        Assert.True(FramesUntil(() => AreaCleared(wait), 200), "its area never cleared");
    }
}
