using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Tests.Enemies;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Bosses;

/// <summary>
/// The walker from its template and its real rig: each attack reaches the Warden where it is meant to, the Warden
/// rides its deck through its walk, its legs break at 30 per cent, and the finisher plays both its forms to the end.
/// </summary>
public sealed class WalkerTests : EnemyClassTest
{
    private const string Code = CChara_Boss006.CODE_BOSS006A;

    public WalkerTests()
        : base("boss006")
    {
        // The first-find pages of its drops and of the finisher have been read: no dialog stands over the fight.
        foreach (CGameManager.eFLAG found in (ReadOnlySpan<CGameManager.eFLAG>)[CGameManager.eFLAG.TUTORIAL_ITEM, CGameManager.eFLAG.TUTORIAL_GASSCRYSTAL, CGameManager.eFLAG.TUTORIAL_MONEY, CGameManager.eFLAG.TUTORIAL_DESTROYATTACK_3])
        {
            CGameManager.GameData.SetFlag(found, true);
        }
    }

    /// <summary>The walker with the pad bits of one frame pressed from outside, where its AI would press them.</summary>
    private sealed class PressedWalker : CChara_Boss006
    {
        public ePAD Pressed;

        protected override void UpdateAI()
        {
            m_Pad.normal |= Pressed;
            Pressed = ePAD.NONE;
        }
    }

    /// <summary>The walker standing this far ahead of the Warden and facing it, settled.</summary>
    private PressedWalker Pressed(float ahead)
    {
        PressedWalker w = Spawn<PressedWalker>(new Vector3(ahead, 0f, 0f), 1, 0f, false, Code, RealFigure(Code));
        w.SetRoll(180f);
        w.m_bBoss = true;
        w.m_DestroyAttack = (int)eACT.DESTROYATTACK20;
        Frames(2);
        w.m_bAI = true;
        return w;
    }

