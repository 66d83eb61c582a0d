using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.MotGfx;
using Quellbrin.Game.Tests.Enemies;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Bosses;

/// <summary>
/// The root strider on its real rig against the Warden at the keys: each attack that its AI presses reaches the Warden
/// where it is meant to, the Warden rides its back and is carried and swatted off, its phases turn at 65 and 40 per
/// cent, its choices follow its counters, and the Warden's finisher takes it apart at the origin of its arena.
/// </summary>
public sealed class RootStriderTests : EnemyClassTest
{
    /// <summary>The strider with pad bits pressed from outside where its AI would press them, and its AI's choice on call.</summary>
    private sealed class PressedStrider : CChara_Boss009
    {
        public ePAD Pressed;

        protected override void UpdateAI()
        {
            m_Pad.normal |= Pressed;
            Pressed = ePAD.NONE;
        }

        /// <summary>What its AI presses when it is free to choose.</summary>
        public ePAD Decide()
        {
            m_AI.SetActionType(eACTIONTYPE.NONE);
            m_Pad.normal = ePAD.NONE;
            UpdateAIAction();
            return m_Pad.normal;
        }
    }

    public RootStriderTests()
        : base("boss009")
    {
        SeenEveryLesson();
    }

    /// <summary>The strider this far along x from the Warden (negative: behind it), facing +x, settled.</summary>
    private PressedStrider Strider(float at, string code = CChara_Boss009.CODE_BOSS009A)
    {
        PressedStrider b = Spawn<PressedStrider>(new Vector3(at, 0f, 0f), 1, 0f, false, code, RealFigure(code));
        b.m_bBoss = true;
        b.m_DestroyAttack = (int)eACT.DESTROYATTACK23;
        Frames(2);
        b.m_bAI = true;
        return b;
    }

    /// <summary>The strider of the content's template, with its two back plates, a gap ahead of the Warden and facing it.</summary>
    private CChara_Boss009 TemplateStrider(float gap) => Enemy<CChara_Boss009>(CChara_Boss009.CODE_BOSS009A, gap);