    public static TheoryData<string, ePAD, eACT, float> Attacks => new()
    {
        { "kick", ePAD.X, eACT.ATTACK1, 3f },
        { "high jump's kick off", ePAD.X | ePAD.UP, eACT.UPATTACK1, 2.5f },
        { "double stomp's shock", ePAD.B, eACT.ATTACK2, 5f },
        { "close stomp", ePAD.B | ePAD.DOWN, eACT.ATTACK3, 2f },
        { "volleys", ePAD.Y, eACT.SHOT1, 8f },
        { "volleys knelt", ePAD.Y | ePAD.DOWN, eACT.SHOT2, 8f },
        { "missiles", ePAD.Y | ePAD.UP, eACT.SHOT3, 8f },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void Each_attack_hits_the_Warden_standing_where_it_reaches_and_ends(string move, ePAD bits, eACT act, float distance)
    {
        PressedWalker w = Pressed(distance);
        int life = Warden.m_Life;
        w.Pressed = bits;
        Frames(1);
        Assert.Equal(act, w.m_ActNo);
        bool hit = PinnedUntilHit(Vector3.Zero, life, 400);

        Assert.True(hit, $"the {move} never hit the Warden {distance} away; the walker at {w.Transform.Position} in {w.m_ActNo}");
        Assert.True(FramesUntil(() => w.m_ActNo == eACT.KAMAE, 400), $"the {move} never ended; it is in {w.m_ActNo}");
    }

    /// <summary>Each missile of the pair leaves along its head as drawn, whichever way the walker faces.</summary>
    [Theory]
    [InlineData(8f)]
    [InlineData(-8f)]
    public void Each_missile_leaves_along_its_head_facing_either_way(float x)
    {
        PressedWalker w = Pressed(x);
        if (x < 0f)
        {
            w.SetRoll(0f);
            Frames(2);
        }

        w.Pressed = ePAD.Y | ePAD.UP;
        Frames(1);
        Assert.Equal(eACT.SHOT3, w.m_ActNo);
        AssertShotsLeaveAlong(w, CShotManager.eTYPE.MECH, [CChara_Boss006.NODE_FRONT_HEAD_TOP, CChara_Boss006.NODE_BACK_HEAD_TOP], 80, 4);
    }

    /// <summary>The slide charges far in without a blow of its own; the leap near an edge never carries it outward.</summary>
    [Theory]
    [InlineData(ePAD.X | ePAD.FORWARD, eACT.SLIDING, 12f)]
    [InlineData(ePAD.X | ePAD.DOWN, eACT.DOWNATTACK1, 18f)]
    [InlineData(ePAD.X | ePAD.DOWN, eACT.DOWNATTACK1, -18f)]
    public void The_slide_and_the_leap_move_it_and_hurt_nobody(ePAD bits, eACT act, float x)
    {
        PressedWalker w = Pressed(x);
        if (x < 0f)
        {
            w.SetRoll(0f);
        }

        int life = Warden.m_Life;
        w.Pressed = bits;
        Frames(1);
        Assert.Equal(act, w.m_ActNo);
        Assert.True(FramesUntil(() => w.m_ActNo == eACT.KAMAE, 400), $"it never came out of {act}");
        float moved = w.Transform.Position.X - x;
        if (act == eACT.SLIDING)
        {
            Assert.InRange(moved, -8f, -4f);
        }
        else
        {
            Assert.True(moved * MathF.Sign(x) <= 0.01f, $"the leap at {x} went outward by {moved}");
        }

        Assert.Equal(life, Warden.m_Life);
    }

    /// <summary>The walker from its template, the deck child and all, standing still unless a test moves it.</summary>
    private CChara_Boss006 Walker(float ahead)
    {
        StillEnemies();
        CChara_Boss006 w = Enemy<CChara_Boss006>(Code, ahead);
        Frames(2);
        return w;
    }

    private static Transform Deck(CChara_Boss006 w) => w.Transform.Find(CChara_Boss006.CHILD_COLL)!;

    /// <summary>Sets the Warden down on the deck a little ahead of its middle.</summary>
    private void Board(CChara_Boss006 w)
    {
        Warden.Transform.Position = w.GetNodePos(CChara_Boss006.NODE_COLL) + new Vector3(0.8f, 0.5f, 0f);
        Warden.m_OldPos = Warden.Transform.Position;
        Assert.True(FramesUntil(() => Warden.m_FloorTransform == Deck(w) && Warden.tstPRGFLG(PRG_FLAG.FLOAT) == 0, 60), $"the Warden never landed on the deck; it stands on {Warden.m_FloorTransform?.GameObject.Name}");
        Release(10);
    }

    [Fact]
    public void The_Warden_on_the_deck_is_carried_by_its_walk_and_its_stomp_without_drifting()
    {
        CChara_Boss006 w = Walker(6f);
        Board(w);
        Assert.True(w.IsRideOn());
        float offset = Warden.Transform.Position.X - w.GetNodePos(CChara_Boss006.NODE_COLL).X;

        w.MoveTo(new Vector3(-12f, 0f, 0f), false);
        float start = w.Transform.Position.X;
        for (int i = 0; i < 90; i++)
        {
            Frames(1);
            Vector3 deck = w.GetNodePos(CChara_Boss006.NODE_COLL);
            Assert.True(Warden.m_FloorTransform == Deck(w), $"the Warden fell off the deck at frame {i}");
            Assert.Equal(offset, Warden.Transform.Position.X - deck.X, 0.05f);
            Assert.Equal(deck.Y, Warden.Transform.Position.Y, 0.05f);
        }

        Assert.True(start - w.Transform.Position.X > 6f, $"the walker walked only {start - w.Transform.Position.X}");
        Assert.Equal(eACT.RUN, w.m_ActNo);

        // The close stomp drops the hull by more than a unit and heaves it up again: the rider goes with it.
        w.StopMoveTo();
        Assert.True(FramesUntil(() => w.m_ActNo == eACT.KAMAE, 60));
        Warden.m_Muteki = 1000f;
        w.ActNoReq(eACT.ATTACK3);
        Assert.True(FramesUntil(() => w.m_ActNo == eACT.ATTACK3, 5));
        float lowest = float.MaxValue;
        while (w.m_ActNo == eACT.ATTACK3)
        {
            Frames(1);
            Vector3 deck = w.GetNodePos(CChara_Boss006.NODE_COLL);
            lowest = MathF.Min(lowest, deck.Y);
            Assert.Equal(offset, Warden.Transform.Position.X - deck.X, 0.05f);
            Assert.Equal(deck.Y, Warden.Transform.Position.Y, 0.08f);
        }

        Assert.True(w.GetNodePos(CChara_Boss006.NODE_COLL).Y - lowest > 1f, "the stomp never lowered the deck");
    }

    [Fact]
    public void A_rider_in_the_air_is_neither_carried_nor_counted_and_the_AI_answers_a_rider_with_missiles()
    {
        CChara_Boss006 w = Walker(6f);
        Board(w);
        Press(ePAD.A, 2);
        Assert.True(FramesUntil(() => Warden.tstPRGFLG(PRG_FLAG.FLOAT) != 0, 10));
        // The hull sinks into the close stomp under the jumping Warden, who is not taken down with it.
        Vector3 deck = w.GetNodePos(CChara_Boss006.NODE_COLL);
        float x = Warden.Transform.Position.X;
        Warden.m_Muteki = 1000f;
        w.ActNoReq(eACT.ATTACK3);
        Frames(20);
        Assert.False(w.IsRideOn());
        Assert.Equal(x, Warden.Transform.Position.X, 0.01f);
        Assert.True(FramesUntil(() => Warden.tstPRGFLG(PRG_FLAG.FLOAT) == 0, 120), "the Warden never came down");
        Assert.True(w.IsRideOn(), $"the Warden came down off the deck onto {Warden.m_FloorTransform?.GameObject.Name}");
        Assert.True(FramesUntil(() => w.m_ActNo == eACT.KAMAE, 200));
        Assert.Equal(deck.Y, Warden.Transform.Position.Y, 0.05f);

        w.m_Boss006_JumpCount = 0;
        w.m_AI.m_Act = CCharaAI.eACT.ACTION;
        w.m_AI.SetActionType(eACTIONTYPE.NONE);
        w.m_AI.m_TimeOut = 180f;
        ms_bAI = true;
        Assert.True(FramesUntil(() => w.m_ActNo == eACT.SHOT3, 5), $"the rider got {w.m_ActNo}");
    }

    /// <summary>
    /// Her last respawn spent, the Warden on the deck is struck to 0 life by the walker's close stomp, after it stood or
    /// walked, and with it still or fighting on under her as she falls: she dies there, and the continue offer comes.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_Warden_killed_on_the_deck_dies_and_the_continue_offer_follows(bool fightsOn, bool walking)
    {
        CSceneManager scene = CSceneManager.TryGetInstance()!;
        scene.m_RespawnNum = 0;
        CChara_Boss006 w = Walker(6f);
        Board(w);
        if (walking)
        {
            w.MoveTo(new Vector3(-12f, 0f, 0f), false);
            Frames(10);
        }

        Warden.m_Life = 1;
        Warden.m_Muteki = 0f;
        w.StopMoveTo();
        w.ActNoReq(eACT.ATTACK3);
        Assert.True(FramesUntil(() => Warden.m_Life == 0, 200), $"the stomp never hit the Warden in {Warden.m_ActNo}");
        if (fightsOn)
        {
            // The walker fights on while she falls: its AI picks its moves under her.
            w.m_AI.m_Act = CCharaAI.eACT.ACTION;
            ms_bAI = true;
        }
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.DEAD || Warden.m_ScripteTmp[0] == 1, 300), $"still {Warden.m_ActNo} at 0 life, at {Warden.Transform.Position}");
        Assert.True(FramesUntil(() => scene.m_RespawnStep != CSceneManager.eRESPAWNSTEP.NONE, 400), $"no continue offer, {Warden.m_ActNo} at {Warden.Transform.Position}, respawn time {Warden.m_RespawnTime}");
        Assert.Equal(CSceneManager.eRESPAWNSTEP.CONTINUE, scene.m_RespawnStep);
    }

    /// <summary>The AI's forced choices: every sixth is the leap, wherever the Warden is; two turns on a walk in force the close stomp.</summary>
    [Theory]
    [InlineData(5, 0, 3f, eACT.DOWNATTACK1)]
    [InlineData(5, 0, 30f, eACT.DOWNATTACK1)]
    [InlineData(0, 2, 30f, eACT.ATTACK3)]
    public void The_AI_takes_the_move_its_counts_call_for(int jumps, int turns, float ahead, eACT expected)
    {
        CChara_Boss006 w = Walker(ahead);
        w.m_Boss006_JumpCount = jumps;
        w.m_AI.m_Act = CCharaAI.eACT.ACTION;
        w.m_AI.m_TimeOut = 180f;
        if (turns > 0)
        {
            w.m_AI.SetActionType(eACTIONTYPE.MOVE_S);
            w.m_Boss006_TurnCount = turns;
        }

        ms_bAI = true;
        Assert.True(FramesUntil(() => w.m_ActNo == expected, 10), $"it took {w.m_ActNo}, not {expected}");
        Assert.Equal(jumps > 4 ? 0 : jumps, w.m_Boss006_JumpCount);
    }

    [Fact]
    public void At_30_per_cent_its_legs_blow_off_and_it_hovers_firing_grenades_after_a_pause()
    {
        CChara_Boss006 w = Walker(10f);
        int total = w.GetTotalHp();
        w.AddLife(-(int)(total * 0.72f), false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => w.m_Boss006_DmgMode, 3), "the legs never broke");
        Assert.Equal(eAITYPE.TYPE2, w.m_AIType);
        Assert.Equal(eMOVETYPE.FREEMOVE, w.m_MoveType);
        Assert.True(FramesUntil(() => w.m_ActNo == eACT.FDAMAGE, 10));
        foreach (string leg in (string[])[CChara_Boss006.NODE_L_FOOT, CChara_Boss006.NODE_R_THIGHT])
        {
            Assert.False(w.GetMotGfx(eMOTGFXTYPE.BODY)!.IsNodeVisibilityFromName(leg));
        }

        Assert.True(FramesUntil(() => w.m_ActNo is eACT.DOWNB or eACT.WAKEUP, 200), $"the knock-up never came down; it is in {w.m_ActNo}");
        Assert.True(FramesUntil(() => w.tstPRGFLG(PRG_FLAG.ACTIVE) == 0, 400), "it never rose again");
        Frames(1);
        Assert.Equal(CChara_Boss006.eDMGMODEATKSTEP.GRENADE, w.m_Boss006_DmgModeStep);
        int before = Shots.m_InstanceList.Count;
        Frames(100);
        Assert.Equal(before, Shots.m_InstanceList.Count);
        Assert.True(FramesUntil(() => Shots.m_InstanceList.Count > before, 60), "no grenade after the pause");

        // Healing back over the line does not mend it, and a second fall does not break it twice.
        w.m_Life = total;
        w.AddLife(-(int)(total * 0.8f), false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.False(FramesUntil(() => w.m_ActNo == eACT.FDAMAGE, 10), "the second fall broke its legs again");
        Assert.True(w.m_Life < total * 0.3f, $"the second fall never took its life below the line; it has {w.m_Life} of {total}");
        Assert.True(w.m_Boss006_DmgMode);
    }

    /// <summary>
    /// At life 1 the Warden's cut starts the finisher. The first kind takes the stand-off: it roars high over the works,
    /// charges the Warden and is cut through, then limps off alive and stops counting; its deck stays. The shelled kinds
    /// lose the deck at the trigger, take the strike from behind, and burst.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    public void The_finisher_plays_its_form_to_the_end_and_gives_the_Warden_back_control(int kind, int form)
    {
        CChara_Boss006 w = Walker(1.5f);
        w.m_CodeTypeIndex = kind;
        if (w.m_CodeTypeIndex == 0)
        {
            // The first kind has lost its legs long before its last point of life; it hovers beside the Warden.
            w.AddLife(-(int)(w.GetTotalHp() * 0.72f), false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
            Assert.True(FramesUntil(() => w.m_Boss006_DmgMode, 3), "the legs never broke");
            Assert.True(FramesUntil(() => w.m_ActNo == eACT.KAMAE, 400), $"it never rose from the break; it is in {w.m_ActNo}");
            w.Transform.Position = new Vector3(1.5f, 0f, 0f);
            Frames(2);
        }

        CEventScripte area = AreaWait();
        Finish(w);
        Assert.Equal(form, Warden.m_ScripteTmp[0]);
        Assert.Equal(kind != 0, !Deck(w).GameObject.ActiveSelf);

        Assert.True(FramesUntil(() => ms_bControl && Warden.m_ActNo == eACT.KAMAE, 900), $"the Warden never got control back; it is in {Warden.m_ActNo}");
        Assert.True(FramesUntil(() => AreaCleared(area), 600), "the area never cleared");
        if (kind == 0)
        {
            Assert.True(w.GameObject.IsAlive && w.tstFLG(FLAG.DESTROY) == 0, "the first kind was destroyed");
            Assert.NotEqual(0, (int)w.tstNOTFLG(NOT_FLAG.AREANUM));
            Assert.Equal(eACT.DESTROYDAMAGE, w.m_ActNo);
        }
        else
        {
            Assert.True(FramesUntil(() => Gone(w), 60), "the shelled kind never burst");
        }
    }

    [Fact]
    public void Without_the_boss_mark_the_Wardens_combo_kills_it_and_the_area_clears()
    {
        CChara_Boss006 w = Walker(1.6f);
        w.m_bBoss = false;
        w.m_Life = 5;
        CEventScripte area = AreaWait();
        Assert.True(ComboUntilDead(w, 30), "the combo never felled it");
        Assert.True(FramesUntil(() => AreaCleared(area), 400), "the area never cleared");
    }
}