    /// <summary>
    /// Each attack from where its AI presses it, and how far ahead the Warden stands; the laser's Warden keeps that far
    /// ahead of the beast wherever it jumps, since it jumps twenty units away before it fires sixteen.
    /// </summary>
    public static TheoryData<string, ePAD, eACT, float> Attacks => new()
    {
        { "four-hit combo", CChara_Boss009.PAD_COMBO4, eACT.ATTACK1, 5f },
        { "hammer leap", CChara_Boss009.PAD_HAMMERKNUCKLE, eACT.ATTACK2, 9f },
        { "rising pair", CChara_Boss009.PAD_UPCOMBO2, eACT.UPATTACK1, 4f },
        { "falling pair", CChara_Boss009.PAD_DOWNCOMBO2, eACT.DOWNATTACK1, 4f },
        { "stomp", CChara_Boss009.PAD_STANP, eACT.ATTACK4, 2f },
        { "sweep behind", CChara_Boss009.PAD_BACKATTACK, eACT.ATTACK5, -1.5f },
        { "charge laser", CChara_Boss009.PAD_SHOTLASER, eACT.SHOT1, 6f },
        { "mech volley", CChara_Boss009.PAD_SHOTMECH, eACT.SHOT2, 8f },
        { "geyser row", CChara_Boss009.PAD_SHOTGEYSER, eACT.SHOT3, 8f },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void Each_attack_its_AI_presses_hits_the_Warden_standing_where_it_reaches(string move, ePAD bits, eACT act, float distance)
    {
        PressedStrider b = Strider(-distance);
        int life = Warden.m_Life;
        b.Pressed = bits;
        Frames(1);
        Assert.Equal(act, b.m_ActNo);
        bool hit = false;
        for (int i = 0; i < 700 && !hit; i++)
        {
            Warden.Transform.Position = act == eACT.SHOT1 ? b.Transform.Position + new Vector3(b.IsRev() ? -distance : distance, 0f, 0f) : Vector3.Zero;
            Frames(1);
            hit = Warden.m_Life < life;
        }

        Assert.True(hit, $"the {move} never hit the Warden {distance} ahead; the strider at {b.Transform.Position} in {b.m_ActNo}");
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.KAMAE, 700), $"the {move} never ended; it is in {b.m_ActNo}");
    }

    /// <summary>Each mech of the volley leaves along its launcher as drawn, whichever way the strider faces.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_mech_of_the_volley_leaves_along_its_launcher_facing_either_way(bool facingLeft)
    {
        PressedStrider b = Strider(facingLeft ? 8f : -8f);
        if (facingLeft)
        {
            b.SetRoll(180f);
            Frames(2);
        }

        b.Pressed = CChara_Boss009.PAD_SHOTMECH;
        Frames(1);
        Assert.Equal(eACT.SHOT2, b.m_ActNo);
        AssertShotsLeaveAlong(b, CShotManager.eTYPE.MECH, ["bullet_0", "bullet_1", "bullet_2", "bullet_3", "bullet_4"], 300, 5);
    }

    [Fact]
    public void The_phase_change_stagger_rises_into_a_stomp_that_hits_the_Warden_beside_it()
    {
        PressedStrider b = Strider(-2f);
        int life = Warden.m_Life;
        b.AddLife(-(int)(b.GetTotalHp() * 0.36f), false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.DAMAGE, 5), "no stagger at 64 per cent");
        Assert.Equal(eAITYPE.TYPE2, b.m_AIType);
        Assert.Equal(CChara_Boss009.BOSS009_TYPE2_ATTACKCOUNT_MAX, b.m_Boss009_AttackCount);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.WAKEUP, 300), $"the stagger never rose; it is in {b.m_ActNo}");
        bool hit = PinnedUntilHit(Vector3.Zero, life, 200);

        Assert.True(hit, "the wake-up stomp never hit the Warden beside it");
    }

    /// <summary>A fall from 70 to 30 per cent takes one phase; the third waits for the next change of life.</summary>
    [Fact]
    public void One_life_change_turns_one_phase_and_the_third_opens_with_the_laser()
    {
        PressedStrider b = Strider(-8f);
        b.AddLife(-(int)(b.GetTotalHp() * 0.7f), false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
        Frames(1);
        Assert.Equal(eAITYPE.TYPE2, b.m_AIType);
        b.AddLife(-1, false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
        Frames(1);
        Assert.Equal(eAITYPE.TYPE3, b.m_AIType);
        Assert.Equal(CChara_Boss009.BOSS009_TYPE3_LASERCOUNT_MAX, b.m_Boss009_LaserCount);
        Assert.True(FramesUntil(() => b.m_ActNo is not (eACT.DAMAGE or eACT.WAKEUP), 400), "the stagger never ended");
        Assert.Equal(CChara_Boss009.PAD_SHOTLASER, b.Decide());
    }

    public enum Setting
    {
        FirstPhaseNear,
        FirstPhaseCountFull,
        FirstPhaseTwoTurns,
        SecondPhaseNear,
        SecondPhaseCountFull,
        OutsideTheArena,
        ThirdPhaseTwoGeyserRows,
    }

    /// <summary>What its AI presses on its first decision for each phase and counter, the Warden at the origin.</summary>
    [Theory]
    [InlineData(Setting.FirstPhaseNear, -4f, CChara_Boss009.PAD_DOWNCOMBO2)]
    [InlineData(Setting.FirstPhaseCountFull, -12f, ePAD.NONE)]
    [InlineData(Setting.FirstPhaseTwoTurns, -8f, CChara_Boss009.PAD_STANP)]
    [InlineData(Setting.SecondPhaseNear, -2f, CChara_Boss009.PAD_STANP)]
    [InlineData(Setting.SecondPhaseCountFull, -4f, CChara_Boss009.PAD_SHOTMECH)]
    [InlineData(Setting.OutsideTheArena, -48f, CChara_Boss009.PAD_JUMPRETURN)]
    [InlineData(Setting.ThirdPhaseTwoGeyserRows, -30f, ePAD.NONE)]
    public void The_AI_presses_what_its_phase_and_counters_call_for(Setting setting, float at, ePAD expected)
    {
        Warden.Transform.Position = Vector3.Zero;
        if (setting == Setting.OutsideTheArena)
        {
            Warden.Transform.Position = new Vector3(at + 10f, 0f, 0f);
        }

        PressedStrider b = Strider(at);
        b.m_AIType = setting switch
        {
            Setting.SecondPhaseNear or Setting.SecondPhaseCountFull => eAITYPE.TYPE2,
            Setting.ThirdPhaseTwoGeyserRows => eAITYPE.TYPE3,
            _ => eAITYPE.TYPE1,
        };
        b.m_Boss009_AttackCount = setting is Setting.FirstPhaseCountFull or Setting.SecondPhaseCountFull ? 4 : 0;
        b.m_Boss009_TurnCount = setting == Setting.FirstPhaseTwoTurns ? CChara_Boss009.BOSS009_TURNCOUNT_MAX : 0;
        b.m_Boss009_GeyserCount = setting == Setting.ThirdPhaseTwoGeyserRows ? 2 : 0;

        // Close in, the beast's trunk stands above the Warden's hip: the falling pair.
        ePAD pressed = b.Decide();
        if (setting == Setting.ThirdPhaseTwoGeyserRows)
        {
            // With two rows behind it, it never chooses a third: it walks in or leaps.
            for (int i = 0; i < 30; i++)
            {
                b.m_Boss009_GeyserCount = 2;
                Assert.NotEqual(CChara_Boss009.PAD_SHOTGEYSER, b.Decide() & ~ePAD.BACK);
            }

            return;
        }

        if (setting == Setting.FirstPhaseCountFull)
        {
            // Four attacks on, it walks in to ten units for the combo.
            Assert.Equal(eACTIONTYPE.MOVE_M, b.m_AI.m_ActionType);
            return;
        }

        Assert.Equal(expected, pressed & ~ePAD.BACK);
    }

    /// <summary>
    /// The Warden jumps up onto a back plate, is carried as the beast jumps to the middle of its arena, and its AI
    /// answers a rider with the head swing, which throws the Warden up off its back.
    /// </summary>
    [Fact]
    public void The_Warden_rides_its_back_and_is_carried_until_the_head_swing_throws_it_off()
    {
        StillEnemies();
        CChara_Boss009 b = TemplateStrider(6f);
        Transform[] plates = [b.Transform.Find(CChara_Boss009.NODE_COLL0)!, b.Transform.Find(CChara_Boss009.NODE_COLL1)!];
        Assert.DoesNotContain(null, plates);

        // Up from the floor under its flank with the high jump and the jump in the air.
        Warden.Transform.Position = new Vector3(plates[0].Position.X - 0.5f, 0f, 0f);
        Frames(2);
        Press(ePAD.A, 16);
        Release(8);
        Press(ePAD.A, 16);
        Assert.True(FramesUntil(() => plates.Contains(Warden.m_FloorTransform) && Warden.tstPRGFLG(PRG_FLAG.FLOAT) == 0, 120),
            $"the Warden never stood on its back; its floor is {Warden.m_FloorTransform?.GameObject.Name} at {Warden.Transform.Position}");
        Transform plate = Warden.m_FloorTransform!;
        Assert.True(b.IsRideOn());

        // The beast's jump back to the middle of the arena carries its rider all the way.
        float riderX = Warden.Transform.Position.X, beastX = b.Transform.Position.X;
        b.ActNoReq(eACT.SHOT4);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.KAMAE, 300), $"the jump never ended; it is in {b.m_ActNo}");
        float carried = Warden.Transform.Position.X - riderX, moved = b.Transform.Position.X - beastX;
        Assert.True(MathF.Abs(moved) > 4f, $"the beast never jumped to the middle: {moved}");
        Assert.InRange(carried, moved - 0.3f, moved + 0.3f);
        Assert.Equal(plate, Warden.m_FloorTransform);

        // Its own mind answers the rider with the head swing, and the swing throws the Warden off.
        b.ActNoReq(eACT.KAMAE);
        ms_bAI = true;
        int life = Warden.m_Life;
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.ATTACK3, 300), $"a rider got no head swing; it is in {b.m_ActNo}");
        Assert.True(FramesUntil(() => Warden.m_Life < life, 120), "the head swing never hit the rider");
        Assert.True(FramesUntil(() => !b.IsRideOn(), 60), "the rider stayed on");
    }

    /// <summary>
    /// In its own arena the Warden's finisher brings it down at the origin: its claws, heads and legs break off one by
    /// one, it leaves the field, and the Warden stands at the keys again.
    /// </summary>
    [Fact]
    public void The_finisher_takes_it_apart_at_the_origin_of_its_arena_and_gives_the_Warden_back_control()
    {
        StillEnemies();
        CSceneManager.GetInstance()!.m_FieldName = "field_008_005";
        CChara_Boss009 b = TemplateStrider(2.5f);

        // Worn down to its last phase, as a fight brings it to the finisher's chance.
        b.m_AIType = eAITYPE.TYPE3;
        Finish(b);
        Assert.Equal(Vector3.Zero, b.Transform.Position);
        CMotGfx2 body = b.GetMotGfx(eMOTGFXTYPE.BODY)!;
        string[] brokenOff = ["l_hand", "r_hand", "back_head", "front_head", "head", "r_foot", "r_leg", "r_thigh"];
        Assert.True(FramesUntil(() => !body.IsNodeVisibilityFromName("r_thigh"), 500), $"the last leg never broke off; it is in {b.m_ActNo} step {b.m_ActStep}");
        Assert.All(brokenOff, n => Assert.False(body.IsNodeVisibilityFromName(n), n + " stayed on"));
        Assert.All(new[] { "body", "hip", "tail1", "tail2" }, n => Assert.False(body.IsNodeVisibilityFromName(n), n + " stayed on"));
        Assert.Equal(eACT.DESTROYATTACK23, Warden.m_ActNo);
        Assert.True(FramesUntil(() => Gone(b), 120), $"the strider never left; it is in {b.m_ActNo}");
        Assert.True(FramesUntil(() => ms_bControl && Warden.m_ActNo == eACT.KAMAE, 300), $"the Warden never got control back; it is in {Warden.m_ActNo}");
    }

    /// <summary>Without the boss mark, the Warden's combo kills it outright and the fight's area clears.</summary>
    [Fact]
    public void Without_the_boss_mark_the_combo_kills_it_and_the_area_clears()
    {
        StillEnemies();
        CChara_Boss009 b = TemplateStrider(2.5f);
        b.m_bBoss = false;
        b.m_Life = 30;
        CEventScripte wait = AreaWait();
        Assert.True(ComboUntilDead(b, 40), "the combo never felled it");
        Assert.True(FramesUntil(() => AreaCleared(wait), 600), "the area never cleared");
    }

    /// <summary>The later kinds leave two marked geysers where their feet land from the backstep; the first two none.</summary>
    [Theory]
    [InlineData(CChara_Boss009.CODE_BOSS009A, 0)]
    [InlineData(CChara_Boss009.CODE_BOSS009C, 2)]
    public void The_backstep_leaves_geysers_only_for_the_later_kinds(string code, int geysers)
    {
        PressedStrider b = Strider(-3f, code);
        var before = new List<CShotInstance>();
        World.FindComponents(before);
        b.Pressed = CChara_Boss009.PAD_BACKSTEP;
        Frames(1);
        Assert.Equal(eACT.ESCAPE, b.m_ActNo);
        Assert.NotEqual(0, (int)b.tstNOTFLG(NOT_FLAG.DAMAGE));
        Frames(32);
        var after = new List<CShotInstance>();
        World.FindComponents(after);
        Assert.Equal(geysers, after.Count(s => !before.Contains(s)));
        Assert.Equal(0, (int)b.tstNOTFLG(NOT_FLAG.DAMAGE));
    }
}
